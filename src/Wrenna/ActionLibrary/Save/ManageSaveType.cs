namespace QM;

/// <summary>What "Manage saves" does to a saved game.</summary>
public enum ManageSaveType
{
    DeleteSave = 0,
    RenameSave = 1,
}

/// <summary>What the save "Check" asks.</summary>
public enum SaveCheck
{
    NumberOfSaveGames = 0,
    NumberOfProfiles = 1,
    IsSavingPossible = 2,
    IsSlotEmpty = 3,
    DoesProfileExist = 4,
    DoesProfileNameExist = 5,
}
