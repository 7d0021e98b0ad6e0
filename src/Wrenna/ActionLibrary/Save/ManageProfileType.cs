namespace QM;

/// <summary>What a manage-profiles action does.</summary>
public enum ManageProfileType
{
    CreateProfile = 0,
    DeleteProfile = 1,
    RenameProfile = 2,
    SwitchActiveProfile = 3,
}
