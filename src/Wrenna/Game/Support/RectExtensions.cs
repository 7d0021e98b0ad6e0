// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: whether a UI rectangle lies on screen.</summary>
public static partial class RectExtensions
{
    /// <summary>How many of the rectangle's world corners the camera shows on the screen.</summary>
    public static int CountCornersVisibleFrom(this RectTransform rect, Camera camera)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        int visible = 0;
        foreach (Vector3 corner in corners)
        {
            Vector3 screen = camera.WorldToScreenPoint(corner);
            if (screen.X >= 0 && screen.X < Screen.Width && screen.Y >= 0 && screen.Y < Screen.Height)
            {
                visible++;
            }
        }

        return visible;
    }

    public static bool IsFullyVisibleFrom(this RectTransform rect, Camera camera) =>
        rect.CountCornersVisibleFrom(camera) == 4;
}
