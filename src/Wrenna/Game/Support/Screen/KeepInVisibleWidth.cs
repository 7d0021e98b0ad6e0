namespace Wrenna;

/// <summary>Keeps an element of a canvas drawn by the render camera within the columns of the picture that the
/// window shows, a margin in from their edges: where its authored place lies inside them it stays there, and on a
/// squarer screen it moves in just far enough. The rectangles listed in <see cref="Include"/> (a program's label,
/// say) move with it and count toward its width.</summary>
public class KeepInVisibleWidth : Component
{
    public float Margin = 2f;
    public List<RectTransform> Include = [];
    public float m_OrgX;

    private RectTransform? Rect => GetComponent<RectTransform>();

    protected override void WhenCreated()
    {
        if (Rect.Live() is { } rect)
        {
            m_OrgX = rect.AnchoredPosition.X;
        }
    }

    protected override void WhenStarted() => Fit();

    protected override void EachFrame() => Fit();

    public void Fit()
    {
        if (Rect.Live() is not { } rect)
        {
            return;
        }

        if (AspectLayout.Columns(rect) is not { } own || own.Scale <= 0f)
        {
            return;
        }

        // Measured where it stands, then taken back to its authored place.
        float moved = (rect.AnchoredPosition.X - m_OrgX) * own.Scale;
        float left = own.Left;
        float right = own.Right;
        foreach (RectTransform other in Include)
        {
            if (other != null && AspectLayout.Columns(other) is { } more)
            {
                left = MathF.Min(left, more.Left);
                right = MathF.Max(right, more.Right);
            }
        }

        float x = m_OrgX + (AspectLayout.ShiftInside(left - moved, right - moved, Margin) / own.Scale);
        if (MathF.Abs(x - rect.AnchoredPosition.X) > 0.001f)
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
    }
}
