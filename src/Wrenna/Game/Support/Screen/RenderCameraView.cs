namespace Wrenna;

/// <summary>
/// Shows the render camera's picture through the camera on its object (the main camera, which draws nothing of its
/// own): the picture is scaled without blur to fill the camera's frame, and a frame narrower than the picture shows
/// its middle, so a window squarer than 16:9 crops the sides.
/// </summary>
public class RenderCameraView : Component, IImageEffect
{
    /// <summary>The camera whose picture is shown; "CamRender" when none is set.</summary>
    public Camera? source;

    public void RenderImage(RenderTexture drawn, RenderTexture destination)
    {
        Camera? from = source != null ? source : Cameras.GetCamRender();
        RenderTexture? picture = from == null ? null : from.TargetTexture;
        if (picture == null)
        {
            Graphics.Blit(drawn, destination);
            return;
        }

        // A camera that draws the whole target gives its viewport there; one that draws at its reference size and
        // is scaled up afterwards fills the destination.
        Camera? own = GetComponent<Camera>();
        Rect frame = own != null && destination.Width == own.ScaledPixelWidth && destination.Height == own.ScaledPixelHeight
            ? own.PixelRect
            : new Rect(0, 0, destination.Width, destination.Height);
        float shownWidth = Math.Min(picture.Width, picture.Height * frame.Width / Math.Max(1f, frame.Height));
        var part = new Rect(MathF.Round((picture.Width - shownWidth) * 0.5f), 0, MathF.Round(shownWidth), picture.Height);
        Graphics.Blit(picture, part, destination, frame);
    }
}
