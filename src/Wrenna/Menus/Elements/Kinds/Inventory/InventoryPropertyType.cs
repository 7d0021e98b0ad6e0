namespace QM;

/// <summary>Whose property an inventory-property label shows.</summary>
public enum InventoryPropertyType
{
    SelectedItem = 0,
    LastClickedItem = 1,
    MouseOverItem = 2,
}
