/*
 * Checks Joymap, the player and action layer on top of the input sampler. Most tests call Ready to
 * initialise it with a small map, feed events through Frame, and read either the player, which
 * goes through the map, or Joymap and its joysticks, which show the raw pads. Joymap is static, so
 * these tests rely on the fixture starting each one without a mapping.
 */
namespace Stagio.Tests;

public sealed class JoymapTests : InputFixture
{
    /// <summary>
    /// Initialises Joymap with three actions and returns player 0. "Horizontal" has two keys and a
    /// stick, "InteractionA" only a pad button and "UISubmit" only a key, so a test can tell the
    /// sources apart.
    /// </summary>
    private static JoymapPlayer Ready()
    {
        Frame();
        Joymap.Initialize(new InputMap(
        [
            new InputAxis("Horizontal", KeyCode.D) { Negative = [KeyCode.A], Axis = AxisSource.LeftStickX },
            new InputAxis("InteractionA", KeyCode.JoystickButton0),
            new InputAxis("UISubmit", KeyCode.Return),
        ]));
        return Joymap.GetPlayer(0);
    }

    [Fact]
    public void ItIsReadyOnlyAfterItsInitialisedNotice()
    {
        var notices = 0;
        Joymap.Initialized += () => notices++;

        Assert.False(Joymap.IsReady);
        // Before initialisation the call itself is the error; afterwards only a bad id is, as with
        // player 1 below.
        Assert.Throws<InvalidOperationException>(() => Joymap.GetPlayer(0));

        var player = Ready();

        Assert.Equal(1, notices);
        Assert.Equal(0, player.Id);
        Assert.Throws<ArgumentOutOfRangeException>(() => Joymap.GetPlayer(1));
    }

    [Fact]
    public void AnActionReadsAsAnAxisAndAsPositiveAndNegativeButtons()
    {
        var player = Ready();
        Frame(DeviceEvent.ControllerAdded(3, GamepadKind.XboxOne, "Pad"));

        Frame(DeviceEvent.ControllerAxis(3, GamepadAxis.LeftX, -0.9f));
        // One stick tilt serves as a button too: past the threshold on the negative side it is a
        // negative press, while the positive button stays up.
        Assert.True(player.GetNegativeButtonDown("Horizontal"));
        Assert.True(player.GetNegativeButton("Horizontal"));
        Assert.False(player.GetButton("Horizontal"));
        Assert.True(player.GetAxis("Horizontal") < -0.8f);

        Frame(DeviceEvent.ControllerAxis(3, GamepadAxis.LeftX, 0f));
        Assert.True(player.GetNegativeButtonUp("Horizontal"));

        Frame(DeviceEvent.KeyDown(KeyCode.D));
        Assert.True(player.GetButtonDown("Horizontal"));
        // One frame of 1/60 s is enough for a full 1 here. The default map's "Horizontal" would
        // have climbed only to 3 / 60 = 0.05.
        Assert.Equal(1f, player.GetAxis("Horizontal"));
        Assert.True(player.GetAnyButton());
    }

    [Fact]
    public void AnUnknownActionReadsAsNothingWithOneWarning()
    {
        var player = Ready();

        Assert.False(player.GetButton("Fly"));
        Assert.Equal(0f, player.GetAxis("Fly"));

        // Two reads of the unknown name give one warning, so code that polls every frame does not
        // flood the log. Input.GetButton throws for such a name instead.
        Assert.Single(Logged.Entries, e => e.Severity == LogSeverity.Warning && e.Message.Contains("\"Fly\""));
    }

    [Fact]
    public void SwitchedOffJoystickMapsStopPadsButNotKeys()
    {
        var player = Ready();
        Frame(DeviceEvent.ControllerAdded(3, GamepadKind.XboxOne, "Pad"));
        player.SetMapsEnabled(false, ControllerType.Joystick);

        Frame(DeviceEvent.ControllerButtonDown(3, GamepadButton.South));
        Assert.False(player.GetButton("InteractionA"));
        Assert.True(Joymap.GetAnyJoystickButton(), "the raw pad still reads");

        Frame(DeviceEvent.KeyDown(KeyCode.Return));
        Assert.True(player.GetButtonDown("UISubmit"));

        // The pad button was never released, so once the maps are back on it reads as held without
        // a new press.
        player.SetMapsEnabled(true, ControllerType.Joystick);
        Frame();
        Assert.True(player.GetButton("InteractionA"));
    }

