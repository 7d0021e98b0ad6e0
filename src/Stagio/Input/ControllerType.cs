namespace Stagio;

/// <summary>The kinds of controller that the mapping layer tells apart.</summary>
public enum ControllerType
{
    Keyboard,
    Mouse,
    Joystick,
}
