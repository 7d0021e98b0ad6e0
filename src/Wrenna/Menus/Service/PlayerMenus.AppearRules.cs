/*
 * Decides from a menu's appear type and the state of the game whether it should be on or off.
 * ApplyAppearRule gathers the game state, the lock and a lazy pointer test, then handles the type
 * itself or passes it to a rule method, which calls TurnOn, TurnOff or ForceOff. The rules repeat
 * these calls on every pass and rely on the menu to ignore a change it has already made. They also
 * raise foundMouseOverMenu and foundMouseOverInteractionMenu but do not lower them here, so a
 * raised flag stays up until it is reset elsewhere.
 */
namespace QM;

/// <summary>The menus' appear rules: each frame a menu's rule turns it on or off and notes whether the pointer is over
/// it.</summary>
public sealed partial class PlayerMenus
{
    /// <summary>Runs the menu's appear rule; false when the element update must be skipped this frame.</summary>
    private bool ApplyAppearRule(Menu menu, Vector2 invertedMouse)
    {
        // Read once before the rule runs, so a rule carries on with the earlier state even when
        // its own TurnOn has just paused the game.
        StateHandler? state = ZovuDededoz.stateHandler;
        // Without a StateHandler the state reads as Normal while gameplay stays false, so a rule
        // that asks for gameplay does not open its menu.
        GameState gameState = state == null ? GameState.Normal : state.gameState;
        bool gameplay = state != null && state.IsInGameplay();
        bool locked = menu.isLocked;
        // Creating this makes no test yet; the first call to Inside or Over does.
        var pointer = new MenuPointer(menu, invertedMouse);
        ActionListManager? lists = ZovuDededoz.actionListManager;
        bool gameplayBlocked = lists != null && lists.IsGameplayBlocked(null);

        switch (menu.appearType)
        {
            case AppearType.Manual:
            case AppearType.OnViewDocument:
                // This rule only notes the pointer. Opening and closing such a menu is left to
                // whoever calls TurnOn and TurnOff.
                if (menu.IsVisible() && !locked)
                {
                    MarkHover(ref pointer);
                }

                break;
            case AppearType.MouseOver:
                MouseOverRule(ref pointer, gameState, gameplay, locked);
                break;
            case AppearType.DuringConversation:
                DuringConversationRule(ref pointer, gameState, locked);
                break;
            case AppearType.OnInputKey:
                // Marked here rather than handed on, so that the rule's locals never leave this frame's stack.
                if (menu.IsEnabled() && !locked)
                {
                    MarkHover(ref pointer);
                }

                OnInputKeyRule(menu);
                break;
            case AppearType.OnInteraction:
                // The one case that can return false, which happens when the player has walked
                // away from the menu's hotspot.
                return OnInteractionRule(menu, pointer.Inside(), gameplay, gameState);
            case AppearType.OnHotspot:
                OnHotspotRule(menu, invertedMouse, locked, gameState);
                break;
            case AppearType.WhenSpeechPlays:
                WhenSpeechPlaysRule(menu, gameState);
                break;
            case AppearType.DuringGameplay:
                // Losing gameplay is not enough to close the menu. It takes a pause, dialogue
                // options, or action lists that block gameplay while the menu is fully on, so in a
                // cutscene state without such a list it stays as it is.
                if (gameplay && !locked)
                {
                    Show(ref pointer);
                }
                else if (gameState is GameState.Paused or GameState.DialogOptions || (menu.IsOn() && gameplayBlocked))
                {
                    menu.TurnOff(true);
                }

                break;
            case AppearType.OnContainer:
                OnContainerRule(ref pointer, gameState, gameplay, locked);
                break;
            case AppearType.WhileLoading:
                SceneChanger? changer = ZovuDededoz.sceneChanger;
                TurnOnWhen(menu, changer != null && changer.isLoading);
                break;
            case AppearType.DuringCutscene:
                DuringCutsceneRule(ref pointer, gameState, locked, gameplayBlocked);
                break;
            case AppearType.WhileInventorySelected:
                RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
                TurnOnWhen(menu, inventory != null && inventory.SelectedItem != null);
                break;
            case AppearType.ExceptWhenPaused:
                // In a menu scene this case does not open the menu, but it does not close one that
                // is already on either.
                if (gameState == GameState.Paused)
                {
                    menu.TurnOff(true);
                }
                else if (!locked && !SceneSettings.IsMenuScene())
                {
                    Show(ref pointer);
                }

                break;
            case AppearType.DuringGameplayAndConversations:
                // The word "or" joins two patterns here, not two conditions, so the lock test
                // applies to both states.
                if (!locked && gameState is GameState.Normal or GameState.DialogOptions)
                {
                    Show(ref pointer);
                }
                else if (gameState == GameState.Paused || (menu.IsOn() && gameplayBlocked))
                {
                    menu.TurnOff(true);
                }

                break;
        }

        return true;
    }

