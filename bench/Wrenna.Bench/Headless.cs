using System.Diagnostics;
using Wrenna.Tests.Game.Rooms;
using BenchStage = Wrenna.Tests.Characters.Stage;

namespace Wrenna.Bench;

/// <summary>
/// The figures that need no window: frames run on the test host with painting off, timed with the wall clock.
/// </summary>
internal static class Headless
{
    private static readonly Vector3[] WalkEnds = [new(2f, -3.5f, 0f), new(-12f, -3.5f, 0f)];

    public static int Run()
    {
        ShippedGameFigures();
        NavigationFigures();
        EvasionFigures();
        GrowthFigure();
        return 0;
    }

    private static void ShippedGameFigures()
    {
        using ShippedGame game = Churchyard.NewGame();

        // Standing in the room, nothing asked of the game.
        game.Host.RunFrames(120);
        const int idleFrames = 600;
        long before = GC.GetTotalAllocatedBytes(precise: true);
        game.Host.RunFrames(idleFrames);
        long after = GC.GetTotalAllocatedBytes(precise: true);
        Figures.Print("idle_bytes_per_frame", (after - before) / idleFrames);

        // The busiest room: rain, every hotspot's name shown, Wrenna walking and talking.
        List<double> updates = BusyFrames(game, 2400);
        Figures.Print("update_p99_ms", Figures.Percentile(updates, 0.99));
        Figures.Print("update_median_ms", Figures.Median(updates));

        // Every room change: the longest frame from the request until the new room has run a second.
        double longestChange = 0;
        string longestRoom = "";
        foreach (string scene in Rooms.All.Append("Graveyard"))
        {
            SceneLoader.Load(scene);
            double longest = 0;
            for (int frame = 0; frame < 150 || ZovuDededoz.sceneChanger is { isLoading: true }; frame++)
            {
                longest = Math.Max(longest, TimeFrame(game.Host));
                if (frame > 2000)
                {
                    break;
                }
            }

            if (longest > longestChange)
            {
                longestChange = longest;
                longestRoom = scene;
            }
        }

        Figures.Print("room_change_ms", longestChange);
        Console.WriteLine($"room_change_slowest: {longestRoom}");
        SkipUntilPlay(game);

        // A save made after every room has been visited, so that it holds each room's record, then its load. Its
        // files are written in the background, so the frames are timed until the game has answered it, however
        // long the disk takes.
        double save = 0;
        bool answered = false;
        string? refused = null;
        Delegate_SaveFile onSaved = _ => answered = true;
        Delegate_SaveID onRefused = (_, message) => (answered, refused) = (true, message);
        EventManager.OnFinishSaving += onSaved;
        EventManager.OnFailSaving += onRefused;
        try
        {
            SaveSystem.SaveGame(1);
            long asked = Stopwatch.GetTimestamp();
            for (int frame = 0; frame < 120 || !answered || ZovuDededoz.saveSystem!.IsGatheringSaveFiles; frame++)
            {
                save = Math.Max(save, TimeFrame(game.Host));
                if (Figures.Milliseconds(asked, Stopwatch.GetTimestamp()) > 30_000)
                {
                    throw new InvalidOperationException("The save was not answered within 30 s.");
                }
            }
        }
        finally
        {
            EventManager.OnFinishSaving -= onSaved;
            EventManager.OnFailSaving -= onRefused;
        }

        if (refused != null)
        {
            throw new InvalidOperationException("The save failed: " + refused);
        }

        Figures.Print("save_ms", save);

        // The day is moved on after saving, so that the load shows by bringing it back.
        GlobalVariables.SetIntegerValue(0, 5);
        // The ask counts with the first frame, as a click on Load would be in it: a save of the room that is open is
        // taken back within the call.
        long loading = Stopwatch.GetTimestamp();
        SaveSystem.LoadGame(1);
        double asking = Figures.Milliseconds(loading, Stopwatch.GetTimestamp());
        double load = 0;
        for (int frame = 0; frame < 300 || !ShippedGame.InGameplay; frame++)
        {
            load = Math.Max(load, TimeFrame(game.Host) + (frame == 0 ? asking : 0));
            if (frame > 3000)
            {
                break;
            }
        }

        if (GlobalVariables.GetIntegerValue(0) != 1)
        {
            throw new InvalidOperationException("The save did not load: the day is still " + GlobalVariables.GetIntegerValue(0) + ". " +
                string.Join("\n", game.Host.Log.TakeLast(15).Select(e => e.Severity + " " + e.Message)));
        }

        Figures.Print("load_ms", load);
    }

