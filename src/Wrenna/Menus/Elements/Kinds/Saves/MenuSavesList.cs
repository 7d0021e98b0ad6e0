/*
 * Shows saves or importable files in scrolling slots and works out which one each slot stands for.
 * RecalculateSize comes first while the game runs: it decides numSlots and newSaveSlot, clamps
 * offset and empties labels; PreDisplay then fills labels and the canvas slots, and Display draws
 * from labels. Three modes shape the list: fixedOption shows one given ID, allowEmptySlots shows a
 * place for each possible save, and otherwise the existing entries are listed, with a new save
 * entry where there is room. GetOptionID and ByID turn a slot into what SaveSystem is asked for,
 * in drawing and in clicks alike.
 */
namespace QM;

/// <summary>Shows saved-game slots and saves, loads or imports on a click.</summary>
public sealed partial class MenuSavesList : MenuElement
{
    public UISlot[]? uiSlots;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public QM_SaveListType saveListType = QM_SaveListType.Save;
    /// <summary>
    /// Upper limit for numSlots in a list without fixedOption; further entries are reached through
    /// offset.
    /// </summary>
    public int maxSlots = 5;
    public ActionListAsset? actionListOnSave;
    public SaveDisplayType displayType = SaveDisplayType.LabelOnly;
    public Texture2D? blankSlotTexture;
    public string importProductName = "";
    public string importSaveFilename = "";
    public bool checkImportBool;
    public int checkImportVar;
    /// <summary>
    /// Slots stand for save IDs whether or not a save exists there, so gaps remain visible.
    /// fixedOption takes precedence when the slots are counted.
    /// </summary>
    public bool allowEmptySlots;
    public bool fixedOption;
    public int optionToShow = 1;
    public int parameterID = -1;
    public string newSaveText = "New save";
    public bool showNewSaveOption = true;
    /// <summary>
    /// Takes effect only for a fixed Load slot, whose canvas slots PreDisplay hides while the save
    /// does not exist.
    /// </summary>
    public bool hideIfNotValid;
    public bool autoHandle = true;
    public UIHideStyle uiHideStyle = UIHideStyle.DisableObject;
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;
    public bool HideAutoSaves;
    public string[] labels = [];
    /// <summary>
    /// Set by RecalculateSize when a slot offers a new save: the last slot of a list, or the fixed
    /// slot while its ID has no save.
    /// </summary>
    public bool newSaveSlot;
    /// <summary>
    /// The slot last clicked or passed to SetSelected, or -1 for none; cleared whenever the menu
    /// turns on or off.
    /// </summary>
    public int eventSlot = -1;

