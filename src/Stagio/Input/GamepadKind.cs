namespace Stagio;

/// <summary>The make of a connected pad, as far as the host can tell.</summary>
public enum GamepadKind
{
    Unknown,
    Xbox360,
    XboxOne,
    PlayStation3,
    PlayStation4,
    PlayStation5,
    SwitchPro,
    SwitchJoyConLeft,
    SwitchJoyConRight,
    SwitchJoyConPair,
}
