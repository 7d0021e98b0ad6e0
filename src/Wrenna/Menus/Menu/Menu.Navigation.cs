/*
 * Decides whether a menu accepts keyboard or controller input and which element it selects.
 * Own-drawn menus keep the selection in selected_element and selected_slot: AutoSelect provides a
 * starting point, and GetNextSlot moves it by comparing slot centres on screen. Canvas menus
 * instead hand a scene object to the event system, found by the GetObjectToSelect overloads. Most
 * searches walk visibleElements, so the layout must be current before they run.
 */
namespace QM;

public partial class Menu
{
    public bool IsNavigateable
    {
        get
        {
            PlayerMenus? menus = ZovuDededoz.playerMenus;
            // With a current order of 2, menus of order 2 and 3 can be navigated and one of order
            // 1 can't. Without PlayerMenus every menu can.
            return menus == null || navigationOrder >= menus.currentNavigationOrder;
        }
    }

    /// <summary>Whether the keyboard or a controller may move the selection in the menu now.</summary>
    public bool CanCurrentlyKeyboardControl()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (ignoreMouseClicks)
        {
            return false;
        }

        // The input method restricts own-drawn menus only; canvas menus go on to the state checks
        // whatever it is.
        if (!IsStagioUI() && (settings == null || settings.inputMethod != InputMethod.KeyboardOrController))
        {
            return false;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        MenuManager? manager = ZovuDededoz.menuManager;
        if (state == null)
        {
            return false;
        }

        // A case whose condition fails doesn't refuse control by itself: it drops through to the
        // gameplay test at the end.
        switch (state.gameState)
        {
            case GameState.Paused when pauseWhenEnabled && CanPause() && manager != null && manager.keyboardControlWhenPaused:
                return true;
            case GameState.DialogOptions when manager != null && manager.keyboardControlWhenDialogOptions:
                return true;
            case GameState.Cutscene when canClickInCutscene && ShowClickInCutscenesOption():
                return true;
        }

        PlayerInput? input = ZovuDededoz.playerInput;
        // During gameplay a menu that pauses the game is left out unless CanPause is false, which
        // refuses control as well.
        return state.IsInGameplay() && input != null && input.canKeyboardControlMenusDuringGameplay && CanPause() &&
               !pauseWhenEnabled;
    }

    /// <summary>Reads the stick or arrows and moves the selection in an own-drawn menu.</summary>
    public bool GetNextSlot(Vector2 inputDirection, bool scrollingLocked)
    {
        if (IsStagioUI())
        {
            return false;
        }

        // Screen y grows downwards, so a push up moves the selection to a smaller y.
        Vector2 direction;
        // Vertical input is tested first, so a diagonal push of (0.8, 0.5) counts as up. Values
        // within 0.1 of zero on both axes are ignored.
        if (inputDirection.Y > 0.1f)
        {
            direction = new Vector2(0f, -1f);
        }
        else if (inputDirection.Y < -0.1f)
        {
            direction = new Vector2(0f, 1f);
        }
        else if (inputDirection.X < -0.1f)
        {
            direction = new Vector2(-1f, 0f);
        }
        else if (inputDirection.X > 0.1f)
        {
            direction = new Vector2(1f, 0f);
        }
        else
        {
            return false;
        }

        GetNextSlot(direction, scrollingLocked, selected_element, selected_slot);
        // True means that a direction was read, even if no slot lay that way and the selection
        // stayed put.
        return true;
    }

    public void GetNextSlot(Vector2 direction, bool scrollingLocked, MenuElement? currentElement, int currentSlotIndex)
    {
        if (currentElement == null)
        {
            return;
        }

        // A slider gets the direction before the scrolling lock is checked, so it can still be
        // adjusted while the selection is locked.
        if (currentElement is MenuSlider slider && slider.KeyboardControl(direction))
        {
            return;
        }

        if (scrollingLocked)
        {
            return;
        }

        Vector2 origin = GetRectAbsolute(currentElement.GetSlotRectRelative(currentSlotIndex)).Center;
        var normal = new Vector2(-direction.Y, direction.X);
        float bestScore = float.NegativeInfinity;
        MenuElement? bestElement = null;
        int bestSlot = 0;
        foreach (MenuElement element in visibleElements)
        {
            List<Vector2> centres = element.GetSlotCentres(this);
            for (int slot = 0; slot < centres.Count; slot++)
            {
                Vector2 d = centres[slot] - origin;
                float along = Vector2.Dot(d, direction);
                // Accepts slots ahead whose sideways distance is less than twice the forward one.
                // Moving right, an offset of (10, 15) passes because 7.5 is below 10, but (10, 20)
                // fails because 10 equals 10.
                if (along <= 0f || d == Vector2.Zero || Math.Abs(Vector2.Dot(d, normal)) / 2f >= Math.Abs(along))
                {
                    continue;
                }

                // Favours slots that are near and straight ahead: (20, 0) scores 20 / 400 = 0.05
                // and beats (10, 15) with 10 / 325, about 0.03. On a tie the earlier slot stays.
                float score = along / d.SqrMagnitude;
                if (score > bestScore)
                {
                    bestScore = score;
                    bestElement = element;
                    bestSlot = slot;
                }
            }
        }

        // With no slot in that direction the old selection remains.
        if (bestElement != null)
        {
            selected_element = bestElement;
            selected_slot = bestSlot;
        }
    }

