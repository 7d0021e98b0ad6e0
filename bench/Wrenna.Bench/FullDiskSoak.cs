/*
 * Checks that a full disk costs the player nothing already stored. Run makes a temporary folder,
 * mounts a small memory file system on it if it can, and plays one game there through three
 * stages: a good save, then writes that must fail after Fill, then recovery after Free. Check
 * gathers broken expectations in a list instead of throwing, so later checks still run, and Run
 * returns their number. Without a mount, the static DataFiles.FullDisk hook stands in for the full
 * disk, and it must be cleared before the run ends.
 */
using System.Diagnostics;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// A disk that fills up: the game plays in a small memory file system of its own (where the machine lets one be
/// mounted; else every write is made to fail as on a full disk), saves, and then the disk is filled. Saving, an
/// option and an unlock must then fail without leaving a temporary file or changing the stored save; once there is
/// room again, the unlock reaches the disk by itself and the old save still loads.
/// </summary>
internal static class FullDiskSoak
{
    public static int Run()
    {
        string folder = Directory.CreateTempSubdirectory("wrenna-full-").FullName;
        bool mounted = Mount(folder);
        var failures = new List<string>();
        ShippedGame? game = null;
        // Lies inside the mounted folder, so that it uses up the same space as the game's files.
        string filler = Path.Combine(folder, "filler");
        try
        {
            game = Churchyard.NewGame(folder);
            SaveSystem.SaveGame(1);
            game.Host.RunUntil(() => SaveSystem.DoesSaveExist(1) && !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
            game.Seconds(1);
            string save = Path.Combine(folder, SaveFileHandler_SystemFile.GetSaveFilename(1));
            string before = File.ReadAllText(save);
            string record = Path.Combine(folder, "0", PersistentDataHandler.filename);

            Fill(mounted, filler);
            string failed = "";
            // A non-empty text is the signal the wait below looks for, so an empty message is
            // replaced.
            EventManager.OnFailSaving += (_, message) => failed = message.Length > 0 ? message : "(no message)";
            // The stored save holds 1 here, so a save that got through would differ from the text
            // kept in before.
            GlobalVariables.SetIntegerValue(0, 2);
            SaveSystem.SaveGame(1);
            ZovuDededoz.options?.SetLanguage(2);
            ZovuDededoz.options?.SavePrefs();
            PersistentDataHandler.OnAchievementChange("FinishDayThree", false);
            game.Host.RunUntil(() => failed.Length > 0, 600);
            game.Seconds(2);

            Check(failures, File.ReadAllText(save) == before, "the stored save changed on the full disk");
            Check(failures, Temporaries(folder).Length == 0,
                "temporary files were left on the full disk: " + string.Join(", ", Temporaries(folder)));
            Check(failures, PersistentDataHandler.HasUnwrittenChanges, "the unlock was not kept for a later write");

            Free(mounted, filler);
            // Nothing asks for the unlock again: the wait covers one retry interval with two
            // seconds to spare.
            game.Seconds(PersistentDataHandler.RetrySeconds + 2);
            // The record's first field is a set of bits, and 4 is the one this unlock must set: 5
            // passes (5 & 4 = 4), 3 does not. A missing file or a field that is no number counts
            // as not written.
            bool unlockWritten = File.Exists(record) && uint.TryParse(File.ReadAllText(record).Split('|')[0], out uint bits) &&
                                 (bits & 4) != 0;
            Check(failures, unlockWritten, "the unlock made on the full disk never reached profile.dat");
            ZovuDededoz.options?.SetLanguage(3);
            // Unlike the unlock, the preferences are asked to be saved again.
            ZovuDededoz.options?.SavePrefs();
            game.Seconds(1);
            Check(failures, Prefs.WriteFailure is null, "the preferences were not written once there was room");

            // Neither the stored 1 nor the 2 set on the full disk, so only a real load can bring
            // back 1.
            GlobalVariables.SetIntegerValue(0, 5);
            SaveSystem.LoadGame(1);
            game.Host.RunUntil(() => ShippedGame.InGameplay, 1200);
            game.Seconds(1);
            Check(failures, GlobalVariables.GetIntegerValue(0) == 1, "the old save did not load after the full disk");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An exception ends the remaining checks and counts as one failure.
            failures.Add($"{e.GetType().Name}: {e.Message.Split('\n')[0]}");
        }
        finally
        {
            // Run may get here before Free was reached, and the hook is static: left set, it would
            // go on failing writes.
            DataFiles.FullDisk = null;
            try
            {
                // The order matters: files still open would keep the file system busy and umount
                // would fail, and a folder cannot be removed while something is mounted on it.
                game?.Host.Dispose();
            }
            catch (Exception)
            {
                // The failed writes are logged as errors, which are this run's to judge.
            }

            if (mounted)
            {
                Command("umount", folder);
            }

            Directory.Delete(folder, recursive: true);
        }

        // 1 when a real file system was filled, 0 when the failures were made by the hook.
        Figures.Print("full_disk_real", mounted ? 1 : 0);
        Figures.Print("full_disk_failures", failures.Count);
        foreach (string failure in failures)
        {
            Console.WriteLine("failure: full disk: " + failure);
        }

        return failures.Count;
    }

    private static void Check(List<string> failures, bool held, string failure)
    {
        if (!held)
        {
            failures.Add(failure);
        }
    }

    private static string[] Temporaries(string folder) =>
        [.. Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories).Select(Path.GetFileName).OfType<string>()];

    /// <summary>
    /// Mounting needs privileges, so without them the command is not even tried. The size of 8 MB
    /// keeps the filling short.
    /// </summary>
    private static bool Mount(string folder) =>
        Environment.IsPrivilegedProcess && Command("mount", "-t", "tmpfs", "-o", "size=8m", "tmpfs", folder);

    private static void Fill(bool mounted, string filler)
    {
        if (!mounted)
        {
            DataFiles.FullDisk = _ => true;
            return;
        }

        // A buffer size of 1 turns off the stream's own buffering, so the full disk shows in
        // Write, inside the try, and not when the stream is closed.
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        // 64 KB a block, so at most 128 blocks fit in the 8 MB.
        byte[] block = new byte[64 << 10];
        try
        {
            while (true)
            {
                stream.Write(block);
                stream.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static void Free(bool mounted, string filler)
    {
        // Cleared in both cases; the filler exists only on a mounted disk.
        DataFiles.FullDisk = null;
        if (mounted)
        {
            File.Delete(filler);
        }
    }

    private static bool Command(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            // Each argument is passed whole and without a shell, so a folder name with spaces
            // needs no quoting.
            info.ArgumentList.Add(arg);
        }

        try
        {
            using Process process = Process.Start(info)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // The program could not be started, for instance because it is not installed; to the
            // caller that is the same as a non-zero exit code.
            return false;
        }
    }
}