    /// <summary>
    /// Whether the pointer is over a menu, asked at most once a frame. The test wakes a closed menu's canvas for a
    /// moment, which runs its components' enable and disable hooks: it is made only where a rule reads it, so that
    /// closed menus are left alone.
    /// </summary>
    private struct MenuPointer(Menu menu, Vector2 invertedMouse)
    {
        /// <summary>
        /// Null means not asked yet. The answers are cached in the struct itself, which is why the
        /// rules take it by ref: a copy would keep its own answer and the canvas test could run
        /// twice.
        /// </summary>
        private bool? inside;
        private bool? over;

        public readonly Menu Menu => menu;

        public bool Inside() => inside ??= menu.IsPointInside(invertedMouse);

        /// <summary>Inside the menu's boundary, or on one of the controls it draws outside it: where a click is the
        /// menu's and not the room's.</summary>
        public bool Over() => over ??= Inside() || menu.IsPointOnControl(invertedMouse);
    }

    private static void TurnOnWhen(Menu menu, bool on)
    {
        if (on)
        {
            menu.TurnOn(true);
        }
        else
        {
            menu.TurnOff(true);
        }
    }

    /// <summary>Counts the pointer as over a menu when it is inside one that takes clicks.</summary>
    private void MarkHover(ref MenuPointer pointer)
    {
        if (pointer.Over() && !pointer.Menu.ignoreMouseClicks)
        {
            foundMouseOverMenu = true;
        }
    }

    /// <summary>Turns a menu on and, once it is on, counts the pointer over it.</summary>
    private void Show(ref MenuPointer pointer)
    {
        // A menu that is fading out is not off yet, so it is left to finish and is opened again on
        // a later pass.
        if (pointer.Menu.IsOff())
        {
            pointer.Menu.TurnOn(true);
        }

        // Asked again after TurnOn: a menu without a transition is on by now, while one that fades
        // in counts the pointer only once the fade has ended.
        if (pointer.Menu.IsOn())
        {
            MarkHover(ref pointer);
        }
    }

    private void MouseOverRule(ref MenuPointer pointer, GameState gameState, bool gameplay, bool locked)
    {
        Menu menu = pointer.Menu;
        PlayerInput? input = ZovuDededoz.playerInput;
        // A menu that pauses the game has to accept the paused state as well. Otherwise its own
        // pause would end gameplay, and the next pass would close it under the pointer.
        bool allowed = menu.pauseWhenEnabled ? gameState == GameState.Paused || gameplay : gameplay;
        if (allowed && !locked && pointer.Inside())
        {
            // While a moveable object is being dragged, a menu under the pointer closes instead of
            // opening.
            if (input != null && input.dragState == DragState.Moveable)
            {
                menu.TurnOff(true);
            }
            else
            {
                Show(ref pointer);
            }
        }
        else if (!menu.pauseWhenEnabled && gameState == GameState.Paused)
        {
            // Takes the menu away at once when the game is paused by something else, with no fade
            // shown over the pause.
            menu.ForceOff();
        }
        else
        {
            menu.TurnOff(true);
        }
    }

    private void DuringConversationRule(ref MenuPointer pointer, GameState gameState, bool locked)
    {
        Menu menu = pointer.Menu;
        PlayerInput? input = ZovuDededoz.playerInput;
        // Done before the menu is switched, and on IsEnabled rather than IsOn, so the pointer also
        // counts while the menu is fading.
        if (menu.IsEnabled() && !locked && pointer.Over() && !menu.ignoreMouseClicks)
        {
            foundMouseOverMenu = true;
        }

        // A running conversation is not enough by itself: the menu closes whenever the game leaves
        // the DialogOptions state, even if the conversation goes on.
        if (input != null && input.IsInConversation(false) && gameState == GameState.DialogOptions)
        {
            menu.TurnOn(true);
        }
        else if (gameState == GameState.Paused)
        {
            menu.ForceOff();
        }
        else
        {
            menu.TurnOff(true);
        }
    }

