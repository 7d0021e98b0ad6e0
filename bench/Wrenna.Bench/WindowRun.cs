using System.Diagnostics;
using System.Runtime;
using Wrenna.Desktop;

namespace Wrenna.Bench;

/// <summary>
/// The game in its real window, uncapped: it starts, enters the churchyard, and once Wrenna may act there turns
/// the rain on, holds the key that shows every hotspot's name, keeps her walking across the yard and talking, and
/// times the frames. Then it visits every scene of the game and reads the peak memory. It uses nothing of the tests,
/// whose assemblies would otherwise load into the process and count in its memory: what it measures is the game as it
/// ships.
/// </summary>
internal sealed class WindowRun : IFrameProbe
{
    private const string BusiestRoom = "Graveyard";
    private const int WarmUpFrames = 120;
    private const int RoomFrames = 90;

    // Far more frames than the boot, the walk into the churchyard and its opening scene take, even on a busy machine.
    private const int StartingFramesAtMost = 3000;
    private static readonly Vector3[] WalkEnds = [new(2f, -3.5f, 0f), new(-12f, -3.5f, 0f)];

    private readonly int measuredFrames;
    private readonly List<double> frameTimes = [];
    private readonly Queue<string> roomsToVisit = new();
    private Stage stage = Stage.Starting;
    private int stageFrame;
    private int walkEnd;
    private long lastPresent;
    private TimeSpan busyProcessorTime;
    private TimeSpan busyCompiling;
    private long busyCompiled;
    private TimeSpan busyCollecting;
    private double startupMs = double.NaN;
    private bool gaveUp;
    private string lastScene = "";

    private WindowRun(int measuredFrames) => this.measuredFrames = measuredFrames;

    private enum Stage
    {
        Starting,
        Busy,
        Visiting,
        Finished,
    }

    public bool Done => stage == Stage.Finished || gaveUp;

    /// <summary>Whether the player may act and has nothing on its way: no list holds the game, no scene is loading,
    /// the camera is not fading and Wrenna is not walking to a hotspot to use it.</summary>
    private static bool PlayerMayAct => ZovuDededoz.stateHandler is { } state && state.IsInGameplay()
        && ZovuDededoz.sceneChanger is { isLoading: false } && ZovuDededoz.mainCamera is { } camera && !camera.isFading()
        && !(ZovuDededoz.playerInteraction is { } interaction && interaction.GetHotspotMovingTo() != null);

    public static int Run(string dataDir, int width, int height, int measuredFrames)
    {
        var run = new WindowRun(measuredFrames);
        var options = new DesktopOptions
        {
            DataDir = dataDir,
            Scene = BusiestRoom,
            Width = width,
            Height = height,
            Uncapped = true,
            Probe = run,
        };
        int code = Wrenna.Desktop.Program.RunWindow(options);
        if (run.frameTimes.Count == 0)
        {
            Console.Error.WriteLine(run.gaveUp
                ? $"window: the churchyard gave Wrenna no control within {StartingFramesAtMost} frames (" +
                  (run.lastScene.Length == 0 ? "no scene was open" : $"the scene open was '{run.lastScene}'") +
                  "); is the game's content there?"
                : "window: the busiest room was never reached.");
            return 1;
        }

        Figures.Print("game_frame_ms", Figures.Median(run.frameTimes));
        Figures.Print("game_frame_cpu_ms", run.busyProcessorTime.TotalMilliseconds / run.frameTimes.Count);
        // What the runtime itself took over the same frames, in all: a run that still compiles or collects while it
        // is measured is slower for it.
        Figures.Print("game_busy_compiling_ms", run.busyCompiling.TotalMilliseconds);
        Figures.Print("game_busy_compiled_methods", run.busyCompiled);
        Figures.Print("game_busy_collecting_ms", run.busyCollecting.TotalMilliseconds);
        Figures.Print("game_startup_ms", run.startupMs);
        Figures.Print("game_memory_kb", Figures.PeakResidentKilobytes());
        return code;
    }

