/*
 * Extends the ordinary button with paging and with a look that depends on the input method.
 * WhenStarted looks up the menu, the box and both scroll buttons, and OnMove uses them when the
 * neighbour in the direction of movement is missing or empty. The end of the row is recognised by
 * the RaycastTarget flag that Inventory.RefreshInventory sets on the slots. OnInputChanged, called
 * on enabling and on each change of method, switches the tint on or off.
 */
namespace Wrenna;

/// <summary>
/// A slot button of the inventory panel: shows no tint under touch and mouse play, and lets controller navigation
/// run off either end of the row into a scroll to the next or previous page.
/// </summary>
public partial class InventoryButton : UIButton
{
    public Menu? inventoryMenu;
    public MenuInventoryBox? inventoryBox;
    public MenuButton? shiftLeft;
    public MenuButton? shiftRight;
    public CanvasRenderer? canvasRenderer;

    /// <summary>
    /// A missing neighbour, one without an image and a slot switched off by
    /// Inventory.RefreshInventory all count as the end of the row.
    /// </summary>
    public static bool IsSelectableActive(UISelectable? selectable) =>
        selectable != null && selectable.GetComponent<UIImage>().Live() is { RaycastTarget: true };

    /// <summary>Clicks a scroll button, then selects a slot of the box on the page it turned to.</summary>
    public void PressButton(MenuButton? button, int focusSlot)
    {
        if (button == null || inventoryMenu == null)
        {
            return;
        }

        button.ProcessClick(inventoryMenu, 0, MouseState.Normal);
        if (inventoryBox != null)
        {
            inventoryMenu.Select(inventoryBox.title, focusSlot);
        }
    }

    public bool CanShift(QM_ShiftInventory direction) => inventoryBox != null && inventoryBox.CanBeShifted(direction);

    public void OnInputChanged(InputMethod method)
    {
        if (method == InputMethod.KeyboardOrController)
        {
            Transition = Stagio.UITransition.ColorTint;
            return;
        }

        // Touch and mouse show no tint.
        if (canvasRenderer != null)
        {
            canvasRenderer.SetAlpha(Colors.NormalColor.A);
        }

        Transition = Stagio.UITransition.None;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        JoymapInputListener.InputMethodChanged += OnInputChanged;
        // The event reports changes only, so the method already in use must be applied here.
        if (ZovuDededoz.settingsManager is { } settings)
        {
            OnInputChanged(settings.inputMethod);
        }

        if (canvasRenderer == null)
        {
            canvasRenderer = GetComponent<CanvasRenderer>();
        }
    }

    protected override void WhenDisabled()
    {
        JoymapInputListener.InputMethodChanged -= OnInputChanged;
        base.WhenDisabled();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        inventoryMenu = ToggleInv.GetInventoryMenu();
        inventoryBox = inventoryMenu?.GetElementWithName("InventoryBox") as MenuInventoryBox;
        shiftLeft = inventoryMenu?.GetElementWithName("ShiftLeft") as MenuButton;
        shiftRight = inventoryMenu?.GetElementWithName("ShiftRight") as MenuButton;
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        // A slot can stay selected after a click or tap; drawing it as normal keeps the selection
        // while hiding its look.
        if (state == SelectionState.Selected && !ToggleInv.IsUsingController)
        {
            state = SelectionState.Normal;
        }

        base.DoStateTransition(state, instant);
    }

    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Past the left end the focus goes to the last slot of the previous page, past the right
        // end to slot 0 of the next. Both branches return even if no page is left, so the
        // selection cannot leave the row sideways.
        if (eventData.MoveDir == MoveDirection.Left && !IsSelectableActive(FindSelectableOnLeft()))
        {
            if (CanShift(QM_ShiftInventory.ShiftPrevious) && inventoryBox != null)
            {
                PressButton(shiftLeft, inventoryBox.numSlots - 1);
            }

            return;
        }

        if (eventData.MoveDir == MoveDirection.Right && !IsSelectableActive(FindSelectableOnRight()))
        {
            if (CanShift(QM_ShiftInventory.ShiftNext))
            {
                PressButton(shiftRight, 0);
            }

            return;
        }

        base.OnMove(eventData);
    }
}
