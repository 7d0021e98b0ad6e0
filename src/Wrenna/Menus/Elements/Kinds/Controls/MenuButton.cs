/*
 * Implements a one-slot button that is either drawn by the menu's own pass or linked to a button
 * on a canvas, and that carries out one kind of action when a click is accepted. Initialise finds
 * the element to shift, LoadStagioUI links the canvas button with its text and listens for input
 * method changes, and PreDisplay settles visibility and builds fullText, which Display then draws.
 * ProcessClick checks that clicks are allowed, starts the flash and branches on buttonClickType.
 * The flash lives in clickAlpha: a click sets it to 1, Display lowers it and RecalculateSize
 * clears it.
 */
namespace QM;

/// <summary>A single clickable button with a label; a click does the one thing its click type names.</summary>
public sealed class MenuButton : MenuElement
{
    public UIButton? uiButton;
    public UIPointerState uiPointerState = UIPointerState.PointerClick;
    public string label = "Element";
    public string hotspotLabel = "";
    public int hotspotLabelID = -1;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public QM_ButtonClickType buttonClickType = QM_ButtonClickType.RunActionList;
    public ActionListAsset? actionList;
    public int parameterID = -1;
    public int parameterValue;
    public bool doFade;
    public string switchMenuTitle = "";
    /// <summary>
    /// Names the target of both offset click types: an element of this menu for OffsetElementSlot,
    /// a MenuJournal for OffsetJournal. Other click types ignore it.
    /// </summary>
    public string inventoryBoxTitle = "";
    public QM_ShiftInventory shiftInventory = QM_ShiftInventory.ShiftPrevious;
    public int shiftAmount = 1;
    /// <summary>
    /// Takes effect only for the offset click types, and for a journal only while loopJournal is
    /// off; see SetEffectiveVisibility.
    /// </summary>
    public bool onlyShowWhenEffective;
    public bool loopJournal;
    public string inputAxis = "";
    public SimulateInputType simulateInput = SimulateInputType.Button;
    public float simulateValue = 1f;
    public Texture2D? clickTexture;
    /// <summary>
    /// Read for CustomScript clicks only. A held SimulateInput button repeats without it.
    /// </summary>
    public bool allowContinuousClick;
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    /// <summary>
    /// Filled by Initialise from inventoryBoxTitle and not copied by CopyButton, so a duplicate has
    /// to be initialised with its own menu before it can shift anything.
    /// </summary>
    public MenuElement? elementToShift;
    /// <summary>
    /// Opacity of the click flash, from 1 just after a click down to 0, where drawing it stops.
    /// </summary>
    public float clickAlpha;
    public string fullText = "";
    /// <summary>
    /// For a linked button this is overwritten in LoadStagioUI from the navigation mode set on the
    /// canvas.
    /// </summary>
    public bool isSelectable = true;

    public UIText? uiText { get; private set; }

