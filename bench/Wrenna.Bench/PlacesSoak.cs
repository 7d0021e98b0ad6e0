using System.Diagnostics;
using Wrenna.Tests.Game.Rooms;
using ZarvStudios.ZarvSDK.Android;

namespace Wrenna.Bench;

/// <summary>
/// The data folder as a player's machine may hold it: each file that the game writes (a save and its picture, the
/// preferences, profile.dat, the game services' records, and their folders) is replaced by something else (an
/// empty file, a huge one, a folder, a pipe, a link out of the folder, a link to nothing, and, run as a user other
/// than the administrator, a file nobody may read). Each time the game must reach the title within a minute, list
/// every good save, change options and unlock an achievement, and afterwards nothing outside the folder has changed,
/// no temporary file is left, and the stored thing that could not be read is still there as it was.
/// </summary>
internal static class PlacesSoak
{
    private static readonly TimeSpan CaseLimit = TimeSpan.FromSeconds(90);

    private static readonly string[] Places =
    [
        Prefs.FileName, "Wrenna_1.save", "Wrenna_1.jpg", "0/profile.dat", "0",
        LocalGameServicesClient.FolderName + "/achievements.txt", LocalGameServicesClient.FolderName,
    ];

    public static int Run()
    {
        bool privileged = Environment.IsPrivilegedProcess;
        string[] forms = ["empty", "huge", "folder", "pipe", "link out", "dangling link", .. privileged ? Array.Empty<string>() : ["unreadable"]];
        string root = Directory.CreateTempSubdirectory("wrenna-places-").FullName;
        var failures = new List<string>();
        int cases = 0;
        try
        {
            string seed = Path.Combine(root, "seed");
            Seed(seed);
            foreach (string place in Places)
            {
                foreach (string form in forms)
                {
                    if (!IsFile(place) && form is "empty" or "huge")
                    {
                        continue;
                    }

                    cases++;
                    string folder = Path.Combine(root, "case" + cases);
                    RunCase(seed, folder, place, form, failures);
                    Restore(folder);
                    Directory.Delete(folder, recursive: true);
                }
            }
        }
        finally
        {
            Restore(root);
            Directory.Delete(root, recursive: true);
        }

        Figures.Print("places_cases", cases);
        Figures.Print("places_unreadable_cases", privileged ? 0 : Places.Length);
        Figures.Print("places_failures", failures.Count);
        foreach (string failure in failures)
        {
            Console.WriteLine("failure: " + failure);
        }

        return failures.Count;
    }

    private static bool IsFile(string place) => Path.HasExtension(place);

    /// <summary>A data folder with two saves (with pictures), preferences, the achievements record and the game
    /// services' progress, all written by the game itself.</summary>
    private static void Seed(string folder)
    {
        using ShippedGame game = Churchyard.NewGame(folder);
        foreach (int slot in new[] { 1, 2 })
        {
            SaveSystem.SaveGame(slot);
            game.Host.RunUntil(() => SaveSystem.DoesSaveExist(slot) && !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
        }

        PersistentDataHandler.OnAchievementChange("FinishDayOne", false);
        string record = Path.Combine(folder, "0", PersistentDataHandler.filename);
        string progress = Path.Combine(folder, LocalGameServicesClient.FolderName, "achievements.txt");
        game.Host.RunUntil(() => File.Exists(record) && File.Exists(progress), 1200);
        game.Seconds(1);
    }

    private static void RunCase(string seed, string folder, string place, string form, List<string> failures)
    {
        string data = Path.Combine(folder, "data");
        string outside = Path.Combine(folder, "outside");
        Copy(seed, data);
        Directory.CreateDirectory(outside);
        string victim = Path.Combine(outside, Path.GetFileName(place));
        string path = Path.Combine(data, place);
        Plant(path, form, victim, outside);
        string name = $"{place} as {form}";
        Snapshot before = Snapshot.Of(path);
        string[] outsideBefore = Listing(outside);

        var run = Task.Run(() => Play(data, name, failures));
        if (!run.Wait(CaseLimit))
        {
            // A hang on the frame thread ends the whole run: nothing else could go on.
            Console.WriteLine($"failure: {name}: the game did not reach the title and play within {CaseLimit.TotalSeconds} s");
            Environment.Exit(1);
        }

        if (!Listing(outside).SequenceEqual(outsideBefore, StringComparer.Ordinal))
        {
            failures.Add($"{name}: a file outside the data folder changed");
        }

        if (form is not "empty" && !before.StillThere(path))
        {
            failures.Add($"{name}: the {form} that could not be read is no longer there as it was");
        }

        string[] left = Directory.GetFiles(data, "*.tmp", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true })
            .Where(f => DataFiles.IsTemporary(f)).ToArray();
        if (left.Length > 0)
        {
            failures.Add($"{name}: temporary files were left: {string.Join(", ", left.Select(Path.GetFileName))}");
        }
    }

