namespace Wrenna;

/// <summary>Pins an element to a corner of the screen, its offset pointing inward from the corner, and moves it toward
/// the centre by half the width that a screen squarer than 16:9 misses.</summary>
public class AutoAlignAspectWithPivot : Component
{
    public enum Align
    {
        AlignDownLeft = 0,
        AlignDownRight = 1,
        AlignUpLeft = 2,
        AlignUpRight = 3,
    }

    public Align align;
    public Vector2 Offset;
    public RectTransform? rect;

    public Dictionary<Align, Vector2> pivots = new()
    {
        [Align.AlignDownLeft] = new Vector2(0f, 0f),
        [Align.AlignDownRight] = new Vector2(1f, 0f),
        [Align.AlignUpLeft] = new Vector2(0f, 1f),
        [Align.AlignUpRight] = new Vector2(1f, 1f),
    };

    protected override void WhenStarted()
    {
        rect = GetComponent<RectTransform>();
        UpdateAspect();
    }

    protected override void EachFrame() => UpdateAspect();

    /// <summary>An offset from a corner points into the screen: negated from a right or top corner.</summary>
    public static float AlignOffset(float offset, float pivot) => pivot > 0f ? -offset : offset;

    public void UpdateAspect()
    {
        if (rect == null)
        {
            return;
        }

        Vector2 corner = pivots[align];
        rect.AnchorMin = corner;
        rect.AnchorMax = corner;
        rect.Pivot = corner;
        bool left = align is Align.AlignDownLeft or Align.AlignUpLeft;
        rect.AnchoredPosition = new Vector2(
            AlignOffset(Offset.X, corner.X) + AspectLayout.Shift(left), AlignOffset(Offset.Y, corner.Y));
    }
}
