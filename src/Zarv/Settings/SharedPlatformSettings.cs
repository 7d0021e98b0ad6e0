using ZarvStudios.ZarvSDK.Utils;

namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>What every back end reads: the identifier databases, the translator class and the messenger template.
/// </summary>
public sealed class SharedPlatformSettings
{
    public AchievementDatabase? achievements;
    public RichPresenceDatabase? richPresence;
    public LeaderboardsDatabase? leaderboards;
    public ClassTypeReference localisationServiceType = new();
    public PlatformSystemMessengerBase? systemMessengerPrefab;

    public AchievementDatabase? Achievements => achievements;

    public RichPresenceDatabase? RichPresence => richPresence;

    public LeaderboardsDatabase? Leaderboards => leaderboards;

    public ClassTypeReference LocalisationServiceType => localisationServiceType;

    public PlatformSystemMessengerBase? SystemMessengerPrefab => systemMessengerPrefab;
}
