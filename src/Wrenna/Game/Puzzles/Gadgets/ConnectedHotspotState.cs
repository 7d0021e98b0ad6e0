/*
 * Mirrors a scene hotspot's active state onto a menu element. Connect looks up the hotspot by ID,
 * the menu by the canvas above this object and the element by its title, which must equal
 * UIHotspot's object name; EachFrame does nothing unless all three were found.
 */
namespace Wrenna;

/// <summary>Shows a menu's hotspot element exactly while a scene hotspot is present.</summary>
public sealed class ConnectedHotspotState : Component
{
    public Hotspot? UIHotspot;
    public int SceneHotspotID;

    public Hotspot? sceneHotspot;
    public Menu? menu;
    public MenuElement? element;
    public bool hasStarted;

    protected override void WhenStarted()
    {
        hasStarted = true;
        Connect();
    }

    protected override void WhenEnabled()
    {
        // The first enabling is left to WhenStarted; later ones connect afresh.
        if (hasStarted)
        {
            Connect();
        }
    }

    private void Connect()
    {
        sceneHotspot = Serializer.returnComponent<Hotspot>(SceneHotspotID);
        Canvas? canvas = GetComponentInParent<Canvas>();
        menu = canvas == null || ZovuDededoz.playerMenus is not { } menus ? null : menus.GetMenuWithCanvas(canvas);
        element = menu == null || UIHotspot == null ? null : menu.elements.FirstOrDefault(e => e.title == UIHotspot.SceneObject.Name);
    }

    protected override void EachFrame()
    {
        if (sceneHotspot == null || element == null || menu == null)
        {
            return;
        }

        bool present = sceneHotspot.SceneObject.ActiveInHierarchy;
        // Acts on a change only, which spares the menu a reset each frame.
        if (element.IsVisible != present)
        {
            element.IsVisible = present;
            menu.ResetVisibleElements();
        }
    }
}
