namespace Stagio;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="SceneObject"/>; game code derives from it and overrides
/// the hooks it needs.
/// </summary>
/// <remarks>
/// The engine calls the frame hooks only for components whose type overrides them, and never before
/// <see cref="WhenStarted"/>. The contact and trigger notices are declared with the physics types, in another part
/// of this class.
/// </remarks>
public abstract partial class Component : StagioObject
{
    private static long lastSequence;

    private bool enabled = true;

    protected Component()
    {
        Traits = TypeTraits.Of(GetType());
        Sequence = ++lastSequence;
    }

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    /// <summary>Whether the component takes part in frames. Always true for a <see cref="Stagio.Transform"/>.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || this is Transform)
            {
                return;
            }

            enabled = value;
            if (SceneObject is null || IsDestroyed)
            {
                return;
            }

            if (value)
            {
                Activation.EnableComponent(this);
            }
            else
            {
                Activation.DisableComponent(this);
            }
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && SceneObject is not null && SceneObject.ActiveInHierarchy &&
        !IsDestroyed;

    internal TypeTraits Traits { get; }

    /// <summary>Creation order, the tie-breaker within a type priority.</summary>
    internal long Sequence { get; set; }

    internal bool WasCreated { get; set; }

    /// <summary>True between its WhenEnabled and WhenDisabled.</summary>
    internal bool IsLive { get; set; }

    internal bool WasStarted { get; set; }

    internal bool StartQueued { get; set; }

    internal FrameHooks Listed { get; set; }

    internal List<Routine>? Routines { get; set; }

    internal bool RawEnabled
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>A component's name is its object's: renaming one renames the other.</summary>
    private protected override void WhenRenamed(string oldName)
    {
        if (SceneObject is not null && SceneObject.Name != Name)
        {
            SceneObject.Name = Name;
        }
    }

    internal static bool RunsBefore(Component a, Component b) =>
        a.Traits.Order != b.Traits.Order ? a.Traits.Order < b.Traits.Order : a.Sequence < b.Sequence;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public Component? GetComponent(Type type) => SceneObject.GetComponent(type);

    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results)
        where T : class => SceneObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public void SendMessage(string method, object? arg = null) => SceneObject.SendMessage(method, arg);

    /// <summary>Starts a routine, running it at once up to its first wait. It ends when its object is deactivated or
    /// destroyed, not when this component is disabled.</summary>
    public Routine StartRoutine(IEnumerable<RoutineWait> routine, string? name = null) =>
        RoutineScheduler.Start(this, routine, name);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine of this component that was started with <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => RoutineScheduler.StopNamed(this, name);

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    /// <summary>Calls a method of this component by name after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => NamedTimers.Add(this, method, delay, -1f);

    /// <summary>Calls a method by name after <paramref name="delay"/>, then every <paramref name="repeatRate"/>
    /// seconds of game time.</summary>
    public void InvokeRepeating(string method, float delay, float repeatRate) =>
        NamedTimers.Add(this, method, delay, repeatRate);

    public void CancelInvoke() => NamedTimers.Cancel(this, null);

    public void CancelInvoke(string method) => NamedTimers.Cancel(this, method);

    public bool IsInvoking(string method) => NamedTimers.IsInvoking(this, method);

    public bool IsInvoking() => NamedTimers.IsInvoking(this, null);

    public override string ToString() => SceneObject is null ? base.ToString() : $"{SceneObject.Name} ({GetType().Name})";

    /// <summary>Once, when the component's object is first active in a live scene.</summary>
    protected internal virtual void WhenCreated()
    {
    }

    protected internal virtual void WhenEnabled()
    {
    }

    /// <summary>Once, before the component's first frame hook, after all objects of its scene were created.</summary>
    protected internal virtual void WhenStarted()
    {
    }

    protected internal virtual void EachFrame()
    {
    }

    protected internal virtual void LateFrame()
    {
    }

    /// <summary>Once per physics step of 0.02 s game time, before the simulation.</summary>
    protected internal virtual void PhysicsStep()
    {
    }

    /// <summary>Once per frame after the cameras and canvases have drawn; the immediate drawing pass.</summary>
    protected internal virtual void DrawPass()
    {
    }

    protected internal virtual void WhenDisabled()
    {
    }

    protected internal virtual void WhenDestroyed()
    {
    }

    protected internal virtual void WhenQuitting()
    {
    }

    protected internal virtual void WhenFocusChanged(bool focused)
    {
    }

    protected internal virtual void WhenPaused(bool paused)
    {
    }

    protected internal virtual void WhenJointBreak(float breakForce)
    {
    }

    /// <summary>Runs a hook of this component, logging what it throws so that the caller carries on.</summary>
    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Created: WhenCreated(); break;
                case Hook.Enabled: WhenEnabled(); break;
                case Hook.Started: WhenStarted(); break;
                case Hook.EachFrame: EachFrame(); break;
                case Hook.LateFrame: LateFrame(); break;
                case Hook.PhysicsStep: PhysicsStep(); break;
                case Hook.DrawPass: DrawPass(); break;
                case Hook.Disabled: WhenDisabled(); break;
                case Hook.Destroyed: WhenDestroyed(); break;
                case Hook.Quitting: WhenQuitting(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal void CallFocusChanged(bool focused) => Guarded(focused, static (c, value) => c.WhenFocusChanged(value));

    internal void CallPaused(bool paused) => Guarded(paused, static (c, value) => c.WhenPaused(value));

    internal void CallJointBreak(float breakForce) => Guarded(breakForce, static (c, value) => c.WhenJointBreak(value));

    // An exception in a notice is logged and ends that notice alone.
    private void Guarded<T>(T value, Action<Component, T> hook)
    {
        try
        {
            hook(this, value);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}

/// <summary>The argument-free hooks, for <see cref="Component.Call"/>.</summary>
internal enum Hook
{
    Created,
    Enabled,
    Started,
    EachFrame,
    LateFrame,
    PhysicsStep,
    DrawPass,
    Disabled,
    Destroyed,
    Quitting,
}
