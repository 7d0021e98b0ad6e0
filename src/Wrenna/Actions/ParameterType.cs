// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>What kind of value an action-list parameter holds.</summary>
public enum ParameterType
{
    GameObject = 0,
    InventoryItem = 1,
    GlobalVariable = 2,
    LocalVariable = 3,
    String = 4,
    Float = 5,
    Integer = 6,
    Boolean = 7,
    UnityObject = 8,
    Document = 9,
    ComponentVariable = 10,
}
