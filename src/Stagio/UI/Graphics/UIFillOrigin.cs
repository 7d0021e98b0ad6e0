namespace Stagio;

/// <summary>The side a filled image grows from.</summary>
public enum UIFillOrigin
{
    Left,
    Right,
}
