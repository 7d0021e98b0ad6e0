namespace Wrenna;

/// <summary>Where the software cursor points, for the UI controls that take it in place of the device pointer.
/// </summary>
internal static class SoftwareCursorPoint
{
    /// <summary>The cursor's world position seen through the render camera, in whole pixels of its picture; none
    /// without a cursor or a render camera. The cursor is first brought to the pointer, since a press can come in
    /// the frame in which the pointer arrived.</summary>
    public static Vector2? ScreenPosition()
    {
        StagioUICursor.CatchUpWithPointer();
        RectTransform? cursor = StagioUICursor.GetCursorRect();
        Camera? render = Cameras.GetCamRender();
        if (cursor == null || render == null)
        {
            return null;
        }

        Vector3 screen = render.WorldToScreenPoint(cursor.Position);
        return new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
    }

    /// <summary>Replaces the event's pointer position by the software cursor's, when there is one. While the game
    /// closes, the cursor may be gone before the controls that the pointer leaves: their events keep their own.
    /// </summary>
    public static void Apply(PointerEventData eventData)
    {
        if (!Engine.IsShuttingDown && ScreenPosition() is { } position)
        {
            eventData.Position = position;
        }
    }
}
