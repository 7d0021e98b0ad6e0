using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>
/// Loads and keeps the resources of one content folder (the game's, or a pack's): each file is read once per run
/// and its objects are shared. A path that names nothing gives none; a file that is broken gives its error.
/// </summary>
internal sealed class ResourceStore
{
    private readonly Dictionary<string, IReadOnlyList<StagioObject>> objects = new(StringComparer.Ordinal);
    // The bytes of each template file read; its parsed tree is made again each time it is needed rather than kept,
    // since the trees of every template would be tens of thousands of objects that every full collection walks, and
    // its bytes take half the memory of its text. An asset file makes its one object once, and nothing of the file is
    // kept after that.
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly HashSet<string> assetFiles = new(StringComparer.Ordinal);
    private readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ContentException> broken = new(StringComparer.Ordinal);
    private readonly HashSet<string> registered = new(StringComparer.Ordinal);
    private readonly ResourceStore? fallback;
    private readonly bool registerResources;

    /// <param name="folder">The files.</param>
    /// <param name="fallback">Where paths that this folder lacks are looked up (the game's content, for a pack).</param>
    /// <param name="registerResources">Whether every object of a file joins <see cref="Resources"/> under its path.</param>
    public ResourceStore(ContentFolder folder, ResourceStore? fallback = null, bool registerResources = false)
    {
        Folder = folder;
        this.fallback = fallback;
        this.registerResources = registerResources;
    }

    public ContentFolder Folder { get; }

    /// <summary>The first object at a path (or "path#name" for one object of a file) that is of the type.</summary>
    public StagioObject? Load(string path, Type type)
    {
        int hash = path.IndexOf('#', StringComparison.Ordinal);
        string file = hash < 0 ? path : path[..hash];
        string? part = hash < 0 ? null : path[(hash + 1)..];
        IReadOnlyList<ContentEntry> entries = Folder.Find(file);
        if (entries.Count == 0)
        {
            return fallback?.Load(path, type);
        }

        // Templates and their components come only from YAML: a template asked for is never looked for in a picture
        // or a sound, which would be decoded for nothing.
        bool templateOnly = type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);
        foreach (ContentEntry entry in entries)
        {
            // Nor is an asset looked for in a file that cannot hold one of its type (a clip in a picture).
            if ((templateOnly && !IsYaml(entry)) || (!IsYaml(entry) && !ResourceImporters.MayMake(entry.Extension, type)))
            {
                continue;
            }

            foreach (StagioObject obj in ObjectsOf(entry))
            {
                if (part is not null && obj.Name != part)
                {
                    continue;
                }

                if (Fit(obj, type) is StagioObject fit)
                {
                    if (registerResources)
                    {
                        // The resources keep the object under the path it was asked by, "art/shed#door" too.
                        registered.Add(path);
                    }

                    return fit;
                }
            }
        }

