// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: the inventory bar's toggle, as far as the inventory calls it.</summary>
public partial class ToggleInv : Component
{
    public static void LockInvUntilControlResumed()
    {
    }

    public static void ResetInvLock()
    {
    }

    // TODO: stand-in until the inventory bag is built.
    public static ToggleInv? GetInstance() => null;

    // TODO: stand-in until the inventory bag is built.
    public static void DisableInventory()
    {
    }

    // TODO: stand-in until the inventory bag is built.
    public static void EnableInventory()
    {
    }

    // TODO: stand-in until the inventory bag is built.
    public void OnEnterGameState(GameState state)
    {
    }

    public static void OnNotebookDialogStart()
    {
    }
}
