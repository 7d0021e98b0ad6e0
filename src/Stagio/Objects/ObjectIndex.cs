/*
 * Objects and components enter and leave these lists through Add and Remove, and while IsIndexed
 * is set, SceneObject reports later renames, retags and component changes so that the lists stay
 * current. Name and tag searches read one list and skip inactive objects unless asked otherwise.
 * Type searches first collect the list of each concrete type that fits the wanted one, then merge
 * them by Sequence. Insertion keeps each list sorted, and the searches rely on that order without
 * checking it.
 */
namespace Stagio;

/// <summary>
/// Indexes of the objects in open scenes by name, tag and component type, so that searches never walk a scene.
/// </summary>
/// <remarks>Each list is kept in creation order, which is the stable order searches report. Templates are not
/// indexed.</remarks>
internal static class ObjectIndex
{
    private static Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    private static Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the exact runtime type, so a component is in one list only, and base types or
    /// interfaces are resolved by ListsMatching.
    /// </summary>
    private static Dictionary<Type, List<Component>> byType = [];
    /// <summary>
    /// Caches, per wanted type, the very list instances held in byType, so components added or
    /// removed later show up without rebuilding the array.
    /// </summary>
    private static Dictionary<Type, List<Component>[]> matchingLists = [];
    /// <summary>
    /// Reused by Gather to avoid allocating; its contents must be copied out before another type
    /// search begins.
    /// </summary>
    private static List<Component> scratch = [];

    public static void Add(SceneObject obj)
    {
        // From here on SceneObject forwards its changes. Components attached earlier, such as the
        // first Transform, were not forwarded and are picked up by the loop below. Insert does not
        // look for duplicates, so an object must not be added twice.
        obj.IsIndexed = true;
        Insert(ListFor(byName, obj.Name), obj);
        Insert(ListFor(byTag, obj.Tag), obj);
        foreach (Component c in obj.ComponentList)
        {
            AddComponent(c);
        }
    }

    public static void Remove(SceneObject obj)
    {
        obj.IsIndexed = false;
        // The current name and tag are the right keys only because Renamed and Retagged move the
        // object whenever either changes.
        Delete(byName, obj.Name, obj);
        Delete(byTag, obj.Tag, obj);
        foreach (Component c in obj.ComponentList)
        {
            RemoveComponent(c);
        }
    }

    public static void Renamed(SceneObject obj, string oldName)
    {
        // The object already carries its new name here, so only oldName leads to the list it is
        // still in.
        Delete(byName, oldName, obj);
        Insert(ListFor(byName, obj.Name), obj);
    }

    public static void Retagged(SceneObject obj, string oldTag)
    {
        Delete(byTag, oldTag, obj);
        Insert(ListFor(byTag, obj.Tag), obj);
    }

    public static void AddComponent(Component c)
    {
        Type type = c.GetType();
        if (!byType.TryGetValue(type, out List<Component>? list))
        {
            list = [];
            byType.Add(type, list);
            // A new concrete type may match searches made before.
            matchingLists.Clear();
        }

        int index = list.Count;
        while (index > 0 && list[index - 1].Sequence > c.Sequence)
        {
            index--;
        }

        list.Insert(index, c);
    }

    public static void RemoveComponent(Component c)
    {
        if (byType.TryGetValue(c.GetType(), out List<Component>? list))
        {
            // An emptied list stays in byType, so the type remains known and its next component
            // does not clear matchingLists.
            list.Remove(c);
        }
    }

