/*
 * Keeps the drawing menu in step with the global variable "ViewedDrawing" and the carried
 * inventory. Setup does the whole refresh: it hides the drawing groups, turns on the one whose
 * scene object bears the viewed item's label, then corrects the page buttons and the torn picture.
 * It runs on enabling, after a save has loaded and after each page turn, so it starts from a
 * cleared state and does not rely on what was shown before. A click on "Left" or "Right" only
 * changes the variable and calls Setup again. Menu buttons are found by name, so scene objects,
 * menu elements and inventory labels must keep matching names.
 */
namespace Wrenna;

/// <summary>
/// Shows the carried drawing named by "ViewedDrawing" with its clickable details, pages through the drawings of
/// inventory category 4, and shows the torn drawing as a half or, once mended, whole.
/// </summary>
public sealed class Drawing : Component
{
    public enum DrawingImages
    {
        RightHalf = 0,
        LeftHalf = 1,
        WholeDrawing = 2,
    }

    private const string MenuName = "Drawing";
    private const int DrawingCategory = 4;
    private const float Aspect16by9 = 16f / 9f;

    public TranslatedImage? imageComponent;
    public TranslationImages? WholeDrawing;
    public TranslationImages? LeftHalf;
    public TranslationImages? RightHalf;
    public DrawingImages currentDrawingImage;
    public MenuButton?[] menuButtons = [];
    public List<RectTransform> lDrawingGroupRoots = [];
    public Sound? pageAud;

    /// <summary>
    /// The handlers are added to static events and must be removed again in WhenDisabled, or a
    /// disabled drawing would go on answering clicks and loads.
    /// </summary>
    protected override void WhenEnabled()
    {
        EventManager.OnFinishLoading += OnLoadedSave;
        EventManager.OnMenuElementClick += OnMenuElementClick;
        CustomCamera2D.OnAspectChanged += OnAspectChanged;
        Setup();
        pageAud = GetComponentInChildren<Sound>();
    }

    protected override void WhenDisabled()
    {
        EventManager.OnFinishLoading -= OnLoadedSave;
        EventManager.OnMenuElementClick -= OnMenuElementClick;
        CustomCamera2D.OnAspectChanged -= OnAspectChanged;
        menuButtons = [];
    }

    public void OnLoadedSave() => Setup();

    public void Setup()
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        GVar? viewed = GlobalVariables.GetVariable("ViewedDrawing");
        // A value below 1 counts as no drawing viewed, and so does a missing variable or
        // inventory; Setup then takes the path for a null item.
        InvItem? item = viewed != null && viewed.val >= 1 && inventory != null ? inventory.GetItem(viewed.val) : null;
        ControllerAiming.UnregisterAllHotspots();
        // Each group is switched off before one is switched on, so nothing of the drawing viewed
        // before stays visible or clickable. The names of all rects are tried; SetElementEnabled
        // passes over those that are no menu button.
        foreach (RectTransform root in lDrawingGroupRoots)
        {
            foreach (RectTransform rect in root.SceneObject.GetComponentsInChildren<RectTransform>(true))
            {
                SetElementEnabled(rect.SceneObject.Name, false);
            }

            root.SceneObject.GetComponentInChildren<TranslatedImage>(true).Live()?.SceneObject.SetActive(false);
        }

        // Both page buttons start off, so a single drawing, the item "iDrawing" or an item outside
        // the category leaves them off.
        SetElementEnabled("Left", false);
        SetElementEnabled("Right", false);
        if (item != null)
        {
            InvItem[] drawings = inventory!.GetItemsInCategory(DrawingCategory);
            string label = item.label;
            if (drawings.Length > 1 && label != "iDrawing")
            {
                int index = Array.FindIndex(drawings, d => d.id == item.id);
                if (index >= 0)
                {
                    // The buttons stop at the ends of the list: with three drawings, index 0 shows
                    // only "Right", index 1 shows both and index 2 only "Left".
                    SetElementEnabled("Right", index < drawings.Length - 1);
                    SetElementEnabled("Left", index > 0);
                }
            }

            if (lDrawingGroupRoots.FirstOrDefault(r => r.SceneObject.Name == label).Live() is { } group)
            {
                ShowGroup(group, registerHotspots: true);
            }
        }
        else if (lDrawingGroupRoots.Count > 0)
        {
            // With no item to view, the first group serves as the picture, and its hotspots stay
            // unregistered with the controller aiming.
            ShowGroup(lDrawingGroupRoots[0], registerHotspots: false);
        }

        // The order of the titles matters, since index 0, "RippedPage", is tested below to tell
        // whether this menu has the torn drawing.
        menuButtons = new[] { "RippedPage", "Nathan", "Lily", "RedMan" }
            .Select(title => PlayerMenus.GetElementWithName(MenuName, title) as MenuButton).ToArray();
        if (menuButtons[0] != null)
        {
            string label = item == null ? "" : item.label;
            // A solved puzzle wins over the label, so even "iDrawing" then gives the whole
            // drawing. Unsolved, "iDrawing" gives the left half and anything else, no item
            // included, the right half.
            currentDrawingImage = PuzzleFlags.IsSolved((int)ePuzzleFlag.eFixedDrawing) ? DrawingImages.WholeDrawing
                : label == "iDrawing" ? DrawingImages.LeftHalf
                : DrawingImages.RightHalf;
            // Other drawings skip this, because SetBackground would change the torn drawing's
            // buttons after ShowGroup has set up theirs. For the torn drawing it must follow
            // ShowGroup, which turns on each button of the group, while a half needs some of them
            // off.
            if (item == null || label is "iNotebook" or "iDrawing")
            {
                SetBackground(currentDrawingImage);
            }
        }