        return null;
    }

    /// <summary>The template at a path, built once and kept; none when the path holds no template.</summary>
    public SceneObject? Template(string path) => Load(path, typeof(SceneObject)) as SceneObject;

    /// <summary>The resource paths at or under a folder.</summary>
    public IEnumerable<string> PathsUnder(string folder)
    {
        string trimmed = folder.Trim('/');
        return Folder.Find(trimmed).Count > 0 ? Folder.Under(trimmed).Prepend(trimmed) : Folder.Under(trimmed);
    }

    /// <summary>The parsed YAML file of a template at a path, for expanding it in place; none when there is none.</summary>
    public ContentFile? TemplateFile(string path)
    {
        ContentEntry? entry = Folder.Find(path).FirstOrDefault(IsYaml);
        if (entry is null)
        {
            return fallback?.TemplateFile(path);
        }

        if (assetFiles.Contains(entry.FullPath))
        {
            return null;
        }

        ContentFile file = Parse(entry);
        if (AssetType(file) is null)
        {
            return file;
        }

        Forget(entry);
        return null;
    }

    /// <summary>The paths of the YAML files, for suggestions.</summary>
    public IEnumerable<string> YamlPaths() => Folder.Paths.Where(p => Folder.Find(p).Any(IsYaml));

    /// <summary>The paths that could hold an object of the type (by their files' kinds), for suggestions.</summary>
    public IEnumerable<string> PathsOf(Type type) =>
        Folder.Paths.Where(p => Folder.Find(p).Any(e => IsYaml(e) == typeof(Asset).IsAssignableFrom(type)));

    /// <summary>Every object this store has made, for unloading a pack with its contents.</summary>
    public IEnumerable<StagioObject> Loaded => objects.Values.SelectMany(list => list);

    /// <summary>
    /// Lets go of the objects made from pictures, sounds, videos and texts, for the caller to keep those that are
    /// still held elsewhere (<see cref="Restore"/>). What YAML files made (assets that the game changes, templates)
    /// stays for the run.
    /// </summary>
    internal List<(string FullPath, IReadOnlyList<StagioObject> Objects)> TakeImported()
    {
        var taken = new List<(string, IReadOnlyList<StagioObject>)>();
        foreach ((string fullPath, IReadOnlyList<StagioObject> made) in objects.ToList())
        {
            string extension = Path.GetExtension(fullPath);
            if (extension is ".yaml" or ".yml" || loading.Contains(fullPath))
            {
                continue;
            }

            objects.Remove(fullPath);
            taken.Add((fullPath, made));
        }

        return taken;
    }

    /// <summary>Takes back the objects of a file that <see cref="TakeImported"/> let go of.</summary>
    internal void Restore(string fullPath, IReadOnlyList<StagioObject> made) => objects.TryAdd(fullPath, made);

    /// <summary>Forgets every file, destroying the objects made from them when asked.</summary>
    public void Clear(bool destroyObjects)
    {
        if (destroyObjects)
        {
            foreach (StagioObject obj in Loaded.ToList())
            {
                StagioObject.DestroyImmediate(obj);
            }
        }

        // What this folder gave the resources goes with it, or a folder opened next would be shadowed.
        foreach (string path in registered)
        {
            Resources.Remove(path);
        }

        registered.Clear();
        objects.Clear();
        files.Clear();
        assetFiles.Clear();
        broken.Clear();
    }

    private static StagioObject? Fit(StagioObject obj, Type type)
    {
        if (type.IsInstanceOfType(obj))
        {
            return obj;
        }

        // A component type asks for that component on a template's root.
        return obj is SceneObject template && typeof(Component).IsAssignableFrom(type)
            ? template.GetComponent(type)
            : null;
    }

    private static bool IsYaml(ContentEntry entry) => entry.Extension is ".yaml" or ".yml";

    private IReadOnlyList<StagioObject> ObjectsOf(ContentEntry entry)
    {
        if (objects.TryGetValue(entry.FullPath, out IReadOnlyList<StagioObject>? made))
        {
            return made;
        }

        // A broken file is read once too: asking again gives the same fault, not another parse and another error.
        if (broken.TryGetValue(entry.FullPath, out ContentException? fault))
        {
            throw fault;
        }

        if (!loading.Add(entry.FullPath))
        {
            throw new ContentException(entry.DisplayPath, 0, 0, "the file refers to itself while it is being built.");
        }

        try
        {
            made = IsYaml(entry) ? FromYaml(entry) : Import(entry);
            objects[entry.FullPath] = made;
            if (registerResources)
            {
                foreach (StagioObject obj in made)
                {
                    Resources.Add(entry.Path, obj);
                }

                registered.Add(entry.Path);
            }

            return made;
        }
        catch (ContentException e)
        {
            broken[entry.FullPath] = e;
            throw;
        }
        finally
        {
            loading.Remove(entry.FullPath);
        }
    }

    private IReadOnlyList<StagioObject> FromYaml(ContentEntry entry)
    {
        ContentFile file = Parse(entry);
        if (AssetType(file) is not (Type type, YamlNode body))
        {
            return [new ObjectBuilder(this).BuildTemplate(file, entry.Path)];
        }

        Forget(entry);

        var binder = new ContentBinder(file, new ObjectBuilder(this));
        var asset = (StagioObject)binder.Prepare(file.Root!, type, allowLabel: false, out _).Instance;
        asset.Name = entry.Path[(entry.Path.LastIndexOf('/') + 1)..];

        // Kept before its fields are read, so that assets which name each other get the one instance.
        objects[entry.FullPath] = [asset];
        try
        {
            binder.Fill(asset, body);
            binder.RunLoadedHooks();
        }
        catch
        {
            objects.Remove(entry.FullPath);
            throw;
        }

        if (asset is Asset loaded)
        {
            loaded.WhenLoaded();
        }

        return [asset];
    }

    /// <summary>An asset file is one key naming an engine-object type that is not a component: its fields below.</summary>
    private static (Type Type, YamlNode Body)? AssetType(ContentFile file)
    {
        if (file.Root is not YamlMappingNode { Children.Count: 1 } map)
        {
            return null;
        }

        (YamlNode key, YamlNode body) = map.Children.First();
        if (key is not YamlScalarNode { Value: { } name })
        {
            return null;
        }

        Type? type = ContentTypes.FindCreatable(name, typeof(StagioObject), out _);
        return type is not null && !typeof(Component).IsAssignableFrom(type) ? (type, body) : null;
    }

    private IReadOnlyList<StagioObject> Import(ContentEntry entry)
    {
        ResourceImporter? importer = ResourceImporters.For(entry.Extension);
        if (importer is null)
        {
            return [];
        }

        SpriteSheet? sheet = entry.SheetPath is null ? null : ReadSheet(entry);
        // Opened here, so that a file that cannot be opened fails as it always has; its bytes are read only if the
        // importer needs them whole.
        using var file = File.OpenHandle(entry.FullPath);
        var source = new ResourceSource(entry.Path, entry.DisplayPath, entry.FullPath, file, sheet);
        try
        {
            return importer(source);
        }
        catch (ContentException)
        {
            throw;
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or IOException or ArgumentException
            or NotSupportedException or EndOfStreamException)
        {
            throw source.Error($"cannot be read: {e.Message}", e);
        }
    }

    private SpriteSheet ReadSheet(ContentEntry entry)
    {
        string display = entry.DisplayPath[..^entry.Extension.Length] + ContentFolder.SheetSuffix;
        ContentFile file = ContentFile.Parse(display, File.ReadAllText(entry.SheetPath!));
        if (file.Root is null)
        {
            return new SpriteSheet();
        }

        var binder = new ContentBinder(file);
        var sheet = (SpriteSheet)binder.Read(file.Root, typeof(SpriteSheet))!;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var cuts = (YamlSequenceNode?)((YamlMappingNode)file.Root).Children
            .FirstOrDefault(e => e.Key is YamlScalarNode { Value: "sprites" or "Sprites" }).Value;
        for (int i = 0; i < sheet.Sprites.Count; i++)
        {
            SpriteCut cut = sheet.Sprites[i];
            YamlNode at = cuts?.Children[i] ?? file.Root;
            if (cut.Name.Length == 0 || !seen.Add(cut.Name))
            {
                throw file.Error(at, cut.Name.Length == 0 ? "a sprite needs a name." : $"two sprites are named '{cut.Name}'.");
            }

            if (cut.Rect.Width <= 0 || cut.Rect.Height <= 0)
            {
                throw file.Error(at, $"the sprite '{cut.Name}' needs a width and a height above 0.");
            }
        }

        return sheet;
    }

    /// <summary>Keeps no bytes of an asset file, only that it is one.</summary>
    private void Forget(ContentEntry entry)
    {
        files.Remove(entry.FullPath);
        assetFiles.Add(entry.FullPath);
    }

    private ContentFile Parse(ContentEntry entry)
    {
        if (!files.TryGetValue(entry.FullPath, out byte[]? bytes))
        {
            bytes = File.ReadAllBytes(entry.FullPath);
            files[entry.FullPath] = bytes;
        }

        // Read as File.ReadAllText reads a file: UTF-8 unless a byte order mark says otherwise.
        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), System.Text.Encoding.UTF8,
            detectEncodingFromByteOrderMarks: true);
        return ContentFile.Parse(entry.DisplayPath, reader.ReadToEnd());
    }
}
