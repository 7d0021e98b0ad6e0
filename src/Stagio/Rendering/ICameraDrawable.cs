namespace Stagio;

/// <summary>Something that a camera draws among its sprites: a renderer, a UI canvas bound to the camera, world
/// text or particles. Register it with <see cref="Camera.AddDrawable"/>.</summary>
/// <remarks>A camera draws what it accepts in the order of sorting layer, then order in layer, then distance
/// (farther first), then registration.</remarks>
public interface ICameraDrawable
{
    /// <summary>The sorting layer's ID (<see cref="SortingLayer"/>).</summary>
    int SortingLayerID { get; }

    /// <summary>The order within the sorting layer; higher draws later.</summary>
    int SortingOrder { get; }

    /// <summary>The world point whose distance from the camera sorts it and is clipped by the near and far
    /// planes.</summary>
    Vector3 SortingPosition { get; }

    /// <summary>Whether this camera draws it at all (enabled, culling mask, a canvas's own camera).</summary>
    bool IsDrawnBy(Camera camera);

    /// <summary>Draws it through the camera.</summary>
    void Draw(CameraDrawContext context);
}
