namespace Stagio;

/// <summary>What every UI event carries: the event system, the module that sent it, and whether a handler used it.
/// </summary>
public class BaseEventData
{
    public BaseEventData(UIEventSystem? eventSystem)
    {
        EventSystem = eventSystem;
    }

    public UIEventSystem? EventSystem { get; }

    /// <summary>Set by a handler that consumed the event, so that the module sends no fallback.</summary>
    public bool Used { get; private set; }

    public UIBaseInputModule? CurrentInputModule => EventSystem?.CurrentInputModule;

    /// <summary>The event system's selection.</summary>
    public SceneObject? SelectedObject
    {
        get => EventSystem?.CurrentSelectedObject;
        set => EventSystem?.SetSelectedObject(value, this);
    }

    public void Use() => Used = true;

    public virtual void Reset() => Used = false;
}
