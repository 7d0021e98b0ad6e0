/*
 * Puts one interface in front of the platforms' device services, so the game can reach them
 * through Platform.SDK without knowing the back end. Slow operations return a request that reports
 * its outcome, while state such as the user or suspension is read directly. Init has to run before
 * the rest is used; Platform.Init calls it before it publishes the instance.
 */
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK;

/// <summary>A platform's back end: every device service the game uses, each slow one as a request.</summary>
public interface IPlatformSDK
{
    SystemIdentifier systemId { get; }

    PlatformIdentifier platformId { get; }

    bool IsInitialized { get; }

    void Init(PlatformSettings settings);

    Language GetSystemLanguage();

    /// <summary>
    /// BasePlatformSDK answers true only when every flag asked for is supported, and so true for
    /// None.
    /// </summary>
    bool AreFeaturesSupported(PlatformFeature features);

    Rect SafeArea { get; }

    IUser? User { get; }

    bool IsUserSigningIn { get; }

    IAsyncRequest SignIn(SignInOptions options);

    IAsyncRequest SignOut();

    IStorageContainer Storage(ContainerID container);

    IAsyncRequest SetAchievementProgress(AchievementID achievement, float progress);

    IAsyncRequest LockAchievement(AchievementID achievement);

    IAsyncRequest<bool> IsAchievementUnlocked(AchievementID achievement);

    IAsyncRequest<bool> AreAchievementsUnlocked(IEnumerable<AchievementID> achievements);

    IAsyncRequest ShowAchievementsUI();

    IAsyncRequest ShowWishlistUI();

    IAsyncRequest SetRichPresence(RichPresenceID richPresence, string[] tokens);

    IAsyncRequest SetStat(StatID stat, float value, int[]? metadata = null);

    IAsyncRequest<ILeaderboard> GetLeaderboard(StatID stat);

    bool IsSuspended { get; }

    event System.Action OnSuspended;

    event System.Action OnResumed;

    bool IsConstrained { get; }

    event System.Action OnConstrained;

    event System.Action OnUnconstrained;

    IAsyncRequest OpenURL(string url);
}
