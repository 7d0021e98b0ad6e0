/*
 * Checks a slider's value under mouse, touch and pad, and its handle's place when the range is set
 * after the value. Both tests share the Slider helper, whose track runs from x 50 to 250; the
 * first needs frames to carry its input, while the second only calls setters and runs none.
 */
namespace Stagio.Tests.UI;

public sealed class UISliderInputTests
{
    [Fact]
    public void ASliderFollowsTheMouseTheFingerAndThePad()
    {
        using var scene = new UIScene();
        UISlider slider = Slider(scene);
        scene.EventSystem.FirstSelectedObject = slider.SceneObject;
        scene.Frame();

        // A quarter of the way along the track.
        scene.Click(100, 60);
        Assert.Equal(0.25f, slider.Value, 2);

        // x 250 is the right end of the track: (250 - 50) / 200 = 1.
        scene.Tap(250, 60);
        Assert.Equal(1f, slider.Value, 2);

        // Back to the middle first, so that the stick has room to lower the value.
        float before = slider.Value = 0.5f;
        scene.Frame(DeviceEvent.ControllerAdded(7, GamepadKind.XboxOne, "pad"));
        scene.Frame(DeviceEvent.ControllerAxis(7, GamepadAxis.LeftX, -1f));
        scene.Frame(DeviceEvent.ControllerAxis(7, GamepadAxis.LeftX, 0f));
        Assert.True(slider.Value < before, $"the stick left should lower the value, got {slider.Value}");
    }

    /// <summary>
    /// The expected number is (value - min) / (max - min): (0 + 13) / 20 = 0.65 and (-3 + 13) / 20
    /// = 0.5. In the last case 5 is above the range and is held to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, -13f, 7f, 0.65f)]
    [InlineData(-3f, -13f, 7f, 0.5f)]
    [InlineData(5f, 0f, 1f, 1f)]
    public void TheHandleFollowsARangeSetAfterTheValueAndTheValueStaysInIt(float value, float min, float max,
        float expected)
    {
        using var scene = new UIScene();
        UISlider slider = Slider(scene);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        // As a slider bound to saved numbers gets them: the value first, then its range.
        slider.SetValueWithoutNotify(value);
        slider.MinValue = min;
        slider.MaxValue = max;
        // The value is given again because the first call met the default range, which -3 lies
        // outside.
        slider.SetValueWithoutNotify(value);

        Assert.Equal(expected, slider.NormalizedValue, 3);
        // The handle's anchor must already have moved, without a frame, and no step may have
        // raised a change event.
        Assert.Equal(expected, slider.HandleRect!.AnchorMin.X, 3);
        Assert.Empty(changes);
    }

    private static UISlider Slider(UIScene scene)
    {
        RectTransform rect = UIScene.Rect("Volume", scene.Canvas.Transform, 50, 50, 200, 20);
        UIScene.Add<UIImage>(rect, Color.Grey);
        // The handle's anchors are fractions of its parent, so an area as wide as the track makes
        // the anchor equal to the normalized value.
        RectTransform area = UIScene.Rect("Area", rect, 0, 0, 200, 20);
        RectTransform handle = UIScene.Rect("Handle", area, 0, 0, 10, 20);
        UIScene.Add<UIImage>(handle, Color.White);
        UISlider slider = rect.SceneObject.AddComponent<UISlider>();
        slider.HandleRect = handle;
        return slider;
    }
}
