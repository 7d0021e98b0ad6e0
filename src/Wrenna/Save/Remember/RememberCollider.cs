/*
 * Writes a record of whether the object's collider is enabled and puts that state back on load.
 * Saving and loading go through two static helpers that look for a live Collider first and a
 * Collider2D only if there is none, so both act on the same component. With no record loaded,
 * WhenCreated applies startState instead.
 */
namespace QM;

/// <summary>Remembers whether an object's collider, 3D first, else 2D, is on.</summary>
public class RememberCollider : Remember
{
    public QM_OnOff startState = QM_OnOff.On;

    /// <summary>
    /// Set once a record has been applied, so that a WhenCreated running afterwards doesn't
    /// overwrite the loaded state with startState.
    /// </summary>
    private bool loadedData;

    protected override void WhenCreated()
    {
        if (!loadedData && GameIsPlaying() && ZovuDededoz.settingsManager != null)
        {
            SetColliderOn(SceneObject, startState == QM_OnOff.On);
        }
    }

    public override string SaveData()
    {
        ColliderData data = NewRecord<ColliderData>();
        data.isOn = IsColliderOn(SceneObject);
        return Serializer.SaveScriptData<ColliderData>(data);
    }

    public override void LoadData(string stringData)
    {
        ColliderData? data = LoadRecord<ColliderData>(stringData);
        if (data == null)
        {
            return;
        }

        loadedData = true;
        SetColliderOn(SceneObject, data.isOn);
    }

    internal static bool IsColliderOn(SceneObject sceneObject)
    {
        if (sceneObject.GetComponent<Collider>().Live() is { } collider)
        {
            return collider.Enabled;
        }

        // An object with neither kind of collider counts as off.
        return sceneObject.GetComponent<Collider2D>().Live() is { } collider2D && collider2D.Enabled;
    }

    internal static void SetColliderOn(SceneObject sceneObject, bool on)
    {
        if (sceneObject.GetComponent<Collider>().Live() is { } collider)
        {
            collider.Enabled = on;
        }
        else if (sceneObject.GetComponent<Collider2D>().Live() is { } collider2D)
        {
            collider2D.Enabled = on;
        }
    }
}
