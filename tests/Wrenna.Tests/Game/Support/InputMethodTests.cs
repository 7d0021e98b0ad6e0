/*
 * Posts mouse, touch, keyboard and pad events and checks that the listener switches the input
 * method, and with it the movement, hotspot and inventory settings. Each test creates a Game,
 * which starts a world, loads a room holding the listener, connects one pad and records the
 * changes the listener announces. A Game has to be disposed, because its recorder hangs on a
 * static event. Settings are read back through Method and the world, and the log is used to check
 * that a switch is reported once.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

/// <summary>The game switching between mouse, touch and controller play by what the player last touched.</summary>
public sealed class InputMethodTests
{
    /// <summary>
    /// The id that ties pad events to one device: the constructor connects a controller under it,
    /// and later button and axis events must carry the same id.
    /// </summary>
    private const long Pad = 7;

    private sealed class Game : IDisposable
    {
        public readonly QMWorld World;
        public readonly List<InputMethod> Changes = [];

        public Game(InputMethod start, bool mobile = false, string language = "English")
        {
            World = QMWorld.Start(settings => settings.inputMethod = start);
            World.Host.Devices.Facts.IsMobile = mobile;
            World.Scene("Room", _ => new SceneObject("Listener", typeof(JoymapInputListener)));
            // The maps are set up before the scene is loaded, so they exist by the time the
            // listener in the room wakes.
            Joymap.Initialize();
            World.Load("Room");
            // Both added entries are English unless a test names another language; option 1 then
            // selects the named one, which the Chinese test relies on.
            ZovuDededoz.runtimeLanguages!.languages.AddRange(["English", language]);
            Options.optionsData!.language = 1;
            // Subscribing before the first frame matters: a switch made in that frame, as with
            // Chinese, is recorded too.
            JoymapInputListener.InputMethodChanged += Changes.Add;
            Engine.Post(DeviceEvent.ControllerAdded(Pad, GamepadKind.XboxOne, "Pad"));
            World.Host.RunFrames(1);
        }

        public InputMethod Method => World.Settings.inputMethod;

        /// <summary>
        /// A frame runs between down and up, so the press is seen as held before it is released.
        /// Anything posted earlier without a frame arrives together with the down event.
        /// </summary>
        public void Tap(DeviceEvent down, DeviceEvent up)
        {
            Engine.Post(down);
            World.Host.RunFrames(1);
            Engine.Post(up);
            World.Host.RunFrames(1);
        }

        public void PadButton() => Tap(DeviceEvent.ControllerButtonDown(Pad, GamepadButton.South),
            DeviceEvent.ControllerButtonUp(Pad, GamepadButton.South));

        public void Click() => Tap(DeviceEvent.MouseButtonDown(0, 100, 100), DeviceEvent.MouseButtonUp(0, 100, 100));

        /// <summary>
        /// Matches the whole message, so a count of 1 shows the switch was reported and not
        /// repeated in later frames.
        /// </summary>
        public int LogLines(string text) => World.Host.Log.Count(e => e.Message == text);

        public void Dispose()
        {
            JoymapInputListener.InputMethodChanged -= Changes.Add;
            World.Dispose();
        }
    }

    [Fact]
    public void APadButtonSwitchesToControllerPlayAndAClickSwitchesBackToTheMouse()
    {
        using var game = new Game(InputMethod.MouseAndKeyboard);

        game.PadButton();

        Assert.Equal(InputMethod.KeyboardOrController, game.Method);
        // One entry although the tap lasted two frames: holding or releasing the button does not
        // announce the method again.
        Assert.Equal([InputMethod.KeyboardOrController], game.Changes);
        Assert.Equal(MovementMethod.Direct, game.World.Settings.movementMethod);
        Assert.Equal(HotspotDetection.PlayerVicinity, game.World.Settings.hotspotDetection);
        Assert.False(game.World.Settings.inventoryDragDrop);
        Assert.True(ZovuDededoz.playerInput!.canKeyboardControlMenusDuringGameplay);
        Assert.Equal(1, game.LogLines("Controller input detected. Enabling gamepad controls."));

        game.Click();

        Assert.Equal(InputMethod.MouseAndKeyboard, game.Method);
        Assert.Equal([InputMethod.KeyboardOrController, InputMethod.MouseAndKeyboard], game.Changes);
        Assert.Equal(MovementMethod.PointAndClick, game.World.Settings.movementMethod);
        Assert.Equal(HotspotDetection.MouseOver, game.World.Settings.hotspotDetection);
        Assert.True(game.World.Settings.inventoryDragDrop);
        Assert.Equal(1, game.LogLines("Mouse or keyboard input detected. Enabling KB + M controls."));
    }

    [Fact]
    public void OnADesktopAFingerIsTouchPlayAndOnAMobileDeviceTheMouseIsToo()
    {
        // The block disposes the desktop game before the mobile one starts, so the two worlds
        // never overlap.
        using (var desktop = new Game(InputMethod.MouseAndKeyboard))
        {
            desktop.Tap(DeviceEvent.TouchBegan(1, 50, 50), DeviceEvent.TouchEnded(1, 50, 50));
            Assert.Equal(InputMethod.TouchScreen, desktop.Method);
            Assert.Equal(1, desktop.LogLines("Touch input detected. Enabling touch controls."));
        }

        using var mobile = new Game(InputMethod.KeyboardOrController, mobile: true);
        // The same click gives mouse play on a desktop; here IsMobile turns it into touch play.
        mobile.Click();
        Assert.Equal(InputMethod.TouchScreen, mobile.Method);
        Assert.Equal(MovementMethod.PointAndClick, mobile.World.Settings.movementMethod);
    }

    [Fact]
    public void F12MasksTheKeyboardButNotTheMouseAndTheMouseWinsOverAPadInTheSameFrame()
    {
        using var game = new Game(InputMethod.KeyboardOrController);
        // F12 goes down and is not released in this test, so A is pressed while it is held and
        // must not count as keyboard input.
        Engine.Post(DeviceEvent.KeyDown(KeyCode.F12));
        game.Tap(DeviceEvent.KeyDown(KeyCode.A), DeviceEvent.KeyUp(KeyCode.A));
        Assert.Equal(InputMethod.KeyboardOrController, game.Method);
        Assert.Empty(game.Changes);

        // No frame runs between these events and the mouse press in the tap, so pad and mouse meet
        // in one frame. The single recorded change is to the mouse, and it comes through although
        // F12 is still held.
        Engine.Post(DeviceEvent.ControllerButtonDown(Pad, GamepadButton.South));
        Engine.Post(DeviceEvent.ControllerButtonUp(Pad, GamepadButton.South));
        game.Tap(DeviceEvent.MouseButtonDown(0, 10, 10), DeviceEvent.MouseButtonUp(0, 10, 10));
        Assert.Equal(InputMethod.MouseAndKeyboard, game.Method);
        Assert.Equal([InputMethod.MouseAndKeyboard], game.Changes);
    }

    [Theory]
    [InlineData(0.3, InputMethod.MouseAndKeyboard)]
    [InlineData(0.7, InputMethod.KeyboardOrController)]
    public void AStickCountsOnlyOnceItIsHeldForHalfASecond(double seconds, InputMethod expected)
    {
        using var game = new Game(InputMethod.MouseAndKeyboard);
        // No further axis event follows, so the stick stays at 0.3 for the frames below.
        Engine.Post(DeviceEvent.ControllerAxis(Pad, GamepadAxis.LeftX, 0.3f));
        game.World.Host.RunFrames(1);
        // Sixty frames to the second: 0.3 gives 18 frames and 0.7 gives 42, on either side of the
        // 30 that make up half a second.
        game.World.Host.RunFrames((int)(seconds * 60));

        Assert.Equal(expected, game.Method);
    }

    [Fact]
    public void InChineseThePadIsLockedOutUntilTheOptionsScreenLetsGo()
    {
        using var game = new Game(InputMethod.KeyboardOrController, language: "Chinese");

        // The game was started in controller play, so the one frame in the constructor was enough
        // to force it over to the mouse.
        Assert.Equal(InputMethod.MouseAndKeyboard, game.Method);
        Assert.Equal([InputMethod.MouseAndKeyboard], game.Changes);
        JoymapPlayer player = Joymap.GetPlayer(0);
        Assert.False(player.AreMapsEnabled(ControllerType.Joystick));

        game.PadButton();
        Assert.Equal(InputMethod.MouseAndKeyboard, game.Method);

        // The flag takes effect on the next frame, which enables the joystick maps again. That
        // frees the pad's buttons but not the switch: a press still leaves mouse play on, and no
        // second change is announced.
        JoymapInputListener.WaitingForOptionsClose = true;
        game.World.Host.RunFrames(1);
        Assert.True(player.AreMapsEnabled(ControllerType.Joystick));
        game.PadButton();
        Assert.Equal(InputMethod.MouseAndKeyboard, game.Method);
        Assert.Single(game.Changes);
    }

    [Fact]
    public void TheFrameworkReadsButtonsThroughTheMappingLayer()
    {
        using var game = new Game(InputMethod.KeyboardOrController);
        PlayerInput input = ZovuDededoz.playerInput!;
        Assert.NotNull(input.InputGetButtonDownDelegate);

        Engine.Post(DeviceEvent.ControllerButtonDown(Pad, GamepadButton.East));
        // Just one frame, because a button counts as going down only in the frame of its press;
        // another frame would make the first check below fail.
        game.World.Host.RunFrames(1);

        Assert.True(input.InputGetButtonDown("Cancel"));
        Assert.True(input.InputGetButton("Cancel"));
        Assert.True(input.InputAnyKey());
    }
}
