namespace Stagio;

/// <summary>
/// An engine area (input, physics, animation, audio, rendering, UI) that plugs into the phases of a frame.
/// </summary>
/// <remarks>
/// Register a system with <see cref="Register{T}"/>, lazily or from a <see cref="BeforeFirstSceneAttribute"/> method:
/// like all state, the registration ends when the engine shuts down, so a system registered at every start is a fresh
/// instance in each run. Within a phase, systems run by <see cref="Order"/>, then in order of registration.
/// </remarks>
public abstract class EngineSystem
{
    public virtual int Order => 0;

    /// <summary>Remembers the system type until the engine shuts down; while the engine runs, also returns this run's
    /// instance, made and added if need be (null while it does not run: the next start makes it).</summary>
    public static T? Register<T>()
        where T : EngineSystem, new() => Engine.RegisterSystem<T>();

    /// <summary>The system of type <typeparamref name="T"/> in this run, or null.</summary>
    public static T? Get<T>()
        where T : EngineSystem => Engine.GetSystem<T>();

    /// <summary>First in the frame: input is sampled here.</summary>
    protected internal virtual void BeginFrame()
    {
    }

    /// <summary>Once per physics step, after the components' PhysicsStep.</summary>
    protected internal virtual void Simulate(float stepSeconds)
    {
    }

    /// <summary>Before EachFrame: the UI event system.</summary>
    protected internal virtual void BeforeUpdate()
    {
    }

    /// <summary>After EachFrame, named timers and routines.</summary>
    protected internal virtual void AfterUpdate()
    {
    }

    /// <summary>Animators, sprite animations and sequencers, before LateFrame.</summary>
    protected internal virtual void Animate(float deltaTime)
    {
    }

    /// <summary>After LateFrame: layout.</summary>
    protected internal virtual void AfterLateFrame()
    {
    }

    /// <summary>Cameras and canvases draw, before the DrawPass hooks.</summary>
    protected internal virtual void Render()
    {
    }

    /// <summary>Right after the DrawPass hooks: the drawing pass paints what they drew.</summary>
    protected internal virtual void AfterDrawPass()
    {
    }

    /// <summary>Last in the frame, after deferred destruction and scene loads.</summary>
    protected internal virtual void EndFrame()
    {
    }

    /// <summary>At engine shutdown: let go of devices and return to start values.</summary>
    protected internal virtual void Reset()
    {
    }
}
