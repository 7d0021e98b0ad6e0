/*
 * Feeds damaged text to the game's file readers and counts the ones that neither accept it nor
 * refuse it properly. Run starts one game, takes a healthy sample of each kind of file, then goes
 * round the kinds in turn: Mutate spoils the sample, the kind's reader takes it, and the outcome
 * is sorted into read, refused or failed. Some spoiled saves also go through LoadInGame, which
 * uses a real save slot. The readers work on the game's static state, such as
 * SaveSystem.FileFormatHandler, so each save read sets its own format first. Run returns the
 * number of failures, 0 for a good run.
 */
using System.Diagnostics;
using System.Reflection;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// Bad files: cut, flipped and spliced copies of real saves (in each of the three formats), options, preferences,
/// achievements, translations and lip-sync files, each read by the game's own readers. Each must be read or refused
/// with a message: no exception of any other kind, no hang and no huge allocation. Every fiftieth bad save is also
/// loaded in the running game, and the game must go on.
/// </summary>
internal static class FileSoak
{
    /// <summary>
    /// 256 MB, held against the bytes allocated in total during one read, garbage included, not
    /// against what stays alive.
    /// </summary>
    private const long AllocationLimit = 256L << 20;
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The order counts: format i writes slot 1 + i, becomes saves[i], and must match the save rows
    /// that open the kinds table.
    /// </summary>
    private static readonly iFileFormatHandler[] Formats =
        [new FileFormatHandler_Binary(), new FileFormatHandler_Json(), new FileFormatHandler_Xml()];

    /// <summary>
    /// Loads that got past the gathering of saves and were really asked for, so at most the number
    /// of bad saves put in the game.
    /// </summary>
    private static int LoadsTried;

