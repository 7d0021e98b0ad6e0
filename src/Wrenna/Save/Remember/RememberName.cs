/*
 * Saves the object's name and sets it again on load; when there is no record to apply, the current
 * name stays.
 */
namespace QM;

/// <summary>Remembers an object's name.</summary>
public class RememberName : Remember
{
    public override string SaveData()
    {
        NameData data = NewRecord<NameData>();
        data.newName = SceneObject.Name;
        return Serializer.SaveScriptData<NameData>(data);
    }

    public override void LoadData(string stringData)
    {
        if (LoadRecord<NameData>(stringData) is { } data)
        {
            SceneObject.Name = data.newName;
        }
    }
}
