/*
 * Checks how Platform starts a back end and what the shared base of the back ends promises.
 * Covered are the no-op fallback when nothing else is registered, a repeated Init with and without
 * reload, the mapping of device languages, and event subscriptions made from several threads.
 * SdkHost has already called Platform.Init once when a test body begins, so any Init seen here is
 * a second one.
 */
using Zarv.Tests.Support;
using ZarvStudios.ZarvSDK;
using ZarvStudios.ZarvSDK.Noop;

namespace Zarv.Tests;

public sealed class PlatformTests
{
    [Fact]
    public void WithOnlyTheFallbackEveryRequestFailsAndNothingIsThrown()
    {
        using var sdk = SdkHost.WithFallbackOnly();

        Assert.IsType<NoopPlatformSDK>(sdk.SDK);
        // No frame is run in this test: unsupported requests come back already failed.
        Assert.Equal("Feature ChangeUsers is not supported", sdk.SDK.SignIn(SignInOptions.TrySilent).Error!.Message);
        Assert.Equal("Feature Achievements is not supported",
            sdk.SDK.SetAchievementProgress("FinishDayOne", 1f).Error!.Message);
        IAsyncRequest<string> load = sdk.SDK.Storage("0").LoadText("profile.dat");
        Assert.Equal(AsyncRequestState.Fail, load.State);
        Assert.Equal("Noop storage is not available", load.Error!.Message);
        // Asking for no feature is met even by a back end that has none.
        Assert.True(sdk.SDK.AreFeaturesSupported(PlatformFeature.None));
        Assert.False(sdk.SDK.AreFeaturesSupported(PlatformFeature.OpenURL));
        Assert.Contains(sdk.Host.Log, e => e.Message == $"Platform '{typeof(NoopPlatformSDK).FullName}' is initialized");
    }

    [Fact]
    public void InitMakesOnePersistentObjectAndAReloadOnlyFillsGaps()
    {
        using var sdk = SdkHost.WithAndroid();
        int raised = 0;
        // Subscribed after the host's own Init, so the single notice counted below comes from the
        // reload.
        Platform.OnSDKInit += () => raised++;
        IPlatformSDK first = sdk.SDK;

        sdk.Host.LoadScene("Room").RunFrames(2);
        Platform.Init(sdk.Settings, reload: true);

        Assert.Single(SceneObject.FindObjectsOfType<ZarvStudios.ZarvSDK.Internal.BasePlatformSDK>());
        Assert.Same(first, Platform.SDK);
        Assert.NotNull(SceneObject.Find(Platform.ObjectName));
        Assert.Equal(1, raised);
        // Storage returns the same object for the same container name.
        Assert.Same(sdk.SDK.Storage("0"), sdk.SDK.Storage("0"));
    }

    [Fact]
    public void ASecondInitWithoutReloadChangesNothing()
    {
        using var sdk = SdkHost.WithAndroid();
        sdk.Host.ExpectError("Platform is already initialized!");

        Platform.Init(sdk.Settings);

        Assert.Single(SceneObject.FindObjectsOfType<ZarvStudios.ZarvSDK.Internal.BasePlatformSDK>());
    }

    /// <summary>
    /// Names without a match give Unknown instead of an error. "43" matters because .NET's enum
    /// parsing also accepts digits and would turn them into a value.
    /// </summary>
    [Theory]
    [InlineData("Hungarian", Language.Hungarian)]
    [InlineData("German", Language.German)]
    [InlineData("Klingon", Language.Unknown)]
    [InlineData("SpanishLA", Language.Unknown)]
    [InlineData("43", Language.Unknown)]
    public void TheDeviceLanguageMapsByName(string device, Language expected) =>
        Assert.Equal(expected, ZarvStudios.ZarvSDK.Internal.BasePlatformSDK.LanguageOf(device));

    [Fact]
    public void SubscriptionsFromSeveralThreadsAtOnceAreAllKept()
    {
        using var sdk = SdkHost.WithFallbackOnly();
        var backEnd = (ZarvStudios.ZarvSDK.Internal.BasePlatformSDK)sdk.SDK;
        int raised = 0;
        System.Action count = () => Interlocked.Increment(ref raised);
        System.Action ignored = () => { };

        Parallel.For(0, 4, _ =>
        {
            for (int i = 0; i < 2000; i++)
            {
                // Adding to a delegate reads, combines and writes back, so two threads without
                // protection can lose a handler. The extra add and remove of another handler
                // creates more chances for such a clash.
                backEnd.OnSuspended += count;
                backEnd.OnSuspended += ignored;
                backEnd.OnSuspended -= ignored;
            }
        });
        // Raises the event once. Each of the 4 × 2000 subscriptions adds one, so any lost one
        // brings the count below 8000.
        backEnd.IsSuspended = true;

        Assert.Equal(8000, raised);
    }
}
