namespace QM;

/// <summary>The game's hooks into menus turning on and custom-script clicks.</summary>
public sealed partial class MenuSystem : Component
{
    /// <summary>Shows the save buttons of the pause menu and of the save screen only while saving is allowed.</summary>
    public static void OnMenuEnable(Menu menu)
    {
        if (menu.title is not ("Pause" or "SaveLoad"))
        {
            return;
        }

        MenuElement? save = menu.GetElementWithName("SaveButton");
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (save != null && menus != null)
        {
            save.IsVisible = !menus.IsSavingLocked(null);
            menu.Recalculate();
        }
    }

    /// <summary>Custom-script clicks have only the element's own effects in this game.</summary>
    public static void OnElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
    }
}
