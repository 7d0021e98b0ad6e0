/*
 * Serves the game-services calls from files below the data folder. Most requests pass through
 * Answer, which posts the callback to the current synchronization context, keeps it while
 * HoldAnswers is set, or runs it at once when there is no context. The file work happens inside
 * that callback, under Guarded or AnswerSaved, which turn file errors into a warning and a failed
 * answer. A saved game is up to three files with one hex stem: .bin for data, .meta for text
 * values and .png for the cover. Achievements and scores are lines of tab-separated fields.
 */
using System.Globalization;
using System.Text;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>
/// A game-services client that runs in the game's own process and keeps achievements, scores and saved games in
/// the data folder; nothing reaches an online service. It answers on the main thread in a later frame, and a test
/// can script its answers.
/// </summary>
public sealed class LocalGameServicesClient : IGameServicesClient, ISavedGameClient
{
    /// <summary>The folder below the data folder that holds the client's records.</summary>
    public const string FolderName = "game-services";

    /// <summary>
    /// Answers waiting for ReleaseAnswers, in the order in which they were asked for.
    /// </summary>
    private readonly List<System.Action> held = [];
    /// <summary>
    /// The other device's version by filename. The first open that meets an entry removes it, so
    /// each SimulateConflict call causes one conflict at most.
    /// </summary>
    private readonly Dictionary<string, (byte[] Data, TimeSpan Played)> conflicts = new(StringComparer.Ordinal);
    private bool authenticated;

    public string PlayerId = "local-player";
    public string PlayerName = "Player";

    /// <summary>What the next sign-ins answer.</summary>
    public SignInStatus SignInAnswer = SignInStatus.Success;

    /// <summary>How the picker ends.</summary>
    public SelectUIStatus PickerAnswer = SelectUIStatus.SavedGameSelected;

    /// <summary>Whether the saved-game facility can be reached.</summary>
    public bool SavedGamesAvailable = true;

    /// <summary>Whether opening a saved game works.</summary>
    public SavedGameRequestStatus OpenAnswer = SavedGameRequestStatus.Success;

    /// <summary>Whether reading a saved game's data works.</summary>
    public SavedGameRequestStatus ReadAnswer = SavedGameRequestStatus.Success;

    /// <summary>Whether listing the saved games works.</summary>
    public SavedGameRequestStatus FetchAnswer = SavedGameRequestStatus.Success;

    /// <summary>Whether progress reports are ever answered.</summary>
    public bool AnswerProgressReports = true;

    /// <summary>Holds every answer until <see cref="ReleaseAnswers"/>.</summary>
    public bool HoldAnswers;

    public bool Activated { get; private set; }

    public int AchievementsUIShown { get; private set; }

    /// <summary>The titles of the pickers shown, with the number of saved games each listed at most.</summary>
    public List<(string Title, uint MaxDisplayed)> PickersShown { get; } = [];

    /// <summary>
    /// Built afresh on each read, so a kept copy does not change at a later sign-in. While signed
    /// out, the id and name are empty whatever PlayerId and PlayerName hold.
    /// </summary>
    public ClientUser LocalUser => new(authenticated ? PlayerId : "", authenticated ? PlayerName : "", authenticated);

    public ISavedGameClient? SavedGame => SavedGamesAvailable ? this : null;

    private static string Folder => Path.Combine(DataFolder.Path, FolderName);

    private static string SavesFolder => Path.Combine(Folder, "saves");

    public void Activate() => Activated = true;

    /// <summary>Delivers the held answers in the next frame.</summary>
    public void ReleaseAnswers()
    {
        // Must be cleared before the loop, or Answer would put every answer straight back into the
        // held list.
        HoldAnswers = false;
        // The loop runs over a copy because an answer can run at once and may itself hold or
        // release answers, which would change the list during the loop.
        System.Action[] answers = [.. held];
        held.Clear();
        foreach (System.Action answer in answers)
        {
            Answer(answer);
        }
    }

    /// <summary>Makes the next open of <paramref name="filename"/> meet another device's version.</summary>
    public void SimulateConflict(string filename, byte[] otherData, TimeSpan otherPlayed) =>
        conflicts[filename] = (otherData, otherPlayed);

    public void Authenticate(SignInInteractivity interactivity, System.Action<SignInStatus> answer)
    {
        // Taken at the call, so a test that changes SignInAnswer afterwards affects only later
        // sign-ins, even while this answer is held.
        SignInStatus status = SignInAnswer;
        Answer(() =>
        {
            // The state changes when the answer is delivered, not when the sign-in is asked for. A
            // sign-in that fails also ends an earlier successful one.
            authenticated = status == SignInStatus.Success;
            answer(status);
        });
    }

