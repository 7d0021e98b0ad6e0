namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Satisfied when its condition is not; without a condition it is not satisfied either.</summary>
public sealed class NotCondition : ICondition
{
    public ICondition? condition;

    public bool IsSatisfied
    {
        get
        {
            if (condition is null)
            {
                Log.Warning("Child condition is null!");
                return false;
            }

            return !condition.IsSatisfied;
        }
    }
}
