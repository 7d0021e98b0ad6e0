/*
 * Tests three scene helpers of the SDK: the panel that follows the screen's safe area, the
 * component that switches objects by supported features, and the queue of overlay messages. They
 * react to frames and elapsed time, so the tests step the host by chosen amounts and count the
 * effects. TestPresenter records what the messenger base class asks of it, and Run turns seconds
 * into short frames.
 */
using Zarv.Tests.Support;
using ZarvStudios.ZarvSDK;
using ZarvStudios.ZarvSDK.Utils;

namespace Zarv.Tests;

public sealed class UtilityTests
{
    [Fact]
    public void ASafeAreaPanelFollowsAChangedAreaAtItsNextRefreshAndRaisesOnChangeOnce()
    {
        using var sdk = SdkHost.WithAndroid();
        sdk.Host.Devices.Facts.ScreenWidth = 1000;
        sdk.Host.Devices.Facts.ScreenHeight = 500;
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panelObject = new SceneObject("Panel");
        RectTransform panel = panelObject.AddComponent<RectTransform>();
        panel.SetParent(canvas.Transform, worldPositionStays: false);
        SafeArea safeArea = panelObject.AddComponent<SafeArea>();
        int changes = 0;
        safeArea.onChange.AddListener(() => changes++);

        Assert.Equal(Shader.PlainColourName, safeArea.debugDrawMat!.Name);
        Assert.NotNull(safeArea.debugDrawMat.Shader);
        // Long enough for the first refresh, which reports one change and sets the anchors to the
        // full screen.
        sdk.Host.Step(1.5);
        Assert.Equal(1, changes);
        Assert.Equal(new Vector2(1f, 1f), panel.AnchorMax);

        sdk.Host.Devices.Facts.SafeArea = new Rect(100, 0, 800, 500);
        // Half a second after the last refresh is too early, so the new area goes unnoticed. The
        // next 0.6 makes 1.1 seconds and brings the refresh.
        sdk.Host.Step(0.5);
        Assert.Equal(1, changes);
        sdk.Host.Step(0.6).Step(0.1);
        Assert.Equal(2, changes);
        // Anchors are fractions of the screen: the left edge is 100 / 1000 = 0.1, the right edge
        // (100 + 800) / 1000 = 0.9, and the full height 500 / 500 = 1.
        Assert.Equal(new Vector2(0.1f, 0f), panel.AnchorMin);
        Assert.Equal(new Vector2(0.9f, 1f), panel.AnchorMax);

        // An unchanged area and canvas change nothing at the refreshes after.
        sdk.Host.Step(1.1).Step(1.1);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void ConditionalActivationSwitchesObjectsByFeatureAndSkipsEmptyEntries()
    {
        using var sdk = SdkHost.WithAndroid();
        var shown = new SceneObject("Shown");
        var hidden = new SceneObject("Hidden");
        shown.SetActive(false);
        var holder = new SceneObject("Switch") { };
        // The holder is inactive while the component is added and filled, so the condition is
        // evaluated only at SetActive(true), with all fields in place.
        holder.SetActive(false);
        var activation = holder.AddComponent<ConditionalGameObjectActivation>();
        activation.condition = new FeatureMatch
        {
            features = PlatformFeature.Achievements | PlatformFeature.RichPresence,
            match = MatchMode.Any,
        };
        // Empty slots stand once before and once after the real object, so skipping must neither
        // throw nor end the loop early.
        activation.gameObjectsToActiveIfSatisfied = [null, shown];
        activation.gameObjectsToDeactiveIfSatisfied = [hidden, null];
        var raised = new List<bool>();
        activation.AddListener(raised.Add);

        holder.SetActive(true);

        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal([true], raised);

        activation.condition = new FeatureMatch { features = PlatformFeature.Wishlist };
        activation.gameObjectsToActiveIfNotSatisfied = [hidden];
        // Evaluates again on demand. The listener has exactly one more entry afterwards, so
        // assigning a new condition raises nothing by itself.
        activation.Trigger();
        Assert.True(hidden.ActiveSelf);
        Assert.Equal([true, false], raised);
    }

    [Fact]
    public void APresenterShowsQueuedOverlaysOneAfterAnother()
    {
        using var sdk = SdkHost.WithAndroid();
        var presenter = new SceneObject("Messages").AddComponent<TestPresenter>();

        presenter.ShowOverlay("Saved", 2f);
        presenter.ShowOverlay("Signed in", 1f);
        Run(sdk, 0.1);
        Assert.Equal(["show Saved"], presenter.Calls);

        // The same text while it is shown only restarts its time.
        Run(sdk, 1.5);
        presenter.ShowOverlay("Saved", 2f);
        // Saved had been up for about 1.6 of its 2 seconds when it was asked for again. With the
        // time restarted, 1.8 seconds still leave about 0.2; without that it would be long gone.
        Run(sdk, 1.8);
        Assert.Equal(["show Saved"], presenter.Calls);

        // Uses up the 0.2 seconds left, so the overlay is discarded and the waiting one follows.
        // Its own single second then ends within the 1.2 seconds below.
        Run(sdk, 0.4);
        Assert.Equal(["show Saved", "discard", "show Signed in"], presenter.Calls);
        Run(sdk, 1.2);
        Assert.Equal(["show Saved", "discard", "show Signed in", "discard"], presenter.Calls);
    }

    // Frames of a tenth of a second: the frame time the messenger counts with is capped per frame.
    private static void Run(SdkHost sdk, double seconds)
    {
        // Rounding before the cast keeps a product just under a whole number, such as 17.999, from
        // losing a frame.
        for (int i = 0; i < (int)Math.Round(seconds * 10); i++)
        {
            sdk.Host.Step(0.1);
        }
    }

    /// <summary>
    /// Writes each call into one list, so a test can compare both the calls and their order.
    /// </summary>
    private sealed class TestPresenter : PlatformSystemMessengerBase
    {
        public List<string> Calls { get; } = [];

        public override void OnShowOverlay(string message) => Calls.Add("show " + message);

        public override void OnDiscardOverlay() => Calls.Add("discard");

        public override void OnShowConfirm(string message, string okText, Action okCallback) =>
            Calls.Add("confirm " + message);

        public override void OnShowPrompt(string message, string yesText, string noText, Action yesCallback,
            Action noCallback) => Calls.Add("prompt " + message);

        public override bool IsShowingMessage() => activeMessage is not null;

        /// <summary>
        /// Never holds the queue back, so the timing seen in a test is that of the base class
        /// alone.
        /// </summary>
        public override bool IsReadyToShowMessage() => true;

        public override void OnDiscardMessage(string message) => Calls.Add("discarded " + message);
    }
}
