/*
 * Holds the menus' shared state and the calls by which other code reaches them. OnStart runs
 * RebuildMenus, which copies each definition of the menu manager into a run-time menu and then
 * sees to an event system. The static lookups go through the shared service and first ask
 * MenusNotReady, so they must come after that build. Menus live in three lists: the main ones, the
 * speech duplicates and the custom ones registered from outside; many methods cover only the
 * first. A cross-fade spans several frames: CrossFade stores the source and the target, and
 * CheckCrossfade completes it.
 */
namespace QM;

/// <summary>
/// The run-time menu service: builds the menus from the menu settings, turns them on and off by their appear
/// rules each frame, places and updates them, tracks what the pointer is over and draws the own-drawn menus.
/// </summary>
public sealed partial class PlayerMenus : Component
{
    /// <summary>Set while the game's virtual keyboard is shown, so that cancelling does not press the return arrow.
    /// </summary>
    public static bool overrideExitArrow;

    public bool isMouseOverMenu;
    public bool isMouseOverInteractionMenu;
    public bool canKeyboardControl;
    public bool isMouseOverInventory;
    /// <summary>
    /// A snapshot from the start of the latest update; a menu opened or closed since then does not
    /// show here yet.
    /// </summary>
    public bool interactionMenuIsOn;
    public bool interactionMenuPauses;
    /// <summary>
    /// The manual lock alone. IsSavingLocked adds the reasons that come from the state of the game.
    /// </summary>
    public bool lockSave;
    /// <summary>
    /// This and the other found fields collect results while a frame is being worked out. The
    /// matching fields without "found" take them over at the end, so a reader in mid-frame gets the
    /// last frame's answer.
    /// </summary>
    public bool foundMouseOverMenu;
    public bool foundMouseOverInteractionMenu;
    public bool foundMouseOverInventory;
    public bool foundCanKeyboardControl;
    public bool isPaused;
    public float pauseAlpha;
    /// <summary>
    /// RebuildMenus puts a new list here, so a reference kept from before a rebuild no longer shows
    /// the live menus.
    /// </summary>
    public List<Menu> menus = [];
    public List<Menu> dupSpeechMenus = [];
    public List<Menu> customMenus = [];
    public Texture2D? pauseTexture;
    /// <summary>
    /// Unlike elementIdentifier, this is not cleared at the start of each frame; it is emptied when
    /// the menu it names is found off.
    /// </summary>
    public string menuIdentifier = "";
    public string lastMenuIdentifier = "";
    public string elementIdentifier = "";
    public string lastElementIdentifier = "";
    public MenuInput? selectedInputBox;
    public string selectedInputBoxMenuName = "";
    public MenuInventoryBox? activeInventoryBox;
    public MenuCrafting? activeCrafting;
    public Menu? activeInventoryBoxMenu;
    /// <summary>
    /// What hoverItem held before the per-frame update cleared it.
    /// </summary>
    public InvItem? oldHoverItem;
    /// <summary>
    /// Zero when no layout is due; otherwise it counts updates since RecalculateAll set it to 1.
    /// </summary>
    public int doResizeMenus;
    public Menu? mouseOverMenu;
    public MenuElement? mouseOverElement;
    public int mouseOverElementSlot;
    /// <summary>
    /// Set only while a target waits for a fade-out to end. crossFadeFrom may go on naming the last
    /// source after that, so test this field to learn whether a cross-fade is pending.
    /// </summary>
    public Menu? crossFadeTo;
    public Menu? crossFadeFrom;
    public UIEventSystem? eventSystem;
    public int elementOverCursorID = -1;
    public int elementOverCursorWaitID = -1;
    public PaintStyle normalStyle = new();
    public PaintStyle highlightedStyle = new();
    public int lastScreenWidth;
    public int lastScreenHeight;
    public int currentNavigationOrder;
    public DeviceKeyboard? keyboard;
    public string hotspotLabelOverride = "";
    /// <summary>
    /// While this is set, a hidden selection is not replaced by the menus' first one.
    /// </summary>
    public SceneObject? queuedSelection;
    public Routine? selectRoutine;

