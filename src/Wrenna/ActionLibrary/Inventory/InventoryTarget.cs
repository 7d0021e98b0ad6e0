namespace QM;

/// <summary>What the inventory kinds share: which player's items an action reaches.</summary>
internal static class InventoryTarget
{
    /// <summary>The chosen player's ID when players switch and each keeps their own items, else -1 (the current
    /// inventory).</summary>
    public static int PlayerID(bool setPlayer, int playerID) =>
        setPlayer && ZovuDededoz.settingsManager is { playerSwitching: PlayerSwitching.Allow, shareInventory: false }
            ? playerID
            : -1;

    public static bool Compare(int n, IntCondition condition, int value) => condition switch
    {
        IntCondition.EqualTo => n == value,
        IntCondition.NotEqualTo => n != value,
        IntCondition.LessThan => n < value,
        IntCondition.MoreThan => n > value,
        _ => false,
    };
}
