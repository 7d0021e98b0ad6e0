namespace QM;

public sealed partial class PlayerMenus
{
    /// <summary>Whether a point of a canvas menu lies under the drawn panel of another one open over the room and
    /// drawn above it (a document over the bag): there the pointer is on the panel, and what lies hidden beneath
    /// neither names itself nor takes a click. A menu's area that draws nothing (the notebook's, which closes it
    /// when clicked) hides nothing.</summary>
    public bool IsCoveredByMenuAbove(Menu menu, Vector2 point)
    {
        if (!menu.IsStagioUI() || menu.RuntimeCanvas.Live() is not { } canvas)
        {
            return false;
        }

        int order = canvas.RootCanvas.SortingOrder;
        foreach (Menu other in menus)
        {
            if (other != menu && other.hidesRoomHotspotHighlights && other.IsStagioUI() && other.IsOn()
                && other.RuntimeCanvas.Live() is { } above && above.RootCanvas.SortingOrder > order
                && other.rectTransform.Live() is { } panel
                && panel.SceneObject.GetComponent<UIGraphic>().Live() is { IsActiveAndEnabled: true } drawn
                && drawn.Color.A >= 0.5f && other.IsPointInside(point))
            {
                return true;
            }
        }

        return false;
    }
}
