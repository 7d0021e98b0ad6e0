/*
 * Checks the down, held and up states of keys, mouse buttons, pad buttons and named buttons, along
 * with typed text and focus. Down and up each last for one sampled frame, so a test must read them
 * between two Frame calls. A press and release that arrive together are spread over two frames, so
 * that no reader misses a short press.
 */
namespace Stagio.Tests;

public sealed class ButtonsTests : InputFixture
{
    /// <summary>
    /// Each row holds a press, its release and three readers. The readers are delegates because
    /// they must query Input after each frame, not when the rows are built. The last row goes
    /// through the default map, where Return triggers "Submit".
    /// </summary>
    public static TheoryData<DeviceEvent, DeviceEvent, Func<bool>, Func<bool>, Func<bool>> ShortPresses => new()
    {
        {
            DeviceEvent.KeyDown(KeyCode.Space), DeviceEvent.KeyUp(KeyCode.Space),
            () => Input.GetKeyDown(KeyCode.Space), () => Input.GetKey(KeyCode.Space), () => Input.GetKeyUp(KeyCode.Space)
        },
        {
            DeviceEvent.MouseButtonDown(1, 5, 5), DeviceEvent.MouseButtonUp(1, 5, 5),
            () => Input.GetMouseButtonDown(1), () => Input.GetMouseButton(1), () => Input.GetMouseButtonUp(1)
        },
        {
            DeviceEvent.ControllerButtonDown(7, GamepadButton.East), DeviceEvent.ControllerButtonUp(7, GamepadButton.East),
            () => Input.GetKeyDown(KeyCode.JoystickButton1), () => Input.GetKey(KeyCode.JoystickButton1),
            () => Input.GetKeyUp(KeyCode.JoystickButton1)
        },
        {
            DeviceEvent.KeyDown(KeyCode.Return), DeviceEvent.KeyUp(KeyCode.Return),
            () => Input.GetButtonDown("Submit"), () => Input.GetButton("Submit"), () => Input.GetButtonUp("Submit")
        },
    };

    [Theory]
    [MemberData(nameof(ShortPresses))]
    public void APressShorterThanAFrameIsDownInOneFrameAndUpInTheNext(
        DeviceEvent press, DeviceEvent release, Func<bool> down, Func<bool> held, Func<bool> up)
    {
        // Only the pad row uses controller 7, but it has to be connected before its button events
        // arrive.
        Frame(DeviceEvent.ControllerAdded(7, GamepadKind.XboxOne, "Pad"));

        // Both events land in one frame, yet the button still reads as held and not as up: the
        // release waits for the next frame.
        Frame(press, release);
        Assert.True(down());
        Assert.True(down(), "every reader of the frame sees the press");
        Assert.True(held());
        Assert.False(up());

        // No new event is posted here; this frame delivers the release that was held back.
        Frame();
        Assert.False(down());
        Assert.False(held());
        Assert.True(up());

        Frame();
        Assert.False(up());
    }

    [Fact]
    public void AHeldKeyIsDownOnceHeldThroughoutAndUpOnce()
    {
        Frame(DeviceEvent.KeyDown(KeyCode.A));
        Assert.True(Input.GetKeyDown(KeyCode.A));

        for (var i = 0; i < 3; i++)
        {
            Frame();
            Assert.True(Input.GetKey(KeyCode.A));
            Assert.False(Input.GetKeyDown(KeyCode.A));
        }

        Frame(DeviceEvent.KeyUp(KeyCode.A));
        Assert.True(Input.GetKeyUp(KeyCode.A));
        Assert.False(Input.GetKey(KeyCode.A));
    }

    [Fact]
    public void AnUndefinedInputNameIsACatchableError()
    {
        Frame();
        var e = Assert.Throws<ArgumentException>(() => Input.GetButton("NoSuchButton"));
        // The message must carry the name, so that a misspelt input can be found from the error
        // alone.
        Assert.Contains("NoSuchButton", e.Message);
        Assert.Throws<ArgumentException>(() => Input.GetAxis("NoSuchAxis"));
    }

    [Fact]
    public void LosingFocusReleasesHeldKeys()
    {
        Frame(DeviceEvent.KeyDown(KeyCode.LeftShift));
        // No KeyUp is posted, so losing focus itself has to let the key go.
        Frame(DeviceEvent.FocusLost());

        Assert.False(Input.GetKey(KeyCode.LeftShift));
        Assert.False(Device.HasFocus);

        Frame(DeviceEvent.FocusGained());
        Assert.True(Device.HasFocus);
    }

    [Fact]
    public void KeyPressesCarryTheirTypedCharacterAndShift()
    {
        // Typed text joins the key press just before it when the two belong together, as with A
        // and "A". The "ż" comes after Return but does not belong to it, so it becomes a press of
        // its own with KeyCode.None. Shift is never released, so it marks all four presses.
        Frame(
            DeviceEvent.KeyDown(KeyCode.LeftShift),
            DeviceEvent.KeyDown(KeyCode.A),
            DeviceEvent.TextTyped("A"),
            DeviceEvent.KeyDown(KeyCode.Return),
            DeviceEvent.TextTyped("ż"));

        Assert.Equal(
            [
                new KeyPress(KeyCode.LeftShift, '\0', true),
                new KeyPress(KeyCode.A, 'A', true),
                new KeyPress(KeyCode.Return, '\0', true),
                new KeyPress(KeyCode.None, 'ż', true),
            ],
            Input.KeyPresses);
        // Presses whose character is '\0' add nothing to the string.
        Assert.Equal("Aż", Input.InputString);

        Frame();
        Assert.Empty(Input.KeyPresses);
        Assert.Equal("", Input.InputString);
    }
}
