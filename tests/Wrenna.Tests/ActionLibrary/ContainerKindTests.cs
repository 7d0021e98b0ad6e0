/*
 * Tests the actions that move items between containers and the player's inventory, and those that
 * collect, open and check documents. Start builds a world with three items and two documents,
 * Chest fills a container, and Run applies an action the way a list would, AssignValues before
 * Run. Results are then read from the container and from the runtime inventory or document
 * collection that the loaded game holds. The last test needs no world, because it only looks at
 * how parameters rewrite an action's fields.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class ContainerKindTests
{
    /// <summary>
    /// Items and documents are defined before the scene loads, so the runtime inventory starts with
    /// them known. Only the coin may be carried in numbers; the key and map are single items, which
    /// the transfer tests depend on.
    /// </summary>
    private static QMWorld Start()
    {
        QMWorld world = QMWorld.Start();
        world.References.inventoryManager!.items =
        [
            new InvItem { id = 1, label = "Coin", canCarryMultiple = true },
            new InvItem { id = 2, label = "Key" },
            new InvItem { id = 3, label = "Map" },
        ];
        world.References.inventoryManager!.documents = [new Document { ID = 7 }, new Document { ID = 8 }];
        world.Scene("Room");
        world.Load("Room");
        return world;
    }

    /// <summary>
    /// Read anew at each use, so it belongs to the world the current test has started.
    /// </summary>
    private static RuntimeInventory Inventory => ZovuDededoz.runtimeInventory!;

    private static Container Chest(params (int id, int count)[] entries)
    {
        var chest = new SceneObject("Chest").AddComponent<Container>();
        foreach ((int id, int count) in entries)
        {
            chest.Add(id, count);
        }

        return chest;
    }

    private static void Run(Action action)
    {
        action.AssignValues(null);
        action.Run();
    }

    /// <summary>
    /// The amount moved is the smaller of held and asked: with 2 held and 3 asked, 2 move and 0
    /// stay.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3, 2)]
    [InlineData(2, 3, 2, 0)]
    [InlineData(0, 3, 0, 0)]
    public void RemovingIntoTheInventoryMovesAtMostWhatTheContainerHolds(int held, int asked, int moved, int left)
    {
        using QMWorld world = Start();
        // Holding nothing is tested with a chest that has no entry for the coin, instead of one
        // with a count of 0.
        Container chest = held > 0 ? Chest((1, held)) : Chest();

        Run(ActionContainerSet.CreateNew_Remove(chest, 1, asked, transferToPlayer: true));

        Assert.Equal(moved, Inventory.GetCount(1));
        Assert.Equal(left, chest.GetCount(1));
    }

    [Fact]
    public void RemovingWithoutAnAmountTakesOneInstance()
    {
        using QMWorld world = Start();
        Container chest = Chest((1, 4));
        ActionContainerSet remove = ActionContainerSet.CreateNew_Remove(chest, 1, 3);
        // With setAmount off, the 3 given to the factory is ignored. The action also writes 1 into
        // its own amount field, which the last assertion reads.
        remove.setAmount = false;

        Run(remove);

        Assert.Equal(3, chest.GetCount(1));
        Assert.Equal(1, remove.amount);
    }

    [Fact]
    public void RemovingAllIntoTheInventoryLeavesSingleItemsThePlayerAlreadyHas()
    {
        using QMWorld world = Start();
        Inventory.Add(1, 1);
        Inventory.Add(2);
        Container chest = Chest((1, 4), (2, 1), (3, 1));
        // Put straight into the list because 99 matches no defined item. Such an entry must stay
        // in the chest and not break the transfer.
        chest.items.Add(new ContainerItem(99, 1, chest.GetIDArray()));

        Run(ActionContainerSet.CreateNew_RemoveAll(chest, transferToPlayer: true));

        // The 4 coins join the 1 already carried. The key stays behind because the player has one
        // and may not hold two, and the map moves.
        Assert.Equal(5, Inventory.GetCount(1));
        Assert.Equal(1, Inventory.GetCount(2));
        Assert.True(Inventory.IsCarryingItem(3));
        Assert.Equal([2, 99], chest.items.Select(i => i.linkedID));
    }

    [Fact]
    public void TheActiveContainerWinsOverTheNamedOneAndAMissingOneFailsTheCheck()
    {
        using QMWorld world = Start();
        Container named = Chest();
        Container opened = Chest((2, 1));
        Run(ActionContainerOpen.CreateNew(opened));
        Assert.True(ZovuDededoz.playerInput!.activeContainer == opened);

        // The named chest is empty, so the check can only be true if it looked in the opened one.
        ActionContainerCheck check = ActionContainerCheck.CreateNew(named, 2);
        check.useActive = true;
        check.AssignValues(null);
        Assert.True(check.CheckCondition());

        ActionContainerCheck none = new() { invID = 2 };
        none.AssignValues(null);
        Assert.False(none.CheckCondition());
        // These two have no container at all; it is enough that they run without throwing.
        Run(new ActionContainerSet { containerAction = ContainerAction.Add, invID = 2 });
        Run(new ActionContainerOpen());
    }

    [Fact]
    public void AnItemAndAnAmountParameterRewriteTheAuthoredFields()
    {
        using QMWorld world = Start();
        Container chest = Chest();
        var parameters = new List<ActionParameter>
        {
            new() { ID = 0, parameterType = ParameterType.InventoryItem, intValue = 1 },
            new() { ID = 1, parameterType = ParameterType.Integer, intValue = 6 },
        };
        // The authored item 3 and amount 1 must give way to the parameters: item 1, six times. The
        // chest having none of item 3 shows the authored ID was not used as well.
        ActionContainerSet add = ActionContainerSet.CreateNew_Add(chest, 3, 1);
        add.invParameterID = 0;
        add.amountParameterID = 1;

        add.AssignValues(parameters);
        add.Run();

        Assert.Equal(6, chest.GetCount(1));
        Assert.Equal(0, chest.GetCount(3));
    }

    /// <summary>
    /// The collection starts with document 8. The two cases with the unknown ID 50 must leave it
    /// alone, even for Clear, which would otherwise empty it whatever the ID.
    /// </summary>
    [Theory]
    [InlineData(7, DocumentCollectionMethod.Add, new[] { 8, 7 })]
    [InlineData(8, DocumentCollectionMethod.Remove, new int[0])]
    [InlineData(7, DocumentCollectionMethod.Clear, new int[0])]
    [InlineData(50, DocumentCollectionMethod.Clear, new[] { 8 })]
    [InlineData(50, DocumentCollectionMethod.Add, new[] { 8 })]
    public void TheCollectionChangesOnlyForAKnownDocument(int id, DocumentCollectionMethod method, int[] expected)
    {
        using QMWorld world = Start();
        RuntimeDocuments documents = ZovuDededoz.runtimeDocuments!;
        documents.AddToCollection(world.References.inventoryManager!.GetDocument(8));

        Run(ActionDocumentCollection.CreateNew(id, method));

        Assert.Equal(expected, documents.collectedDocuments);
        var check = ActionDocumentCheck.CreateNew(id);
        check.AssignValues(null);
        // The check action has to agree with the collection, so it is true only where the expected
        // IDs contain this one.
        Assert.Equal(expected.Contains(id), check.CheckCondition());
    }

    [Theory]
    [InlineData(false, new int[0])]
    [InlineData(true, new[] { 7 })]
    public void OpeningADocumentAddsItOnlyWhenAsked(bool addToCollection, int[] expected)
    {
        using QMWorld world = Start();
        RuntimeDocuments documents = ZovuDededoz.runtimeDocuments!;

        Run(ActionDocumentOpen.CreateNew(7, addToCollection));

        // The document opens in both cases; only its place in the collection depends on the flag.
        Assert.Equal(7, documents.ActiveDocument?.ID);
        Assert.Equal(expected, documents.collectedDocuments);
    }

    [Fact]
    public void ADocumentParameterRewritesTheID()
    {
        var parameters = new List<ActionParameter>
        {
            new() { ID = 2, parameterType = ParameterType.Document, intValue = 8 },
            new() { ID = 3, parameterType = ParameterType.Integer, intValue = 9 },
        };
        var open = new ActionDocumentOpen { documentID = 7, parameterID = 2 };
        open.AssignValues(parameters);
        Assert.Equal(8, open.documentID);

        // The ID matches parameter 3, but an Integer is not a Document, so its 9 is ignored and
        // the authored 7 stays.
        var wrongType = new ActionDocumentCheck { documentID = 7, parameterID = 3 };
        wrongType.AssignValues(parameters);
        Assert.Equal(7, wrongType.documentID);
    }
}