    /// <summary>
    /// The pads share the name "Pad", so the hardware id has to follow from the kind.
    /// </summary>
    [Theory]
    [InlineData(GamepadKind.SwitchJoyConPair, "1fbdd13b-0795-4173-8a95-a2a75de9d204")]
    [InlineData(GamepadKind.PlayStation4, "71dfe6c8-9e81-428f-a58e-c7e664b7fbed")]
    [InlineData(GamepadKind.Unknown, "a2d9e7d4-4b0e-4c55-9b0c-3f3f6f1f0c03")]
    public void TheLastActiveControllerCarriesItsHardwareTypeUntilAnotherIsUsed(GamepadKind kind, string guid)
    {
        var player = Ready();
        Assert.Null(player.LastActiveController);

        Frame(DeviceEvent.ControllerAdded(5, kind, "Pad"), DeviceEvent.ControllerButtonDown(5, GamepadButton.North));
        Assert.Equal(ControllerType.Joystick, player.LastActiveController!.Type);
        Assert.Equal(new Guid(guid), player.LastActiveController.HardwareTypeGuid);

        Frame(DeviceEvent.MouseButtonDown(0, 1, 1));
        Assert.Equal(ControllerType.Mouse, player.LastActiveController!.Type);
        // The mouse takes over as last active controller, but the last active joystick is
        // remembered separately.
        Assert.Equal(new Guid(guid), player.LastActiveJoystick!.HardwareTypeGuid);

        Frame(DeviceEvent.KeyDown(KeyCode.F12));
        Assert.Equal(ControllerType.Keyboard, player.LastActiveController!.Type);
    }

    [Fact]
    public void AnAxisActiveTimeGrowsWhileItIsHeldAndStartsAgainAfterRest()
    {
        Ready();
        Frame(DeviceEvent.ControllerAdded(2, GamepadKind.XboxOne, "Pad"));
        var pad = Joymap.Joysticks[0];

        Frame(0.25f, DeviceEvent.ControllerAxis(2, GamepadAxis.RightX, 0.8f));
        Frame(0.25f);
        Frame(0.25f);
        // Three frames of 0.25 s give 0.5, not 0.75: the frame in which the stick first moves
        // counts as zero.
        Assert.Equal(0.5f, pad.GetAxisTimeActive((int)GamepadAxis.RightX), 4);
        Assert.Equal(0f, pad.GetAxisTimeActive((int)GamepadAxis.LeftX));

        // 0.05 is not quite centred but still counts as rest, so the time drops to zero at once.
        Frame(0.25f, DeviceEvent.ControllerAxis(2, GamepadAxis.RightX, 0.05f));
        Assert.Equal(0f, pad.GetAxisTimeActive((int)GamepadAxis.RightX));
    }

    [Fact]
    public void PadsComeAndGoAndAPadPulledOutLeavesNothingHeld()
    {
        var player = Ready();
        var seen = new List<string>();
        Joymap.ControllerConnected += c => seen.Add("+" + c.Name);
        Joymap.ControllerDisconnected += c => seen.Add("-" + c.Name);

        Frame(DeviceEvent.ControllerAdded(1, GamepadKind.XboxOne, "One"), DeviceEvent.ControllerAdded(2, GamepadKind.PlayStation5, "Two"));
        Frame(DeviceEvent.ControllerButtonDown(2, GamepadButton.South));
        Assert.True(player.GetButton("InteractionA"));

        // The pad goes while its South button is down and no button-up event follows, so the
        // removal must release it. The last active controller becomes null although pad "One" is
        // still connected, because "One" was never used.
        Frame(DeviceEvent.ControllerRemoved(2));

        Assert.False(player.GetButton("InteractionA"));
        Assert.False(Joymap.GetAnyJoystickButton());
        Assert.Null(player.LastActiveController);
        Assert.Equal(["+One", "+Two", "-Two"], seen);
        Assert.Equal("One", Assert.Single(Joymap.Joysticks).Name);
    }

    [Fact]
    public void TouchQueriesSeeFingersThatAreDown()
    {
        Ready();
        Frame(DeviceEvent.TouchBegan(4, 10, 10));
        Assert.True(Joymap.IsTouchDown());
        Frame(DeviceEvent.TouchEnded(4, 10, 10));
        // In the frame it ends a touch is still counted, but it is no longer down.
        Assert.Equal(1, Joymap.TouchCount);
        Assert.False(Joymap.IsTouchDown());
    }
}
