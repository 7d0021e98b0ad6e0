using Wrenna.Tests.World;

namespace Wrenna.Tests.Game.Interface;

public sealed class ToggleInvTests
{
    [Fact]
    public void TappingTheBagOpensThePanelAndTappingAgainClosesIt()
    {
        using BagWorld world = BagWorld.Start();
        world.Inventory.Add(InventoryWorld.Key);
        world.Frames(2);
        Assert.Equal("closed", world.BagState);

        world.Bag.ClickInventoryToggle();
        world.Frames(2);
        Assert.True(world.Panel.IsEnabled());
        Assert.Equal("open", world.BagState);

        world.Bag.ClickInventoryToggle();
        world.Frames(2);
        Assert.False(world.Panel.IsEnabled());
        Assert.Equal("closed", world.BagState);
    }
}
