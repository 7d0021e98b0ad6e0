namespace Wrenna;

/// <summary>Whether a UI rectangle can be seen through a camera.</summary>
public static class RectExtensions
{
    /// <summary>How many of the rectangle's world corners the camera projects inside the screen (left and bottom
    /// edges inside, right and top edges outside).</summary>
    public static int CountCornersVisibleFrom(this RectTransform rect, Camera camera)
    {
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        int visible = 0;
        foreach (Vector3 corner in corners)
        {
            Vector3 point = camera.WorldToScreenPoint(corner);
            if (point.X >= screen.XMin && point.X < screen.XMax && point.Y >= screen.YMin && point.Y < screen.YMax)
            {
                visible++;
            }
        }

        return visible;
    }

    public static bool IsFullyVisibleFrom(this RectTransform rect, Camera camera) =>
        rect.CountCornersVisibleFrom(camera) == 4;

    public static bool IsPartiallyVisibleFrom(this RectTransform rect, Camera camera) =>
        rect.CountCornersVisibleFrom(camera) > 0;
}
