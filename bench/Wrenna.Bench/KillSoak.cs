/*
 * Runs a crash test as a parent and two kinds of child process, all from this same assembly. Run
 * spreads the kills over parallel lanes. Each lane starts a saver, waits for its "ready" line,
 * kills it after a random delay, and from time to time starts a checker on the same folder. Parent
 * and children talk only through standard output and the exit code, so the prefixes "loaded: ",
 * "stored: " and "failure" that Check prints must match those Lane looks for.
 */
using System.Diagnostics;
using System.Globalization;
using Wrenna.Tests.Game.Rooms;
using ZarvStudios.ZarvSDK.Android;

namespace Wrenna.Bench;

/// <summary>
/// Kills the real process while it writes: a saver process plays into the churchyard and then saves games (with
/// their pictures), changes options, unlocks achievements and writes the game services' scores and cloud saves
/// without pause; it is killed at a random moment, and after every few kills a checker process reads every file
/// back with the game's own loaders. Links planted at the old fixed temporary names lead out of the folder: the
/// file outside must never change. A kill's temporary files must be gone once the checker has started, and what a
/// check found stored (saves, unlocks) must still be there at the next.
/// </summary>
internal static class KillSoak
{
    private const int Lanes = 4;

    /// <summary>The parent: <paramref name="kills"/> kills in all, spread over parallel lanes of their own folders.</summary>
    public static int Run(int seed, int kills)
    {
        // Rounds up so that no requested kill is dropped: 10 kills over 4 lanes give (10 + 3) / 4
        // = 3 each, 12 in all.
        int each = (kills + Lanes - 1) / Lanes;
        // Every lane gets its own seed, and Lane names its folder after it, so lanes of one run
        // never write to the same files: seed 7 uses 7 to 10.
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => Lane(seed + lane, each))).ToArray();
        Task.WaitAll(lanes);
        // May be lower than the number asked for, because a lane stops at its first failure.
        int done = lanes.Sum(lane => lane.Result.Kills);
        List<string> failures = [.. lanes.SelectMany(lane => lane.Result.Failures)];
        Figures.Print("kills", done);
        Figures.Print("kill_checked_loads", lanes.Sum(lane => lane.Result.Loads));
        Figures.Print("kill_failures", failures.Count);
        foreach (string failure in failures)
        {
            // Prints the base seed, the one to pass to Run again; the lane number inside a message
            // is that lane's own seed.
            Console.WriteLine($"failure: {failure} (seed {seed})");
        }

        return failures.Count;
    }

    private static (int Kills, int Loads, List<string> Failures) Lane(int seed, int kills)
    {
        var random = new Random(seed);
        string folder = Path.Combine(Path.GetTempPath(), "wrenna-kills-" + seed.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        string outside = folder + "-outside";
        Directory.CreateDirectory(outside);
        string victim = Path.Combine(outside, "victim");
        File.WriteAllText(victim, "kept outside");
        // A write that opened one of these fixed names would follow the link and change the
        // victim, which is how a stray write shows.
        foreach (string planted in new[] { "prefs.json.tmp", "Wrenna_1.save.tmp", "Wrenna_2.jpg.tmp", "0/profile.dat.tmp" })
        {
            string at = Path.Combine(folder, planted);
            Directory.CreateDirectory(Path.GetDirectoryName(at)!);
            File.CreateSymbolicLink(at, victim);
        }

        var failures = new List<string>();
        int done = 0;
        int loads = 0;
        // Everything any check in this lane has reported as stored; it only grows, so a loss is
        // noticed however many checks later it happens.
        var stored = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            for (int i = 0; i < kills && failures.Count == 0; i++)
            {
                using Process saver = Start("soak-saver", folder, random.Next().ToString(CultureInfo.InvariantCulture));
                string? line;
                // Skips whatever the game prints while starting. A null line means the output
                // closed, so the saver ended without getting as far as "ready".
                while ((line = saver.StandardOutput.ReadLine()) is not null && line != "ready")
                {
                }

                if (line is null)
                {
                    failures.Add($"the saver stopped before it was ready (lane {seed}, kill {i + 1}): {saver.StandardError.ReadToEnd()}");
                    break;
                }

                // Waits 20 to 899 ms, as the upper bound is exclusive, so kills fall at different
                // points of the writing.
                Thread.Sleep(random.Next(20, 900));
                saver.Kill();
                // The saver must be gone before the next process opens the same folder.
                saver.WaitForExit();
                done++;
                // Checks after every fifth kill and after the last one, so the tail is covered
                // too: 12 kills are checked after 5, 10 and 12.
                if (done % 5 == 0 || i == kills - 1)
                {
                    using Process checker = Start("soak-check", folder);
                    // Reads to the end before waiting for the exit; the other way round, a checker
                    // that filled the pipe would block and the wait would never return.
                    string output = checker.StandardOutput.ReadToEnd();
                    checker.WaitForExit();
                    loads += output.Split('\n').Count(l => l.StartsWith("loaded: ", StringComparison.Ordinal));
                    if (checker.ExitCode != 0)
                    {
                        failures.Add($"after kill {done} in lane {seed} the files did not load: " +
                                     string.Join(" | ", output.Split('\n').Where(l => l.StartsWith("failure", StringComparison.Ordinal))));
                    }

                    // What one check found stored is still there at the next: saves and unlocks are never lost.
                    var found = output.Split('\n').Where(l => l.StartsWith("stored: ", StringComparison.Ordinal))
                        .Select(l => l["stored: ".Length..].Trim()).ToHashSet(StringComparer.Ordinal);
                    // With "save 1" and "save 2" known from before and only "save 1" found now,
                    // "save 2" is reported as lost.
                    if (stored.Except(found).ToList() is { Count: > 0 } lost)
                    {
                        failures.Add($"after kill {done} in lane {seed} these were lost: {string.Join(", ", lost)}");
                    }

                    stored.UnionWith(found);
                    if (File.ReadAllText(victim) != "kept outside")
                    {
                        failures.Add($"after kill {done} in lane {seed} a file outside the data folder was written");
                    }
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(outside, recursive: true);
        }

        return (done, loads, failures);
    }

    /// <summary>The saver: never ends by itself.</summary>
    public static int Saver(string folder, int seed)
    {
        var random = new Random(seed);
        using ShippedGame game = Churchyard.NewGame(folder);
        // Sent only once the game is in play, so the parent's delay is spent on the writes below
        // and not on starting up.
        Console.WriteLine("ready");
        // The count member is left out because it marks the number of achievements and is not one
        // itself.
        string[] achievements = [.. Enum.GetValues<eAchievement>().Where(a => a != eAchievement.ACHIEVEMENT_COUNT)
            .Select(a => Utility.GetEnumDesc(a))];
        var services = new LocalGameServicesClient();
        var cloud = new SavedGameMetadata { Filename = "cloud" };
        while (true)
        {
            switch (random.Next(5))
            {
                case 0:
                    // Slots 1 to 3, the same ones Check tries to load.
                    SaveSystem.SaveGame(1 + random.Next(3));
                    break;
                case 1:
                    ZovuDededoz.options?.SetLanguage(random.Next(9));
                    ZovuDededoz.options?.SavePrefs();
                    break;
                case 2:
                    // Unlocks only: what was stored must stay stored.
                    PersistentDataHandler.OnAchievementChange(achievements[random.Next(achievements.Length)], false);
                    break;
                case 3:
                    services.ReportScore(random.Next(1000), "soak", _ => { });
                    break;
                default:
                    services.CommitUpdate(cloud, new SavedGameMetadataUpdate
                    {
                        Description = "soak " + random.Next(),
                        CoverImagePng = [1, 2, 3]
                    }, new byte[random.Next(1, 5000)], (_, _) => { });
                    break;
            }

            // One to four frames pass between actions, so their spacing varies along with the
            // order.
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
            // Links are left out: those at temporary names were planted by Lane and are not
            // remains of a kill.
            string[] left = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Where(f => DataFiles.IsTemporary(f) && new FileInfo(f).LinkTarget is null).ToArray();
            if (left.Length > 0)
            {
                Console.WriteLine($"failure: the temporary files of the kill were not removed at the start: {left.Length}");
                failures++;
            }

            game.Seconds(1);
            for (int i = 0; i < (int)eAchievement.ACHIEVEMENT_COUNT; i++)
            {
                if (PersistentDataHandler.IsAchievementAchieved(i))
                {
                    Console.WriteLine("stored: achievement " + i);
                }
            }

            foreach (string line in ReadServicesFile(Path.Combine(folder, LocalGameServicesClient.FolderName, "scores.txt")))
            {
                if (line.Split('\t').Length != 4)
                {
                    Console.WriteLine("failure: a line of scores.txt is cut");
                    failures++;
                }
            }

            new LocalGameServicesClient().FetchAllSavedGames(DataSource.ReadCacheOrNetwork, (_, games) =>
            {
                foreach (SavedGameMetadata saved in games)
                {
                    Console.WriteLine("stored: cloud save " + saved.Filename);
                }
            });
            game.Host.RunFrames(2);
            foreach (int slot in new[] { 1, 2, 3 })
            {
                // An empty slot is no failure here, since the kill may have come before its first
                // save; Lane notices if a slot seen earlier has vanished.
                if (!SaveSystem.DoesSaveExist(slot))
                {
                    continue;
                }

                // Overwrites the variable first, so that the 1 expected below can only come from
                // the load. Without this, the 1 left by slot 1 would make a failed load of slot 2
                // look good.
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
                    Console.WriteLine("stored: save " + slot);
                }
            }

            // Errors logged at any point of the check fail it, even if every save loaded. Only the
            // first line is printed, because Lane reads the output line by line.
            foreach (LogEntry error in game.Host.Errors)
            {
                Console.WriteLine($"failure: {error.Message.Split('\n')[0]}");
                failures++;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Turns an exception into a failure line and exit code 1, so Lane can report its
            // reason.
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

    /// <summary>
    /// A missing file counts as having no lines, so a kill before the first score is not a failure.
    /// </summary>
    private static string[] ReadServicesFile(string path) =>
        File.Exists(path) ? File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries) : [];

    /// <summary>
    /// Starts this assembly again under dotnet; the first argument picks the role, and the rest are
    /// passed on to it.
    /// </summary>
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
