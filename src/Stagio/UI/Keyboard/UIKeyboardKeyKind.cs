namespace Stagio;

/// <summary>What an on-screen key does.</summary>
public enum UIKeyboardKeyKind
{
    Character,
    Backspace,
    Shift,
    Submit,
}
