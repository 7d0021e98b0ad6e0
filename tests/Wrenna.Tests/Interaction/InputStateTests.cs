/*
 * Checks how the player input turns raw device events into game input: click states, simulated and
 * missing inputs, touch swipes and holds, drags and the controller's cursor. Most tests start a
 * room, post events and step the host by frames of known length, because many of these rules
 * depend on elapsed time. A few set the input's state directly and call a single method, where the
 * frame loop would get in the way. Settings passed to RoomFixture.Start choose the input method a
 * test needs.
 */
namespace Wrenna.Tests.Interaction;

public sealed class InputStateTests
{
    /// <summary>
    /// The gap between the presses decides the second one: after 0.05 s it is too soon and gives
    /// Normal, after 0.1 s it makes a double click, and after 0.3 s it is a new single click.
    /// </summary>
    [Theory]
    [InlineData(0.05, MouseState.Normal)]
    [InlineData(0.1, MouseState.DoubleClick)]
    [InlineData(0.3, MouseState.SingleClick)]
    public void ASecondPressIsADoubleClickOnlyBetweenTheTwoTimers(double gap, MouseState expected)
    {
        using var room = RoomFixture.Start();
        var seen = new List<MouseState>();
        (float wx, float wy) = RoomFixture.Window(-8f, 4f);

        Engine.Post(DeviceEvent.MouseButtonDown(0, wx, wy));
        room.Host.Step(1.0 / 60.0);
        Assert.Equal(MouseState.SingleClick, room.Input.mouseState);
        Engine.Post(DeviceEvent.MouseButtonUp(0, wx, wy));
        // One frame has already passed with the first press, so the loop starts at 1: a gap of 0.1
        // s is 6 frames, of which 5 run here. Rounding keeps a product just under a whole number
        // from losing a frame in the cast.
        for (int frame = 1; frame < (int)Math.Round(gap * 60); frame++)
        {
            room.Host.Step(1.0 / 60.0);
        }

        Engine.Post(DeviceEvent.MouseButtonDown(0, wx, wy));
        room.Host.Step(1.0 / 60.0);
        seen.Add(room.Input.mouseState);

        Assert.Equal(expected, seen[0]);
    }

    [Fact]
    public void ASimulatedButtonIsSeenOnceAndASimulatedAxisLastsUntilItsStop()
    {
        using var room = RoomFixture.Start();

        room.Input.SimulateInputButton("InteractionA");
        // Reading uses the simulated press up: the second read is false although no frame has
        // passed.
        Assert.True(room.Input.InputGetButtonDown("InteractionA"));
        Assert.False(room.Input.InputGetButtonDown("InteractionA"));

        room.Input.SimulateInputAxis("Horizontal", 0.7f);
        Assert.Equal(0.7f, room.Input.InputGetAxis("Horizontal"));
        Assert.Equal(0.7f, room.Input.InputGetAxis("Horizontal"));
        // The second call restarts the axis timeout. After 0.05 + 0.07 s the first value would be
        // 0.12 s old, but the new one is only 0.07 s old and still holds; another 0.05 s makes it
        // 0.12 s old and it drops to zero.
        room.Host.Step(0.05);
        room.Input.SimulateInputAxis("Horizontal", 0.4f);
        room.Host.Step(0.07);
        Assert.Equal(0.4f, room.Input.InputGetAxis("Horizontal"));
        room.Host.Step(0.05);
        Assert.Equal(0f, room.Input.InputGetAxis("Horizontal"));
    }

    [Fact]
    public void AnUndefinedInputWarnsOnlyWithoutACallback()
    {
        using var room = RoomFixture.Start();

        Assert.False(room.Input.InputGetButtonDown("NoSuchButton", showError: true));
        Assert.Contains(room.Host.Log, e => e.Severity == LogSeverity.Warning &&
                                            e.Message.StartsWith("Cannot find Input button 'NoSuchButton'"));

        // Counted after the first warning, so the comparison shows that the callback answers for
        // the unknown name without adding another.
        int warnings = room.Host.Log.Count(e => e.Severity == LogSeverity.Warning);
        room.Input.InputGetButtonDownDelegate = name => name == "NoSuchButton";
        Assert.True(room.Input.InputGetButtonDown("NoSuchButton", showError: true));
        Assert.Equal(warnings, room.Host.Log.Count(e => e.Severity == LogSeverity.Warning));
    }

