namespace QM;

/// <summary>The screen layout: the viewport, borders and screen-position helpers.</summary>
// TODO: forced aspect ratio with borders, split screen and box overlay.
public partial class MainCamera
{
    public void SetCameraRect()
    {
    }

    public void DrawBorders()
    {
    }

    public Vector2 LimitToAspect(Vector2 screenPosition) => screenPosition;

    public Rect LimitMenuToAspect(Rect rect) => rect;

    public Vector2 CorrectScreenPositionForStagioUI(Vector2 screenPosition) => screenPosition;

    public bool IsPointInCamera(Vector2 screenPoint) => true;
}
