using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>
/// The back end on the phone's game-services client: sign-in, the achievement mirror, achievements, scores,
/// leaderboards and containers that keep files locally or as cloud saved games. Every client call is a request on
/// its own scheduler, so the client is addressed one request at a time in call order.
/// </summary>
public sealed class AndroidPlatformSDK : BasePlatformSDK
{
    /// <summary>The client that the registered back end talks to.</summary>
    public static IGameServicesClient? Client;

    public AndroidUser? user;
    public bool isUserSigningIn;
    public AsyncRequestScheduler requestQueue = new();
    public AndroidAchievementStorage? achievementStorage;

    public override SystemIdentifier systemId => SystemIdentifier.Mobile | SystemIdentifier.Android;

    public override PlatformIdentifier platformId => PlatformIdentifier.Android;

    public override PlatformFeature supportedFeatures =>
        PlatformFeature.UserManagment | PlatformFeature.Achievements | PlatformFeature.AchievementsWithProgress |
        PlatformFeature.Leaderboards | PlatformFeature.SafeArea | PlatformFeature.ChangeUsers |
        PlatformFeature.ShowAchievementsUI | PlatformFeature.OpenURL;

    public override IUser? User => user;

    public override bool IsUserSigningIn => isUserSigningIn;

    private IGameServicesClient TheClient => Client ??= new LocalGameServicesClient();

    /// <summary>Registers this back end on <paramref name="client"/> (the local one when none is given).</summary>
    public static void RegisterSelf(IGameServicesClient? client = null)
    {
        Client = client ?? new LocalGameServicesClient();
        Platform.RegisterPlatformSDK(typeof(AndroidPlatformSDK));
    }

    public override void Init(PlatformSettings settings)
    {
        base.Init(settings);
        requestQueue = new AsyncRequestScheduler();
        TheClient.Activate();
    }

    public override IAsyncRequest SignIn(SignInOptions options)
    {
        isUserSigningIn = true;
        var signIn = new SignInRequest(TheClient, options.HasFlag(SignInOptions.TrySilent)
            ? SignInInteractivity.CanPromptOnce
            : SignInInteractivity.CanPromptAlways);
        AsyncRequest chain = signIn.ContinueWith(_ =>
        {
            isUserSigningIn = false;
            user = signIn.State == AsyncRequestState.Success ? signIn.Result : null;
            TheClient.LoadAchievements(loaded => achievementStorage = new AndroidAchievementStorage(loaded));
        });
        if (Settings.android.syncCloudAndLocalData)
        {
            chain = chain.Continue(new AndroidCacheFilesCloud(TheClient, Settings));
        }

        requestQueue.Schedule(chain);
        return chain;
    }

    /// <summary>Signs the client out behind whatever is queued; asked before a pending sign-in has ended, it
    /// still signs out the player that the sign-in brings.</summary>
    public override IAsyncRequest SignOut()
    {
        var chain = new AsyncRequestChain();
        if (Settings.android.syncCloudAndLocalData)
        {
            chain.Continue(new AndroidCacheFilesLocal(TheClient, Settings));
        }

        chain.Continue(new SignOutRequest(TheClient, user));
        chain.ContinueWith(_ =>
        {
            storageContainers.Clear();
            user = null;
            achievementStorage = null;
        });
        requestQueue.Schedule(chain);
        return chain;
    }

    public override BaseStorageContainer CreateContainer(ContainerID container) =>
        new AndroidStorageContainer(TheClient, requestQueue, container, Settings, user);

    public override IAsyncRequest<bool> AreAchievementsUnlocked(IEnumerable<AchievementID> achievements) =>
        Queued(new AndroidAchievementUnlockedCheck(achievementStorage, Settings.shared?.achievements, achievements));

    public override IAsyncRequest SetAchievementProgress(AchievementID achievement, float progress) =>
        Queued(new AndroidSetAchievementProgress(TheClient, achievementStorage, Settings.shared?.achievements,
            achievement, progress));

    public override IAsyncRequest LockAchievement(AchievementID achievement) =>
        new NoopAsyncRequest(PlatformFeature.LockAchievements);

    public override IAsyncRequest ShowAchievementsUI() => Queued(new AndroidShowAchievementUIRequest(TheClient));

    public override IAsyncRequest ShowWishlistUI() => new NoopAsyncRequest(PlatformFeature.Wishlist);

    public override IAsyncRequest SetRichPresence(RichPresenceID richPresence, string[] tokens) =>
        new NoopAsyncRequest<bool>(PlatformFeature.RichPresence);

    public override IAsyncRequest SetStat(StatID stat, float value, int[]? metadata = null)
    {
        if (!float.IsFinite(value))
        {
            return new NoopAsyncRequest($"The value {value} of {stat} is not a number that can be posted.");
        }

        return Queued(new SetStatRequest(TheClient, user, stat, Settings,
            (long)Math.Round((double)value, MidpointRounding.ToEven)));
    }

    public override IAsyncRequest<ILeaderboard> GetLeaderboard(StatID stat) =>
        Queued(new GetLeaderboardRequest(TheClient, user, stat, Settings));

    protected override void Tick()
    {
        base.Tick();
        requestQueue.Update();
    }

    protected override void WhenDestroyed()
    {
        requestQueue.AbortAll();

        // Writes that the aborted requests started still reach the disk before the process ends.
        FileWrites.WaitForAll();
    }

    private T Queued<T>(T request)
        where T : IAsyncRequest
    {
        requestQueue.Schedule(request);
        return request;
    }
}
