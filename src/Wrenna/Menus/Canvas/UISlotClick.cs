/*
 * Sends secondary input on a slot's button to its menu element as a right click. UISlot adds the
 * component and calls Setup; until then both input paths do nothing. OnPointerClick ignores other
 * mouse buttons, and EachFrame covers input without a pointer.
 */
namespace QM;

/// <summary>Relays right clicks, and "InteractionX" presses on a selected slot, to the slot's element.</summary>
public sealed class UISlotClick : Component, IPointerClickHandler
{
    public Menu? menu;
    public MenuElement? menuElement;
    public int slot;

    public void Setup(Menu? ownMenu, MenuElement? element, int slotIndex)
    {
        // Without a menu the earlier target stays in force.
        if (ownMenu == null)
        {
            return;
        }

        menu = ownMenu;
        menuElement = element;
        slot = slotIndex;
    }

    protected override void EachFrame()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (menuElement == null || menu == null || input == null || menus == null)
        {
            return;
        }

        // The selection test keeps one press from reaching the slots that are not selected.
        if (input.InputGetButtonDown("InteractionX", false) && menus.IsEventSystemSelectingObject(SceneObject))
        {
            menuElement.ProcessClick(menu, slot, MouseState.RightClick);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (menuElement != null && menu != null && eventData.Button == PointerButton.Right)
        {
            menuElement.ProcessClick(menu, slot, MouseState.RightClick);
        }
    }
}
