/*
 * Ties the bag button, the panel and the player's movement to the game state. OnEnterGameState is
 * the centre: it cancels pending routines and then starts EnableInv or DisableInv, or leaves the
 * bag alone while bKeepInvUp holds it. Enabling the component, a change of the IsInvDisabled
 * variable and ResetInvLock replay it with the current state. ClickInventoryToggle opens and
 * closes the panel, and UpdateControllerInputBeforeChange must come before an opening so that
 * movement is held. Static members find the live bag through its menu button.
 */
namespace Wrenna;

/// <summary>
/// The inventory bag in the corner of the "InGame" menu: opens and closes the "Inventory" panel, shows the bag open,
/// closed or greyed out, keeps it usable through a cutscene when an interaction locks it, and holds the player still
/// while a controller player has the panel open.
/// </summary>
public partial class ToggleInv : Component
{
    public const string InGameMenu = "InGame";
    public const string InventoryMenu = "Inventory";
    public const string BagElement = "InvButton";
    public const string SelectedElement = "SelectedInv";

    public UIButton? thisButton;
    public ControllerButtonIcon? controllerButton;
    public Sprite? sprBagOpen;
    public Sprite? sprBagClosed;
    public Sprite? sprBagDisabled;
    public AudioClip? m_BagOpenSound;
    public AudioClip? m_BagCloseSound;
    public SelectedInv? selectedInventory;

    public ColorBlock NormalBlock;
    public ColorBlock DisabledBlock;
    /// <summary>
    /// Remembers that the panel was open when the bag was disabled, or should open after a notebook
    /// conversation began. The next EnableInv uses it and clears it.
    /// </summary>
    public bool bInvActiveWhenDisabled;
    /// <summary>
    /// Copy of the IsInvDisabled variable, read on enabling and kept current by OnVariableUpload;
    /// while it is true, clicks and the inventory button do nothing.
    /// </summary>
    public bool KeepInventoryDisabled;
    /// <summary>
    /// The lock: while it is true, entering a state other than Normal or Paused leaves the bag as
    /// it is.
    /// </summary>
    public bool bKeepInvUp;
    /// <summary>
    /// True while this component has switched movement off, which tells its own block from one made
    /// elsewhere.
    /// </summary>
    public bool inventoryBlockedMovement;

    public static bool IsUsingController =>
        ZovuDededoz.settingsManager is { } settings && settings.inputMethod == InputMethod.KeyboardOrController;

    /// <summary>Whether the menu service has built its menus; the canvases of canvas-drawn menus wake while it builds
    /// them, before their menus can be looked up.</summary>
    internal static bool MenusReady =>
        ZovuDededoz.playerMenus is { } service &&
        (service.menus.Count > 0 || ZovuDededoz.menuManager is not { menus.Count: > 0 });

    public static MenuButton? InventoryMenuButton() =>
        MenusReady ? PlayerMenus.GetElementWithName(InGameMenu, BagElement) as MenuButton : null;

    public static MenuButton? SelectedInventoryButton() =>
        MenusReady ? PlayerMenus.GetElementWithName(InGameMenu, SelectedElement) as MenuButton : null;

    public static Menu? GetInventoryMenu() => MenusReady ? PlayerMenus.GetMenuWithName(InventoryMenu) : null;

    /// <summary>
    /// Gives null until the menus are built, or if the bag button has no such component, so callers
    /// must test the result.
    /// </summary>
    public static ToggleInv? GetInstance()
    {
        UIButton? button = InventoryMenuButton()?.uiButton;
        return button == null ? null : button.GetComponent<ToggleInv>();
    }

    /// <summary>Keeps the bag usable through the cutscene that an interaction is about to start.</summary>
    public static void LockInvUntilControlResumed()
    {
        if (Notebook.IsInDialog)
        {
            Notebook.GetInstance().Live()?.ShowAfterCutscene();
        }

        ToggleInv? bag = GetInstance();
        if (bag != null)
        {
            bag.bKeepInvUp = true;
        }
    }

