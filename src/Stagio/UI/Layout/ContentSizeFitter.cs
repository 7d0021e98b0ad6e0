namespace Stagio;

/// <summary>Sizes its own rectangle to the minimum or preferred size of what is on it (a text, a layout group).
/// </summary>
public class ContentSizeFitter : Component, ILayoutSelfController
{
    public ContentFitMode HorizontalFit { get; set; }

    public ContentFitMode VerticalFit { get; set; }

    public RectTransform RectTransform => UIUtility.RectOf(this);

    public virtual void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public virtual void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, ContentFitMode mode)
    {
        if (mode == ContentFitMode.Unconstrained)
        {
            return;
        }

        RectTransform rect = RectTransform;
        float size = mode == ContentFitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) :
            LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, size);
    }
}