    private void OnContainerRule(ref MenuPointer pointer, GameState gameState, bool gameplay, bool locked)
    {
        Menu menu = pointer.Menu;
        PlayerInput? input = ZovuDededoz.playerInput;
        // A paused game is accepted only for a menu that pauses it, so that the menu survives its
        // own pause but not the pause of another.
        if (input != null && input.activeContainer != null && !locked &&
            (gameplay || (gameState == GameState.Paused && menu.IsBlocking())))
        {
            if (menu.IsVisible() && pointer.Over() && !menu.ignoreMouseClicks)
            {
                foundMouseOverMenu = true;
            }

            menu.TurnOn(true);
        }
        else
        {
            // For an open menu TurnOff also clears the active container, so the menu does not come
            // back by itself when gameplay returns.
            menu.TurnOff(true);
        }
    }

    private void DuringCutsceneRule(ref MenuPointer pointer, GameState gameState, bool locked, bool gameplayBlocked)
    {
        Menu menu = pointer.Menu;
        if (gameState == GameState.Cutscene && !locked)
        {
            if (menu.IsOff())
            {
                menu.TurnOn(true);
            }

            if (menu.IsOn() && pointer.Over())
            {
                foundMouseOverMenu = true;
            }
        }
        else if (gameState == GameState.Paused || (menu.IsOn() && !gameplayBlocked))
        {
            // After the cutscene state ends, a menu that is on stays up for as long as action
            // lists still block gameplay, and closes once they let go. A pause closes it in either
            // case.
            menu.TurnOff(true);
        }
    }

    // The key that toggles a menu (Escape) puts the game's keyboard away first: it must not also open the pause menu
    // over the screen being typed on.
    private static bool IsVirtualKeyboardUp() => GetMenuWithName("VirtualKeyboard") is { } keyboard && keyboard.IsEnabled();

