namespace QM;

/// <summary>Overrides the player's cursor-lock toggle.</summary>
public enum ForceGameplayCursor
{
    None = 0,
    KeepLocked = 1,
    KeepUnlocked = 2,
}