    public void BeforeFrame(int frame)
    {
        stageFrame++;
        if (stage == Stage.Starting)
        {
            lastScene = SceneLoader.ActiveScene.Name;
        }

        if (stage == Stage.Starting && stageFrame > StartingFramesAtMost)
        {
            gaveUp = true;
            return;
        }

        switch (stage)
        {
            case Stage.Starting when SceneLoader.ActiveScene.Name == BusiestRoom && !PlayerMayAct
                                     && stageFrame % 30 == 0:
                // The room's opening scene is skipped as a player may skip it.
                Engine.Post(DeviceEvent.KeyDown(KeyCode.Return));
                Engine.Post(DeviceEvent.KeyUp(KeyCode.Return));
                Engine.Post(DeviceEvent.KeyDown(KeyCode.Space));
                Engine.Post(DeviceEvent.KeyUp(KeyCode.Space));
                break;
            case Stage.Starting when SceneLoader.ActiveScene.Name == BusiestRoom && PlayerMayAct:
                GlobalVariables.SetIntegerValue(1, 0);
                Engine.Post(DeviceEvent.KeyDown(KeyCode.Tab));
                Enter(Stage.Busy);
                break;
            case Stage.Busy:
                KeepBusy();
                if (stageFrame > WarmUpFrames + measuredFrames)
                {
                    Engine.Post(DeviceEvent.KeyUp(KeyCode.Tab));
                    foreach (string scene in Rooms.All)
                    {
                        roomsToVisit.Enqueue(scene);
                    }

                    Enter(Stage.Visiting);
                }

                break;
            case Stage.Visiting when stageFrame >= RoomFrames:
                if (roomsToVisit.TryDequeue(out string? next))
                {
                    SceneLoader.Load(next);
                    stageFrame = 0;
                }
                else
                {
                    PrintMemory();
                    Enter(Stage.Finished);
                }

                break;
        }
    }

    public void AfterPresent(int frame, double shownAt)
    {
        // A frame shown from the window's presenter thread is heard of a little later, by the main thread.
        double sinceShown = Math.Max(0.0, FramePacer.Now - shownAt);
        long now = Stopwatch.GetTimestamp() - (long)(sinceShown * Stopwatch.Frequency);
        if (frame == 0)
        {
            startupMs = Figures.MillisecondsSinceProcessStart() - (sinceShown * 1000.0);
        }
        else if (stage == Stage.Busy && stageFrame > WarmUpFrames)
        {
            frameTimes.Add(Figures.Milliseconds(lastPresent, now));
            if (stageFrame == WarmUpFrames + 1)
            {
                busyProcessorTime -= Process.GetCurrentProcess().TotalProcessorTime;
                busyCompiling -= JitInfo.GetCompilationTime();
                busyCompiled -= JitInfo.GetCompiledMethodCount();
                busyCollecting -= GC.GetTotalPauseDuration();
            }
            else if (stageFrame == WarmUpFrames + measuredFrames)
            {
                busyProcessorTime += Process.GetCurrentProcess().TotalProcessorTime;
                busyCompiling += JitInfo.GetCompilationTime();
                busyCompiled += JitInfo.GetCompiledMethodCount();
                busyCollecting += GC.GetTotalPauseDuration();
            }
        }

        lastPresent = now;
    }

    /// <summary>Where the memory stands after every room: the resident pages backed by no file (heaps, pictures,
    /// sound) and by files (code and mapped libraries), the managed heap, and what of it is live, in all and in the
    /// large objects (long arrays: decoded sound and pictures).</summary>
    private static void PrintMemory()
    {
        Figures.Print("game_rss_anon_kb", Figures.StatusKilobytes("RssAnon"));
        Figures.Print("game_rss_file_kb", Figures.StatusKilobytes("RssFile"));
        Figures.Print("game_managed_heap_kb", GC.GetGCMemoryInfo().HeapSizeBytes / 1024);
        Figures.Print("game_managed_live_kb", GC.GetTotalMemory(forceFullCollection: true) / 1024);
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        Figures.Print("game_large_objects_kb", gc.GenerationInfo[3].SizeAfterBytes / 1024);
    }

    private void Enter(Stage next)
    {
        stage = next;
        stageFrame = 0;
    }

    private void KeepBusy()
    {
        if (ZovuDededoz.player is not { } player)
        {
            return;
        }

        if (player.charState == CharState.Idle)
        {
            walkEnd = 1 - walkEnd;
            player.MoveToPoint(WalkEnds[walkEnd], false, true);
        }

        if (ZovuDededoz.dialog is { } dialog && !dialog.CharacterIsSpeaking(player))
        {
            dialog.StartDialog(player, "Rain on the stones, and every name on them washing a little fainter.", true);
        }
    }
}
