using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>
/// Fields that hold engine objects: a scene object or component is named by its object's name (or a path
/// "Parent/Child"), looked up inside the nearest template copy first; <c>{ template: Path }</c> names a template; an
/// asset, texture, sprite or clip is named by its resource path ("art/shed#door" for one cut of a sheet); a mapping
/// in an asset field is an asset of its own, written in place.
/// </summary>
internal sealed partial class ObjectBuilder
{
    public bool Handles(Type type) => typeof(StagioObject).IsAssignableFrom(type);

    public object? Read(ContentBinder binder, YamlNode node, Type type)
    {
        if (ContentBinder.IsNull(node))
        {
            return null;
        }

        bool isSceneType = type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);
        if (node is YamlMappingNode map && Value(map, "template") is YamlNode templateNode && map.Children.Count == 1)
        {
            return TemplateReference(binder, templateNode, type);
        }

        if (isSceneType)
        {
            return node is YamlScalarNode { Value: { } name }
                ? SceneReference(binder, node, name, type)
                : throw binder.Error(node, $"name the {type.Name} by its object's name, or write {{ template: Path }}.");
        }

        if (node is YamlMappingNode inline)
        {
            return InlineAsset(binder, inline, type);
        }

        // A field that takes any engine object (an event's listener, say) names an object of the template or scene
        // being built when one has that name, and a resource otherwise.
        if (type == typeof(StagioObject) && node is YamlScalarNode { Value: { } objectName } && FindInScopes(objectName)
            is SceneObject inScope)
        {
            return inScope;
        }

        string path = binder.ScalarText(node, $"the resource path of a {type.Name}");

        // A material is named by its shader: each field so named gets a material of its own, with default values.
        if (type == typeof(Material) && store.Load(path, typeof(Shader)) is Shader shader)
        {
            return new Material(shader) { Name = shader.Name };
        }

        return store.Load(path, type) ?? throw binder.Error(node, $"no {type.Name} at '{path}'"
            + NameSuggestion.DidYouMean(path, store.PathsOf(type)) + ".");
    }

    private object TemplateReference(ContentBinder binder, YamlNode at, Type type)
    {
        string path = binder.ScalarText(at, "a template's path");
        if (expanding.Contains(path))
        {
            throw binder.Error(at, $"the template '{path}' refers to itself; a copy of an object is made in play, "
                + "from a template that is complete.");
        }

        SceneObject template = store.Template(path) ?? throw binder.Error(at, $"no template '{path}'"
            + NameSuggestion.DidYouMean(path, store.YamlPaths()) + ".");
        return Pick(binder, at, template, type);
    }

    private object SceneReference(ContentBinder binder, YamlNode at, string name, Type type)
    {
        for (ObjectScope? scope = current; scope is not null; scope = scope.Outer)
        {
            List<SceneObject> found = Find(scope, name, int.MaxValue);
            if (found.Count == 1)
            {
                return Pick(binder, at, found[0], type);
            }

            if (found.Count > 1)
            {
                throw binder.Error(at, $"{found.Count} objects are named '{name}' here; name the one you mean by "
                    + "its path, such as 'Parent/" + name.Split('/')[^1] + "'.");
            }
        }

        if (current is null)
        {
            throw binder.Error(at, $"an asset cannot name an object of a scene; it may name a template, "
                + "as { template: Path }.");
        }

        var everything = new List<SceneObject>();
        Everything(Outermost(current), everything);
        IEnumerable<string> known = everything.Select(o => o.Name);
        throw binder.Error(at, $"no object named '{name}'" + NameSuggestion.DidYouMean(name, known) + ".");
    }

    private SceneObject? FindInScopes(string name)
    {
        for (ObjectScope? scope = current; scope is not null; scope = scope.Outer)
        {
            List<SceneObject> found = Find(scope, name, 2);
            if (found.Count > 0)
            {
                return found.Count == 1 ? found[0] : null;
            }
        }

        return null;
    }

    private static object Pick(ContentBinder binder, YamlNode at, SceneObject obj, Type type)
    {
        if (type == typeof(SceneObject) || type == typeof(StagioObject))
        {
            return obj;
        }

        return obj.GetComponent(type) is Component component
            ? component
            : throw binder.Error(at, $"'{obj.Name}' has no {type.Name}.");
    }

    private object InlineAsset(ContentBinder binder, YamlMappingNode map, Type type)
    {
        if (!typeof(Asset).IsAssignableFrom(type))
        {
            throw binder.Error(map, $"name the {type.Name} by its resource path.");
        }

        (object instance, YamlNode? body) = binder.Prepare(map, type, allowLabel: false, out _);
        var asset = (Asset)instance;
        asset.Name = type.Name;
        binder.Fill(asset, body);
        embeddedAssets.Add(asset);
        return asset;
    }

    /// <summary>Objects in a scope named so, or reached by a path whose first part is so named, in the order of
    /// <see cref="Everything"/>, stopping at the given number. A scene references its objects by name hundreds of
    /// times as it is built, so the walk makes nothing but the list it returns.</summary>
    private static List<SceneObject> Find(ObjectScope scope, string name, int atMost)
    {
        int slash = name.IndexOf('/');
        string first = slash < 0 ? name : name[..slash];
        string[]? rest = slash < 0 ? null : name[(slash + 1)..].Split('/');
        var found = new List<SceneObject>();
        if (scope.Root is not null)
        {
            FindBelow(scope.Root, first, rest, found, atMost);
        }
        else
        {
            foreach (SceneObject start in scope.SceneRoots ?? [])
            {
                if (!FindBelow(start, first, rest, found, atMost))
                {
                    break;
                }
            }
        }

        return found;
    }

    /// <summary>Adds what <see cref="Find"/> finds from an object and below it, depth first; false once it has as
    /// many as asked for.</summary>
    private static bool FindBelow(SceneObject obj, string first, string[]? rest, List<SceneObject> found, int atMost)
    {
        if (obj.Name == first)
        {
            Transform? at = obj.Transform;
            for (int i = 0; rest is not null && i < rest.Length && at is not null; i++)
            {
                at = Child(at, rest[i]);
            }

            if (at is not null)
            {
                found.Add(at.SceneObject);
                if (found.Count >= atMost)
                {
                    return false;
                }
            }
        }

        Transform transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (!FindBelow(transform.GetChild(i).SceneObject, first, rest, found, atMost))
            {
                return false;
            }
        }

        return true;
    }

    private static Transform? Child(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).SceneObject.Name == name)
            {
                return parent.GetChild(i);
            }
        }

        return null;
    }

    private static ObjectScope Outermost(ObjectScope scope)
    {
        while (scope.Outer is not null)
        {
            scope = scope.Outer;
        }

        return scope;
    }

    /// <summary>Every object of a scope, depth first, each before its children.</summary>
    private static void Everything(ObjectScope scope, List<SceneObject> into)
    {
        if (scope.Root is not null)
        {
            Subtree(scope.Root, into);
            return;
        }

        foreach (SceneObject start in scope.SceneRoots ?? [])
        {
            Subtree(start, into);
        }
    }

    private static void Subtree(SceneObject obj, List<SceneObject> into)
    {
        into.Add(obj);
        Transform transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Subtree(transform.GetChild(i).SceneObject, into);
        }
    }
}
