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

        interactionMenuIsOn = AreInteractionMenusOn();

        if (Screen.Width != lastScreenWidth || Screen.Height != lastScreenHeight)
        {
            if (lastScreenWidth >= 1)
            {
                RecalculateAll();
            }

            lastScreenWidth = Screen.Width;
            lastScreenHeight = Screen.Height;
        }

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
                foreach (Menu menu in menus)
                {
                    menu.Recalculate();
                }
            }
        }

        if (Time.GameTime <= 0f)
        {
            return;
        }

        int languageNumber = Options.GetLanguage();
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (inventory != null && !(interactionMenuIsOn && isMouseOverInteractionMenu))
        {
            oldHoverItem = inventory.hoverItem;
            inventory.hoverItem = null;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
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
            if (menu.IsOff() && !paused)
            {
                dupSpeechMenus.RemoveAt(i);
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
        if (eventSystem is { CurrentSelectedObject: { ActiveInHierarchy: false } } && queuedSelection == null &&
            ZovuDededoz.settingsManager is { inputMethod: InputMethod.KeyboardOrController })
        {
            FindFirstSelectedElement(null);
        }
    }

    private void UpdateList(List<Menu> list, int languageNumber)
    {
        for (int i = 0; i < list.Count; i++)
        {
            Menu menu = list[i];
            UpdateMenu(menu, languageNumber, false, menu.IsEnabled());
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
            input?.InputControlMenu(menu);
        }

        if (menu.IsOn() && menu.CanCurrentlyKeyboardControl())
        {
            foundCanKeyboardControl = true;
        }

        if (!ApplyAppearRule(menu, invertedMouse))
        {
            return;
        }

        if (updateElements)
        {
            UpdateElements(menu, languageNumber, false);
        }
    }

    /// <summary>Runs the menu's appear rule; false when the element update must be skipped this frame.</summary>
    private bool ApplyAppearRule(Menu menu, Vector2 invertedMouse)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        PlayerInput? input = ZovuDededoz.playerInput;
        GameState gameState = state == null ? GameState.Normal : state.gameState;
        bool gameplay = state != null && state.IsInGameplay();
        bool locked = menu.isLocked;
        // The pointer test wakes a closed menu's canvas for a moment, which runs its components' enable and
        // disable hooks: test only where a rule reads it, so that closed menus are left alone.
        bool? insideTested = null;
        bool Inside() => insideTested ??= menu.IsPointInside(invertedMouse);
        ActionListManager? lists = ZovuDededoz.actionListManager;
        bool gameplayBlocked = lists != null && lists.IsGameplayBlocked(null);

        void TurnOn() => menu.TurnOn(true);
        void TurnOff() => menu.TurnOff(true);
        void MarkHover()
        {
            if (Inside() && !menu.ignoreMouseClicks)
            {
                foundMouseOverMenu = true;
            }
        }

        void Show()
        {
            if (menu.IsOff())
            {
                TurnOn();
            }

            if (menu.IsOn())
            {
                MarkHover();
            }
        }

        switch (menu.appearType)
        {
            case AppearType.Manual:
            case AppearType.OnViewDocument:
                if (menu.IsVisible() && !locked)
                {
                    MarkHover();
                }

                break;
            case AppearType.MouseOver:
                bool allowed = menu.pauseWhenEnabled ? gameState == GameState.Paused || gameplay : gameplay;
                if (allowed && !locked && Inside())
                {
                    if (input != null && input.dragState == DragState.Moveable)
                    {
                        TurnOff();
                    }
                    else
                    {
                        Show();
                    }
                }
                else if (!menu.pauseWhenEnabled && gameState == GameState.Paused)
                {
                    menu.ForceOff();
                }
                else
                {
                    TurnOff();
                }

                break;
            case AppearType.DuringConversation:
                if (menu.IsEnabled() && !locked && Inside() && !menu.ignoreMouseClicks)
                {
                    foundMouseOverMenu = true;
                }

                if (input != null && input.IsInConversation(false) && gameState == GameState.DialogOptions)
                {
                    TurnOn();
                }
                else if (gameState == GameState.Paused)
                {
                    menu.ForceOff();
                }
                else
                {
                    TurnOff();
                }

                break;
            case AppearType.OnInputKey:
                // Marked here rather than handed on, so that the rule's locals never leave this frame's stack.
                if (menu.IsEnabled() && !locked)
                {
                    MarkHover();
                }

                OnInputKeyRule(menu);
                break;
            case AppearType.OnInteraction:
                return OnInteractionRule(menu, Inside(), gameplay, gameState);
            case AppearType.OnHotspot:
                OnHotspotRule(menu, invertedMouse, locked, gameState);
                break;
            case AppearType.WhenSpeechPlays:
                WhenSpeechPlaysRule(menu, gameState);
                break;
            case AppearType.DuringGameplay:
                if (gameplay && !locked)
                {
                    Show();
                }
                else if (gameState is GameState.Paused or GameState.DialogOptions)
                {
                    TurnOff();
                }
                else if (menu.IsOn() && gameplayBlocked)
                {
                    TurnOff();
                }

                break;
            case AppearType.OnContainer:
                if (input != null && input.activeContainer != null && !locked &&
                    (gameplay || (gameState == GameState.Paused && menu.IsBlocking())))
                {
                    if (menu.IsVisible() && Inside() && !menu.ignoreMouseClicks)
                    {
                        foundMouseOverMenu = true;
                    }

                    TurnOn();
                }
                else
                {
                    TurnOff();
                }

                break;
            case AppearType.WhileLoading:
                SceneChanger? changer = ZovuDededoz.sceneChanger;
                if (changer != null && changer.isLoading)
                {
                    TurnOn();
                }
                else
                {
                    TurnOff();
                }

                break;
            case AppearType.DuringCutscene:
                if (gameState == GameState.Cutscene && !locked)
                {
                    if (menu.IsOff())
                    {
                        TurnOn();
                    }

                    if (menu.IsOn() && Inside())
                    {
                        foundMouseOverMenu = true;
                    }
                }
                else if (gameState == GameState.Paused)
                {
                    TurnOff();
                }
                else if (menu.IsOn() && !gameplayBlocked)
                {
                    TurnOff();
                }

                break;
            case AppearType.WhileInventorySelected:
                RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
                if (inventory != null && inventory.SelectedItem != null)
                {
                    TurnOn();
                }
                else
                {
                    TurnOff();
                }

                break;
            case AppearType.ExceptWhenPaused:
                if (gameState == GameState.Paused)
                {
                    TurnOff();
                }
                else if (!locked && !SceneSettings.IsMenuScene())
                {
                    Show();
                }

                break;
            case AppearType.DuringGameplayAndConversations:
                if (!locked && gameState is GameState.Normal or GameState.DialogOptions)
                {
                    Show();
                }
                else if (gameState == GameState.Paused)
                {
                    TurnOff();
                }
                else if (menu.IsOn() && gameplayBlocked)
                {
                    TurnOff();
                }

                break;
        }

        return true;
    }

    private static void OnInputKeyRule(Menu menu)
    {
        PlayerInput? input = ZovuDededoz.playerInput;
        if (input == null || SceneSettings.IsMenuScene())
        {
            return;
        }

        try
        {
            if (input.InputGetButtonDown(menu.toggleKey, true) && !menu.isRunningLongOperation)
            {
                if (menu.IsEnabled())
                {
                    menu.TurnOff(true);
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

        bool controller = settings != null && settings.inputMethod == InputMethod.KeyboardOrController;
        if (!string.IsNullOrEmpty(GetHotspotLabel()) && !locked && gameState != GameState.Cutscene && !controller)
        {
            menu.TurnOn(true);
            if (menu.IsStagioUI())
            {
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
            if (!menu.showWhenPaused)
            {
                menu.TurnOff(true);
            }

            return;
        }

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
        if (menu.forceSubtitles || options == null || Options.optionsData == null || Options.optionsData.showSubtitles)
        {
            return true;
        }

        return speechManager != null && speechManager.forceSubtitles && !(ZovuDededoz.dialog?.FoundAudio() ?? false);
    }

    private bool OnInteractionRule(Menu menu, bool inside, bool gameplay, GameState gameState)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        StateHandler? state = ZovuDededoz.stateHandler;
        Player? player = ZovuDededoz.player;
        if (player != null && settings != null && settings.hotspotDetection != HotspotDetection.MouseOver &&
            player.hotspotDetector != null && settings.closeInteractionMenusIfPlayerLeavesVicinity &&
            menu.TargetHotspot != null && !player.hotspotDetector.IsHotspotInTrigger(menu.TargetHotspot))
        {
            menu.TurnOff(true);
            return false;
        }

        bool kept = menu.IsEnabled() && (gameplay || menu.pauseWhenEnabled ||
                                         (state != null && state.IsPaused() && menu.TargetInvItem != null &&
                                          menu.GetGameStateWhenTurnedOn() == GameState.Paused));
        Hotspot? active = interaction == null ? null : interaction.GetActiveHotspot();
        InvItem? hover = inventory == null ? null : inventory.hoverItem;
        InvItem? selected = inventory == null ? null : inventory.SelectedItem;

        if (settings != null && settings.CanClickOffInteractionMenu())
        {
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

            return true;
        }

        if (!kept)
        {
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

        QM_InteractionMethod method = settings == null ? QM_InteractionMethod.ContextSensitive : settings.interactionMethod;
        SelectInteractions select = settings == null ? SelectInteractions.ClickingMenu : settings.SelectInteractionMethod();
        CancelInteractions cancel = settings == null ? CancelInteractions.CursorLeavesMenuOrHotspot : settings.cancelInteractions;
        bool chooseHotspot = method == QM_InteractionMethod.ChooseHotspotThenInteraction;
        if (inside && !menu.ignoreMouseClicks)
        {
            foundMouseOverInteractionMenu = true;
        }
        else if (!inside && !menu.ignoreMouseClicks && active == null && hover == null &&
                 (!chooseHotspot || cancel == CancelInteractions.CursorLeavesMenuOrHotspot))
        {
            menu.TurnOff(true);
        }
        else if (!inside && !menu.ignoreMouseClicks && chooseHotspot && cancel == CancelInteractions.CursorLeavesMenu &&
                 select == SelectInteractions.ClickingMenu && !menu.IsFadingIn())
        {
            menu.TurnOff(true);
        }
        else if (active == null && hover == null && chooseHotspot &&
                 select == SelectInteractions.CyclingMenuAndClickingHotspot)
        {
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
            menu.TurnOff(true);
        }

        return true;
    }
}
