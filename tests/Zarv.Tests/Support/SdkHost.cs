using ZarvStudios.ZarvSDK;
using ZarvStudios.ZarvSDK.Android;
using ZarvStudios.ZarvSDK.Internal;
using ZarvStudios.ZarvSDK.Settings;

namespace Zarv.Tests.Support;

/// <summary>A test host with a scene open and the SDK initialised on the local game-services client.</summary>
internal sealed class SdkHost : IDisposable
{
    private SdkHost(bool android, Action<PlatformSettings>? configure)
    {
        Android = android;
        Configure = configure;
        Host = TestHost.Start();
        Host.RegisterScene("Room", _ => new SceneObject("Floor"));
        Boot();
    }

    public TestHost Host { get; }

    public LocalGameServicesClient Client { get; private set; } = null!;

    public PlatformSettings Settings { get; private set; } = null!;

    public IPlatformSDK SDK => Platform.SDK!;

    private bool Android { get; }

    private Action<PlatformSettings>? Configure { get; }

    public static SdkHost WithAndroid(Action<PlatformSettings>? configure = null) => new(true, configure);

    public static SdkHost WithFallbackOnly() => new(false, null);

    /// <summary>As a new process: the engine restarts on the same data folder.</summary>
    public SdkHost Restart()
    {
        Host.Restart();
        Boot();
        return this;
    }

    /// <summary>Runs frames until the request has completed.</summary>
    /// <remarks>Test frames take microseconds, while a file write that goes to the disk may take far longer on a
    /// busy machine; so between frames the background writes started so far are let finish, as they would within
    /// the game's real frames. Otherwise a request that waits for its write could run out of frames.</remarks>
    public T Await<T>(T request, int maxFrames = 600)
        where T : IAsyncRequest
    {
        Host.RunUntil(() =>
        {
            if (request.State is AsyncRequestState.Success or AsyncRequestState.Fail)
            {
                return true;
            }

            FileWrites.WaitForAll();
            return false;
        }, maxFrames);
        return request;
    }

    public void Dispose() => Host.Dispose();

    private void Boot()
    {
        Client = new LocalGameServicesClient();
        if (Android)
        {
            AndroidPlatformSDK.RegisterSelf(Client);
        }

        Host.LoadScene("Room");
        Settings = new PlatformSettings { Name = PlatformSettings.MAIN_ASSET_NAME };
        Configure?.Invoke(Settings);
        if (!Android)
        {
            Host.ExpectError("defaulting to fallback");
        }

        Platform.Init(Settings);
    }
}
