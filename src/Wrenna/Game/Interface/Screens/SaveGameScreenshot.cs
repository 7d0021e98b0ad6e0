/*
 * Shows a picture and sizes its border to match. SetScreenshot only swaps the texture and raises
 * needsSizeUpdate; the next DrawPass measures the texture and applies FrameFor, so several changes
 * before one draw cost a single resize.
 */
namespace Wrenna;

/// <summary>The save screen's picture of a save, framed to fit within <see cref="MaxSize"/> at its own shape.
/// </summary>
public sealed class SaveGameScreenshot : Component
{
    public LayoutGroup? Border;
    public UIRawImage? Image;
    public Vector2Int MaxSize = new(320, 180);
    public bool needsSizeUpdate;
    public RectTransform? borderTransform;

    protected override void WhenCreated() => borderTransform = Border == null ? null : Border.RectTransform;

    public void SetScreenshot(Texture2D? picture)
    {
        if (Image != null)
        {
            Image.Texture = picture;
            Image.Color = picture == null ? Color.Clear : Color.White;
        }

        needsSizeUpdate = true;
    }

    protected override void DrawPass()
    {
        if (!needsSizeUpdate)
        {
            return;
        }

        // Lowered before the checks below: without a picture the border keeps its last size until
        // the flag is raised again.
        needsSizeUpdate = false;
        Texture? picture = Image == null ? null : Image.Texture;
        if (borderTransform == null && Border != null)
        {
            borderTransform = Border.RectTransform;
        }

        if (picture == null || borderTransform == null)
        {
            return;
        }

        borderTransform.SizeDelta = FrameFor(picture.Width, picture.Height, MaxSize);
    }

    /// <summary>The largest frame of the picture's shape within the maximum size.</summary>
    public static Vector2 FrameFor(int width, int height, Vector2Int maxSize)
    {
        // The cast avoids integer division. Within 320 by 180, a 2560x1080 picture (2.37) is
        // limited by width and gives 320x135; 1024x768 (1.33) is limited by height and gives
        // 240x180.
        double ratio = width / (double)height;
        return ratio > maxSize.X / (double)maxSize.Y
            ? new Vector2(maxSize.X, (float)(maxSize.X / ratio))
            : new Vector2((float)(ratio * maxSize.Y), maxSize.Y);
    }
}
