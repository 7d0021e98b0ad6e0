namespace QM;

/// <summary>The direction in which a list element scrolls.</summary>
public enum QM_ShiftInventory
{
    ShiftPrevious = 0,
    ShiftNext = 1,
}
