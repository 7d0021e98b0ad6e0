namespace QM;

/// <summary>How a save action picks its slot: the auto-save, a written index, or an index held in a variable.</summary>
public enum SelectSaveType
{
    Autosave = 0,
    SetSlotIndex = 1,
    SlotIndexFromVariable = 2,
}