    /// <summary>Drops the lock; a bag kept up through a cutscene follows the game state again.</summary>
    public static void ResetInvLock()
    {
        ToggleInv? bag = GetInstance();
        if (bag != null)
        {
            // Kept before the lock is cleared, because the replay below disables the bag only once
            // bKeepInvUp is false. A Normal state needs no replay, since entering it has already
            // released the bag.
            bool wasLocked = bag.bKeepInvUp;
            bag.bKeepInvUp = false;
            GameState state = CurrentState;
            if (wasLocked && state != GameState.Normal)
            {
                bag.OnEnterGameState(state);
            }
        }

        if (Notebook.IsInDialog)
        {
            Notebook.GetInstance().Live()?.HideUntilCutsceneFinished();
        }
    }

    /// <summary>The notebook opened on a character: the panel reopens with the bag, and a controller closes it now.</summary>
    public static void OnNotebookDialogStart()
    {
        ToggleInv? bag = GetInstance();
        if (bag == null)
        {
            return;
        }

        // Set before the click, which closes the panel: EnableInv later reads this flag to open it
        // again during the conversation, unless a controller is in use.
        bag.bInvActiveWhenDisabled = true;
        if (IsUsingController && !bag.IsInventoryClosed())
        {
            bag.ClickInventoryToggle();
        }
    }

    public static void DisableInventory()
    {
        ToggleInv? bag = GetInstance();
        if (bag != null && bag.SceneObject.ActiveInHierarchy)
        {
            bag.StartRoutine(bag.DisableInv());
        }
    }

    public static void EnableInventory()
    {
        ToggleInv? bag = GetInstance();
        if (bag != null && bag.SceneObject.ActiveInHierarchy)
        {
            bag.StartRoutine(bag.EnableInv());
        }
    }

    private static GameState CurrentState => ZovuDededoz.stateHandler is { } state ? state.gameState : GameState.Normal;

    private static bool IsInvDisabledVariable(bool synchronise)
    {
        // Without the variable the bag stays usable.
        GVar? variable = GlobalVariables.GetVariable("IsInvDisabled");
        return variable != null && GlobalVariables.GetBooleanValue(variable.id, synchronise);
    }

    /// <summary>
    /// Counts the computer's files too, which Inventory.InventoryItemCount leaves out.
    /// </summary>
    private static int CarriedCount =>
        ZovuDededoz.runtimeInventory is { } inventory ? inventory.localItems.Count(i => i != null) : 0;

    public bool IsInventoryClosed()
    {
        Menu? menu = GetInventoryMenu();
        // A panel that is still fading out counts as closed, so a toggle during the fade opens it
        // again.
        return menu == null || menu.IsOff() || menu.IsFadingOut() || !menu.IsEnabled();
    }

    /// <summary>
    /// Turns the panel to the opposite of IsInventoryClosed, with the matching sprite and sound.
    /// While dialogue options are shown it does nothing.
    /// </summary>
    public void ClickInventoryToggle()
    {
        Menu? menu = GetInventoryMenu();
        if (menu == null || CurrentState == GameState.DialogOptions)
        {
            return;
        }

        Utility.TutorialTrigger("TutorialInvToggle");
        AudioClip? sound;
        float volume;
        if (IsInventoryClosed())
        {
            menu.TurnOn(true, 0f);
            SetBagState(sprBagOpen);
            sound = m_BagOpenSound;
            volume = 0.7f;
        }
        else
        {
            menu.TurnOff(true, 0f);
            ZovuDededoz.playerMenus?.SelectUIElement(null);
            // With an item still selected the bag stays drawn open; OnInventoryDeselect closes it
            // later.
            if (ZovuDededoz.runtimeInventory?.SelectedItem == null)
            {
                SetBagState(sprBagClosed);
            }

            sound = m_BagCloseSound;
            volume = 0.2f;
        }

        SceneSettings? scene = ZovuDededoz.sceneSettings;
        if (scene != null && scene.defaultSound != null)
        {
            scene.defaultSound.ChangeRelativeVolume(volume, 0f);
            scene.PlayDefaultSound(sound, false);
        }
    }

    /// <summary>
    /// The sprite itself is the state: being equal to sprBagDisabled decides the colours, the
    /// icon's strength and what ShowsDisabled answers later. The disabled sprite must therefore
    /// differ from the other two.
    /// </summary>
    public void SetBagState(Sprite? sprite)
    {
        bool disabled = sprite == sprBagDisabled;
        if (thisButton != null)
        {
            if (thisButton.Image.Live() is { } image)
            {
                image.Sprite = sprite;
            }

            thisButton.Colors = disabled ? DisabledBlock : NormalBlock;
        }

        if (selectedInventory != null)
        {
            selectedInventory.IsEnabled = !disabled;
        }

        UpdateControllerButtonAlpha();
        if (SelectedInventoryButton() is { } selected)
        {
            selected.IsVisible = true;
        }
    }

