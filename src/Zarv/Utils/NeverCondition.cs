/*
 * Answers with a constant, without asking the SDK anything.
 */
namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Never satisfied.</summary>
public sealed class NeverCondition : ICondition
{
    public bool IsSatisfied => false;
}
