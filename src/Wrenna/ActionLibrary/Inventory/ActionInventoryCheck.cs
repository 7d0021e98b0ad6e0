/*
 * Counts what the player carries and turns the count into a yes or no. AssignValues settles the
 * item and the number to compare with; CheckCondition then picks the player through
 * InventoryTarget, gets the count from the runtime inventory, and either tests it for being above
 * zero or hands it to InventoryTarget.Compare.
 */
namespace QM;

/// <summary>Tests whether, or how many times, the player carries an item, or items of a category.</summary>
public class ActionInventoryCheck : ActionCheck
{
    /// <summary>Whether one item is looked for, or a number of items counted.</summary>
    public enum InvCheckType
    {
        CarryingSpecificItem = 0,
        NumberOfItemsCarrying = 1,
    }

    public int parameterID = -1;
    public int invID;
    public InvCheckType invCheckType = InvCheckType.CarryingSpecificItem;
    public bool checkNumberInCategory;
    public int categoryIDToCheck;
    public bool doCount;
    public int intValueParameterID = -1;
    public int intValue = 1;
    public IntCondition intCondition = IntCondition.EqualTo;
    public bool setPlayer;
    public int playerID;

    public ActionInventoryCheck()
    {
        category = ActionCategory.Inventory;
        title = "Check";
        description = "Queries whether or not the player is carrying an item. If the player can carry multiple " +
            "amounts of the item, more options will show.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, parameterID, invID);
        intValue = AssignInteger(parameters, intValueParameterID, intValue);
    }

    public override bool CheckCondition()
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        // Without an inventory the check fails whatever the condition, even LessThan or
        // NotEqualTo.
        if (inventory == null)
        {
            return false;
        }

        // A result of -1 selects the overloads without a player, which count in the current
        // inventory.
        int player = InventoryTarget.PlayerID(setPlayer, playerID);
        // The category case has to stay above the plain NumberOfItemsCarrying case, or it could
        // not be reached.
        int n = invCheckType switch
        {
            InvCheckType.CarryingSpecificItem => player >= 0 ? inventory.GetCount(invID, player)
                : inventory.GetCount(invID),
            InvCheckType.NumberOfItemsCarrying when checkNumberInCategory => player >= 0
                ? inventory.GetNumberOfItemsCarriedInCategory(categoryIDToCheck, player)
                : inventory.GetNumberOfItemsCarriedInCategory(categoryIDToCheck),
            InvCheckType.NumberOfItemsCarrying => player >= 0 ? inventory.GetNumberOfItemsCarried(player)
                : inventory.GetNumberOfItemsCarried(),
            _ => 0,
        };

        // doCount matters for a specific item alone. With 3 carried, doCount off gives true as 3 >
        // 0; with it on, EqualTo and 1 give false. Totals are compared whatever doCount says.
        if (!doCount && invCheckType == InvCheckType.CarryingSpecificItem)
        {
            return n > 0;
        }

        return InventoryTarget.Compare(n, intCondition, intValue);
    }

    public static ActionInventoryCheck CreateNew_CarryingSpecificItem(int itemID) =>
        new() { invCheckType = InvCheckType.CarryingSpecificItem, invID = itemID };

    public static ActionInventoryCheck CreateNew_NumberOfItemsCarrying(int numItems,
        IntCondition condition = IntCondition.EqualTo) => new()
        {
            invCheckType = InvCheckType.NumberOfItemsCarrying,
            intValue = numItems,
            intCondition = condition,
        };
}
