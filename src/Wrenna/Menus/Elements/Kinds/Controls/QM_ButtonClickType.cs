namespace QM;

/// <summary>What a menu button does when clicked.</summary>
public enum QM_ButtonClickType
{
    TurnOffMenu = 0,
    Crossfade = 1,
    CrossfadeAll = 2,
    OffsetElementSlot = 3,
    RunActionList = 4,
    CustomScript = 5,
    OffsetJournal = 6,
    SimulateInput = 7,
}
