using System.Reflection;

namespace Stagio;

/// <summary>
/// Starts, steps and shuts down the engine. A host (the window, or the test host) hands in device events and
/// elapsed real time; the engine runs one frame per <see cref="RunFrame"/>.
/// </summary>
public static partial class Engine
{
    private static List<EngineSystem> systems = [];
    private static ComponentList eachFrameList = new(FrameHooks.EachFrame);
    private static ComponentList lateFrameList = new(FrameHooks.LateFrame);
    private static ComponentList physicsStepList = new(FrameHooks.PhysicsStep);
    private static ComponentList drawPassList = new(FrameHooks.DrawPass);

    // The registered system types are state of the run like any other: a system that a run registers ends with it,
    // and the engine's own areas register again at every start.
    private static List<Type> systemTypes = [];

    private static double physicsAccumulator;
    private static MainThreadContext? context;
    private static SynchronizationContext? previousContext;
    private static bool inFrame;

    public static bool IsRunning { get; private set; }

    /// <summary>Raised when the engine shuts down, before the components are destroyed.</summary>
    public static event System.Action? Quitting;

    /// <summary>True while the engine shuts down: from <see cref="Quitting"/> until every object is gone.</summary>
    public static bool IsShuttingDown { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host then shuts the engine down.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>What the host provides, or null when it provides nothing.</summary>
    public static IHostDevices? Devices { get; private set; }

    /// <summary>The stack that a host gives the thread that runs frames. Routines chain instant actions inside one
    /// call, so a long chain nests deeply; the default thread stack of 1 MB holds only a few thousand links.</summary>
    public const int FrameThreadStackBytes = 256 * 1024 * 1024;

    /// <summary>The thread that runs frames.</summary>
    public static Thread? MainThread { get; private set; }

    public static void Start(IHostDevices? devices = null)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException("The engine is already running; shut it down first.");
        }

        EngineState.Capture();
        Devices = devices;
        IsRunning = true;
        MainThread = Thread.CurrentThread;
        previousContext = SynchronizationContext.Current;
        context = new MainThreadContext(MainThread);
        SynchronizationContext.SetSynchronizationContext(context);
        TaskErrors.Watch();

        List<Type> types;
        lock (systemTypes)
        {
            types = [.. systemTypes];
        }

        foreach (Type type in types)
        {
            if (FindSystem(type) is null)
            {
                AddSystem((EngineSystem)Activator.CreateInstance(type)!);
            }
        }

