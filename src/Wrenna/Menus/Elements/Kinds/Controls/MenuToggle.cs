/*
 * Shows an on/off state and flips it on a click, either own-drawn or through a linked UI toggle.
 * PreDisplay runs CalculateValue, which loads isOn from the subtitle option or the global
 * variable, then builds the text and updates the linked toggle; Display draws the result for an
 * own-drawn one. ProcessClick goes the other way, writing the new state to the same place before
 * it starts actionListOnClick. That write is needed because the next PreDisplay reads the store
 * again; with CustomScript, isOn itself holds the state.
 */
namespace QM;

/// <summary>An on/off setting: the subtitles, a boolean variable, or a state the game reads itself.</summary>
public sealed class MenuToggle : MenuElement
{
    public UIToggle? uiToggle;
    /// <summary>
    /// Text component found beneath the linked toggle by LoadStagioUI; PreDisplay writes the label
    /// and state into it.
    /// </summary>
    public UIText? uiText;
    public QM_ToggleType toggleType = QM_ToggleType.CustomScript;
    public ActionListAsset? actionListOnClick;
    public string label = "Toggle";
    public string hotspotLabel = "";
    /// <summary>
    /// Translation line of hotspotLabel. The label, on text, off text and hotspot label each go
    /// with a separate line number.
    /// </summary>
    public int hotspotLabelID = -1;
    public bool isOn;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public TextAnchor anchor = TextAnchor.MiddleLeft;
    public int varID;
    /// <summary>
    /// Adds the state to the label, as in "Toggle : On".
    /// </summary>
    public bool appendState = true;
    public Texture2D? onTexture;
    public Texture2D? offTexture;
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    public string onText = "On";
    public int onTextLineID = -1;
    public string offText = "Off";
    public int offTextLineID = -1;
    public string fullText = "";
    /// <summary>
    /// True while PreDisplay sets the linked toggle, so that ProcessClick does not record the
    /// resulting change as the player's last click.
    /// </summary>
    public bool updatingFromPreDisplay;

    // The listener this element put on its linked toggle, so that linking again replaces it.
    private Action<bool>? valueChangedListener;