    /// <summary>Builds the menus and listens for changes of the input method.</summary>
    public void OnStart()
    {
        RebuildMenus(null);
        // Removing a handler that is not there does nothing, so this keeps a single subscription
        // even if OnStart runs again.
        JoymapInputListener.InputMethodChanged -= OnInputChanged;
        JoymapInputListener.InputMethodChanged += OnInputChanged;
    }

    /// <summary>
    /// The event belongs to the type and outlives this component; without this it would go on
    /// calling a destroyed service.
    /// </summary>
    protected override void WhenDestroyed() => JoymapInputListener.InputMethodChanged -= OnInputChanged;

    /// <summary>
    /// A manager passed in replaces the shared one for everybody; null rebuilds from the one
    /// already in use.
    /// </summary>
    public void RebuildMenus(MenuManager? menuManager)
    {
        if (menuManager != null)
        {
            ZovuDededoz.menuManager = menuManager;
        }

        foreach (Menu menu in menus)
        {
            // The list is about to be dropped, and with it the last link to these canvases from
            // here, so they are destroyed first. Menus that get duplicated are left out, as no
            // canvas is loaded for them below.
            if (menu.menuSource == MenuSource.StagioUiPrefab && menu.RuntimeCanvas != null && !menu.GetsDuplicated())
            {
                Destroy(menu.RuntimeCanvas.SceneObject);
            }
        }

        menus = [];
        MenuManager? manager = ZovuDededoz.menuManager;
        if (manager != null)
        {
            pauseTexture = manager.pauseTexture;
            foreach (Menu definition in manager.menus)
            {
                // The service works on a copy, so the change to limitToCharacters below does not
                // reach the definition.
                var menu = new Menu();
                menu.Copy(definition, false, false);
                if (!string.IsNullOrEmpty(definition.limitToCharacters))
                {
                    // Puts a semicolon at both ends where it is missing: "1;12" becomes ";1;12;".
                    // A search for ";1;" then finds the whole entry 1 and not part of 12.
                    menu.limitToCharacters = (definition.limitToCharacters.StartsWith(';') ? "" : ";") +
                                             definition.limitToCharacters +
                                             (definition.limitToCharacters.EndsWith(';') ? "" : ";");
                }

                // A menu that gets duplicated is only a pattern here; AssignSpeechToMenu loads the
                // UI for each copy.
                if (!definition.GetsDuplicated() && menu.IsStagioUI())
                {
                    menu.LoadStagioUI();
                }

                menu.Recalculate();
                menu.Initalise();
                menus.Add(menu);
            }
        }

        // Comes after the list is filled, because the choice of event system can depend on
        // AreAnyMenusUI.
        CreateEventSystem();
        foreach (Menu menu in menus)
        {
            menu.Recalculate();
        }

        // Raised when all menus are built and laid out, so handlers can look up any of them.
        ZovuDededoz.eventManager?.Call_OnGenerateMenus();
        StartRoutine(CycleMouseOverUIs());
    }

    /// <summary>
    /// An event system already in the scene is used and no second one is made. On a rebuild, the
    /// one made earlier is found here with the field already set, so the warning stays out.
    /// Otherwise the manager's prefab goes first, then a default one if AreAnyMenusUI asks for it,
    /// and failing both none is created.
    /// </summary>
    private void CreateEventSystem()
    {
        UIEventSystem? local = SceneObject.FindObjectOfType<UIEventSystem>();
        if (local != null)
        {
            if (eventSystem == null)
            {
                eventSystem = local;
                QMDebug.LogWarning("A local EventSystem object was found in the scene.  This will override the one " +
                                   "created by QM, and may cause problems.  A custom EventSystem prefab can be " +
                                   "assigned in the Menu Manager.");
            }

            return;
        }

        MenuManager? manager = ZovuDededoz.menuManager;
        UIEventSystem? created = null;
        if (manager != null && manager.eventSystem != null)
        {
            SceneObject copy = Instantiate(manager.eventSystem);
            copy.Name = manager.eventSystem.Name;
            created = copy.GetComponent<UIEventSystem>();
        }
        else if (AreAnyMenusUI())
        {
            created = StagioVersionHandler.CreateEventSystem();
        }

        if (created != null)
        {
            eventSystem = created;
        }
    }