        RunStartHooks();
    }

    /// <summary>Finds the start hooks of the engine's assemblies loaded so far, for a host that loads them on
    /// another thread while it opens its window: the start then only calls them.</summary>
    public static void FindStartHooks()
    {
        foreach (Assembly assembly in EngineState.Assemblies())
        {
            StartHooks.Of(assembly);
        }
    }

    /// <summary>Asks the host to quit after this frame.</summary>
    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Adds a system to the frame.</summary>
    public static void AddSystem(EngineSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (systems.Contains(system))
        {
            return;
        }

        int index = systems.Count;
        while (index > 0 && systems[index - 1].Order > system.Order)
        {
            index--;
        }

        systems.Insert(index, system);
    }

    /// <summary>Runs one frame. <paramref name="realElapsedSeconds"/> is the real time since the last frame.</summary>
    public static void RunFrame(double realElapsedSeconds)
    {
        if (!IsRunning)
        {
            throw new InvalidOperationException("The engine is not running.");
        }

        if (inFrame)
        {
            throw new InvalidOperationException("A frame cannot run inside another frame.");
        }

        inFrame = true;
        try
        {
            Time.BeginFrame(realElapsedSeconds);
            BeginFramePhase();
            Activation.RunStarts();
            PhysicsPhase();
            UpdatePhase();
            LatePhase();
            DrawPhase();
            EndPhase();
        }
        finally
        {
            inFrame = false;
        }
    }

    /// <summary>Shuts down: quit notices, every object destroyed, systems reset, and every static of the engine's
    /// assemblies back to its start value (see ARCHITECTURE.md).</summary>
    public static void Shutdown()
    {
        if (!IsRunning)
        {
            // Statics touched without a running engine go back too.
            EngineState.Restore();
            return;
        }

        try
        {
            IsShuttingDown = true;
            RaiseQuitting();
            SceneLoader.DestroyEverything();
            for (int i = systems.Count - 1; i >= 0; i--)
            {
                try
                {
                    systems[i].Reset();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        finally
        {
            IsShuttingDown = false;
            if (ReferenceEquals(SynchronizationContext.Current, context))
            {
                SynchronizationContext.SetSynchronizationContext(previousContext);
            }

            EngineState.Restore();
        }
    }

    /// <summary>Tells every live component that the window gained or lost focus.</summary>
    internal static void RaiseFocusChanged(bool focused)
    {
        foreach (Component c in Activation.LiveComponents())
        {
            c.CallFocusChanged(focused);
        }
    }

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    internal static void RaisePaused(bool paused)
    {
        foreach (Component c in Activation.LiveComponents())
        {
            c.CallPaused(paused);
        }
    }

    internal static T? RegisterSystem<T>()
        where T : EngineSystem, new()
    {
        lock (systemTypes)
        {
            if (!systemTypes.Contains(typeof(T)))
            {
                systemTypes.Add(typeof(T));
            }
        }

        // Outside a run only the type is remembered: an instance made now would leak into every later run.
        if (!IsRunning)
        {
            return null;
        }

        if (FindSystem(typeof(T)) is T existing)
        {
            return existing;
        }

        var system = new T();
        AddSystem(system);
        return system;
    }

    internal static T? GetSystem<T>()
        where T : EngineSystem => FindSystem(typeof(T)) as T;

    internal static void Listen(Component c)
    {
        FrameHooks hooks = c.Traits.Hooks;
        if ((hooks & FrameHooks.EachFrame) != 0)
        {
            eachFrameList.Add(c);
        }

        if ((hooks & FrameHooks.LateFrame) != 0)
        {
            lateFrameList.Add(c);
        }

        if ((hooks & FrameHooks.PhysicsStep) != 0)
        {
            physicsStepList.Add(c);
        }

        if ((hooks & FrameHooks.DrawPass) != 0)
        {
            drawPassList.Add(c);
        }
    }

    internal static void Unlisten(Component c)
    {
        if (c.Listed == FrameHooks.None)
        {
            return;
        }

        eachFrameList.Remove(c);
        lateFrameList.Remove(c);
        physicsStepList.Remove(c);
        drawPassList.Remove(c);
    }

    private static EngineSystem? FindSystem(Type type)
    {
        foreach (EngineSystem s in systems)
        {
            if (s.GetType() == type)
            {
                return s;
            }
        }

        return null;
    }

    private static void BeginFramePhase()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.BeginFrame, 0f);
        }

        Time.CompleteDueDelays();
        context?.RunPending();
    }

    private static void PhysicsPhase()
    {
        float step = Time.FixedDeltaTime;
        if (step <= 0f)
        {
            return;
        }

        physicsAccumulator += Time.FrameDeltaTime;
        // A small tolerance, so that frames of exactly one step's length run exactly one step.
        while (physicsAccumulator >= step - 1e-6)
        {
            physicsAccumulator -= step;
            Time.InPhysicsStep = true;
            try
            {
                Walk(physicsStepList, Hook.PhysicsStep);
                for (int i = 0; i < systems.Count; i++)
                {
                    Guard(systems[i], Phase.Simulate, step);
                }

                RoutineScheduler.RunPhysicsStep();
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }
    }

    private static void UpdatePhase()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.BeforeUpdate, 0f);
        }

        Walk(eachFrameList, Hook.EachFrame);
        NamedTimers.Run();
        RoutineScheduler.RunUpdate();
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.AfterUpdate, 0f);
        }
    }

    private static void LatePhase()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.Animate, dt);
        }

        Walk(lateFrameList, Hook.LateFrame);
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.AfterLateFrame, 0f);
        }
    }

    private static void DrawPhase()
    {
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.Render, 0f);
        }

        Walk(drawPassList, Hook.DrawPass);
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.AfterDrawPass, 0f);
        }
    }

    private static void EndPhase()
    {
        RoutineScheduler.RunEndOfFrame();
        Destruction.RunDue();
        SceneLoader.RunRequests();
        for (int i = 0; i < systems.Count; i++)
        {
            Guard(systems[i], Phase.EndFrame, 0f);
        }
    }

    private static void Walk(ComponentList list, Hook hook)
    {
        int count = list.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (list[i] is { } c && c.IsLive && c.WasStarted)
                {
                    c.Call(hook);
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    private static void Guard(EngineSystem system, Phase phase, float seconds)
    {
        try
        {
            switch (phase)
            {
                case Phase.BeginFrame: system.BeginFrame(); break;
                case Phase.Simulate: system.Simulate(seconds); break;
                case Phase.BeforeUpdate: system.BeforeUpdate(); break;
                case Phase.AfterUpdate: system.AfterUpdate(); break;
                case Phase.Animate: system.Animate(seconds); break;
                case Phase.AfterLateFrame: system.AfterLateFrame(); break;
                case Phase.Render: system.Render(); break;
                case Phase.AfterDrawPass: system.AfterDrawPass(); break;
                case Phase.EndFrame: system.EndFrame(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private static void RaiseQuitting()
    {
        foreach (Component c in Activation.LiveComponents())
        {
            c.Call(Hook.Quitting);
        }

        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>Runs the static methods marked <see cref="BeforeFirstSceneAttribute"/>, in order.</summary>
    private static void RunStartHooks()
    {
        var hooks = new List<(int Order, string Key, MethodInfo Method)>();
        foreach (Assembly assembly in EngineState.Assemblies())
        {
            hooks.AddRange(StartHooks.Of(assembly));
        }

        hooks.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.Key, b.Key));
        foreach ((_, _, MethodInfo method) in hooks)
        {
            try
            {
                method.Invoke(null, null);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private enum Phase
    {
        BeginFrame,
        Simulate,
        BeforeUpdate,
        AfterUpdate,
        Animate,
        AfterLateFrame,
        Render,
        AfterDrawPass,
        EndFrame,
    }
}
