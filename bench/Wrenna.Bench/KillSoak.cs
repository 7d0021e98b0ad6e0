using System.Diagnostics;
using System.Globalization;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// Kills the real process while it writes: a saver process plays into the churchyard and then saves games,
/// changes options and unlocks or resets achievements without pause; it is killed at a random moment, and after
/// every few kills a checker process reads every file back with the game's own loaders.
/// </summary>
internal static class KillSoak
{
    private const int Lanes = 4;

    /// <summary>The parent: <paramref name="kills"/> kills in all, spread over parallel lanes of their own folders.</summary>
    public static int Run(int seed, int kills)
    {
        int each = (kills + Lanes - 1) / Lanes;
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => Lane(seed + lane, each))).ToArray();
        Task.WaitAll(lanes);
        int done = lanes.Sum(lane => lane.Result.Kills);
        List<string> failures = [.. lanes.SelectMany(lane => lane.Result.Failures)];
        Figures.Print("kills", done);
        Figures.Print("kill_checked_loads", lanes.Sum(lane => lane.Result.Loads));
        Figures.Print("kill_failures", failures.Count);
        foreach (string failure in failures)
        {
            Console.WriteLine($"failure: {failure} (seed {seed})");
        }

        return failures.Count;
    }

    private static (int Kills, int Loads, List<string> Failures) Lane(int seed, int kills)
    {
        var random = new Random(seed);
        string folder = Path.Combine(Path.GetTempPath(), "wrenna-kills-" + seed.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var failures = new List<string>();
        int done = 0;
        int loads = 0;
        try
        {
            for (int i = 0; i < kills && failures.Count == 0; i++)
            {
                using Process saver = Start("soak-saver", folder, random.Next().ToString(CultureInfo.InvariantCulture));
                string? line;
                while ((line = saver.StandardOutput.ReadLine()) is not null && line != "ready")
                {
                }

                if (line is null)
                {
                    failures.Add($"the saver stopped before it was ready (lane {seed}, kill {i + 1}): {saver.StandardError.ReadToEnd()}");
                    break;
                }

                Thread.Sleep(random.Next(20, 900));
                saver.Kill();
                saver.WaitForExit();
                done++;
                if (done % 5 == 0 || i == kills - 1)
                {
                    using Process checker = Start("soak-check", folder);
                    string output = checker.StandardOutput.ReadToEnd();
                    checker.WaitForExit();
                    loads += output.Split('\n').Count(l => l.StartsWith("loaded: ", StringComparison.Ordinal));
                    if (checker.ExitCode != 0)
                    {
                        failures.Add($"after kill {done} in lane {seed} the files did not load: " +
                                     string.Join(" | ", output.Split('\n').Where(l => l.StartsWith("failure", StringComparison.Ordinal))));
                    }
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        return (done, loads, failures);
    }

    /// <summary>The saver: never ends by itself.</summary>
    public static int Saver(string folder, int seed)
    {
        var random = new Random(seed);
        using ShippedGame game = Churchyard.NewGame(folder);
        Console.WriteLine("ready");
        string[] achievements = [.. Enum.GetValues<eAchievement>().Where(a => a != eAchievement.ACHIEVEMENT_COUNT)
            .Select(a => Utility.GetEnumDesc(a))];
        while (true)
        {
            switch (random.Next(3))
            {
                case 0:
                    SaveSystem.SaveGame(1 + random.Next(3));
                    break;
                case 1:
                    ZovuDededoz.options?.SetLanguage(random.Next(9));
                    ZovuDededoz.options?.SavePrefs();
                    break;
                default:
                    PersistentDataHandler.OnAchievementChange(achievements[random.Next(achievements.Length)], random.Next(2) == 0);
                    break;
            }

            game.Host.RunFrames(1 + random.Next(4));
        }
    }

    /// <summary>The checker: reads the options, the achievements and every saved game back; exit 0 when all load.</summary>
    public static int Check(string folder)
    {
        int failures = 0;
        ShippedGame? game = null;
        try
        {
            game = ShippedGame.Start(dataFolder: folder);
            Screen.PaintPixels = false;
            game.AwaitTitle();
            PersistentDataHandler.LoadDataFromDisk();
            foreach (int slot in new[] { 1, 2, 3 })
            {
                if (!SaveSystem.DoesSaveExist(slot))
                {
                    continue;
                }

                GlobalVariables.SetIntegerValue(0, 5);
                SaveSystem.LoadGame(slot);
                game.Host.RunUntil(() => game.Scene == "Graveyard" && ShippedGame.InGameplay, 1200);
                if (GlobalVariables.GetIntegerValue(0) != 1)
                {
                    Console.WriteLine($"failure: save {slot} did not load");
                    failures++;
                }
                else
                {
                    Console.WriteLine("loaded: save " + slot);
                }
            }

            foreach (LogEntry error in game.Host.Errors)
            {
                Console.WriteLine($"failure: {error.Message.Split('\n')[0]}");
                failures++;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.WriteLine($"failure: {e.Message}");
            failures++;
        }
        finally
        {
            try
            {
                game?.Host.Dispose();
            }
            catch (Exception)
            {
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(KillSoak).Assembly.Location);
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        return Process.Start(info) ?? throw new InvalidOperationException("could not start " + args[0]);
    }
}
