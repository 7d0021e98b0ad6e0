using ZarvStudios;
using ZarvStudios.ZarvSDK;

namespace Wrenna;

/// <summary>
/// The achievements record of the device profile, kept apart from the saved games in "profile.dat" as two unsigned
/// words of bits. It loads once the platform is ready, tells the platform of every unlock, unlocks achievements that
/// depend on others and runs the authored notice for each new unlock.
/// </summary>
public class PersistentDataHandler : Component
{
    /// <summary>Bit i: achievement i (0 to 31) is unlocked.</summary>
    public static uint AchievementData;

    /// <summary>Bit i − 32: achievement i (32 to 63) is unlocked.</summary>
    public static uint AchievementData2;

    public const string filename = "profile.dat";

    public static LinkedAchievements[] linkedAchievementsStatic = [];
    public static ActionListAsset? ALOnAchievementUnlockedStatic;

    // Until the stored record has been read, a save would write over it with this run's bits alone: saves wait,
    // and the early unlocks are joined to the stored ones when it answers. A record that is there but could not be
    // read is asked for again, and never written over meanwhile.
    private static bool hasLoadAnswered;
    private static bool isSaveHeld;
    private static bool isLoading;
    private static bool loadFailed;

    // A write that failed (a full disk, say) is tried again after a while, and at quit.
    private static bool isWritePending;
    private static bool isWriting;
    private static double nextTry;

    /// <summary>How long, in real seconds, the record waits before it is read or written again after a failure.
    /// </summary>
    public const float RetrySeconds = 10f;

    public LinkedAchievements[] linkedAchievements = [];

    /// <summary>Run for each new unlock, its first (string) parameter set to the achievement's key.</summary>
    public ActionListAsset? ALOnAchievementUnlocked;

    /// <summary>An achievement unlocked once enough of its prerequisites are.</summary>
    public struct LinkedAchievements
    {
        public eAchievement[] Prerequisites;
        public eAchievement Unlock;
        public int HowManyRequired;
    }

    protected override void WhenEnabled()
    {
        linkedAchievementsStatic = linkedAchievements;
        ALOnAchievementUnlockedStatic = ALOnAchievementUnlocked;
        if (ZarvStudios.ZarvSDK.Platform.SDK != null)
        {
            LoadDataFromDisk();
        }
        else
        {
            ZarvStudios.ZarvSDK.Platform.OnSDKInit += OnSDKInit;
        }

        if (Enum.GetNames<eAchievement>().Length > 64)
        {
            Stagio.Log.Error("PersistentDataHandler: Achievement data count exceeded! Add another integer to store " +
                "more data.");
        }
    }

    protected override void WhenDisabled() => ZarvStudios.ZarvSDK.Platform.OnSDKInit -= OnSDKInit;

    protected override void EachFrame()
    {
        if ((loadFailed || isWritePending) && Time.RealNow >= nextTry)
        {
            nextTry = Time.RealNow + RetrySeconds;
            if (loadFailed)
            {
                LoadDataFromDisk();
            }
            else
            {
                SaveDataToDisk();
            }
        }
    }

    /// <summary>Whether an unlock of this run has not reached the disk yet (its write failed or waits for the stored
    /// record to be read).</summary>
    public static bool HasUnwrittenChanges => isWritePending || isSaveHeld || isWriting;

    private void OnSDKInit()
    {
        ZarvStudios.ZarvSDK.Platform.OnSDKInit -= OnSDKInit;
        LoadDataFromDisk();
    }

    public static bool IsAchievementAchieved(int index) => index switch
    {
        < 0 => false,
        < 32 => (AchievementData & (1u << index)) != 0,
        _ => (AchievementData2 & (1u << (index % 32))) != 0,
    };

    /// <summary>A key that names no achievement counts as not achieved.</summary>
    public static bool IsAchievementAchieved(string key) => IsAchievementAchieved(AchievementNameToID(key));

