using System.Diagnostics;
using System.Runtime;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// Room changes and saves alone, several rounds over, for a profiler to watch. For each room and each save it
/// prints the longest frame, with the collector's pauses and the compiler's time over the same frames, so that a
/// first visit (code compiled for the first time) can be told from the later ones. Then the rooms again the
/// player's way, through the scene changer, which keeps each room's state as it is left and gives it back on a
/// revisit, twice over; and a save loaded in its own room and from another one.
/// </summary>
internal static class ChangeProfile
{
    public static int Run(int rounds)
    {
        using ShippedGame game = Churchyard.NewGame();
        for (int round = 0; round < rounds; round++)
        {
            foreach (string scene in Rooms.All.Append("Graveyard"))
            {
                var watch = new Watch();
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

                Console.WriteLine($"room_{round}_{scene}_ms: {longest:0.0} {watch}");
            }

            Headless.SkipUntilPlay(game);
            bool answered = false;
            Delegate_SaveFile onSaved = _ => answered = true;
            EventManager.OnFinishSaving += onSaved;
            var saving = new Watch();
            double save = 0;
            SaveSystem.SaveGame(1);
            for (int frame = 0; frame < 120 || !answered || ZovuDededoz.saveSystem!.IsGatheringSaveFiles; frame++)
            {
                save = Math.Max(save, TimeFrame(game.Host));
                if (frame > 5000)
                {
                    break;
                }
            }

            EventManager.OnFinishSaving -= onSaved;
            Console.WriteLine($"save_{round}_ms: {save:0.0} {saving}");
        }

        ThePlayersWay(game);
        return 0;
    }

    private static void ThePlayersWay(ShippedGame game)
    {
        double worstRevisit = 0;
        for (int round = 0; round < 2; round++)
        {
            foreach (string scene in Rooms.All.Append("Graveyard"))
            {
                double longest = Change(game, () => ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo(scene), true), $"walk_{round}_{scene}");
                if (round > 0)
                {
                    worstRevisit = Math.Max(worstRevisit, longest);
                }
            }
        }

        Console.WriteLine($"walk_revisit_worst_ms: {worstRevisit:0.0}");
        Headless.SkipUntilPlay(game);
        bool answered = false;
        Delegate_SaveFile onSaved = _ => answered = true;
        EventManager.OnFinishSaving += onSaved;
        SaveSystem.SaveGame(2);
        for (int frame = 0; frame < 120 || !answered || ZovuDededoz.saveSystem!.IsGatheringSaveFiles; frame++)
        {
            game.Host.Step(game.Host.FrameSeconds);
            if (frame > 5000)
            {
                break;
            }
        }

        EventManager.OnFinishSaving -= onSaved;
        Change(game, () => SaveSystem.LoadGame(2), "load_same");
        Change(game, () => ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("Church"), true), "walk_Church");
        Change(game, () => SaveSystem.LoadGame(2), "load_other");
    }

    /// <summary>Asks for a change once the game may act, and prints the longest frame from the ask until the new
    /// room has run 150 frames and is in play. The ask counts with the first frame, as a click would be in it: a
    /// save's load in its own room is carried out at once.</summary>
    private static double Change(ShippedGame game, System.Action ask, string label)
    {
        Headless.SkipUntilPlay(game);
        var watch = new Watch();
        long asked = Stopwatch.GetTimestamp();
        ask();
        double longest = Figures.Milliseconds(asked, Stopwatch.GetTimestamp());
        for (int frame = 0; frame < 150 || !ShippedGame.InGameplay; frame++)
        {
            longest = Math.Max(longest, TimeFrame(game.Host) + (frame == 0 ? longest : 0));
            if (frame > 3000)
            {
                break;
            }
        }

        Console.WriteLine($"{label}_ms: {longest:0.0} {watch}");
        return longest;
    }

    private static double TimeFrame(Stagio.Testing.TestHost host)
    {
        long start = Stopwatch.GetTimestamp();
        host.Step(host.FrameSeconds);
        return Figures.Milliseconds(start, Stopwatch.GetTimestamp());
    }

    /// <summary>The collector's pauses and collections, and the compiler's work, since it was made.</summary>
    private sealed class Watch
    {
        private readonly TimeSpan paused = GC.GetTotalPauseDuration();
        private readonly int collections = GC.CollectionCount(2);
        private readonly TimeSpan compiling = JitInfo.GetCompilationTime();
        private readonly long compiled = JitInfo.GetCompiledMethodCount();

        public override string ToString() =>
            $"paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} full {GC.CollectionCount(2) - collections} " +
            $"compiling {(JitInfo.GetCompilationTime() - compiling).TotalMilliseconds:0.0} methods {JitInfo.GetCompiledMethodCount() - compiled} " +
            $"heap {GC.GetTotalMemory(false) >> 20} MB";
    }
}
