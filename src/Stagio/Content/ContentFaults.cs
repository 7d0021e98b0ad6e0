namespace Stagio;

/// <summary>
/// The faults in content met in this run, each told once: the log gets one line with its file, line and cause and no
/// stack, however often the broken file is asked for, so that a second fault is not buried under the first.
/// </summary>
public static class ContentFaults
{
    private static readonly object Gate = new();
    private static List<ContentException> faults = [];
    private static HashSet<string> told = new(StringComparer.Ordinal);
    private static ContentException? stopping;

    /// <summary>Raised once for each new fault, on the thread that met it.</summary>
    public static event Action<ContentException>? Reported;

    /// <summary>The faults of this run, in the order they were met.</summary>
    public static IReadOnlyList<ContentException> All
    {
        get
        {
            lock (Gate)
            {
                return [.. faults];
            }
        }
    }

    /// <summary>The fault without which the game cannot go on, once one was met (see <see cref="StopStart"/>).</summary>
    public static ContentException? Stopping => stopping;

    /// <summary>Tells a fault, unless it was told before in this run.</summary>
    public static void Report(ContentException fault, StagioObject? context = null)
    {
        lock (Gate)
        {
            if (!told.Add(fault.Message))
            {
                return;
            }

            faults.Add(fault);
        }

        Log.Error(fault.Message, context);
        Reported?.Invoke(fault);
    }

    /// <summary>
    /// Tells a fault in content that the game cannot start without (a manager asset, say), and asks the engine to
    /// quit: a game that runs on without it only shows a black screen.
    /// </summary>
    public static void StopStart(ContentException fault)
    {
        stopping ??= fault;
        Report(fault);
        Engine.RequestQuit();
    }

    /// <summary>The content fault that an exception is or carries, if any.</summary>
    public static ContentException? Find(Exception exception)
    {
        for (Exception? e = exception; e is not null; e = e.InnerException)
        {
            if (e is ContentException fault)
            {
                return fault;
            }
        }

        return null;
    }
}
