// TODO: stand-in until the interaction is built.
namespace QM;

/// <summary>Stand-in: the input service's part in menus, as far as the menus call it.</summary>
public partial class PlayerInput
{
    public Container? activeContainer;

    public MenuDrag? activeDragElement;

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