    public override void Declare()
    {
        base.Declare();
        uiButton = null;
        uiPointerState = UIPointerState.PointerClick;
        label = "Button";
        hotspotLabel = "";
        hotspotLabelID = -1;
        anchor = TextAnchor.MiddleCenter;
        textEffects = TextEffects.None;
        buttonClickType = QM_ButtonClickType.RunActionList;
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        slotSize = new Vector2(10f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        // Declare runs first so that the copy starts from the defaults, then CopyButton overwrites
        // them with this button's settings.
        var copy = new MenuButton();
        copy.Declare();
        copy.CopyButton(this, ignoreUnityUI);
        return copy;
    }

    private void CopyButton(MenuButton source, bool ignoreUnityUI)
    {
        // When UI links are ignored the copy starts with no button and gets one from LoadStagioUI.
        // The linked text is not carried over in either case.
        uiButton = ignoreUnityUI ? null : source.uiButton;
        uiPointerState = source.uiPointerState;
        label = source.label;
        hotspotLabel = source.hotspotLabel;
        hotspotLabelID = source.hotspotLabelID;
        anchor = source.anchor;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        buttonClickType = source.buttonClickType;
        actionList = source.actionList;
        parameterID = source.parameterID;
        parameterValue = source.parameterValue;
        doFade = source.doFade;
        switchMenuTitle = source.switchMenuTitle;
        inventoryBoxTitle = source.inventoryBoxTitle;
        shiftInventory = source.shiftInventory;
        shiftAmount = source.shiftAmount;
        onlyShowWhenEffective = source.onlyShowWhenEffective;
        loopJournal = source.loopJournal;
        inputAxis = source.inputAxis;
        simulateInput = source.simulateInput;
        simulateValue = source.simulateValue;
        clickTexture = source.clickTexture;
        allowContinuousClick = source.allowContinuousClick;
        uiSelectableHideStyle = source.uiSelectableHideStyle;
        isSelectable = source.isSelectable;
        Copy(source);
    }

    /// <summary>
    /// Works on the linked canvas text. Without one, reading falls back to fontColor and setting
    /// does nothing.
    /// </summary>
    public Color TextColor
    {
        get => uiText == null ? fontColor : uiText.Color;
        set
        {
            if (uiText != null)
            {
                uiText.Color = value;
            }
        }
    }

    public override void SetColor(Color color) => TextColor = color;

    public override void Initialise(Menu menu)
    {
        // Only the offset click types need a target. If the menu has no element of that name,
        // elementToShift stays null, a click of type OffsetElementSlot logs a warning, and the
        // visibility check is skipped.
        if (buttonClickType is QM_ButtonClickType.OffsetElementSlot or QM_ButtonClickType.OffsetJournal)
        {
            elementToShift = menu.GetElementWithName(inventoryBoxTitle);
        }

        base.Initialise(menu);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        uiButton = LinkUIElement<UIButton>(canvas);
        if (uiButton != null)
        {
            // Passing true includes inactive children, so the label is found even if its object is
            // switched off while the menu loads.
            uiText = uiButton.SceneObject.GetComponentInChildren<UIText>(true);
            AddFontSwitcher(uiText);
            // A button that is also a hotspot names that hotspot with its own label.
            if (uiButton.SceneObject.GetComponent<Hotspot>().Live() is { } hotspot)
            {
                hotspot.hotspotName = label;
                hotspot.lineID = lineID;
                hotspot.displayLineID = lineID;
            }

            CreateUIEvent(uiButton, menu, uiPointerState, 0, true);
            // A canvas button whose navigation mode is None is taken out of direct selection:
            // GetObjectToSelect then returns null for it.
            isSelectable = uiButton.Navigation.Mode != NavigationMode.None;
            SettingsManager? settings = ZovuDededoz.settingsManager;
            // The event reports later switches only, so a game that is already in touch mode needs
            // its hover looks removed here.
            if (settings != null && settings.inputMethod == InputMethod.TouchScreen)
            {
                ClearTouchColours();
            }

            // Removing before adding keeps a single subscription when the menu is linked more than
            // once; otherwise one switch would call the handler several times.
            Wrenna.JoymapInputListener.InputMethodChanged -= OnInputChanged;
            Wrenna.JoymapInputListener.InputMethodChanged += OnInputChanged;
        }

        base.LoadStagioUI(menu, canvas);
    }

    /// <summary>A switch to touch play takes the hover looks off the linked button; other switches leave it. A button
    /// whose canvas is gone (a copied menu that was let go) stops listening.</summary>
    public void OnInputChanged(InputMethod method)
    {
        if (uiButton == null)
        {
            Wrenna.JoymapInputListener.InputMethodChanged -= OnInputChanged;
            return;
        }

        if (method == InputMethod.TouchScreen)
        {
            ClearTouchColours();
        }
    }

    // Touch has no hover, so the highlighted and pressed looks would stick.
    private void ClearTouchColours()
    {
        if (uiButton == null)
        {
            return;
        }

        // The colours are edited in a local value and assigned back as a whole, which is what
        // makes the button take them. The sprite state below follows the same pattern.
        ColorBlock colours = uiButton.Colors;
        colours.HighlightedColor = colours.NormalColor;
        colours.PressedColor = colours.NormalColor;
        uiButton.Colors = colours;
        // Colours alone are not enough for a button that swaps sprites, so its highlighted and
        // pressed sprites are cleared too.
        if (uiButton.Transition == Stagio.UITransition.SpriteSwap)
        {
            SpriteState sprites = uiButton.SpriteState;
            sprites.HighlightedSprite = null;
            sprites.PressedSprite = null;
            uiButton.SpriteState = sprites;
        }
    }

    /// <summary>
    /// Starts the flash without running the button's action; ProcessClick sets the same value
    /// itself.
    /// </summary>
    public void ShowClick()
    {
        if (isClickable)
        {
            clickAlpha = 1f;
        }
    }

    public override string GetHotspotLabelOverride(int slot, int languageNumber) => GetHotspotLabel(languageNumber);

    public string GetHotspotLabel(int languageNumber)
    {
        // Language 0 or below means the text as written, as does a missing language manager.
        // Higher numbers are looked up by hotspotLabelID.
        string text = languageNumber <= 0 || ZovuDededoz.runtimeLanguages == null
            ? hotspotLabel
            : ZovuDededoz.runtimeLanguages.GetTranslation(hotspotLabel, hotspotLabelID, languageNumber);
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        InvItem? item = inventory == null ? null : inventory.SelectedItem;
        // With an inventory item selected, the label becomes the item's prefix, a space and the
        // text: a prefix of "Use key on" and a text of "Door" give "Use key on Door". An empty
        // label gets no prefix, and neither does an item marked onlyCombineInCategory.
        if (!string.IsNullOrEmpty(text) && item != null && !item.onlyCombineInCategory)
        {
            return inventory!.GetHotspotPrefixLabel(item, item.GetLabel(languageNumber), languageNumber, false) + " " + text;
        }

        return text;
    }

    public override string GetLabel(int slot, int languageNumber) => TranslateLabel(label, languageNumber);

    /// <summary>
    /// Gives nothing while SavedNavigations is set, while the button is hidden or while it is not
    /// selectable, so the caller must handle null.
    /// </summary>
    public override SceneObject? GetObjectToSelect(int slotIndex) =>
        uiButton != null && SavedNavigations == null && isVisible && isSelectable ? uiButton.SceneObject : null;

    public override bool IsSelectable(int slotIndex)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // Under mouse and keyboard the button counts as selectable whatever its own flag says; the
        // flag decides for other input methods, or when there are no settings.
        return (settings != null && settings.inputMethod == InputMethod.MouseAndKeyboard) || isSelectable;
    }

