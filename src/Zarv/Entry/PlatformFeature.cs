namespace ZarvStudios.ZarvSDK;

/// <summary>What a back end can do, as flags. (128 and 256 were never assigned.)</summary>
[Flags]
public enum PlatformFeature
{
    None = 0,
    UserManagment = 1,
    Achievements = 2,
    AchievementsWithProgress = 4,
    RichPresence = 8,
    Leaderboards = 16,
    LeaderboardsWithMetadata = 32,
    SafeArea = 64,
    ChangeUsers = 512,
    ManualForceQuit = 1024,
    ShowAchievementsUI = 2048,
    Streaming = 4096,
    OpenURL = 8192,
    Wishlist = 16384,
    LockAchievements = 32768,
}
