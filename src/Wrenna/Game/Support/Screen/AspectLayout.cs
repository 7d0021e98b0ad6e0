namespace Wrenna;

/// <summary>How far an element moves toward the centre on a screen squarer than 16:9: half of the width that the
/// 428-unit layout misses there, positive from the left.</summary>
internal static class AspectLayout
{
    private const float SixteenByNine = 1.7777778f;

    public static float MissingWidth()
    {
        float aspect = CustomCamera2D.GetAspectRatio();
        return aspect < SixteenByNine && !AspectHelper.IsAspect16by9() ? 428f - (240f * aspect) : 0f;
    }

    public static float Shift(bool left) => (left ? 1f : -1f) * MissingWidth() / 2f;

    /// <summary>The picture's columns that the window shows: all 428 from 16:9 on, the middle ones on a squarer
    /// screen.</summary>
    public static (float Left, float Right) VisibleColumns()
    {
        float missing = MissingWidth();
        return (missing / 2f, 428f - (missing / 2f));
    }

    /// <summary>The columns of the picture that a rectangle of a canvas drawn by the render camera covers, and how
    /// many columns one of its own units is; a text that runs past its box counts at its own width, about its box's
    /// middle.</summary>
    public static (float Left, float Right, float Scale)? Columns(RectTransform rect)
    {
        Camera? render = Cameras.GetCamRender();
        if (render == null || rect.Rect.Width <= 0f)
        {
            return null;
        }

        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        float left = float.MaxValue;
        float right = float.MinValue;
        foreach (Vector3 corner in corners)
        {
            float x = render.WorldToScreenPoint(corner).X;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
        }

        float scale = (right - left) / rect.Rect.Width;
        if (rect.GetComponent<UIText>() != null)
        {
            float extra = (LayoutUtility.GetPreferredWidth(rect) - rect.Rect.Width) * scale / 2f;
            if (extra > 0f)
            {
                left -= extra;
                right += extra;
            }
        }

        return (left, right, scale);
    }

    /// <summary>How far a span of columns must move to lie within the visible ones, a margin in from their edges:
    /// nothing when it already does, else whole columns; a span wider than that room keeps to the left edge.</summary>
    public static float ShiftInside(float left, float right, float margin)
    {
        (float visibleLeft, float visibleRight) = VisibleColumns();
        // Whole columns, so that a pixel font keeps the pixels that it has at its authored place.
        float over = MathF.Ceiling(right - (visibleRight - margin) - 0.01f);
        float shift = over > 0f ? -over : 0f;
        float under = MathF.Ceiling(visibleLeft + margin - (left + shift) - 0.01f);
        return under > 0f ? shift + under : shift;
    }
}
