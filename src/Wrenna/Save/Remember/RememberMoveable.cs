/*
 * Saves whether a draggable object is on, its track position, revolutions and placement, and lets
 * a Moveable add to the same record. Loading goes in order through switch and layer, placement,
 * track position and the Moveable, so a later step can override an earlier one. With no record
 * loaded, WhenCreated applies startState through the same SetOn.
 */
namespace QM;

/// <summary>Remembers a draggable object: whether it can be dragged, its place on a track, and where it is.</summary>
public class RememberMoveable : Remember
{
    public QM_OnOff startState = QM_OnOff.On;

    private bool loadedData;

    protected override void WhenCreated()
    {
        if (!loadedData && GameIsPlaying() && ZovuDededoz.settingsManager != null)
        {
            SetOn(startState == QM_OnOff.On);
        }
    }

    private void SetOn(bool on)
    {
        if (GetComponent<DragBase>().Live() is { } drag)
        {
            if (on)
            {
                drag.TurnOn();
            }
            else
            {
                drag.TurnOff();
            }
        }

        if (ZovuDededoz.settingsManager is { } settings)
        {
            SceneObject.Layer = LayerMask.NameToLayer(on ? settings.hotspotLayer : settings.deactivatedLayer);
        }
    }

    public override string SaveData()
    {
        MoveableData data = NewRecord<MoveableData>();
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // The on state is read from the layer that SetOn assigns, not from the drag component, and
        // without settings it is recorded as off.
        data.isOn = settings != null && SceneObject.Layer == LayerMask.NameToLayer(settings.hotspotLayer);
        if (GetComponent<Moveable_Drag>().Live() is { } drag)
        {
            data.trackValue = drag.trackValue;
            data.revolutions = drag.revolutions;
        }

        data.Placement = RecordedPlacement.Of(Transform);
        if (GetComponent<Moveable>().Live() is { } moveable)
        {
            data = moveable.SaveData(data);
        }

        return Serializer.SaveScriptData<MoveableData>(data);
    }

    public override void LoadData(string stringData)
    {
        MoveableData? data = LoadRecord<MoveableData>(stringData);
        if (data == null)
        {
            return;
        }

        loadedData = true;
        SetOn(data.isOn);
        data.Placement.ApplyTo(Transform);
        if (GetComponent<Moveable_Drag>().Live() is { } drag)
        {
            drag.LetGo(true);
            // Only an object locked to a track is placed by trackValue. This comes after ApplyTo,
            // so the track positions the object once the recorded placement is in.
            if (drag.dragMode == DragMode.LockToTrack && drag.track != null)
            {
                drag.trackValue = data.trackValue;
                drag.revolutions = data.revolutions;
                drag.StopAutoMove(true);
                drag.track.SetPositionAlong(data.trackValue, drag);
            }
        }

        if (GetComponent<Moveable>().Live() is { } moveable)
        {
            moveable.LoadData(data);
        }
    }
}
