/*
 * Saves the active key id and its value for each shape group as two parallel arrays, and makes
 * those keys active again on load. Groups are matched by index, so their order must stay the same
 * between saving and loading.
 */
namespace QM;

/// <summary>Remembers each blend-shape group's active key and its value.</summary>
public class RememberShapeable : Remember
{
    public override string SaveData()
    {
        ShapeableData data = NewRecord<ShapeableData>();
        if (GetComponent<Shapeable>().Live() is { } shapeable)
        {
            data._activeKeyIDs = ArrayToString(shapeable.shapeGroups.Select(g => g.GetActiveKeyID()).ToArray());
            data._values = ArrayToString(shapeable.shapeGroups.Select(g => g.GetActiveKeyValue()).ToArray());
        }

        return Serializer.SaveScriptData<ShapeableData>(data);
    }

    public override void LoadData(string stringData)
    {
        ShapeableData? data = LoadRecord<ShapeableData>(stringData);
        if (data == null || GetComponent<Shapeable>().Live() is not { } shapeable)
        {
            return;
        }

        int[] ids = StringToIntArray(data._activeKeyIDs) ?? [];
        float[] values = StringToFloatArray(data._values) ?? [];
        // All three lengths limit the loop: 4 recorded pairs against 3 groups set groups 0 to 2
        // and ignore the last pair.
        for (int i = 0; i < ids.Length && i < values.Length && i < shapeable.shapeGroups.Count; i++)
        {
            shapeable.shapeGroups[i].SetActive(ids[i], values[i], 0f, MoveMethod.Linear, null);
        }
    }
}
