/*
 * Works out where a menu and its elements lie, and tests points against them. Own-drawn menus keep
 * their place in rect, in game view units, and go through Recalculate: collect visible elements,
 * stack them, size the menu, then place it. Canvas menus leave rect alone there and are placed and
 * tested through rectTransform and runtimeCanvas, which may be null before the canvas exists.
 * dragOffset is kept apart from rect and added when drawing or testing points. StartDisplay and
 * EndDisplay must be called as a pair around the drawing of the elements.
 */
namespace QM;

public partial class Menu
{
    /// <summary>Lays the menu out again: its visible elements, their places, its size and its position.</summary>
    public void Recalculate()
    {
        if (IsStagioUI())
        {
            // For a canvas menu AutoResize only refreshes element sizes and visibleElements, and
            // returns before it touches rect.
            AutoResize(null);
            return;
        }

        // The order matters: PositionElements walks visibleElements, AutoResize measures the
        // elements after they have been placed, and the position step below needs the finished
        // width and height.
        ResetVisibleElements();
        PositionElements();
        switch (sizeType)
        {
            case QM_SizeType.Automatic:
                AutoResize(null);
                break;
            case QM_SizeType.Manual:
                // manualSize is a percentage of the game view here, so 50 becomes the fraction
                // 0.5; in the AbsolutePixels case the same field is used as a length without
                // conversion.
                SetManualSize(new Vector2(manualSize.X / 100f, manualSize.Y / 100f));
                break;
            case QM_SizeType.AbsolutePixels:
                rect.Width = manualSize.X;
                rect.Height = manualSize.Y;
                break;
        }

        // A position type without a case, such as OnHotspot, keeps the current rect.X and rect.Y.
        switch (positionType)
        {
            case QM_PositionType.Centred:
                Centre();
                // Stores the resulting centre as a percentage, after any shift to fit the screen.
                // Switching to Manual later therefore starts from the same spot.
                manualPosition = GetCentre();
                break;
            case QM_PositionType.Aligned:
                Align(alignment);
                manualPosition = GetCentre();
                break;
            case QM_PositionType.Manual:
                SetCentre(new Vector2(manualPosition.X / 100f, manualPosition.Y / 100f), true);
                break;
        }
    }

    /// <summary>
    /// Measures every element before asking whether it is visible, and leaves the menu's own size
    /// untouched.
    /// </summary>
    public void ResetVisibleElements()
    {
        visibleElements.Clear();
        foreach (MenuElement element in elements)
        {
            element.RecalculateSize(menuSource);
            if (element.IsVisible)
            {
                visibleElements.Add(element);
            }
        }
    }

    /// <summary>Makes the menu as large as its largest stacked extent, with the spacing as a margin.</summary>
    public void AutoResize(MenuElement? elementToSkip)
    {
        visibleElements.Clear();
        biggestElementSize = Vector2.Zero;
        foreach (MenuElement element in elements)
        {
            if (element == null)
            {
                QMDebug.Log("Null element found");
                continue;
            }

            // A skipped element is also missing from visibleElements until the list is next
            // rebuilt.
            if (element == elementToSkip)
            {
                continue;
            }

            element.RecalculateSize(menuSource);
            if (!element.IsVisible)
            {
                continue;
            }

            visibleElements.Add(element);
            // An element placed relative to the menu's size can't help to determine that size, so
            // it counts as visible but isn't measured. Canvas elements aren't measured either.
            if (IsStagioUI() || element.positionType == QM_PositionType2.RelativeToMenuSize)
            {
                continue;
            }

            Vector2 corner = element.GetSizeFromCorner();
            // Takes the maximum on each axis separately: corners (100, 40) and (60, 90) give (100,
            // 90).
            biggestElementSize = new Vector2(Math.Max(biggestElementSize.X, corner.X),
                Math.Max(biggestElementSize.Y, corner.Y));
        }

        if (IsStagioUI())
        {
            return;
        }

        Vector2 view = DevIver.GetMainGameViewSize(true);
        // Spacing is a percentage of the view on each axis. A spacing of 0.5 in a 428 by 240 view
        // adds 2.14 to the width and 1.2 to the height.
        float margin = spacing / 100f;
        float width = biggestElementSize.X + (margin * view.X);
        float height = biggestElementSize.Y + (margin * view.Y);
        rect.Width = width;
        rect.Height = height;
        // Keeps the percentage form in step with rect: a width of 107 in a view 428 wide is stored
        // as 25.
        manualSize = new Vector2(width * 100f / view.X, height * 100f / view.Y);
    }

