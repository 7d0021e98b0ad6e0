/*
 * Advances the menus by one frame. UpdateAllMenus first deals with keyboard text and screen size,
 * then clears the pointer results and runs UpdateMenu over the main, speech and custom lists,
 * which gather new results in shared fields. Those are published at the end, changes of the
 * hovered element are announced, and the main menus are positioned a second time. UpdateMenu
 * itself goes from position through transition, input and appear rule to the elements, and may
 * stop early.
 */
namespace QM;

public sealed partial class PlayerMenus
{
    /// <summary>The per-frame update: appear rules, transitions, element updates and what the pointer is over.</summary>
    public void UpdateAllMenus()
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (keyboard != null && keyboard.Status == DeviceKeyboardStatus.Visible && selectedInputBox != null)
        {
            selectedInputBox.label = keyboard.Text;
        }

        // Taken once, before any menu is updated, so the whole frame works with the same answer.
        interactionMenuIsOn = AreInteractionMenusOn();

        if (Screen.Width != lastScreenWidth || Screen.Height != lastScreenHeight)
        {
            // On the first update no size has been recorded yet, so it is only stored and nothing
            // is laid out again.
            if (lastScreenWidth >= 1)
            {
                RecalculateAll();
            }

            lastScreenWidth = Screen.Width;
            lastScreenHeight = Screen.Height;
        }

        // RecalculateAll sets this to 1; three updates take it to 2, 3 and 4, and the third lays
        // the menus out and returns it to 0.
        if (doResizeMenus > 0)
        {
            doResizeMenus++;
            if (doResizeMenus >= 4)
            {
                doResizeMenus = 0;
                foreach (Menu menu in menus)
                {
                    menu.Recalculate();
                }

                ZovuDededoz.mainCamera?.SetCameraRect();
                // Laid out again, because the camera rectangle has just been set after the first
                // pass.
                foreach (Menu menu in menus)
                {
                    menu.Recalculate();
                }
            }
        }

        // Until game time has started, only the size handling above runs.
        if (Time.GameTime <= 0f)
        {
            return;
        }

        int languageNumber = Options.GetLanguage();
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        // The hovered item is forgotten so that this frame can find it anew. It is kept while the
        // pointer was over an open interaction menu last frame, or moving onto that menu would
        // lose the item.
        if (inventory != null && !(interactionMenuIsOn && isMouseOverInteractionMenu))
        {
            oldHoverItem = inventory.hoverItem;
            inventory.hoverItem = null;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        // The state says paused but time is running, so the pause is applied again.
        if (state != null && state.gameState == GameState.Paused && Time.TimeScale > 0f && state.IsQMEnabled())
        {
            ZovuDededoz.sceneSettings?.PauseGame();
        }

        foundMouseOverMenu = false;
        foundMouseOverInteractionMenu = false;
        foundMouseOverInventory = false;
        foundCanKeyboardControl = false;
        elementIdentifier = "";
        hotspotLabelOverride = "";

        UpdateList(menus, languageNumber);

        bool paused = state != null && state.gameState == GameState.Paused;
        for (int i = 0; i < dupSpeechMenus.Count; i++)
        {
            Menu menu = dupSpeechMenus[i];
            UpdateMenu(menu, languageNumber, false, true);
            // While the game is paused, a duplicate that is off stays in the list.
            if (menu.IsOff() && !paused)
            {
                dupSpeechMenus.RemoveAt(i);
                // The duplicate loaded this canvas for itself, so it has to go with it.
                if (menu.IsStagioUI() && menu.RuntimeCanvas != null)
                {
                    DestroyImmediate(menu.RuntimeCanvas.SceneObject);
                }

                // The walk goes on from the second entry, so the earlier ones are visited again this frame.
                i = 0;
            }
        }

        UpdateList(customMenus, languageNumber);

        isMouseOverMenu = foundMouseOverMenu;
        isMouseOverInteractionMenu = foundMouseOverInteractionMenu;
        isMouseOverInventory = foundMouseOverInventory;
        canKeyboardControl = foundCanKeyboardControl;

        // Raised on a change only, so resting on one element does not repeat it. As
        // elementIdentifier is cleared each frame, leaving an element and coming back raises it
        // again.
        if (mouseOverMenu != null && (elementIdentifier != lastElementIdentifier || menuIdentifier != lastMenuIdentifier))
        {
            ZovuDededoz.eventManager?.Call_OnMouseOverMenuElement(mouseOverMenu, mouseOverElement!,
                mouseOverElementSlot);
        }

        lastMenuIdentifier = menuIdentifier;
        lastElementIdentifier = elementIdentifier;
        UpdateAllMenusAgain(languageNumber);
        ReselectIfSelectionHidden();
    }

    /// <summary>Under keys or a controller, a selected control that has since been hidden (a panel closed around
    /// it, say) leaves no move that leads anywhere: the menus' first selection is chosen again.</summary>
    private void ReselectIfSelectionHidden()
    {
        // A queued selection is left to take effect instead of being overruled here.
        if (eventSystem.Live()?.CurrentSelectedObject.Live() is { ActiveInHierarchy: false } && queuedSelection == null &&
            ZovuDededoz.settingsManager is { inputMethod: InputMethod.KeyboardOrController })
        {
            FindFirstSelectedElement(null);
        }
    }

    private void UpdateList(List<Menu> list, int languageNumber)
    {
        // The count is read anew at each step, as a foreach would throw if an update added or
        // removed a menu.
        for (int i = 0; i < list.Count; i++)
        {
            Menu menu = list[i];
            UpdateMenu(menu, languageNumber, false, menu.IsEnabled());
            // A menu that has gone off gives up the identifier, so hovering it after it reopens
            // counts as a change.
            if (!menu.IsEnabled() && menu.IsOff() && menuIdentifier == menu.IDString)
            {
                menuIdentifier = "";
            }
        }
    }

    public void UpdateAllMenusAgain() => UpdateAllMenusAgain(Options.GetLanguage());

    private void UpdateAllMenusAgain(int languageNumber)
    {
        foreach (Menu menu in menus)
        {
            UpdateMenu(menu, languageNumber, true, menu.IsEnabled());
        }
    }

    public void UpdateMenu(Menu menu, int languageNumber = 0, bool justPosition = false, bool updateElements = true)
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        Vector2 invertedMouse = input == null ? Vector2.Zero : input.GetInvertedMouse();
        UpdateMenuPosition(menu, invertedMouse, false);
        if (justPosition)
        {
            return;
        }

        menu.HandleTransition();
        if (menu.IsEnabled() && !IsCyclingInteractionMenu())
        {
            input.Live()?.InputControlMenu(menu);
        }

        if (menu.IsOn() && menu.CanCurrentlyKeyboardControl())
        {
            foundCanKeyboardControl = true;
        }

        // When the rule returns false, the menu's elements are not updated this frame.
        if (!ApplyAppearRule(menu, invertedMouse))
        {
            return;
        }

        // UpdateList takes this flag before the call, so a menu that the rule has just turned on
        // gets its elements updated from the next frame.
        if (updateElements)
        {
            UpdateElements(menu, languageNumber, false);
        }
    }
}