    public static SceneObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            return FindByPath(name);
        }

        return FirstActive(byName, name);
    }

    public static SceneObject? FindByTag(string tag) => FirstActive(byTag, tag);

    public static SceneObject[] FindAllByTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out List<SceneObject>? list))
        {
            return [];
        }

        var result = new List<SceneObject>();
        foreach (SceneObject obj in list)
        {
            if (obj.ActiveInHierarchy)
            {
                result.Add(obj);
            }
        }

        return [.. result];
    }

    /// <summary>All objects with a name, active or not, optionally in one scene.</summary>
    public static void FindAllByName(string name, bool includeInactive, SceneData? scene, List<SceneObject> results)
    {
        // Matches are appended; unlike the list form of FindAllOfType, results is not cleared
        // first.
        if (!byName.TryGetValue(name, out List<SceneObject>? list))
        {
            return;
        }

        foreach (SceneObject obj in list)
        {
            if ((includeInactive || obj.ActiveInHierarchy) && (scene is null || ReferenceEquals(obj.SceneData, scene)))
            {
                results.Add(obj);
            }
        }
    }

    public static T? FindOfType<T>(bool includeInactive, SceneData? scene)
        where T : class
    {
        Component? best = null;
        foreach (List<Component> list in ListsMatching(typeof(T)))
        {
            for (int i = 0; i < list.Count; i++)
            {
                Component c = list[i];
                // Lists are sorted, so nothing later in this one can beat best. If one list gives
                // 8 and the next holds an inactive 3 and then 5, best becomes 5; a third list
                // starting at 6 is left at once.
                if (best is not null && c.Sequence > best.Sequence)
                {
                    break;
                }

                if (Eligible(c, includeInactive, scene))
                {
                    best = c;
                    break;
                }
            }
        }

        return best as T;
    }

    public static T[] FindAllOfType<T>(bool includeInactive, SceneData? scene)
        where T : class
    {
        List<Component> found = Gather(typeof(T), includeInactive, scene);
        var result = new T[found.Count];
        for (int i = 0; i < result.Length; i++)
        {
            // The cast goes through object because T may be an interface, and C# allows no direct
            // cast from Component to an unconstrained class parameter.
            result[i] = (T)(object)found[i];
        }

        // Clearing keeps the shared list from holding on to components between searches.
        found.Clear();
        return result;
    }

    /// <summary>The same search into a list that the caller keeps, so that asking in every frame allocates
    /// nothing.</summary>
    public static void FindAllOfType<T>(bool includeInactive, SceneData? scene, List<T> results)
        where T : class
    {
        results.Clear();
        List<Component> found = Gather(typeof(T), includeInactive, scene);
        for (int i = 0; i < found.Count; i++)
        {
            results.Add((T)(object)found[i]);
        }

        found.Clear();
    }

    /// <summary>The eligible components of a type in creation order, in a list shared by the searches (cleared by
    /// the caller after use).</summary>
    private static List<Component> Gather(Type wanted, bool includeInactive, SceneData? scene)
    {
        List<Component> found = scratch;
        found.Clear();
        foreach (List<Component> list in ListsMatching(wanted))
        {
            foreach (Component c in list)
            {
                if (Eligible(c, includeInactive, scene))
                {
                    found.Add(c);
                }
            }
        }

        // Each list is sorted by itself, but joined they are not: 2, 9 followed by 4 must become
        // 2, 4, 9.
        found.Sort(BySequence);
        return found;
    }

    private static int BySequence(Component a, Component b) => a.Sequence.CompareTo(b.Sequence);

    /// <summary>
    /// Destroyed components are refused even when inactive ones are wanted; a null scene accepts
    /// every scene.
    /// </summary>
    private static bool Eligible(Component c, bool includeInactive, SceneData? scene) =>
        !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy) &&
        (scene is null || ReferenceEquals(c.SceneObject.SceneData, scene));

    private static List<Component>[] ListsMatching(Type wanted)
    {
        if (!matchingLists.TryGetValue(wanted, out List<Component>[]? lists))
        {
            var matches = new List<List<Component>>();
            foreach ((Type type, List<Component> list) in byType)
            {
                // True for the type itself, its subclasses and, for an interface, its
                // implementers. An empty result is cached too, until AddComponent meets a new
                // type.
                if (wanted.IsAssignableFrom(type))
                {
                    matches.Add(list);
                }
            }

            lists = [.. matches];
            matchingLists.Add(wanted, lists);
        }

        return lists;
    }

    private static SceneObject? FindByPath(string path)
    {
        // For "/a/b/c", trimmed is "a/b/c", rootOnly is true, first is "a" and rest is "b/c".
        // Without the leading slash, "a" may sit at any depth.
        string trimmed = path.TrimStart('/');
        bool rootOnly = trimmed.Length != path.Length;
        int slash = trimmed.IndexOf('/');
        if (slash < 0)
        {
            return FirstActive(byName, trimmed);
        }

        string first = trimmed[..slash];
        string rest = trimmed[(slash + 1)..];
        if (!byName.TryGetValue(first, out List<SceneObject>? list))
        {
            return null;
        }

        foreach (SceneObject obj in list)
        {
            if (!obj.ActiveInHierarchy || (rootOnly && obj.Transform.Parent is not null))
            {
                continue;
            }

            // A namesake without an active match below it does not end the search; the next object
            // called first is tried.
            if (obj.Transform.Find(rest) is { } found && found.SceneObject.ActiveInHierarchy)
            {
                return found.SceneObject;
            }
        }

        return null;
    }

    private static SceneObject? FirstActive(Dictionary<string, List<SceneObject>> index, string key)
    {
        // TryGetValue throws on a null key, so null is caught first and finds nothing.
        if (key is null || !index.TryGetValue(key, out List<SceneObject>? list))
        {
            return null;
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].ActiveInHierarchy)
            {
                return list[i];
            }
        }

        return null;
    }

    private static List<SceneObject> ListFor(Dictionary<string, List<SceneObject>> index, string key)
    {
        if (!index.TryGetValue(key, out List<SceneObject>? list))
        {
            list = [];
            index.Add(key, list);
        }

        return list;
    }

    private static void Insert(List<SceneObject> list, SceneObject obj)
    {
        // Scanning from the end makes adding the newest object cheap, while a renamed older one
        // still lands in creation order: 5 put into 3, 7, 9 goes to index 1.
        int index = list.Count;
        while (index > 0 && list[index - 1].Sequence > obj.Sequence)
        {
            index--;
        }

        list.Insert(index, obj);
    }

    private static void Delete(Dictionary<string, List<SceneObject>> index, string key, SceneObject obj)
    {
        if (index.TryGetValue(key, out List<SceneObject>? list))
        {
            // Remove compares with Equals, which StagioObject defines as reference identity, so a
            // destroyed object is still found and taken out.
            list.Remove(obj);
        }
    }
}
