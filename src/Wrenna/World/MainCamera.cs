// TODO: stand-in until the cameras are built.
namespace QM;

/// <summary>The camera service that the game cameras drive.</summary>
public partial class MainCamera : Component
{
    /// <summary>The position clamped into the screen; no aspect borders are drawn yet.</summary>
    public Vector2 LimitToAspect(Vector2 screenPosition) => screenPosition;

    /// <summary>No viewport is limited yet, so every point is in the camera.</summary>
    public bool IsPointInCamera(Vector2 screenPoint) => true;
}
