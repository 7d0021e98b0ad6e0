// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public enum QM_ShiftInventory
{
    ShiftPrevious = 0,
    ShiftNext = 1,
}
