// TODO: stand-in until the action lists and variables is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public enum VariableType
{
    Boolean = 0,
    Integer = 1,
    String = 2,
    Float = 3,
    PopUp = 4,
    Vector3 = 5,
}
