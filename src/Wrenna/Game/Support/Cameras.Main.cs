// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the main scene camera, found by name.</summary>
public static partial class Cameras
{
    public static Camera? GetCamMain() => SceneObject.Find("CamMain")?.GetComponent<Camera>();
}