    public static int Run(int seed, int count)
    {
        // The seed decides the draws for every spoiled file and is printed with each failure, so
        // that a run can be repeated.
        var random = new Random(seed);
        using ShippedGame game = Churchyard.NewGame();

        // One real save per format, written by the game itself.
        var saves = new List<(iFileFormatHandler Format, string Text)>();
        for (int i = 0; i < Formats.Length; i++)
        {
            SaveSystem.FileFormatHandler = Formats[i];
            SaveSystem.SaveGame(1 + i);
            game.Host.RunUntil(() => SaveSystem.DoesSaveExist(1 + i) && !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
            game.Seconds(0.5);
            // The newest file whose name carries the slot's number and is not a picture. With no
            // match First throws, which ends the run before any bad file is made.
            string file = Directory.GetFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories)
                .Where(f => Path.GetFileName(f).Contains("_" + (1 + i), StringComparison.Ordinal) && !f.EndsWith(".jpg", StringComparison.Ordinal))
                .OrderByDescending(File.GetLastWriteTimeUtc).First();
            saves.Add((Formats[i], File.ReadAllText(file)));
        }

        // The loop above leaves the XML handler set; it is cleared before the remaining samples
        // are taken.
        SaveSystem.FileFormatHandler = null!;
        string options = Serializer.SerializeObject<OptionsData>(Options.optionsData!, true);
        string prefs = File.ReadAllText(Path.Combine(game.Host.DataFolder, Prefs.FileName));
        string translation = "ID,Type,Text,German\n1,Speech,\"The chapel.\",\"Die Kapelle.\"\n2,Hotspot,Gate,Tor\n";
        string[] lipSync =
        [
            "1\n0 A\n5 E\n10 rest\n",
            "phoneme 0 20 A\nphoneme 20 40 E\n",
            "MohoSwitch1\n1 AI\n5 E\n9 rest\n",
        ];

        // Each row joins a sample to the reader that takes it, and file i uses row i % 10, so file
        // 13 is an options file. The three saves must stay first, in the order of Formats, because
        // a row's index is also used to look up its format in saves.
        var kinds = new (string Name, string Sample, Action<string> Read)[]
        {
            ("save-binary", saves[0].Text, text => ReadSave(Formats[0], text)),
            ("save-json", saves[1].Text, text => ReadSave(Formats[1], text)),
            ("save-xml", saves[2].Text, text => ReadSave(Formats[2], text)),
            ("options", options, text => Serializer.DeserializeOptionsData(text)),
            ("preferences", prefs, text => ReadPrefs(game, text)),
            ("achievements", "5|3", ReadAchievements),
            ("translation", translation, text => CSVReader.SplitCsvGrid(text)),
            ("lipsync-pamela", lipSync[1], text => LipSyncReader.ReadPamela([], text, ["", "A/E/I/O/U"], 1f)),
            ("lipsync-sapi", lipSync[0], text => LipSyncReader.ReadSapi([], text, ["", "A/E/I/O/U"], 1f)),
            ("lipsync-papagayo", lipSync[2], text => LipSyncReader.ReadPapagayo([], text, ["", "A/E/I/O/U"], 1f)),
        };

        var failures = new List<string>();
        int refused = 0;
        int loadedInGame = 0;
        for (int i = 0; i < count; i++)
        {
            (string name, string sample, Action<string> read) = kinds[i % kinds.Length];
            // The donor for a splice may be of any kind, the sample's own included.
            string other = kinds[random.Next(kinds.Length)].Sample;
            string bad = Mutate(random, sample, other);
            // Counts this thread's allocations only, which suits readers called directly from
            // here.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            try
            {
                read(bad);
            }
            catch (Exception e) when (e is SaveFormatException or NotSupportedException or FormatException)
            {
                // These three exception types count as a proper refusal; a reader that simply
                // returns has accepted the text, and that is no failure either.
                refused++;
            }
            catch (Exception e)
            {
                failures.Add($"{name} #{i}: {e.GetType().Name}: {e.Message.Split('\n')[0]}");
            }

            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Checked however the read ended, so one file can add two failures: a wrong exception
            // and a broken limit.
            if (clock.Elapsed > TimeLimit || allocated > AllocationLimit)
            {
                failures.Add($"{name} #{i}: took {clock.Elapsed.TotalSeconds:0.0} s and {allocated >> 20} MB");
            }

            if (name.StartsWith("save", StringComparison.Ordinal) && i % 50 == 0)
            {
                loadedInGame++;
                LoadInGame(game, name, saves[Array.FindIndex(kinds, k => k.Name == name)].Format, bad, failures, i);
            }

            if (failures.Count > 20)
            {
                break;
            }
        }

        Figures.Print("bad_files", count);
        Figures.Print("bad_files_refused", refused);
        Figures.Print("bad_saves_put_in_game", loadedInGame);
        Figures.Print("bad_saves_listed_and_loaded", LoadsTried);
        Figures.Print("bad_file_failures", failures.Count);
        foreach (string failure in failures)
        {
            Console.WriteLine($"failure: {failure} (seed {seed})");
        }

        try
        {
            // Disposed here, inside the try, so that a throw cannot keep the failure count from
            // being returned.
            game.Host.Dispose();
        }
        catch (Exception)
        {
            // Refused files are logged as errors, which the host counts; they are this run's to judge.
        }

        return failures.Count;
    }

    /// <summary>The save's text as the loader reads it: its sections, the main record, the rooms' records.</summary>
    private static void ReadSave(iFileFormatHandler format, string text)
    {
        SaveSystem.FileFormatHandler = format;
        string[] sections = SaveText.Sections(text);
        // The records are taken from the end, so a third section in front is allowed and not read
        // here. Without this check a single section would make ^2 throw an index error, which Run
        // counts as a failure and not as a refusal.
        if (sections.Length is < 2 or > 3)
        {
            throw new SaveFormatException("sections");
        }

        _ = Serializer.DeserializeObject<SaveData>(sections[^2]);
        _ = format.DeserializeAllRoomData(sections[^1]);
    }

