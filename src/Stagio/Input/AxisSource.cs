namespace Stagio;

/// <summary>The analogue source of a named input: mouse motion, the wheel, or a gamepad axis (on any pad).</summary>
public enum AxisSource
{
    None,
    MouseX,
    MouseY,
    MouseWheel,
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
