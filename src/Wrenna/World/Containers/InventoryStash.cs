namespace QM;

/// <summary>
/// Puts the player's whole inventory aside and gives it back later, one unit of each recorded item; saved with the
/// scene.
/// </summary>
public class InventoryStash : Remember
{
    public InventoryData invData = new();

    public override string SaveData()
    {
        invData.objectID = constantID;
        invData.savePrevented = savePrevented;
        return Serializer.SaveScriptData<InventoryData>(invData);
    }

    public override void LoadData(string stringData)
    {
        InventoryData? data = LoadRecord<InventoryData>(stringData);
        if (data != null)
        {
            invData = data;
        }
    }

    public void StashInventory() => invData.RecordCurrentInv();

    public void RetrieveInventory() => invData.RestoreRecordedInv();
}
