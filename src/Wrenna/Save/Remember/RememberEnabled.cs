/*
 * Saves the object's own active flag and sets it again on load. When startState or a record
 * switches the object off, it is registered with the state handler straight afterwards, if there
 * is a handler.
 */
namespace QM;

/// <summary>Remembers whether an object is active; it stays findable while its object is off.</summary>
public class RememberEnabled : Remember
{
    public QM_OnOff startState = QM_OnOff.On;

    private bool loadedData;

    protected override void WhenCreated()
    {
        // Set before the early return, so it holds for objects that start on as well.
        stayRegistered = true;
        if (loadedData || !GameIsPlaying() || startState != QM_OnOff.Off)
        {
            return;
        }

        SceneObject.SetActive(false);
        ZovuDededoz.stateHandler?.Register(this);
    }

    public override string SaveData()
    {
        EnabledData data = NewRecord<EnabledData>();
        data.isEnabled = SceneObject.ActiveSelf;
        return Serializer.SaveScriptData<EnabledData>(data);
    }

    public override void LoadData(string stringData)
    {
        EnabledData? data = LoadRecord<EnabledData>(stringData);
        if (data == null)
        {
            return;
        }

        loadedData = true;
        SceneObject.SetActive(data.isEnabled);
        if (!data.isEnabled)
        {
            ZovuDededoz.stateHandler?.Register(this);
        }
    }
}
