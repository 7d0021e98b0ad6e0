namespace Wrenna;

/// <summary>Keeps an element at its authored place from its side of the screen: on a screen squarer than 16:9 it
/// moves toward the centre by half the missing width.</summary>
public class AutoAlignAspect : Component
{
    public enum Align
    {
        AlignDownLeft = 0,
        AlignDownRight = 1,
        AlignUpLeft = 2,
        AlignUpRight = 3,
    }

    public Align m_Align;
    public float m_OrgX;

    private RectTransform? Rect => GetComponent<RectTransform>();

    protected override void WhenCreated() => RefreshOrgOffset();

    protected override void WhenStarted() => UpdateAspect();

    protected override void EachFrame() => UpdateAspect();

    /// <summary>Takes the element's present x as the authored one (after another script moved it).</summary>
    public void RefreshOrgOffset()
    {
        if (Rect.Live() is { } rect)
        {
            m_OrgX = rect.AnchoredPosition.X;
        }
    }

    public void UpdateAspect()
    {
        if (Rect.Live() is not { } rect)
        {
            return;
        }

        bool left = m_Align is Align.AlignDownLeft or Align.AlignUpLeft;
        rect.AnchoredPosition = new Vector2(m_OrgX + AspectLayout.Shift(left), rect.AnchoredPosition.Y);
    }
}
