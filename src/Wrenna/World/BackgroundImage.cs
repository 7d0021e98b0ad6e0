// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class BackgroundImage : Component
{
    // TODO: stand-in until the cameras are built: shakes the background with the camera.
    public void Shake(float intensity, float duration)
    {
    }
}
