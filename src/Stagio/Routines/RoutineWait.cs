namespace Stagio;

/// <summary>
/// What a routine waits for at a <c>yield return</c>: a frame, the frame's end, a physics step, seconds of game or
/// real time, another routine, a task or operation, or a condition.
/// </summary>
/// <remarks>A small value, so that waiting allocates nothing. A wait shorter than a frame lasts one frame.</remarks>
public readonly struct RoutineWait
{
    private RoutineWait(WaitKind kind, float seconds = 0f, object? target = null)
    {
        Kind = kind;
        Duration = seconds;
        Target = target;
    }

    /// <summary>Resume after EachFrame of the next frame.</summary>
    public static RoutineWait NextFrame => new(WaitKind.NextFrame);

    /// <summary>Resume at the end of this frame, after drawing; begun at a frame's end, at the next one's.</summary>
    public static RoutineWait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Resume after the next physics step.</summary>
    public static RoutineWait NextPhysicsStep => new(WaitKind.NextPhysicsStep);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Target { get; }

    /// <summary>Resume once this many seconds of game time have passed; stands still at time scale 0.</summary>
    public static RoutineWait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Resume once this many seconds of real time have passed, paused or not.</summary>
    public static RoutineWait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume when another routine has ended (at once if it already has).</summary>
    public static RoutineWait For(Routine routine) => new(WaitKind.Routine, target: routine);

    /// <summary>Resume when a task has completed (at once if it already has).</summary>
    public static RoutineWait For(Task task) => new(WaitKind.Task, target: task);

    /// <summary>Resume when an operation is done (at once if it already is).</summary>
    public static RoutineWait For(AsyncOperation operation) => new(WaitKind.Operation, target: operation);

    public static implicit operator RoutineWait(Routine routine) => For(routine);

    public static implicit operator RoutineWait(AsyncOperation operation) => For(operation);

    public override string ToString() => Kind switch
    {
        WaitKind.GameSeconds or WaitKind.RealSeconds => $"{Kind} {Duration}",
        _ => Kind.ToString(),
    };
}

/// <summary>The kinds of <see cref="RoutineWait"/>; the default value waits for the next frame.</summary>
internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    NextPhysicsStep,
    GameSeconds,
    RealSeconds,
    Routine,
    Task,
    Operation,
}
