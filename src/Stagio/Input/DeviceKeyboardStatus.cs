namespace Stagio;

/// <summary>Where the device keyboard is: never opened, open, closed with done or cancel, or lost to another window.</summary>
public enum DeviceKeyboardStatus
{
    NotOpen,
    Visible,
    Done,
    Canceled,
    LostFocus,
}
