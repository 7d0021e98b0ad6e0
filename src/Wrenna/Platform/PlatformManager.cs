using ZarvStudios.ZarvSDK;
using ZarvStudios.ZarvSDK.Settings;

namespace ZarvStudios;

/// <summary>Starts the platform SDK when the first scene starts and signs the player in silently.</summary>
public sealed class PlatformManager : Component
{
    public PlatformSettings? platformSettings;

    /// <summary>A second settings asset for demo builds; not read.</summary>
    public PlatformSettings? demoSettings;

    /// <summary>A silent sign-in, or a failed request before the SDK exists.</summary>
    public static IAsyncRequest SignIn() =>
        Platform.SDK?.SignIn(SignInOptions.TrySilent) ??
        new ZarvSDK.Internal.NoopAsyncRequest("Platform is not initialized!");

    /// <summary>Opens the achievements screen when someone is signed in.</summary>
    public static bool TryShowAchievementsUI()
    {
        if (Platform.SDK?.User is null)
        {
            return false;
        }

        Platform.SDK.ShowAchievementsUI();
        return true;
    }

    /// <summary>Opens the achievements screen, signing in first when nobody is and no sign-in is under way.</summary>
    public static void ShowAchievementsUI()
    {
        if (TryShowAchievementsUI() || Platform.SDK is null || Platform.SDK.IsUserSigningIn)
        {
            return;
        }

        IAsyncRequest signIn = SignIn();
        if (signIn.State is AsyncRequestState.Success or AsyncRequestState.Fail)
        {
            TryShowAchievementsUI();
            return;
        }

        signIn.OnComplete += () => TryShowAchievementsUI();
    }

    protected override void WhenStarted()
    {
        if (Platform.SDK is not null)
        {
            return;
        }

        Platform.Init(platformSettings ?? new PlatformSettings { Name = PlatformSettings.MAIN_ASSET_NAME });
        SignIn();
    }
}
