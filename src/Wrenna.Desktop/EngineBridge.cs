using SkiaSharp;
using Stagio;

namespace Wrenna.Desktop;

/// <summary>The program's one door into the engine: start, device events, frames, picture, sound and shutdown.</summary>
internal static class EngineBridge
{
    public static bool QuitRequested { get; private set; }

    public static bool ErrorLogged { get; private set; }

    public static void Start(DesktopHost host, DesktopOptions options)
    {
        if (options.DataDir is { } dir)
        {
            DataFolder.Use(dir);
        }

        Device.Attach(host);
        Device.QuitRequested += () => QuitRequested = true;

        // TODO: Engine.Start(host), the boot scene from content/, then options.Scene once the boot scene has run.
    }

    public static void Post(in DeviceEvent e)
    {
        // TODO: Engine.Post(e) once the frame exists.
        if (e.Kind == DeviceEventKind.QuitRequested)
        {
            QuitRequested = true;
        }
    }

    public static void RunFrame(double realSeconds)
    {
        // TODO: Engine.RunFrame(realSeconds).
    }

    /// <summary>Paints the engine's picture; false while there is none to paint.</summary>
    public static bool Present(SKCanvas canvas, int width, int height)
    {
        // TODO: Screen.Present(canvas, width, height) once the renderer provides it.
        return false;
    }

    public static void PullSamples(Span<float> buffer)
    {
        // TODO: AudioOutput.Pull(buffer) once the mixer lands.
        buffer.Clear();
    }

    public static void Shutdown()
    {
        // TODO: Engine.Shutdown(), which also writes the preferences.
        if (Prefs.IsDirty)
        {
            Prefs.Save();
        }
    }
}
