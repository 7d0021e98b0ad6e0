namespace QM;

/// <summary>Whether an action allows a feature, locks it, or leaves it as it is.</summary>
public enum LockType
{
    Enabled = 0,
    Disabled = 1,
    NoChange = 2,
}