    /// <summary>Frames in the busiest room (rain, every hotspot's name shown, Wrenna walking and talking), each timed;
    /// first warmed up (<see cref="Figures.WarmUp"/>) unless asked not to.</summary>
    public static List<double> BusyFrames(ShippedGame game, int frames, bool warmUp = true)
    {
        GlobalVariables.SetIntegerValue(1, 0);
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Tab));
        var busy = new BusyRoom(game);
        if (warmUp)
        {
            Figures.WarmUp(() => busy.Frame());
        }

        var updates = new List<double>();
        for (int frame = 0; frame < frames; frame++)
        {
            updates.Add(busy.Frame());
        }

        // However long the warming took, the room is left in the same state: Wrenna silent and standing.
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Tab));
        ZovuDededoz.dialog?.KillDialog(true, true);
        ZovuDededoz.player?.EndPath();
        game.Host.RunFrames(60);
        return updates;
    }

    /// <summary>Keeps Wrenna walking to and fro and talking, and times each frame.</summary>
    private sealed class BusyRoom(ShippedGame game)
    {
        private int walkEnd;

        public double Frame()
        {
            if (ZovuDededoz.player is { } player)
            {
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

            return TimeFrame(game.Host);
        }
    }

    /// <summary>The busiest room alone, for longer, for a profiler to watch.</summary>
    public static int Busy()
    {
        using ShippedGame game = Churchyard.NewGame();
        game.Host.RunFrames(120);
        int collections = GC.CollectionCount(0);
        List<double> updates = BusyFrames(game, 6000);
        Figures.Print("update_p99_ms", Figures.Percentile(updates, 0.99));
        Figures.Print("update_median_ms", Figures.Median(updates));
        Figures.Print("gen0_collections", GC.CollectionCount(0) - collections);
        return 0;
    }

    /// <summary>
    /// One route and one rebuild on a floor of 100 corners with five holes, no evasion, accuracy 0.5. A route is one
    /// whose start cannot see its target, so that the walk must bend (a straight walk asks one line and costs next to
    /// nothing); the figures are taken after the code has warmed up, so that they time the search and not the
    /// compiler.
    /// </summary>
    private static void NavigationFigures()
    {
        // A wavy ring: its corners stand in and out, so routes must bend round them.
        using BenchStage stage = BenchStage.Start(outline: BenchStage.WavyRing(100, 20f, 18f));
        stage.Mesh!.accuracy = 0.5f;
        for (int i = 0; i < 5; i++)
        {
            float angle = MathF.Tau * i / 5;
            stage.AddHole("Hole" + i, new Vector3(MathF.Cos(angle) * 9f, MathF.Sin(angle) * 9f, 0f), BenchStage.Box(2f, 1.5f));
        }

        var engine = (NavigationEngine_PolygonCollider)stage.Navigation.navigationEngine!;
        engine.ResetHoles(stage.Mesh);

        // Half a second of routes and a few rebuilds first: the runtime compiles hot code again, optimised, only
        // after it has run for a while.
        var random = new Random(7);
        long warmUntil = Stopwatch.GetTimestamp() + (Stopwatch.Frequency / 2);
        while (Stopwatch.GetTimestamp() < warmUntil)
        {
            engine.GetPointsArray(RandomPoint(random), RandomPoint(random));
        }

        for (int i = 0; i < 5; i++)
        {
            engine.ResetHoles(stage.Mesh);
        }

        var routes = new List<double>();
        while (routes.Count < 400)
        {
            Vector3 from = RandomPoint(random);
            Vector3 to = RandomPoint(random);
            long start = Stopwatch.GetTimestamp();
            Vector3[] points = engine.GetPointsArray(from, to);
            long end = Stopwatch.GetTimestamp();
            if (points.Length > 1)
            {
                routes.Add(Figures.Milliseconds(start, end));
            }
        }

        var rebuilds = new List<double>();
        for (int i = 0; i < 20; i++)
        {
            long start = Stopwatch.GetTimestamp();
            engine.ResetHoles(stage.Mesh);
            rebuilds.Add(Figures.Milliseconds(start, Stopwatch.GetTimestamp()));
        }

        Figures.Print("path_ms", Figures.Percentile(routes, 0.99));
        Figures.Print("path_median_ms", Figures.Median(routes));
        Figures.Print("rebuild_ms", Figures.Percentile(rebuilds, 0.99));
    }

    /// <summary>
    /// Routes on the same floor with the rooms' own settings (evasion of standing characters, four points a ring,
    /// accuracy 1) and ten characters standing about, each ring a hole of its own, so that every request plans
    /// round them. The routes are also checked against those of a graph whose every line is tested.
    /// </summary>
    private static void EvasionFigures()
    {
        using BenchStage stage = BenchStage.Start(outline: BenchStage.WavyRing(100, 20f, 18f),
            evasion: CharacterEvasion.OnlyStationaryCharacters);
        stage.Mesh!.accuracy = 1f;
        for (int i = 0; i < 5; i++)
        {
            float angle = MathF.Tau * i / 5;
            stage.AddHole("Hole" + i, new Vector3(MathF.Cos(angle) * 9f, MathF.Sin(angle) * 9f, 0f), BenchStage.Box(2f, 1.5f));
        }

        var random = new Random(5);
        for (int i = 0; i < 10; i++)
        {
            NPC npc = stage.AddCharacter<NPC>("Bystander" + i, RandomPoint(random));
            npc.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.5f;
        }

        stage.Host.RunFrames(1);
        var engine = (NavigationEngine_PolygonCollider)stage.Navigation.navigationEngine!;
        engine.ResetHoles(stage.Mesh);

        long warmUntil = Stopwatch.GetTimestamp() + (Stopwatch.Frequency / 2);
        while (Stopwatch.GetTimestamp() < warmUntil)
        {
            engine.GetPointsArray(RandomPoint(random), RandomPoint(random));
        }

        var routes = new List<double>();
        var asked = new List<(Vector3 From, Vector3 To, Vector3[] Route)>();
        while (routes.Count < 500)
        {
            Vector3 from = RandomPoint(random);
            Vector3 to = RandomPoint(random);
            long start = Stopwatch.GetTimestamp();
            Vector3[] points = engine.GetPointsArray(from, to);
            long end = Stopwatch.GetTimestamp();
            if (points.Length > 1)
            {
                routes.Add(Figures.Milliseconds(start, end));
                asked.Add((from, to, points));
            }
        }

        // The check: every fifth route again, planned over the whole graph.
        var whole = new Wrenna.Tests.Characters.WholeGraphRoutes(stage.Mesh);
        int differing = 0;
        for (int i = 0; i < asked.Count; i += 5)
        {
            if (!whole.Plan(asked[i].From, asked[i].To).SequenceEqual(asked[i].Route))
            {
                differing++;
            }
        }

        Figures.Print("path_evasion_p99_ms", Figures.Percentile(routes, 0.99));
        Figures.Print("path_evasion_median_ms", Figures.Median(routes));
        Figures.Print("path_evasion_differing", differing);
    }

    /// <summary>The navigation figures alone, a few times over, for a profiler to watch.</summary>
    public static int Paths()
    {
        for (int i = 0; i < 5; i++)
        {
            NavigationFigures();
        }

        return 0;
    }

    /// <summary>The evasion figures alone.</summary>
    public static int Evasion()
    {
        EvasionFigures();
        return 0;
    }

    private static Vector3 RandomPoint(Random random)
    {
        float angle = (float)(random.NextDouble() * MathF.Tau);
        float radius = (float)(random.NextDouble() * 17.0);
        return new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
    }

    /// <summary>A frame without painting with 1,000 hotspots and 100 characters, over one with a tenth of them.</summary>
    private static void GrowthFigure()
    {
        double small = CrowdFrameMs(100, 10);
        double large = CrowdFrameMs(1000, 100);
        Figures.Print("growth_10x", large / small);
    }

    /// <summary>The large crowd alone, for a profiler to watch.</summary>
    public static int Crowd()
    {
        Figures.Print("crowd_frame_ms", CrowdFrameMs(1000, 100));
        return 0;
    }

    private static double CrowdFrameMs(int hotspots, int characters)
    {
        using BenchStage stage = BenchStage.Start(outline: [new(-60f, -60f), new(60f, -60f), new(60f, 60f), new(-60f, 60f)]);
        Screen.PaintPixels = false;
        var random = new Random(11);
        for (int i = 0; i < hotspots; i++)
        {
            var spot = new SceneObject("Spot" + i);
            spot.Transform.Position = new Vector3((float)(random.NextDouble() * 100.0) - 50f, (float)(random.NextDouble() * 100.0) - 50f, 0f);
            BoxCollider2D box = spot.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            Hotspot hotspot = spot.AddComponent<Hotspot>();
            hotspot.hotspotName = "Spot " + i;
        }

        var walkers = new List<NPC>();
        for (int i = 0; i < characters; i++)
        {
            walkers.Add(stage.AddCharacter<NPC>("Walker" + i, RandomPoint(random)));
        }

        stage.Host.RunFrames(10);
        var frames = new List<double>();
        for (int frame = 0; frame < 600; frame++)
        {
            NPC walker = walkers[frame % walkers.Count];
            if (walker.charState == CharState.Idle)
            {
                walker.MoveToPoint(RandomPoint(random), false, true);
            }

            double ms = TimeFrame(stage.Host);
            if (frame >= 100)
            {
                frames.Add(ms);
            }
        }

        return Figures.Median(frames);
    }

    /// <summary>Skips what plays (cutscenes, lines) as a player may, until the player may act again.</summary>
    internal static void SkipUntilPlay(ShippedGame game)
    {
        for (int frame = 0; !ShippedGame.InGameplay; frame++)
        {
            if (frame > 6000)
            {
                throw new TimeoutException("The player never got control back in " + game.Scene + ": " +
                    $"{ZovuDededoz.stateHandler?.gameState}, loading {ZovuDededoz.sceneChanger?.isLoading}, " +
                    $"fading {ZovuDededoz.mainCamera?.isFading()}.");
            }

            if (frame % 30 == 29)
            {
                Engine.Post(DeviceEvent.KeyDown(KeyCode.Return));
                Engine.Post(DeviceEvent.KeyUp(KeyCode.Return));
                Engine.Post(DeviceEvent.KeyDown(KeyCode.Space));
                Engine.Post(DeviceEvent.KeyUp(KeyCode.Space));
            }

            game.Host.RunFrames(1);
        }
    }

    private static double TimeFrame(Stagio.Testing.TestHost host)
    {
        long start = Stopwatch.GetTimestamp();
        host.Step(host.FrameSeconds);
        return Figures.Milliseconds(start, Stopwatch.GetTimestamp());
    }
}
