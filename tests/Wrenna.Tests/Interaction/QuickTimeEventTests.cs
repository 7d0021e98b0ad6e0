/*
 * Plays quick time events in a test room and checks how they are won, lost, timed and measured.
 * StartRoom installs an input map with a key axis and a stick axis, a test starts a challenge on
 * Qte, and device events posted before a frame step supply the input. Results are then read from
 * the state, the progress and the press counters. Many expectations depend on exact frame counts
 * at a sixtieth of a second per frame, so adding a step can change an outcome.
 */
namespace Wrenna.Tests.Interaction;

public sealed class QuickTimeEventTests
{
    private const double Frame = 1.0 / 60.0;

    private static RoomFixture StartRoom()
    {
        RoomFixture room = RoomFixture.Start();
        Input.UseMap(new InputMap(
        [
            new InputAxis("Jump", KeyCode.J),
            new InputAxis("Tilt") { Axis = AxisSource.LeftStickX },
        ]));
        return room;
    }

    private static PlayerQTE Qte => ZovuDededoz.playerQTE!;

    /// <summary>
    /// Takes heldFrames + 1 frames: the key is down for heldFrames of them and the release takes
    /// one more. The default press therefore costs two frames, which matters wherever a test counts
    /// time.
    /// </summary>
    private static void Press(RoomFixture room, KeyCode key, int heldFrames = 1)
    {
        Engine.Post(DeviceEvent.KeyDown(key));
        room.Host.Step(Frame);
        for (int i = 1; i < heldFrames; i++)
        {
            room.Host.Step(Frame);
        }

        Engine.Post(DeviceEvent.KeyUp(key));
        room.Host.Step(Frame);
    }

    [Fact]
    public void AButtonMashCountsOnePressPerKeyDownAndDecaysOnePerCooldown()
    {
        using RoomFixture room = StartRoom();
        // The cooldown of 0.5 s is 30 frames, and the 10 s limit lies far beyond the frames this
        // test plays.
        Qte.StartButtonMashQTE("Jump", 10f, 5, doCooldown: true, cooldownTime: 0.5f);
        room.Host.Step(Frame);

        // Twenty frames of holding must still count as a single press.
        Press(room, KeyCode.J, heldFrames: 20);
        Assert.Equal(1, Qte.numPresses);
        Press(room, KeyCode.J);
        Press(room, KeyCode.J);
        Assert.Equal(3, Qte.numPresses);

        // With the release frame, this is 34 frames after the last key down: past one cooldown of
        // 30 but short of two, so 3 falls to 2. The next 31 frames pass the second cooldown, and
        // the 120 after that show that the count stops at 0 without losing the challenge.
        room.Host.RunFrames(33);
        Assert.Equal(2, Qte.numPresses);
        room.Host.RunFrames(31);
        Assert.Equal(1, Qte.numPresses);
        room.Host.RunFrames(120);
        Assert.Equal(0, Qte.numPresses);
        Assert.Equal(QTEState.None, Qte.GetState());

        // Five presses take 10 frames, less than one cooldown, so none decays before the target of
        // 5 is reached.
        for (int i = 0; i < 5; i++)
        {
            Press(room, KeyCode.J);
        }

        Assert.Equal(QTEState.Win, Qte.GetState());
        Assert.False(Qte.QTEIsActive());
    }

    [Fact]
    public void AChallengeIsLostAtItsDeadlineEvenWhenTheInputComesInThatFrame()
    {
        using RoomFixture room = StartRoom();
        Qte.StartSinglePressQTE("Jump", 0.5f);
        // Thirty frames bring the clock to the 0.5 s limit with the challenge still active. The
        // key arrives in the next frame, and the loss shows that the deadline outranks it.
        room.Host.RunFrames(30);
        Assert.True(Qte.QTEIsActive());

        Engine.Post(DeviceEvent.KeyDown(KeyCode.J));
        room.Host.Step(Frame);

        Assert.Equal(QTEState.Lose, Qte.GetState());
        Assert.Equal(0f, Qte.GetProgress());
        Assert.Equal(1f, Qte.GetRemainingTimeFactor());
    }

    [Theory]
    [InlineData(KeyCode.J, QTEState.Win)]
    [InlineData(KeyCode.K, QTEState.Lose)]
    [InlineData(KeyCode.Mouse0, QTEState.None)]
    public void AWrongKeyLosesASinglePressButAClickDoesNot(KeyCode key, QTEState expected)
    {
        using RoomFixture room = StartRoom();
        Qte.StartSinglePressQTE("Jump", 5f, wrongKeyFails: true);
        room.Host.Step(Frame);

        // The click is posted as a mouse event at a point clear of both the floor and the gate. K
        // belongs to no axis in the map, so it counts as a wrong key.
        if (key == KeyCode.Mouse0)
        {
            (float wx, float wy) = RoomFixture.Window(-8f, 4f);
            Engine.Post(DeviceEvent.MouseButtonDown(0, wx, wy));
            room.Host.Step(Frame);
        }
        else
        {
            Press(room, key);
        }

        Assert.Equal(expected, Qte.GetState());
    }