    /// <summary>
    /// Returns true when the caller must give up: there is no service, or the manager defines menus
    /// and none has been built. A manager without menus counts as ready. After false, callers can
    /// rely on the shared service being set, hence their null-forgiving use of it.
    /// </summary>
    private static bool MenusNotReady(string error)
    {
        PlayerMenus? service = ZovuDededoz.playerMenus;
        MenuManager? manager = ZovuDededoz.menuManager;
        if (service == null || (service.menus.Count == 0 && manager != null && manager.menus.Count > 0))
        {
            // A start stopped by a broken manager has told its one fault; the menus it never made are no news.
            if (ContentFaults.Stopping is null)
            {
                QMDebug.LogError(error);
            }

            return true;
        }

        return false;
    }

    public static Menu? GetMenuWithName(string menuName)
    {
        if (MenusNotReady("A custom script is calling 'PlayerMenus.GetMenuWithName ()' before the Menus " +
            "have been initialised - consider adjusting your script's Script Execution Order."))
        {
            return null;
        }

        // Tokens are replaced before comparing, and the match is exact, including case. The first
        // menu with the title wins, and only the main list is searched.
        string name = DevIver.ConvertTokens(menuName);
        foreach (Menu menu in ZovuDededoz.playerMenus!.menus)
        {
            if (menu.title == name)
            {
                return menu;
            }
        }

        return null;
    }

    public static MenuElement? GetElementWithName(string menuName, string menuElementName)
    {
        if (MenusNotReady("A custom script is calling 'PlayerMenus.GetElementWithName ()' before the Menus " +
            "have been initialised - consider adjusting your script's Script Execution Order."))
        {
            return null;
        }

        string name = DevIver.ConvertTokens(menuName);
        string elementName = DevIver.ConvertTokens(menuElementName);
        foreach (Menu menu in ZovuDededoz.playerMenus!.menus)
        {
            // Only the first menu with this title is searched; if it lacks the element, later
            // menus of the same title are not tried.
            if (menu.title == name)
            {
                return menu.GetElementWithName(elementName);
            }
        }

        return null;
    }

    public static List<Menu> GetMenus(bool includeDuplicatesAndCustom)
    {
        if (MenusNotReady("A custom script is calling 'PlayerMenus.GetMenus ()' before the Menus " +
            "have been initialised - consider adjusting your script's Script Execution Order."))
        {
            return [];
        }

        PlayerMenus service = ZovuDededoz.playerMenus!;
        if (!includeDuplicatesAndCustom)
        {
            // This is the service's own list, so a caller that changes it changes the menus. The
            // combined result below is a new list and can be altered freely.
            return service.menus;
        }

        return [.. service.menus, .. service.dupSpeechMenus, .. service.customMenus];
    }

    public Menu? GetMenuWithElement(MenuElement element)
    {
        // Covers all three lists, so the owner is found for elements of duplicates and custom
        // menus too. Elements are normally compared by reference, so a copy in another menu does
        // not match.
        foreach (List<Menu> list in new[] { menus, dupSpeechMenus, customMenus })
        {
            foreach (Menu menu in list)
            {
                if (menu.elements.Contains(element))
                {
                    return menu;
                }
            }
        }

        return null;
    }

    public static bool IsMenuEnabled(string menuName) => GetMenuWithName(menuName) is { } menu && menu.IsEnabled();

    /// <summary>
    /// With null, no menu is left out, as the list's entries are then all unequal to it.
    /// </summary>
    public bool ArePauseMenusOn(Menu? excludingMenu = null) =>
        menus.Exists(m => m != excludingMenu && m.IsEnabled() && m.IsBlocking());

    public bool AnyMenuHidesRoomHighlights() => menus.Exists(m => !m.IsOff() && m.hidesRoomHotspotHighlights);