        OnAspectChanged();
        PlayerMenus.GetMenuWithName(MenuName)?.ResetVisibleElements();
        ZovuDededoz.playerMenus?.FindFirstSelectedElement(null);
        inventory.Live()?.SetNull();
        ControllerAiming.SnapUpdateMenuHighlights();
    }

    /// <summary>
    /// Picks the picture together with the details that can be clicked on it: "RedMan" belongs to
    /// the left half, "Nathan" and "Lily" to the right, and the whole drawing has all three but no
    /// "RippedPage".
    /// </summary>
    public void SetBackground(DrawingImages drawingImage)
    {
        (TranslationImages? picture, bool ripped, bool nathan, bool lily, bool redMan) = drawingImage switch
        {
            DrawingImages.RightHalf => (RightHalf, true, true, true, false),
            DrawingImages.LeftHalf => (LeftHalf, false, false, false, true),
            _ => (WholeDrawing, false, true, true, true),
        };
        imageComponent.ShowSet(picture);
        SetElementEnabled("RippedPage", ripped);
        SetElementEnabled("Nathan", nathan);
        SetElementEnabled("Lily", lily);
        SetElementEnabled("RedMan", redMan);
        PlayerMenus.GetMenuWithName(MenuName)?.ResetVisibleElements();
    }

    /// <summary>
    /// Visibility and clickability change together, so a hidden button takes no clicks. A name that
    /// is not a menu button of this menu is ignored, which lets callers pass the name of any scene
    /// object.
    /// </summary>
    public void SetElementEnabled(string name, bool enabled)
    {
        if (PlayerMenus.GetElementWithName(MenuName, name) is MenuButton button)
        {
            button.IsVisible = enabled;
            button.isClickable = enabled;
        }
    }

    public void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title != MenuName || element.title is not ("Left" or "Right"))
        {
            return;
        }

        // The current page is read from the screen: Setup leaves one group's image active, and the
        // name of that image's parent is matched against the inventory labels. The image must
        // therefore stay a direct child of the group root.
        TranslatedImage? shown = SceneObject.GetComponentsInChildren<TranslatedImage>().FirstOrDefault();
        string? current = shown.Live()?.Transform.Parent.Live()?.SceneObject.Name;
        InvItem[] drawings = ZovuDededoz.runtimeInventory?.GetItemsInCategory(DrawingCategory) ?? [];
        int index = current == null ? -1 : Array.FindIndex(drawings, d => d.label == current);
        if (index < 0)
        {
            return;
        }

        int next = element.title == "Right" ? index + 1 : index - 1;
        if (next < 0 || next >= drawings.Length)
        {
            return;
        }

        // The variable must be set before Setup, which reads it to decide what to show.
        GlobalVariables.GetVariable("ViewedDrawing")?.SetValue(drawings[next].id);
        Setup();
        pageAud.Live()?.Play();
    }

    public void OnAspectChanged()
    {
        if ((PlayerMenus.GetElementWithName(MenuName, "Left") as MenuButton)?.uiButton.Live() is not { } left ||
            (PlayerMenus.GetElementWithName(MenuName, "Right") as MenuButton)?.uiButton.Live() is not { } right ||
            left.GetComponent<RectTransform>().Live() is not { } leftRect || right.GetComponent<RectTransform>().Live() is not { } rightRect)
        {
            return;
        }

        // Both layouts keep each button's offsets 29 apart; the narrower one moves the buttons
        // 17.4 further inward, as from 66.4 to 83.8 on the left and from -36.8 to -54.2 on the
        // right.
        bool wide = CustomCamera2D.GetAspectRatio(true) >= Aspect16by9 || AspectHelper.IsAspect(Aspect16by9);
        (float leftMax, float leftMin, float rightMax, float rightMin) = wide
            ? (66.4f, 37.4f, -36.8f, -65.8f)
            : (83.8f, 54.8f, -54.2f, -83.2f);
        // Only the horizontal offsets depend on the aspect. The right button takes its vertical
        // offsets from the left one, so the two stay level.
        float top = leftRect.OffsetMax.Y;
        float bottom = leftRect.OffsetMin.Y;
        leftRect.OffsetMax = new Vector2(leftMax, top);
        leftRect.OffsetMin = new Vector2(leftMin, bottom);
        rightRect.OffsetMax = new Vector2(rightMax, top);
        rightRect.OffsetMin = new Vector2(rightMin, bottom);
        leftRect.ForceUpdateRectTransforms();
        rightRect.ForceUpdateRectTransforms();
    }

    private void ShowGroup(RectTransform group, bool registerHotspots)
    {
        foreach (RectTransform rect in group.SceneObject.GetComponentsInChildren<RectTransform>(true))
        {
            SetElementEnabled(rect.SceneObject.Name, true);
        }

        if (registerHotspots && TopCanvas(group).Live() is { } canvas)
        {
            foreach (Hotspot hotspot in group.SceneObject.GetComponentsInChildren<Hotspot>(true))
            {
                ControllerAiming.RegisterMenuHotspot(hotspot, canvas);
            }
        }

        group.SceneObject.GetComponentInChildren<TranslatedImage>(true).Live()?.SceneObject.SetActive(true);
    }

    private static Canvas? TopCanvas(RectTransform group)
    {
        Canvas? top = null;
        // The walk goes on to the root and a later find replaces an earlier one, so the outermost
        // canvas is returned, or null if there is none.
        for (Transform? t = group; t != null; t = t.Parent)
        {
            top = t.SceneObject.GetComponent<Canvas>().Live() ?? top;
        }

        return top;
    }
}
