namespace Stagio;

/// <summary>How a scaler that follows the screen size weighs width against height.</summary>
public enum ScreenMatchMode
{
    MatchWidthOrHeight,
    Expand,
    Shrink,
}
