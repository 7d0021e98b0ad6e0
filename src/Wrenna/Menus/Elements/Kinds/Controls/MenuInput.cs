/*
 * Holds one line of text that the player can edit, in one of two modes decided by whether uiInput
 * is set. Without a linked field, CheckForInput edits label key by key and Display draws it with a
 * cursor. With one, LoadStagioUI connects the field, which keeps its own text, and GetContents
 * reads from there while CheckForInput does nothing. GetContents and SetLabel hide the difference
 * from callers. Enter is passed on by ProcessReturn as a simulated click on the element named in
 * linkedButton.
 */
namespace QM;

/// <summary>A one-line text box: own-drawn it takes typed keys itself, on a canvas it links an input field.</summary>
public sealed class MenuInput : MenuElement
{
    public UIInputField? uiInput;
    public string label = "Element";
    /// <summary>
    /// Null leaves the linked field's text colour alone; PreDisplay applies any other value.
    /// </summary>
    public Color? color;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public QM_InputType inputType = QM_InputType.AlphaNumeric;
    /// <summary>
    /// Longest label that typing can produce. A limit of 1 makes each new character replace the old
    /// one, and 0 lets nothing in.
    /// </summary>
    public int characterLimit = 10;
    public string linkedButton = "";
    public bool allowSpaces;
    public UISelectableHideStyle uiSelectableHideStyle = UISelectableHideStyle.DisableObject;
    public bool requireSelection;
    public bool isSelected;
    /// <summary>
    /// Set by LoadStagioUI from the linked field's navigation mode; GetObjectToSelect offers the
    /// field only while this is true.
    /// </summary>
    public bool isSelectable;

    public override void Declare()
    {
        base.Declare();
        label = "Input";
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        slotSize = new Vector2(10f, 5f);
        characterLimit = 10;
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuInput();
        copy.Declare();
        copy.CopyInput(this, ignoreUnityUI);
        return copy;
    }

    /// <summary>
    /// With ignoreUnityUI the copy starts without a linked field and so behaves as an own-drawn box
    /// until LoadStagioUI links one. The selection state is not copied.
    /// </summary>
    private void CopyInput(MenuInput source, bool ignoreUnityUI)
    {
        uiInput = ignoreUnityUI ? null : source.uiInput;
        label = source.label;
        anchor = source.anchor;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        inputType = source.inputType;
        characterLimit = source.characterLimit;
        linkedButton = source.linkedButton;
        allowSpaces = source.allowSpaces;
        uiSelectableHideStyle = source.uiSelectableHideStyle;
        requireSelection = source.requireSelection;
        isSelectable = source.isSelectable;
        Copy(source);
    }

    /// <summary>
    /// Falls back to label when there is no linked field, or when the field has no text component
    /// to read.
    /// </summary>
    public string GetContents()
    {
        if (uiInput == null)
        {
            return label;
        }

        if (uiInput.TextComponent == null)
        {
            QMDebug.LogWarning(uiInput.SceneObject.Name + " has no Text component");
            return label;
        }

        return uiInput.TextComponent.Text;
    }

    /// <summary>
    /// Writes label in both modes, so the fallback in GetContents stays in step with text set here.
    /// </summary>
    public void SetLabel(string text)
    {
        label = text;
        if (uiInput != null && uiInput.TextComponent != null)
        {
            uiInput.Text = text;
        }
    }

    /// <summary>One key press for an own-drawn box, from the drawing pass.</summary>
    public void CheckForInput(string keycode, string character, bool shift, string menuName)
    {
        if (uiInput != null)
        {
            return;
        }

        bool special = inputType == QM_InputType.AllowSpecialCharacters;
        // In this mode the typed character replaces the key name, so "Alpha1" with shift can
        // arrive as "!". Enter and Backspace keep their names because the branches below look for
        // them.
        if (special && keycode is not ("KeypadEnter" or "Return" or "Enter" or "Backspace"))
        {
            keycode = character;
        }

        isSelected = true;
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        bool rightToLeft = languages != null && languages.LanguageReadsRightToLeft(Options.GetLanguage());
        if (keycode == "Backspace")
        {
            if (label.Length > 1)
            {
                // Right-to-left typing puts new characters at the front, so the latest one is the
                // first. Typing a, b, c gives "cba" and Backspace leaves "ba"; left to right,
                // "abc" becomes "ab".
                label = rightToLeft ? label[1..] : label[..^1];
            }
            else if (label.Length == 1)
            {
                label = "";
            }

            return;
        }

        if (keycode is "KeypadEnter" or "Return" or "Enter")
        {
            ProcessReturn(keycode, menuName);
            return;
        }

        // Decides by key name: single characters pass except in NumbericOnly, digits come as
        // "Alpha0" to "Alpha9", and longer names such as "LeftShift" are refused. AlphaNumeric
        // takes "Space" only with allowSpaces, while the default case takes it regardless.
        bool accepted = inputType switch
        {
            QM_InputType.AlphaNumeric => (keycode.Length == 1 || keycode.Contains("Alpha", StringComparison.Ordinal) ||
                                          (keycode == "Space" && allowSpaces)) &&
                                         (keycode != "Space" || allowSpaces),
            QM_InputType.NumbericOnly => keycode.Contains("Alpha", StringComparison.Ordinal),
            _ => keycode.Length == 1 || keycode == "Space",
        };
        // The length test also drops an empty character, which a key without a printable sign can
        // give once the key name has been replaced.
        if (!accepted || keycode.Length == 0)
        {
            return;
        }

        // Turns key names into text: "Alpha7" becomes "7" and "Space" becomes one blank.
        string text = keycode.Replace("Alpha", "", StringComparison.Ordinal).Replace("Space", " ", StringComparison.Ordinal);
        if (!special)
        {
            // Key names do not tell the case, so shift decides it. Special input is left out
            // because its character already has the right case.
            text = shift ? text.ToUpperInvariant() : text.ToLowerInvariant();
        }

        if (characterLimit == 1)
        {
            // A full one-character box stays editable this way, with no Backspace needed first.
            label = text;
        }
        else if (label.Length < characterLimit)
        {
            label = rightToLeft ? text + label : label + text;
        }
    }

