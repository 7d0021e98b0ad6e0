namespace Wrenna;

/// <summary>A marked detail of the photo, found at one zoom level.</summary>
public sealed class FocusRect
{
    public RectTransform? Rect;
    public CallAL? OnFocused;
    public int ZoomLevel;
}
