/*
 * Lists options profiles in scrolling slots and switches to the one clicked. While the game runs,
 * RecalculateSize has to come first: it sets numSlots, clamps offset and rebuilds labels, which
 * PreDisplay fills from GetLabel for Display to draw or the linked canvas slots to show. Labels,
 * clicks and the action list parameter address a profile by the same index, offset + slot, so a
 * change to one must be made to the others. With fixedOption on, the element is a single slot
 * bound to the profile ID in optionToShow and does not scroll.
 */
namespace QM;

/// <summary>Shows the options profiles and switches to the one clicked.</summary>
public sealed class MenuProfilesList : MenuElement
{
    public UISlot[]? uiSlots;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>
    /// Upper limit for numSlots while the game runs; profiles beyond it are reached by raising
    /// offset.
    /// </summary>
    public int maxSlots = 5;
    public ActionListAsset? actionListOnClick;
    public bool showActive = true;
    public UIHideStyle uiHideStyle = UIHideStyle.DisableObject;
    /// <summary>
    /// When off, a click switches nothing itself and only runs the action list.
    /// </summary>
    public bool autoHandle = true;
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;
    public bool fixedOption;
    public int optionToShow;
    public int parameterID = -1;
    /// <summary>
    /// One text per slot, emptied by RecalculateSize and filled by PreDisplay; its length is the
    /// bound that PreDisplay and Display check.
    /// </summary>
    public string[] labels = [];

    /// <summary>
    /// The base defaults are set first, so the values this kind needs, such as one clickable slot,
    /// are the ones that remain.
    /// </summary>
    public override void Declare()
    {
        base.Declare();
        uiSlots = null;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        anchor = TextAnchor.MiddleCenter;
        maxSlots = 5;
        actionListOnClick = null;
        showActive = true;
        uiHideStyle = UIHideStyle.DisableObject;
        autoHandle = true;
        linkUIGraphic = LinkUIGraphic.ImageComponent;
        fixedOption = false;
        optionToShow = 0;
        parameterID = -1;
        numSlots = 1;
        isVisible = true;
        isClickable = true;
        slotSize = new Vector2(20f, 5f);
    }

