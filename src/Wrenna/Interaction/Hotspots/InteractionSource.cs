namespace QM;

/// <summary>Where a hotspot's interactions come from.</summary>
public enum InteractionSource
{
    InScene = 0,
    AssetFile = 1,
    CustomScript = 2,
}
