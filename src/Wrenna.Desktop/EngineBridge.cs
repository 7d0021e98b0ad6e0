using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Stagio;

namespace Wrenna.Desktop;

/// <summary>The program's one door into the engine: start, device events, frames, picture, sound and shutdown.</summary>
internal static class EngineBridge
{
    private static string? pendingScene;
    private static int framesRun;
    private static bool bootPending;

    private static Task? preloading;

    public static bool QuitRequested => Engine.QuitRequested;

    public static bool ErrorLogged { get; private set; }

    /// <summary>Starts the engine on the window's devices; <paramref name="gpu"/> is the OpenGL context, if any;
    /// <paramref name="soundOnDevice"/> says that a sound device mixes on its own thread.</summary>
    public static void Start(DesktopHost host, DesktopOptions options, GRContext? gpu, bool soundOnDevice)
    {
        Log.Logged += Print;

        // The game's scripts must be loaded before the engine starts, so that their statics are reset with the
        // engine's and content can name their components.
        if (preloading is { } loading)
        {
            preloading = null;
            loading.GetAwaiter().GetResult();
        }
        else
        {
            LoadScripts();
        }

        DataFolder.Name = "Wrenna";
        if (options.DataDir is { } dir)
        {
            DataFolder.Use(dir);
        }

        Engine.Start(host);

        // The game-services back end runs on the local client: nothing reaches an online service.
        ZarvStudios.ZarvSDK.Android.AndroidPlatformSDK.RegisterSelf(
            new ZarvStudios.ZarvSDK.Android.LocalGameServicesClient());
        Screen.GpuContext = gpu;
        Screen.PicturesLetGo = NativeHeap.GiveBackFree;

        AudioOutput.OnDevice = soundOnDevice;

        pendingScene = options.Scene;

        try
        {
            ContentLibrary.OpenDefault();
        }
        catch (ContentException e)
        {
            ContentFaults.StopStart(e);
            return;
        }
        catch (DirectoryNotFoundException e)
        {
            Log.Error(e.Message);
            return;
        }

        // The first scene of the list boots the game, once the window has shown its first picture.
        bootPending = SceneLoader.BuildScenes.Count > 0;
    }

    /// <summary>Starts loading the game's scripts (and recording their start values), reading the content
    /// folder's list of files and setting up the drawing library, while the window opens, which takes about as
    /// long; <see cref="Start"/> waits for all three. Only methods of this class are named here: the first use of
    /// the engine's assembly records its statics, which is the preload's work, not that of the thread that opens the
    /// window.</summary>
    public static void PreloadScripts() => preloading ??= Task.WhenAll(
        Task.Run(LoadScripts),
        Task.Run(PrepareContent),
        Task.Run(PrepareDrawing));

    public static void Post(in DeviceEvent e) => Engine.Post(e);

    /// <summary>Runs one frame; <paramref name="window"/> is the window's own surface of that size, when the engine
    /// may draw straight onto it.</summary>
    public static void RunFrame(double realSeconds, int width, int height, SKSurface? window = null)
    {
        Screen.Width = width;
        Screen.Height = height;
        Screen.DrawOnHost(window, width, height);
        Engine.RunFrame(realSeconds);
        framesRun++;
        if (bootPending)
        {
            bootPending = false;
            SceneLoader.Load(0);
        }

        // The boot scene loads at the end of the second frame and starts in the third; the asked-for scene follows.
        if (framesRun == 3)
        {
            // Starting the engine and the boot scene leaves much of the heap garbage, spread all through it. Collected,
            // compacted and handed back once now, before the first room builds on top of it, it holds about 10 MB
            // less when that room loads. The boot scene only waits meanwhile: no room is kept waiting.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        if (pendingScene is { } scene && framesRun >= 3)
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

    /// <summary>Paints the engine's last picture onto the window's canvas.</summary>
    public static void Present(SKCanvas canvas, int width, int height) => Screen.Present(canvas, width, height);

    public static void Shutdown()
    {
        Engine.Shutdown();
        Log.Logged -= Print;
    }

    private static void LoadScripts()
    {
        // The engine records its own statics first, and from then on those of each assembly that loads.
        RuntimeHelpers.RunModuleConstructor(typeof(Engine).Module.ModuleHandle);
        Assembly.Load("Zarv");
        Assembly.Load("Wrenna");

        // What the start and the first content file would look up in them, side by side.
        var names = Task.Run(ContentTypes.Prepare);
        Engine.FindStartHooks();
        names.GetAwaiter().GetResult();
    }

    private static void PrepareContent() => ContentLibrary.PrepareDefault();

    /// <summary>The drawing library sets itself up, the installed fonts among the rest, when the first paint of the
    /// process is made, which would otherwise be the engine's at its start.</summary>
    private static void PrepareDrawing()
    {
        using var paint = new SKPaint();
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
