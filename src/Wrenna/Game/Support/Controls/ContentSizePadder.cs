namespace Wrenna;

/// <summary>
/// Keeps a box that its content-size fitter sizes to its text within the visible width of the picture, less a
/// padding on each side: a text wider than that is cut to it, and the box returns to its text's width once the text
/// fits again.
/// </summary>
public class ContentSizePadder : Component, IRectSizeListener
{
    public int Padding;
    public Camera? GameViewCamera;

    private RectTransform? rect;
    private ContentSizeFitter? fitter;
    private bool _hasSetComponents;

    protected override void WhenCreated()
    {
        TakeComponents();
        CustomCamera2D.OnAspectChanged += Fit;
    }

    protected override void WhenDestroyed() => CustomCamera2D.OnAspectChanged -= Fit;

    protected override void WhenEnabled()
    {
        GameViewCamera = Cameras.GetCamRender();
        Fit();
    }

    protected override void WhenDisabled()
    {
        if (fitter != null)
        {
            fitter.HorizontalFit = ContentFitMode.PreferredSize;
        }
    }

    public void WhenRectSizeChanged()
    {
        if (!_hasSetComponents)
        {
            TakeComponents();
        }

        Fit();
    }

    private void TakeComponents()
    {
        rect = GetComponent<RectTransform>();
        fitter = GetComponent<ContentSizeFitter>();
        _hasSetComponents = rect != null && fitter != null;
    }

    /// <summary>Cuts the box to the visible width while its text is wider. The text's own width decides, not the
    /// box's: a box already cut is as wide as the limit and would otherwise be let go, and cut again, for ever.
    /// </summary>
    private void Fit()
    {
        if (GameViewCamera == null || rect == null || fitter == null || !IsActiveAndEnabled)
        {
            return;
        }

        float visible = Math.Min(Screen.Width * 240f / Screen.Height, GameViewCamera.PixelWidth) - (2 * Padding);
        if (LayoutUtility.GetPreferredWidth(rect) > visible)
        {
            fitter.HorizontalFit = ContentFitMode.Unconstrained;
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, visible);
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, 240f);
        }
        else
        {
            fitter.HorizontalFit = ContentFitMode.PreferredSize;
        }
    }
}
