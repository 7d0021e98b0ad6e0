/*
 * Shows a conversation's options as a page of slots and runs the option behind a clicked slot.
 * OnMenuTurnOn picks the conversation and sets the offset, the index of the first option shown;
 * RecalculateSize then reads the options into labels, icons and chosens. PreDisplay passes these
 * arrays to linked UI slots, while Display paints them directly. The arrays are indexed by slot,
 * so option index is offset plus slot, except with fixedOption, where one slot shows optionToShow.
 * Changes in the conversation reach the arrays only through another RecalculateSize.
 */
namespace QM;

/// <summary>Lists the options of a conversation in slots, with text, icon or both; a click runs the option.</summary>
public sealed class MenuDialogList : MenuElement
{
    public UISlot[]? uiSlots;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public ConversationDisplayType displayType = ConversationDisplayType.TextOnly;
    public Texture2D? testIcon;
    public TextAnchor anchor = TextAnchor.MiddleLeft;
    public bool fixedOption;
    /// <summary>
    /// Counts from 1, unlike the conversation's own option indexes; methods subtract 1 before using
    /// it as an index.
    /// </summary>
    public int optionToShow = 1;
    public int maxSlots = 10;
    public bool markAlreadyChosen;
    public Color alreadyChosenFontColour = Color.White;
    public Color alreadyChosenFontHighlightedColour = Color.White;
    public bool showIndexNumbers;
    public UIHideStyle uiHideStyle = UIHideStyle.DisableObject;
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;
    public bool resetOffsetWhenRestart = true;
    /// <summary>
    /// Chosen in OnMenuTurnOn and kept until the menu turns on again, so it can differ from the
    /// player's active conversation in between.
    /// </summary>
    public Conversation? linkedConversation;
    public Conversation? overrideConversation;
    /// <summary>
    /// Total options in the conversation, not the number on show; numSlots holds that and is capped
    /// at maxSlots.
    /// </summary>
    public int numOptions;
    public string[] labels = [];
    public CursorIconBase?[] icons = [];
    public bool[] chosens = [];

    public Conversation? OverrideConversation
    {
        set => overrideConversation = value;
    }

    public override int MaxSlots => maxSlots;

