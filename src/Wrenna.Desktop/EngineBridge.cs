using SkiaSharp;
using Stagio;

namespace Wrenna.Desktop;

/// <summary>The program's one door into the engine: start, device events, frames, picture, sound and shutdown.</summary>
internal static class EngineBridge
{
    private static string? pendingScene;
    private static int framesRun;

    public static bool QuitRequested => Engine.QuitRequested;

    public static bool ErrorLogged { get; private set; }

    public static void Start(DesktopHost host, DesktopOptions options)
    {
        Log.Logged += Print;
        if (options.DataDir is { } dir)
        {
            DataFolder.Use(dir);
        }

        Engine.Start(host);

        pendingScene = options.Scene;

        // TODO: open the content folder (ContentLibrary.OpenDefault) and load the boot scene once content lands.
        if (SceneLoader.BuildScenes.Count > 0)
        {
            SceneLoader.Load(0);
        }
    }

    public static void Post(in DeviceEvent e) => Engine.Post(e);

    public static void RunFrame(double realSeconds)
    {
        Engine.RunFrame(realSeconds);
        framesRun++;

        // The boot scene loads at the end of the first frame and starts in the second; the asked-for scene follows.
        if (pendingScene is { } scene && framesRun >= 2)
        {
            pendingScene = null;
            try
            {
                SceneLoader.Load(scene);
            }
            catch (ArgumentException e)
            {
                Log.Error($"--scene {scene}: {e.Message}");
            }
        }
    }

    /// <summary>Paints the engine's picture; false while there is none to paint.</summary>
    public static bool Present(SKCanvas canvas, int width, int height)
    {
        // TODO: Screen.Present(canvas, width, height) once the renderer lands.
        return false;
    }

    public static void PullSamples(Span<float> buffer)
    {
        // TODO: AudioOutput.Pull(buffer) once the mixer lands.
        buffer.Clear();
    }

    public static void Shutdown()
    {
        Engine.Shutdown();
        Log.Logged -= Print;
    }

    private static void Print(LogEntry entry)
    {
        if (entry.Severity == LogSeverity.Error)
        {
            ErrorLogged = true;
        }

        var writer = entry.Severity == LogSeverity.Info ? Console.Out : Console.Error;
        writer.WriteLine($"{entry.Severity.ToString().ToLowerInvariant()}: {entry.Message}");
    }
}