    private bool ShowsDisabled => thisButton != null && thisButton.Image.Live() is { } image && image.Sprite == sprBagDisabled;

    public void UpdateControllerButtonAlpha()
    {
        if (controllerButton == null)
        {
            return;
        }

        float alpha;
        if (ShowsDisabled || CarriedCount == 0)
        {
            alpha = 0f;
        }
        else if (CurrentState == GameState.Normal)
        {
            alpha = NormalBlock.NormalColor.A;
        }
        else
        {
            // NormalBlock has 0.7 for each colour, so the button hint is drawn at 0.7 in normal
            // play and at 0.35 in other states.
            alpha = NormalBlock.DisabledColor.A * 0.5f;
        }

        controllerButton.OverrideAlpha(alpha);
    }

    /// <summary>Holds the player still while a controller player has the panel open, unless another party owns the
    /// movement switch.</summary>
    public void UpdateControllerInputBeforeChange(bool inventoryEnabled)
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        // Movement on and no block of ours, or movement off through our block, are the two cases
        // that go on. If movement is off without our block, another party holds it; if it is on
        // despite our block, another party has released it. Both are left alone.
        if (state == null || state.GetMovementSystem() == inventoryBlockedMovement)
        {
            return;
        }

        if (state.gameState == GameState.Normal)
        {
            // Without this, a walk begun before the panel opened could go on towards its hotspot.
            ZovuDededoz.playerInteraction?.StopMovingToHotspot();
        }

