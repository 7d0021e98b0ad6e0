using System.Diagnostics;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// A data folder that cannot be written: a game is saved, the folder is then made unwritable (immutable, which
/// holds even for the system's administrator), and saving again must fail, be reported to the game's screens (the
/// failed-saving event with its message) and be told to the player on screen, while the old save still loads.
/// </summary>
internal static class ReadOnlySoak
{
    public static int Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "wrenna-readonly-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        int failures = 0;
        ShippedGame? game = null;
        try
        {
            game = Churchyard.NewGame(folder);
            SaveSystem.SaveGame(1);
            game.Host.RunUntil(() => SaveSystem.DoesSaveExist(1) && !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
            game.Seconds(1);

            if (!SetImmutable(folder, true))
            {
                Console.WriteLine("readonly_skipped: 1");
                return 0;
            }

            string failedMessage = "";
            EventManager.OnFailSaving += (_, message) => failedMessage = message.Length > 0 ? message : "(no message)";
            GlobalVariables.SetIntegerValue(0, 2);
            SaveSystem.SaveGame(1);
            Menu notice = PlayerMenus.GetMenuWithName("SaveFailed")!;
            game.Host.RunUntil(() => notice.IsOn() || failedMessage.Length > 0, 600);
            game.Seconds(0.5);
            bool told = notice.IsOn();
            bool reported = failedMessage.Length > 0;
            Console.WriteLine($"readonly_save_failure_reported: {(reported ? 1 : 0)}");
            if (!reported)
            {
                Console.WriteLine("failure: saving into an unwritable folder was not reported as failed to the game");
                failures++;
            }

            Console.WriteLine($"readonly_failure_shown: {(told ? 1 : 0)}");
            if (!told)
            {
                Console.WriteLine("failure: the player was not told on screen that saving failed");
                failures++;
            }

            game.Seconds(6);
            GlobalVariables.SetIntegerValue(0, 5);
            SaveSystem.LoadGame(1);
            game.Host.RunUntil(() => ShippedGame.InGameplay, 1200);
            game.Seconds(1);
            bool loaded = GlobalVariables.GetIntegerValue(0) == 1;
            Console.WriteLine($"readonly_old_save_loaded: {(loaded ? 1 : 0)}");
            if (!loaded)
            {
                Console.WriteLine("failure: the old save did not load from the unwritable folder");
                failures++;
            }

            foreach (LogEntry entry in game.Host.Log)
            {
                if (entry.Severity == LogSeverity.Error && entry.Message.Contains("   at ", StringComparison.Ordinal))
                {
                    Console.WriteLine($"failure: {entry.Message.Split('\n')[0]}");
                    failures++;
                }
            }
        }
        finally
        {
            SetImmutable(folder, false);
            try
            {
                game?.Host.Dispose();
            }
            catch (Exception)
            {
                // The failed save is logged as an error, which is this run's to judge.
            }

            Directory.Delete(folder, recursive: true);
        }

        return failures;
    }

    /// <summary>Sets or clears the immutable mark on the folder and every folder below it.</summary>
    private static bool SetImmutable(string folder, bool on)
    {
        var info = new ProcessStartInfo("chattr") { RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(on ? "+i" : "-i");
        foreach (string directory in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).Prepend(folder))
        {
            info.ArgumentList.Add(directory);
        }

        try
        {
            using Process chattr = Process.Start(info)!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