    /// <summary>A bad save put in place of a slot's file and loaded; the game must come back to play or refuse.</summary>
    private static void LoadInGame(ShippedGame game, string name, iFileFormatHandler format, string bad,
        List<string> failures, int index)
    {
        SaveSystem.FileFormatHandler = format;
        // Slot 9 keeps clear of slots 1 to 3, which hold the real saves.
        string slotFile = Path.Combine(SaveFileHandler_SystemFile.GetSaveDirectory(), SaveFileHandler_SystemFile.GetSaveFilename(9));
        File.WriteAllText(slotFile, bad);
        // Marks where this load's log entries begin, so that earlier errors are not charged to it.
        int logStart = game.Host.Log.Count;
        try
        {
            ZovuDededoz.saveSystem!.GatherSaveFiles();
            game.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
            if (!SaveSystem.DoesSaveExist(9))
            {
                // Gathering the saves already refused it: the list shows no such slot.
                File.Delete(slotFile);
                // Leaves without the log scan below; the finally block still runs, and File.Delete
                // does nothing for a file already gone.
                return;
            }

            LoadsTried++;

            SaveSystem.LoadGame(9);
            // The game was in play before the load, so the condition below could hold at once;
            // these seconds let the load get under way first.
            game.Seconds(3);
            game.Host.RunUntil(() => ShippedGame.InGameplay, 1200);
        }
        catch (Exception e)
        {
            failures.Add($"{name} #{index} in game: {e.GetType().Name}: {e.Message.Split('\n')[0]}");
        }
        finally
        {
            File.Delete(slotFile);
        }

        foreach (LogEntry entry in game.Host.Log.Skip(logStart))
        {
            // A stack trace in the message marks an exception that was caught and logged. An error
            // without one is taken as a plain refusal and passes.
            if (entry.Severity == LogSeverity.Error && entry.Message.Contains("   at ", StringComparison.Ordinal))
            {
                failures.Add($"{name} #{index} in game: {entry.Message.Split('\n')[0]}");
            }
        }
    }

    private static void ReadPrefs(ShippedGame game, string text)
    {
        File.WriteAllText(Path.Combine(game.Host.DataFolder, Prefs.FileName), text);
        // Empties the private static field so that the next GetString has to go back to the file.
        // The field is found by name: if it is renamed, GetField gives null and every preferences
        // row fails.
        typeof(Prefs).GetField("values", BindingFlags.Static | BindingFlags.NonPublic)!.SetValue(null, null);
        _ = Prefs.GetString("anything");
    }

    /// <summary>
    /// Calls a private method by name. Invoke wraps whatever it throws in a
    /// TargetInvocationException, so a throw from here counts as a failure, never as a refusal.
    /// </summary>
    private static void ReadAchievements(string text) =>
        typeof(PersistentDataHandler).GetMethod("ReceiveRecord", BindingFlags.Static | BindingFlags.NonPublic)!
            .Invoke(null, [text, null]);

    /// <summary>Cuts, flips bytes, splices in a piece of another file, duplicates or empties.</summary>
    private static string Mutate(Random random, string text, string other)
    {
        char[] chars = text.ToCharArray();
        switch (random.Next(6))
        {
            case 0:
                // The cut falls anywhere from 0 to the full length, so the result can be empty or
                // the whole sample.
                return text[..random.Next(text.Length + 1)];
            case 1:
                for (int n = random.Next(1, 8); n > 0 && chars.Length > 0; n--)
                {
                    int at = random.Next(chars.Length);
                    // Flips one of the low eight bits: bit 1 turns 'A' (65) into 'C' (67). Hitting
                    // the same bit twice restores it.
                    chars[at] = (char)(chars[at] ^ (1 << random.Next(8)));
                }

                return new string(chars);
            case 2:
                int cut = random.Next(text.Length + 1);
                int from = random.Next(other.Length + 1);
                return text[..cut] + other[from..];
            case 3:
                int start = random.Next(text.Length + 1);
                // Repeats the tail: "5|3" with start 1 becomes "5|3|3".
                return text[..start] + text[start..] + text[start..];
            case 4:
                // Ignores the sample. The run of 1 to 39 nines tries number parsing: ten nines are
                // already too large for an int, nineteen for a long.
                return random.Next(3) switch { 0 => "", 1 => "||", _ => new string('9', random.Next(1, 40)) };
            default:
                for (int n = random.Next(1, 4); n > 0 && chars.Length > 0; n--)
                {
                    // Overwrites 1 to 3 characters with ones that mean something to these formats.
                    // The 14 is the length of the string and must change with it.
                    chars[random.Next(chars.Length)] = "|:,;<>\"{}[]0-\n"[random.Next(14)];
                }

                return new string(chars);
        }
    }
}
