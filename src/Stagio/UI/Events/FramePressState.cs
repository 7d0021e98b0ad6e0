namespace Stagio;

/// <summary>What a pointer button did this frame.</summary>
public enum FramePressState
{
    Pressed,
    Released,
    PressedAndReleased,
    NotChanged,
}
