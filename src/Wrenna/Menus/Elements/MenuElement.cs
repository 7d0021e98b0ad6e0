/*
 * Holds the state common to menu elements and default behaviour that element kinds override. An
 * element gets its defaults from Declare, may take another's settings through Copy, and is tied to
 * its menu by Initialise and, for canvas menus, LoadStagioUI. While its menu is on,
 * HandleTransition is subscribed to the menu's transition event if there is a canvas group, and it
 * drives fades begun by Show or Hide. Clicks end in ProcessClick, which raises the shared click
 * event. Visibility should change through IsVisible, as that keeps navigation and listeners
 * informed.
 */
namespace QM;

/// <summary>
/// The base of every menu element kind: identity, slot geometry and sizing, own-drawn fonts and colours,
/// sounds, cursor changes, visibility with canvas-group fades, scrolling, navigation and the click pipeline.
/// </summary>
[ContentKind]
public abstract partial class MenuElement : IContentCreated
{
    public int ID;
    public string title = "Element";
    public Vector2 slotSize;
    public QM_SizeType sizeType = QM_SizeType.Automatic;
    public QM_PositionType2 positionType = QM_PositionType2.Aligned;
    public float slotSpacing;
    /// <summary>
    /// Key of the label's translation, passed to the language service by TranslateLabel; -1 is the
    /// starting value.
    /// </summary>
    public int lineID = -1;
    public string alternativeInputButton = "";
    public int navigationOrder;
    public int lastSelectedSlot = -1;
    public bool dontSaveLastClickedOnNextClick;
    public Font? font;
    public float fontScaleFactor = 60f;
    public Color fontColor = Color.White;
    public Color fontHighlightColor = Color.White;
    public bool isVisible = true;
    public bool isClickable;
    public ElementOrientation orientation = ElementOrientation.Vertical;
    public int gridWidth = 3;
    public Texture2D? backgroundTexture;
    public bool singleSlotBackgrounds;
    public Texture2D? highlightTexture;
    public AudioClip? hoverSound;
    public AudioClip? clickSound;
    public bool changeCursor;
    public bool changeWhenPaused;
    public bool changeWaitCursor;
    public int cursorID;
    public int cursorWaitID;
    public int linkedUiID;
    public int offset;
    public string idString = "0";
    public Vector2 dragOffset = Vector2.Zero;
    public CanvasGroup? canvasGroup;
    /// <summary>
    /// Measured against Time.RealTime, the same clock that HandleTransition reads, so both have to
    /// change together.
    /// </summary>
    public float fadeStartTime;
    public float fadeTime = 10f;
    public bool isFading;
    public bool isFadingOut;
    public Menu? parentMenu;
    public Rect relativeRect;
    public Vector2 relativePosition;
    public int numSlots;
    /// <summary>
    /// Null means navigation is not disabled at present. Otherwise it has one entry per slot, and a
    /// null entry marks a slot that had no selectable when navigation was disabled.
    /// </summary>
    public UINavigation?[]? SavedNavigations;

    public string IDString => idString;

    public Menu? ParentMenu => parentMenu;

    /// <summary>
    /// The base has no more slots than it shows. DisableNavigation sizes its saved array by this
    /// value, so an override also decides how many slots are covered there.
    /// </summary>
    public virtual int MaxSlots => numSlots;

    public bool IsVisible
    {
        get => isVisible;
        set
        {
            // Setting the same value again is silent, which lets HandleTransition assign true on
            // each step of a fade without repeated events.
            if (isVisible == value)
            {
                return;
            }

            isVisible = value;
            // The field is already updated here and the navigation order is rebuilt before the
            // event, so listeners see both in their new state.
            ZovuDededoz.playerMenus?.UpdateNavigationOrder();
            ZovuDededoz.eventManager?.Call_OnMenuElementChangeVisibility(this);
        }
    }

    public bool IsNavigateable
    {
        get
        {
            // A menu behind the one in front still lets through an element ranked as high as the front.
            if (parentMenu != null && parentMenu.IsNavigateable)
            {
                return true;
            }

            // Without a menus service there is no order to compare with, so the element counts as
            // navigable. Otherwise equal rank is enough: with a current order of 2, an element of
            // order 2 passes and one of order 1 does not.
            PlayerMenus? menus = ZovuDededoz.playerMenus;
            return menus == null || navigationOrder >= menus.currentNavigationOrder;
        }
    }

    /// <summary>
    /// Replaces the values set by the field initialisers where it names them, for example
    /// fontScaleFactor becomes 2 and not 60. It writes isVisible directly, so no event is raised.
    /// </summary>
    public virtual void Declare()
    {
        isVisible = true;
        isClickable = false;
        title = "Element";
        lineID = -1;
        fontScaleFactor = 2f;
        fontColor = Color.White;
        fontHighlightColor = Color.White;
        orientation = ElementOrientation.Vertical;
        gridWidth = 3;
        sizeType = QM_SizeType.Automatic;
        positionType = QM_PositionType2.Aligned;
        alternativeInputButton = "";
        navigationOrder = 0;
    }

