using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>
/// Builds scene objects from their YAML descriptions: the roots of a scene, or one template. It works in two
/// passes, so that a field may name any object of the file, wherever it stands: first every object and component
/// is made (templates expanded, overrides and children added), then every field is set. Nothing it makes is awake;
/// if anything fails, all of it is destroyed and one <see cref="ContentException"/> leaves.
/// </summary>
internal sealed partial class ObjectBuilder : IContentHost
{
    /// <summary>The keys of an object's mapping that are not components.</summary>
    [ProcessWide]
    private static readonly string[] objectKeys =
        ["name", "template", "position", "rotation", "scale", "tag", "layer", "active", "children"];

    private readonly ResourceStore store;
    private readonly List<SceneObject> roots = [];
    private readonly List<SceneObject> created = [];
    private readonly List<Binding> bindings = [];
    private readonly List<ContentBinder> binders = [];
    private readonly List<(SceneObject Object, bool Active)> activeFlags = [];
    private readonly List<Asset> embeddedAssets = [];
    private readonly Stack<string> expanding = new();
    private ObjectScope? current;
    private bool buildingTemplate;

    public ObjectBuilder(ResourceStore store)
    {
        this.store = store;
    }

    /// <summary>
    /// Whether objects go into the scene being built (asleep until it wakes them) rather than into no scene, as
    /// templates do.
    /// </summary>
    private bool intoScene;

    /// <summary>Builds a scene file: a list of root objects.</summary>
    public IReadOnlyList<SceneObject> BuildScene(ContentFile file) => Guarded(() =>
    {
        intoScene = true;
        ContentBinder binder = BinderFor(file);
        var scene = new ObjectScope(null, null, roots);
        if (file.Root is not null)
        {
            if (file.Root is not YamlSequenceNode list)
            {
                throw file.Error(file.Root, "a scene is a list of objects, each starting with '- '.");
            }

            foreach (YamlNode item in list.Children)
            {
                roots.Add(BuildObject(Mapping(binder, item), binder, null, scene, defaultName: "SceneObject"));
            }
        }

        return Finish();
    });

    /// <summary>Builds a template file: one object, its components and children.</summary>
    public SceneObject BuildTemplate(ContentFile file, string path) => Guarded(() =>
    {
        expanding.Push(path);
        buildingTemplate = true;
        ContentBinder binder = BinderFor(file);
        if (file.Root is null)
        {
            throw file.Error("the template is empty.");
        }

        SceneObject root = BuildObject(Mapping(binder, file.Root), binder, null, null, defaultName: LastPart(path));
        roots.Add(root);
        return Finish()[0];
    });

    private IReadOnlyList<SceneObject> Finish()
    {
        // Every rectangle takes its place in its parent as made, before any field changes a parent: a rectangle
        // first placed later, by its parent's change, would measure its anchored position from the changed parent,
        // and keep that offset once its own fields are set.
        foreach (SceneObject obj in created)
        {
            if (obj.Transform is RectTransform rect)
            {
                rect.EnsurePlaced();
            }
        }

        foreach (Binding binding in bindings)
        {
            current = binding.Scope;
            binding.Binder.Populate(binding.Target, binding.Body);
        }

        current = null;
        foreach (ContentBinder binder in binders)
        {
            binder.RunLoadedHooks();
        }

        foreach (Asset asset in embeddedAssets)
        {
            asset.WhenLoaded();
        }

        foreach ((SceneObject obj, bool active) in activeFlags)
        {
            obj.SetActive(active);
        }

        return roots;
    }

    private T Guarded<T>(Func<T> build)
    {
        try
        {
            return build();
        }
        catch
        {
            // Never a half-built scene: what was made goes again, before anything could wake it.
            foreach (SceneObject obj in created)
            {
                if (obj.Transform.Parent is null)
                {
                    StagioObject.DestroyImmediate(obj);
                }
            }

            throw;
        }
    }

    private ContentBinder BinderFor(ContentFile file)
    {
        var binder = new ContentBinder(file, this);
        binders.Add(binder);
        return binder;
    }

    private static YamlMappingNode Mapping(ContentBinder binder, YamlNode node) =>
        node as YamlMappingNode ?? throw binder.Error(node, $"expected an object (a mapping of its name, "
            + $"components and children), not {ContentBinder.Shape(node)}.");

    /// <summary>Makes one object (or expands a template) under a parent, with its keys applied.</summary>
    private SceneObject BuildObject(YamlMappingNode map, ContentBinder binder, Transform? parent, ObjectScope? outer,
        string defaultName)
    {
        SceneObject obj;
        ObjectScope scope;
        if (Value(map, "template") is YamlNode templateNode)
        {
            string path = binder.ScalarText(templateNode, "a template's path");
            obj = Expand(path, templateNode, binder, parent);

            // Overrides look inside the copy first, then around it.
            scope = new ObjectScope(obj, outer, null);
        }
        else
        {
            obj = Create(defaultName, parent);
            scope = outer ?? new ObjectScope(obj, null, null);
        }

        ApplyKeys(obj, map, binder, scope);
        return obj;
    }

