namespace Wrenna;

/// <summary>Scales a screen-overlay canvas as the game picture is scaled: by the size of the main camera's frame
/// rather than the window's. Where the picture is scaled by whole numbers inside bars, a close-up drawn over it keeps
/// to the picture's size and pixels instead of outgrowing it into the bars.</summary>
public class PictureCanvasScaler : CanvasScaler
{
    protected override void HandleScaleWithScreenSize()
    {
        Camera? main = Camera.Main;
        Vector2 size = main != null
            ? new Vector2(main.PixelRect.Width, main.PixelRect.Height)
            : new Vector2(Screen.Width, Screen.Height);
        SetScaleFactor(ScaleFor(size));
        SetReferencePixelsPerUnit(ReferencePixelsPerUnit);
    }
}
