/*
 * Tests the icon of the selected inventory item, which rises out of the bag, sinks back and dims.
 * Each test starts a BagWorld with controller input, selects or deselects through the inventory or
 * calls Move directly, then runs a counted number of frames and reads the icon's height and alpha.
 * The frame counts carry the timing: about 30 frames make a full rise, so 15 land half way and 35
 * are past its end.
 */
using Wrenna.Tests.World;

namespace Wrenna.Tests.Game.Interface;

public sealed class SelectedInvTests
{
    /// <summary>
    /// The icon's anchored height while hidden in the bag, and RestY its height when fully risen: a
    /// way of 36 units.
    /// </summary>
    private const float BagY = 4f;
    private const float RestY = 40f;

    /// <summary>
    /// The textures are named so that a test can tell from the sprite which item is shown.
    /// </summary>
    private static BagWorld Start() => BagWorld.Start((asset, _) =>
    {
        asset.GetItem(InventoryWorld.Key)!.tex = new Texture2D(8, 8) { Name = "invKey" };
        asset.GetItem(InventoryWorld.Lamp)!.tex = new Texture2D(8, 8) { Name = "invLamp" };
    }, InputMethod.KeyboardOrController);

    private static float Y(BagWorld world) => world.Selected.rectTransform!.AnchoredPosition.Y;

    private static float Alpha(BagWorld world) => world.Selected.image!.Color.A;

    [Fact]
    public void ASelectedItemRisesOutOfTheBagInHalfASecondAndAnotherOnlySwapsItsPicture()
    {
        using BagWorld world = Start();
        world.Inventory.Add(InventoryWorld.Key);
        world.Inventory.Add(InventoryWorld.Lamp);
        world.Frames(2);
        Assert.Equal(BagY, Y(world));
        Assert.Equal(0f, Alpha(world));

        world.Inventory.SelectItemByID(InventoryWorld.Key);
        Assert.True(world.Inventory.HasControllerSelectedInventory());
        world.Frames(15);
        // Half way between 4 and 40 is 22, and the range allows 4 units to either side.
        Assert.InRange(Y(world), 18f, 26f);
        Assert.True(world.Selected.IsMoving);
        world.Frames(20);
        Assert.False(world.Selected.IsMoving);
        Assert.Equal("invKey", world.Selected.image!.Sprite!.Texture.Name);
        Assert.InRange(Y(world), RestY - 1.5f, RestY);
        Assert.Equal(0.9f, Alpha(world), 3);

        world.Inventory.SelectItemByID(InventoryWorld.Lamp);
        // Checked with no frame run in between: a swap changes the picture at once and starts no
        // new movement.
        Assert.False(world.Selected.IsMoving);
        Assert.Equal("invLamp", world.Selected.image!.Sprite!.Texture.Name);
    }

    [Fact]
    public void ADeselectionHalfWayUpTurnsBackFromWhereTheIconIs()
    {
        using BagWorld world = Start();
        world.Inventory.Add(InventoryWorld.Key);
        world.Frames(2);
        world.Inventory.SelectItemByID(InventoryWorld.Key);
        world.Frames(15);
        float halfWay = Y(world);

        world.Inventory.SetNull();
        world.Frames(1);
        // One frame after the deselection the icon is at most 2 units lower, so the fall starts
        // from its present height and does not jump to either end first.
        Assert.InRange(Y(world), halfWay - 2f, halfWay);

        // Only the part already risen is left to fall: about a quarter of a second.
        world.Frames(17);
        Assert.False(world.Selected.IsMoving);
        Assert.Equal(0f, Alpha(world));
    }

    [Fact]
    public void AGreyedBagDimsTheIconAndAClosedPanelAwayFromHotspotsDimsItOverAQuarterSecond()
    {
        using BagWorld world = Start();
        world.Inventory.Add(InventoryWorld.Key);
        world.Frames(2);
        world.Inventory.SelectItemByID(InventoryWorld.Key);
        world.Frames(35);

        // The open panel keeps it strong; closed, with no hotspot near, the icon fades to half strength.
        world.Bag.ClickInventoryToggle();
        world.Frames(20);
        Assert.Equal(0.9f, Alpha(world), 3);
        world.Bag.ClickInventoryToggle();
        world.Frames(8);
        // Eight frames are about half of the quarter second, so the alpha must be on its way
        // between 0.9 and 0.5; ten more frames finish the fade.
        Assert.InRange(Alpha(world), 0.55f, 0.85f);
        world.Frames(10);
        Assert.Equal(0.5f, Alpha(world), 3);

        world.Selected.IsEnabled = false;
        // The icon is already at half strength, and disabling it must not dim it a second time.
        Assert.Equal(0.5f, Alpha(world), 3);
    }

    [Fact]
    public void ASelectionWhileTheDisplayIsAsleepRisesWhenItWakes()
    {
        using BagWorld world = Start();
        world.Inventory.Add(InventoryWorld.Key);
        world.Frames(2);
        SelectedInv selected = world.Selected;
        selected.SceneObject.SetActive(false);

        selected.Move(true, world.Inventory.GetItem(InventoryWorld.Key));
        // A sleeping icon cannot move, so the request is kept in queuedEnter and the rise begins
        // on waking, before any frame has run.
        Assert.True(selected.queuedEnter);
        selected.SceneObject.SetActive(true);
        Assert.True(selected.IsMoving);

        // Put to sleep half way, it ends the rise at once.
        selected.SceneObject.SetActive(false);
        Assert.Equal(RestY, Y(world));
        Assert.Equal(0.5f, Alpha(world));
    }
}
