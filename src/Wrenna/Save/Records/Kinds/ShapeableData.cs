namespace QM;

/// <summary>The record of RememberShapeable: each shape group's active key and its value.</summary>
public class ShapeableData : RememberData
{
    public string _activeKeyIDs = "";
    public string _values = "";
}