    /// <summary>
    /// Stacks aligned elements in list order along the orientation. It relies on visibleElements
    /// and element sizes being up to date, and for relative elements on the width and height that
    /// rect holds at the time of the call.
    /// </summary>
    public void PositionElements()
    {
        if (IsStagioUI())
        {
            return;
        }

        Vector2 view = DevIver.GetMainGameViewSize(true);
        float totalLength = 0f;
        foreach (MenuElement element in visibleElements)
        {
            if (element == null)
            {
                QMDebug.Log("Null element found");
                continue;
            }

            if (element.positionType == QM_PositionType2.RelativeToMenuSize)
            {
                // The error is only logged; the element is still placed from the current rect.
                if (sizeType == QM_SizeType.Automatic)
                {
                    QMDebug.LogError("Menu " + title + " cannot display because its size is Automatic, while its Element " +
                                     element.title + "'s Position is set to Relative");
                }

                // Passes one percent of the menu's width and height as the unit for the element's
                // position.
                element.SetRelativePosition(new Vector2(rect.Width / 100f, rect.Height / 100f));
                continue;
            }

            // Elements with any other position type stay where they are and take up no room in the
            // stack.
            if (element.positionType != QM_PositionType2.Aligned)
            {
                continue;
            }

            Vector2 size = element.GetSize();
            if (orientation == MenuOrientation.Horizontal)
            {
                element.SetPosition(new Vector2((spacing / 100f * view.X) + totalLength, spacing / 100f * view.Y));
                totalLength += size.X + (spacing / 100f * view.X);
            }
            else
            {
                // With spacing 0.5, a view 240 high and two elements 20 high, the first lands at y
                // 1.2. totalLength is then 21.2, which puts the second at 22.4.
                element.SetPosition(new Vector2(spacing / 100f * view.X, (spacing / 100f * view.Y) + totalLength));
                totalLength += size.Y + (spacing / 100f * view.Y);
            }
        }
    }

    public void Centre() => SetCentre(new Vector2(0.5f, 0.5f), false);

    public void Align(TextAnchor anchor)
    {
        Vector2 view = DevIver.GetMainGameViewSize(true);
        // The anchor is read as a cell of a three by three grid, row by row; the row relies on
        // integer division. Value 5 gives column 2 and row 1, the middle of the right edge. A menu
        // 107 wide in a view of 428 has halfW 0.125, so x is 0.875 and its right edge meets the
        // view's.
        float col = (int)anchor % 3;
        float row = (int)anchor / 3;
        float halfW = rect.Width / 2f / view.X;
        float halfH = rect.Height / 2f / view.Y;
        float x = col == 0 ? halfW : col == 1 ? 0.5f : 1f - halfW;
        float y = row == 0 ? halfH : row == 1 ? 0.5f : 1f - halfH;
        SetCentre(new Vector2(x, y), false);
    }

    /// <summary>
    /// Takes fractions of the game view, not percentages, and leaves the menu's top left corner in
    /// place.
    /// </summary>
    public void SetManualSize(Vector2 fraction)
    {
        Vector2 view = DevIver.GetMainGameViewSize(true);
        rect.Width = fraction.X * view.X;
        rect.Height = fraction.Y * view.Y;
    }

    /// <summary>
    /// Places the menu's centre: own-drawn menus take a fraction of the game view, canvas menus a screen point.
    /// </summary>
    public void SetCentre(Vector2 position, bool useAspectRatio = false)
    {
        if (IsStagioUI())
        {
            if (rectTransform == null || runtimeCanvas == null)
            {
                return;
            }

            UpdateDefaultRectTransformLocalPosition();
            Vector2 point = position;
            if (fitWithinScreen)
            {
                Vector2 size = rectTransform.Rect.Size;
                float scale = canvasScaler != null ? canvasScaler.ScaleFactor : 1f;
                // Half of the size as scaled on screen, because the clamp below works in screen
                // pixels.
                float halfW = size.X * scale / 2f;
                float halfH = size.Y * scale / 2f;
                // The inner Math.Max keeps the upper limit from dropping below the lower one,
                // where Math.Clamp would throw. With a screen 800 wide and halfW 500 both limits
                // are 500, so the point is pinned there.
                point = new Vector2(Math.Clamp(point.X, halfW, Math.Max(halfW, Screen.Width - halfW)),
                    Math.Clamp(point.Y, halfH, Math.Max(halfH, Screen.Height - halfH)));
            }

            rectTransform.Position = new Vector3(point.X, point.Y, rectTransform.Position.Z);
            return;
        }

        Vector2 view = DevIver.GetMainGameViewSize(true);
        // Turns the centre into the top left corner using the current size, so the size must be
        // set first.
        rect.X = (position.X * view.X) - (rect.Width / 2f);
        rect.Y = (position.Y * view.Y) - (rect.Height / 2f);
        FitMenuInsideScreen();
    }