    /// <summary>Builds the template at a path in place, its references kept inside the copy.</summary>
    private SceneObject Expand(string path, YamlNode at, ContentBinder binder, Transform? parent)
    {
        if (expanding.Contains(path))
        {
            throw binder.Error(at, $"the template '{path}' contains itself ("
                + string.Join(" > ", expanding.Reverse().Append(path)) + ").");
        }

        ContentFile file = store.TemplateFile(path) ?? throw binder.Error(at, $"no template '{path}'"
            + NameSuggestion.DidYouMean(path, store.YamlPaths()) + ".");
        if (file.Root is null)
        {
            throw file.Error("the template is empty.");
        }

        expanding.Push(path);
        try
        {
            ContentBinder inner = BinderFor(file);
            return BuildObject(Mapping(inner, file.Root), inner, parent, null, LastPart(path));
        }
        finally
        {
            expanding.Pop();
        }
    }

    private SceneObject Create(string name, Transform? parent)
    {
        SceneObject obj = intoScene ? new SceneObject(name) : SceneObject.CreateTemplate(name);
        created.Add(obj);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
        }

        return obj;
    }

    private void ApplyKeys(SceneObject obj, YamlMappingNode map, ContentBinder binder, ObjectScope scope)
    {
        using ContentBinder.Entered entered = binder.Enter(map);
        foreach ((YamlNode keyNode, YamlNode value) in map.Children)
        {
            string key = binder.KeyText(keyNode);
            switch (key)
            {
                case "template":
                    break;
                case "name":
                    obj.Name = binder.ScalarText(value, "a name");
                    break;
                case "position":
                    obj.Transform.LocalPosition = (Vector3)binder.Read(value, typeof(Vector3))!;
                    break;
                case "rotation":
                    obj.Transform.LocalRotation = (Quaternion)binder.Read(value, typeof(Quaternion))!;
                    break;
                case "scale":
                    obj.Transform.LocalScale = value is YamlScalarNode
                        ? Vector3.One * (float)binder.ReadNumber(value, typeof(float))
                        : (Vector3)binder.Read(value, typeof(Vector3))!;
                    break;
                case "tag":
                    obj.Tag = binder.ScalarText(value, "a tag");
                    break;
                case "layer":
                    obj.Layer = binder.ReadLayer(value);
                    break;
                case "active":
                    activeFlags.Add((obj, (bool)binder.Read(value, typeof(bool))!));
                    break;
                case "children":
                    BuildChildren(obj, value, binder, scope);
                    break;
                default:
                    AddComponents(obj, keyNode, key, value, binder, scope);
                    break;
            }
        }
    }

    private void BuildChildren(SceneObject obj, YamlNode value, ContentBinder binder, ObjectScope scope)
    {
        if (ContentBinder.IsNull(value))
        {
            return;
        }

        if (value is not YamlSequenceNode list)
        {
            throw binder.Error(value, "children are a list of objects, each starting with '- '.");
        }

        foreach (YamlNode item in list.Children)
        {
            YamlMappingNode child = Mapping(binder, item);

            // A child named like one the template brought is an override of it, not a second one.
            if (Value(child, "template") is null && Value(child, "name") is YamlScalarNode { Value: { } name }
                && ChildNamed(obj, name) is SceneObject existing)
            {
                ApplyKeys(existing, child, binder, scope);
                continue;
            }

            BuildObject(child, binder, obj.Transform, scope, defaultName: "SceneObject");
        }
    }

    private void AddComponents(SceneObject obj, YamlNode keyNode, string key, YamlNode value, ContentBinder binder,
        ObjectScope scope)
    {
        Type? type = ContentTypes.FindCreatable(key, typeof(Component), out IReadOnlyList<Type> ambiguous);
        if (type is null)
        {
            if (ambiguous.Count > 0)
            {
                throw binder.Error(keyNode, $"'{key}' is ambiguous; write one of "
                    + string.Join(", ", ambiguous.Select(ContentTypes.DisplayName).Order(StringComparer.Ordinal)) + ".");
            }

            IEnumerable<string> names = objectKeys.Concat(ContentTypes.CreatableFor(typeof(Component)).Select(t => t.Name));
            // A misspelt asset type makes a file read as a template; name the assets too.
            if (buildingTemplate && created.Count > 0 && obj == created[0])
            {
                names = names.Concat(ContentTypes.CreatableFor(typeof(StagioObject)).Select(t => t.Name));
            }

            throw binder.Error(keyNode, $"unknown component or key '{key}'" + NameSuggestion.DidYouMean(key, names) + ".");
        }

        IReadOnlyList<YamlNode> bodies = value is YamlSequenceNode list ? list.Children.ToList() : [value];
        var existing = obj.GetComponents<Component>().Where(c => c.GetType() == type).ToList();
        for (int i = 0; i < bodies.Count; i++)
        {
            Component component = i < existing.Count ? existing[i] : obj.AddComponent(type);
            if (bodies[i] is YamlMappingNode body)
            {
                bindings.Add(new Binding(component, body, binder, scope));
            }
            else if (!ContentBinder.IsNull(bodies[i]))
            {
                throw binder.Error(bodies[i], $"expected the fields of {type.Name} as a mapping, "
                    + $"not {ContentBinder.Shape(bodies[i])}.");
            }
        }
    }

    private static SceneObject? ChildNamed(SceneObject obj, string name)
    {
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            SceneObject child = obj.Transform.GetChild(i).SceneObject;
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    private static YamlNode? Value(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out YamlNode? value) ? value : null;

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The fields of one component, set in the second pass with names resolved in its scope.</summary>
    private sealed record Binding(Component Target, YamlMappingNode Body, ContentBinder Binder, ObjectScope Scope);

    /// <summary>
    /// Where a name is looked up: inside one object (a template's copy) or among a scene's roots, then outward.
    /// </summary>
    private sealed record ObjectScope(SceneObject? Root, ObjectScope? Outer, List<SceneObject>? SceneRoots);
}
