/*
 * Checks that relabelling changes the name and line ID of an item the player carries, and that a
 * string parameter takes the place of the authored label. The world defines two items but only the
 * first is added to the runtime inventory, so the second shows what happens to one not carried.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class GameInventoryKindTests
{
    [Fact]
    public void RelabellingRenamesOnlyACarriedItemWithItsLine()
    {
        using QMWorld world = QMWorld.Start();
        world.References.inventoryManager!.items =
        [
            new InvItem { id = 1, label = "Key" },
            new InvItem { id = 2, label = "Coin" },
        ];
        world.Scene("Room");
        world.Load("Room");
        RuntimeInventory inventory = ZovuDededoz.runtimeInventory!;
        inventory.Add(1);
        var parameters = new List<ActionParameter>
        {
            new() { ID = 0, parameterType = ParameterType.String, stringValue = "Rusty key", stringLineID = 12,
                isTranslatable = true,
            },
        };

        ActionInventoryRelabel relabel = ActionInventoryRelabel.CreateNew_Relabel(1, "Old key", 3);
        relabel.newLabelParameterID = 0;
        relabel.AssignValues(parameters);
        relabel.Run();
        // The coin is not carried, so this must neither fail nor add it to the inventory.
        ActionInventoryRelabel.CreateNew_Relabel(2, "Gold", 4).Run();

        InvItem item = inventory.GetItem(1)!;
        Assert.Equal(("Rusty key", 12), (item.altLabel, item.lineID));
        Assert.Equal(("Rusty key", 12), (relabel.GetTranslatableString(0), relabel.GetTranslationID(0)));
        Assert.False(inventory.IsCarryingItem(2));
    }
}