    public override void Declare()
    {
        base.Declare();
        uiToggle = null;
        uiText = null;
        toggleType = QM_ToggleType.CustomScript;
        label = "Toggle";
        hotspotLabel = "";
        hotspotLabelID = -1;
        isOn = false;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        anchor = TextAnchor.MiddleLeft;
        varID = 0;
        appendState = true;
        onText = "On";
        onTextLineID = -1;
        offText = "Off";
        offTextLineID = -1;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        numSlots = 1;
        isVisible = true;
        isClickable = true;
        slotSize = new Vector2(15f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuToggle();
        copy.Declare();
        copy.CopyToggle(this, ignoreUnityUI);
        return copy;
    }

    private void CopyToggle(MenuToggle source, bool ignoreUnityUI)
    {
        uiToggle = ignoreUnityUI ? null : source.uiToggle;
        // Not taken from the source even when the toggle is, since LoadStagioUI looks it up again
        // beneath the toggle it links.
        uiText = null;
        toggleType = source.toggleType;
        actionListOnClick = source.actionListOnClick;
        label = source.label;
        hotspotLabel = source.hotspotLabel;
        hotspotLabelID = source.hotspotLabelID;
        isOn = source.isOn;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        anchor = source.anchor;
        varID = source.varID;
        appendState = source.appendState;
        onTexture = source.onTexture;
        offTexture = source.offTexture;
        uiSelectableHideStyle = source.uiSelectableHideStyle;
        onText = source.onText;
        onTextLineID = source.onTextLineID;
        offText = source.offText;
        offTextLineID = source.offTextLineID;
        isClickable = source.isClickable;
        Copy(source);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        // The listener is taken off before uiToggle is replaced; otherwise the old toggle would go
        // on calling this element.
        if (uiToggle != null && valueChangedListener != null)
        {
            uiToggle.OnValueChanged.RemoveListener(valueChangedListener);
        }

        valueChangedListener = null;
        uiToggle = LinkUIElement<UIToggle>(canvas);
        if (uiToggle != null)
        {
            uiText = uiToggle.SceneObject.GetComponentInChildren<UIText>(true);
            AddFontSwitcher(uiText);
            uiToggle.Interactable = isClickable;
            // A toggle that is not clickable gets no listener, so changes to it do not reach
            // ProcessClick by this route.
            if (isClickable)
            {
                // The new state is ignored here because ProcessClick reads it from uiToggle.
                valueChangedListener = _ => ProcessClickUI(menu, 0,
                    ZovuDededoz.playerInput?.GetMouseState() ?? MouseState.SingleClick);
                uiToggle.OnValueChanged.AddListener(valueChangedListener);
            }
        }

        base.LoadStagioUI(menu, canvas);
    }

    public override SceneObject? GetObjectToSelect(int slotIndex) =>
        uiToggle != null && SavedNavigations == null ? uiToggle.SceneObject : null;

    public override UISelectable? GetSelectable(int slotIndex) => uiToggle;

    public override RectTransform? GetRectTransform(int slot) => uiToggle == null ? null : uiToggle.RectTransform;

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(uiToggle);

    public override void SetUIInteractableState(bool state)
    {
        if (uiToggle != null)
        {
            uiToggle.Interactable = state;
        }
    }

    /// <summary>
    /// Gives the on or off text for the current isOn, so CalculateValue must have run for it to
    /// match the store. Language 0 and below, or a missing language manager, give the untranslated
    /// text.
    /// </summary>
    private string StateText(int languageNumber)
    {
        string text = isOn ? onText : offText;
        // This local hides the element's own lineID, which belongs to the label.
        int lineID = isOn ? onTextLineID : offTextLineID;
        return languageNumber <= 0 || ZovuDededoz.runtimeLanguages == null
            ? text
            : ZovuDededoz.runtimeLanguages.GetTranslation(text, lineID, languageNumber);
    }

    public override string GetLabel(int slot, int languageNumber)
    {
        string text = TranslateLabel(label, languageNumber);
        return appendState ? text + " : " + StateText(languageNumber) : text;
    }

    public override string GetHotspotLabelOverride(int slot, int languageNumber)
    {
        string text = languageNumber <= 0 || ZovuDededoz.runtimeLanguages == null
            ? hotspotLabel
            : ZovuDededoz.runtimeLanguages.GetTranslation(hotspotLabel, hotspotLabelID, languageNumber);
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        InvItem? item = inventory == null ? null : inventory.selectedItem;
        // With an inventory item selected, the label gets that item's prefix in front. An empty
        // label stays empty, and items marked onlyCombineInCategory add no prefix.
        return !string.IsNullOrEmpty(text) && item != null && !item.onlyCombineInCategory
            ? inventory!.GetHotspotPrefixLabel(item, item.GetLabel(languageNumber), languageNumber, false) + " " + text
            : text;
    }

    /// <summary>
    /// The indexes must match those of GetTranslationID, or a text would be paired with another
    /// text's line number. Anything other than 0 to 2 means the hotspot label.
    /// </summary>
    public string GetTranslatableString(int index) => index switch
    {
        0 => label,
        1 => onText,
        2 => offText,
        _ => hotspotLabel,
    };

    public int GetTranslationID(int index) => index switch
    {
        0 => lineID,
        1 => onTextLineID,
        2 => offTextLineID,
        _ => hotspotLabelID,
    };

    /// <summary>
    /// Returns null both for a missing variable and for one of another type, so callers need a
    /// single test. The warn flag lets the click path stay quiet, as CalculateValue already reports
    /// the problem.
    /// </summary>
    private GVar? BooleanVariable(bool warn)
    {
        GVar? variable = GlobalVariables.GetVariable(varID);
        if (variable == null || variable.type != VariableType.Boolean)
        {
            if (warn)
            {
                QMDebug.LogWarning("Cannot link MenuToggle " + title + " to Variable " +
                                   varID.ToString(CultureInfo.InvariantCulture) + " as it is not a Boolean.");
            }

            return null;
        }

        return variable;
    }

    private void CalculateValue()
    {
        // Outside a running game isOn keeps the value set on the element.
        if (!Engine.IsRunning)
        {
            return;
        }

        if (toggleType == QM_ToggleType.Subtitles)
        {
            if (ZovuDededoz.options != null && Options.optionsData != null)
            {
                isOn = Options.optionsData.showSubtitles;
            }
        }
        else if (toggleType == QM_ToggleType.Variable && varID >= 0 && BooleanVariable(true) is { } variable)
        {
            // Just 1 counts as on; any other number reads as off. ProcessClick writes 1 and 0 to
            // match.
            isOn = variable.IntegerValue == 1;
        }
    }

    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (!menu.IsClickable())
        {
            return;
        }

        if (!updatingFromPreDisplay)
        {
            SaveLastClicked(menu, slot);
        }

        // A linked toggle has already changed by the time its listener runs, so its state is taken
        // as it is; flipping would undo the click. An own-drawn toggle has to be flipped here.
        isOn = uiToggle != null ? uiToggle.IsOn : !isOn;
        if (toggleType == QM_ToggleType.Variable && varID >= 0 && BooleanVariable(false) is { } variable)
        {
            variable.IntegerValue = isOn ? 1 : 0;
            // Follows the assignment so that the new value is the one passed on.
            variable.Upload(VariableLocation.Global);
        }
        else if (toggleType == QM_ToggleType.Subtitles)
        {
            ZovuDededoz.options?.SetSubtitles(isOn);
        }

        if (actionListOnClick != null)
        {
            // Runs after the state is stored, so actions that read the variable or option see the
            // new value.
            DevIver.RunActionListAsset(actionListOnClick, -1, 0);
        }

        base.ProcessClick(menu, slot, mouseState);
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // Comes before the text is built, because StateText depends on isOn.
        CalculateValue();
        fullText = TranslateLabel(label, languageNumber);
        if (appendState)
        {
            fullText += " : " + StateText(languageNumber);
        }

        if (uiToggle != null)
        {
            // An empty text is not written, which leaves whatever the linked text component
            // already shows.
            if (uiText != null && !string.IsNullOrEmpty(fullText))
            {
                uiText.Text = fullText;
            }

            updatingFromPreDisplay = true;
            uiToggle.IsOn = isOn;
            updatingFromPreDisplay = false;
            UpdateUISelectable(uiToggle, uiSelectableHideStyle);
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        PaintStyle drawStyle = TextStyle(style, anchor, zoom, wordWrap: false);

        Rect r = ZoomRect(relativeRect, zoom);
        // Either picture may be missing; that state is then shown by its text alone.
        Texture2D? picture = isOn ? onTexture : offTexture;
        if (picture != null)
        {
            Paint.Picture(r, picture);
        }

        // Drawn after the picture so that the text lies on top of it.
        DrawText(r, fullText, drawStyle, textEffects, outlineSize);
    }

    public override void AutoSize()
    {
        string text = TranslateLabel(label, Options.GetLanguage());
        // A fixed suffix stands in for the state, so the size does not change when the toggle
        // flips.
        AutoSize(appendState ? text + " : Off" : text);
    }
}