    public override void Declare()
    {
        base.Declare();
        uiSlots = null;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        displayType = ConversationDisplayType.TextOnly;
        testIcon = null;
        anchor = TextAnchor.MiddleLeft;
        fixedOption = false;
        optionToShow = 1;
        maxSlots = 10;
        markAlreadyChosen = false;
        alreadyChosenFontColour = Color.White;
        alreadyChosenFontHighlightedColour = Color.White;
        showIndexNumbers = false;
        uiHideStyle = UIHideStyle.DisableObject;
        linkUIGraphic = LinkUIGraphic.ImageComponent;
        resetOffsetWhenRestart = true;
        // There are no slots until RecalculateSize has a conversation to count.
        numSlots = 0;
        isVisible = true;
        isClickable = true;
        slotSize = new Vector2(20f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuDialogList();
        copy.Declare();
        copy.CopyDialogList(this, ignoreUnityUI);
        return copy;
    }

    /// <summary>
    /// The linked conversation, icons and chosen flags are not copied, as OnMenuTurnOn and
    /// RecalculateSize set them. Labels go into a new array, so refilling one element leaves the
    /// other's text alone.
    /// </summary>
    private void CopyDialogList(MenuDialogList source, bool ignoreUnityUI)
    {
        uiSlots = ignoreUnityUI || source.uiSlots == null ? null : UISlot.CopyAll(source.uiSlots);
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        displayType = source.displayType;
        testIcon = source.testIcon;
        anchor = source.anchor;
        fixedOption = source.fixedOption;
        optionToShow = source.optionToShow;
        maxSlots = source.maxSlots;
        markAlreadyChosen = source.markAlreadyChosen;
        alreadyChosenFontColour = source.alreadyChosenFontColour;
        alreadyChosenFontHighlightedColour = source.alreadyChosenFontHighlightedColour;
        showIndexNumbers = source.showIndexNumbers;
        uiHideStyle = source.uiHideStyle;
        linkUIGraphic = source.linkUIGraphic;
        resetOffsetWhenRestart = source.resetOffsetWhenRestart;
        labels = [.. source.labels];
        Copy(source);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        LinkUISlots(menu, canvas, uiSlots, linkUIGraphic, alsoEach: (slot, _) => AddFontSwitcher(slot.uiText));
        base.LoadStagioUI(menu, canvas);
    }

    /// <summary>
    /// Returns the text prepared by RecalculateSize, whatever language is asked for, and an empty
    /// string for a slot outside the array.
    /// </summary>
    public override string GetLabel(int slot, int languageNumber) =>
        slot >= 0 && slot < labels.Length ? labels[slot] : "";

    /// <summary>
    /// With icons only, the option's text is not drawn in the slot, so it is offered as the hotspot
    /// label instead.
    /// </summary>
    public override string GetHotspotLabelOverride(int slot, int languageNumber) =>
        displayType == ConversationDisplayType.IconOnly ? GetLabel(slot, languageNumber) : "";

    /// <summary>
    /// Adds the offset to turn a slot into an option index: with offset 2, slot 0 gives option 2.
    /// </summary>
    public ButtonDialog? GetDialogueOption(int slot) =>
        linkedConversation == null ? null : linkedConversation.GetOption(offset + slot);

    /// <summary>
    /// Going back needs a nonzero offset; going on needs options past the current page. With 12
    /// options and 10 slots, offset 0 gives 10 &lt; 12 and can move on, while offset 2 gives 12
    /// &lt; 12 and cannot.
    /// </summary>
    public override bool CanBeShifted(QM_ShiftInventory shiftType)
    {
        if (numSlots == 0)
        {
            return false;
        }

        return shiftType == QM_ShiftInventory.ShiftPrevious ? offset != 0 : offset + maxSlots < numOptions;
    }

    /// <summary>
    /// Scrolls only when the page is full; with fewer slots in use than maxSlots, all options
    /// already fit.
    /// </summary>
    public override void Shift(QM_ShiftInventory shiftType, int amount)
    {
        if (isVisible && numSlots >= maxSlots)
        {
            Shift(shiftType, maxSlots, numOptions, amount);
        }
    }

    /// <summary>
    /// The caller passes a number counted from 1, so the first option becomes "1. " followed by its
    /// label.
    /// </summary>
    public string AddIndexNumber(string label, int i) =>
        showIndexNumbers ? i.ToString(CultureInfo.InvariantCulture) + ". " + label : label;

    public override UISelectable? GetSelectable(int slotIndex) => UISlotAt(uiSlots, slotIndex)?.uiButton;

    public override RectTransform? GetRectTransform(int slot) => UISlotAt(uiSlots, slot)?.GetRectTransform();

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(GetSelectable(slotIndex));

    /// <summary>
    /// The slot selected last wins over the requested one, with -1 meaning none. Returns null when
    /// saved navigations exist or the slot has no button.
    /// </summary>
    public override SceneObject? GetObjectToSelect(int slotIndex)
    {
        UISelectable? button = GetSelectable(lastSelectedSlot != -1 ? lastSelectedSlot : slotIndex);
        return button == null || SavedNavigations != null ? null : button.SceneObject;
    }

    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);

    public override void HideAllUISlots() => LimitUISlotVisibility(uiSlots, 0, uiHideStyle);

    /// <summary>
    /// An override conversation takes precedence over the player's active one. The offset goes back
    /// to 0 for a different conversation, or on each opening when resetOffsetWhenRestart is set;
    /// otherwise the old scroll position is kept and only pulled back into range.
    /// </summary>
    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        Conversation? previous = linkedConversation;
        linkedConversation = overrideConversation != null ? overrideConversation : ZovuDededoz.playerInput?.activeConversation;
        if (linkedConversation != previous || resetOffsetWhenRestart)
        {
            offset = 0;
        }

