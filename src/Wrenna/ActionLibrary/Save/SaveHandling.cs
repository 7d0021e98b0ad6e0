namespace QM;

/// <summary>What a save-or-load action does.</summary>
public enum SaveHandling
{
    LoadGame = 0,
    ContinueFromLastSave = 1,
    OverwriteExistingSave = 2,
    SaveNewGame = 3,
}
