namespace QM;

/// <summary>The kind of translatable text that a catalogue line holds.</summary>
public enum QM_TextType
{
    Speech = 0,
    Hotspot = 1,
    DialogueOption = 2,
    InventoryItem = 3,
    CursorIcon = 4,
    MenuElement = 5,
    HotspotPrefix = 6,
    JournalEntry = 7,
    InventoryItemProperty = 8,
    Variable = 9,
    Character = 10,
    Document = 11,
    Custom = 12,
}
