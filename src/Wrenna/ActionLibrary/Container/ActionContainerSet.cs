/*
 * Changes a container's contents and can pass what leaves it to the player's inventory.
 * AssignValues resolves the item, amount and container, then Run carries out one ContainerAction
 * and ends at once. Removing a single kind of item copies it to the player before taking it out,
 * while emptying the container with a transfer goes through TransferAll, which may leave entries
 * behind.
 */
namespace QM;

/// <summary>Adds items to a container or takes them out, optionally into the player's inventory.</summary>
public class ActionContainerSet : Action
{
    public ContainerAction containerAction = ContainerAction.Add;
    public int invParameterID = -1;
    public int invID;
    public bool useActive;
    public int constantID;
    public int parameterID = -1;
    public Container? container;
    public Container? runtimeContainer;
    /// <summary>
    /// While this is false the amount is forced to 1, whatever the field or its parameter says.
    /// </summary>
    public bool setAmount;
    public int amountParameterID = -1;
    public int amount = 1;
    public bool transferToPlayer;

    public ActionContainerSet()
    {
        category = ActionCategory.Container;
        title = "Add or remove";
        description = "Adds or removes Inventory items from a Container.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        invID = AssignInvItemID(parameters, invParameterID, invID);
        amount = AssignInteger(parameters, amountParameterID, amount);
        runtimeContainer = ContainerTarget.Resolve(this, parameters, useActive, parameterID, constantID, container);
    }

    public override float Run()
    {
        if (runtimeContainer == null)
        {
            return 0f;
        }

        if (!setAmount)
        {
            // This overwrites the field itself, after AssignValues has already resolved it.
            amount = 1;
        }

        switch (containerAction)
        {
            case ContainerAction.Add:
                runtimeContainer.Add(invID, amount);
                break;
            case ContainerAction.Remove:
                // The count has to be read before the Remove call below lowers it. With amount 5
                // and 3 in the container, moved is 3 and the player gains 3; with none in it, the
                // inventory is not touched.
                if (transferToPlayer)
                {
                    // Only what the container actually holds can move to the player.
                    int moved = Math.Min(amount, runtimeContainer.GetCount(invID));
                    if (moved > 0)
                    {
                        ZovuDededoz.runtimeInventory?.Add(invID, moved, false, -1, false);
                    }
                }

                runtimeContainer.Remove(invID, amount);
                break;
            // The guarded case must stand before the plain RemoveAll case, which then only
            // receives transfers to the player.
            case ContainerAction.RemoveAll when !transferToPlayer:
                runtimeContainer.RemoveAll();
                break;
            case ContainerAction.RemoveAll:
                TransferAll(runtimeContainer);
                break;
        }

        return 0f;
    }

    // Single-instance items the player already carries stay behind; so do entries without a definition, which the
    // inventory could not take and would otherwise be lost.
    private static void TransferAll(Container from)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        InventoryManager? manager = ZovuDededoz.inventoryManager;
        // Without an inventory or item definitions nothing is moved, and the container keeps its
        // contents.
        if (inventory == null || manager == null)
        {
            return;
        }

        int i = 0;
        while (i < from.items.Count)
        {
            ContainerItem entry = from.items[i];
            InvItem? item = manager.GetItem(entry.linkedID);
            if (item != null && (!inventory.IsCarryingItem(entry.linkedID) || item.canCarryMultiple))
            {
                inventory.Add(entry.linkedID, entry.count, false, -1, false);
                from.items.RemoveAt(i);
                // Removal shifts the later entries down, and the scan starts again from the front.
                // It still ends, because each restart follows a removal that shortens the list. If
                // two entries hold the same single-instance item, the first moves and the second
                // then stays, as the player now carries it.
                i = 0;
            }
            else
            {
                i++;
            }
        }

        // The inventory boxes are reset once, after the whole transfer, rather than for each
        // entry.
        ZovuDededoz.playerMenus?.ResetInventoryBoxes();
    }

    public static ActionContainerSet CreateNew_Add(Container containerToModify, int itemIDToAdd,
        int instancesToAdd = 1) => new()
        {
            containerAction = ContainerAction.Add,
            container = containerToModify,
            invID = itemIDToAdd,
            setAmount = true,
            amount = instancesToAdd,
        };

    public static ActionContainerSet CreateNew_Remove(Container containerToModify, int itemIDToRemove,
        int instancesToRemove = 1, bool transferToPlayer = false) => new()
        {
            containerAction = ContainerAction.Remove,
            container = containerToModify,
            invID = itemIDToRemove,
            amount = instancesToRemove,
            setAmount = true,
            transferToPlayer = transferToPlayer,
        };

    /// <summary>
    /// No item ID or amount is set, because neither RemoveAll branch reads them.
    /// </summary>
    public static ActionContainerSet CreateNew_RemoveAll(Container containerToModify, bool transferToPlayer = false) =>
        new()
        {
            containerAction = ContainerAction.RemoveAll,
            container = containerToModify,
            transferToPlayer = transferToPlayer,
        };
}
