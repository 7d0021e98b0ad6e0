/*
 * Stands in as a complete back end so that Platform.SDK can be used even where no platform is
 * available. It registers itself as the fallback before the first scene, and Platform.Init picks
 * it only if no other type was registered. The operations keep no state and touch no device; each
 * returns a new request built with the feature that is lacking. Storage, the device language and
 * the safe area still come from the base class.
 */
using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios.ZarvSDK.Noop;

/// <summary>
/// The back end used when no platform registered one: it can do nothing, and answers every operation with a
/// request that has already failed, so that callers take their ordinary failure paths.
/// </summary>
public sealed class NoopPlatformSDK : BasePlatformSDK
{
    public override SystemIdentifier systemId => SystemIdentifier.Unknown;

    public override PlatformIdentifier platformId => PlatformIdentifier.None;

    /// <summary>
    /// With no bits set, AreFeaturesSupported is false for any flag, so the inherited OpenURL
    /// returns a NoopAsyncRequest as well.
    /// </summary>
    public override PlatformFeature supportedFeatures => PlatformFeature.None;

    public override IUser? User => null;

    public override bool IsUserSigningIn => false;

    /// <summary>
    /// Fills only the fallback slot, so it cannot displace a real back end, whichever of them
    /// registers first.
    /// </summary>
    [BeforeFirstScene]
    public static void RegisterSelf() => Platform.RegisterFallbackPlatformSDK(typeof(NoopPlatformSDK));

    public override IAsyncRequest SignIn(SignInOptions options) => new NoopAsyncRequest(PlatformFeature.ChangeUsers);

    public override IAsyncRequest SignOut() => new NoopAsyncRequest(PlatformFeature.ChangeUsers);

    /// <summary>
    /// Reached through the inherited Storage, which keeps the result per id; Settings must have
    /// been set by Init by then.
    /// </summary>
    public override BaseStorageContainer CreateContainer(ContainerID container) =>
        new NoopStorageContainer(container, Settings);

    public override IAsyncRequest<bool> IsAchievementUnlocked(AchievementID achievement) =>
        new NoopAsyncRequest<bool>(PlatformFeature.Achievements);

    public override IAsyncRequest<bool> AreAchievementsUnlocked(IEnumerable<AchievementID> achievements) =>
        new NoopAsyncRequest<bool>(PlatformFeature.Achievements);

    public override IAsyncRequest SetAchievementProgress(AchievementID achievement, float progress) =>
        new NoopAsyncRequest(PlatformFeature.Achievements);

    public override IAsyncRequest LockAchievement(AchievementID achievement) =>
        new NoopAsyncRequest(PlatformFeature.LockAchievements);

    public override IAsyncRequest ShowAchievementsUI() => new NoopAsyncRequest(PlatformFeature.ShowAchievementsUI);

    public override IAsyncRequest ShowWishlistUI() => new NoopAsyncRequest(PlatformFeature.Wishlist);

    public override IAsyncRequest SetRichPresence(RichPresenceID richPresence, string[] tokens) =>
        new NoopAsyncRequest(PlatformFeature.RichPresence);

    /// <summary>
    /// PlatformFeature has no flag for statistics, so this names Leaderboards, as GetLeaderboard
    /// does.
    /// </summary>
    public override IAsyncRequest SetStat(StatID stat, float value, int[]? metadata = null) =>
        new NoopAsyncRequest(PlatformFeature.Leaderboards);

    public override IAsyncRequest<ILeaderboard> GetLeaderboard(StatID stat) =>
        new NoopAsyncRequest<ILeaderboard>(PlatformFeature.Leaderboards);
}
