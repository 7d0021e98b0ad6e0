namespace QM;

/// <summary>Which items an inventory box lists.</summary>
public enum QM_InventoryBoxType
{
    Default = 0,
    HotspotBased = 1,
    CustomScript = 2,
    DisplaySelected = 3,
    DisplayLastSelected = 4,
    Container = 5,
    CollectedDocuments = 6,
}
