namespace Stagio.Testing;

/// <summary>
/// Runs the engine without a window for a test: a hand-driven clock, scripted devices, a temporary data folder and
/// the log in memory. An error logged that the test did not expect fails the test when the host is disposed; when
/// the test failed an assertion of its own as well, that failure is reported first.
/// </summary>
/// <example>
/// <code>
/// using var host = TestHost.Start();
/// host.RegisterScene("Yard", scene => new SceneObject("Gate"));
/// host.LoadScene("Yard");
/// host.RunFrames(3);
/// </code>
/// </example>
public sealed class TestHost : IDisposable
{
    private readonly List<LogEntry> log = [];
    private readonly List<string> expectedErrors = [];
    private readonly Dictionary<string, Action<Scene>> scenes = new(StringComparer.Ordinal);
    private bool disposed;

    // The test's own last failure: an assertion failed, or a wait in vain. Disposing at the end of a using block
    // cannot see the exception on its way out, so the host watches for them.
    private Exception? lastFailure;

    private readonly bool ownsDataFolder;

    private TestHost(string? dataFolder)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "stagio-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Devices = new TestDevices();
    }

    /// <summary>The folder for this host's saved data: a fresh one, deleted on dispose, unless one was given.</summary>
    public string DataFolder { get; }

    public TestDevices Devices { get; }

    /// <summary>Real seconds per frame for <see cref="RunFrames"/>; 1/60 by default.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>Raised after each frame that the host runs, for a test that looks at every frame.</summary>
    public event Action? FrameRan;

    /// <summary>Everything logged since the host started, across restarts.</summary>
    public IReadOnlyList<LogEntry> Log => log;

    /// <summary>The log's errors, across restarts.</summary>
    public IEnumerable<LogEntry> Errors => log.Where(e => e.Severity == LogSeverity.Error);

    /// <summary>Starts the engine; <paramref name="dataFolder"/> keeps the saved data in a folder of the caller's,
    /// which outlives the host.</summary>
    public static TestHost Start(string? dataFolder = null)
    {
        // Whatever an earlier test did without a running engine goes back to start values first.
        Engine.Shutdown();
        var host = new TestHost(dataFolder);
        host.Boot();
        return host;
    }

    /// <summary>Registers a scene built by code; it is registered again after a restart.</summary>
    public TestHost RegisterScene(string name, Action<Scene> build)
    {
        scenes[name] = build;
        SceneLoader.Register(name, build);
        return this;
    }

    /// <summary>Loads a scene and runs the frame at whose end it loads; its objects start in the next frame.</summary>
    public TestHost LoadScene(string name, LoadMode mode = LoadMode.Single)
    {
        SceneLoader.Load(name, mode);
        Step(FrameSeconds);
        return this;
    }

    /// <summary>Runs one frame after <paramref name="seconds"/> of real time.</summary>
    public TestHost Step(double seconds)
    {
        RunFrame(seconds);
        return this;
    }

    public TestHost RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            RunFrame(FrameSeconds);
        }

        return this;
    }

    private static readonly TimeSpan GracePeriod = TimeSpan.FromSeconds(10);

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/> and a grace period,
    /// naming what it waited for (<paramref name="what"/>) in its message.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 1000, string what = "the condition")
    {
        for (int frames = 0; frames < maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            RunFrame(FrameSeconds);
        }

        // Work off the main thread (file writes, decoding) takes real time, which a busy machine stretches over more
        // frames than usual: give it a grace period in real time before failing.
        var grace = System.Diagnostics.Stopwatch.StartNew();
        for (int frames = maxFrames; grace.Elapsed < GracePeriod; frames++)
        {
            if (condition())
            {
                return frames;
            }

            Thread.Sleep(1);
            RunFrame(FrameSeconds);
        }

        if (condition())
        {
            return maxFrames;
        }

        lastFailure = new TimeoutException(
            $"Waited {maxFrames} frames and {GracePeriod.TotalSeconds:0} s more, in vain: {what}.");
        throw lastFailure;
    }

    private void RunFrame(double seconds)
    {
        Engine.RunFrame(seconds);
        FrameRan?.Invoke();
    }

    /// <summary>Shuts the engine down and starts it again, as a new process would, with the same data folder.
    /// </summary>
    public TestHost Restart()
    {
        Engine.Shutdown();
        Boot();
        return this;
    }

    /// <summary>Declares an error (a fragment of its message) that the test expects; it must appear.</summary>
    public void ExpectError(string fragment) => expectedErrors.Add(fragment);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            Engine.Shutdown();
        }
        finally
        {
            Stagio.Log.Logged -= Record;
            AppDomain.CurrentDomain.FirstChanceException -= NoteAssertion;
            try
            {
                if (ownsDataFolder)
                {
                    Directory.Delete(DataFolder, recursive: true);
                }
            }
            catch (IOException)
            {
                // A file still open; the temporary folder is the system's to clear.
            }
        }

        CheckErrors();
    }

    private void Boot()
    {
        Stagio.Log.Logged -= Record;
        AppDomain.CurrentDomain.FirstChanceException -= NoteAssertion;
        AppDomain.CurrentDomain.FirstChanceException += NoteAssertion;
        Stagio.DataFolder.Use(DataFolder);
        Engine.Start(Devices);
        Stagio.Log.Logged += Record;
        foreach ((string name, Action<Scene> build) in scenes)
        {
            SceneLoader.Register(name, build);
        }
    }

    private void Record(LogEntry entry)
    {
        lock (log)
        {
            log.Add(entry);
        }
    }

    private void NoteAssertion(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
    {
        for (Type? type = e.Exception.GetType(); type != null; type = type.BaseType)
        {
            if (type.FullName == "Xunit.Sdk.XunitException")
            {
                lastFailure = e.Exception;
                return;
            }
        }
    }

    private void CheckErrors()
    {
        var unexpected = new List<string>();
        var unmet = new List<string>(expectedErrors);
        foreach (LogEntry error in Errors)
        {
            string? match = expectedErrors.FirstOrDefault(f => error.Message.Contains(f, StringComparison.Ordinal));
            if (match is null)
            {
                unexpected.Add(error.ToString());
            }
            else
            {
                unmet.Remove(match);
            }
        }

        if (unexpected.Count > 0 || unmet.Count > 0)
        {
            string text = string.Join(Environment.NewLine, unexpected.Select(e => "logged: " + e)
                .Concat(unmet.Select(f => "expected but not logged: " + f)));
            string difference = "The log's errors differ from those expected:" + Environment.NewLine + text;
            if (lastFailure is { } failure)
            {
                throw new InvalidOperationException(
                    "The test failed: " + failure.GetType().Name + ": " + failure.Message + Environment.NewLine +
                    Environment.NewLine + difference, failure);
            }

            throw new InvalidOperationException(difference);
        }
    }
}
