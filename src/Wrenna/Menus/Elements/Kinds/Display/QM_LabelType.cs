namespace QM;

/// <summary>Where a label takes its text from.</summary>
public enum QM_LabelType
{
    Normal = 0,
    Hotspot = 1,
    DialogueLine = 2,
    DialogueSpeaker = 3,
    GlobalVariable = 4,
    ActiveSaveProfile = 5,
    InventoryProperty = 6,
    DocumentTitle = 7,
    ComponentVariable = 8,
}
