/*
 * Branches an action list on what a container holds. AssignValues resolves the container and the
 * item ID, and CheckCondition then counts that item and gives the result as a bool.
 */
namespace QM;

/// <summary>Tests whether a container holds an item, or how many of it.</summary>
public class ActionContainerCheck : ActionCheck
{
    public int invParameterID = -1;
    public int invID;
    public bool useActive;
    public int parameterID = -1;
    public int constantID;
    public Container? container;
    public Container? runtimeContainer;
    public bool doCount;
    public int intValue = 1;
    public IntCondition intCondition = IntCondition.EqualTo;

    public ActionContainerCheck()
    {
        category = ActionCategory.Container;
        title = "Check";
        description = "Queries the contents of a Container for a stored Item, and reacts accordingly.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeContainer = ContainerTarget.Resolve(this, parameters, useActive, parameterID, constantID, container);
        invID = AssignInvItemID(parameters, invParameterID, invID);
    }

    public override bool CheckCondition()
    {
        // A missing container fails the check even when doCount asks for a count equal to 0.
        if (runtimeContainer == null)
        {
            return false;
        }

        // Without doCount any positive count passes, so 3 gives true and 0 gives false;
        // intCondition and intValue matter only with doCount.
        int n = runtimeContainer.GetCount(invID);
        return doCount ? InventoryTarget.Compare(n, intCondition, intValue) : n > 0;
    }

    public static ActionContainerCheck CreateNew(Container container, int itemID) =>
        new() { container = container, invID = itemID };
}
