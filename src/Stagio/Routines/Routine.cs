namespace Stagio;

/// <summary>
/// A running routine (see <see cref="Component.StartRoutine"/>): its handle for stopping it or waiting for it.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<RoutineWait>? body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    public bool IsRunning { get; internal set; }

    public string? Name { get; }

    internal Component Owner { get; }

    internal IEnumerator<RoutineWait>? Body { get; set; }

    /// <summary>True while its code runs, so that a stop from inside lets it run on to its next wait.</summary>
    internal bool Executing { get; set; }

    /// <summary>Routines waiting for this one to end.</summary>
    internal List<Routine>? Waiters { get; set; }

    /// <summary>Stops the routine. Stopped from inside, it still runs on to its next wait.</summary>
    public void Stop() => RoutineScheduler.Stop(this);

    public override string ToString() => $"Routine {Name ?? "(unnamed)"} of {Owner}";
}
