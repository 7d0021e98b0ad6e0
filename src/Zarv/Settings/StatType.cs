namespace ZarvStudios.ZarvSDK.Settings;

/// <summary>The type of a store statistic.</summary>
public enum StatType
{
    Int = 0,
    Float = 1,
}
