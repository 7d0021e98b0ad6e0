/*
 * Finds the text for a label from the source that labelType names, and shows it on the canvas or
 * by drawing. PreDisplay runs UpdateLabelText, converts tokens in the result and sends it to the
 * canvas text with its colour and alignment; Display draws the same newLabel. Several sources
 * leave newLabel alone when they have nothing to give, so the last text stays up. For dialogue,
 * UpdateSpeechLink picks the speech to follow, unless SetSpeech has fixed one.
 */
namespace QM;

/// <summary>One line of text: authored, or taken live from the hotspot, the subtitle line or its speaker, a
/// variable, the active profile, an item property or the open document.</summary>
public sealed class MenuLabel : MenuElement
{
    public UIText? uiText;
    public string label = "Element";
    /// <summary>
    /// Entry i replaces the mark {i} in a Normal label. Filling stops at the first null, so the
    /// entries must be set from 0 up without gaps.
    /// </summary>
    public string?[] labelVariables = new string?[10];
    /// <summary>
    /// Null until SetColor is called, and while it is null PreDisplay leaves the canvas text's own
    /// colour alone.
    /// </summary>
    public Color? color;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public QM_LabelType labelType = QM_LabelType.Normal;
    public int variableID;
    public bool useCharacterColour;
    public bool autoAdjustHeight = true;
    /// <summary>
    /// Lets an empty text replace the one on show. When false, an empty hotspot, speech or speaker
    /// text generally keeps the previous one.
    /// </summary>
    public bool updateIfEmpty;
    public bool showPendingWhileMovingToHotspot;
    public int itemPropertyID;
    public InventoryPropertyType inventoryPropertyType = InventoryPropertyType.SelectedItem;
    public int itemSlotNumber;
    public MenuJournal? linkedJournal;
    public MenuInventoryBox? linkedInventoryBox;
    /// <summary>
    /// The text on show, carried from one PreDisplay to the next. Display and AutoSize read it
    /// while the engine runs.
    /// </summary>
    public string newLabel = "";
    public Speech? speech;
    public Color speechColour = Color.White;
    /// <summary>
    /// Set once a speech is assigned through SetSpeech, and from then on UpdateSpeechLink no longer
    /// swaps it for the latest one.
    /// </summary>
    public bool isDuppingSpeech;
    /// <summary>
    /// The alignment the canvas text had when it was linked, which PreDisplay returns to when the
    /// speech sets none.
    /// </summary>
    public TextAnchor defaultAlignment = TextAnchor.MiddleCenter;

    // The line whose text the label holds: an empty text keeps the last one only while it is the same line's.
    private Speech? shownSpeech;

    public override void Declare()
    {
        base.Declare();
        uiText = null;
        label = "Label";
        labelVariables = new string?[10];
        anchor = TextAnchor.MiddleCenter;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        labelType = QM_LabelType.Normal;
        variableID = 0;
        useCharacterColour = false;
        autoAdjustHeight = true;
        updateIfEmpty = false;
        showPendingWhileMovingToHotspot = false;
        itemPropertyID = 0;
        inventoryPropertyType = InventoryPropertyType.SelectedItem;
        numSlots = 1;
        isVisible = true;
        isClickable = false;
        slotSize = new Vector2(10f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuLabel();
        copy.Declare();
        copy.CopyLabel(this, ignoreUnityUI);
        return copy;
    }

    private void CopyLabel(MenuLabel source, bool ignoreUnityUI)
    {
        uiText = ignoreUnityUI ? null : source.uiText;
        label = source.label;
        // Each copy starts without placeholder texts; the label-setting action fills them with the label.
        labelVariables = new string?[10];
        anchor = source.anchor;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        labelType = source.labelType;
        variableID = source.variableID;
        useCharacterColour = source.useCharacterColour;
        autoAdjustHeight = source.autoAdjustHeight;
        updateIfEmpty = source.updateIfEmpty;
        showPendingWhileMovingToHotspot = source.showPendingWhileMovingToHotspot;
        itemPropertyID = source.itemPropertyID;
        inventoryPropertyType = source.inventoryPropertyType;
        itemSlotNumber = source.itemSlotNumber;
        linkedJournal = source.linkedJournal;
        linkedInventoryBox = source.linkedInventoryBox;
        // The copy has no text of its own until its first PreDisplay.
        newLabel = "";
        Copy(source);
    }

    public override void SetColor(Color color) => this.color = color;

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        uiText = LinkUIElement<UIText>(canvas);
        AddFontSwitcher(uiText);
        if (uiText != null)
        {
            // Read at linking, because PreDisplay later overwrites the alignment on the canvas
            // text itself.
            defaultAlignment = uiText.Alignment;
        }

        base.LoadStagioUI(menu, canvas);
    }

