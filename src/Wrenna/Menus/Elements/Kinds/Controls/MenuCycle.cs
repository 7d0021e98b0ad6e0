/*
 * Lets the player step through a list of options and writes the choice to the language settings or
 * a global variable, or passes it to a script. OnMenuTurnOn resolves the variable, PreDisplay
 * reads the current value back into selected and builds cycleText, and Display draws that text.
 * ProcessClick goes the other way: it takes the new index from the dropdown or the next option,
 * stores it according to cycleType and then runs actionListOnClick. LoadStagioUI must link the
 * canvas control first if there is one, since a linked dropdown changes how clicks and text are
 * handled.
 */
namespace QM;

/// <summary>One of several options: the language, an integer or pop-up variable, or options the game reads itself.</summary>
public sealed class MenuCycle : MenuElement
{
    public UIButton? uiButton;
    public UIDropdown? uiDropdown;
    public ActionListAsset? actionListOnClick;
    public string label = "Cycle";
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public TextAnchor anchor = TextAnchor.MiddleLeft;
    /// <summary>
    /// Zero-based index of the current option. For languages and linked variables it is overwritten
    /// before each display from the stored value; for CustomScript this field itself holds the
    /// choice.
    /// </summary>
    public int selected;
    public List<string> optionsArray = [];
    public QM_CycleType cycleType = QM_CycleType.CustomScript;
    public SplitLanguageType splitLanguageType = SplitLanguageType.TextAndVoice;
    public int varID;
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    public CycleUIBasis cycleUIBasis = CycleUIBasis.Button;
    public Texture2D?[] optionTextures = [];
    public UIRawImage? rawImage;
    /// <summary>
    /// Null until the menu turns on, and null again if the variable is of an unsuitable type.
    /// </summary>
    public GVar? linkedVariable;
    public string cycleText = "";
    public UIText? uiText;

    // The listeners this element put on its linked controls, so that linking again replaces them.
    private System.Action? clickListener;
    private Action<int>? dropdownListener;