    /// <summary>
    /// Only a world-space canvas uses the z value, and no screen clamp applies to it. Every other
    /// menu drops z and goes through SetCentre.
    /// </summary>
    public void SetCentre3D(Vector3 position)
    {
        if (IsStagioUI() && rectTransform != null && runtimeCanvas != null &&
            runtimeCanvas.RenderMode == CanvasRenderMode.WorldSpace)
        {
            rectTransform.Position = position;
            defaultRectTransformLocalPosition = new Vector2(rectTransform.LocalPosition.X, rectTransform.LocalPosition.Y);
            return;
        }

        SetCentre(new Vector2(position.X, position.Y), false);
    }

    /// <summary>The centre of an own-drawn menu in percent of the game view.</summary>
    public Vector2 GetCentre()
    {
        // The inverse of SetCentre for own-drawn menus, times 100: a centre of 0.5 reads back as
        // 50 unless fitting moved it. The drag offset isn't included.
        Vector2 view = DevIver.GetMainGameViewSize(true);
        return new Vector2((rect.X + (rect.Width / 2f)) * 100f / view.X, (rect.Y + (rect.Height / 2f)) * 100f / view.Y);
    }

    public void FitMenuInsideScreen()
    {
        // A menu that follows a hotspot may run past the edge of the picture.
        if (!fitWithinScreen || positionType == QM_PositionType.OnHotspot)
        {
            return;
        }

        // Inside the game picture, which a window wider than the picture shows between dark bars.
        Rect picture = DevIver.GetPictureRect();
        // A menu wider than the picture is pinned to the picture's left edge, and one too tall to
        // its top, since the upper limit never falls below the lower.
        rect.X = Math.Clamp(rect.X, picture.X, Math.Max(picture.X, picture.XMax - rect.Width));
        rect.Y = Math.Clamp(rect.Y, picture.Y, Math.Max(picture.Y, picture.YMax - rect.Height));
    }

    public Rect GetRect() => rect;

    /// <summary>
    /// Moves a rectangle from menu coordinates to the game view, drag offset included; fade panning
    /// and zoom are not.
    /// </summary>
    public Rect GetRectAbsolute(Rect relative) =>
        new(relative.X + rect.X + dragOffset.X, relative.Y + rect.Y + dragOffset.Y, relative.Width, relative.Height);

    /// <summary>Whether a point (y downwards for own-drawn menus, upwards for canvases) lies in the menu.</summary>
    public bool IsPointInside(Vector2 point)
    {
        if (!IsStagioUI())
        {
            Rect r = GetRect();
            r.X += dragOffset.X;
            r.Y += dragOffset.Y;
            return r.Contains(point);
        }

        if (rectTransform == null || runtimeCanvas == null)
        {
            return false;
        }

        // A menu that ignores clicks and whose canvas group isn't interactable counts as not being
        // under the point.
        if (ignoreMouseClicks && canvasGroup != null && !canvasGroup.Interactable)
        {
            return false;
        }

        return CanvasContains(rectTransform, point);
    }

