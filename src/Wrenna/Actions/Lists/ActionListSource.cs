namespace QM;

/// <summary>Where a list's actions come from: its own, or a list asset's.</summary>
public enum ActionListSource
{
    InScene = 0,
    AssetFile = 1,
}