        if (!fixedOption && linkedConversation != null)
        {
            PullBackOffset(linkedConversation.GetCount());
        }
    }

    /// <summary>
    /// Keeps the last page full and the offset at zero or more. With 12 options, 10 slots and
    /// offset 5, 15 exceeds 12 and the offset becomes 2. With 3 options and 10 slots the first step
    /// gives -7, which the second raises to 0. It relies on numSlots, so that must be current for
    /// an exact result.
    /// </summary>
    private void PullBackOffset(int count)
    {
        if (offset + numSlots > count)
        {
            offset = count - numSlots;
        }

        if (offset < 0)
        {
            offset = 0;
        }
    }

    /// <summary>
    /// Outside a running game the slot count and arrays stay as they are, since there is no
    /// conversation to read. The base call comes last so that it works with the new numSlots.
    /// </summary>
    public override void RecalculateSize(MenuSource source)
    {
        if (Engine.IsRunning)
        {
            if (linkedConversation == null)
            {
                numSlots = 0;
                numOptions = 0;
            }
            else
            {
                numOptions = linkedConversation.GetCount();
                if (fixedOption)
                {
                    FillFixedOption(linkedConversation);
                }
                else
                {
                    FillOptions(linkedConversation, source);
                }
            }

            // The icons have just been replaced, so sprites cached in the slots no longer belong
            // to them.
            ClearSpriteCache(uiSlots);
        }

        if (!isVisible)
        {
            HideAllUISlots();
        }

        base.RecalculateSize(source);
    }

    /// <summary>
    /// Sets numSlots first, because PullBackOffset depends on it; afterwards offset + i stays below
    /// numOptions for each slot filled.
    /// </summary>
    private void FillOptions(Conversation conversation, MenuSource source)
    {
        numSlots = Math.Min(numOptions, maxSlots);
        // Pulled back before the slots are filled, so that each slot names the option its click runs.
        PullBackOffset(numOptions);
        labels = new string[numSlots];
        icons = new CursorIconBase?[numSlots];
        chosens = new bool[numSlots];
        for (int i = 0; i < numSlots; i++)
        {
            int n = offset + i;
            // The number shown is the option's place in the whole conversation, not on the page:
            // with offset 2, the first slot shows 3.
            labels[i] = AddIndexNumber(conversation.GetOptionName(n), n + 1);
            icons[i] = CopyIcon(conversation.GetOptionIcon(n));
            chosens[i] = conversation.OptionHasBeenChosen(n);
        }

        if (markAlreadyChosen && source != MenuSource.Quillmere && uiSlots != null)
        {
            // Goes through all linked slots, not just the filled ones, so a slot that showed a
            // chosen option before scrolling gets its normal colour back.
            for (int i = 0; i < uiSlots.Length; i++)
            {
                if (i < numSlots && chosens[i])
                {
                    uiSlots[i].SetColour(alreadyChosenFontColour);
                }
                else
                {
                    uiSlots[i].RestoreColour();
                }
            }
        }
    }

    /// <summary>
    /// Shows the one option numbered optionToShow, so 3 reads index 2. A number below 1 or above
    /// the option count leaves no slots and empty arrays, which hides the element's linked slots in
    /// PreDisplay.
    /// </summary>
    private void FillFixedOption(Conversation conversation)
    {
        if (optionToShow > numOptions || optionToShow < 1)
        {
            numSlots = 0;
            labels = [];
            icons = [];
            chosens = [];
            return;
        }

        int n = optionToShow - 1;
        numSlots = 1;
        labels = [AddIndexNumber(conversation.GetOptionName(n), optionToShow)];
        icons = [CopyIcon(conversation.GetOptionIcon(n))];
        chosens = [conversation.OptionHasBeenChosen(n)];
    }

    /// <summary>
    /// Gives each slot an icon object of its own instead of the conversation's. An option without
    /// an icon yields null, which the drawing code checks for.
    /// </summary>
    private static CursorIconBase? CopyIcon(CursorIconBase? source)
    {
        if (source == null)
        {
            return null;
        }

        var copy = new CursorIconBase();
        copy.Copy(source);
        return copy;
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // A fixed option fills just the first slot, whatever slot is asked for.
        if (fixedOption)
        {
            slot = 0;
        }

        if (!Engine.IsRunning || uiSlots == null || slot >= uiSlots.Length)
        {
            return;
        }

        // Hides linked slots beyond those in use, for example the last 7 of 10 when 3 options are
        // shown.
        LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
        if (displayType != ConversationDisplayType.TextOnly)
        {
            // The icon array can be shorter than the linked slots; a missing icon passes null, so
            // the slot does not keep an earlier option's picture.
            CursorIconBase? icon = slot < icons.Length ? icons[slot] : null;
            uiSlots[slot].SetImageAsSprite(icon?.GetAnimatedSprite(isActive));
        }

        if (displayType != ConversationDisplayType.IconOnly)
        {
            uiSlots[slot].SetText(GetLabel(slot, languageNumber));
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        if (fixedOption)
        {
            slot = 0;
        }

        PaintStyle drawStyle = DrawStyle(style);
        drawStyle.WordWrap = true;
        drawStyle.Alignment = anchor;
        // Both branches set the colour, so an option not yet chosen is painted in the normal or
        // highlighted font colour.
        if (markAlreadyChosen)
        {
            bool chosen = slot < chosens.Length && chosens[slot];
            drawStyle.TextColor = chosen
                ? isActive ? alreadyChosenFontHighlightedColour : alreadyChosenFontColour
                : isActive ? fontHighlightColor : fontColor;
        }

        // Only zooming out changes the font here, and the result is cut to a whole number: size 15
        // at zoom 0.5 becomes 7.
        if (zoom < 1f)
        {
            drawStyle.FontSize = (int)(drawStyle.FontSize * zoom);
        }

        Rect r = ZoomRect(GetSlotRectRelative(slot), zoom);
        if (displayType == ConversationDisplayType.TextOnly)
        {
            DrawText(r, GetLabel(slot, 0), drawStyle, textEffects, outlineSize);
            return;
        }

        CursorIconBase? icon = slot < icons.Length ? icons[slot] : null;
        // The option's own icon is used only in a running game; testIcon stands in when there is
        // none or it has no texture.
        if (Engine.IsRunning && icon?.texture != null)
        {
            icon.DrawAsInteraction(r, isActive);
        }
        else if (testIcon != null)
        {
            Paint.Picture(r, testIcon);
        }

        Paint.Box(r, "", drawStyle);
    }

    /// <summary>
    /// Clicks count only while the game is showing dialogue options; in other states even the base
    /// handling is skipped.
    /// </summary>
    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (ZovuDededoz.stateHandler is not { gameState: GameState.DialogOptions })
        {
            return;
        }

        SaveLastClicked(menu, slot);
        Conversation? active = ZovuDededoz.playerInput?.activeConversation;
        // With an override, the linked conversation must still be that override; without one, the
        // player must have some active conversation. If the test fails no option runs, but the
        // base click handling still follows.
        if (linkedConversation != null &&
            (overrideConversation != null ? linkedConversation == overrideConversation : active != null))
        {
            linkedConversation.RunOption(fixedOption ? optionToShow - 1 : offset + slot, false, false);
        }

        base.ProcessClick(menu, slot, mouseState);
    }

    /// <summary>
    /// Sizes text by a fixed sample, so the result does not depend on the options currently loaded.
    /// </summary>
    public override void AutoSize()
    {
        if (displayType == ConversationDisplayType.IconOnly && testIcon != null)
        {
            AutoSize(testIcon);
        }
        else
        {
            AutoSize("Dialogue option 0");
        }
    }
}
