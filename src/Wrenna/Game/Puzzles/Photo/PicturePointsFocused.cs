/*
 * Looks for a marked detail that belongs to the requested zoom level and lies wholly in the main
 * camera's view, then runs that detail's action list, or the fallback list when none is found.
 */
namespace Wrenna;

/// <summary>Tells the photo's sequences which marked detail is in full view at the current zoom level.</summary>
public sealed class PicturePointsFocused : Component
{
    public FocusRect[] FocusRects = [];
    public CallAL? OnNothingFocused;

    public void CallFocused()
    {
        if (FindFocused() is { } focused)
        {
            focused.OnFocused.Live()?.Call("Rect focused");
        }
        else
        {
            OnNothingFocused.Live()?.Call("No rect focused");
        }
    }

    public FocusRect? FindFocused()
    {
        Camera? camera = Cameras.GetCamMain();
        if (camera == null)
        {
            // Without the camera the result is null, so CallFocused runs the fallback list.
            Log.Error("ERROR: There is no camera \"CamMain\" to find the focused detail with.", this);
            return null;
        }

        // Array order settles ties: when several details qualify, the first one wins.
        return FocusRects.FirstOrDefault(focus =>
            focus.ZoomLevel == ZoomOnClick.RequestedZoomLevel && focus.Rect != null &&
            focus.Rect.IsFullyVisibleFrom(camera));
    }
}
