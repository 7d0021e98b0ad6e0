namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Satisfied when at least one child is (an empty list is not); a missing child is skipped.</summary>
public sealed class OrConditions : GroupConditions
{
    public override bool IsSatisfied
    {
        get
        {
            foreach (ICondition? child in conditions)
            {
                if (child is null)
                {
                    Log.Warning("Child condition is null!");
                    continue;
                }

                if (child.IsSatisfied)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
