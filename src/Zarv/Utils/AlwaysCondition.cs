/*
 * Answers true without consulting any state, so AndConditions moves past it.
 */
namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Always satisfied.</summary>
public sealed class AlwaysCondition : ICondition
{
    public bool IsSatisfied => true;
}