    public override UISelectable? GetSelectable(int slotIndex) => uiButton;

    public override RectTransform? GetRectTransform(int slot) => uiButton == null ? null : uiButton.RectTransform;

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(uiButton);

    public override void SetUIInteractableState(bool state)
    {
        if (uiButton != null)
        {
            // A hidden button whose hide style is DisableInteractability stays off even when state
            // is true. With another hide style, state alone decides.
            uiButton.Interactable = state && (isVisible || uiSelectableHideStyle != UISelectableHideStyle.DisableInteractability);
        }
    }

    public override float Show(float fadeTime)
    {
        if (IsNavigateable)
        {
            EnableNavigation();
        }

        return base.Show(fadeTime);
    }

    public override float Hide(float fadeTime)
    {
        DisableNavigation();
        return base.Hide(fadeTime);
    }

    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        MainCamera? camera = ZovuDededoz.mainCamera;
        // A click on a menu that is not clickable, or during a camera fade, is dropped whole: no
        // flash, no saved last click, no action and no base call.
        if (!menu.IsClickable() || (camera != null && camera.isFading()))
        {
            return;
        }

        if (isClickable)
        {
            clickAlpha = 1f;
        }

        if (isSelectable)
        {
            SaveLastClicked(menu, slot);
        }

        switch (buttonClickType)
        {
            case QM_ButtonClickType.TurnOffMenu:
                menu.TurnOff(doFade);
                break;
            case QM_ButtonClickType.Crossfade:
            case QM_ButtonClickType.CrossfadeAll:
                Menu? target = PlayerMenus.GetMenuWithName(switchMenuTitle);
                if (target != null)
                {
                    // Crossfade passes this menu as the one to leave, while CrossfadeAll passes
                    // null and so names no particular menu.
                    ZovuDededoz.playerMenus?.CrossFade(target,
                        buttonClickType == QM_ButtonClickType.Crossfade ? menu : null);
                }
                else
                {
                    QMDebug.LogWarning("Cannot find any menu of name '" + switchMenuTitle + "'");
                }

                break;
            case QM_ButtonClickType.OffsetElementSlot:
                if (elementToShift != null)
                {
                    // Order matters here: the target shifts first, is then measured with its new
                    // contents, and only then does the menu lay itself out around that size.
                    elementToShift.Shift(shiftInventory, shiftAmount);
                    elementToShift.RecalculateSize(menu.menuSource);
                    menu.Recalculate();
                }
                else
                {
                    QMDebug.LogWarning("Cannot find '" + inventoryBoxTitle + "' inside '" + menu.title + "'");
                }

                break;
            case QM_ButtonClickType.RunActionList:
                if (actionList != null)
                {
                    // A list that may not run twice is ended before it is started again, so
                    // clicking during a run restarts it instead of adding a second run.
                    if (!actionList.canRunMultipleInstances)
                    {
                        ZovuDededoz.actionListAssetManager?.EndAssetList(actionList, null, false);
                    }

                    DevIver.RunActionListAsset(actionList, parameterID, parameterValue);
                }

                break;
            case QM_ButtonClickType.CustomScript:
                MenuSystem.OnElementClick(menu, this, slot, (int)mouseState);
                break;
            case QM_ButtonClickType.OffsetJournal:
                // The journal is looked up again by menu title and must be a MenuJournal, because
                // its Shift takes the loop flag. The elementToShift field serves only the
                // visibility check for this click type.
                if (PlayerMenus.GetElementWithName(menu.title, inventoryBoxTitle) is MenuJournal journal)
                {
                    journal.Shift(shiftInventory, loopJournal, shiftAmount);
                    journal.RecalculateSize(menu.menuSource);
                    menu.Recalculate();
                }
                else
                {
                    QMDebug.LogWarning("Cannot find '" + inventoryBoxTitle + "' inside '" + menu.title + "'");
                }

                break;
            case QM_ButtonClickType.SimulateInput:
                ZovuDededoz.playerInput?.SimulateInput(simulateInput, inputAxis, simulateValue);
                break;
        }

