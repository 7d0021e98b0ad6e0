/*
 * Looks up both rectangles once at start, then writes the parent's current size on each pass, so
 * later resizing of the parent is followed.
 */
namespace Wrenna;

/// <summary>Gives its rectangle its parent's width, height or both, in every drawing pass.</summary>
public class CopyParentSize : Component
{
    public bool CopyWidth;
    public bool CopyHeight;

    private RectTransform? parentRect;
    private RectTransform? thisRect;

    protected override void WhenStarted()
    {
        thisRect = GetComponent<RectTransform>();
        // Null without a parent or when it is no RectTransform; DrawPass then leaves the size
        // alone.
        parentRect = Transform.Parent as RectTransform;
    }

    protected override void DrawPass()
    {
        if (thisRect == null || parentRect == null)
        {
            return;
        }

        Vector2 size = parentRect.Rect.Size;
        if (CopyWidth)
        {
            thisRect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
        }

        if (CopyHeight)
        {
            thisRect.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
        }
    }
}
