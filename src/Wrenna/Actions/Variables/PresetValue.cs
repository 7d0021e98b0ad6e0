namespace QM;

/// <summary>One stored value of a preset, for the variable with its ID; it holds no type of its own.</summary>
public class PresetValue
{
    public int id;
    public int val;
    public float floatVal;
    public string textVal = "";
    public Vector3 vector3Val;

    public PresetValue()
    {
    }

    public PresetValue(GVar variable)
    {
        id = variable.id;
        val = variable.val;
        floatVal = variable.floatVal;
        textVal = variable.textVal;
        vector3Val = variable.vector3Val;
    }

    /// <summary>Overwrites all four values of the variable, whatever its type: no clamping, no event.</summary>
    internal void ApplyTo(GVar variable)
    {
        variable.val = val;
        variable.floatVal = floatVal;
        variable.textVal = textVal;
        variable.vector3Val = vector3Val;
    }
}