    public override void Declare()
    {
        base.Declare();
        uiButton = null;
        uiDropdown = null;
        actionListOnClick = null;
        label = "Cycle";
        textEffects = TextEffects.None;
        outlineSize = 2f;
        anchor = TextAnchor.MiddleLeft;
        selected = 0;
        optionsArray = [];
        cycleType = QM_CycleType.CustomScript;
        splitLanguageType = SplitLanguageType.TextAndVoice;
        varID = 0;
        uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
        cycleUIBasis = CycleUIBasis.Button;
        optionTextures = [];
        numSlots = 1;
        isVisible = true;
        isClickable = true;
        slotSize = new Vector2(15f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuCycle();
        copy.Declare();
        copy.CopyCycle(this, ignoreUnityUI);
        return copy;
    }

    private void CopyCycle(MenuCycle source, bool ignoreUnityUI)
    {
        uiButton = ignoreUnityUI ? null : source.uiButton;
        uiDropdown = ignoreUnityUI ? null : source.uiDropdown;
        actionListOnClick = source.actionListOnClick;
        label = source.label;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        anchor = source.anchor;
        selected = source.selected;
        // The options and textures go into new collections, so changing them on the copy does not
        // alter the source.
        optionsArray = [.. source.optionsArray];
        cycleType = source.cycleType;
        splitLanguageType = source.splitLanguageType;
        varID = source.varID;
        uiSelectableHideStyle = source.uiSelectableHideStyle;
        cycleUIBasis = source.cycleUIBasis;
        optionTextures = [.. source.optionTextures];
        isClickable = source.isClickable;
        // Links made at run time are reset, since the copy has to make its own. The listener
        // fields are not copied either, so the copy cannot remove the source's listeners.
        uiText = null;
        rawImage = null;
        linkedVariable = null;
        cycleText = "";
        Copy(source);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        // Old listeners come off before the links are replaced, because afterwards the old control
        // could no longer be reached and a relinked one would answer a click twice.
        if (uiButton != null && clickListener != null)
        {
            uiButton.OnClick.RemoveListener(clickListener);
        }

        if (uiDropdown != null && dropdownListener != null)
        {
            uiDropdown.OnValueChanged.RemoveListener(dropdownListener);
        }

        clickListener = null;
        dropdownListener = null;
        rawImage = null;
        if (menu.menuSource != MenuSource.Quillmere)
        {
            if (cycleUIBasis == CycleUIBasis.Button)
            {
                uiButton = LinkUIElement<UIButton>(canvas);
                if (uiButton != null)
                {
                    rawImage = uiButton.SceneObject.GetComponentInChildren<UIRawImage>(true);
                    uiText = uiButton.SceneObject.GetComponentInChildren<UIText>(true);
                    // The listener is kept in a field because removal needs the same delegate.
                    // Without player input the click counts as a SingleClick.
                    clickListener = () => ProcessClickUI(menu, 0,
                        ZovuDededoz.playerInput?.GetMouseState() ?? MouseState.SingleClick);
                    uiButton.OnClick.AddListener(clickListener);
                }
            }
            else if (uiDropdown != null || linkedUiID != 0)
            {
                uiDropdown = LinkUIElement<UIDropdown>(canvas);
                if (uiDropdown != null)
                {
                    // The value is set before the listener is added, so this first assignment is
                    // not taken for a choice by the player.
                    uiDropdown.Value = selected;
                    UIDropdown dropdown = uiDropdown;
                    dropdownListener = _ => uiDropdownValueChangedHandler(dropdown);
                    uiDropdown.OnValueChanged.AddListener(dropdownListener);
                }
            }
        }

        base.LoadStagioUI(menu, canvas);
    }

    public void uiDropdownValueChangedHandler(UIDropdown dropdown)
    {
        if (parentMenu != null)
        {
            // The new value is not passed on here; ProcessClick reads it from the dropdown.
            ProcessClickUI(parentMenu, 0, ZovuDededoz.playerInput?.GetMouseState() ?? MouseState.SingleClick);
        }
    }

    public override RectTransform? GetRectTransform(int slot) => uiButton == null ? null : uiButton.RectTransform;

    public override void SetUIInteractableState(bool state)
    {
        if (uiButton != null)
        {
            uiButton.Interactable = state;
        }
    }

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(uiButton);

    public string GetTranslatableString(int index) => label;

    public int GetTranslationID(int index) => lineID;

    private bool IsPopUp => cycleType == QM_CycleType.Variable && linkedVariable != null &&
                            linkedVariable.type == VariableType.PopUp;

    /// <summary>
    /// Pop-up variables supply their own values. Languages, integers and script options are counted
    /// from optionsArray.
    /// </summary>
    public int GetNumOptions() => IsPopUp ? linkedVariable!.GetNumPopUpValues() : optionsArray.Count;

    public string GetOptionLabel(int index)
    {
        // An index out of range gives placeholder text outside play and a logged empty string
        // during play, so callers may pass selected without checking it.
        if (index < 0 || index >= GetNumOptions())
        {
            if (!Engine.IsRunning)
            {
                return "Default option";
            }

            QMDebug.Log("Could not gather options for MenuCycle " + label);
            return "";
        }

        // Pop-up values come in the current language, while entries of optionsArray are returned
        // as they stand.
        return IsPopUp ? linkedVariable!.GetPopUpForIndex(index, Options.GetLanguage()) : optionsArray[index];
    }

    /// <summary>
    /// Moves on by one and wraps: with three options, 0, 1, 2 and then 0 again. With no options it
    /// stays at 0.
    /// </summary>
    public void CycleOption()
    {
        selected++;
        if (selected >= GetNumOptions())
        {
            selected = 0;
        }
    }

    public override string GetLabel(int slot, int languageNumber)
    {
        string text = TranslateLabel(label, languageNumber);
        string option = GetOptionLabel(selected);
        // An empty option drops the separator too, so the result is "Speed : Fast" or just
        // "Speed".
        return string.IsNullOrEmpty(option) ? text : text + " : " + option;
    }

    public override void OnMenuTurnOn(Menu menu)
    {
        // The lookup is repeated at each turn-on. When it ends in null, ProcessClick stores
        // nothing and PreDisplay leaves selected as it was.
        if (cycleType == QM_CycleType.Variable)
        {
            linkedVariable = GlobalVariables.GetVariable(varID);
            if (linkedVariable == null)
            {
                QMDebug.LogWarning("Cannot find the variable with ID=" + varID.ToString(CultureInfo.InvariantCulture) +
                                   " to link to the Cycle element '" + title + "'");
            }
            else if (linkedVariable.type is not (VariableType.Integer or VariableType.PopUp))
            {
                QMDebug.LogWarning("Cannot link the variable '" + linkedVariable.label + "' to Cycle element '" + title +
                                   "' because it is not an Integer or PopUp.");
                linkedVariable = null;
            }
        }

        base.OnMenuTurnOn(menu);
    }

    private void CalculateValue()
    {
        if (!Engine.IsRunning)
        {
            return;
        }

        if (cycleType == QM_CycleType.Variable && linkedVariable != null)
        {
            int options = GetNumOptions();
            // Keeps a stored value inside the list: with three options, 7 becomes 2 and -1 becomes
            // 0. The check for no options must come first, as Math.Clamp throws when its upper
            // bound is below its lower one.
            selected = options < 1 ? 0 : Math.Clamp(linkedVariable.IntegerValue, 0, options - 1);
        }
        else if (cycleType == QM_CycleType.Language)
        {
            if (ZovuDededoz.runtimeLanguages is { } languages)
            {
                // This is the language manager's own list and not a copy, so editing optionsArray
                // would change the game's languages.
                optionsArray = languages.languages;
            }

            if (ZovuDededoz.options != null && Options.optionsData is { } data)
            {
                selected = data.language;
                // The voice language is shown only if the two are kept apart and this element sets
                // voice alone; an element that sets both shows the text language.
                if (ZovuDededoz.speechManager is { separateVoiceAndTextLanguages: true } &&
                    splitLanguageType == SplitLanguageType.VoiceOnly)
                {
                    selected = data.voiceLanguage;
                }
            }
        }
    }

    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (!menu.IsClickable())
        {
            return;
        }

        // A dropdown has already changed when this runs, so its value is taken over. A button has
        // no value of its own and advances by one.
        if (uiDropdown != null)
        {
            selected = uiDropdown.Value;
        }
        else
        {
            CycleOption();
        }

        SaveLastClicked(menu, slot);
        switch (cycleType)
        {
            // If no variable is linked this case does not match and nothing is stored, but the
            // action list below still runs.
            case QM_CycleType.Variable when linkedVariable != null:
                linkedVariable.IntegerValue = selected;
                linkedVariable.Upload(VariableLocation.Global);
                break;
            case QM_CycleType.Language:
                SetLanguage();
                break;
            case QM_CycleType.CustomScript:
                MenuSystem.OnElementClick(menu, this, slot, (int)mouseState);
                break;
        }

        if (actionListOnClick != null)
        {
            DevIver.RunActionListAsset(actionListOnClick, -1, 0);
        }

        base.ProcessClick(menu, slot, mouseState);
    }

