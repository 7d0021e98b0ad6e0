/*
 * Sets a trigger to its start state on creation unless a record was loaded first, and saves and
 * restores its collider's state through RememberCollider.
 */
namespace QM;

/// <summary>Remembers whether a trigger's collider is on.</summary>
public class RememberTrigger : Remember
{
    public QM_OnOff startState = QM_OnOff.On;

    private bool loadedData;

    protected override void WhenCreated()
    {
        if (loadedData || !GameIsPlaying() || GetComponent<QM_Trigger>().Live() is not { } trigger)
        {
            return;
        }

        if (startState == QM_OnOff.On)
        {
            trigger.TurnOn();
        }
        else
        {
            trigger.TurnOff();
        }
    }

    public override string SaveData()
    {
        TriggerData data = NewRecord<TriggerData>();
        data.isOn = RememberCollider.IsColliderOn(SceneObject);
        return Serializer.SaveScriptData<TriggerData>(data);
    }

    public override void LoadData(string stringData)
    {
        TriggerData? data = LoadRecord<TriggerData>(stringData);
        if (data == null)
        {
            return;
        }

        // Tells a WhenCreated that runs after this load to leave the restored state alone rather
        // than apply startState.
        loadedData = true;
        RememberCollider.SetColliderOn(SceneObject, data.isOn);
    }
}
