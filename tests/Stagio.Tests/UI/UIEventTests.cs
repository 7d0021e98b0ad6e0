/*
 * Feeds mouse, touch, pad and scripted-cursor input to buttons and checks which clicks, selections
 * and tints result; the last test sets values directly and counts the change events. Listeners are
 * added first and tally into local variables, then frames carry the input through the scene's
 * input module, and the tallies are compared at the end. A press and its release go in separate
 * frames, as they would from a real device. The scene's buttons are 60 by 20 from their lower left
 * corner, which is how the points used here are chosen.
 */
namespace Stagio.Tests.UI;

public sealed class UIEventTests
{
    /// <summary>
    /// Two listeners sit on one button: OnClick must count only the left click, while the trigger's
    /// PointerClick entry must record both, in order.
    /// </summary>
    [Fact]
    public void AMouseClickClicksOnceAndARightClickArrivesOnlyAsAPointerClick()
    {
        using var scene = new UIScene();
        UIButton play = scene.Button("Play", 100, 100, Color.White);
        var trigger = play.SceneObject.AddComponent<UIEventTrigger>();
        var entry = new UIEventTrigger.Entry { EventId = UIEventType.PointerClick };
        var buttons = new List<PointerButton>();
        // The callback is handed a general event, so the cast is needed to reach the button; it
        // holds because the entry is registered for a pointer event.
        entry.Callback.AddListener(e => buttons.Add(((PointerEventData)e).Button));
        trigger.Triggers.Add(entry);
        int clicks = 0;
        play.OnClick.AddListener(() => clicks++);
        scene.Frame();

        scene.Click(110, 110);
        scene.Click(110, 110, button: 1);

        Assert.Equal(1, clicks);
        Assert.Equal([PointerButton.Left, PointerButton.Right], buttons);
        Assert.Equal(play.SceneObject, scene.EventSystem.CurrentSelectedObject);
    }

    [Fact]
    public void ATapOnATouchScreenClicksTheButtonUnderTheFinger()
    {
        using var scene = new UIScene();
        UIButton left = scene.Button("Left", 10, 10, Color.White);
        UIButton right = scene.Button("Right", 200, 10, Color.White);
        int leftClicks = 0;
        int rightClicks = 0;
        left.OnClick.AddListener(() => leftClicks++);
        right.OnClick.AddListener(() => rightClicks++);
        scene.Frame();

        // The point lies in the right button, which covers x 200 to 260, and far from the left
        // one, which ends at x 70. Comparing both counts shows that the tap went to one button
        // only.
        scene.Tap(220, 20);

        Assert.Equal((0, 1), (leftClicks, rightClicks));
    }