    /// <summary>An element written in content starts from the same defaults as one made in code.</summary>
    void IContentCreated.WhenCreated() => Declare();

    /// <summary>A new element of the same kind, declared and copied from this one.</summary>
    public abstract MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI);

    /// <summary>
    /// Copies settings, not runtime state: parent menu, canvas group, running fade, last selected
    /// slot and saved navigation stay as they are on this element. Textures, sounds and the font
    /// are shared by reference. A new setting has to be added here, or duplicates will lose it.
    /// </summary>
    public virtual void Copy(MenuElement element)
    {
        linkedUiID = element.linkedUiID;
        ID = element.ID;
        title = element.title;
        slotSize = element.slotSize;
        sizeType = element.sizeType;
        positionType = element.positionType;
        relativeRect = element.relativeRect;
        numSlots = element.numSlots;
        lineID = element.lineID;
        slotSpacing = element.slotSpacing;
        font = element.font;
        fontScaleFactor = element.fontScaleFactor;
        fontColor = element.fontColor;
        fontHighlightColor = element.fontHighlightColor;
        highlightTexture = element.highlightTexture;
        // Assigned to the field, so copying raises no visibility event and does not touch the
        // navigation order.
        isVisible = element.isVisible;
        isClickable = element.isClickable;
        orientation = element.orientation;
        gridWidth = element.gridWidth;
        backgroundTexture = element.backgroundTexture;
        singleSlotBackgrounds = element.singleSlotBackgrounds;
        hoverSound = element.hoverSound;
        clickSound = element.clickSound;
        relativePosition = element.relativePosition;
        changeCursor = element.changeCursor;
        changeWaitCursor = element.changeWaitCursor;
        changeWhenPaused = element.changeWhenPaused;
        cursorID = element.cursorID;
        cursorWaitID = element.cursorWaitID;
        alternativeInputButton = element.alternativeInputButton;
        navigationOrder = element.navigationOrder;
        // A drag in progress belongs to the source element, so the copy starts undragged.
        dragOffset = Vector2.Zero;
        // Derived from the ID copied above, so it must follow that assignment. The invariant
        // culture keeps the text the same on every system.
        idString = ID.ToString(CultureInfo.InvariantCulture);
    }

    public virtual void Initialise(Menu menu) => parentMenu = menu;

    /// <summary>
    /// The canvas group is optional, hence the lookup that gives no warning; without one, fades are
    /// skipped and visibility changes at once.
    /// </summary>
    public virtual void LoadStagioUI(Menu menu, Canvas canvas) => canvasGroup = TryLinkUIElement<CanvasGroup>(canvas);

    /// <summary>
    /// Does nothing here, but AddFontSwitcher subscribes it to the switcher's colour event; being
    /// virtual, the override of the element kind is what receives the colour.
    /// </summary>
    public virtual void SetColor(Color color)
    {
    }

    /// <summary>The base click: the click sound on the scene's default sound, then the click event.</summary>
    public virtual void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        // Sound needs both a clip and scene settings; when either is missing, the click event
        // below is still raised.
        if (clickSound != null)
        {
            SceneSettings? scene = ZovuDededoz.sceneSettings;
            if (scene != null)
            {
                if (scene.defaultSound != null)
                {
                    scene.defaultSound.ChangeRelativeVolume(1f, 0f);
                }

                scene.PlayDefaultSound(clickSound, false);
            }
        }

        ZovuDededoz.eventManager?.Call_OnMenuElementClick(menu, this, slot, (int)mouseState);
    }

    public virtual void ProcessContinuousClick(Menu menu, MouseState mouseState)
    {
    }

    public virtual SceneObject? GetObjectToSelect(int slotIndex) => null;

    public virtual RectTransform? GetRectTransform(int slot) => null;

    public virtual void SetSpeech(Speech? speech)
    {
    }

    public virtual void ClearSpeech()
    {
    }

    public virtual string GetLabel(int slot, int languageNumber) => "";

    public virtual bool IsSelectedByEventSystem(int slotIndex) => false;

    public virtual bool IsSelectable(int slotIndex) => true;

    public virtual void HideAllUISlots()
    {
    }

    public virtual string GetHotspotLabelOverride(int slot, int languageNumber) => "";

    public virtual void PreDisplay(int slot, int languageNumber, bool isActive)
    {
    }

    /// <summary>Draws the background texture, once per slot or once behind the whole element.</summary>
    public virtual void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        if (backgroundTexture == null)
        {
            return;
        }

        if (singleSlotBackgrounds)
        {
            // Called once per slot, so each slot draws its own picture.
            Paint.Picture(ZoomRect(GetSlotRectRelative(slot), zoom), backgroundTexture);
        }
        else if (slot == 0)
        {
            Paint.Picture(ZoomRect(relativeRect, zoom), backgroundTexture);
        }
    }

    public virtual void HandleTransition(Menu menu)
    {
        if (isFading)
        {
            // Keeps the element visible for the whole fade, also when fading out; the last step
            // then sets it to false in UpdateProgression.
            IsVisible = true;
            // Elapsed share of the fade: started at 10, lasting 0.5 and now at 10.2 gives 0.4. The
            // clamp makes a late frame land exactly on 1, which ends the fade. ActivateFade starts
            // fades only with a positive time, so the divisor is not zero.
            UpdateProgression(Math.Clamp((Time.RealTime - fadeStartTime) / fadeTime, 0f, 1f));
        }
    }

    public virtual void DrawOutline(bool isSelected, Menu menu)
    {
        // At least one pass, so that an element without slots still gets an outline.
        for (int slot = 0; slot < Math.Max(1, numSlots); slot++)
        {
            Rect r = menu.GetRectAbsolute(GetSlotRectRelative(slot));
            Color colour = slot == 0 ? (isSelected ? Color.Red : Color.Yellow) : Color.Blue;
            Paint.Line(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), colour);
            Paint.Line(new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), colour);
            Paint.Line(new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax), colour);
            Paint.Line(new Vector2(r.X, r.YMax), new Vector2(r.X, r.Y), colour);
        }
    }

    /// <summary>
    /// The base only logs a warning, so kinds that scroll must override this method.
    /// </summary>
    public virtual void Shift(QM_ShiftInventory shiftType, int amount) =>
        QMDebug.LogWarning("The MenuElement " + title + " cannot be 'Shifted'");

    public virtual bool CanBeShifted(QM_ShiftInventory shiftType) => true;

    public virtual void SetUIInteractableState(bool state)
    {
    }

    public virtual AudioClip? GetHoverSound(int slot) => hoverSound;

    public virtual void OnMenuTurnOn(Menu menu)
    {
        parentMenu = menu;
        if (canvasGroup != null)
        {
            // Removing before adding leaves exactly one subscription even if the menu is turned on
            // twice, so a fade is not advanced twice per transition.
            menu.OnHandleTransition -= HandleTransition;
            menu.OnHandleTransition += HandleTransition;
        }
    }

    public virtual void OnMenuTurnOff(Menu menu)
    {
        if (canvasGroup != null)
        {
            menu.OnHandleTransition -= HandleTransition;
        }

        // Back to the "no slot" value, so the next opening does not start from an old selection.
        lastSelectedSlot = -1;
    }

    /// <summary>
    /// Returns how long the caller has to wait: the fade time if a fade started, otherwise 0. The
    /// parameter hides the field of the same name, so this.fadeTime is the value that ActivateFade
    /// has just stored.
    /// </summary>
    public virtual float Show(float fadeTime)
    {
        IsVisible = true;
        return ActivateFade(fadeTime, false) ? this.fadeTime : 0f;
    }

    public virtual float Hide(float fadeTime)
    {
        // With a fade running, the element stays visible for now and UpdateProgression hides it at
        // the end. The lines below handle only the immediate case.
        if (ActivateFade(fadeTime, true))
        {
            return this.fadeTime;
        }

        IsVisible = false;
        ZovuDededoz.playerMenus?.DeselectInputBox(this);
        return 0f;
    }

    public virtual UISelectable? GetSelectable(int slotIndex) => null;

    public void DisableNavigation()
    {
        // A repeated call keeps the existing array, so its length stays that of the first call;
        // the loop is therefore bounded by both lengths in case MaxSlots has changed since.
        SavedNavigations ??= new UINavigation?[MaxSlots];
        for (int slot = 0; slot < MaxSlots && slot < SavedNavigations.Length; slot++)
        {
            UISelectable? selectable = GetSelectable(slot);
            if (selectable != null)
            {
                // Disabled again before being enabled, the slot keeps the navigation it had first: saving the
                // empty one over it would lose it for good.
                SavedNavigations[slot] ??= selectable.Navigation;
                selectable.Navigation = new UINavigation { Mode = NavigationMode.None };
            }
        }
    }

    public void EnableNavigation()
    {
        if (SavedNavigations == null)
        {
            return;
        }

        for (int slot = 0; slot < SavedNavigations.Length; slot++)
        {
            UISelectable? selectable = GetSelectable(slot);
            // Slots without a saved entry are left alone, since nothing was taken from them.
            if (selectable != null && SavedNavigations[slot] is { } saved)
            {
                selectable.Navigation = saved;
            }
        }

        // Clearing the array ends the disabled state, so the next DisableNavigation saves fresh
        // values.
        SavedNavigations = null;
    }

    /// <summary>
    /// Null covers three cases: navigation is not disabled, the index is out of range, or that slot
    /// had nothing saved.
    /// </summary>
    public UINavigation? GetSavedNavigation(int index) =>
        SavedNavigations != null && index >= 0 && index < SavedNavigations.Length ? SavedNavigations[index] : null;

    /// <summary>
    /// Moves the ID past values already taken in a single pass, which relies on the array being in
    /// ascending order. With ID 1 and taken IDs 1, 2 and 4 it goes to 2, then 3, and stays at 3.
    /// </summary>
    public void UpdateID(int[] idArray)
    {
        foreach (int existing in idArray)
        {
            if (existing == ID)
            {
                ID = existing + 1;
            }
        }
    }
}