    /// <summary>
    /// Looks in every direction, unlike GetNextSlot, and compares squared distances, which rank the
    /// same as true ones. With no visible slots the selection doesn't change.
    /// </summary>
    public void GetNearestSlot(MenuElement currentElement, int currentSlotIndex)
    {
        Vector2 origin = GetRectAbsolute(currentElement.GetSlotRectRelative(currentSlotIndex)).Center;
        float best = float.PositiveInfinity;
        foreach (MenuElement element in visibleElements)
        {
            List<Vector2> centres = element.GetSlotCentres(this);
            for (int slot = 0; slot < centres.Count; slot++)
            {
                float distance = (centres[slot] - origin).SqrMagnitude;
                if (distance < best)
                {
                    best = distance;
                    selected_element = element;
                    selected_slot = slot;
                }
            }
        }
    }

    public void AutoSelect()
    {
        if (IsStagioUI() || visibleElements.Count == 0)
        {
            return;
        }

        if (selected_element != null)
        {
            // A selected element that has since been hidden passes the selection to the slot
            // closest to where it was.
            if (!visibleElements.Contains(selected_element))
            {
                GetNearestSlot(selected_element, selected_slot);
            }

            return;
        }

        foreach (MenuElement element in visibleElements)
        {
            // If no visible element is clickable, nothing is selected.
            if (element.isClickable)
            {
                selected_element = element;
                return;
            }
        }
    }

    /// <summary>
    /// An unknown or hidden element logs a warning and leaves the selection alone.
    /// </summary>
    public void Select(string elementName, int slotIndex)
    {
        MenuElement? element = GetElementWithName(elementName);
        if (element == null)
        {
            QMDebug.LogWarning("Cannot find element '" + elementName + "' inside Menu '" + title + "'");
            return;
        }

        if (!element.IsVisible)
        {
            QMDebug.LogWarning("Cannot select element '" + elementName + "' inside Menu '" + title +
                               "' because it is not visible!");
            return;
        }

        selected_element = element;
        selected_slot = slotIndex;
        element.SaveLastClicked(this, slotIndex);
        // The event system is told only while the menu is enabled; otherwise just the stored
        // selection changes.
        if (IsStagioUI() && IsEnabled())
        {
            ZovuDededoz.playerMenus?.SelectUIElement(element.GetObjectToSelect(slotIndex));
        }
    }

    /// <summary>The UI object to select when the menu opens: the remembered one, the first visible or the first.
    /// An object that is not shown (inside a hidden panel, say) is passed over: selected, it would hold the
    /// controller's selection where no move leads anywhere.</summary>
    public SceneObject? GetObjectToSelect()
    {
        // The remembered element comes first; if it is hidden or gone, the search falls through to
        // the two choices below.
        if (!string.IsNullOrEmpty(lastSelectedElement) && GetObjectToSelect(lastSelectedElement).Live() is { } remembered)
        {
            return remembered;
        }

        if (autoSelectFirstVisibleElement)
        {
            foreach (MenuElement element in visibleElements)
            {
                if (Shown(element.GetObjectToSelect(0)).Live() is { } first)
                {
                    return first;
                }
            }
        }

        return string.IsNullOrEmpty(firstSelectedElement) ? null : GetObjectToSelect(firstSelectedElement);
    }

    /// <summary>
    /// The first visible element with this title decides: if its object isn't active in the scene
    /// the result is null, and later elements of the same title aren't tried.
    /// </summary>
    public SceneObject? GetObjectToSelect(string elementTitle)
    {
        foreach (MenuElement element in visibleElements)
        {
            if (element.title == elementTitle)
            {
                return Shown(element.GetObjectToSelect(0));
            }
        }

        return null;
    }

    private static SceneObject? Shown(SceneObject? candidate) =>
        candidate != null && candidate.ActiveInHierarchy ? candidate : null;

    /// <summary>
    /// An empty name makes GetObjectToSelect skip the remembered element.
    /// </summary>
    public void ResetLastSelected() => lastSelectedElement = "";

    /// <summary>
    /// elementIndex counts through elements, hidden ones included, not through visibleElements; an
    /// index out of range gives false.
    /// </summary>
    public bool IsElementSelectedByEventSystem(int elementIndex, int slotIndex) =>
        IsStagioUI() && elementIndex >= 0 && elementIndex < elements.Count &&
        elements[elementIndex].IsSelectedByEventSystem(slotIndex);

    /// <summary>
    /// Takes the highest order among the menu and its visible elements whose slot 0 is selectable:
    /// a menu of order 2 with elements of 1 and 5 gives 5.
    /// </summary>
    public int GetNavigationOrderWithChildren()
    {
        int order = navigationOrder;
        foreach (MenuElement element in elements)
        {
            if (element.IsVisible && element.IsSelectable(0))
            {
                order = Math.Max(order, element.navigationOrder);
            }
        }

        return order;
    }
}
