/*
 * Sets up a menu definition, either from defaults or from another menu. Copy is the shared core:
 * it takes over the settings, resets the run-time state (visible elements, transition, selection)
 * and rebuilds the element list from duplicates. CreateDuplicate goes on from there to canvas
 * loading, layout and initialisation, while DuplicateInGame flags the menu and stops once the copy
 * is done.
 */
namespace QM;

public partial class Menu
{
    /// <summary>Gives a new definition its defaults, the first ID not in use and a title.</summary>
    public void Declare(int[] idArray)
    {
        menuSource = MenuSource.Quillmere;
        spacing = 0.5f;
        orientation = MenuOrientation.Vertical;
        appearType = AppearType.Manual;
        oneMenuPerSpeech = false;
        fitWithinScreen = true;
        elements = [];
        visibleElements = [];
        int newId = 0;
        // Counts up from 0 until a number is missing from idArray, so gaps are filled first: with
        // 0, 1 and 3 taken the ID becomes 2 and the title "Menu 3". The array need not be sorted.
        while (Array.IndexOf(idArray, newId) >= 0)
        {
            newId++;
        }

        ID = newId;
        title = "Menu " + (newId + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Copies every authored field of a definition and duplicates its elements.</summary>
    public void Copy(Menu menu, bool fromEditor, bool forceUIFields)
    {
        menuSource = menu.menuSource;
        // For an own-drawn source the canvas fields of this menu keep their present values unless
        // forceUIFields is set.
        if (menu.IsStagioUI() || forceUIFields)
        {
            canvas = menu.canvas;
            canvasID = menu.canvasID;
            rectTransform = menu.rectTransform;
            rectTransformID = menu.rectTransformID;
        }

        uiTransitionType = menu.uiTransitionType;
        uiPositionType = menu.uiPositionType;
        navigationOrder = menu.navigationOrder;
        rememberLastSelectedWhenClosed = menu.rememberLastSelectedWhenClosed;
        isLocked = menu.isLocked;
        hidesRoomHotspotHighlights = menu.hidesRoomHotspotHighlights;
        // The copy carries the same ID as its source, so a lookup by ID can't tell the two apart.
        ID = menu.id;
        title = menu.title;
        manualSize = menu.manualSize;
        positionType = menu.positionType;
        manualPosition = menu.manualPosition;
        positionSmoothing = menu.positionSmoothing;
        alignment = menu.alignment;
        toggleKey = menu.toggleKey;
        ignoreMouseClicks = menu.ignoreMouseClicks;
        pauseWhenEnabled = menu.pauseWhenEnabled;
        showWhenPaused = menu.showWhenPaused;
        canClickInCutscene = menu.canClickInCutscene;
        enabledOnStart = menu.enabledOnStart;
        actionListOnTurnOn = menu.actionListOnTurnOn;
        actionListOnTurnOff = menu.actionListOnTurnOff;
        updateWhenFadeOut = menu.updateWhenFadeOut;
        hideDuringSaveScreenshots = menu.hideDuringSaveScreenshots;
        fitWithinScreen = menu.fitWithinScreen;
        backgroundTexture = menu.backgroundTexture;
        appearType = menu.appearType;
        speechMenuType = menu.speechMenuType;
        speechMenuLimit = menu.speechMenuLimit;
        limitToCharacters = menu.limitToCharacters;
        forceSubtitles = menu.forceSubtitles;
        moveWithCharacter = menu.moveWithCharacter;
        autoSelectFirstVisibleElement = menu.autoSelectFirstVisibleElement;
        firstSelectedElement = menu.firstSelectedElement;
        spacing = menu.spacing;
        sizeType = menu.sizeType;
        autoSizeEveryFrame = menu.autoSizeEveryFrame;
        orientation = menu.orientation;
        transitionType = menu.transitionType;
        panDirection = menu.panDirection;
        panMovement = menu.panMovement;
        timeCurve = menu.timeCurve;
        panDistance = menu.panDistance;
        fadeSpeed = menu.fadeSpeed;
        zoomAnchor = menu.zoomAnchor;
        zoomElements = menu.zoomElements;
        oneMenuPerSpeech = menu.oneMenuPerSpeech;
        speechProximityLimit = menu.speechProximityLimit;
        speechProximityDistance = menu.speechProximityDistance;

        // Visibility, transition and selection belong to a running menu, so the copy starts
        // without them; visibleElements stays empty until the next layout.
        visibleElements = [];
        transitionProgress = 0f;
        selected_element = null;
        selected_slot = 0;

        // True only for a run-time copy of an own-drawn menu; it is handed to every element's
        // DuplicateSelf.
        bool dropUI = !fromEditor && !menu.IsStagioUI();
        // The source has to be another menu: elements is replaced before menu.elements is read, so
        // copying a menu onto itself would leave it with none.
        elements = [];
        foreach (MenuElement element in menu.elements)
        {
            MenuElement copy = element.DuplicateSelf(fromEditor, dropUI);
            elements.Add(copy);
        }
    }

    /// <summary>Makes a ready run-time copy of another menu, for scripts that register it as a custom menu.</summary>
    public void CreateDuplicate(Menu other)
    {
        Copy(other, false, false);
        LoadStagioUI();
        Recalculate();
        Initalise();
    }

    /// <summary>
    /// Copy leaves isDuplicate alone, so the flag set first survives it. No layout is done here.
    /// </summary>
    public void DuplicateInGame(Menu other)
    {
        isDuplicate = true;
        Copy(other, false, false);
    }

    public void RefreshDialogueOptions()
    {
        // Lays the menu out once however many dialogue lists it holds, and not at all without one.
        if (elements.Exists(e => e is MenuDialogList))
        {
            Recalculate();
        }
    }
}