    private void SetLanguage()
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        // When the original text is not offered, index 0 is skipped: with three languages, cycling
        // on from 2 wraps to 0 and lands on 1. With a single language it stays at 0.
        if (selected == 0 && speech is { ignoreOriginalText: true } && GetNumOptions() > 1)
        {
            selected = 1;
        }

        Options? options = ZovuDededoz.options;
        if (options == null)
        {
            return;
        }

        // With separate languages, TextOnly sets the text, VoiceOnly the voice and any other value
        // both. Without them splitLanguageType is ignored and one call sets the language.
        if (speech is { separateVoiceAndTextLanguages: true })
        {
            if (splitLanguageType != SplitLanguageType.VoiceOnly)
            {
                options.SetLanguage(selected);
            }

            if (splitLanguageType != SplitLanguageType.TextOnly)
            {
                options.SetVoiceLanguage(selected);
            }
        }
        else
        {
            options.SetLanguage(selected);
        }
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // The value must be read before the text is built, or the label would show the choice from
        // the previous pass.
        CalculateValue();
        cycleText = TranslateLabel(label, languageNumber) + " : ";
        if (Engine.IsRunning && uiDropdown != null)
        {
            // A dropdown shows only the option, so the label and separator are dropped.
            cycleText = "";
        }

        cycleText += GetOptionLabel(selected);
        // There may be fewer textures than options, hence the bounds check. An option without a
        // picture leaves the last one in place.
        if (Engine.IsRunning && selected >= 0 && selected < optionTextures.Length && optionTextures[selected] is { } picture)
        {
            backgroundTexture = picture;
            if (rawImage != null)
            {
                rawImage.Texture = picture;
            }
        }

        if (uiButton != null)
        {
            if (uiText != null)
            {
                uiText.Text = cycleText;
            }

            UpdateUISelectable(uiButton, uiSelectableHideStyle);
        }
        else if (uiDropdown != null && Engine.IsRunning)
        {
            uiDropdown.Value = selected;
            UpdateUISelectable(uiDropdown, uiSelectableHideStyle);
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        PaintStyle drawStyle = TextStyle(style, anchor, zoom, wordWrap: false);

        // Cleared so that the text pass draws the words without a fill behind them.
        drawStyle.Background = Color.Clear;
        DrawText(ZoomRect(relativeRect, zoom), cycleText, drawStyle, textEffects, outlineSize);
    }

    public override void RecalculateSize(MenuSource source)
    {
        if (Engine.IsRunning && uiDropdown != null)
        {
            // The caption is set apart from the entries, and an empty option label leaves it
            // unchanged.
            string current = GetOptionLabel(selected);
            if (uiDropdown.CaptionText != null && !string.IsNullOrEmpty(current))
            {
                uiDropdown.CaptionText.Text = current;
            }

            // The dropdown's entries are relabelled but never added to.
            int count = Math.Min(GetNumOptions(), uiDropdown.Options.Count);
            // With five options and three dropdown entries, only the first three are relabelled.
            for (int i = 0; i < count; i++)
            {
                uiDropdown.Options[i].Text = GetOptionLabel(i);
            }
        }

        base.RecalculateSize(source);
    }

    /// <summary>
    /// Measures the label with a fixed sample option, so the size does not change as the player
    /// cycles.
    /// </summary>
    public override void AutoSize() => AutoSize(TranslateLabel(label, Options.GetLanguage()) + " : Default option");
}
