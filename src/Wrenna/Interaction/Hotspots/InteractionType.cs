namespace QM;

/// <summary>Which kind of a hotspot's interactions a click asks for.</summary>
public enum InteractionType
{
    Use = 0,
    Examine = 1,
    Inventory = 2,
}
