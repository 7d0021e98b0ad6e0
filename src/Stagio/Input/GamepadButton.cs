namespace Stagio;

/// <summary>The buttons of a standard gamepad, by position (South is the bottom face button).</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    Back,
    Guide,
    Start,
    LeftStick,
    RightStick,
    LeftShoulder,
    RightShoulder,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
