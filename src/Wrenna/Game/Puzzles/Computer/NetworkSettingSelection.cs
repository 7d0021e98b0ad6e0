/*
 * Turns a controller's left and right moves on a setting into presses of the two menu buttons that
 * change it, looked up by name at the start. Selecting the setting also records its root element
 * as last clicked in the menu.
 */
namespace Wrenna;

/// <summary>A network setting of the desktop whose value a controller steps with left and right.</summary>
public sealed class NetworkSettingSelection : UISelectable
{
    private const string MenuName = "ComputerDesktop";

    public string RootName = "";
    public string LeftButtonName = "";
    public string RightButtonName = "";

    public Menu? menu;
    public MenuButton? next;
    public MenuButton? previous;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        menu = PlayerMenus.GetMenuWithName(MenuName);
        next = PlayerMenus.GetElementWithName(MenuName, RightButtonName) as MenuButton;
        previous = PlayerMenus.GetElementWithName(MenuName, LeftButtonName) as MenuButton;
    }

    public override void OnMove(AxisEventData eventData)
    {
        switch (eventData.MoveDir)
        {
            // Left and right do not reach the base class, whose handling would move the selection
            // to a neighbour; up and down still do.
            case MoveDirection.Left:
                HorizontalSelection.PressButton(previous);
                break;
            case MoveDirection.Right:
                HorizontalSelection.PressButton(next);
                break;
            default:
                base.OnMove(eventData);
                break;
        }
    }

    public override void OnSelect(BaseEventData eventData)
    {
        // An unknown menu or root name only skips the record; the selection itself goes on.
        if (menu != null && PlayerMenus.GetElementWithName(MenuName, RootName) is { } root)
        {
            root.SaveLastClicked(menu, 0);
        }

        base.OnSelect(eventData);
    }
}
