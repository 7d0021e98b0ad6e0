// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's event hub: static events raised through their Call_ raisers.</summary>
public static partial class EventManager
{
    public delegate void Delegate_ChangeHotspot(Hotspot hotspot);

    public delegate void Delegate_InteractHotspot(Hotspot hotspot, Button? button);

    public delegate void Delegate_PointAndClick(Vector3[] pointArray, bool run);

    public delegate void Delegate_DragLine(Vector2 startScreenPosition, Vector2 endScreenPosition);

    public static event Delegate_ChangeHotspot? OnHotspotSelect;

    public static event Delegate_ChangeHotspot? OnHotspotDeselect;

    public static event Delegate_ChangeHotspot? OnHotspotTurnOn;

    public static event Delegate_ChangeHotspot? OnHotspotTurnOff;

    public static event Delegate_ChangeHotspot? OnDoubleClickHotspot;

    public static event Delegate_ChangeHotspot? OnHotspotStopMovingTo;

    public static event Delegate_InteractHotspot? OnHotspotInteract;

    public static event Delegate_PointAndClick? OnPointAndClick;

    public static event Delegate_DragLine? OnUpdateDragLine;

    public static void Call_OnChangeHotspot(Hotspot? hotspot, bool wasSelected)
    {
        if (hotspot == null)
        {
            return;
        }

        (wasSelected ? OnHotspotSelect : OnHotspotDeselect)?.Invoke(hotspot);
    }

    public static void Call_OnTurnHotspot(Hotspot? hotspot, bool isOn)
    {
        if (hotspot == null)
        {
            return;
        }

        (isOn ? OnHotspotTurnOn : OnHotspotTurnOff)?.Invoke(hotspot);
    }

    public static void Call_OnInteractHotspot(Hotspot? hotspot, Button? button)
    {
        if (hotspot != null)
        {
            OnHotspotInteract?.Invoke(hotspot, button);
        }
    }

    public static void Call_OnDoubleClickHotspot(Hotspot? hotspot)
    {
        if (hotspot != null)
        {
            OnDoubleClickHotspot?.Invoke(hotspot);
        }
    }

    public static void Call_OnHotspotStopMovingTo(Hotspot? hotspot)
    {
        if (hotspot != null)
        {
            OnHotspotStopMovingTo?.Invoke(hotspot);
        }
    }

    public static void Call_OnPointAndClick(Vector3[] pointArray, bool run) => OnPointAndClick?.Invoke(pointArray, run);

    public static void Call_OnUpdateDragLine(Vector2 start, Vector2 end) => OnUpdateDragLine?.Invoke(start, end);
}
