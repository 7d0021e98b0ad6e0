namespace Stagio;

/// <summary>
/// Routes input to the UI: it holds the one selection, asks the ray casters what lies under a pointer, and lets
/// its active input module turn devices into events once a frame, before the components' updates.
/// </summary>
/// <remarks>Selecting the selected object, or selecting while a selection is being made, does nothing.</remarks>
public class UIEventSystem : Component
{
    private static List<UIEventSystem> systems = [];
    private static List<UIBaseRaycaster> raycasters = [];

    private readonly List<UIBaseInputModule> modules = [];
    private BaseEventData? dummyData;
    private bool selecting;

    /// <summary>The enabled event system, the first enabled when several are.</summary>
    public static UIEventSystem? Current => systems.Count > 0 ? systems[0] : null;

    /// <summary>The enabled ray casters, in the order they were enabled.</summary>
    public static IReadOnlyList<UIBaseRaycaster> Raycasters => raycasters;

    /// <summary>Selected when the event system starts and whenever a module activates with no selection.</summary>
    public SceneObject? FirstSelectedObject { get; set; }

    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>How far (in pixels) a press must move before it drags.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    public SceneObject? CurrentSelectedObject { get; private set; }

    public UIBaseInputModule? CurrentInputModule { get; private set; }

    /// <summary>True while a selection change is being announced.</summary>
    public bool AlreadySelecting => selecting;

    /// <summary>The selection before the last change.</summary>
    public SceneObject? LastSelectedObject { get; private set; }

    /// <summary>Makes <paramref name="selected"/> the selection (none clears it), telling the old one first.</summary>
    public void SetSelectedObject(SceneObject? selected, BaseEventData? eventData = null)
    {
        if (selecting)
        {
            Log.Warning($"Cannot select \"{selected?.Name}\" while already selecting an object.", this);
            return;
        }

        if (selected == CurrentSelectedObject)
        {
            return;
        }

        eventData ??= BaseEventDataCache();
        selecting = true;
        try
        {
            ExecuteEvents.Execute<IDeselectHandler>(CurrentSelectedObject, eventData, ExecuteEvents.Deselect);
            LastSelectedObject = CurrentSelectedObject;
            CurrentSelectedObject = selected;
            ExecuteEvents.Execute<ISelectHandler>(CurrentSelectedObject, eventData, ExecuteEvents.Select);
        }
        finally
        {
            selecting = false;
        }
    }

    /// <summary>Every object under the pointer, from every enabled ray caster, the topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        UIBaseRaycaster[] casters = [.. raycasters];
        foreach (UIBaseRaycaster caster in casters)
        {
            if (caster != null && caster.IsActiveAndEnabled)
            {
                caster.Raycast(eventData, results);
            }
        }

        results.Sort(CompareResults);
    }

    /// <summary>Whether the pointer (the left mouse button's by default, or a finger's) is over a UI object.</summary>
    public bool IsPointerOverObject(int pointerId = UIInputModule.MouseLeftId) =>
        CurrentInputModule != null && CurrentInputModule.IsPointerOverObject(pointerId);

    /// <summary>The modules on this object; each frame the first that wants to becomes active.</summary>
    public void UpdateModules()
    {
        modules.Clear();
        SceneObject.GetComponents(modules);
        modules.RemoveAll(m => !m.IsActiveAndEnabled);
    }

    internal static void AddRaycaster(UIBaseRaycaster caster)
    {
        if (!raycasters.Contains(caster))
        {
            raycasters.Add(caster);
        }
    }

    internal static void RemoveRaycaster(UIBaseRaycaster caster) => raycasters.Remove(caster);

    /// <summary>One frame of events: modules are updated, the active one is chosen and processes.</summary>
    internal void Tick()
    {
        UpdateModules();
        foreach (UIBaseInputModule module in modules)
        {
            module.UpdateModule();
        }

        bool changed = false;
        foreach (UIBaseInputModule module in modules)
        {
            if (module.IsModuleSupported() && module.ShouldActivateModule())
            {
                if (!ReferenceEquals(CurrentInputModule, module))
                {
                    ChangeModule(module);
                    changed = true;
                }

                break;
            }
        }

        if (CurrentInputModule == null)
        {
            foreach (UIBaseInputModule module in modules)
            {
                if (module.IsModuleSupported())
                {
                    ChangeModule(module);
                    changed = true;
                    break;
                }
            }
        }

        if (!changed && CurrentInputModule != null && CurrentInputModule.IsActiveAndEnabled)
        {
            CurrentInputModule.Process();
        }
    }

    /// <summary>Called when a module is disabled: it stops being the active one.</summary>
    internal void ModuleDisabled(UIBaseInputModule module)
    {
        if (ReferenceEquals(CurrentInputModule, module))
        {
            CurrentInputModule = null;
        }
    }

    protected internal override void WhenEnabled()
    {
        if (!systems.Contains(this))
        {
            systems.Add(this);
        }

        _ = UISystem.Instance;
    }

    protected internal override void WhenStarted()
    {
        if (FirstSelectedObject != null && CurrentSelectedObject == null)
        {
            SetSelectedObject(FirstSelectedObject);
        }
    }

    protected internal override void WhenDisabled()
    {
        if (CurrentInputModule != null)
        {
            UIBaseInputModule module = CurrentInputModule;
            CurrentInputModule = null;
            module.DeactivateModule();
        }

        systems.Remove(this);
    }

    private static int CompareResults(RaycastResult a, RaycastResult b)
    {
        if (!ReferenceEquals(a.Module, b.Module))
        {
            Camera? ca = a.Module!.EventCamera;
            Camera? cb = b.Module!.EventCamera;
            if (ca != null && cb != null && ca != cb && ca.Depth != cb.Depth)
            {
                return cb.Depth.CompareTo(ca.Depth);
            }

            if (a.Module.SortOrderPriority != b.Module.SortOrderPriority)
            {
                return b.Module.SortOrderPriority.CompareTo(a.Module.SortOrderPriority);
            }

            if (a.Module.RenderOrderPriority != b.Module.RenderOrderPriority)
            {
                return b.Module.RenderOrderPriority.CompareTo(a.Module.RenderOrderPriority);
            }
        }

        if (a.SortingLayer != b.SortingLayer)
        {
            return SortingLayer.GetLayerValueFromID(b.SortingLayer)
                .CompareTo(SortingLayer.GetLayerValueFromID(a.SortingLayer));
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return b.SortingOrder.CompareTo(a.SortingOrder);
        }

        if (a.Depth != b.Depth && ReferenceEquals(a.Module!.EventCamera, b.Module!.EventCamera) &&
            a.Module.RootCanvasOf() == b.Module.RootCanvasOf())
        {
            return b.Depth.CompareTo(a.Depth);
        }

        if (a.Distance != b.Distance)
        {
            return a.Distance.CompareTo(b.Distance);
        }

        return a.Index.CompareTo(b.Index);
    }

    private void ChangeModule(UIBaseInputModule module)
    {
        UIBaseInputModule? old = CurrentInputModule;
        old?.DeactivateModule();
        CurrentInputModule = module;
        module.ActivateModule();
    }

    private BaseEventData BaseEventDataCache()
    {
        dummyData ??= new BaseEventData(this);
        dummyData.Reset();
        return dummyData;
    }
}