    public void ProcessReturn(string key, string menuName)
    {
        // The key test covers the three Enter names as one pattern, and the remaining conditions
        // apply to all of them. An empty linkedButton or menuName, or a name that is not found,
        // makes Enter do nothing.
        if (key is "KeypadEnter" or "Return" or "Enter" && !string.IsNullOrEmpty(linkedButton) &&
            !string.IsNullOrEmpty(menuName) && PlayerMenus.GetElementWithName(menuName, linkedButton) is { } button)
        {
            PlayerMenus.SimulateClick(menuName, button, 1);
        }
    }

    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (!menu.IsClickable())
        {
            return;
        }

        SaveLastClicked(menu, slot);
        // Tells the menu system that this box has the focus; the base click comes after it.
        ZovuDededoz.playerMenus?.SelectInputBox(this);
        base.ProcessClick(menu, slot, mouseState);
    }

    public void Deselect() => isSelected = false;

    public override void SetColor(Color newColor) => color = newColor;

    public override string GetLabel(int slot, int languageNumber) => TranslateLabel(label, languageNumber);

    // The listener this element put on its linked field, so that linking again replaces it.
    private Action<string>? valueChangedListener;

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        // The old listener has to go before uiInput is replaced, as the reference to the old field
        // is lost afterwards and linking the same field twice would leave two listeners on it.
        if (uiInput != null && valueChangedListener != null)
        {
            uiInput.OnValueChanged.RemoveListener(valueChangedListener);
        }

        valueChangedListener = null;
        uiInput = LinkUIElement<UIInputField>(canvas);
        if (uiInput != null)
        {
            // The listener ignores the new text and just records this box as last clicked; the
            // text itself stays in the field for GetContents to read.
            valueChangedListener = _ => SaveLastClicked(menu, 0);
            uiInput.OnValueChanged.AddListener(valueChangedListener);
            AddFontSwitcher(uiInput.TextComponent);
            isSelectable = uiInput.Navigation.Mode != NavigationMode.None;
        }

        base.LoadStagioUI(menu, canvas);
    }

    /// <summary>
    /// The field is offered for selection only while visible, selectable, without saved navigation
    /// and with its menu not fading out.
    /// </summary>
    public override SceneObject? GetObjectToSelect(int slotIndex) =>
        uiInput != null && isVisible && isSelectable && SavedNavigations == null &&
        (parentMenu == null || !parentMenu.IsFadingOut()) ? uiInput.SceneObject : null;

    public override UISelectable? GetSelectable(int slotIndex) => uiInput;

    public override RectTransform? GetRectTransform(int slot) => uiInput == null ? null : uiInput.RectTransform;

    public override void SetUIInteractableState(bool state)
    {
        if (uiInput != null)
        {
            uiInput.Interactable = state;
        }
    }

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(uiInput);

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // An own-drawn box needs no preparation, since Display reads label directly.
        if (uiInput != null)
        {
            if (color is { } c && uiInput.TextComponent != null)
            {
                uiInput.TextComponent.Color = c;
            }

            UpdateUISelectable(uiInput, uiSelectableHideStyle);
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        // Works on a local copy, so the cursor sign does not get into label or count towards
        // characterLimit.
        string text = label;
        if (Engine.IsRunning && (isSelected || isActive))
        {
            RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
            bool rightToLeft = languages != null && languages.LanguageReadsRightToLeft(Options.GetLanguage());
            // The cursor stands where the next character will go: in front of the text for
            // right-to-left languages, behind it otherwise.
            text = rightToLeft ? "|" + label : label + "|";
        }

        PaintStyle drawStyle = TextStyle(style, anchor, zoom, wordWrap: true);

        DrawText(ZoomRect(relativeRect, zoom), text, drawStyle, textEffects, outlineSize);
    }

    public override void RecalculateSize(MenuSource source)
    {
        // A recalculation from this source drops the selection, and with it the cursor; other
        // sources keep it.
        if (source == MenuSource.Quillmere)
        {
            isSelected = false;
        }

        base.RecalculateSize(source);
    }

    public override void AutoSize() => AutoSize(TranslateLabel(label, Options.GetLanguage()));
}
