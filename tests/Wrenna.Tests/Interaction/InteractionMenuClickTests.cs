/*
 * Tests the interaction method in which a click on a hotspot first opens a menu and the
 * interaction is chosen afterwards. Room sets this method up and fills the shared menu, cursor and
 * inventory managers with one menu, one cursor icon and two items. The tests then give the gate
 * more buttons, click or hover, and read the menu, the chosen interaction and the label that the
 * controller builds from them.
 */
namespace Wrenna.Tests.Interaction;

/// <summary>The choose-hotspot-then-interaction method: a click opens the hotspot's menu of interactions.</summary>
public sealed class InteractionMenuClickTests
{
    private static RoomFixture Room(SelectInteractions selection) => RoomFixture.Start(settings =>
    {
        settings.interactionMethod = QM_InteractionMethod.ChooseHotspotThenInteraction;
        settings.selectInteractions = selection;
        settings.seeInteractions = SeeInteractions.ClickOnHotspot;
        ZovuDededoz.menuManager!.menus.Add(new Menu
        {
            title = "Interaction",
            ID = 0,
            appearType = AppearType.OnInteraction,
            sizeType = QM_SizeType.AbsolutePixels,
            manualSize = new Vector2(60f, 20f),
        });
        ZovuDededoz.cursorManager!.cursorIcons.Add(new CursorIcon { id = 4, label = "Open" });
        ZovuDededoz.inventoryManager!.items.Add(new InvItem { id = 1, label = "Rope", altLabel = "Rope" });
        ZovuDededoz.inventoryManager.items.Add(new InvItem { id = 2, label = "Key", altLabel = "Key" });
    }, _ => { });

    /// <summary>
    /// The gate now has two use buttons, which take the choices 0 and 1, so item choices start at
    /// 2. Icon 4 matches the cursor icon labelled Open that Room adds, which is where the label of
    /// choice 0 comes from.
    /// </summary>
    private static void GiveTheGateASecondInteraction(RoomFixture room)
    {
        room.Gate.useButtons[0].iconID = 4;
        room.Gate.useButtons.Add(new Button { iconID = 5 });
    }

    [Fact]
    public void TheFirstClickOpensTheMenuAndASecondRunsTheInteractionTheMenuHasChosen()
    {
        using RoomFixture room = Room(SelectInteractions.CyclingMenuAndClickingHotspot);
        GiveTheGateASecondInteraction(room);

        room.Click(4f, 2f);
        room.Host.RunFrames(2);
        Menu menu = PlayerMenus.GetMenuWithName("Interaction")!;
        Assert.True(menu.IsOn());
        // The open menu belongs to the gate, which also stays the active hotspot. The second click
        // depends on that, because it acts on the hotspot and not on a menu element.
        Assert.Same(room.Gate, menu.TargetHotspot);
        Assert.Same(room.Gate, room.Controller.GetActiveHotspot());
        Assert.Equal(0, room.OpenGateAction.Runs);

        // Later than a double click would be.
        room.Host.RunFrames(30);
        room.Click(4f, 2f);
        room.Host.RunUntil(() => room.OpenGateAction.Runs > 0);
        Assert.Equal(1, room.OpenGateAction.Runs);
    }

    [Fact]
    public void TheLabelOfAChosenItemInteractionNamesTheItemThatTheClickWouldUse()
    {
        using RoomFixture room = Room(SelectInteractions.CyclingMenuAndClickingHotspot);
        GiveTheGateASecondInteraction(room);
        room.Settings.inventoryInteractions = InventoryInteractions.Multiple;
        ZovuDededoz.cursorManager!.addHotspotPrefix = true;
        room.Gate.invButtons.Add(new Button { invID = 1 });
        room.Gate.invButtons.Add(new Button { invID = 2, selectItemMode = SelectItemMode.Give });
        room.Click(4f, 2f);
        room.Host.RunFrames(5);

        // Only the key matches: the first choice after the two use interactions is the gate's second item button.
        room.Inventory.matchingInvInteractions.Clear();
        // The list holds positions in the gate's invButtons, not item IDs. Choice 2 less the two
        // use buttons is entry 0 here, which holds 1; invButtons[1] has invID 2, the key.
        room.Inventory.matchingInvInteractions.Add(1);
        room.Controller.SetInteractionIndex(2);

        Assert.Equal(2, room.Controller.GetActiveInvButtonID());
        string prefix = room.Controller.GetLabelPrefix(room.Gate, null, 0);
        Assert.Contains("Key", prefix);
        // The key's button is in Give mode, and choosing it has to carry that mode over to the
        // inventory.
        Assert.True(room.Inventory.IsGivingItem());

        room.Controller.SetInteractionIndex(0);
        Assert.Equal("Open", room.Controller.GetLabelPrefix(room.Gate, null, 0));
    }

    [Fact]
    public void WithoutAHotspotTheLabelIsTheWalkPrefixWhenItIsOn()
    {
        using RoomFixture room = Room(SelectInteractions.ClickingMenu);
        ZovuDededoz.cursorManager!.addWalkPrefix = true;
        (float x, float y) = RoomFixture.Window(-3f, 2f);
        // The pointer rests away from the gate, so no hotspot can supply a label and the walk
        // prefix is what remains. Both label methods must agree on it.
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        room.Host.RunFrames(2);

        Assert.Null(room.Controller.GetActiveHotspot());
        Assert.Equal("Walk to", room.Controller.GetInteractionLabel(0));
        Assert.Equal("Walk to", room.Controller.GetLabelPrefix(null, null, 0));
    }
}