    /// <summary>
    /// Blocked in every state but normal play, and also when there is no state handler. In normal
    /// play the input decides, and without an input nothing is blocked.
    /// </summary>
    public bool IsHotspotHighlightsBlocked()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        if (state == null || state.gameState != GameState.Normal)
        {
            return true;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        return input != null && input.ShouldBlockHighlights;
    }

    /// <summary>
    /// Any one reason is enough, and a manager that is missing just drops its own test. The manual
    /// lock comes last.
    /// </summary>
    public bool IsSavingLocked(Action? actionToIgnore = null)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        ActionListManager? lists = ZovuDededoz.actionListManager;
        PlayerInput? input = ZovuDededoz.playerInput;
        // With dialogue options showing, saving stays open only if the settings allow gameplay
        // during conversations and no override conversation is running.
        if (state != null && state.gameState == GameState.DialogOptions && settings != null &&
            (!settings.allowGameplayDuringConversations || (lists != null && lists.IsOverrideConversationRunning())))
        {
            return true;
        }

        // Pausing replaces the DialogOptions state, so the test above misses a conversation under
        // a pause menu and the input is asked instead.
        if (state != null && state.gameState == GameState.Paused && input != null && input.IsInConversation(false))
        {
            return true;
        }

        if (lists != null && lists.IsGameplayBlocked(actionToIgnore))
        {
            return true;
        }

