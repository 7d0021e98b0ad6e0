namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>A small rule that asks which platform, device or feature the game runs on.</summary>
[ContentKind]
public interface ICondition
{
    bool IsSatisfied { get; }
}
