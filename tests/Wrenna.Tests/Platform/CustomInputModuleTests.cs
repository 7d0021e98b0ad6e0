/*
 * Feeds controller and mouse events to the engine and checks what the game's input module does
 * with the selection and the buttons of a canvas. MenuRow sets the stage: it starts a world with
 * the given input method, maps the inputs, builds eight buttons and records the index of each one
 * clicked. Tests post events through its Frame method, which also advances the game by one step,
 * and then read Selected and Clicks. The last test does without the row and inspects the event
 * system of the shipped game.
 */
using Stagio.Testing;
using Wrenna.Tests.Core;
using ZarvStudios;

namespace Wrenna.Tests.Platform;

public sealed class CustomInputModuleTests
{
    /// <summary>
    /// The device number under which the pad is added; later stick and button events must carry the
    /// same one to count as coming from it.
    /// </summary>
    private const int Pad = 4;
    /// <summary>
    /// The length of one step in Frame, and the margin the timing checks allow, since a move can
    /// only fall on a frame.
    /// </summary>
    private const double FrameSeconds = 1.0 / 60.0;

    /// <summary>A row of eight buttons, 50 pixels apart, on an overlay canvas whose event system runs the game's
    /// module; the first is selected. The mapping layer reads a pad and the keyboard.</summary>
    private sealed class MenuRow : IDisposable
    {
        private readonly QMWorld world;

        public MenuRow(InputMethod method)
        {
            world = QMWorld.Start(settings => settings.inputMethod = method);
            // The size is given both to the screen and to the device facts, so that the two agree.
            // The last button ends at 10 + 350 + 40 = 400, inside the 428 pixels.
            Screen.Width = 428;
            Screen.Height = 240;
            Screen.PaintPixels = true;
            world.Host.Devices.Facts.ScreenWidth = 428;
            world.Host.Devices.Facts.ScreenHeight = 240;
            // Horizontal and Vertical read the left stick as well as keys, so a stick event alone
            // can move the selection along the row.
            Input.UseMap(new InputMap(
            [
                new InputAxis("Horizontal", KeyCode.D) { Negative = [KeyCode.A], Axis = AxisSource.LeftStickX },
                new InputAxis("Vertical", KeyCode.W) { Negative = [KeyCode.S], Axis = AxisSource.LeftStickY },
                new InputAxis("Submit", KeyCode.Return, KeyCode.JoystickButton0),
                new InputAxis("Cancel", KeyCode.Escape),
                new InputAxis("InteractionA", KeyCode.J),
                new InputAxis("InteractionB", KeyCode.K),
            ]));
            Joymap.Initialize();
            world.Scene("Menu", _ =>
            {
                var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
                canvas.SceneObject.AddComponent<GraphicRaycaster>();
                var events = new SceneObject("EventSystem");
                events.AddComponent<UIEventSystem>();
                events.AddComponent<CustomInputModule>();
            });
            world.Load("Menu");

            // The buttons are placed once the canvas covers the screen.
            Canvas canvas = SceneObject.FindObjectOfType<Canvas>()!;
            for (int i = 0; i < 8; i++)
            {
                var rect = new SceneObject("Button" + i).AddComponent<RectTransform>();
                rect.SetParent(canvas.Transform, worldPositionStays: false);
                // With anchors and pivot at zero, the position below is the button's lower left
                // corner measured from that of the canvas. Button 3 thus covers x 160 to 200 and y
                // 100 to 120.
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.Zero;
                rect.Pivot = Vector2.Zero;
                rect.SizeDelta = new Vector2(40, 20);
                rect.AnchoredPosition = new Vector2(10 + (50 * i), 100);
                rect.SceneObject.AddComponent<UIImage>().Color = Color.White;
                UIButton button = rect.SceneObject.AddComponent<UIButton>();
                // The listener needs its own copy: a for loop has one variable for all its rounds,
                // so capturing i would make every button report 8.
                int index = i;
                button.OnClick.AddListener(() => Clicks.Add(index));
                Buttons.Add(button);
            }

            // The selection has to wait until the buttons exist. The pad is then connected, and a
            // few frames pass before a test sends input.
            UIEventSystem.Current!.SetSelectedObject(Buttons[0].SceneObject);
            Frame(DeviceEvent.ControllerAdded(Pad, GamepadKind.XboxOne, "Pad"));
            Host.RunFrames(3);
        }

        public TestHost Host => world.Host;

        public List<UIButton> Buttons { get; } = [];

        public List<int> Clicks { get; } = [];

        /// <summary>
        /// The index of the selected button, or -1 when nothing or something outside the row is
        /// selected.
        /// </summary>
        public int Selected => Buttons.FindIndex(b => b.SceneObject == UIEventSystem.Current!.CurrentSelectedObject);

        /// <summary>
        /// Posts the events first and then steps once, so they are handled in that step. Without
        /// arguments it just lets one frame pass.
        /// </summary>
        public void Frame(params DeviceEvent[] events)
        {
            foreach (DeviceEvent e in events)
            {
                Engine.Post(e);
            }

            Host.Step(FrameSeconds);
        }

        /// <summary>
        /// Press and release go into separate frames, so that the button is seen held down in one
        /// and let go in the next.
        /// </summary>
        public void PressSubmit()
        {
            Frame(DeviceEvent.ControllerButtonDown(Pad, GamepadButton.South));
            Frame(DeviceEvent.ControllerButtonUp(Pad, GamepadButton.South));
        }

