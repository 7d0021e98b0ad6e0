namespace QM;

/// <summary>Which of a hotspot's interactions a parameter setter serves.</summary>
public enum InteractionType
{
    Use = 0,
    Examine = 1,
    Inventory = 2,
    UnhandledInventory = 3,
}
