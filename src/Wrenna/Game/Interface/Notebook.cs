// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: the game's notebook, as far as the inventory box asks it.</summary>
public partial class Notebook : Component
{
    public static bool IsNotebookOpen() => false;

    // TODO: stand-in until the notebook is built.
    public static bool WaitingToOpenNotebook => false;

    public static bool CanInquireInv(InvItem item) => false;

    public static void InvInquiry(InvItem item)
    {
    }
}
