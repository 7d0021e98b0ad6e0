namespace QM;

/// <summary>The kind of value a variable holds.</summary>
public enum VariableType
{
    Boolean = 0,
    Integer = 1,
    String = 2,
    Float = 3,
    PopUp = 4,
    Vector3 = 5,
}
