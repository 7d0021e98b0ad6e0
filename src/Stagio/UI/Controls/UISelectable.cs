namespace Stagio;

/// <summary>
/// The base of every control that can be selected: states (normal, highlighted, pressed, selected, disabled)
/// shown by tint or sprite swap, navigation to neighbours, and the pointer, move and selection handlers. Game code
/// derives from it; the handlers, the transition and the four directional searches are virtual.
/// </summary>
public class UISelectable : Component, IMoveHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private static List<UISelectable> all = [];
    private static List<UISelectable> refreshing = [];

    private bool isPointerInside;
    private bool isPointerDown;
    private bool hasSelection;
    private bool lastInteractable = true;

    /// <summary>The enabled controls, in the order they were enabled.</summary>
    public static IReadOnlyList<UISelectable> AllSelectables => all;

    public static int AllSelectablesCount => all.Count;

    public UINavigation Navigation { get; set; } = UINavigation.DefaultNavigation;

    public UITransition Transition { get; set; } = UITransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.DefaultColorBlock;

    public SpriteState SpriteState { get; set; }

    /// <summary>The graphic that shows the state.</summary>
    public UIGraphic? TargetGraphic { get; set; }

    /// <summary>Whether the control can be used; canvas groups above can forbid it too.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            if (!value && UIEventSystem.Current is { } system && system.CurrentSelectedObject == SceneObject)
            {
                system.SetSelectedObject(null);
            }

            if (IsActiveAndEnabled)
            {
                EvaluateAndTransitionToSelectionState();
            }
        }
    }

    = true;

    /// <summary>The target graphic when it is an image.</summary>
    public UIImage? Image
    {
        get => TargetGraphic as UIImage;
        set => TargetGraphic = value;
    }

    public RectTransform RectTransform => UIUtility.RectOf(this);

    /// <summary>The state shown now, from the pointer, the selection and interactability.</summary>
    protected SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (isPointerDown)
            {
                return SelectionState.Pressed;
            }

            if (hasSelection)
            {
                return SelectionState.Selected;
            }

            return isPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Whether the control and every canvas group above it allow use.</summary>
    public virtual bool IsInteractable() => Interactable && UIUtility.GroupsAllowInteraction(SceneObject);

    /// <summary>Makes this control the event system's selection.</summary>
    public virtual void Select()
    {
        UIEventSystem? system = UIEventSystem.Current;
        if (system == null || system.AlreadySelecting)
        {
            return;
        }

        system.SetSelectedObject(SceneObject);
    }

    /// <summary>The best control in a world direction: ahead of this one, near and straight ahead preferred, and
    /// one of this control's own screen (its root canvas) before any other, so that the cross keeps to an open
    /// panel while it has a control that way and leaves it only when it has none. Controls are compared where they
    /// are seen on the screen, so that controls of canvases drawn by different cameras (or over the screen) are
    /// weighed in one space.</summary>
    public virtual UISelectable? FindSelectable(Vector3 direction)
    {
        direction = direction.Normalized;
        Vector3 localDirection = Quaternion.Inverse(Transform.Rotation) * direction;
        Vector3 edge = Transform.TransformPoint(GetPointOnRectEdge(Transform as RectTransform, localDirection));
        Vector2 position = ScreenPointOf(this, edge);
        Vector2 ahead = ScreenPointOf(this, edge + direction) - position;
        Vector2 screenDirection = ahead == Vector2.Zero ? new Vector2(direction.X, direction.Y) : ahead.Normalized;
        float maxScore = float.NegativeInfinity;
        float maxFurthestScore = float.NegativeInfinity;
        bool wantsWrap = Navigation.WrapAround &&
            Navigation.Mode is NavigationMode.Vertical or NavigationMode.Horizontal;
        UISelectable? best = null;
        UISelectable? bestFurthest = null;
        float maxOwnScore = float.NegativeInfinity;
        UISelectable? bestOwn = null;
        Canvas? own = RootCanvasOf(this);
        foreach (UISelectable other in all)
        {
            if (other == this || !other.IsActiveAndEnabled || !other.IsInteractable() ||
                other.Navigation.Mode == NavigationMode.None)
            {
                continue;
            }

            Vector3 center = other.Transform is RectTransform r ? (Vector3)r.Rect.Center : Vector3.Zero;
            Vector2 toOther = ScreenPointOf(other, other.Transform.TransformPoint(center)) - position;
            float dot = Vector2.Dot(screenDirection, toOther);
            if (wantsWrap && dot < 0)
            {
                float furthest = -dot * toOther.SqrMagnitude;
                if (furthest > maxFurthestScore)
                {
                    maxFurthestScore = furthest;
                    bestFurthest = other;
                }

                continue;
            }

            if (dot <= 0)
            {
                continue;
            }

            float score = dot / toOther.SqrMagnitude;
            if (score > maxScore)
            {
                maxScore = score;
                best = other;
            }

            if (own != null && score > maxOwnScore && RootCanvasOf(other) == own)
            {
                maxOwnScore = score;
                bestOwn = other;
            }
        }

        return wantsWrap && best == null ? bestFurthest : bestOwn ?? best;
    }

    private static Canvas? RootCanvasOf(UISelectable control)
    {
        Canvas? canvas = control.GetComponentInParent<Canvas>();
        return canvas == null ? null : canvas.RootCanvas;
    }

    /// <summary>Where a world point of a control's canvas is seen on the screen, as its canvas's ray caster maps
    /// the pointer; the world point itself for a control without one.</summary>
    private static Vector2 ScreenPointOf(UISelectable control, Vector3 world)
    {
        Canvas? root = RootCanvasOf(control);
        GraphicRaycaster? caster = root == null ? null : root.GetComponent<GraphicRaycaster>();
        return caster == null ? new Vector2(world.X, world.Y) : caster.ScreenPointOf(world);
    }

    public virtual UISelectable? FindSelectableOnLeft() => Find(Vector3.Left, horizontal: true, Navigation.SelectOnLeft);

    public virtual UISelectable? FindSelectableOnRight() =>
        Find(Vector3.Right, horizontal: true, Navigation.SelectOnRight);

    public virtual UISelectable? FindSelectableOnUp() => Find(Vector3.Up, horizontal: false, Navigation.SelectOnUp);

    public virtual UISelectable? FindSelectableOnDown() => Find(Vector3.Down, horizontal: false, Navigation.SelectOnDown);

    public virtual void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        switch (eventData.MoveDir)
        {
            case MoveDirection.Right: Navigate(eventData, FindSelectableOnRight()); break;
            case MoveDirection.Up: Navigate(eventData, FindSelectableOnUp()); break;
            case MoveDirection.Left: Navigate(eventData, FindSelectableOnLeft()); break;
            case MoveDirection.Down: Navigate(eventData, FindSelectableOnDown()); break;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        if (IsInteractable() && Navigation.Mode != NavigationMode.None && eventData.EventSystem != null)
        {
            eventData.EventSystem.SetSelectedObject(SceneObject, eventData);
        }

        isPointerDown = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        isPointerDown = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        EvaluateAndTransitionToSelectionState();
    }

    /// <summary>Re-shows the state of controls whose canvas groups changed their interactability.</summary>
    internal static void RefreshAll()
    {
        // A copy, as a transition may enable or disable selectables; kept between frames so that none is made.
        List<UISelectable> walk = refreshing.Count == 0 ? refreshing : [];
        walk.AddRange(all);
        try
        {
            foreach (UISelectable s in walk)
            {
                bool interactable = s.IsInteractable();
                if (interactable != s.lastInteractable)
                {
                    s.lastInteractable = interactable;
                    s.EvaluateAndTransitionToSelectionState();
                }
            }
        }
        finally
        {
            walk.Clear();
        }
    }

    /// <summary>A point on the rectangle's edge in a local direction.</summary>
    protected static Vector3 GetPointOnRectEdge(RectTransform? rect, Vector2 direction)
    {
        if (rect == null)
        {
            return Vector3.Zero;
        }

        if (direction != Vector2.Zero)
        {
            direction /= MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        }

        Rect r = rect.Rect;
        Vector2 point = r.Center + Vector2.Scale(r.Size, direction * 0.5f);
        return point;
    }

    protected bool IsHighlighted() => IsActiveAndEnabled && IsInteractable() && isPointerInside && !isPointerDown &&
        !hasSelection;

    protected bool IsPressed() => IsActiveAndEnabled && IsInteractable() && isPointerDown;

    /// <summary>Moves the selection to <paramref name="selectable"/>, when there is one.</summary>
    protected void Navigate(AxisEventData eventData, UISelectable? selectable)
    {
        if (selectable != null && selectable.IsActiveAndEnabled)
        {
            eventData.SelectedObject = selectable.SceneObject;
        }
    }

    /// <summary>Shows the current state.</summary>
    protected void EvaluateAndTransitionToSelectionState()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        DoStateTransition(CurrentSelectionState, false);
    }

    /// <summary>Shows a state: tints the target graphic or swaps its sprite.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        ColorBlock colors = Colors;
        (Color tint, Sprite? sprite) = state switch
        {
            SelectionState.Highlighted => (colors.HighlightedColor, SpriteState.HighlightedSprite),
            SelectionState.Pressed => (colors.PressedColor, SpriteState.PressedSprite),
            SelectionState.Selected => (colors.SelectedColor, SpriteState.SelectedSprite),
            SelectionState.Disabled => (colors.DisabledColor, SpriteState.DisabledSprite),
            _ => (colors.NormalColor, (Sprite?)null),
        };

        switch (Transition)
        {
            case UITransition.ColorTint:
                StartColorTween(tint * colors.ColorMultiplier, instant);
                break;
            case UITransition.SpriteSwap:
                if (Image != null)
                {
                    Image.OverrideSprite = sprite;
                }

                break;
        }
    }

    /// <summary>Forgets the pointer and the selection and shows the plain look at once.</summary>
    protected virtual void InstantClearState()
    {
        isPointerInside = false;
        isPointerDown = false;
        hasSelection = false;
        switch (Transition)
        {
            case UITransition.ColorTint:
                StartColorTween(Color.White, true);
                break;
            case UITransition.SpriteSwap:
                if (Image != null)
                {
                    Image.OverrideSprite = null;
                }

                break;
        }
    }

    protected internal override void WhenEnabled()
    {
        if (!all.Contains(this))
        {
            all.Add(this);
        }

        if (UIEventSystem.Current is { } system && system.CurrentSelectedObject == SceneObject)
        {
            hasSelection = true;
        }

        lastInteractable = IsInteractable();
        if (TargetGraphic == null)
        {
            TargetGraphic = GetComponent<UIGraphic>();
        }

        DoStateTransition(CurrentSelectionState, true);
    }

    protected internal override void WhenDisabled()
    {
        all.Remove(this);
        InstantClearState();
    }

    private void StartColorTween(Color target, bool instant)
    {
        TargetGraphic?.CrossFadeColor(target, instant ? 0f : Colors.FadeDuration, true, true);
    }

    private UISelectable? Find(Vector3 axis, bool horizontal, UISelectable? explicitTarget)
    {
        NavigationMode mode = Navigation.Mode;
        if (mode == NavigationMode.Explicit)
        {
            return explicitTarget;
        }

        bool allowed = mode == NavigationMode.Automatic ||
            (horizontal ? mode == NavigationMode.Horizontal : mode == NavigationMode.Vertical);
        return allowed ? FindSelectable(Transform.Rotation * axis) : null;
    }
}
