namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Asks which back end serves the game; unsatisfied before the SDK exists.</summary>
public sealed class PlatformMatch : ICondition
{
    public PlatformIdentifier platformId;

    public bool IsSatisfied => Platform.SDK is { } sdk && sdk.platformId == platformId;
}