    public override void Declare()
    {
        base.Declare();
        uiSlots = null;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        anchor = TextAnchor.MiddleCenter;
        saveListType = QM_SaveListType.Save;
        maxSlots = 5;
        actionListOnSave = null;
        displayType = SaveDisplayType.LabelOnly;
        blankSlotTexture = null;
        importProductName = "";
        importSaveFilename = "";
        checkImportBool = false;
        checkImportVar = 0;
        allowEmptySlots = false;
        fixedOption = false;
        optionToShow = 1;
        parameterID = -1;
        newSaveText = "New save";
        showNewSaveOption = true;
        hideIfNotValid = false;
        autoHandle = true;
        uiHideStyle = UIHideStyle.DisableObject;
        linkUIGraphic = LinkUIGraphic.ImageComponent;
        HideAutoSaves = false;
        numSlots = 1;
        isVisible = true;
        isClickable = true;
        slotSize = new Vector2(20f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuSavesList();
        copy.Declare();
        copy.CopySavesList(this, ignoreUnityUI);
        return copy;
    }

    private void CopySavesList(MenuSavesList source, bool ignoreUnityUI)
    {
        // The copy gets canvas slots of its own, or none when Unity UI is ignored, so that it
        // never shares the source's array.
        uiSlots = ignoreUnityUI || source.uiSlots == null ? null : UISlot.CopyAll(source.uiSlots);
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        anchor = source.anchor;
        saveListType = source.saveListType;
        maxSlots = source.maxSlots;
        actionListOnSave = source.actionListOnSave;
        displayType = source.displayType;
        blankSlotTexture = source.blankSlotTexture;
        importProductName = source.importProductName;
        importSaveFilename = source.importSaveFilename;
        checkImportBool = source.checkImportBool;
        checkImportVar = source.checkImportVar;
        allowEmptySlots = source.allowEmptySlots;
        fixedOption = source.fixedOption;
        optionToShow = source.optionToShow;
        parameterID = source.parameterID;
        newSaveText = source.newSaveText;
        showNewSaveOption = source.showNewSaveOption;
        hideIfNotValid = source.hideIfNotValid;
        autoHandle = source.autoHandle;
        uiHideStyle = source.uiHideStyle;
        linkUIGraphic = source.linkUIGraphic;
        HideAutoSaves = source.HideAutoSaves;
        Copy(source);
    }

    public override int MaxSlots => maxSlots;

    /// <summary>
    /// Tells SaveSystem whether to go by the ID or by the position in the list. Positions match IDs
    /// only by chance once saves have gaps, so the two must not be swapped.
    /// </summary>
    private bool ByID => fixedOption || allowEmptySlots;

    /// <summary>
    /// With offset 2, slot 1 gives 3; a fixed element gives optionToShow for any slot.
    /// </summary>
    public int GetOptionID(int slot) => fixedOption ? optionToShow : offset + slot;

    public void SetSelected(int slot)
    {
        eventSlot = slot;
        // A negative slot clears the mark without touching the current UI selection.
        if (slot >= 0)
        {
            ZovuDededoz.playerMenus?.SelectUIElement(GetObjectToSelect(slot));
        }
    }

    /// <summary>
    /// Counts the entries that scrolling ranges over, not the slots on screen. With 4 saves and a
    /// new save entry it returns 5; with allowEmptySlots it returns the maximum number of saves, or
    /// 0 without a settings manager.
    /// </summary>
    public int GetNumFilledSlots()
    {
        if (allowEmptySlots)
        {
            return ZovuDededoz.settingsManager?.defaultMaxSaves ?? 0;
        }

        if (saveListType == QM_SaveListType.Save && newSaveSlot)
        {
            return SaveSystem.GetNumSaves(!HideAutoSaves) + 1;
        }

        return saveListType == QM_SaveListType.Import ? SaveSystem.GetNumImportSlots() : SaveSystem.GetNumSaves(!HideAutoSaves);
    }

    /// <summary>
    /// With 8 entries and 5 slots the list can scroll by 3. The result depends on numSlots and
    /// newSaveSlot, so both must be up to date.
    /// </summary>
    public int GetMaxOffset() => fixedOption || numSlots == 0 ? 0 : Math.Max(0, GetNumFilledSlots() - maxSlots);

    public override bool CanBeShifted(QM_ShiftInventory shiftType)
    {
        if (numSlots == 0 || fixedOption)
        {
            return false;
        }

        return shiftType == QM_ShiftInventory.ShiftPrevious ? offset != 0 : offset < GetMaxOffset();
    }

    // The base scrolling can leave a negative offset when the slots outnumber the saves; slots never address
    // negative save IDs.
    public override void Shift(QM_ShiftInventory shiftType, int amount)
    {
        // A list with unfilled slots has nothing further to show, so it does not scroll.
        if (isVisible && !fixedOption && numSlots >= maxSlots)
        {
            Shift(shiftType, maxSlots, GetNumFilledSlots(), amount);
            offset = Math.Max(0, offset);
        }
    }

    public override void OnMenuTurnOn(Menu menu)
    {
        eventSlot = -1;
        base.OnMenuTurnOn(menu);
    }

    public override void OnMenuTurnOff(Menu menu)
    {
        eventSlot = -1;
        base.OnMenuTurnOff(menu);
    }

    public override void RecalculateSize(MenuSource source)
    {
        if (Engine.IsRunning)
        {
            // Cleared before anything is counted, because GetNumFilledSlots adds an entry for it.
            newSaveSlot = false;
            if (saveListType == QM_SaveListType.Import)
            {
                // The import files must be gathered before they are counted below; -1 is passed
                // when no variable is to be checked.
                SaveSystem.GatherImportFiles(importProductName, importSaveFilename, checkImportBool ? checkImportVar : -1);
            }

            if (fixedOption)
            {
                numSlots = 1;
                if (saveListType == QM_SaveListType.Save)
                {
                    newSaveSlot = !SaveSystem.DoesSaveExist(optionToShow);
                }
            }
            else if (allowEmptySlots)
            {
                numSlots = maxSlots;
            }
            else
            {
                int saves = saveListType == QM_SaveListType.Import
                    ? SaveSystem.GetNumImportSlots()
                    : SaveSystem.GetNumSaves(!HideAutoSaves);
                numSlots = saves;
                int maxSaves = ZovuDededoz.settingsManager?.defaultMaxSaves ?? 0;
                // The new save entry needs both a free save and a free slot. With 3 saves, 5 slots
                // and a maximum of 10 saves, numSlots becomes 4 and slot 3 is the new one; with 5
                // saves no entry is added.
                if (saveListType == QM_SaveListType.Save && showNewSaveOption && saves < maxSaves && numSlots < maxSlots)
                {
                    numSlots++;
                    newSaveSlot = true;
                }

                numSlots = Math.Min(numSlots, maxSlots);
            }

            if (!fixedOption)
            {
                // Done after numSlots and newSaveSlot are settled, since GetMaxOffset reads them.
                // If offset was 3 and 6 saves remain for 5 slots without a new entry, it drops to
                // 1.
                offset = Math.Min(offset, GetMaxOffset());
            }

            labels = new string[numSlots];
            Array.Fill(labels, "");
            ClearSpriteCache(uiSlots);
            if (!isVisible)
            {
                HideAllUISlots();
            }
        }

        // The base builds the rectangle from numSlots, so it has to follow the count.
        base.RecalculateSize(source);
    }

    /// <summary>
    /// Load and Import go straight to the entry's own label; only Save can show the new save text.
    /// lastIsNew is the caller's judgement of whether this slot is the new entry, and it counts
    /// only while newSaveSlot is set.
    /// </summary>
    private string SlotLabel(int slot, bool lastIsNew, int languageNumber)
    {
        int id = GetOptionID(slot);
        if (saveListType != QM_SaveListType.Save)
        {
            return saveListType == QM_SaveListType.Import
                ? SaveSystem.GetImportSlotLabel(offset + slot, id, ByID)
                : SaveSystem.GetSaveSlotLabel(offset + slot, id, ByID);
        }

        if (newSaveSlot)
        {
            if (fixedOption || lastIsNew)
            {
                return TranslateLabel(newSaveText, languageNumber);
            }
        }
        else if (allowEmptySlots && !SaveSystem.DoesSaveExist(id))
        {
            return TranslateLabel(newSaveText, languageNumber);
        }

        return SaveSystem.GetSaveSlotLabel(offset + slot, id, ByID);
    }

    /// <summary>
    /// Goes by position on screen, taking the last slot as the new entry, where PreDisplay compares
    /// the list index with the number of saves.
    /// </summary>
    public override string GetLabel(int slot, int languageNumber) =>
        SlotLabel(slot, slot == numSlots - 1, languageNumber);

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (slot >= labels.Length)
        {
            return;
        }

        if (displayType != SaveDisplayType.ScreenshotOnly)
        {
            // Indexes start at 0, so the one equal to the number of saves lies just past the last
            // save: with 3 saves and offset 0 that is slot 3.
            bool lastIsNew = offset + slot == SaveSystem.GetNumSaves(!HideAutoSaves);
            labels[slot] = SlotLabel(slot, lastIsNew, languageNumber);
        }

        if (!Engine.IsRunning || uiSlots == null || slot >= uiSlots.Length)
        {
            return;
        }

        if (fixedOption && hideIfNotValid && saveListType == QM_SaveListType.Load && !SaveSystem.DoesSaveExist(optionToShow))
        {
            // A limit of 0 hides the whole set, and returning here keeps the call below from
            // showing it again.
            LimitUISlotVisibility(uiSlots, 0, uiHideStyle);
            return;
        }

        LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
        if (displayType != SaveDisplayType.LabelOnly)
        {
            // The blank texture stands in when the entry has no screenshot.
            uiSlots[slot].SetImage(Screenshot(slot) ?? blankSlotTexture);
            if (displayType == SaveDisplayType.ScreenshotOnly)
            {
                return;
            }
        }

        uiSlots[slot].SetText(labels[slot]);
    }

