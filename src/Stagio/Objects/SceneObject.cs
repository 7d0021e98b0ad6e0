namespace Stagio;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a <see cref="Stagio.Transform"/> and the components
/// that give it behaviour.
/// </summary>
public sealed class SceneObject : StagioObject
{
    private static long lastSequence;

    private readonly List<Component> components = [];
    private Canvas? firstCanvas;
    private bool firstCanvasKnown;
    private string tag = DefaultTag;
    private int layer;

    /// <summary>Creates an object in the active scene (or the scene being built) and adds the given components.
    /// </summary>
    public SceneObject(string name = "SceneObject", params Type[] components)
        : this(name, SceneLoader.SceneForNewObjects())
    {
        foreach (Type type in components)
        {
            AddComponent(type);
        }
    }

    private SceneObject(string name, SceneData? scene)
    {
        Sequence = ++lastSequence;
        Name = name;
        Transform = new Transform();
        AttachComponent(Transform);
        SceneData = scene;
        if (scene is not null)
        {
            scene.AddRoot(this);
            ObjectIndex.Add(this);
            Activation.Refresh(this);
        }
    }

    public const string DefaultTag = "Untagged";

    public Transform Transform { get; private set; }

    public string Tag
    {
        get => tag;
        set
        {
            value ??= DefaultTag;
            if (tag == value)
            {
                return;
            }

            string old = tag;
            tag = value;
            if (IsIndexed)
            {
                ObjectIndex.Retagged(this, old);
            }
        }
    }

    /// <summary>One of the 32 layers (see <see cref="LayerMask"/>).</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is from 0 to 31.");
            }

            layer = value;
        }
    }

    /// <summary>The object's own flag; it is active in the hierarchy only if all its ancestors are active too.
    /// </summary>
    public bool ActiveSelf { get; internal set; } = true;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>The scene the object is in; not valid for a template.</summary>
    public Scene Scene => new(SceneData);

    /// <summary>An object in no open scene: it can be inspected and copied, and never wakes.</summary>
    public bool IsTemplate => SceneData is null && !IsDestroyed;

    internal SceneData? SceneData { get; set; }

    /// <summary>Creation order, so that searches give a stable order.</summary>
    internal long Sequence { get; }

    internal bool IsIndexed { get; set; }

    /// <summary>True while the object's destruction runs, so that nothing wakes it again.</summary>
    internal bool IsDying { get; set; }

    internal List<Component> ComponentList => components;

    /// <summary>The first canvas among the components, as GetComponent finds it. Every canvas asks it of each object
    /// above it, and the UI's walks of every object, several times a frame: it is looked for again only after a
    /// component came or went.</summary>
    internal Canvas? FirstCanvas
    {
        get
        {
            if (!firstCanvasKnown)
            {
                firstCanvas = null;
                foreach (Component c in components)
                {
                    if (c is Canvas canvas)
                    {
                        firstCanvas = canvas;
                        break;
                    }
                }

                firstCanvasKnown = true;
            }

            return firstCanvas;
        }
    }

    /// <summary>Creates an object in no open scene, for content templates. Its children are made by parenting
    /// further templates under it.</summary>
    public static SceneObject CreateTemplate(string name = "SceneObject") => new(name, (SceneData?)null);

    public void SetActive(bool value) => Activation.SetActive(this, value);

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.FullName} is not a component type that can be added.", nameof(type));
        }

        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {type.Name} to the destroyed object \"{Name}\".");
        }

        if (typeof(Transform).IsAssignableFrom(type))
        {
            return ReplaceTransform(type);
        }

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(component);
        Activation.WakeComponent(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
            {
                return found;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i]))
            {
                return components[i];
            }
        }

        return null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return [.. results];
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found)
            {
                results.Add(found);
            }
        }
    }

    /// <summary>Depth first, self first; inactive objects only if asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return [.. results];
    }

    /// <summary>Adds to <paramref name="results"/> (cleared first), depth first, self first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>Self first, then upward; inactive objects only if asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            SceneObject obj = t.SceneObject;
            if ((includeInactive || obj.ActiveInHierarchy) && obj.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public bool CompareTag(string tag) => this.tag == tag;

    /// <summary>Calls the named method (public or not, with no argument or one) on every component of this object
    /// that has it. No receiver is no error.</summary>
    public void SendMessage(string method, object? arg = null) => MessageSender.Send(this, method, arg, false);

    /// <summary>Like <see cref="SendMessage"/>, on this object and all its descendants.</summary>
    public void BroadcastMessage(string method, object? arg = null) => MessageSender.Send(this, method, arg, true);

    /// <summary>The first active object with this name, in creation order; a path "a/b" goes down from a root.
    /// </summary>
    public static SceneObject? Find(string name) => ObjectIndex.FindByName(name);

    public static SceneObject? FindWithTag(string tag) => ObjectIndex.FindByTag(tag);

    public static SceneObject[] FindObjectsWithTag(string tag) => ObjectIndex.FindAllByTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => ObjectIndex.FindOfType<T>(includeInactive, null);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => ObjectIndex.FindAllOfType<T>(includeInactive, null);

    /// <summary>The components of <see cref="FindObjectsOfType{T}(bool)"/>, in the same order, put into a list that
    /// the caller keeps (cleared first).</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        ObjectIndex.FindAllOfType(includeInactive, null, results);
    }

    /// <summary>Keeps an object's root across replacing scene loads, in a scene of its own.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        SceneObject root = obj.Transform.Root.SceneObject;
        if (root.SceneData is not null)
        {
            SceneLoader.MoveRoot(root, SceneLoader.KeptData);
        }
    }

    internal void AttachComponent(Component component)
    {
        component.SceneObject = this;
        component.Name = Name;
        components.Add(component);
        firstCanvasKnown = false;
        if (IsIndexed)
        {
            ObjectIndex.AddComponent(component);
        }
    }

    internal void DetachComponent(Component component)
    {
        components.Remove(component);
        firstCanvasKnown = false;
        if (IsIndexed)
        {
            ObjectIndex.RemoveComponent(component);
        }
    }

    private protected override void WhenRenamed(string oldName)
    {
        foreach (Component c in components)
        {
            c.Name = Name;
        }

        if (IsIndexed)
        {
            ObjectIndex.Renamed(this, oldName);
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (Component c in components)
        {
            if (c is T found)
            {
                results.Add(found);
            }
        }

        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            t.GetChild(i).SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    private Transform ReplaceTransform(Type type)
    {
        Transform old = Transform;
        if (old.GetType() == type || type.IsAssignableFrom(old.GetType()))
        {
            return old;
        }

        var replacement = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        replacement.SceneObject = this;
        replacement.Name = Name;
        replacement.TakeOver(old);
        components[0] = replacement;
        firstCanvasKnown = false;
        Transform = replacement;
        if (IsIndexed)
        {
            ObjectIndex.RemoveComponent(old);
            ObjectIndex.AddComponent(replacement);
        }

        old.IsDestroyed = true;
        Activation.WakeComponent(replacement);
        return replacement;
    }
}
