namespace Stagio;

/// <summary>Where a canvas is: over the whole screen, in front of a camera, or in the world.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
