// TODO: stand-in until the inventory is built.
namespace QM;

/// <summary>Whether a selected item is used or given.</summary>
public enum SelectItemMode
{
    Use = 0,
    Give = 1,
}
