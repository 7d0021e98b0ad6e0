/*
 * Changes the inventory in one pass, in one of four ways. AssignValues resolves the item IDs and
 * the amount from parameters; Run then settles the amount and the player, and switches on
 * invAction. Removing by ID and replacing clear the selection first if it is on the item about to
 * go, so that it doesn't point at something no longer carried. Run ignores amount and playerID
 * unless setAmount and setPlayer are on, so the factories that take those values set the flags
 * too.
 */
namespace QM;

/// <summary>Adds, removes, replaces or inserts items in the player's inventory.</summary>
public class ActionInventorySet : Action
{
    /// <summary>What is done to the inventory.</summary>
    public enum InvAction
    {
        Add = 0,
        Remove = 1,
        Replace = 2,
        Insert = 3,
    }

    public InvAction invAction = InvAction.Add;
    public int parameterID = -1;
    /// <summary>
    /// For Replace this is the item that comes in and invIDReplace the one that goes:
    /// CreateNew_Replace(5, 3) puts item 5 in place of item 3.
    /// </summary>
    public int invID;
    public int replaceParameterID = -1;
    public int invIDReplace;
    public int insertAfterParameterID = -1;
    public int invIDInsertAfter;
    public bool setAmount;
    public int amountParameterID = -1;
    public int amount = 1;
    public bool setPlayer;
    public int playerID;
    public bool addToFront;
    public bool removeLast;

    public ActionInventorySet()
    {
        category = ActionCategory.Inventory;
        title = "Add or remove";
        description = "Adds or removes an item from the Player's inventory. Items are defined in the Inventory " +
            "Manager. If the player can carry multiple amounts of the item, more options will show.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, parameterID, invID);
        invIDReplace = AssignInvItemID(parameters, replaceParameterID, invIDReplace);
        invIDInsertAfter = AssignInvItemID(parameters, insertAfterParameterID, invIDInsertAfter);
        amount = AssignInteger(parameters, amountParameterID, amount);
    }

    public override float Run()
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (inventory == null)
        {
            return 0f;
        }

        if (!setAmount)
        {
            // Without setAmount, an amount from a parameter or an earlier setting is overwritten
            // with 1.
            amount = 1;
        }

        // Add and the removal by ID use this; the other branches work without a player.
        int player = InventoryTarget.PlayerID(setPlayer, playerID);
        switch (invAction)
        {
            case InvAction.Add:
                inventory.Add(invID, amount, false, player, addToFront);
                break;
            case InvAction.Remove:
                if (removeLast)
                {
                    // The item is taken into a local before SetNull, so that clearing the
                    // selection can't affect which one is removed. invID and amount play no part
                    // here.
                    InvItem? last = inventory.lastSelectedItem;
                    inventory.SetNull(false);
                    inventory.Remove(last, 0);
                }
                else
                {
                    if (inventory.selectedItem is { } selected && selected.id == invID)
                    {
                        inventory.SetNull(false);
                    }

                    inventory.Remove(invID, amount, setAmount, player);
                }

                // The removal may take away the element the menus had selected, so they look for
                // one again afterwards.
                ZovuDededoz.playerMenus?.FindFirstSelectedElement(null);
                break;
            case InvAction.Replace:
                if (inventory.selectedItem is { } replaced && replaced.id == invIDReplace)
                {
                    inventory.SetNull(false);
                }

                inventory.Replace(invID, invIDReplace, amount);
                break;
            case InvAction.Insert:
                inventory.Insert(invID, invIDInsertAfter, false);
                break;
        }

        return 0f;
    }

    // A player ID of 0 or more names a player, so the factories mark it as chosen.
    public static ActionInventorySet CreateNew_Add(int itemID, bool addToFront = false, int amountToAdd = 1,
        int playerID = -1) => new()
        {
            invAction = InvAction.Add,
            invID = itemID,
            addToFront = addToFront,
            amount = amountToAdd,
            playerID = playerID,
            setPlayer = playerID >= 0,
            setAmount = true,
        };

    /// <summary>
    /// removeAllInstances overrides amountToRemove: CreateNew_Remove(4, true, 3) leaves setAmount
    /// false, so Run resets amount to 1 and passes false to Remove.
    /// </summary>
    public static ActionInventorySet CreateNew_Remove(int itemID, bool removeAllInstances = false,
        int amountToRemove = 1, int playerID = -1) => new()
        {
            invAction = InvAction.Remove,
            invID = itemID,
            amount = amountToRemove,
            setAmount = !removeAllInstances,
            playerID = playerID,
            setPlayer = playerID >= 0,
        };

    public static ActionInventorySet CreateNew_Replace(int itemIDToAdd, int itemIDToRemove, int amountToAdd = 1) =>
        new()
        {
            invAction = InvAction.Replace,
            invID = itemIDToAdd,
            invIDReplace = itemIDToRemove,
            amount = amountToAdd,
            setAmount = true,
        };
}