    public void SignOut() => authenticated = false;

    public void LoadAchievements(System.Action<IReadOnlyList<ClientAchievement>?> answer) => Answer(() =>
    {
        // Null means that the file could not be used, while an empty dictionary is a valid record
        // with no progress and is answered with an empty list.
        if (Guarded("read the achievements", ReadAchievements) is { } all)
        {
            answer(all.Select(p => new ClientAchievement(p.Key, p.Value)).ToList());
        }
        else
        {
            answer(null);
        }
    });

    public void ReportProgress(string achievementId, double percentCompleted, System.Action<bool> answer)
    {
        // The callback is dropped and nothing is recorded, so a caller sees the report end only
        // through its own timeout.
        if (!AnswerProgressReports)
        {
            return;
        }

        // The record is read and written when the answer is delivered: a held report leaves the
        // file untouched until it is released. A file error makes Guarded return false, which is
        // then the answer.
        Answer(() => answer(Guarded("record an achievement", () =>
        {
            // A record that could not be read is never written over: the report fails instead.
            Dictionary<string, double> all = ReadAchievements();
            // Progress never goes down: with 60 stored, a report of 40 leaves 60 and a report of
            // 75 stores 75. An achievement without a record counts as 0.
            all[achievementId] = Math.Max(all.GetValueOrDefault(achievementId), percentCompleted);
            // The whole file is written again from the parsed dictionary, so each achievement ends
            // up with exactly one line.
            WriteLines(AchievementsFile,
                all.Select(p => p.Key + "\t" + p.Value.ToString(CultureInfo.InvariantCulture)));
            return true;
        })));
    }

    public void ShowAchievementsUI() => AchievementsUIShown++;

    public void ReportScore(long score, string leaderboardId, System.Action<bool> answer) => Answer(() =>
        answer(Guarded("record a score", () =>
        {
            // Kept as read: a line that does not parse may be a later version's, and is not this run's to drop.
            var lines = ReadLines(ScoresFile).ToList();
            // Each report adds a line of four fields: leaderboard, score, local time in ticks and
            // player. Escaping turns a tab in a text field into %09, so that ReadScores still
            // finds four parts when it splits the line.
            lines.Add(string.Join('\t', Escape(leaderboardId), score.ToString(CultureInfo.InvariantCulture),
                Device.LocalTime.Ticks.ToString(CultureInfo.InvariantCulture), Escape(PlayerId)));
            WriteLines(ScoresFile, lines);
            return true;
        })));

    public void LoadScores(string leaderboardId, System.Action<bool, IReadOnlyList<ClientScore>> answer) => Answer(() =>
    {
        // Scores that cannot be read are answered with false and an empty list; a leaderboard
        // without scores is answered with true and an empty list.
        if (Guarded("read the scores", () => ReadScores(leaderboardId)) is { } scores)
        {
            answer(true, scores);
        }
        else
        {
            answer(false, []);
        }
    });

    public void ShowSelectSavedGameUI(string title, uint maxDisplayed, bool allowCreate, bool allowDelete,
        System.Action<SelectUIStatus, SavedGameMetadata?> answer)
    {
        PickersShown.Add((title, maxDisplayed));
        SelectUIStatus status = PickerAnswer;
        // A confirmed pick returns the first saved game in the order of ListSaves, or null when
        // there is none. The limit and the create and delete choices do not affect it.
        Answer(() => answer(status, status == SelectUIStatus.SavedGameSelected ? ListSaves().FirstOrDefault() : null));
    }

    public void OpenWithAutomaticConflictResolution(string filename, DataSource source,
        StorageConflictResolution strategy, System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer)
    {
        SavedGameRequestStatus status = OpenAnswer;
        AnswerSaved(() =>
        {
            if (status != SavedGameRequestStatus.Success)
            {
                answer(status, null);
                return;
            }

            SavedGameMetadata game = Open(filename);
            // Remove comes first, so the conflict is used up even when the strategy then keeps our
            // version.
            if (conflicts.Remove(filename, out (byte[] Data, TimeSpan Played) other) && TakesOther(strategy, game,
                other.Played))
            {
                // Only the data and the playing time come from the other version; the description
                // and cover stay ours. The game is then opened again so that the answer shows what
                // is now stored.
                Write(filename, other.Data, game.Description, other.Played, game.CoverImage);
                game = Open(filename);
            }

            answer(status, game);
        }, () => answer(SavedGameRequestStatus.InternalError, null));
    }