        bool blocked = inventoryEnabled && IsUsingController;
        state.SetMovementSystem(!blocked);
        inventoryBlockedMovement = blocked;
    }

    public void OnEnterGameState(GameState state)
    {
        // Drops an EnableInv or DisableInv that still waits for its next frame, so a quick change
        // of state cannot let the older one finish last.
        StopAllRoutines();
        if (state == GameState.Normal && !KeepInventoryDisabled)
        {
            EnableInventory();
            bKeepInvUp = false;
        }
        else if (state == GameState.Paused || !bKeepInvUp)
        {
            if (!IsUsingController)
            {
                ZovuDededoz.runtimeInventory?.SetNull(false);
            }

            DisableInventory();
        }

        UpdateControllerButtonAlpha();
    }

    private IEnumerable<RoutineWait> DisableInv()
    {
        MenuButton? element = InventoryMenuButton();
        if (element != null)
        {
            element.changeCursor = false;
        }

        // The rest waits a frame, so a state that is left again within it cancels the disabling
        // through StopAllRoutines, and the panel does not flicker.
        yield return RoutineWait.NextFrame;
        SetBagState(sprBagDisabled);
        Menu? menu = GetInventoryMenu();
        if (menu != null)
        {
            // Must be read before TurnOff, which ends the enabled state. The flag is only raised
            // here, never lowered, so a second disabling with the panel already off keeps the
            // memory.
            if (menu.IsEnabled())
            {
                bInvActiveWhenDisabled = true;
            }

            menu.TurnOff(true, 0f);
        }

        if (element != null)
        {
            element.IsVisible = false;
            // With IsInvInvisible set, the bag vanishes completely and takes no pointer; EnableInv
            // undoes both.
            if (element.uiButton != null && GlobalVariables.GetVariable("IsInvInvisible") is { } invisible &&
                GlobalVariables.GetBooleanValue(invisible.id, true))
            {
                if (element.uiButton.GetComponent<CanvasGroup>().Live() is { } group)
                {
                    group.Alpha = 0f;
                }

                if (element.uiButton.Image.Live() is { } image)
                {
                    image.RaycastTarget = false;
                }
            }
        }
    }

    private IEnumerable<RoutineWait> EnableInv()
    {
        MenuButton? element = InventoryMenuButton();
        if (element != null)
        {
            element.changeCursor = true;
            if (element.uiButton != null)
            {
                // An alpha of exactly 0 is what DisableInv writes for an invisible bag, so a bag
                // that was merely greyed out skips this fade-in.
                if (element.uiButton.GetComponent<CanvasGroup>().Live() is { } group && group.Alpha == 0f)
                {
                    element.Show(0.2f);
                }

                if (element.uiButton.Image.Live() is { } image)
                {
                    image.RaycastTarget = true;
                }
            }
        }

        yield return RoutineWait.NextFrame;
        if (element != null)
        {
            element.IsVisible = true;
        }

        // The panel reopens by itself in a notebook conversation under touch or mouse play; in
        // other cases the bag just returns to its closed look.
        if (bInvActiveWhenDisabled && Notebook.IsInDialog && !IsUsingController)
        {
            SetBagState(sprBagOpen);
            // With no controller in use this never blocks: it releases a block that this component
            // still holds.
            UpdateControllerInputBeforeChange(true);
            GetInventoryMenu()?.TurnOn(true, 0f);
        }
        else if (ShowsDisabled)
        {
            UpdateControllerInputBeforeChange(false);
            SetBagState(sprBagClosed);
        }

        // Cleared whether or not it was used, so an old memory cannot open the panel in a later
        // conversation.
        bInvActiveWhenDisabled = false;
        yield return RoutineWait.NextFrame;
    }

    protected override void WhenCreated()
    {
        // Built on creation, because WhenEnabled already reads NormalBlock by way of
        // OnEnterGameState.
        NormalBlock = Block(0.7f);
        DisabledBlock = Block(0.5f);
    }

    /// <summary>
    /// Gives the same white to all button states, so hovering or pressing does not alter the bag;
    /// the alpha alone tells normal from disabled.
    /// </summary>
    private static ColorBlock Block(float alpha)
    {
        var white = new Color(1f, 1f, 1f, alpha);
        return new ColorBlock
        {
            NormalColor = white,
            HighlightedColor = white,
            PressedColor = white,
            SelectedColor = white,
            DisabledColor = white,
            ColorMultiplier = 1f,
            FadeDuration = 0f,
        };
    }

    protected override void WhenEnabled()
    {
        EventManager.OnMenuElementClick += OnMenuElementClick;
        EventManager.OnMenuTurnOff += OnMenuTurnOff;
        EventManager.OnMenuTurnOn += OnMenuTurnOn;
        EventManager.OnEnterGameState += OnEnterGameState;
        EventManager.OnBeforeChangeScene += OnBeforeChangeScene;
        EventManager.OnUploadVariable += OnVariableUpload;
        EventManager.OnInventorySelect += OnInventorySelect;
        EventManager.OnInventoryDeselect += OnInventoryDeselect;
        JoymapInputListener.InputMethodChanged += InputMethodChanged;

        // Uploads of the variable go unheard while this is disabled, so its value is read again
        // here.
        KeepInventoryDisabled = IsInvDisabledVariable(false);
        if (KeepInventoryDisabled)
        {
            bKeepInvUp = false;
        }

        // Comes after the variable's test, so a conversation sets the lock even if the variable
        // has just cleared it.
        if (Notebook.IsInDialog)
        {
            bKeepInvUp = true;
        }

        OnEnterGameState(CurrentState);
    }

    protected override void WhenDisabled()
    {
        EventManager.OnMenuElementClick -= OnMenuElementClick;
        EventManager.OnMenuTurnOff -= OnMenuTurnOff;
        EventManager.OnMenuTurnOn -= OnMenuTurnOn;
        EventManager.OnEnterGameState -= OnEnterGameState;
        EventManager.OnBeforeChangeScene -= OnBeforeChangeScene;
        EventManager.OnUploadVariable -= OnVariableUpload;
        EventManager.OnInventorySelect -= OnInventorySelect;
        EventManager.OnInventoryDeselect -= OnInventoryDeselect;
        JoymapInputListener.InputMethodChanged -= InputMethodChanged;
    }

    protected override void EachFrame()
    {
        if (CurrentState != GameState.Normal)
        {
            return;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        if (!KeepInventoryDisabled && input != null && input.InputGetButtonDown("Inventory") &&
            InventoryMenuButton() is { IsVisible: true } && CarriedCount > 0)
        {
            // Passes the state about to come, so it must run before the click: a closed panel
            // means it will open, and movement is held first.
            UpdateControllerInputBeforeChange(IsInventoryClosed());
            ClickInventoryToggle();
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        // No movement call is needed on this path, since OnMenuTurnOff releases the block when the
        // panel goes off.
        if (IsUsingController && !IsInventoryClosed() && (menus == null || !menus.AnyMenuHidesRoomHighlights()) &&
            ControllerAiming.GetAim() != Vector2.Zero)
        {
            // Moving the aim closes the panel.
            ClickInventoryToggle();
        }
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (KeepInventoryDisabled)
        {
            return;
        }

        if (element is MenuButton button && button.uiButton != null && button.uiButton == thisButton)
        {
            ClickInventoryToggle();
        }
    }

    private void OnMenuTurnOn(Menu menu, bool isInstant)
    {
        if (menu.title != InGameMenu || thisButton == null)
        {
            return;
        }

        RectTransform rect = thisButton.RectTransform;
        bool mobile = Utility.IsMobileBuild();
        // Both layouts keep the bag 27 units wide (62 - 35 and 33 - 6); a mobile build moves it 29
        // units in, the same inset that Inventory uses for the row.
        rect.OffsetMax = new Vector2(mobile ? 62f : 33f, rect.OffsetMax.Y);
        rect.OffsetMin = new Vector2(mobile ? 35f : 6f, rect.OffsetMin.Y);
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        thisButton.GetComponent<AutoAlignAspect>().Live()?.RefreshOrgOffset();
    }

    private void OnMenuTurnOff(Menu menu, bool isInstant)
    {
        if (menu.title == InGameMenu)
        {
            SetBagState(sprBagDisabled);
        }
        else if (menu.title == InventoryMenu)
        {
            UpdateControllerInputBeforeChange(false);
            // Reset even if the call above returned early, so a block that another party has
            // already lifted is not remembered as ours.
            inventoryBlockedMovement = false;
        }
    }

    private void OnBeforeChangeScene()
    {
        // A hidden bag over an open panel would otherwise carry the wish to reopen into the next
        // scene.
        if (InventoryMenuButton() is { IsVisible: false } && GetInventoryMenu() is { } menu && menu.IsEnabled())
        {
            bInvActiveWhenDisabled = false;
        }
    }

    private void OnVariableUpload(GVar variable, Variables? variables)
    {
        if (variable.label != "IsInvDisabled")
        {
            return;
        }

        bool was = KeepInventoryDisabled;
        KeepInventoryDisabled = variable.BooleanValue;
        if (KeepInventoryDisabled)
        {
            bKeepInvUp = false;
        }

        // Replays the state only on a real change, as a repeated upload would cancel running
        // routines for nothing. The lock is dropped before this, so that it cannot prevent the
        // disabling.
        if (was != KeepInventoryDisabled)
        {
            OnEnterGameState(CurrentState);
        }
    }

    private void OnInventorySelect(InvItem item)
    {
        if (item.useCustomDragVisuals)
        {
            return;
        }

        // In a cutscene the bag keeps its present look, which may be the disabled one.
        if (CurrentState != GameState.Cutscene)
        {
            SetBagState(sprBagOpen);
        }

        if (IsUsingController && selectedInventory != null)
        {
            selectedInventory.Move(true, item);
        }
    }

    private void OnInventoryDeselect(InvItem item)
    {
        if (item.useCustomDragVisuals)
        {
            return;
        }

        Menu? menu = GetInventoryMenu();
        // While the panel is still on, the bag stays drawn open, as the panel's own closing
        // changes the sprite.
        if (menu == null || menu.IsOff())
        {
            SetBagState(CurrentState == GameState.Cutscene ? sprBagDisabled : sprBagClosed);
        }

        if (selectedInventory != null)
        {
            // Not limited to controller play, so an icon raised before the input method changed
            // sinks too. SelectedInv hears the same event itself; whichever call comes second
            // finds isVisible already false and does nothing.
            selectedInventory.Move(false, null);
        }
    }

    private void InputMethodChanged(InputMethod method)
    {
        if (method == InputMethod.KeyboardOrController)
        {
            // A panel opened by mouse or touch starts to hold the player once a controller takes
            // over; switching back releases the player.
            UpdateControllerInputBeforeChange(!IsInventoryClosed());
        }
        else
        {
            UpdateControllerInputBeforeChange(false);
            ZovuDededoz.runtimeInventory?.SetNull(false);
        }
    }
}
