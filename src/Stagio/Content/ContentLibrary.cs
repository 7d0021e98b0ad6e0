using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>
/// The game's content folder: its scene list, its scenes, and its resources (assets, templates, pictures, sounds)
/// by case-sensitive path without extension, through <see cref="Resources"/>. The host opens it after starting the
/// engine; an engine restart closes it again, like every other static.
/// </summary>
public static class ContentLibrary
{
    private static ResourceStore? store;
    private static List<string>? scenes;

    // The default folder as read ahead by PrepareDefault, for the open that follows.
    private static Prepared? prepared;

    /// <summary>The content folder's full path (opening the default one when none was opened).</summary>
    public static string Root => Store.Folder.Root;

    /// <summary>The scene names in build order: a scene's build index is its place in scenes.yaml.</summary>
    public static IReadOnlyList<string> BuildScenes => scenes ??= ReadSceneList(Store.Folder);

    /// <summary>Whether a content folder is open.</summary>
    public static bool IsOpen => store is not null;

    /// <summary>
    /// Uses this folder for everything loaded from now on, forgetting what was loaded before, and gives its scene
    /// list to the scene loader.
    /// </summary>
    public static void Open(string root)
    {
        store?.Clear(destroyObjects: false);
        Prepared? ahead = Interlocked.Exchange(ref prepared, null);
        bool readAhead = ahead is not null && ahead.Folder.Root == Path.GetFullPath(root);
        store = new ResourceStore(readAhead ? ahead!.Folder : new ContentFolder(root), registerResources: true);
        scenes = readAhead ? ahead!.Scenes : null;
        SceneLoader.SetBuildScenes(BuildScenes);
        SortingLayerSettings.Apply();
        LayerSettings.Apply();
    }

    internal static ResourceStore Store => store
        ?? throw new InvalidOperationException("No content folder is open; ContentLibrary.Open names one.");

    /// <summary>
    /// Opens the nearest "content" folder with a scene list at or above the program's own folder; the host calls this
    /// (or <see cref="Open"/>) after starting the engine and before the first scene.
    /// </summary>
    public static void OpenDefault() => Open(DefaultRoot() ?? throw new DirectoryNotFoundException(
        $"There is no content folder (a folder 'content' with {ContentFolder.SceneListFile}) at or above "
        + $"{AppContext.BaseDirectory}."));

    /// <summary>
    /// Reads the default folder's list of files and its scene list ahead, on any thread, for a host that has other
    /// things to do first (open its window); <see cref="OpenDefault"/> then uses them rather than read them again.
    /// Whatever goes wrong here is left for the open to find and report.
    /// </summary>
    public static void PrepareDefault()
    {
        try
        {
            if (DefaultRoot() is { } root)
            {
                var folder = new ContentFolder(root);
                prepared = new Prepared(folder, ReadSceneList(folder));
            }
        }
        catch (Exception)
        {
            // The open reads the folder again, and reports what it finds there.
            prepared = null;
        }
    }

    private static string? DefaultRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, ContentFolder.SceneListFile)))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Whether the scene list names a scene.</summary>
    public static bool HasScene(string name) => BuildScenes.Contains(name, StringComparer.Ordinal);

    /// <summary>
    /// Builds a scene's root objects from scenes/NAME.yaml into the scene that the loader is building, complete and
    /// asleep; the loader wakes them. A broken file leaves nothing behind.
    /// </summary>
    internal static IReadOnlyList<SceneObject> BuildScene(string name)
    {
        string relative = $"{ContentFolder.ScenesFolder}/{name}.yaml";
        string full = Store.Folder.FullPath(relative);
        if (!File.Exists(full))
        {
            throw new ContentException(relative, 0, 0, $"there is no scene '{name}'"
                + NameSuggestion.DidYouMean(name, BuildScenes) + ".");
        }

        ContentFile file = ContentFile.Parse(relative, File.ReadAllText(full));
        return new ObjectBuilder(Store).BuildScene(file);
    }

    private static List<string> ReadSceneList(ContentFolder folder)
    {
        string full = folder.FullPath(ContentFolder.SceneListFile);
        if (!File.Exists(full))
        {
            return [];
        }

        ContentFile file = ContentFile.Parse(ContentFolder.SceneListFile, File.ReadAllText(full));
        if (file.Root is null)
        {
            return [];
        }

        if (file.Root is not YamlSequenceNode list)
        {
            throw file.Error(file.Root, "the scene list is a list of scene names, in build order.");
        }

        var names = new List<string>();
        foreach (YamlNode item in list.Children)
        {
            string name = item is YamlScalarNode { Value: { Length: > 0 } text }
                ? text
                : throw file.Error(item, "expected a scene name.");
            if (name.IndexOfAny(['/', '\\', ':']) >= 0 || name is "." or "..")
            {
                throw file.Error(item, $"'{name}' is no scene name: a scene is one file in {ContentFolder.ScenesFolder}/.");
            }

            if (names.Contains(name))
            {
                throw file.Error(item, $"the scene '{name}' is listed twice.");
            }

            if (!File.Exists(folder.FullPath($"{ContentFolder.ScenesFolder}/{name}.yaml")))
            {
                throw file.Error(item, $"there is no file {ContentFolder.ScenesFolder}/{name}.yaml for this scene.");
            }

            names.Add(name);
        }

        return names;
    }

    private sealed record Prepared(ContentFolder Folder, List<string> Scenes);
}
