namespace QM;

/// <summary>How a profile action picks its profile.</summary>
public enum DeleteProfileType
{
    ActiveProfile = 0,
    SetSlotIndex = 1,
    SlotIndexFromVariable = 2,
    SetProfileID = 3,
}
