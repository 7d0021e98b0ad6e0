namespace QM;

/// <summary>What the held pointer is dragging.</summary>
public enum DragState
{
    None = 0,
    Player = 1,
    Inventory = 2,
    PreInventory = 3,
    Menu = 4,
    ScreenArrows = 5,
    Moveable = 6,
    _Camera = 7,
}