    public void OpenWithManualConflictResolution(string filename, DataSource source, bool prefetchDataOnConflict,
        ConflictCallback conflictCallback, System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer)
    {
        SavedGameRequestStatus status = OpenAnswer;
        AnswerSaved(() =>
        {
            if (status != SavedGameRequestStatus.Success)
            {
                answer(status, null);
                return;
            }

            SavedGameMetadata game = Open(filename);
            if (!conflicts.Remove(filename, out (byte[] Data, TimeSpan Played) other))
            {
                answer(status, game);
                return;
            }

            // A simulated conflict carries only data and playing time, so the description and
            // timestamp are borrowed from our version.
            var unmerged = new SavedGameMetadata
            {
                Filename = filename,
                Description = game.Description,
                TotalTimePlayed = other.Played,
                LastModifiedTimestamp = game.LastModifiedTimestamp,
                IsOpen = true,
            };
            // The open is answered only when the resolver is used, and the game is opened again at
            // that point so that the caller gets the version that was kept.
            var resolver = new Resolver(this, filename, () => answer(SavedGameRequestStatus.Success, Open(filename)));
            conflictCallback(resolver, game, ReadData(filename), unmerged, other.Data);
        }, () => answer(SavedGameRequestStatus.InternalError, null));
    }

    public void ReadBinaryData(SavedGameMetadata game, System.Action<SavedGameRequestStatus, byte[]?> answer)
    {
        SavedGameRequestStatus status = ReadAnswer;
        // The data is read at delivery, while the status was fixed at the call. A saved game
        // without data is answered with success and an empty array.
        AnswerSaved(() => answer(status, status == SavedGameRequestStatus.Success ? ReadData(game.Filename) : null),
            () => answer(SavedGameRequestStatus.InternalError, null));
    }

