namespace Wrenna.Tests.Game.Interface;

/// <summary>The shipped "InGame" and "Inventory" menus, in the first scene of the game.</summary>
public sealed class ShippedBagTests
{
    [Fact]
    public void TheShippedBagOpensTheShippedPanelWithTheCarriedItems()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Screen.PaintPixels = true;
        host.LoadScene("Boot");
        host.RunFrames(3);
        InventoryManager items = ZovuDededoz.inventoryManager!;
        var key = new Texture2D(24, 24) { Name = "invKey" };
        key.SetPixels(4, 4, 16, 16, [.. Enumerable.Repeat(new Color(0.9f, 0.6f, 0.2f, 1f), 256)]);
        items.items.Add(new InvItem(90) { label = "key", altLabel = "key", tex = key });
        items.items.Add(new InvItem(91) { label = "lamp", altLabel = "lamp", tex = key });
        ZovuDededoz.runtimeInventory!.Add(90);
        ZovuDededoz.runtimeInventory.Add(91);

        PlayerMenus.GetMenuWithName("InGame")!.TurnOn(false);
        host.RunFrames(3);
        ToggleInv bag = ToggleInv.GetInstance()!;
        Assert.Equal("bag_closed", bag.thisButton!.Image!.Sprite!.Name);

        bag.ClickInventoryToggle();
        host.RunFrames(20);
        Menu panel = PlayerMenus.GetMenuWithName("Inventory")!;
        Assert.True(panel.IsOn());
        Assert.Equal("bag_open", bag.thisButton.Image!.Sprite!.Name);
        var box = (MenuInventoryBox)panel.GetElementWithName("InventoryBox")!;
        Assert.Equal(2, box.numSlots);
        Assert.False(panel.GetElementWithName("ShiftLeft")!.IsVisible);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "wrenna-bag.png"), Screen.Capture().EncodeToPng());
    }
}