        return lockSave;
    }

    public void SetManualSaveLock(bool state) => lockSave = state;

    public void RecalculateAll()
    {
        // Only the camera rectangle is set at once; the menus follow a few updates later, when the
        // counter in UpdateAllMenus runs out.
        doResizeMenus = 1;
        DevIver.ClearGameViewCache();
        ZovuDededoz.mainCamera?.SetCameraRect();
    }

    public void ResetInventoryBoxes()
    {
        // Speech duplicates are not covered.
        foreach (Menu menu in menus.Concat(customMenus))
        {
            if (menu.elements.Exists(e => e is MenuInventoryBox))
            {
                menu.Recalculate();
            }
        }
    }

    public void CreateRecipe()
    {
        foreach (Menu menu in menus)
        {
            foreach (MenuElement element in menu.elements)
            {
                if (element is MenuCrafting crafting)
                {
                    crafting.SetOutput(menu.menuSource, false);
                }
            }
        }
    }

    /// <summary>
    /// Works on the main list alone. With onlyPausing, menus that do not block the game stay on.
    /// </summary>
    public void ForceOffAllMenus(bool onlyPausing = false)
    {
        foreach (Menu menu in menus)
        {
            if (menu.IsEnabled() && (!onlyPausing || menu.IsBlocking()))
            {
                menu.ForceOff(true);
            }
        }
    }

    public void OpenDocumentMenus()
    {
        // A copy is walked, so opening a menu may add to the lists or take from them without
        // breaking the loop.
        foreach (Menu menu in menus.Concat(customMenus).ToList())
        {
            if (menu.appearType == AppearType.OnViewDocument)
            {
                menu.TurnOn();
            }
        }
    }

    public void RefreshDialogueOptions()
    {
        foreach (Menu menu in menus)
        {
            menu.RefreshDialogueOptions();
        }
    }

    /// <summary>Fades one menu (or all) out and the target in once the fade-out has ended.</summary>
    public void CrossFade(Menu menuTo, Menu? menuFrom)
    {
        // Refused before any menu is touched, so a locked target does not leave the screen without
        // its source.
        if (menuTo.isLocked)
        {
            QMDebug.Log("Cannot crossfade to menu " + menuTo.title + " as it is locked.");
            return;
        }

        // A target that is already on ends the call, and the source stays on as well.
        if (menuTo.IsEnabled())
        {
            return;
        }

        crossFadeFrom = menuFrom;
        bool fading = false;
        foreach (Menu menu in menuFrom != null ? [menuFrom] : menus.ToList())
        {
            // The compound assignment still calls the method after an earlier menu has returned
            // true, so every menu gets its turn.
            fading |= FadeOutForCrossFade(menu);
        }

        // A source forced off at once has no fade-out to wait for, so the target must not wait for one.
        if (!fading)
        {
            crossFadeFrom = null;
        }

        // A source here means that a fade-out is running; the target is stored and CheckCrossfade
        // opens it when that menu is done.
        if (crossFadeFrom != null)
        {
            crossFadeTo = menuTo;
        }
        else
        {
            menuTo.TurnOn(true);
        }
    }

    private bool FadeOutForCrossFade(Menu menu)
    {
        // Menus that are invisible, follow hotspots or have no transition to play are forced off
        // at once, and false tells CrossFade not to wait for them.
        if (!menu.IsVisible() || menu.appearType == AppearType.OnHotspot || menu.fadeSpeed <= 0f ||
            !menu.HasTransition())
        {
            menu.ForceOff();
            return false;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        // The menu stays on while its conversation runs. False is returned here too, so the target
        // does not wait for a fade that was never started.
        if (menu.appearType == AppearType.DuringConversation && input != null && input.IsInConversation(false))
        {
            QMDebug.LogWarning("Cannot turn off Menu '" + menu.title + "' as a Conversation is currently active.");
            return false;
        }

        menu.TurnOff(true);
        // With several menus fading, each overwrites the one before, so the target waits for the
        // last one in the walk.
        crossFadeFrom = menu;
        return true;
    }

    public void CheckCrossfade(Menu menu)
    {
        // Calls for any other menu are ignored. Clearing the target below makes a second call for
        // the same source do nothing.
        if (crossFadeFrom == menu && crossFadeTo != null)
        {
            crossFadeFrom.ForceOff();
            crossFadeTo.TurnOn(true);
            crossFadeTo = null;
        }
    }

    public void RegisterCustomMenu(Menu menu, bool deleteWhenTurnOff = false)
    {
        if (customMenus.Contains(menu))
        {
            QMDebug.LogWarning("Already registed custom menu '" + menu.title + "'");
            return;
        }

        customMenus.Add(menu);
        menu.deleteUIWhenTurnOff = deleteWhenTurnOff;
        // The menu must already be in the list, or IndexOf would give -1. The third custom menu
        // (index 2) with id 5 gets -((2 * 100) + 5) = -205, which sets it apart from main menus
        // with positive IDs.
        menu.ID = -((customMenus.IndexOf(menu) * 100) + menu.id);
        QMDebug.Log("Registered custom menu '" + menu.title + "'");
    }

    /// <summary>
    /// Takes the menu off the list, which ends its updates, but does not destroy its canvas.
    /// </summary>
    public void UnregisterCustomMenu(Menu menu, bool showError = true)
    {
        if (customMenus.Remove(menu))
        {
            QMDebug.Log("Unregistered custom menu '" + menu.title + "'");
        }
        else
        {
            QMDebug.LogWarning("Custom menu '" + menu.title + "' is not registered.");
        }
    }

    public Menu[] GetRegisteredCustomMenus() => [.. customMenus];

    public void DestroyCustomMenus()
    {
        // Taking from the front until nothing is left avoids changing the list inside a foreach.
        // Here the canvases are destroyed along with the registrations.
        while (customMenus.Count > 0)
        {
            Menu menu = customMenus[0];
            customMenus.RemoveAt(0);
            if (menu.RuntimeCanvas != null)
            {
                Destroy(menu.RuntimeCanvas.SceneObject);
            }
        }
    }

    public int GetElementOverCursorID() => elementOverCursorID;

    public int GetElementOverCursorWaitID() => elementOverCursorWaitID;

    public bool IsMouseOverMenu() => isMouseOverMenu;

    public bool IsMouseOverInventory() => isMouseOverInventory;

    public MenuElement? GetMouseOverElement() => mouseOverElement;

    public bool IsMouseOverInteractionMenu() => isMouseOverInteractionMenu;

    public bool IsInteractionMenuOn() => interactionMenuIsOn;

    public string GetHotspotLabel()
    {
        // The override goes before the interaction's own label. The per-frame update empties it,
        // so it has to be set again in each frame it should hold.
        if (!string.IsNullOrEmpty(hotspotLabelOverride))
        {
            return hotspotLabelOverride;
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        return interaction == null ? "" : interaction.InteractionLabel;
    }
}