    public static int AchievementNameToID(string key)
    {
        for (int i = 0; i < (int)eAchievement.ACHIEVEMENT_COUNT; i++)
        {
            if (string.Equals(Key(i), key, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool CheckPrequisite(eAchievement[]? prerequisites, LinkedAchievements rule)
    {
        if (prerequisites == null || prerequisites.Length == 0)
        {
            return rule.HowManyRequired <= 0;
        }

        return prerequisites.Count(p => IsAchievementAchieved((int)p)) >= rule.HowManyRequired;
    }

    /// <summary>Reads the record; the words take its bits joined to those unlocked before it answered.</summary>
    public static void LoadDataFromDisk()
    {
        // The record lives in the platform's storage, which exists only once the platform is ready.
        if (ZarvStudios.ZarvSDK.Platform.SDK == null)
        {
            Stagio.Log.Warning("PersistentDataHandler: SaveFileHandler_ZarvSdk not found when trying to load " +
                               "achievement data!");
            return;
        }

        if (isLoading)
        {
            return;
        }

        isLoading = true;
        new SaveFileHandler_ZarvSdk().LoadRaw(filename, ReceiveRecord);
    }

    private static void ReceiveRecord(string text, string? failure)
    {
        isLoading = false;
        if (failure is not null)
        {
            // Writing now would put this run's unlocks alone over the stored ones.
            if (!loadFailed)
            {
                Stagio.Log.Warning("PersistentDataHandler: " + filename + " is there but could not be read (" +
                                   failure + "); it is kept as it is, and this run's unlocks are written once it " +
                                   "can be read.");
            }

            loadFailed = true;
            nextTry = Time.RealNow + RetrySeconds;
            return;
        }

        loadFailed = false;
        if (TryParse(text, out uint first, out uint second))
        {
            AchievementData |= first;
            AchievementData2 |= second;
            Stagio.Log.Info("PersistentDataHandler: Successfully loaded data: " + first + ", " + second);
            for (int i = 0; i < (int)eAchievement.ACHIEVEMENT_COUNT; i++)
            {
                if (IsAchievementAchieved(i))
                {
                    _ = ZarvStudios.ZarvSDK.Platform.SDK?.SetAchievementProgress(Key(i), 1f);
                }
            }
        }

        hasLoadAnswered = true;
        if (isSaveHeld)
        {
            isSaveHeld = false;
            SaveDataToDisk();
        }
    }

    private static bool TryParse(string? text, out uint first, out uint second)
    {
        first = second = 0;
        if (string.IsNullOrEmpty(text))
        {
            Stagio.Log.Info("PersistentDataHandler: no " + filename + " yet; it is made at the first unlock.");
            return false;
        }

        // The file's content is not logged: a planted file may hold anything.
        string[] parts = text.Split('|');
        if (parts.Length < 2 || !IsWord(parts[0], out first) || !IsWord(parts[1], out second))
        {
            Stagio.Log.Warning("PersistentDataHandler: " + filename + " holds no achievements record; it is " +
                               "written anew at the next unlock.");
            first = second = 0;
            return false;
        }

        return true;
    }

    private static bool IsWord(string part, out uint value)
    {
        value = 0;
        return part.Length > 0 && part.All(char.IsAsciiDigit) &&
               uint.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    public static void SaveDataToDisk()
    {
        if (!hasLoadAnswered)
        {
            isSaveHeld = true;
            if (loadFailed)
            {
                // The file may be readable by now.
                LoadDataFromDisk();
            }

            return;
        }

        if (isWriting)
        {
            // The write under way took the words as they were; this one follows it.
            isWritePending = true;
            return;
        }

        if (ZarvStudios.ZarvSDK.Platform.SDK == null)
        {
            Stagio.Log.Warning("PersistentDataHandler: SaveFileHandler_ZarvSdk not found when trying to save " +
                               "achievement data!");
            isSaveHeld = true;
            return;
        }

        string text = AchievementData.ToString(CultureInfo.InvariantCulture) + "|" +
                      AchievementData2.ToString(CultureInfo.InvariantCulture);
        isWriting = true;
        isWritePending = false;
        new SaveFileHandler_ZarvSdk().SaveRaw(filename, text, Written);
    }

    private static void Written(bool written)
    {
        isWriting = false;
        if (!written)
        {
            // Kept in memory and written again later: the disk may have room then.
            isWritePending = true;
            nextTry = Time.RealNow + RetrySeconds;
        }
        else if (isWritePending)
        {
            SaveDataToDisk();
        }
    }

    /// <summary>Unlocks or resets an achievement by its key; the unlock-achievement action calls this.</summary>
    public static void OnAchievementChange(string key, bool reset) => Change(key, reset);

    /// <summary>Whether a bit changed; every change is written, by its own post-change steps.</summary>
    private static bool Change(string key, bool reset)
    {
        int index = AchievementNameToID(key);
        if (index == -1)
        {
            Stagio.Log.Warning("ERROR: Could not find achievement \"" + key + "\" in enum list?");
            return false;
        }

        Stagio.Log.Info((reset ? "Reset" : "Unlocked") + " achievement with ID \"" + key + "\"");

        // Before the platform exists there is nobody to tell; the bit is still kept.
        IPlatformSDK? sdk = ZarvStudios.ZarvSDK.Platform.SDK;
        if (sdk != null)
        {
            _ = reset ? sdk.LockAchievement(key) : sdk.SetAchievementProgress(key, 1f);
        }

        uint bit = 1u << (index % 32);
        uint word = index < 32 ? AchievementData : AchievementData2;
        uint changed = reset ? word & ~bit : word | bit;
        if (changed == word)
        {
            return false;
        }

        if (index < 32)
        {
            AchievementData = changed;
        }
        else
        {
            AchievementData2 = changed;
        }

        PostAchievementUnlocked(index, reset);
        return true;
    }

    private static void PostAchievementUnlocked(int index, bool reset)
    {
        bool saved = false;
        foreach (LinkedAchievements rule in linkedAchievementsStatic)
        {
            if (rule.Prerequisites != null && Array.IndexOf(rule.Prerequisites, (eAchievement)index) >= 0 &&
                CheckPrequisite(rule.Prerequisites, rule))
            {
                saved |= Change(Key((int)rule.Unlock), false);
            }
        }

        // A rule whose achievement was unlocked already changes nothing, and the prerequisite's own bit still needs
        // writing.
        if (!saved)
        {
            SaveDataToDisk();
        }

        ActionListAsset? notice = ALOnAchievementUnlockedStatic;
        if (reset || notice == null)
        {
            return;
        }

        notice.KillAllInstances();
        if (notice.parameters.Count > 0)
        {
            notice.parameters[0].SetValue(Key(index));
        }

        DevIver.RunActionListAsset(notice);
    }

    public static void UnlockAllAchievements() => ChangeAll(false);

    public static void ResetAllAchievements() => ChangeAll(true);

    private static void ChangeAll(bool reset)
    {
        if (!Device.IsDevelopmentBuild)
        {
            return;
        }

        for (int i = 0; i < (int)eAchievement.ACHIEVEMENT_COUNT; i++)
        {
            OnAchievementChange(Key(i), reset);
        }

        SaveDataToDisk();
    }

    private static string Key(int index) => Utility.GetEnumDesc((eAchievement)index);
}
