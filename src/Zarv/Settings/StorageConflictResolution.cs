namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>How a cloud saved game's conflict is resolved; the numbers are the game-services client's own.</summary>
public enum StorageConflictResolution
{
    UseLongestPlaytime = 0,
    UseOriginal = 1,
    UseUnmerged = 2,
    UseManual = 3,
    UseLastKnownGood = 4,
    UseMostRecentlySaved = 5,
}
