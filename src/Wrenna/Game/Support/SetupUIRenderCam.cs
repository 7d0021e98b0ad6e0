// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: binds a UI canvas to the render camera or the scroll camera.</summary>
public partial class SetupUIRenderCam : Component
{
    public bool PlaceOnScrollCam;

    public void MoveToCamera(bool onScrollCam)
    {
        if (onScrollCam == PlaceOnScrollCam)
        {
            return;
        }

        PlaceOnScrollCam = onScrollCam;
        SetupCam();
    }

    public void SetupCam()
    {
        Canvas? canvas = GetComponent<Canvas>();
        Camera? camera = PlaceOnScrollCam ? Cameras.GetCamScroll() ?? Cameras.GetCamRender() : Cameras.GetCamRender();
        if (canvas != null && camera != null)
        {
            canvas.WorldCamera = camera;
        }
    }
}
