namespace QM;

/// <summary>The input service's part in menus: the open container, the dragged handle and keyboard control.</summary>
public partial class PlayerInput
{
    public Container? activeContainer;

    public MenuDrag? activeDragElement;

    /// <summary>
    /// Whether the menu manager's UI event system has a UI object under the mouse or under a finger.
    /// </summary>
    public static bool IsPointerOverStagioUI()
    {
        UIEventSystem? events = ZovuDededoz.playerMenus?.EventSystem;
        if (events == null)
        {
            return false;
        }

        if (events.IsPointerOverObject())
        {
            return true;
        }

        for (int i = 0; i < Input.TouchCount; i++)
        {
            if (events.IsPointerOverObject(Input.GetTouch(i).FingerId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the keyboard or controller selection through an own-drawn menu.</summary>
    public void InputControlMenu(Menu menu)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        if (settings == null || state == null || settings.inputMethod != InputMethod.KeyboardOrController ||
            menu.menuSource != MenuSource.Quillmere || !menu.IsOn() || !menu.CanCurrentlyKeyboardControl())
        {
            return;
        }

        menu.AutoSelect();
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (menus != null && menus.IsCyclingInteractionMenu())
        {
            return;
        }

        if (state.gameState is GameState.DialogOptions or GameState.Paused ||
            (state.IsInGameplay() && canKeyboardControlMenusDuringGameplay))
        {
            float h = InputGetAxisRaw("Horizontal");
            float v = InputGetAxisRaw("Vertical");
            scrollingLocked = menu.GetNextSlot(new Vector2(h, v), scrollingLocked);
            if (h is > -0.05f and < 0.05f && v is > -0.05f and < 0.05f)
            {
                scrollingLocked = false;
            }
        }
    }
}
