// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the game's render and scroll cameras, found by name.</summary>
public static partial class Cameras
{
    public static Camera? GetCamRender() => SceneObject.Find("CamRender")?.GetComponent<Camera>();

    public static Camera? GetCamScroll() => SceneObject.Find("CamScroll")?.GetComponent<Camera>();
}