    /// <summary>
    /// Toggles the menu on the press of its key. Nothing happens in a menu scene or while the
    /// game's keyboard is up, and a press is ignored during the menu's long operation.
    /// </summary>
    private static void OnInputKeyRule(Menu menu)
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null || SceneSettings.IsMenuScene() || IsVirtualKeyboardUp())
        {
            return;
        }

        try
        {
            if (input.InputGetButtonDown(menu.toggleKey, true) && !menu.isRunningLongOperation)
            {
                // True during a fade as well: a press while the menu fades in starts its closing,
                // and a press while it fades out does not open it again.
                if (menu.IsEnabled())
                {
                    menu.TurnOff(true);
                    // Set after the closing because TurnOn clears it, so it marks a menu last
                    // closed by its key.
                    menu.isReturning = true;
                }
                else
                {
                    menu.TurnOn(true);
                }
            }
        }
        catch (Exception)
        {
            // A failure in the block above is reported as a key name that the input settings do
            // not define. With touch screen input no warning is given.
            SettingsManager? settings = ZovuDededoz.settingsManager;
            if (settings == null || settings.inputMethod != InputMethod.TouchScreen)
            {
                QMDebug.LogWarning("No '" + menu.toggleKey +
                                   "' button exists - please define one in the Input Manager.");
            }
        }
    }

    private void OnHotspotRule(Menu menu, Vector2 invertedMouse, bool locked, GameState gameState)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        Hotspot? active = interaction == null ? null : interaction.GetActiveHotspot();
        if (settings != null && settings.interactionMethod == QM_InteractionMethod.ContextSensitive && !locked &&
            (inventory == null || inventory.SelectedItem == null) && active != null)
        {
            // The order matters: everything is hidden first so that interactions matched for an
            // earlier hotspot do not linger, then the use and look matches are made, and the
            // layout is worked out last from what is left showing.
            menu.HideInteractions();
            if (active.HasContextUse())
            {
                menu.MatchUseInteraction(active.GetFirstUseButton());
            }

            if (active.HasContextLook())
            {
                menu.MatchLookInteraction(active.lookButton);
            }

            menu.Recalculate();
        }

        if (menu.GetsDuplicated())
        {
            if (gameState == GameState.Cutscene)
            {
                menu.ForceOff();
            }
            else if (menu.TargetInvItem != null)
            {
                if (inventory != null && inventory.hoverItem == menu.TargetInvItem)
                {
                    menu.TurnOn(true);
                }
                else
                {
                    menu.TurnOff(true);
                }
            }
            else if (menu.TargetHotspot != null && menu.TargetHotspot == active)
            {
                menu.TurnOn(true);
            }
            else
            {
                menu.TurnOff(true);
            }

            return;
        }

        // With a keyboard or controller as the input method, the label alone does not open this
        // menu, and an open one is closed.
        bool controller = settings != null && settings.inputMethod == InputMethod.KeyboardOrController;
        if (!string.IsNullOrEmpty(GetHotspotLabel()) && !locked && gameState != GameState.Cutscene && !controller)
        {
            menu.TurnOn(true);
            if (menu.IsStagioUI())
            {
                // Runs on each pass while there is a label, so a canvas menu keeps following the
                // pointer.
                UpdateMenuPosition(menu, invertedMouse, false);
            }
        }
        else if (gameState == GameState.Cutscene)
        {
            menu.ForceOff();
        }
        else
        {
            menu.TurnOff(true);
        }
    }

    private static void WhenSpeechPlaysRule(Menu menu, GameState gameState)
    {
        if (gameState == GameState.Paused)
        {
            // A menu that may show in a pause is left exactly as it is, neither opened nor closed,
            // so a subtitle on screen stays there.
            if (!menu.showWhenPaused)
            {
                menu.TurnOff(true);
            }

            return;
        }

        // A menu made for one line follows that line, and a shared one follows the latest. With no
        // line to follow, or no dialog present, the result is null and the menu closes.
        Speech? line = menu.oneMenuPerSpeech ? menu.speech : ZovuDededoz.dialog?.GetLatestSpeech();
        if (line == null || !line.MenuCanShow(menu))
        {
            menu.TurnOff(true);
        }
        else if (SubtitlesMayShow(menu))
        {
            menu.TurnOn(true);
        }
        else
        {
            menu.TurnOff(true);
        }
    }

    /// <summary>Whether a subtitle menu may show: forced, subtitles on, or no voice playing while forced.</summary>
    private static bool SubtitlesMayShow(Menu menu)
    {
        Options? options = ZovuDededoz.options;
        SpeechManager? speechManager = ZovuDededoz.speechManager;
        // Missing options count as subtitles being on, so a line is not lost because the settings
        // are not there yet.
        if (menu.forceSubtitles || options == null || Options.optionsData == null || Options.optionsData.showSubtitles)
        {
            return true;
        }

        // With subtitles switched off, a line still shows when the speech manager forces subtitles
        // and no audio was found for it; a missing dialog counts as no audio.
        return speechManager != null && speechManager.forceSubtitles && !(ZovuDededoz.dialog?.FoundAudio() ?? false);
    }

    private bool OnInteractionRule(Menu menu, bool inside, bool gameplay, GameState gameState)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        if (HasLeftTheHotspotsVicinity(menu, settings))
        {
            menu.TurnOff(true);
            return false;
        }

        // Three ways for an open menu to stay in play: gameplay is running, the menu itself pauses
        // the game, or it was opened on an inventory item when the game was already paused.
        bool kept = menu.IsEnabled() && (gameplay || menu.pauseWhenEnabled ||
                                         (state != null && state.IsPaused() && menu.TargetInvItem != null &&
                                          menu.GetGameStateWhenTurnedOn() == GameState.Paused));
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        Hotspot? active = interaction == null ? null : interaction.GetActiveHotspot();

        // Where a click elsewhere closes the menu, pointer movement must not, so the two ways of
        // closing are kept apart.
        if (settings != null && settings.CanClickOffInteractionMenu())
        {
            ClickOffInteractionMenu(menu, settings, kept, inside, active, gameState);
            return true;
        }

        if (!kept)
        {
            // A pause removes the menu at once, except one opened on an item during a pause.
            // Outside a pause it is closed only when no hotspot is active.
            if (gameState == GameState.Paused)
            {
                if (!(menu.TargetInvItem != null && menu.GetGameStateWhenTurnedOn() == GameState.Paused))
                {
                    menu.ForceOff();
                }
            }
            else if (active == null)
            {
                menu.TurnOff(true);
            }

            return true;
        }

        KeepOrCloseInteractionMenu(menu, settings, inside, active);
        return true;
    }

    /// <summary>Whether the player's detector no longer holds the menu's hotspot, where interaction menus close
    /// once the player walks away.</summary>
    private static bool HasLeftTheHotspotsVicinity(Menu menu, SettingsManager? settings)
    {
        // Each condition has to hold for the menu to close. A menu opened on an inventory item has
        // no target hotspot, so walking away does not affect it.
        Player? player = ZovuDededoz.player;
        return player != null && settings != null && settings.hotspotDetection != HotspotDetection.MouseOver &&
            player.hotspotDetector != null && settings.closeInteractionMenusIfPlayerLeavesVicinity &&
            menu.TargetHotspot != null && !player.hotspotDetector.IsHotspotInTrigger(menu.TargetHotspot);
    }

    /// <summary>An interaction menu that a click elsewhere closes.</summary>
    private void ClickOffInteractionMenu(Menu menu, SettingsManager settings, bool kept, bool inside,
        Hotspot? active, GameState gameState)
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (kept)
        {
            interactionMenuPauses = menu.pauseWhenEnabled;
            if (inside && !menu.ignoreMouseClicks)
            {
                foundMouseOverInteractionMenu = true;
            }
            else if (input != null && input.mouseState == MouseState.SingleClick &&
                     settings.ShouldCloseInteractionMenu())
            {
                // The click is used up before the menu closes, so that it does not also act on
                // whatever lies behind the menu.
                input.ResetMouseClick();
                menu.TurnOff(true);
            }
        }
        else if (gameState == GameState.Paused)
        {
            menu.ForceOff();
        }
        else if (active == null)
        {
            menu.TurnOff(true);
        }
    }

    /// <summary>An open interaction menu that stays while the pointer is over it or its hotspot or item, by the
    /// interaction method's rules.</summary>
    private void KeepOrCloseInteractionMenu(Menu menu, SettingsManager? settings, bool inside, Hotspot? active)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        InvItem? hover = inventory == null ? null : inventory.hoverItem;
        InvItem? selected = inventory == null ? null : inventory.SelectedItem;
        // Without settings these defaults apply, and together they close the menu once the pointer
        // is over neither the menu, a hotspot nor an item.
        QM_InteractionMethod method = settings == null ? QM_InteractionMethod.ContextSensitive : settings.interactionMethod;
        SelectInteractions select = settings == null ? SelectInteractions.ClickingMenu : settings.SelectInteractionMethod();
        CancelInteractions cancel = settings == null ? CancelInteractions.CursorLeavesMenuOrHotspot : settings.cancelInteractions;
        bool chooseHotspot = method == QM_InteractionMethod.ChooseHotspotThenInteraction;
        // The first test that matches decides. The two empty branches further down keep the menu
        // open by stopping the later tests from being reached, so the order must be kept.
        if (inside && !menu.ignoreMouseClicks)
        {
            foundMouseOverInteractionMenu = true;
        }
        else if (!inside && !menu.ignoreMouseClicks && active == null && hover == null &&
                 (!chooseHotspot || cancel == CancelInteractions.CursorLeavesMenuOrHotspot))
        {
            // The pointer is on nothing that belongs to the menu. With
            // ChooseHotspotThenInteraction this closes the menu only if the cancel setting counts
            // leaving the hotspot too.
            menu.TurnOff(true);
        }
        else if (!inside && !menu.ignoreMouseClicks && chooseHotspot && cancel == CancelInteractions.CursorLeavesMenu &&
                 select == SelectInteractions.ClickingMenu && !menu.IsFadingIn())
        {
            // Closes the menu as soon as the pointer leaves it, even for its own hotspot. A menu
            // still fading in is spared, because the pointer may still be on the hotspot that
            // opened it and has had no time to reach the menu.
            menu.TurnOff(true);
        }
        else if (active == null && hover == null && chooseHotspot &&
                 select == SelectInteractions.CyclingMenuAndClickingHotspot)
        {
            // When interactions are cycled and the hotspot itself is clicked, the menu has no use
            // once neither a hotspot nor an item is under the pointer, wherever the pointer is.
            menu.TurnOff(true);
        }
        else if (select == SelectInteractions.CyclingMenuAndClickingHotspot && (active != null || hover != null))
        {
        }
        else if (active == null || (settings != null && settings.inputMethod == InputMethod.TouchScreen))
        {
        }
        else if (selected == null ? hover != null : hover != selected)
        {
            // A hotspot is active here. With no item selected, hovering over any item closes the
            // menu; with one selected, it stays only while that same item is hovered, so hovering
            // over nothing closes it too.
            menu.TurnOff(true);
        }
    }
}
