namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>The base of the conditions over a list of children.</summary>
public abstract class GroupConditions : ICondition
{
    public List<ICondition?> conditions = [];

    public abstract bool IsSatisfied { get; }
}
