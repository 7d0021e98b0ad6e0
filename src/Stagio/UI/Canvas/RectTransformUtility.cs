namespace Stagio;

/// <summary>Conversions between screen points and rectangles, through the camera that shows them (none for an
/// overlay, whose world units are screen pixels).</summary>
public static class RectTransformUtility
{
    /// <summary>Whether a screen point falls inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 local))
        {
            return false;
        }

        Rect r = rect.Rect;
        return local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax;
    }

    /// <summary>Where a screen point meets the rectangle's plane, in the world; false when it misses the plane.
    /// </summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera,
        out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.EnsurePlaced();
        Ray ray = camera != null
            ? camera.ScreenPointToRay(new Vector3(screenPoint.X, screenPoint.Y, 0))
            : new Ray(new Vector3(screenPoint.X, screenPoint.Y, -10000f), Vector3.Forward);
        var plane = new Plane(rect.Rotation * Vector3.Back, rect.Position);
        if (!plane.Raycast(ray, out float distance))
        {
            worldPoint = Vector3.Zero;
            return false;
        }

        worldPoint = ray.GetPoint(distance);
        return true;
    }

    /// <summary>A screen point in the rectangle's own space; false when it misses the plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera,
        out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out Vector3 world))
        {
            localPoint = Vector2.Zero;
            return false;
        }

        Vector3 local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }
}
