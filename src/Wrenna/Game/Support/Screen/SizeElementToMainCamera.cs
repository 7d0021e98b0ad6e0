/*
 * Finds the camera lazily and writes the size anew each frame, so a camera that appears late or a
 * changed reference resolution is picked up without any event.
 */
namespace Wrenna;

/// <summary>Sizes its UI rectangle to the main camera's reference resolution, one pixel wider, every frame.</summary>
public class SizeElementToMainCamera : Component
{
    public RectTransform? rect;
    public PixelPerfectCamera? pixelPerfCamera;

    protected override void WhenEnabled() => rect = GetComponent<RectTransform>();

    protected override void EachFrame()
    {
        if (pixelPerfCamera == null)
        {
            pixelPerfCamera = SceneObject.Find("CamMain").Live()?.GetComponent<PixelPerfectCamera>();
        }

        if (rect != null && pixelPerfCamera != null)
        {
            // A reference width of 320 gives 321 here; the height gets no extra pixel.
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, pixelPerfCamera.RefResolutionX + 1);
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, pixelPerfCamera.RefResolutionY);
        }
    }
}