        /// <summary>Moves the real mouse over a button and clicks it (the window's y runs down).</summary>
        public void MouseClick(int button)
        {
            // The middle of the button: 10 + 20 across and 100 + 10 up, with the height turned
            // round for the window. Button 3 is clicked at x 180 and y 240 - 110 = 130.
            float x = 30 + (50 * button);
            float y = Screen.Height - 110;
            Frame(DeviceEvent.MouseMoved(x, y));
            Frame(DeviceEvent.MouseButtonDown(0, x, y));
            Frame(DeviceEvent.MouseButtonUp(0, x, y));
            Host.RunFrames(2);
        }

        public void Dispose() => world.Dispose();
    }

    [Fact]
    public void AHeldStickMovesAtOnceThenAfterTheRepeatDelayThenAtTheActionRate()
    {
        using var row = new MenuRow(InputMethod.KeyboardOrController);
        var moves = new List<double>();
        var reached = new List<int>();
        int selected = row.Selected;
        Assert.Equal(0, selected);

        row.Frame(DeviceEvent.ControllerAxis(Pad, GamepadAxis.LeftX, 1f));
        // Taken after the frame that delivered the stick, so a move made in that very frame counts
        // as time 0.
        double start = Joymap.UnscaledTime;
        // Moves are due at about 0, 0.5, 0.6, 0.7, 0.8 and 0.9 seconds, so a window of 0.95 holds
        // six of them and closes before a seventh.
        while (Joymap.UnscaledTime - start < 0.95)
        {
            if (row.Selected != selected)
            {
                selected = row.Selected;
                moves.Add(Joymap.UnscaledTime - start);
                reached.Add(selected);
            }

            row.Frame();
        }

        // Once the stick is let go, thirty more frames must not move the selection on from button
        // 6.
        row.Frame(DeviceEvent.ControllerAxis(Pad, GamepadAxis.LeftX, 0f));
        row.Host.RunFrames(30);

        Assert.Equal([1, 2, 3, 4, 5, 6], reached);
        Assert.Equal(0, moves[0], 3);
        // The second move waits for the longer repeat delay of 0.5 seconds and the later ones for
        // 0.1. Each may come up to one frame late, with a thousandth for rounding.
        Assert.InRange(moves[1] - moves[0], 0.5, 0.5 + FrameSeconds + 0.001);
        for (int i = 2; i < moves.Count; i++)
        {
            Assert.InRange(moves[i] - moves[i - 1], 0.1, 0.1 + FrameSeconds + 0.001);
        }

        Assert.Equal(6, row.Selected);
        row.PressSubmit();
        Assert.Equal([6], row.Clicks);
    }

    /// <summary>
    /// The case with mouse and keyboard proves that MouseClick hits its button, so the zero in the
    /// other case means that the click was ignored.
    /// </summary>
    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, 1)]
    [InlineData(InputMethod.KeyboardOrController, 0)]
    public void WithAControllerTheRealMouseClicksNothing(InputMethod method, int clicks)
    {
        using var row = new MenuRow(method);

        row.MouseClick(3);

        Assert.Equal(clicks, row.Clicks.Count);
    }

    [Fact]
    public void WithAControllerTheLeftPointerIsTheFrameworksCursor()
    {
        using var row = new MenuRow(InputMethod.KeyboardOrController);
        CustomInputModule module = SceneObject.FindObjectOfType<CustomInputModule>()!;

        // The middle of button 4: 10 + 200 + 20 = 230 across and 110 up. Here y runs upwards,
        // unlike in the mouse events.
        ZovuDededoz.playerInput!.SetSimulatedCursorPosition(new Vector2(230, 110));
        row.Host.RunFrames(2);

        Assert.False(module.AllowMouseInput);
        PointerEventData left = module.GetMouseButtonEventData(PointerButton.Left);
        Assert.Equal(new Vector2(230, 110), left.Position);
        Assert.Equal(row.Buttons[4].SceneObject, left.PointerCurrentRaycast.SceneObject);
    }

    [Fact]
    public void InACutsceneNeitherStickNorSubmitNorMouseDoesAnything()
    {
        using var row = new MenuRow(InputMethod.MouseAndKeyboard);
        ZovuDededoz.stateHandler!.StartCutscene();
        row.Host.RunFrames(2);
        // Entering the cutscene cleared the selection; one made during it must stay where it is.
        Assert.Equal(-1, row.Selected);
        // Something has to be selected, or a stick that still worked would have nothing to move
        // and Submit nothing to press.
        UIEventSystem.Current!.SetSelectedObject(row.Buttons[0].SceneObject);

        row.Frame(DeviceEvent.ControllerAxis(Pad, GamepadAxis.LeftX, 1f));
        row.Host.RunFrames(40);
        row.Frame(DeviceEvent.ControllerAxis(Pad, GamepadAxis.LeftX, 0f));
        row.PressSubmit();
        row.MouseClick(3);

        Assert.Equal(0, row.Selected);
        Assert.Empty(row.Clicks);
    }

    [Fact]
    public void TheShippedGamesEventSystemRunsTheGamesModule()
    {
        using var game = Wrenna.Tests.Game.Rooms.ShippedGame.Start();
        game.Host.RunFrames(10);

        UIEventSystem events = SceneObject.FindObjectOfType<UIEventSystem>()!;
        Assert.NotNull(events);
        // The game's module must be the only input module on the event system's object, not one
        // beside another.
        Assert.IsType<CustomInputModule>(Assert.Single(events.SceneObject.GetComponents<UIBaseInputModule>()));
    }
}