        // Reached after every accepted click, even if the action found no target or no action
        // list.
        base.ProcessClick(menu, slot, mouseState);
    }

    public override void ProcessContinuousClick(Menu menu, MouseState mouseState)
    {
        // Repeats a held click for two click types only. A script receives slot 0, since the
        // button has one slot.
        if (buttonClickType == QM_ButtonClickType.CustomScript && allowContinuousClick)
        {
            MenuSystem.OnElementClick(menu, this, 0, (int)mouseState);
        }
        else if (buttonClickType == QM_ButtonClickType.SimulateInput &&
                 !(uiButton != null && uiPointerState == UIPointerState.PointerClick))
        {
            // Skipped for a linked button that reacts to PointerClick, so holding it does not send
            // the input repeatedly; an unlinked button, or one with another pointer state, does
            // send it.
            ZovuDededoz.playerInput?.SimulateInput(simulateInput, inputAxis, simulateValue);
        }
    }

    private void SetEffectiveVisibility(bool fromPreDisplay)
    {
        // Leaves visibility alone unless the button shifts something that can run out. A looping
        // journal has no end, so its button is never hidden here.
        if (!onlyShowWhenEffective || elementToShift == null ||
            buttonClickType is not (QM_ButtonClickType.OffsetElementSlot or QM_ButtonClickType.OffsetJournal) ||
            (buttonClickType == QM_ButtonClickType.OffsetJournal && loopJournal))
        {
            return;
        }

        bool visible = elementToShift.CanBeShifted(shiftInventory);
        if (visible != isVisible)
        {
            IsVisible = visible;
            // The menu is laid out again only when the change is noticed before drawing.
            // RecalculateSize passes false, because sizing is already under way there.
            if (fromPreDisplay)
            {
                parentMenu?.Recalculate();
            }
        }
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        SetEffectiveVisibility(true);
        fullText = DevIver.ConvertTokens(TranslateLabel(label, languageNumber), languageNumber, null, null);
        if (uiButton != null)
        {
            UpdateUISelectable(uiButton, uiSelectableHideStyle);
            // An empty label leaves the text set on the canvas as it is.
            if (uiText != null && !string.IsNullOrEmpty(fullText))
            {
                uiText.Text = fullText;
            }
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        PaintStyle drawStyle = TextStyle(style, anchor, zoom, wordWrap: true);

        Rect r = ZoomRect(relativeRect, zoom);
        DrawText(r, fullText, drawStyle, textEffects, outlineSize);
        if (clickAlpha > 0f)
        {
            if (clickTexture != null)
            {
                // The paint colour is shared by later drawing, so it is saved, changed only in its
                // alpha for the flash, and put back afterwards.
                Color previous = Paint.Color;
                Paint.Color = new Color(previous.R, previous.G, previous.B, clickAlpha);
                Paint.Picture(ZoomRect(GetSlotRectRelative(slot), zoom), clickTexture);
                Paint.Color = previous;
            }

            StateHandler? state = ZovuDededoz.stateHandler;
            // While paused the flash loses a fixed 0.02 per draw, about 50 draws from 1 to 0, so
            // it does not depend on game time. Otherwise it lasts about one second. The fade runs
            // even without a clickTexture.
            clickAlpha -= state != null && state.gameState == GameState.Paused ? 0.02f : Time.DeltaTime;
            clickAlpha = Math.Max(0f, clickAlpha);
        }
    }

    public override void RecalculateSize(MenuSource source)
    {
        // Visibility is settled before the base measures the element, and an unfinished flash is
        // dropped.
        SetEffectiveVisibility(false);
        clickAlpha = 0f;
        base.RecalculateSize(source);
    }

    public override void AutoSize()
    {
        // A button with a picture and no label takes its size from the picture; otherwise the
        // label in the current language is measured.
        if (string.IsNullOrEmpty(label) && backgroundTexture != null)
        {
            AutoSize(backgroundTexture);
        }
        else
        {
            AutoSize(TranslateLabel(label, Options.GetLanguage()));
        }
    }
}
