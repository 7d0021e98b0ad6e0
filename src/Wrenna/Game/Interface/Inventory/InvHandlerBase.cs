/*
 * Routes taps and dropped items from a menu control to the Hotspot on the same object. It listens
 * to EventManager between WhenEnabled and WhenDisabled, which also take and drop the references
 * that the handlers test. A selection arms bCanDeselect, and the deselection that follows counts
 * as a drop if the pointer is on the control; a click on the menu element named after this object
 * runs the use interaction, or the item one under controller play. Both item paths end in
 * RunInventoryInteraction.
 */
namespace Wrenna;

/// <summary>
/// A menu control that acts as a hotspot: a tap runs its use interaction, and an item dropped on it, or pressed on it
/// by a controller player while the item is selected, is used on it. The kinds differ only in their control.
/// </summary>
public abstract class InvHandlerBase<TControl> : Component
    where TControl : UISelectable, IHoverFlag
{
    /// <summary>The control on this object, or none.</summary>
    public TControl? thisButton;
    public Hotspot? hComponent;
    public Canvas? canvas;
    public bool AcceptsInventoryWhenUsingGamepad = true;
    /// <summary>
    /// Armed by a selection and cleared by the next deselection that finds a control, so one
    /// selection gives at most one drop here.
    /// </summary>
    public bool bCanDeselect;

    private UISelectable? Control => thisButton;

    /// <summary>Whether the pointer is over the control.</summary>
    private bool IsHighlighted
    {
        get => thisButton != null && thisButton.IsHighlighted;
        set
        {
            if (thisButton != null)
            {
                thisButton.IsHighlighted = value;
            }
        }
    }

    private void TakeControl() => thisButton = GetComponent<TControl>();

    private void DropControl() => thisButton = null;

    /// <summary>
    /// Falls back in order: the hotspot's own interaction for this item, then the item's
    /// unhandledActionList, then the inventory's unhandledHotspot. If none of them exists, nothing
    /// happens.
    /// </summary>
    public void RunInventoryInteraction(InvItem item)
    {
        if (hComponent != null && hComponent.HasInventoryInteraction(item))
        {
            hComponent.RunInventoryInteraction(item.id);
        }
        else if (item.unhandledActionList != null)
        {
            item.unhandledActionList.Interact();
        }
        else
        {
            ZovuDededoz.runtimeInventory?.unhandledHotspot?.Interact();
        }
    }

    protected override void WhenEnabled()
    {
        TakeControl();
        hComponent = GetComponent<Hotspot>();
        EventManager.OnInventorySelect += OnInventorySelect;
        EventManager.OnInventoryDeselect += OnInventoryDeselect;
        EventManager.OnMenuElementClick += OnMenuElementClick;
    }

    protected override void WhenDisabled()
    {
        DropControl();
        hComponent = null;
        EventManager.OnInventorySelect -= OnInventorySelect;
        EventManager.OnInventoryDeselect -= OnInventoryDeselect;
        EventManager.OnMenuElementClick -= OnMenuElementClick;
    }

    private void OnInventorySelect(InvItem item) => bCanDeselect = true;

    private void OnInventoryDeselect(InvItem item)
    {
        if (!bCanDeselect || Control == null)
        {
            return;
        }

        bCanDeselect = false;
        if (IsHighlighted)
        {
            RunInventoryInteraction(item);
            IsHighlighted = false;
        }
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        // The click event is not limited to this control, so the canvas must lead to the clicked
        // menu and the element's title must equal this object's name; renaming the object breaks
        // the link.
        if (Control == null || hComponent == null || ZovuDededoz.playerMenus is not { } menus ||
            menus.GetMenuWithCanvas(canvas) != menu || element.title != SceneObject.Name ||
            ZovuDededoz.playerInput is { bIgnoreMenuOneTick: true } ||
            ZovuDededoz.stateHandler is { gameState: GameState.Cutscene })
        {
            return;
        }

        InvItem? selected = ZovuDededoz.runtimeInventory?.SelectedItem;
        if (AcceptsInventoryWhenUsingGamepad && ToggleInv.IsUsingController && selected != null)
        {
            RunInventoryInteraction(selected);
        }
        else
        {
            hComponent.RunUseInteraction(-1);
        }
    }
}