    /// <summary>
    /// Positions are fractions of the screen with y up. The first swipe covers 0.8 both ways and
    /// skips; the second goes up but to the left; the third goes 0.8 up but only 0.3 to the right,
    /// short of half the screen.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1f, 0.9f, 0.9f, true)]
    [InlineData(0.9f, 0.1f, 0.1f, 0.9f, false)]
    [InlineData(0.1f, 0.1f, 0.4f, 0.9f, false)]
    public void OnlyASwipeUpAndRightOverHalfTheScreenSkipsACutscene(
        float fromX, float fromY, float toX, float toY, bool skips)
    {
        using var room = RoomFixture.Start(s => s.inputMethod = InputMethod.TouchScreen);
        var wait = new WaitForever();
        Cutscene scene = new SceneObject("Intro").AddComponent<Cutscene>();
        // The endless action keeps the cutscene running through the swipe and records whether it
        // was skipped.
        scene.actions.Add(wait);
        scene.Interact();
        room.Host.Step(1.0 / 60.0);
        Assert.Equal(GameState.Cutscene, room.State.gameState);
        float w = Screen.Width;
        float h = Screen.Height;

        // Window pixels have y down: a swipe up ends at a smaller window y.
        Engine.Post(DeviceEvent.TouchBegan(1, fromX * w, (1f - fromY) * h));
        room.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.TouchMoved(1, toX * w, (1f - toY) * h));
        room.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.TouchEnded(1, toX * w, (1f - toY) * h));
        room.Host.Step(1.0 / 60.0);

        Assert.Equal(skips, wait.Skipped);
    }

    [Fact]
    public void HoldingATouchOnTheGroundShowsEveryHotspotAndItsReleaseDoesNotWalk()
    {
        using var room = RoomFixture.Start(s => s.inputMethod = InputMethod.TouchScreen);
        HotspotHighlightsSwitcher switcher = ZovuDededoz.hotspotHighlights!;
        (float wx, float wy) = RoomFixture.Window(0f, -3f);

        Engine.Post(DeviceEvent.TouchBegan(1, wx, wy));
        // The touch stays still for 70 frames, long enough to count as a hold and not a tap.
        room.Host.RunFrames(70);
        Assert.True(room.Input.IsShowingHotspots);
        Assert.True(switcher.IsShowingAll);

        // Lifting the finger ends the display of hotspots and must not be taken as a click on the
        // ground, which would send the player walking.
        Engine.Post(DeviceEvent.TouchEnded(1, wx, wy));
        room.Host.RunFrames(2);
        Assert.False(room.Input.IsShowingHotspots);
        Assert.False(room.Player.IsMovingAlongPath());
    }

    [Fact]
    public void ADragWhilePausedHasNoInfiniteSpeed()
    {
        using var room = RoomFixture.Start(s => s.movementMethod = MovementMethod.Drag);
        room.Settings.inputMethod = InputMethod.MouseAndKeyboard;
        room.State.gameState = GameState.Paused;
        // With time stopped, the frame's time step is zero, and a drag distance divided by it
        // would give infinity or NaN. A frame runs next so that the zero step is in effect before
        // UpdateDrag is called by hand.
        Time.TimeScale = 0f;
        room.Host.RunFrames(1);
        room.Input.dragState = DragState.Player;
        room.Input.mousePosition = new Vector2(10f, 10f);

        room.Input.UpdateDrag();

        Assert.Equal(Vector2.Zero, room.Input.deltaDragMouse);
        Assert.False(float.IsNaN(room.Input.deltaDragMouse.X));
    }

    /// <summary>
    /// The selected cursor is an index into the icon list, not an ID: 1 finds the second icon,
    /// whose ID is 21, while 2 is already one past the end and gives -1, as a negative index does.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(1, 21)]
    [InlineData(2, -1)]
    [InlineData(40, -1)]
    public void TheSelectedCursorIdIsMinusOneForAValueOutsideTheIconList(int selectedCursor, int expected)
    {
        using var room = RoomFixture.Start();
        ZovuDededoz.cursorManager!.cursorIcons.AddRange([new CursorIcon { id = 20 }, new CursorIcon { id = 21 }]);
        PlayerCursor cursor = SceneObject.FindObjectOfType<PlayerCursor>()!;

        cursor.selectedCursor = selectedCursor;

        Assert.Equal(expected, cursor.GetSelectedCursorID());
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheControllerCursorCrossesTheScreenAtASpeedScaledToTheScreenUnlessTurnedOff(bool scaled)
    {
        using var room = RoomFixture.Start(s =>
        {
            s.inputMethod = InputMethod.KeyboardOrController;
            s.scaleCursorSpeedWithScreen = scaled;
        });
        // The default axes are kept and the cursor axis is added. Its high sensitivity brings the
        // axis to full value almost at once, so that a slow ramp does not shorten the measured
        // distance.
        Input.UseMap(new InputMap(
        [
            .. InputMap.CreateDefault().Axes,
            new InputAxis("CursorHorizontal", KeyCode.L) { Sensitivity = 1000f },
        ]));
        room.Host.RunFrames(1);
        float start = room.Input.xboxCursor.X;

        Engine.Post(DeviceEvent.KeyDown(KeyCode.L));
        room.Host.RunFrames(6);

        // Four times the speed setting, for 0.1 s, in half screens or in steps of 300 pixels.
        float expected = 4f * 0.1f * (scaled ? Screen.Width * 0.5f : 300f);
        // Without scaling the distance is 4 * 0.1 * 300 = 120 pixels, give or take 6. With
        // scaling, a screen 1000 pixels wide would give 4 * 0.1 * 500 = 200.
        Assert.Equal(expected, room.Input.xboxCursor.X - start, expected * 0.05f);
    }
}