    public override RectTransform? GetRectTransform(int slot) => uiText == null ? null : uiText.RectTransform;

    public override void SetSpeech(Speech? speech)
    {
        this.speech = speech;
        isDuppingSpeech = true;
    }

    /// <summary>
    /// Empties the text but keeps the speech linked, so the next update can fill the label from it
    /// again. Labels of other kinds are untouched.
    /// </summary>
    public override void ClearSpeech()
    {
        if (labelType is QM_LabelType.DialogueLine or QM_LabelType.DialogueSpeaker)
        {
            newLabel = "";
        }
    }

    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        // Fills the label at once, so that the menu does not come on with the text from its last
        // showing.
        PreDisplay(0, Options.GetLanguage(), false);
    }

    /// <summary>
    /// When there is no latest speech, the old link stays and the label can go on showing the line
    /// that has ended.
    /// </summary>
    public void UpdateSpeechLink()
    {
        if (!isDuppingSpeech && ZovuDededoz.dialog?.GetLatestSpeech() is { } latest)
        {
            speech = latest;
        }
    }

    /// <summary>
    /// Works out the text without changing the label. A Normal label comes back with its {0} marks
    /// unfilled, a hotspot gives the text last shown, and kinds without a case here, such as
    /// DialogueLine, give an empty string.
    /// </summary>
    public override string GetLabel(int slot, int languageNumber)
    {
        switch (labelType)
        {
            case QM_LabelType.Normal:
                return TranslateLabel(label, languageNumber);
            case QM_LabelType.Hotspot:
                return newLabel;
            case QM_LabelType.DialogueSpeaker:
                return ZovuDededoz.dialog?.GetSpeaker(languageNumber) ?? "";
            case QM_LabelType.GlobalVariable:
                return GlobalVariables.GetVariable(variableID) is { } variable ? variable.GetValue(languageNumber) : "";
            case QM_LabelType.ActiveSaveProfile:
                return Engine.IsRunning && ZovuDededoz.options is { } options ? options.GetProfileName(-1, true) : label;
            default:
                return "";
        }
    }

    /// <summary>
    /// A missing item and an item without the property both give an empty string.
    /// </summary>
    public string GetPropertyDisplayValue(int languageNumber, InvItem? item)
    {
        InvVar? property = item?.GetProperty(itemPropertyID);
        return property == null ? "" : property.GetDisplayValue(languageNumber);
    }

    /// <summary>
    /// In the editor the authored label stands in for the live text, and the canvas text is left
    /// alone.
    /// </summary>
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (Engine.IsRunning)
        {
            UpdateLabelText(languageNumber);
        }
        else
        {
            newLabel = label;
        }

        newLabel = DevIver.ConvertTokens(newLabel, languageNumber, null, null);
        if (Engine.IsRunning && uiText != null)
        {
            uiText.Text = newLabel;
            // With useCharacterColour on, the colour set by UpdateSpeechText must survive, so the
            // label's own colour is not applied over it.
            if (!useCharacterColour && color is { } c)
            {
                uiText.Color = c;
            }

            // The word "or" joins the two kinds before && applies, so the speech's own alignment
            // counts for both lines and speakers. Other labels, and speeches without an alignment,
            // use defaultAlignment.
            uiText.Alignment = labelType is QM_LabelType.DialogueLine or QM_LabelType.DialogueSpeaker &&
                               speech?.alignment is { } aligned
                ? aligned
                : defaultAlignment;
            UpdateUIElement(uiText);
        }
    }

    /// <summary>
    /// Sets newLabel from the live source, before token conversion. A source that is missing may
    /// leave the previous text standing, as the cases below show.
    /// </summary>
    public void UpdateLabelText(int languageNumber = 0)
    {
        switch (labelType)
        {
            case QM_LabelType.Normal:
                newLabel = TranslateLabel(label, languageNumber);
                // "Hi {0}" with entry 0 set to "Sam" becomes "Hi Sam". Entries are filled in
                // order, so a {1} inside the value of entry 0 is itself replaced if entry 1 is
                // set.
                for (int i = 0; i < labelVariables.Length && labelVariables[i] is { } value; i++)
                {
                    newLabel = newLabel.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", value,
                        StringComparison.Ordinal);
                }

                break;
            case QM_LabelType.Hotspot:
                UpdateHotspotText();
                break;
            case QM_LabelType.DialogueLine:
            case QM_LabelType.DialogueSpeaker:
                UpdateSpeechText(languageNumber);
                break;
            case QM_LabelType.GlobalVariable:
                if (GlobalVariables.GetVariable(variableID) is { } variable)
                {
                    newLabel = variable.GetValue(languageNumber);
                }
                else
                {
                    // The label keeps its previous text here, as newLabel is not touched.
                    QMDebug.LogWarning("Label element '" + title + "' cannot display Global Variable " +
                                       variableID.ToString(CultureInfo.InvariantCulture) + " as it does not exist!");
                }

                break;
            case QM_LabelType.ActiveSaveProfile:
                if (ZovuDededoz.options is { } options)
                {
                    newLabel = options.GetProfileName(-1, true);
                }

                break;
            case QM_LabelType.InventoryProperty:
                // Cleared first, so that without an inventory the label is blank and does not keep
                // the property of an earlier item.
                newLabel = "";
                RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
                if (inventory != null)
                {
                    InvItem? item = inventoryPropertyType switch
                    {
                        InventoryPropertyType.SelectedItem => inventory.selectedItem,
                        InventoryPropertyType.LastClickedItem => inventory.lastClickedItem,
                        _ => inventory.hoverItem,
                    };
                    newLabel = GetPropertyDisplayValue(languageNumber, item);
                }

                break;
            case QM_LabelType.DocumentTitle:
                // With no document open, the last title stays in the label.
                if (ZovuDededoz.runtimeDocuments?.activeDocument is { } document)
                {
                    newLabel = languageNumber <= 0 || ZovuDededoz.runtimeLanguages == null
                        ? document.title
                        : ZovuDededoz.runtimeLanguages.GetTranslation(document.title, document.titleLineID, languageNumber);
                }

                break;
        }
    }

    private void UpdateHotspotText()
    {
        string text = "";
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // On a touch screen a hotspot is named just while an inventory item is being dragged.
        // Otherwise the label is emptied at once, whatever updateIfEmpty says.
        if (settings != null && settings.inputMethod == InputMethod.TouchScreen &&
            ZovuDededoz.playerInput is not { dragState: DragState.Inventory })
        {
            newLabel = "";
            return;
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        // The name of the hotspot being walked to is used while no item is selected and the cursor
        // ID is -1, or there is no cursor. In other cases the menus supply the label.
        if (showPendingWhileMovingToHotspot && interaction != null && interaction.hotspotMovingTo != null &&
            (ZovuDededoz.playerCursor == null || ZovuDededoz.playerCursor.GetSelectedCursorID() == -1) &&
            ZovuDededoz.runtimeInventory?.selectedItem == null)
        {
            text = interaction.movingToHotspotLabel;
        }

        if (string.IsNullOrEmpty(text))
        {
            text = ZovuDededoz.playerMenus?.GetHotspotLabel() ?? "";
        }

        if (!string.IsNullOrEmpty(text) || updateIfEmpty)
        {
            newLabel = text;
        }
    }

    private void UpdateSpeechText(int languageNumber)
    {
        // A menu that is fading out keeps its last words, so the text does not change or vanish
        // before the fade ends.
        if (parentMenu != null && parentMenu.IsFadingOut())
        {
            return;
        }

        UpdateSpeechLink();
        if (speech == null)
        {
            // Without a speech the label is emptied, unless the speech manager exists and asks for
            // the text to be kept.
            if (ZovuDededoz.speechManager is not { keepTextInBuffer: true })
            {
                newLabel = "";
            }

            return;
        }

        if (labelType == QM_LabelType.DialogueLine)
        {
            string text = speech.displayText;
            // A new line starts with nothing typed out yet; holding the last text then would show the line before.
            if (!string.IsNullOrEmpty(text) || updateIfEmpty || speech != shownSpeech)
            {
                newLabel = WithUnshownRest(speech, text);
                shownSpeech = speech;
            }

            if (useCharacterColour)
            {
                // Kept in a field as well as sent to the canvas text, because Display uses it for
                // the drawn label.
                speechColour = speech.GetColour();
                if (uiText != null)
                {
                    uiText.Color = speechColour;
                }
            }
        }
        else
        {
            string name = speech.GetSpeaker(languageNumber);
            // A line with no speaking character may have no name, and then the empty name must go
            // in, or the previous speaker would seem to say it.
            if (!string.IsNullOrEmpty(name) || updateIfEmpty || speech.GetSpeakingCharacter() == null)
            {
                newLabel = name;
            }
        }
    }

    // The last typed-out text and the label made of it, so that a frame in which no letter is added makes none.
    private string typedText = "";
    private string typedLabel = "";

    // The last line that a dialogue label was sized to, and the same with a blank at each end, which it is sized to:
    // the label is sized in every frame that shows it.
    private string paddedText = "";
    private string paddedLine = "";

    private string Padded(string line)
    {
        // Compares references, not letters, which is cheap enough for each frame. An equal string
        // in another object just causes the padded copy to be built again.
        if (!ReferenceEquals(line, paddedText))
        {
            paddedText = line;
            paddedLine = " " + line + " ";
        }

        return paddedLine;
    }

    /// <summary>
    /// The text of a line being typed out, followed by the rest of the line drawn invisible: the whole line is laid
    /// out from its first letter, so that its words keep their places as it grows instead of sliding as each line
    /// is wrapped and centred again.
    /// </summary>
    private string WithUnshownRest(Speech line, string text)
    {
        string rest = line.UnshownText();
        // Nothing is left to type out, so the text goes back as it is, without the hidden part.
        if (rest.Length == 0)
        {
            return text;
        }

        if (!ReferenceEquals(text, typedText))
        {
            typedText = text;
            // With "Hel" typed and "lo" to come, the label is "Hel", the hiding tag, "lo" and the
            // closing tag. It is built again when text is a different string object, so a change
            // in the rest alone would not be noticed.
            typedLabel = text + DevIver.HiddenTextTag + rest + "</color>";
        }

        return typedLabel;
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        PaintStyle drawStyle = DrawStyle(style);
        drawStyle.WordWrap = true;
        drawStyle.Alignment = anchor;
        if (labelType == QM_LabelType.DialogueLine && Engine.IsRunning)
        {
            if (useCharacterColour)
            {
                drawStyle.TextColor = speechColour;
            }

            // Fits the height to the wrapped text at the current width, for dialogue lines with
            // manual sizing. An empty label keeps its height unless updateIfEmpty is set.
            if ((!string.IsNullOrEmpty(newLabel) || updateIfEmpty) && autoAdjustHeight && sizeType == QM_SizeType.Manual)
            {
                relativeRect = new Rect(relativeRect.X, relativeRect.Y, relativeRect.Width,
                    drawStyle.MeasureHeight(newLabel, relativeRect.Width));
            }
        }

        base.Display(style, slot, zoom, isActive);
        if (zoom < 1f)
        {
            // The font shrinks after the height is measured, since relativeRect is kept unzoomed
            // and ZoomRect scales it when drawing. The cast drops the fraction: size 15 at zoom
            // 0.5 gives 7.
            drawStyle.FontSize = (int)(drawStyle.FontSize * zoom);
        }

        DrawText(ZoomRect(relativeRect, zoom), newLabel, drawStyle, textEffects, outlineSize);
    }

    public override void AutoSize()
    {
        string text = Engine.IsRunning ? newLabel : label;
        switch (labelType)
        {
            case QM_LabelType.ActiveSaveProfile:
                // GetLabel gives the profile name while the engine runs with its options present,
                // and the authored label otherwise.
                AutoSize(GetLabel(0, 0));
                return;
            case QM_LabelType.DialogueLine:
                UpdateSpeechLink();
                if (speech != null)
                {
                    // Sized to the whole line and not to the part typed so far, so the box does
                    // not grow with the letters. Without a speech, the size stays as it is.
                    AutoSize(Padded(speech.FullText));
                }

                return;
        }

        if (string.IsNullOrEmpty(text) && backgroundTexture != null)
        {
            AutoSize(backgroundTexture);
        }
        else if (labelType == QM_LabelType.Normal)
        {
            AutoSize(TranslateLabel(text, Options.GetLanguage()));
        }
        else
        {
            AutoSize(text);
        }
    }

    /// <summary>
    /// A label holds one translatable text, so the index is ignored; lineID is the ID that goes
    /// with it.
    /// </summary>
    public string GetTranslatableString(int index) => label;

    public int GetTranslationID(int index) => lineID;
}
