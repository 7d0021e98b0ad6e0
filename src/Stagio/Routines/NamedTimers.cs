/*
 * Keeps a list of pending calls by method name, due on the game clock. Add appends a timer with an
 * absolute due time, and Run calls the due ones through MessageSender. Cancel merely marks a
 * timer; Run skips marked ones and removes them after its loop, so a called method can cancel
 * timers without shifting the indexes Run is using.
 */
namespace Stagio;

/// <summary>
/// The timers started by <see cref="Component.Invoke"/> and <see cref="Component.InvokeRepeating"/>: separate from
/// routines, on game time, standing still at time scale 0.
/// </summary>
internal static class NamedTimers
{
    private static List<Timer> timers = [];

    public static void Add(Component owner, string method, float delay, float repeatRate)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (!MessageSender.HasMethod(owner.GetType(), method))
        {
            Log.Error($"{owner.GetType().Name} has no method \"{method}\" to invoke.", owner);
            return;
        }

        // A negative delay counts as zero: at game time 10, a delay of -1 is due at 10.
        timers.Add(new Timer
        {
            Owner = owner,
            Method = method,
            Due = Time.GameTimeExact + Math.Max(0f, delay),
            Repeat = repeatRate,
        });
    }

    /// <summary>
    /// A null method name matches all of the owner's timers.
    /// </summary>
    public static void Cancel(Component owner, string? method)
    {
        foreach (Timer t in timers)
        {
            if (ReferenceEquals(t.Owner, owner) && (method is null || t.Method == method))
            {
                t.Cancelled = true;
            }
        }
    }

    public static bool IsInvoking(Component owner, string? method)
    {
        foreach (Timer t in timers)
        {
            if (!t.Cancelled && ReferenceEquals(t.Owner, owner) && (method is null || t.Method == method))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Fires the timers that are due, after EachFrame.</summary>
    public static void Run()
    {
        if (timers.Count == 0 || Time.TimeScale == 0f)
        {
            return;
        }

        double now = Time.GameTimeExact;
        // Fixed before the loop, so a timer added by a called method waits for a later Run.
        int count = timers.Count;
        for (int i = 0; i < count; i++)
        {
            Timer t = timers[i];
            if (t.Cancelled || t.Owner.IsDestroyed || t.Due > now)
            {
                continue;
            }

            if (t.Repeat > 0f)
            {
                // Counts from the old due time, not from now, so lateness doesn't add up: due at
                // 1.0, repeating by 0.5 and run at 1.1, it is next due at 1.5.
                t.Due += t.Repeat;
            }
            else
            {
                // Marked before the call, so inside its own method a one-shot timer no longer
                // counts as invoking.
                t.Cancelled = true;
            }

            MessageSender.TryCall(t.Owner, t.Method, null, publicOnly: false);
        }

        timers.RemoveAll(static t => t.Cancelled || t.Owner.IsDestroyed);
    }

    private sealed class Timer
    {
        public required Component Owner { get; init; }

        public required string Method { get; init; }

        public double Due { get; set; }

        public float Repeat { get; init; }

        public bool Cancelled { get; set; }
    }
}