    private Texture2D? Screenshot(int slot) => saveListType == QM_SaveListType.Import
        ? SaveSystem.GetImportSlotScreenshot(offset + slot, GetOptionID(slot), ByID)
        : SaveSystem.GetSaveSlotScreenshot(offset + slot, GetOptionID(slot), ByID);

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        // Changes go to the element's reused copy, so the caller's style keeps its wrapping,
        // alignment and font size.
        PaintStyle drawStyle = DrawStyle(style);
        drawStyle.WordWrap = true;
        Rect r = ZoomRect(GetSlotRectRelative(slot), zoom);
        if (displayType != SaveDisplayType.LabelOnly)
        {
            // Screenshots are read only in a running game; elsewhere the blank texture is the
            // preview, and nothing is drawn if that is missing too.
            Texture2D? picture = (Engine.IsRunning ? Screenshot(slot) : null) ?? blankSlotTexture;
            if (picture != null)
            {
                Paint.Picture(r, picture);
            }

            if (displayType == SaveDisplayType.ScreenshotOnly)
            {
                return;
            }
        }

        drawStyle.Alignment = anchor;
        if (zoom < 1f)
        {
            // The size is cut to a whole number, so 15 at zoom 0.5 becomes 7. Zoom of 1 or more
            // leaves the font as it is.
            drawStyle.FontSize = (int)(drawStyle.FontSize * zoom);
        }

        // Drawn after the picture, so the label lies on top of it.
        DrawText(r, slot < labels.Length ? labels[slot] : "", drawStyle, textEffects, outlineSize);
    }

    public override void AutoSize()
    {
        if (displayType == SaveDisplayType.ScreenshotOnly)
        {
            if (blankSlotTexture != null)
            {
                // The pixel size becomes a percentage of the view: a 160 by 90 texture in a 1600
                // by 900 view gives slots of 10 by 10.
                AutoSize(blankSlotTexture);
            }
            else
            {
                AutoSize("");
            }

            return;
        }

        if (displayType == SaveDisplayType.LabelAndScreenshot && blankSlotTexture != null)
        {
            AutoSize(blankSlotTexture);
            return;
        }

        // Reached for labels, and for both together when there is no blank texture. The sample is
        // the first entry in the list, or the save with ID optionToShow when the slot is fixed.
        AutoSize(SaveSystem.GetSaveSlotLabel(0, optionToShow, fixedOption));
    }

    /// <summary>
    /// The new save text is the only one offered for translation, so the index makes no difference.
    /// </summary>
    public string GetTranslatableString(int index) => newSaveText;

    public int GetTranslationID(int index) => lineID;
}
