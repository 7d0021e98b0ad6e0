namespace Stagio;

/// <summary>The mouse button a pointer event is about; touches are Left.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