    [Fact]
    public void APadMovesTheSelectionToTheNeighbourAndSubmitsIt()
    {
        using var scene = new UIScene();
        UIButton first = scene.Button("First", 10, 100, Color.White);
        UIButton second = scene.Button("Second", 200, 100, Color.White);
        int clicks = 0;
        second.OnClick.AddListener(() => clicks++);
        // Navigation starts from a selected object, so one is named before the first frame.
        scene.EventSystem.FirstSelectedObject = first.SceneObject;
        scene.Frame();
        // The later axis and button events carry the same id, 7, as the pad added here.
        scene.Frame(DeviceEvent.ControllerAdded(7, GamepadKind.XboxOne, "pad"));

        scene.Frame(DeviceEvent.ControllerAxis(7, GamepadAxis.LeftX, 1f));
        // The stick goes back to rest after one frame, so the push makes a single move from the
        // first button to the second, which lies to its right at the same height.
        scene.Frame(DeviceEvent.ControllerAxis(7, GamepadAxis.LeftX, 0f));
        Assert.Equal(second.SceneObject, scene.EventSystem.CurrentSelectedObject);

        scene.Frame(DeviceEvent.ControllerButtonDown(7, GamepadButton.South));
        scene.Frame(DeviceEvent.ControllerButtonUp(7, GamepadButton.South));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADisabledGroupStopsClicksAndShowsTheDisabledTint()
    {
        using var scene = new UIScene();
        UIButton button = scene.Button("Button", 100, 100, Color.White);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The group sits on the canvas, above the button, so its setting has to reach the button
        // from an ancestor.
        CanvasGroup group = scene.Canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        scene.Frame();
        scene.Frame();

        scene.Click(110, 110);
        // The extra frames leave time for a tint that fades in to arrive before it is read.
        scene.Host.RunFrames(10);

        Assert.Equal(0, clicks);
        // The tint is read from the renderer, because the graphic's own Color stays the white it
        // was given.
        Assert.Equal(button.Colors.DisabledColor, button.TargetGraphic!.CanvasRenderer.GetColor());
    }

    [Fact]
    public void DeactivatingTheModuleCancelsThePressAndClearsTheSelection()
    {
        using var scene = new UIScene();
        UIButton button = scene.Button("Button", 100, 100, Color.White);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Frame();
        // These are raw device points: y 130 from the top is 110 from the bottom, inside the
        // button.
        scene.Frame(DeviceEvent.MouseMoved(110, 130));
        scene.Frame(DeviceEvent.MouseButtonDown(0, 110, 130));

        scene.Module.Enabled = false;
        // The module is switched on again before the release so that the release is processed;
        // otherwise a count of zero would not show that the press had been forgotten.
        scene.Module.Enabled = true;
        scene.Frame(DeviceEvent.MouseButtonUp(0, 110, 130));

        Assert.Equal(0, clicks);
        Assert.Null(scene.EventSystem.CurrentSelectedObject);
    }

    [Fact]
    public void ASubclassedModuleFeedsThePointerFromItsOwnCursor()
    {
        using var scene = new UIScene();
        UIButton button = scene.Button("Button", 300, 200, Color.White);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The module takes this position as it is, with y upwards, so unlike a device event it
        // needs no flipping: (310, 210) is inside the button.
        var cursor = new ScriptedCursor { Position = new Vector2(310, 210) };
        scene.Module.InputOverride = cursor;
        scene.Frame();

        cursor.Down = true;
        scene.Frame();
        // The flags stay as they are set, so Down has to be cleared by hand or the next frame
        // would report a second press together with the release.
        cursor.Down = false;
        cursor.Up = true;
        scene.Frame();

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// No frame is needed, since the setters raise their events at once.
    /// </summary>
    [Fact]
    public void AValueChangeIsRaisedOnceForARealChangeAndNotForTheSilentSetter()
    {
        using var scene = new UIScene();
        UISlider slider = UIScene.Rect("Slider", scene.Canvas.Transform, 0, 0, 100, 10).SceneObject
            .AddComponent<UISlider>();
        UIToggle toggle = UIScene.Rect("Toggle", scene.Canvas.Transform, 0, 50, 10, 10).SceneObject
            .AddComponent<UIToggle>();
        var values = new List<float>();
        var flags = new List<bool>();
        slider.OnValueChanged.AddListener(values.Add);
        toggle.OnValueChanged.AddListener(flags.Add);

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.2f);
        // The slider's range is 0 to 1 here, so 7 is held to 1 and the event carries 1. The
        // repeated 0.5 and the silent 0.2 add nothing, which leaves 0.5 and 1.
        slider.Value = 7f;
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal([0.5f, 1f], values);
        Assert.Equal([true], flags);
    }

    /// <summary>A cursor of the game's own, as a controller-driven pointer would be.</summary>
    private sealed class ScriptedCursor : UIModuleInput
    {
        public Vector2 Position { get; set; }

        public bool Down { get; set; }

        public bool Up { get; set; }

        public override Vector2 MousePosition => Position;

        public override bool MousePresent => true;

        /// <summary>
        /// Only button 0 is ever reported, so this cursor cannot make a right or middle click.
        /// </summary>
        public override bool GetMouseButtonDown(int button) => button == 0 && Down;

        public override bool GetMouseButtonUp(int button) => button == 0 && Up;
    }
}
