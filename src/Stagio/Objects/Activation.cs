namespace Stagio;

/// <summary>
/// Wakes and puts to sleep objects and components: created, enabled, started, disabled, in the orders the game
/// relies on.
/// </summary>
/// <remarks>
/// An object is active in the hierarchy when it and all its ancestors are active and it is in a live scene (not a
/// template, not a scene still being built). A component is created the first time its object is active, then
/// enabled if its flag is set, then started before its first frame hook. All flags of a subtree change before any
/// hook runs, so a hook sees its neighbours in their new state.
/// </remarks>
internal static class Activation
{
    private static List<Component> pendingStarts = [];
    private static List<Component> startingNow = [];
    private static Stack<List<Component>> spareLists = new();

    public static void SetActive(SceneObject obj, bool value)
    {
        if (obj.IsDestroyed || obj.ActiveSelf == value)
        {
            return;
        }

        obj.ActiveSelf = value;
        Refresh(obj);
    }

    /// <summary>Brings an object's subtree into the state its flags and scene call for.</summary>
    public static void Refresh(SceneObject obj)
    {
        bool should = ShouldBeActive(obj);
        if (should == obj.ActiveInHierarchy)
        {
            return;
        }

        if (should)
        {
            Wake(obj);
        }
        else
        {
            Sleep(obj);
        }
    }

    /// <summary>Wakes the objects of a newly live scene, all flags first, then components in run order.</summary>
    public static void WakeScene(List<SceneObject> roots)
    {
        List<Component> woken = Rent();
        for (int i = 0; i < roots.Count; i++)
        {
            if (!roots[i].ActiveInHierarchy && ShouldBeActive(roots[i]))
            {
                MarkActive(roots[i], woken);
            }
        }

        WakeAll(woken);
        Return(woken);
    }

    /// <summary>A component just added: created and enabled at once if its object is active.</summary>
    public static void WakeComponent(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy)
        {
            WakeOne(c);
        }
    }

    public static void EnableComponent(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy && c.WasCreated && !c.IsLive)
        {
            GoLive(c);
        }
    }

    public static void DisableComponent(Component c)
    {
        if (c.IsLive)
        {
            GoDormant(c);
        }
    }

    /// <summary>Puts an object's subtree to sleep before it is destroyed: disabling precedes destruction.</summary>
    public static void SleepForDestruction(SceneObject obj)
    {
        if (obj.ActiveInHierarchy)
        {
            Sleep(obj);
        }
    }

    /// <summary>Runs WhenStarted for the components waiting for it, in run order; those started meanwhile too.
    /// </summary>
    public static void RunStarts()
    {
        for (int round = 0; pendingStarts.Count > 0 && round < 100; round++)
        {
            (pendingStarts, startingNow) = (startingNow, pendingStarts);
            startingNow.Sort(RunOrder.Instance);
            for (int i = 0; i < startingNow.Count; i++)
            {
                Component c = startingNow[i];
                c.StartQueued = false;
                if (c.WasStarted || !c.IsLive)
                {
                    // An inactive or disabled component is queued again when it next goes live.
                    continue;
                }

                c.WasStarted = true;
                c.Call(Hook.Started);
                if (c.IsLive)
                {
                    Engine.Listen(c);
                }
            }

            startingNow.Clear();
        }
    }

    /// <summary>Every live component in the open scenes; for rare notices such as quitting.</summary>
    public static List<Component> LiveComponents()
    {
        var result = new List<Component>();
        foreach (SceneData scene in SceneLoader.AllScenes())
        {
            foreach (SceneObject root in scene.Roots)
            {
                CollectLive(root, result);
            }
        }

        return result;
    }

    private static void CollectLive(SceneObject obj, List<Component> result)
    {
        foreach (Component c in obj.ComponentList)
        {
            if (c.IsLive)
            {
                result.Add(c);
            }
        }

        foreach (Transform child in obj.Transform.Children)
        {
            CollectLive(child.SceneObject, result);
        }
    }

    private static bool ShouldBeActive(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsDying || !obj.ActiveSelf || obj.SceneData is not { IsLive: true })
        {
            return false;
        }

        Transform? parent = obj.Transform.Parent;
        return parent is null || parent.SceneObject.ActiveInHierarchy;
    }

    private static void Wake(SceneObject obj)
    {
        List<Component> woken = Rent();
        MarkActive(obj, woken);
        WakeAll(woken);
        Return(woken);
    }

    private static void MarkActive(SceneObject obj, List<Component> woken)
    {
        obj.ActiveInHierarchy = true;
        woken.AddRange(obj.ComponentList);
        List<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed && !child.IsDying)
            {
                MarkActive(child, woken);
            }
        }
    }

    private static void WakeAll(List<Component> woken)
    {
        woken.Sort(RunOrder.Instance);
        for (int i = 0; i < woken.Count; i++)
        {
            WakeOne(woken[i]);
        }
    }

    private static void WakeOne(Component c)
    {
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (!c.WasCreated)
        {
            c.WasCreated = true;
            c.Call(Hook.Created);
        }

        if (c.RawEnabled && !c.IsLive && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            GoLive(c);
        }
    }

    private static void GoLive(Component c)
    {
        c.IsLive = true;
        c.Call(Hook.Enabled);
        if (!c.IsLive)
        {
            return;
        }

        if (c.WasStarted)
        {
            Engine.Listen(c);
        }
        else if (!c.StartQueued)
        {
            c.StartQueued = true;
            pendingStarts.Add(c);
        }
    }

    private static void GoDormant(Component c)
    {
        c.IsLive = false;
        Engine.Unlisten(c);
        c.Call(Hook.Disabled);
    }

    private static void Sleep(SceneObject obj)
    {
        List<Component> sleeping = Rent();
        MarkInactive(obj, sleeping);
        for (int i = 0; i < sleeping.Count; i++)
        {
            Component c = sleeping[i];
            // Routines end with their object's activity, whatever the component's own flag.
            RoutineScheduler.StopAll(c);
            if (c.IsLive)
            {
                GoDormant(c);
            }
        }

        Return(sleeping);
    }

    private static void MarkInactive(SceneObject obj, List<Component> sleeping)
    {
        obj.ActiveInHierarchy = false;
        sleeping.AddRange(obj.ComponentList);
        List<Transform> children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i].SceneObject;
            if (child.ActiveInHierarchy)
            {
                MarkInactive(child, sleeping);
            }
        }
    }

    private static List<Component> Rent() => spareLists.Count > 0 ? spareLists.Pop() : [];

    private static void Return(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>Type priority, then creation order.</summary>
    private sealed class RunOrder : IComparer<Component>
    {
        public static readonly RunOrder Instance = new();

        public int Compare(Component? a, Component? b)
        {
            if (ReferenceEquals(a, b))
            {
                return 0;
            }

            return Component.RunsBefore(a!, b!) ? -1 : 1;
        }
    }
}