    public void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data,
        System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer) => AnswerSaved(() =>
        {
            // The stored values fill in whatever the update leaves null: an update with only a
            // PlayedTime keeps the old description and cover.
            SavedGameMetadata old = Open(game.Filename);
            Write(game.Filename, data, update.Description ?? old.Description,
                update.PlayedTime ?? old.TotalTimePlayed, update.CoverImagePng ?? old.CoverImage);
            answer(SavedGameRequestStatus.Success, Open(game.Filename));
        }, () => answer(SavedGameRequestStatus.InternalError, null));

    /// <summary>
    /// Runs at once rather than through Answer, and has no callback: a file error shows only as a
    /// warning in the log.
    /// </summary>
    public void Delete(SavedGameMetadata game) => Guarded("delete a saved game", () =>
    {
        // The .bin goes first because ListSaves looks for that file alone, so the game leaves the
        // list even if a later file cannot be deleted.
        foreach (string ext in new[] { ".bin", ".meta", ".png" })
        {
            DataFiles.Delete(Path.Combine(SavesFolder, Encode(game.Filename) + ext));
        }

        return true;
    });

    public void FetchAllSavedGames(DataSource source,
        System.Action<SavedGameRequestStatus, List<SavedGameMetadata>> answer)
    {
        SavedGameRequestStatus status = FetchAnswer;
        Answer(() => answer(status, status == SavedGameRequestStatus.Success ? ListSaves() : []));
    }

    /// <summary>The data of a saved game as stored, for tests and the conflict resolver.</summary>
    public byte[] ReadData(string filename)
    {
        return DataFiles.Read(Path.Combine(SavesFolder, Encode(filename) + ".bin")) ?? [];
    }

    /// <summary>
    /// Creates nothing on disk: a name without a .meta text gives a game with no description, zero
    /// playing time and the current time as its timestamp.
    /// </summary>
    public SavedGameMetadata Open(string filename)
    {
        string meta = Path.Combine(SavesFolder, Encode(filename) + ".meta");
        string cover = Path.Combine(SavesFolder, Encode(filename) + ".png");
        var game = new SavedGameMetadata { Filename = filename, IsOpen = true, LastModifiedTimestamp = Device.LocalTime };
        if (DataFiles.ReadText(meta) is { } text)
        {
            // A line that does not parse leaves its value at the default.
            string[] lines = SplitLines(text);
            game.Description = lines.Length > 0 ? Unescape(lines[0]) : "";
            game.TotalTimePlayed = TimeSpan.FromTicks(Ticks(lines, 1, 0, TimeSpan.MaxValue.Ticks));
            // The range matters here, because the DateTime constructor throws on ticks outside it.
            // A stored -5 is read as 0, the earliest date.
            game.LastModifiedTimestamp = new DateTime(Ticks(lines, 2, 0, DateTime.MaxValue.Ticks));
        }

        game.CoverImage = DataFiles.Read(cover);
        return game;
    }

    /// <summary>
    /// A line that is missing, is no whole number or lies outside min to max gives 0.
    /// </summary>
    private static long Ticks(string[] lines, int index, long min, long max) =>
        lines.Length > index && long.TryParse(lines[index], NumberStyles.Integer, CultureInfo.InvariantCulture,
            out long ticks) && ticks >= min && ticks <= max ? ticks : 0;

    /// <summary>
    /// Says whether the simulated version replaces ours. By playing time it must be strictly
    /// longer: 3 hours against our 2 wins, 2 against 2 does not. The simulated version always
    /// counts as the more recently saved one, and strategies not named here keep ours.
    /// </summary>
    private static bool TakesOther(StorageConflictResolution strategy, SavedGameMetadata ours, TimeSpan otherPlayed) =>
        strategy switch
        {
            StorageConflictResolution.UseLongestPlaytime => otherPlayed > ours.TotalTimePlayed,
            StorageConflictResolution.UseUnmerged => true,
            StorageConflictResolution.UseMostRecentlySaved => true,
            _ => false,
        };

    // Names are the game's; on disk they are hex, so that no name can reach outside the folder.
    private static string Encode(string name) => Convert.ToHexString(Encoding.UTF8.GetBytes(name));

    private static string Escape(string text) => Uri.EscapeDataString(text);

    private static string Unescape(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text);
        }
        catch (UriFormatException)
        {
            return text;
        }
    }

    private static string AchievementsFile => Path.Combine(Folder, "achievements.txt");

    private static string ScoresFile => Path.Combine(Folder, "scores.txt");

    /// <summary>The stored progress by achievement: a line that is cut, doubled or no number is skipped and told,
    /// and a doubled achievement keeps its highest progress.</summary>
    /// <exception cref="DataFileException">The record is there but could not be read.</exception>
    private static Dictionary<string, double> ReadAchievements()
    {
        var all = new Dictionary<string, double>(StringComparer.Ordinal);
        int skipped = 0;
        foreach (string line in ReadLines(AchievementsFile))
        {
            string[] parts = line.Split('\t');
            // The check for a finite number is needed because double.TryParse accepts texts such
            // as "NaN", and NaN would win every later Math.Max.
            if (parts.Length != 2 || parts[0].Length == 0 ||
                !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double percent) ||
                !double.IsFinite(percent))
            {
                skipped++;
                continue;
            }

            // Lines of 40, 70 and 50 for one achievement end as 70, with two lines counted as
            // skipped.
            if (all.TryGetValue(parts[0], out double known))
            {
                skipped++;
                percent = Math.Max(known, percent);
            }

            all[parts[0]] = percent;
        }

        if (skipped > 0)
        {
            Log.Warning($"{AchievementsFile}: skipped {skipped} lines that are no achievement's progress, or repeat one.");
        }

        return all;
    }

    private static List<ClientScore> ReadScores(string leaderboardId)
    {
        var scores = new List<(long Value, DateTime Date, string User)>();
        int skipped = 0;
        foreach (string line in ReadLines(ScoresFile))
        {
            string[] parts = line.Split('\t');
            // The bounds on the ticks keep one bad line from making the DateTime constructor throw
            // and losing the whole list.
            if (parts.Length != 4 ||
                !long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ||
                !long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) ||
                ticks < 0 || ticks > DateTime.MaxValue.Ticks)
            {
                skipped++;
                continue;
            }

            // Lines of other leaderboards are passed over without being counted, whereas a
            // malformed line counts whichever leaderboard it was meant for.
            if (Unescape(parts[0]) == leaderboardId)
            {
                scores.Add((value, new DateTime(ticks), Unescape(parts[3])));
            }
        }

        if (skipped > 0)
        {
            Log.Warning($"{ScoresFile}: skipped {skipped} lines that are no score.");
        }

        // The sort is stable, so equal scores keep their order in the file and still get ranks of
        // their own: 50, 90, 90 become 90 at rank 1, 90 at rank 2 and 50 at rank 3.
        return scores.OrderByDescending(s => s.Value)
            .Select((s, i) => new ClientScore(s.Value, s.Date, s.User, (uint)(i + 1)))
            .ToList();
    }

    /// <summary>
    /// Dropping empty entries takes away the one after the final newline, and trimming accepts
    /// files with Windows line ends: "a\r\nb\n" gives "a" and "b".
    /// </summary>
    private static string[] SplitLines(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.TrimEnd('\r')).ToArray();

    /// <summary>
    /// A file without text to read counts as one without lines, so a first run needs no setup.
    /// </summary>
    private static string[] ReadLines(string path) => DataFiles.ReadText(path) is { } text ? SplitLines(text) : [];

    private static void WriteLines(string path, IEnumerable<string> lines) =>
        DataFiles.WriteText(path, string.Concat(lines.Select(line => line + "\n")));

    /// <summary>Runs a step on the client's files; a file that cannot be used is told and gives the default.
    /// </summary>
    private static T? Guarded<T>(string what, Func<T> step)
    {
        try
        {
            // Other kinds of exception pass through to the caller. The default is null for lists
            // and dictionaries and false for bool, which the callers take as failure.
            return step();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local game services could not {what}: {e.Message}");
            return default;
        }
    }

    private static List<SavedGameMetadata> ListSaves()
    {
        string[] files;
        try
        {
            DataFiles.Follow(SavesFolder);
            if (!Directory.Exists(SavesFolder))
            {
                return [];
            }

            // The .bin file alone decides whether a saved game is listed; a .meta or .png without
            // one is ignored.
            files = Directory.GetFiles(SavesFolder, "*.bin");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local game services could not list the saved games: {e.Message}");
            return [];
        }

        var games = new List<SavedGameMetadata>();
        // The file system promises no order, so sorting by the hex name makes the list, and with
        // it the picker's choice, repeatable.
        foreach (string file in files.Order(StringComparer.Ordinal))
        {
            try
            {
                // Reverses Encode: "736C6F74.bin" gives "slot". A file whose name is not hex
                // throws FormatException and is passed over.
                string name = Encoding.UTF8.GetString(Convert.FromHexString(Path.GetFileNameWithoutExtension(file)));
                // This method is static and Open is not, so a new client is made for the call.
                // Open uses only the shared folder and no state of the instance, so the result is
                // the same.
                games.Add(new LocalGameServicesClient().Open(name));
            }
            catch (FormatException)
            {
                // Not one of ours.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The local game services left out the saved game {file}: {e.Message}");
            }
        }

        return games;
    }

    private static void Write(string filename, byte[] data, string description, TimeSpan played, byte[]? cover)
    {
        string stem = Path.Combine(SavesFolder, Encode(filename));
        DataFiles.Write(stem + ".bin", data);
        // The last value is the time of this write, so every save, including one that settles a
        // conflict, renews the modified timestamp.
        WriteLines(stem + ".meta", [Escape(description), played.Ticks.ToString(CultureInfo.InvariantCulture),
            Device.LocalTime.Ticks.ToString(CultureInfo.InvariantCulture)]);
        // Null leaves a .png from an earlier save in place rather than removing it.
        if (cover is not null)
        {
            DataFiles.Write(stem + ".png", cover);
        }
    }

    // A saved game's file that cannot be used fails the request with an internal error rather than leaving it
    // unanswered.
    private void AnswerSaved(System.Action answer, System.Action failed) => Answer(() =>
    {
        // The try has to be inside the callback, because the file work runs at delivery, when a
        // handler around the call to Answer would already have been left.
        try
        {
            answer();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The local game services could not use a saved game's files: {e.Message}");
            failed();
        }
    });

    private void Answer(System.Action answer)
    {
        if (HoldAnswers)
        {
            held.Add(answer);
            return;
        }

        // The next frame, on the main thread, as the real client answers.
        if (SynchronizationContext.Current is { } context)
        {
            // Post only queues the answer, so the method that asked returns before its callback
            // runs.
            context.Post(_ => answer(), null);
        }
        else
        {
            // Here the callback runs before the asking method returns, so a caller must have its
            // state ready before it calls the client.
            answer();
        }
    }

    /// <summary>Keeps the version that the game chose.</summary>
    private sealed class Resolver(LocalGameServicesClient client, string filename, System.Action opened)
        : IConflictResolver
    {
        public void ChooseMetadata(SavedGameMetadata chosen) => opened();

        public void ResolveConflict(SavedGameMetadata chosen, SavedGameMetadataUpdate update, byte[] data)
        {
            // Fills the gaps of the update from two places: the description and cover come from
            // the stored version, the playing time from the chosen one. Choosing a version of 3
            // hours without a PlayedTime in the update therefore stores 3 hours.
            SavedGameMetadata old = client.Open(filename);
            Write(filename, data, update.Description ?? old.Description, update.PlayedTime ?? chosen.TotalTimePlayed,
                update.CoverImagePng ?? old.CoverImage);
            // Has to follow the write, because it opens the game again to answer the waiting
            // request.
            opened();
        }
    }
}