    /// <summary>
    /// The copy's labels are not taken over; they stay empty until its own RecalculateSize runs.
    /// </summary>
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuProfilesList();
        copy.Declare();
        copy.CopyProfilesList(this, ignoreUnityUI);
        return copy;
    }

    private void CopyProfilesList(MenuProfilesList source, bool ignoreUnityUI)
    {
        // The canvas slots are copied rather than shared, and left out entirely when the caller
        // ignores Unity UI.
        uiSlots = ignoreUnityUI || source.uiSlots == null ? null : UISlot.CopyAll(source.uiSlots);
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        anchor = source.anchor;
        maxSlots = source.maxSlots;
        actionListOnClick = source.actionListOnClick;
        showActive = source.showActive;
        uiHideStyle = source.uiHideStyle;
        autoHandle = source.autoHandle;
        linkUIGraphic = source.linkUIGraphic;
        fixedOption = source.fixedOption;
        optionToShow = source.optionToShow;
        parameterID = source.parameterID;
        Copy(source);
    }

    public override int MaxSlots => maxSlots;

    public override string GetLabel(int slot, int languageNumber)
    {
        // Outside a running game no profiles are read, so a placeholder shows the fixed ID or the
        // slot number, such as "Profile 2" for slot 2.
        if (!Engine.IsRunning)
        {
            return fixedOption
                ? "Profile ID " + optionToShow.ToString(CultureInfo.InvariantCulture)
                : "Profile " + slot.ToString(CultureInfo.InvariantCulture);
        }

        Options? options = ZovuDededoz.options;
        if (options == null)
        {
            return "";
        }

        // The index counts from the scroll position: with offset 2, slot 1 asks for index 3.
        // showActive goes along because leaving out the active profile changes what an index
        // refers to.
        return fixedOption ? options.GetProfileIDName(optionToShow) : options.GetProfileName(offset + slot, showActive);
    }

    public int GetMaxOffset()
    {
        if (fixedOption)
        {
            return 0;
        }

        int profiles = Options.GetNumProfiles();
        // Leaving out the active profile makes the list one shorter. With 8 profiles and 5 slots
        // the limit is 3, or 2 when the active one is hidden; with fewer profiles than slots it is
        // held at 0.
        return Math.Max(0, showActive ? profiles - maxSlots : profiles - maxSlots - 1);
    }

    public override bool CanBeShifted(QM_ShiftInventory shiftType)
    {
        if (numSlots == 0 || fixedOption)
        {
            return false;
        }

        return shiftType == QM_ShiftInventory.ShiftPrevious ? offset != 0 : offset < GetMaxOffset();
    }

    public override void Shift(QM_ShiftInventory shiftType, int amount)
    {
        // Scrolling needs a full set of slots. A shorter list already shows all it has, and the
        // base would compute a negative offset from it.
        if (isVisible && !fixedOption && numSlots >= maxSlots)
        {
            Shift(shiftType, maxSlots, Options.GetNumProfiles(), amount);
        }
    }

    public override void RecalculateSize(MenuSource source)
    {
        if (Engine.IsRunning)
        {
            if (fixedOption)
            {
                numSlots = 1;
            }
            else
            {
                int profiles = Options.GetNumProfiles();
                // With 3 profiles, 5 slots and the active one hidden this gives 2; the next line
                // turns the -1 of an empty list into 0, as the array below cannot have a negative
                // length.
                numSlots = Math.Min(showActive ? profiles : profiles - 1, maxSlots);
                numSlots = Math.Max(0, numSlots);
                // Profiles may have gone since the last call, so an offset past the new end is
                // pulled back.
                offset = Math.Min(offset, GetMaxOffset());
            }

            labels = new string[numSlots];
            Array.Fill(labels, "");
            if (!isVisible)
            {
                HideAllUISlots();
            }
        }

        // Runs last because the base multiplies the slot size by numSlots to get the element's
        // rectangle.
        base.RecalculateSize(source);
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        // Before the first RecalculateSize labels is empty, so a slot without an entry is skipped
        // instead of failing.
        if (slot >= labels.Length)
        {
            return;
        }

        labels[slot] = GetLabel(slot, languageNumber);
        if (Engine.IsRunning && uiSlots != null && slot < uiSlots.Length)
        {
            LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
            uiSlots[slot].SetText(labels[slot]);
        }
    }

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        // The returned style is the element's own reused copy, so changing it leaves the caller's
        // style alone, but it must not be kept after this call.
        PaintStyle drawStyle = TextStyle(style, anchor, zoom, wordWrap: true);

        Rect r = ZoomRect(GetSlotRectRelative(slot), zoom);
        DrawText(r, slot < labels.Length ? labels[slot] : "", drawStyle, textEffects, outlineSize);
    }

    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Cutscene)
        {
            return;
        }

        SaveLastClicked(menu, slot);
        // Stays true when autoHandle is off, so the action list runs without a switch; otherwise
        // it runs only if the switch succeeds, and missing options count as failure.
        bool switched = true;
        if (autoHandle)
        {
            Options? options = ZovuDededoz.options;
            switched = options != null &&
                       (fixedOption ? options.SwitchProfileID(optionToShow) : options.SwitchProfile(offset + slot, showActive));
        }

        if (switched)
        {
            DevIver.RunActionListAsset(actionListOnClick, parameterID, fixedOption ? optionToShow : offset + slot);
        }

        // Reached even when the switch failed; only a cutscene stops the click before this point.
        base.ProcessClick(menu, slot, mouseState);
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        LinkUISlots(menu, canvas, uiSlots, linkUIGraphic);
        base.LoadStagioUI(menu, canvas);
    }

    // Each slot selects its own button (not the first slot's).
    public override SceneObject? GetObjectToSelect(int slotIndex) =>
        (UISlotAt(uiSlots, slotIndex)?.uiButton).Live() is { } button ? button.SceneObject : null;

    public override RectTransform? GetRectTransform(int slot) => UISlotAt(uiSlots, slot)?.GetRectTransform();

    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(UISlotAt(uiSlots, slotIndex)?.uiButton);

    public override void HideAllUISlots() => LimitUISlotVisibility(uiSlots, 0, uiHideStyle);

    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);

    /// <summary>
    /// One slotSize serves all the slots, so the first slot's text decides it and longer names
    /// further down do not widen them.
    /// </summary>
    public override void AutoSize() => AutoSize(GetLabel(0, 0));
}
