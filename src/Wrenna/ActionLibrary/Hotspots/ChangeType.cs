namespace QM;

/// <summary>Whether a hotspot, or one of its interactions, is switched on or off.</summary>
public enum ChangeType
{
    Enable = 0,
    Disable = 1,
}
