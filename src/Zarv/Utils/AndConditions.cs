namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>Satisfied when every child is (an empty list is); a missing child makes it unsatisfied.</summary>
public sealed class AndConditions : GroupConditions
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
                    return false;
                }

                if (!child.IsSatisfied)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
