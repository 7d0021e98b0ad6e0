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

    private readonly List<System.Action> held = [];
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

    public ClientUser LocalUser => new(authenticated ? PlayerId : "", authenticated ? PlayerName : "", authenticated);

    public ISavedGameClient? SavedGame => SavedGamesAvailable ? this : null;

    private static string Folder => Path.Combine(DataFolder.Path, FolderName);

    private static string SavesFolder => Path.Combine(Folder, "saves");

    public void Activate() => Activated = true;

    /// <summary>Delivers the held answers in the next frame.</summary>
    public void ReleaseAnswers()
    {
        HoldAnswers = false;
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
        SignInStatus status = SignInAnswer;
        Answer(() =>
        {
            authenticated = status == SignInStatus.Success;
            answer(status);
        });
    }

    public void SignOut() => authenticated = false;

    public void LoadAchievements(System.Action<IReadOnlyList<ClientAchievement>?> answer) =>
        Answer(() => answer(ReadAchievements().Select(p => new ClientAchievement(p.Key, p.Value)).ToList()));

    public void ReportProgress(string achievementId, double percentCompleted, System.Action<bool> answer)
    {
        if (!AnswerProgressReports)
        {
            return;
        }

        Answer(() =>
        {
            Dictionary<string, double> all = ReadAchievements();
            all[achievementId] = Math.Max(all.GetValueOrDefault(achievementId), percentCompleted);
            WriteLines(Path.Combine(Folder, "achievements.txt"),
                all.Select(p => p.Key + "\t" + p.Value.ToString(CultureInfo.InvariantCulture)));
            answer(true);
        });
    }

    public void ShowAchievementsUI() => AchievementsUIShown++;

    public void ReportScore(long score, string leaderboardId, System.Action<bool> answer) => Answer(() =>
    {
        var lines = ReadLines(Path.Combine(Folder, "scores.txt")).ToList();
        lines.Add(string.Join('\t', Escape(leaderboardId), score.ToString(CultureInfo.InvariantCulture),
            Device.LocalTime.Ticks.ToString(CultureInfo.InvariantCulture), Escape(PlayerId)));
        WriteLines(Path.Combine(Folder, "scores.txt"), lines);
        answer(true);
    });

    public void LoadScores(string leaderboardId, System.Action<bool, IReadOnlyList<ClientScore>> answer) => Answer(() =>
    {
        var scores = ReadLines(Path.Combine(Folder, "scores.txt"))
            .Select(line => line.Split('\t'))
            .Where(parts => parts.Length == 4 && Unescape(parts[0]) == leaderboardId)
            .Select(parts => (Value: long.Parse(parts[1], CultureInfo.InvariantCulture),
                Date: new DateTime(long.Parse(parts[2], CultureInfo.InvariantCulture)), User: Unescape(parts[3])))
            .OrderByDescending(s => s.Value)
            .Select((s, i) => new ClientScore(s.Value, s.Date, s.User, (uint)(i + 1)))
            .ToList();
        answer(true, scores);
    });

    public void ShowSelectSavedGameUI(string title, uint maxDisplayed, bool allowCreate, bool allowDelete,
        System.Action<SelectUIStatus, SavedGameMetadata?> answer)
    {
        PickersShown.Add((title, maxDisplayed));
        SelectUIStatus status = PickerAnswer;
        Answer(() => answer(status, status == SelectUIStatus.SavedGameSelected ? ListSaves().FirstOrDefault() : null));
    }

    public void OpenWithAutomaticConflictResolution(string filename, DataSource source,
        StorageConflictResolution strategy, System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer)
    {
        SavedGameRequestStatus status = OpenAnswer;
        Answer(() =>
        {
            if (status != SavedGameRequestStatus.Success)
            {
                answer(status, null);
                return;
            }

            SavedGameMetadata game = Open(filename);
            if (conflicts.Remove(filename, out (byte[] Data, TimeSpan Played) other) && TakesOther(strategy, game,
                other.Played))
            {
                Write(filename, other.Data, game.Description, other.Played, game.CoverImage);
                game = Open(filename);
            }

            answer(status, game);
        });
    }

    public void OpenWithManualConflictResolution(string filename, DataSource source, bool prefetchDataOnConflict,
        ConflictCallback conflictCallback, System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer)
    {
        SavedGameRequestStatus status = OpenAnswer;
        Answer(() =>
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

            var unmerged = new SavedGameMetadata
            {
                Filename = filename,
                Description = game.Description,
                TotalTimePlayed = other.Played,
                LastModifiedTimestamp = game.LastModifiedTimestamp,
                IsOpen = true,
            };
            var resolver = new Resolver(this, filename, () => answer(SavedGameRequestStatus.Success, Open(filename)));
            conflictCallback(resolver, game, ReadData(filename), unmerged, other.Data);
        });
    }

    public void ReadBinaryData(SavedGameMetadata game, System.Action<SavedGameRequestStatus, byte[]?> answer)
    {
        SavedGameRequestStatus status = ReadAnswer;
        Answer(() => answer(status, status == SavedGameRequestStatus.Success ? ReadData(game.Filename) : null));
    }

    public void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data,
        System.Action<SavedGameRequestStatus, SavedGameMetadata?> answer) => Answer(() =>
        {
            SavedGameMetadata old = Open(game.Filename);
            Write(game.Filename, data, update.Description ?? old.Description,
                update.PlayedTime ?? old.TotalTimePlayed, update.CoverImagePng ?? old.CoverImage);
            answer(SavedGameRequestStatus.Success, Open(game.Filename));
        });

    public void Delete(SavedGameMetadata game)
    {
        foreach (string ext in new[] { ".bin", ".meta", ".png" })
        {
            File.Delete(Path.Combine(SavesFolder, Encode(game.Filename) + ext));
        }
    }

    public void FetchAllSavedGames(DataSource source,
        System.Action<SavedGameRequestStatus, List<SavedGameMetadata>> answer)
    {
        SavedGameRequestStatus status = FetchAnswer;
        Answer(() => answer(status, status == SavedGameRequestStatus.Success ? ListSaves() : []));
    }

    /// <summary>The data of a saved game as stored, for tests and the conflict resolver.</summary>
    public byte[] ReadData(string filename)
    {
        string path = Path.Combine(SavesFolder, Encode(filename) + ".bin");
        return File.Exists(path) ? File.ReadAllBytes(path) : [];
    }

    public SavedGameMetadata Open(string filename)
    {
        string meta = Path.Combine(SavesFolder, Encode(filename) + ".meta");
        string cover = Path.Combine(SavesFolder, Encode(filename) + ".png");
        var game = new SavedGameMetadata { Filename = filename, IsOpen = true, LastModifiedTimestamp = Device.LocalTime };
        if (File.Exists(meta))
        {
            string[] lines = File.ReadAllLines(meta);
            game.Description = lines.Length > 0 ? Unescape(lines[0]) : "";
            game.TotalTimePlayed = TimeSpan.FromTicks(lines.Length > 1 ? long.Parse(lines[1], CultureInfo.InvariantCulture) : 0);
            game.LastModifiedTimestamp = new DateTime(lines.Length > 2 ? long.Parse(lines[2], CultureInfo.InvariantCulture) : 0);
        }

        game.CoverImage = File.Exists(cover) ? File.ReadAllBytes(cover) : null;
        return game;
    }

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

    private static string Unescape(string text) => Uri.UnescapeDataString(text);

    private static Dictionary<string, double> ReadAchievements() =>
        ReadLines(Path.Combine(Folder, "achievements.txt"))
            .Select(line => line.Split('\t'))
            .Where(parts => parts.Length == 2)
            .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));

    private static IEnumerable<string> ReadLines(string path) => File.Exists(path) ? File.ReadAllLines(path) : [];

    private static void WriteLines(string path, IEnumerable<string> lines)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, lines);
    }

    private static List<SavedGameMetadata> ListSaves()
    {
        if (!Directory.Exists(SavesFolder))
        {
            return [];
        }

        var games = new List<SavedGameMetadata>();
        foreach (string file in Directory.GetFiles(SavesFolder, "*.bin").Order(StringComparer.Ordinal))
        {
            try
            {
                string name = Encoding.UTF8.GetString(Convert.FromHexString(Path.GetFileNameWithoutExtension(file)));
                games.Add(new LocalGameServicesClient().Open(name));
            }
            catch (FormatException)
            {
                // Not one of ours.
            }
        }

        return games;
    }

    private static void Write(string filename, byte[] data, string description, TimeSpan played, byte[]? cover)
    {
        Directory.CreateDirectory(SavesFolder);
        string stem = Path.Combine(SavesFolder, Encode(filename));
        File.WriteAllBytes(stem + ".bin", data);
        File.WriteAllLines(stem + ".meta", [Escape(description), played.Ticks.ToString(CultureInfo.InvariantCulture),
            Device.LocalTime.Ticks.ToString(CultureInfo.InvariantCulture)]);
        if (cover is not null)
        {
            File.WriteAllBytes(stem + ".png", cover);
        }
    }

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
            context.Post(_ => answer(), null);
        }
        else
        {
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
            SavedGameMetadata old = client.Open(filename);
            Write(filename, data, update.Description ?? old.Description, update.PlayedTime ?? chosen.TotalTimePlayed,
                update.CoverImagePng ?? old.CoverImage);
            opened();
        }
    }
}
