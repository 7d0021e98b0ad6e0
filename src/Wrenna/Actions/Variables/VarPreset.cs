/*
 * Holds PresetValue entries that are matched to variables by id. The constructor takes an entry
 * from each variable given, UpdateCollection brings the entries into line with a changed list, and
 * GetPresetValue(GVar) adds an entry when it finds none.
 */
namespace QM;

/// <summary>A named set of stored values for the variables of one place, applied all at once.</summary>
public class VarPreset
{
    public string label = "New preset";
    public int ID;
    public List<PresetValue> presetValues = [];

    public VarPreset()
    {
    }

    public VarPreset(List<GVar> vars, int[] idArray)
    {
        presetValues = [.. vars.Select(v => new PresetValue(v))];
        ID = 0;
        // One pass finds the lowest free ID when idArray is in ascending order: 0, 1, 3 gives 2.
        foreach (int existing in idArray)
        {
            if (existing == ID)
            {
                ID++;
            }
        }
    }

    public void UpdateCollection(List<GVar> vars)
    {
        foreach (GVar variable in vars)
        {
            UpdateCollection(variable);
        }

        // Entries whose variable is gone are dropped, so an empty vars empties the preset.
        presetValues.RemoveAll(p => !vars.Any(v => v.id == p.id));
    }

    public void UpdateCollection(GVar variable)
    {
        if (!presetValues.Any(p => p.id == variable.id))
        {
            presetValues.Add(new PresetValue(variable));
        }
    }

    public PresetValue GetPresetValue(GVar variable)
    {
        if (GetPresetValue(variable.id) is { } value)
        {
            return value;
        }

        var created = new PresetValue(variable);
        presetValues.Add(created);
        return created;
    }

    public PresetValue? GetPresetValue(int variableID) => presetValues.FirstOrDefault(p => p.id == variableID);
}
