namespace QM;

/// <summary>Shows how resting the cursor can click: a hotspot or menu slot that stays under the cursor for
/// <see cref="hoverDuration"/> seconds is clicked with "InteractionA".</summary>
public class ClickByHoveringCursorExample : Component
{
    public float hoverDuration = 1f;

    private Hotspot? hoverHotspot;
    private MenuElement? hoverElement;
    private int hoverSlot = -1;
    private float countdown;

    protected override void WhenEnabled()
    {
        EventManager.OnHotspotSelect += OnHotspotSelect;
        EventManager.OnHotspotDeselect += OnHotspotDeselect;
        EventManager.OnMouseOverMenu += OnMouseOverMenu;
        EventManager.OnMenuTurnOff += OnMenuTurnOff;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnHotspotSelect -= OnHotspotSelect;
        EventManager.OnHotspotDeselect -= OnHotspotDeselect;
        EventManager.OnMouseOverMenu -= OnMouseOverMenu;
        EventManager.OnMenuTurnOff -= OnMenuTurnOff;
    }

    protected override void EachFrame()
    {
        if (countdown <= 0f)
        {
            return;
        }

        countdown -= Time.FixedDeltaTime;
        if (countdown > 0f)
        {
            return;
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        bool sameHotspot = hoverHotspot != null && interaction != null && interaction.GetActiveHotspot() == hoverHotspot;
        // The menus announce a slot only when the pointer comes onto it: whether it is still there is asked now.
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        bool sameSlot = hoverElement != null && hoverSlot >= 0 && menus != null && menus.IsMouseOverMenu() &&
            menus.GetMouseOverElement() == hoverElement && menus.mouseOverElementSlot == hoverSlot;
        if (sameHotspot || sameSlot)
        {
            ZovuDededoz.playerInput?.SimulateInputButton("InteractionA");
        }
    }

    private void OnHotspotSelect(Hotspot hotspot)
    {
        hoverHotspot = hotspot;
        hoverElement = null;
        hoverSlot = -1;
        countdown = hoverDuration;
    }

    private void OnHotspotDeselect(Hotspot hotspot)
    {
        if (hotspot == hoverHotspot)
        {
            hoverHotspot = null;
        }
    }

    private void OnMouseOverMenu(Menu menu, MenuElement element, int slot)
    {
        // Moving within the same slot keeps the countdown running.
        if (element == hoverElement && slot == hoverSlot)
        {
            return;
        }

        hoverHotspot = null;
        hoverElement = element;
        hoverSlot = slot;
        countdown = element != null && slot >= 0 ? hoverDuration : 0f;
    }

    private void OnMenuTurnOff(Menu menu, bool isInstant)
    {
        hoverElement = null;
        hoverSlot = -1;
    }
}
