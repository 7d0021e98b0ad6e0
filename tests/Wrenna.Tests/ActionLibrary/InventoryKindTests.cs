/*
 * Checks actions that add, remove, count and select inventory items, and how parameters and
 * factories fill in their item and player. Start declares two items that can be carried in
 * multiples, Key (1) and Coin (2), and loads an empty room. Tests then prepare the shared runtime
 * inventory through the Inventory property and run or query an action. The last test only reads a
 * flag set by the factories, so it starts no world.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class InventoryKindTests
{
    private static QMWorld Start()
    {
        QMWorld world = QMWorld.Start();
        world.References.inventoryManager!.items =
        [
            new InvItem { id = 1, label = "Key", canCarryMultiple = true },
            new InvItem { id = 2, label = "Coin", canCarryMultiple = true },
        ];
        world.Scene("Room");
        world.Load("Room");
        return world;
    }

    /// <summary>
    /// Read afresh on each use, so it follows the static runtime inventory of the world now
    /// running; call Start first.
    /// </summary>
    private static RuntimeInventory Inventory => ZovuDededoz.runtimeInventory!;

    private static bool Check(ActionCheck check)
    {
        check.AssignValues(null);
        return check.CheckCondition();
    }

    /// <summary>
    /// Without doCount the condition and value are ignored: carrying 2 passes "EqualTo 1". With
    /// doCount the real number is compared, so 2 fails "EqualTo 1" and passes "MoreThan 1".
    /// </summary>
    [Theory]
    [InlineData(1, false, IntCondition.EqualTo, 1, true)]
    [InlineData(2, false, IntCondition.EqualTo, 1, true)]
    [InlineData(2, true, IntCondition.EqualTo, 1, false)]
    [InlineData(2, true, IntCondition.MoreThan, 1, true)]
    [InlineData(0, false, IntCondition.EqualTo, 1, false)]
    public void CarryingAnItemTestsForOneOrMoreUnlessItCounts(int carried, bool doCount, IntCondition condition,
        int value, bool expected)
    {
        using QMWorld world = Start();
        if (carried > 0)
        {
            Inventory.Add(1, carried);
        }

        var check = ActionInventoryCheck.CreateNew_CarryingSpecificItem(1);
        check.doCount = doCount;
        check.intCondition = condition;
        check.intValue = value;

        Assert.Equal(expected, Check(check));
    }

    [Fact]
    public void RemovingWithoutAnAmountTakesEveryInstanceAndDeselectsItFirst()
    {
        using QMWorld world = Start();
        Inventory.Add(1, 3);
        Inventory.SelectItemByID(1);

        ActionInventorySet remove = ActionInventorySet.CreateNew_Remove(1, removeAllInstances: true);
        remove.AssignValues(null);
        remove.Run();

        Assert.Equal(0, Inventory.GetCount(1));
        Assert.Null(Inventory.selectedItem);
        Assert.True(Check(ActionInventoryCheckSelected.CreateNew_NoneSelected()));
        // The item still matches as the last one selected, although nothing is selected any more.
        Assert.True(Check(ActionInventoryCheckSelected.CreateNew_SpecificItem(1, includeLastSelected: true)));
    }

    [Fact]
    public void AnItemParameterRewritesTheAuthoredIDAndAFactoryIgnoresParameterZero()
    {
        using QMWorld world = Start();
        var parameters = new List<ActionParameter>
        {
            new() { ID = 0, parameterType = ParameterType.InventoryItem, intValue = 2 },
        };

        ActionInventorySet add = ActionInventorySet.CreateNew_Add(1);
        // Links the action to parameter 0, whose value 2 overwrites the authored item 1 in invID
        // itself.
        add.parameterID = 0;
        add.AssignValues(parameters);
        add.Run();
        Assert.Equal(2, add.invID);
        Assert.Equal(1, Inventory.GetCount(2));

        // The same list holds a parameter with ID 0, yet the item stays 1. A plainly constructed
        // action has invParameterID 0, so the factory must set another value to avoid that match.
        ActionInvProperty property = ActionInvProperty.CreateNew_ToGlobalVariable(0, 0, 1);
        property.AssignValues(parameters);
        Assert.Equal(1, property.invID);
        Assert.Equal(0, new ActionInvProperty().invParameterID);
    }

    /// <summary>
    /// The player ID is the last argument. Zero counts as a player, so leaving the argument out
    /// must stay distinct from passing 0.
    /// </summary>
    [Fact]
    public void AFactoryGivenAPlayerIDMarksThePlayerAsChosen()
    {
        Assert.True(ActionInventorySet.CreateNew_Add(1, false, 1, 0).setPlayer);
        Assert.True(ActionInventorySet.CreateNew_Remove(1, false, 1, 2).setPlayer);
        Assert.False(ActionInventorySet.CreateNew_Add(1).setPlayer);
    }
}
