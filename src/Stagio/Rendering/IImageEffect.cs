namespace Stagio;

/// <summary>A component on a camera's object that post-processes the camera's picture: it gets what the camera
/// drew and writes the final picture, usually through <see cref="Graphics.Blit"/> with a material.</summary>
public interface IImageEffect
{
    /// <summary>Writes <paramref name="destination"/> from <paramref name="source"/>; not writing it leaves the
    /// camera's picture unshown.</summary>
    void RenderImage(RenderTexture source, RenderTexture destination);
}