    [Fact]
    public void AHoldIsShortenedToTheChallengeAndABreakRestartsIt()
    {
        using RoomFixture room = StartRoom();
        Qte.StartHoldKeyQTE("Jump", 1f, holdDuration: 3f);
        // A hold of 3 s could not fit into a 1 s challenge, so the start cuts it to 1 s.
        Assert.Equal(1f, Qte.holdDuration);
        room.Host.Step(Frame);

        // Twenty frames are a third of the required second. Letting go clears lastPressTime but
        // does not lose the challenge.
        Press(room, KeyCode.J, heldFrames: 20);
        Assert.Equal(0f, Qte.lastPressTime);
        Assert.Equal(QTEState.None, Qte.GetState());

        Engine.Post(DeviceEvent.KeyDown(KeyCode.J));
        room.Host.RunFrames(30);
        Assert.InRange(Qte.GetProgress(), 0.4f, 0.6f);
        // The second hold starts after 22 frames, so at the deadline, near frame 60, it has lasted
        // only about 38.
        room.Host.RunFrames(40);

        // The hold began after the challenge's own start, so it cannot finish before the deadline.
        Assert.Equal(QTEState.Lose, Qte.GetState());
    }

    [Fact]
    public void AHoldLongEnoughWinsOnlyOnAFrameAfterTheHoldDuration()
    {
        using RoomFixture room = StartRoom();
        Qte.StartHoldKeyQTE("Jump", 5f, holdDuration: 0.5f);
        Engine.Post(DeviceEvent.KeyDown(KeyCode.J));
        room.Host.Step(Frame);
        float began = Qte.lastPressTime;

        room.Host.RunUntil(() => Qte.GetState() != QTEState.None);

        Assert.Equal(QTEState.Win, Qte.GetState());
        Assert.True(Time.GameTime > began + 0.5f);
        // One frame earlier the hold had not yet passed its duration, so the win falls on the
        // first frame beyond it. The 1e-4 absorbs rounding.
        Assert.True(Time.GameTime - Frame <= began + 0.5f + 1e-4);
    }

    /// <summary>
    /// With a threshold of -0.5, -0.8 lies beyond it and wins, -0.3 lies between the two limits and
    /// decides nothing, and 0.8 is past the mirrored +0.5 and loses because wrongKeyFails is set.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, QTEState.Win)]
    [InlineData(-0.3f, QTEState.None)]
    [InlineData(0.8f, QTEState.Lose)]
    public void ANegativeAxisThresholdWinsBelowItAndLosesPastItsMirror(float value, QTEState expected)
    {
        using RoomFixture room = StartRoom();
        Engine.Post(DeviceEvent.ControllerAdded(1, GamepadKind.XboxOne, "Pad"));
        room.Host.Step(Frame);
        Qte.StartSingleAxisQTE("Tilt", 5f, -0.5f, wrongKeyFails: true);

        Engine.Post(DeviceEvent.ControllerAxis(1, GamepadAxis.LeftX, value));
        room.Host.RunFrames(3);

        Assert.Equal(expected, Qte.GetState());
    }

    [Fact]
    public void ProgressIsFiniteForAZeroTargetAndOneAfterASkip()
    {
        using RoomFixture room = StartRoom();
        Qte.Setup(QTEType.ButtonMash, "Jump", 5f, null, false, 0f);
        // With no presses made and none required, progress must read as complete instead of
        // dividing zero by zero.
        Qte.targetPresses = 0;
        Assert.Equal(1f, Qte.GetProgress());

        Qte.Setup(QTEType.HoldKey, "Jump", 5f, null, false, 0f);
        Qte.holdDuration = 0f;
        // A press at the current time leaves zero elapsed time against a zero hold, the same case
        // for the other type.
        Qte.lastPressTime = Time.GameTime;
        Assert.Equal(1f, Qte.GetProgress());

        Qte.StartSinglePressQTE("", 5f);
        Assert.Equal(QTEState.None, Qte.GetState());
        Qte.SkipQTE();
        Assert.Equal(1f, Qte.GetProgress());
        Assert.Equal(1f, Qte.GetRemainingTimeFactor());
    }
}