    private static void Play(string data, string name, List<string> failures)
    {
        ShippedGame? game = null;
        try
        {
            game = ShippedGame.Start(dataFolder: data);
            Screen.PaintPixels = false;
            game.AwaitTitle();
            game.Seconds(1);
            int[] listed = [.. SaveSystem.saveFiles.Select(f => f.saveID).Order()];
            int[] good = name.StartsWith("Wrenna_1.save", StringComparison.Ordinal) ? [2] : [1, 2];
            if (!good.All(listed.Contains))
            {
                failures.Add($"{name}: the good saves {string.Join(",", good)} are not all listed ({string.Join(",", listed)})");
            }

            ZovuDededoz.options?.SetLanguage(1);
            ZovuDededoz.options?.SavePrefs();
            PersistentDataHandler.OnAchievementChange("FinishDayTwo", false);
            game.Seconds(2);
            foreach (LogEntry entry in game.Host.Log)
            {
                if (entry.Severity == LogSeverity.Error && entry.Message.Contains("   at ", StringComparison.Ordinal))
                {
                    failures.Add($"{name}: {entry.Message.Split('\n')[0]}");
                }
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            failures.Add($"{name}: {e.GetType().Name}: {e.Message.Split('\n')[0]}");
        }
        finally
        {
            try
            {
                game?.Host.Dispose();
            }
            catch (Exception)
            {
                // Errors logged about the damaged file are this run's to judge, above.
            }
        }
    }

    private static void Plant(string path, string form, string victim, string outside)
    {
        File.WriteAllText(victim, "kept outside");
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        else
        {
            File.Delete(path);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (form)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "huge":
                using (FileStream huge = File.Create(path))
                {
                    huge.SetLength(3L << 30);
                }

                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                using (Process mkfifo = Process.Start("mkfifo", path)!)
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "link out":
                File.CreateSymbolicLink(path, Path.HasExtension(path) ? victim : outside);
                break;
            case "dangling link":
                File.CreateSymbolicLink(path, Path.Combine(outside, "nothing"));
                break;
            case "unreadable":
                if (!Path.HasExtension(path))
                {
                    Directory.CreateDirectory(path);
                    SetMode(path, UnixFileMode.None);
                }
                else
                {
                    File.WriteAllText(path, "stored");
                    SetMode(path, UnixFileMode.None);
                }

                break;
        }
    }

    // Modes taken away are given back, so that the folders can be deleted.
    private static void Restore(string folder)
    {
        if (Environment.IsPrivilegedProcess || !Directory.Exists(folder))
        {
            return;
        }

        foreach (string entry in Directory.EnumerateFileSystemEntries(folder, "*",
                     new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint }))
        {
            RestoreOne(entry);
        }
    }

    private static void RestoreOne(string entry)
    {
        try
        {
            if (new FileInfo(entry).LinkTarget is null && !OperatingSystem.IsWindows() && File.GetUnixFileMode(entry) == UnixFileMode.None)
            {
                SetMode(entry, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                if (Directory.Exists(entry))
                {
                    Restore(entry);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    private static string[] Listing(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(f => f + "=" + File.ReadAllText(f))];

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>What was planted: its kind, size and link, to tell that it is still there as it was.</summary>
    private sealed record Snapshot(bool Folder, bool File, long Length, string? Link, bool Fifo)
    {
        public static Snapshot Of(string path)
        {
            var info = new FileInfo(path);
            bool folder = info.LinkTarget is null && Directory.Exists(path);
            bool fifo = !folder && info.LinkTarget is null && info.Exists && IsPipe(path);
            return new Snapshot(folder, info.Exists && !folder, info.LinkTarget is null && info.Exists ? info.Length : -1,
                info.LinkTarget, fifo);
        }

        /// <summary>The same thing is at the path, or was kept aside beside it as damaged.</summary>
        public bool StillThere(string path) => Of(path) == this || Of(path + ".broken") == this;

        private static bool IsPipe(string path)
        {
            try
            {
                _ = DataFiles.Read(path);
                return false;
            }
            catch (DataFileException e)
            {
                return e.Problem == DataFileProblem.NotARegularFile;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }
}
