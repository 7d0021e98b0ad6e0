namespace QM;

/// <summary>The kind of an inventory change.</summary>
public enum InventoryEventType
{
    Add = 0,
    Remove = 1,
    Select = 2,
    Deselect = 3,
}
