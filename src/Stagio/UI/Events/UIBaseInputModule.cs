namespace Stagio;

/// <summary>
/// The base of the event system's input modules: what turns devices into UI events. The event system asks each
/// frame which module should be active, activates it, and calls its <see cref="Process"/>.
/// </summary>
public abstract class UIBaseInputModule : Component
{
    private AxisEventData? axisEventData;
    private BaseEventData? baseEventData;

    /// <summary>The event system on this object.</summary>
    public UIEventSystem? EventSystem => GetComponent<UIEventSystem>();

    /// <summary>The devices as the module reads them; replace it to feed the module from elsewhere.</summary>
    public UIModuleInput Input
    {
        get => InputOverride ?? DefaultInput;
        set => InputOverride = value;
    }

    /// <summary>Set to read the devices through something else than the engine's input.</summary>
    public UIModuleInput? InputOverride { get; set; }

    private UIModuleInput DefaultInput { get; } = new();

    /// <summary>Called by the event system while this module is active.</summary>
    public abstract void Process();

    /// <summary>Whether the module wants to become the active one.</summary>
    public virtual bool ShouldActivateModule() => IsActiveAndEnabled;

    public virtual bool IsModuleSupported() => true;

    /// <summary>Called every frame before the choice of the active module.</summary>
    public virtual void UpdateModule()
    {
    }

    public virtual void ActivateModule()
    {
    }

    public virtual void DeactivateModule()
    {
    }

    public virtual bool IsPointerOverObject(int pointerId) => false;

    /// <summary>The first valid result of a raycast.</summary>
    protected static RaycastResult FindFirstRaycast(List<RaycastResult> candidates)
    {
        foreach (RaycastResult r in candidates)
        {
            if (r.SceneObject != null)
            {
                return r;
            }
        }

        return default;
    }

    /// <summary>The direction of a move vector: the larger component wins, none below the dead zone.</summary>
    protected static MoveDirection DetermineMoveDirection(float x, float y, float deadZone = 0.6f)
    {
        if (new Vector2(x, y).SqrMagnitude < deadZone * deadZone)
        {
            return MoveDirection.None;
        }

        if (MathF.Abs(x) > MathF.Abs(y))
        {
            return x > 0 ? MoveDirection.Right : MoveDirection.Left;
        }

        return y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    /// <summary>The first object that both have in their parent chains, or none.</summary>
    protected static SceneObject? FindCommonRoot(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null)
        {
            return null;
        }

        for (Transform? t = a.Transform; t != null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    protected virtual AxisEventData GetAxisEventData(float x, float y, float moveDeadZone)
    {
        axisEventData ??= new AxisEventData(EventSystem);
        axisEventData.Reset();
        axisEventData.MoveVector = new Vector2(x, y);
        axisEventData.MoveDir = DetermineMoveDirection(x, y, moveDeadZone);
        return axisEventData;
    }

    protected virtual BaseEventData GetBaseEventData()
    {
        baseEventData ??= new BaseEventData(EventSystem);
        baseEventData.Reset();
        return baseEventData;
    }

    /// <summary>Sends exits to the objects the pointer left and enters to those it reached, below their common
    /// ancestor, and keeps the pointer's hovered list.</summary>
    protected void HandlePointerExitAndEnter(PointerEventData current, SceneObject? newEnterTarget)
    {
        if (newEnterTarget == null || current.PointerEnter == null)
        {
            foreach (SceneObject hovered in current.Hovered.ToArray())
            {
                ExecuteEvents.Execute<IPointerExitHandler>(hovered, current, ExecuteEvents.PointerExit);
            }

            current.Hovered.Clear();
            if (newEnterTarget == null)
            {
                current.PointerEnter = null;
                return;
            }
        }

        if (current.PointerEnter == newEnterTarget)
        {
            return;
        }

        SceneObject? common = FindCommonRoot(current.PointerEnter, newEnterTarget);
        if (current.PointerEnter != null)
        {
            for (Transform? t = current.PointerEnter.Transform; t != null; t = t.Parent)
            {
                if (common != null && t == common.Transform)
                {
                    break;
                }

                ExecuteEvents.Execute<IPointerExitHandler>(t.SceneObject, current, ExecuteEvents.PointerExit);
                current.Hovered.Remove(t.SceneObject);
            }
        }

        current.PointerEnter = newEnterTarget;
        if (newEnterTarget != null)
        {
            for (Transform? t = newEnterTarget.Transform; t != null; t = t.Parent)
            {
                if (common != null && t == common.Transform)
                {
                    break;
                }

                ExecuteEvents.Execute<IPointerEnterHandler>(t.SceneObject, current, ExecuteEvents.PointerEnter);
                current.Hovered.Add(t.SceneObject);
            }
        }
    }

    protected internal override void WhenDisabled()
    {
        EventSystem?.ModuleDisabled(this);
        DeactivateModule();
    }
}