    /// <summary>Whether a point (y upwards) lies on a control that a shown element of a canvas menu draws (a button,
    /// a slot, a slider), inside the menu's boundary or not: a click there is the menu's.</summary>
    public bool IsPointOnControl(Vector2 point)
    {
        if (!IsStagioUI() || runtimeCanvas == null || (ignoreMouseClicks && canvasGroup != null && !canvasGroup.Interactable))
        {
            return false;
        }

        foreach (MenuElement element in elements)
        {
            if (!element.IsVisible)
            {
                continue;
            }

            for (int slot = 0; slot < element.GetNumSlots(); slot++)
            {
                RectTransform? slotRect = element.GetRectTransform(slot);
                // The slot must be active and carry a UISelectable, so text or pictures without
                // one don't count as controls.
                if (slotRect != null && slotRect.SceneObject.ActiveInHierarchy &&
                    slotRect.GetComponent<UISelectable>() != null && CanvasContains(slotRect, point))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public bool IsPointerOverSlot(MenuElement element, int slot, Vector2 point)
    {
        if (!IsStagioUI())
        {
            // Own-drawn slots are tested by rectangle alone, without the canvas checks that
            // follow.
            return GetRectAbsolute(element.GetSlotRectRelative(slot)).Contains(point);
        }

        if (runtimeCanvas == null)
        {
            return false;
        }

        RectTransform? slotRect = element.GetRectTransform(slot);
        return slotRect != null && slotRect.SceneObject.ActiveInHierarchy && CanvasContains(slotRect, point);
    }

    public Vector2 GetSlotCentre(MenuElement element, int slot)
    {
        if (IsStagioUI())
        {
            RectTransform? slotRect = element.GetRectTransform(slot);
            // Canvas positions have y growing upwards, so y is flipped to match the downward y of
            // own-drawn menus. A slot without a rectangle gives the zero point.
            return slotRect == null ? Vector2.Zero : new Vector2(slotRect.Position.X, Screen.Height - slotRect.Position.Y);
        }

        return GetRectAbsolute(element.GetSlotRectRelative(slot)).Center;
    }

    /// <summary>Converts a screen point to the game's 428-by-240 interface space.</summary>
    public static Vector2 ConvertScreenPosToUIPos(Vector2 point)
    {
        // The picture fills the main camera's frame: the whole window, or a whole-number scale of the picture
        // between bars, where a point of the window is counted from the frame's corner.
        Camera? main = Camera.Main;
        // Without a main camera the whole window serves as the frame; the lower bound of 1 below
        // avoids dividing by zero.
        Rect frame = main != null ? main.PixelRect : new Rect(0f, 0f, Screen.Width, Screen.Height);
        float width = Math.Max(1f, frame.Width);
        float height = Math.Max(1f, frame.Height);
        // When the aspect isn't 16 by 9, the width follows the frame and is centred in 428. A 960
        // by 720 frame gives w = 320, so x runs from 54 to 374.
        float w = AspectHelper.IsAspect16by9() ? 428f : width / height * 240f;
        float x = ((428f - w) / 2f) + (w * (point.X - frame.X) / width);
        // Flips y to grow upwards: in a 1280 by 720 window filled by the picture, (640, 180)
        // becomes (214, 180).
        float y = (Screen.Height - point.Y - frame.Y) / height * 240f;
        return new Vector2(MathF.Round(x, MidpointRounding.ToEven), MathF.Round(y, MidpointRounding.ToEven));
    }

    public void SetDragOffset(Vector2 offset, Rect dragRect)
    {
        // Limits the offset so that the menu's size fits within dragRect: from 0 with a width of
        // 200, a menu 50 wide can move by 0 to 150. A menu larger than dragRect stays at its near
        // edge.
        float x = Math.Clamp(offset.X, dragRect.X, Math.Max(dragRect.X, dragRect.X + dragRect.Width - rect.Width));
        float y = Math.Clamp(offset.Y, dragRect.Y, Math.Max(dragRect.Y, dragRect.Y + dragRect.Height - rect.Height));
        dragOffset = new Vector2(x, y);
    }

    public Vector2 GetDragStart() => dragOffset;

    public bool CanDoSmoothing(bool forGUI) => positionSmoothing && canDoSmoothing;

    /// <summary>Opens the drawing group of an own-drawn menu and draws its background.</summary>
    public void StartDisplay()
    {
        Rect r = GetRect();
        r.X += dragOffset.X;
        r.Y += dragOffset.Y;
        // The pan offset counts only during a fade, whereas the zoom below applies on every draw.
        if (isFading)
        {
            r.X += panOffset.X;
            r.Y += panOffset.Y;
        }

        r.Width *= zoomAmount;
        r.Height *= zoomAmount;
        Paint.BeginGroup(r);
        if (backgroundTexture != null)
        {
            // Drawn from (0, 0) because coordinates inside the group start at the group's own
            // corner.
            Paint.Picture(new Rect(0f, 0f, r.Width, r.Height), backgroundTexture);
        }
    }

    public void EndDisplay() => Paint.EndGroup();

    public void DrawOutline(MenuElement? selected)
    {
        Rect r = GetRect();
        Paint.Line(new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), Color.Yellow);
        Paint.Line(new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), Color.Yellow);
        Paint.Line(new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax), Color.Yellow);
        Paint.Line(new Vector2(r.X, r.YMax), new Vector2(r.X, r.Y), Color.Yellow);
        foreach (MenuElement element in visibleElements)
        {
            element.DrawOutline(element == selected, this);
        }
    }

    /// <summary>
    /// Needs a non-null runtimeCanvas, which callers check first. An inactive canvas is switched on
    /// for the test and then back off. An overlay canvas is tested in window pixels without a
    /// camera, other modes in interface space through the canvas's camera; both flip y beforehand.
    /// </summary>
    private bool CanvasContains(RectTransform target, Vector2 point)
    {
        Canvas canvasInUse = runtimeCanvas!;
        bool wasActive = canvasInUse.SceneObject.ActiveSelf;
        if (!wasActive)
        {
            canvasInUse.SceneObject.SetActive(true);
        }

        bool inside = canvasInUse.RenderMode == CanvasRenderMode.ScreenSpaceOverlay
            ? RectTransformUtility.RectangleContainsScreenPoint(target, new Vector2(point.X, Screen.Height - point.Y), null)
            : RectTransformUtility.RectangleContainsScreenPoint(target, ConvertScreenPosToUIPos(point),
                canvasInUse.WorldCamera);
        if (!wasActive)
        {
            canvasInUse.SceneObject.SetActive(false);
        }

        return inside;
    }
}
