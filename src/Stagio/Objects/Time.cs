namespace Stagio;

/// <summary>
/// The engine's clock: game time (scaled, capped per frame) and real time, both fed by the host.
/// </summary>
/// <remarks>Game time is 0 in the first frame. Inside a physics step the frame time is the step's length.</remarks>
public static class Time
{
    private static double gameTime;
    private static double realTime;
    private static double realNow;
    private static float deltaTime;
    private static float frameDeltaTime;
    private static float timeScale = 1f;
    private static List<PendingDelay> delays = [];

    /// <summary>Game seconds of this frame (or of the physics step being run).</summary>
    public static float DeltaTime => InPhysicsStep ? FixedDeltaTime : deltaTime;

    /// <summary>Real seconds of this frame, capped like <see cref="DeltaTime"/> but not scaled.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the engine started; stands still at time scale 0.</summary>
    public static float GameTime => (float)gameTime;

    /// <summary>Real seconds of frames since the engine started, unscaled.</summary>
    public static float RealTime => (float)realTime;

    /// <summary>Monotonic real seconds as the host reports them; the replacement for the system clocks.</summary>
    public static double RealNow => realNow;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ?
            throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.") : value;
    }

    /// <summary>The physics step, 0.02 s of game time.</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The most that one frame advances the clocks, however long the frame really took.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames begun since the engine started; 1 during the first frame.</summary>
    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; internal set; }

    /// <summary>The frame rate the host aims for; -1 for its default.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    internal static double GameTimeExact => gameTime;

    internal static double RealTimeExact => realTime;

    /// <summary>The game (scaled) seconds of this frame, for the physics accumulator.</summary>
    internal static float FrameDeltaTime => frameDeltaTime;

    /// <summary>Completes after <paramref name="seconds"/> of game time (or real time), on the engine's clock;
    /// its continuation runs on the main thread.</summary>
    public static Task Delay(float seconds, bool realTime = false)
    {
        var source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        double due = (realTime ? Time.realTime : gameTime) + Math.Max(0f, seconds);
        delays.Add(new PendingDelay(source, due, realTime, FrameCount));
        return source.Task;
    }

    /// <summary>Advances the clocks for a new frame.</summary>
    internal static void BeginFrame(double realElapsedSeconds)
    {
        if (double.IsNaN(realElapsedSeconds) || realElapsedSeconds < 0)
        {
            realElapsedSeconds = 0;
        }

        realNow += realElapsedSeconds;
        FrameCount++;
        if (FrameCount == 1)
        {
            UnscaledDeltaTime = 0f;
            deltaTime = 0f;
        }
        else
        {
            UnscaledDeltaTime = (float)Math.Min(realElapsedSeconds, MaximumDeltaTime);
            deltaTime = UnscaledDeltaTime * timeScale;
        }

        frameDeltaTime = deltaTime;
        realTime += UnscaledDeltaTime;
        gameTime += deltaTime;
    }

    /// <summary>Completes the delays that are due; their continuations are posted to the main thread.</summary>
    internal static void CompleteDueDelays()
    {
        int kept = 0;
        int count = delays.Count;
        for (int i = 0; i < count; i++)
        {
            PendingDelay d = delays[i];
            double now = d.RealTime ? realTime : gameTime;
            if (now >= d.Due && FrameCount > d.Frame)
            {
                d.Source.TrySetResult();
            }
            else
            {
                delays[kept++] = d;
            }
        }

        for (int i = count; i < delays.Count; i++)
        {
            delays[kept++] = delays[i];
        }

        delays.RemoveRange(kept, delays.Count - kept);
    }

    private readonly record struct PendingDelay(TaskCompletionSource Source, double Due, bool RealTime, int Frame);
}
