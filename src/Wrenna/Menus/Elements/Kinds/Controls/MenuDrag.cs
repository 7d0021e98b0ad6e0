/*
 * Lets the player drag a whole menu, or one named element of it, by a handle. ProcessClick starts
 * a drag on a single click: StartDrag records what is to move and its offset at that moment, and
 * the handle is registered with the player input as the active one. DoDrag then turns the total
 * pointer movement into a new offset within the drag rectangle, and CheckStop tells whether a
 * release ends the drag. StartDrag has to come first, because the other two rely on the target it
 * stores.
 */
namespace QM;

/// <summary>A drag handle that moves its menu, or one element of it, within a rectangle.</summary>
public sealed class MenuDrag : MenuElement
{
    public string label = "Button";
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public TextEffects textEffects = TextEffects.None;
    /// <summary>
    /// Percentages of the game view, or pixels when sizeType is AbsolutePixels; GetDragRectRelative
    /// does the conversion.
    /// </summary>
    public Rect dragRect;
    public DragElementType dragType = DragElementType.EntireMenu;
    public string elementName = "";
    /// <summary>
    /// Offset the target had when the drag began. DoDrag adds the whole pointer movement to it, so
    /// it must stay fixed while a drag runs.
    /// </summary>
    public Vector2 dragStartPosition;
    public Menu? menuToDrag;
    public MenuElement? elementToDrag;
    public string fullText = "";

    public override void Declare()
    {
        base.Declare();
        label = "Button";
        anchor = TextAnchor.MiddleCenter;
        textEffects = TextEffects.None;
        dragRect = new Rect(0f, 0f, 0f, 0f);
        dragType = DragElementType.EntireMenu;
        elementName = "";
        numSlots = 1;
        isVisible = true;
        isClickable = true;
        slotSize = new Vector2(10f, 5f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuDrag();
        copy.Declare();
        copy.CopyDrag(this);
        return copy;
    }

    /// <summary>
    /// Copies the settings but not the drag targets, the start position or fullText, so a duplicate
    /// begins with no drag under way.
    /// </summary>
    private void CopyDrag(MenuDrag source)
    {
        label = source.label;
        anchor = source.anchor;
        textEffects = source.textEffects;
        dragRect = source.dragRect;
        dragType = source.dragType;
        elementName = source.elementName;
        Copy(source);
    }

    public string GetTranslatableString(int index) => label;

    public int GetTranslationID(int index) => lineID;

    public override string GetLabel(int slot, int languageNumber) => TranslateLabel(label, languageNumber);

    /// <summary>The drag rectangle in pixels.</summary>
    public Rect GetDragRectRelative()
    {
        if (sizeType == QM_SizeType.AbsolutePixels)
        {
            return dragRect;
        }

        Vector2 view = DevIver.GetMainGameViewSize(true);
        // With a view 1920 pixels wide, an X of 10 becomes 10 * 1920 / 100 = 192 pixels.
        return new Rect(dragRect.X * view.X / 100f, dragRect.Y * view.Y / 100f, dragRect.Width * view.X / 100f,
            dragRect.Height * view.Y / 100f);
    }

    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (mouseState != MouseState.SingleClick)
        {
            return;
        }

        SaveLastClicked(menu, slot);
        StartDrag(menu);
        if (ZovuDededoz.playerInput is { } input)
        {
            // The handle is registered even if StartDrag found nothing to move; DoDrag returns
            // false while no element is stored.
            input.activeDragElement = this;
        }

        base.ProcessClick(menu, slot, mouseState);
    }

    public void StartDrag(Menu menu)
    {
        menuToDrag = menu;
        if (dragType == DragElementType.EntireMenu)
        {
            dragStartPosition = menu.dragOffset;
            return;
        }

        if (string.IsNullOrEmpty(elementName))
        {
            return;
        }

        // An element becomes the target only if its name is found on the menu, it is not Aligned
        // and the menu's size is not Automatic; otherwise the matching branch logs the reason and
        // stores nothing.
        MenuElement? element = PlayerMenus.GetElementWithName(menu.title, elementName);
        if (element == null)
        {
            QMDebug.LogWarning("Cannot drag " + elementName + " as it cannot be found on " + menu.title);
        }
        else if (element.positionType == QM_PositionType2.Aligned)
        {
            QMDebug.LogWarning("Cannot drag " + elementName + " as its Position is set to Aligned");
        }
        else if (menu.sizeType == QM_SizeType.Automatic)
        {
            QMDebug.LogWarning("Cannot drag " + elementName + " as its parent Menu's Size is set to Automatic");
        }
        else
        {
            elementToDrag = element;
            dragStartPosition = element.GetDragStart();
        }
    }

    /// <summary>Moves the menu or element by the drag so far; false ends the drag.</summary>
    public bool DoDrag(Vector2 dragVector)
    {
        if (dragType == DragElementType.EntireMenu)
        {
            // A menu that gets disabled or starts to fade during the drag ends it here, before its
            // offset is touched.
            if (menuToDrag == null || !menuToDrag.IsEnabled() || menuToDrag.IsFading())
            {
                return false;
            }
        }
        else if (elementToDrag == null)
        {
            return false;
        }

        Rect r = GetDragRectRelative();
        if (dragType == DragElementType.SingleElement)
        {
            // Start plus total movement: a start of (5, 0) and a movement of (20, 3) give (25, 3).
            // Adding to the current offset instead would count earlier movement twice.
            elementToDrag!.SetDragOffset(dragVector + dragStartPosition, r);
        }
        else
        {
            menuToDrag!.SetDragOffset(dragVector + dragStartPosition, r);
        }

        return true;
    }

    /// <summary>On release: true (the drag ends) once the pointer has left the handle.</summary>
    public bool CheckStop(Vector2 mousePosition)
    {
        // Which target must exist depends on dragType, but the menu is needed in both cases
        // because it does the hit test on the handle's slot 0.
        bool dragging = dragType == DragElementType.EntireMenu ? menuToDrag != null : elementToDrag != null;
        return dragging && menuToDrag != null && !menuToDrag.IsPointerOverSlot(this, 0, mousePosition);
    }

    /// <summary>
    /// Display draws this cached text, so a change of label or language shows once PreDisplay has
    /// run again.
    /// </summary>
    public override void PreDisplay(int slot, int languageNumber, bool isActive) =>
        fullText = TranslateLabel(label, languageNumber);

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        PaintStyle drawStyle = TextStyle(style, anchor, zoom, wordWrap: false);

        DrawText(ZoomRect(relativeRect, zoom), fullText, drawStyle, textEffects, 2f);
    }

    public override void AutoSize()
    {
        // A handle without text takes its size from its background picture; with neither, the
        // empty text is measured below.
        if (string.IsNullOrEmpty(label) && backgroundTexture != null)
        {
            AutoSize(backgroundTexture);
            return;
        }

        AutoSize(TranslateLabel(label, Options.GetLanguage()));
    }
}
