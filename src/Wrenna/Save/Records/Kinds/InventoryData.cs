namespace QM;

/// <summary>The record an inventory stash keeps: the IDs of the items it took, one per unit.</summary>
public class InventoryData : RememberData
{
    public int[]? lInvIDs;
}
