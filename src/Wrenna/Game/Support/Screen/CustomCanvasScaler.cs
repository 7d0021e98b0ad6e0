namespace Wrenna;

/// <summary>
/// A canvas scaler that, scaling with the screen size, measures the pixels of the camera that draws the canvas (the
/// render camera's picture) rather than the window, so that the UI keeps its size in the game's own picture.
/// </summary>
public class CustomCanvasScaler : CanvasScaler
{
    public Canvas? m_RootCanvas;

    protected override void WhenEnabled()
    {
        m_RootCanvas = GetComponent<Canvas>();
        base.WhenEnabled();
    }

    protected override void HandleScaleWithScreenSize()
    {
        Camera? camera = m_RootCanvas == null ? null : m_RootCanvas.WorldCamera;
        // There is one display, so the canvas's target display never replaces the size.
        Vector2 size = camera != null
            ? new Vector2(camera.PixelWidth, camera.PixelHeight)
            : new Vector2(Screen.Width, Screen.Height);
        SetScaleFactor(ScaleFor(size));
        SetReferencePixelsPerUnit(ReferencePixelsPerUnit);
    }
}
