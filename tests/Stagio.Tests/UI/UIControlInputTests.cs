/*
 * Checks that toggles and buttons react to real input, sent as device events through a whole UI
 * scene. Each test places a control, runs a frame, plays the input and then looks at what the
 * control reported.
 */
namespace Stagio.Tests.UI;

public sealed class UIControlInputTests
{
    [Theory]
    [InlineData("mouse")]
    [InlineData("touch")]
    [InlineData("pad")]
    public void AToggleFlipsOnceByEachWayOfPlaying(string device)
    {
        using var scene = new UIScene();
        RectTransform rect = UIScene.Rect("Subtitles", scene.Canvas.Transform, 50, 50, 40, 20);
        UIScene.Add<UIImage>(rect, Color.White);
        UIToggle toggle = rect.SceneObject.AddComponent<UIToggle>();
        // The values are listed rather than counted, so a second flip would show as true followed
        // by false.
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        // The pad points at nothing and acts on the selected object, so the toggle is made the
        // first selection before the first frame.
        scene.EventSystem.FirstSelectedObject = toggle.SceneObject;
        scene.Frame();

        switch (device)
        {
            case "mouse":
                scene.Click(60, 60);
                break;
            case "touch":
                scene.Tap(60, 60);
                break;
            default:
                // The pad is connected in a frame of its own, and press and release also come in
                // separate frames, all under the same device id 7.
                scene.Frame(DeviceEvent.ControllerAdded(7, GamepadKind.XboxOne, "pad"));
                scene.Frame(DeviceEvent.ControllerButtonDown(7, GamepadButton.South));
                scene.Frame(DeviceEvent.ControllerButtonUp(7, GamepadButton.South));
                break;
        }

        // A toggle starts off, so the one change turns it on.
        Assert.Equal([true], changes);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void ASubclassedButtonTakesOverItsClick()
    {
        using var scene = new UIScene();
        RectTransform rect = UIScene.Rect("Bell", scene.Canvas.Transform, 50, 50, 60, 20);
        UIScene.Add<UIImage>(rect, Color.White);
        QuietButton button = rect.SceneObject.AddComponent<QuietButton>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Frame();

        scene.Click(60, 60);

        // The override does not call the base method, so the click reaches Rung while the
        // listeners of OnClick hear nothing.
        Assert.Equal(1, button.Rung);
        Assert.Equal(0, clicks);
    }

    private sealed class QuietButton : UIButton
    {
        public int Rung;

        public override void OnPointerClick(PointerEventData eventData) => Rung++;
    }
}
