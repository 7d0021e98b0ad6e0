// TODO: stand-in until the cameras are built.
namespace QM;

/// <summary>Stand-in: the split-screen members that the camera actions call.</summary>
public partial class MainCamera
{
    public void SetSplitScreen(_Camera camera1, _Camera camera2, CameraSplitOrientation orientation, bool topLeft,
        float mainAmount, float otherAmount) => SetGameCamera(camera1, 0f, MoveMethod.Linear, null, false, true);

    public void SetBoxOverlay(_Camera underlay, _Camera overlay, Rect viewport, bool useRectCentre) =>
        SetGameCamera(underlay, 0f, MoveMethod.Linear, null, false, true);

    public void RemoveSplitScreen()
    {
    }
}
