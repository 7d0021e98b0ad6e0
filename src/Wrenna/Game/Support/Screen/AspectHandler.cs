namespace Wrenna;

/// <summary>Moves a rectangle to a fixed x below an aspect threshold and back to 0 above it, whenever the aspect
/// changes.</summary>
public class AspectHandler : Component
{
    public RectTransform? rectTransform;
    public float AspectThreshold;
    public float XOffset;

    protected override void WhenEnabled()
    {
        CustomCamera2D.OnAspectChanged += Apply;
        Apply();
    }

    protected override void WhenDisabled() => CustomCamera2D.OnAspectChanged -= Apply;

    private void Apply()
    {
        if (rectTransform == null)
        {
            return;
        }

        float aspect = CustomCamera2D.GetAspectRatio(clampWiderThan16by9: true);
        rectTransform.AnchoredPosition = new Vector2(aspect < AspectThreshold ? XOffset : 0f, rectTransform.AnchoredPosition.Y);
        rectTransform.ForceUpdateRectTransforms();
    }
}
