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
            var found = Find(scope, name).ToList();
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

        IEnumerable<string> known = Everything(Outermost(current)).Select(o => o.Name);
        throw binder.Error(at, $"no object named '{name}'" + NameSuggestion.DidYouMean(name, known) + ".");
    }

    private SceneObject? FindInScopes(string name)
    {
        for (ObjectScope? scope = current; scope is not null; scope = scope.Outer)
        {
            var found = Find(scope, name).Take(2).ToList();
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

    /// <summary>Objects in a scope named so, or reached by a path whose first part is so named.</summary>
    private static IEnumerable<SceneObject> Find(ObjectScope scope, string name)
    {
        string[] parts = name.Split('/');
        foreach (SceneObject start in Everything(scope).Where(o => o.Name == parts[0]))
        {
            Transform? at = start.Transform;
            for (int i = 1; i < parts.Length && at is not null; i++)
            {
                at = Child(at, parts[i]);
            }

            if (at is not null)
            {
                yield return at.SceneObject;
            }
        }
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
    private static IEnumerable<SceneObject> Everything(ObjectScope scope)
    {
        IEnumerable<SceneObject> starts = scope.Root is not null ? [scope.Root] : scope.SceneRoots ?? [];
        foreach (SceneObject start in starts)
        {
            foreach (SceneObject obj in Subtree(start))
            {
                yield return obj;
            }
        }
    }

    private static IEnumerable<SceneObject> Subtree(SceneObject obj)
    {
        yield return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            foreach (SceneObject below in Subtree(obj.Transform.GetChild(i).SceneObject))
            {
                yield return below;
            }
        }
    }
}
