/*
 * Checks how Input turns device events into named axis values, pointer movement and wheel steps.
 * Each test posts events through Frame, which then samples one frame, and reads Input before the
 * next Frame call moves the state on. The default input map serves until the last test swaps in
 * its own. Key ramps depend on frame length, so those tests pass their own seconds instead of the
 * usual 1/60.
 */
namespace Stagio.Tests;

public sealed class AxesTests : InputFixture
{
    [Fact]
    public void AKeyAxisRisesBySensitivityFallsByGravityAndReadsRawAtOnce()
    {
        // "Horizontal" has sensitivity 3 and gravity 3: a tenth of a second moves it 0.3.
        Frame(0.1f, DeviceEvent.KeyDown(KeyCode.D));
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));

        // 0.3 plus 3 × 0.5 would be 1.8, so the ramp has to stop at 1.
        Frame(0.5f);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        Frame(0.1f, DeviceEvent.KeyUp(KeyCode.D));
        Assert.Equal(0.7f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(0f, Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void PressingTheOtherWaySnapsThroughZero()
    {
        // A full second brings the axis to 1. Without the snap, the press of A would only bring it
        // down to 0.7; snapping starts it from 0 and gives -0.3.
        Frame(1f, DeviceEvent.KeyDown(KeyCode.D));
        Frame(0.1f, DeviceEvent.KeyUp(KeyCode.D), DeviceEvent.KeyDown(KeyCode.A));

        Assert.Equal(-0.3f, Input.GetAxis("Horizontal"), 4);
    }

    /// <summary>
    /// The dead zone is 0.19 and the rest is stretched back to 0..1: (0.595 - 0.19) / (1 - 0.19) =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.19f, 0f)]
    [InlineData(0.595f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void StickValuesInsideTheDeadZoneReadZeroAndTheRestIsRescaled(float stick, float expected)
    {
        Frame(DeviceEvent.ControllerAdded(1, GamepadKind.PlayStation4, "Pad"));
        Frame(DeviceEvent.ControllerAxis(1, GamepadAxis.LeftY, stick));

        Assert.Equal(expected, Input.GetAxis("Vertical"), 3);
        Assert.Equal(expected, Input.GetAxisRaw("Vertical"), 3);
    }

    [Fact]
    public void MousePositionIsInPixelsWithYUpAndTheWheelLastsOneFrame()
    {
        Frame(DeviceEvent.MouseMoved(100, 50));
        // Events count y from the top, so on the 600 pixel high screen 50 becomes 600 - 50 = 550.
        Assert.Equal(new Vector3(100, 550, 0), Input.MousePosition);

        Frame(DeviceEvent.MouseMoved(110, 40), DeviceEvent.MouseWheel(0, 2));
        Assert.Equal(new Vector2(0, 2), Input.MouseScrollDelta);
        // Ten pixels at 0.1 per pixel. The event's y fell from 50 to 40, which is upwards and so
        // positive.
        Assert.Equal(10f * 0.1f, Input.GetAxis("Mouse X"), 4);
        Assert.Equal(10f * 0.1f, Input.GetAxis("Mouse Y"), 4);
        Assert.Equal(2f, Input.GetAxis("Mouse ScrollWheel"));

        Frame();
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
        Assert.Equal(0f, Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void AnotherMapReplacesTheDefaultOneAndKeepsThePads()
    {
        Frame(DeviceEvent.ControllerAdded(4, GamepadKind.SwitchPro, "Pad"));
        var jump = new InputAxis("Jump", KeyCode.K, KeyCode.JoystickButton3);
        Input.UseMap(new InputMap([jump]));

        Frame(DeviceEvent.ControllerButtonDown(4, GamepadButton.North));

        Assert.True(Input.GetButtonDown("Jump"));
        // The new map replaces the old names instead of adding to them, and a map naming an input
        // twice cannot be built.
        Assert.Throws<ArgumentException>(() => Input.GetButton("Horizontal"));
        Assert.Throws<ArgumentException>(() => new InputMap([jump, new InputAxis("Jump")]));
    }
}
