/*
 * Tests a UI control that acts as a hotspot and takes inventory items. `Start` builds the drawer
 * and gives every possible outcome its own named action list, so `world.Game.Ran` tells which one
 * ran and how often. `Click` raises the menu click event and `Drop` selects an item and deselects
 * it over or beside the control; both then run two frames, so the outcome can be read at once.
 */
using Wrenna.Tests.World;

namespace Wrenna.Tests.Game.Interface;

/// <summary>A drawer button on the "InGame" canvas that is a hotspot: opening it is its use; the key has an
/// interaction with it, the lamp its own unhandled sequence, and the matches fall to the general one.</summary>
public sealed class ItemControlTests
{
    /// <summary>
    /// Returns a tuple, which a `using` cannot take apart, so each test puts the world into a
    /// second variable, `owner`, that disposes of it.
    /// </summary>
    private static (BagWorld World, ButtonInvHandler Drawer) Start(InputMethod input = InputMethod.MouseAndKeyboard)
    {
        BagWorld world = BagWorld.Start((asset, game) =>
        {
            asset.GetItem(InventoryWorld.Lamp)!.unhandledActionList = game.List("lamp's own");
        }, input);
        world.Inventory.unhandledHotspot = world.Game.List("general");
        Canvas canvas = world.InGame.RuntimeCanvas!;
        RectTransform rect = BagWorld.Rect("Drawer", canvas.Transform, 200f, 100f, 30f, 20f);
        SceneObject drawer = rect.SceneObject;
        drawer.AddComponent<UIImage>();
        drawer.AddComponent<CustomButton>();
        Hotspot hotspot = drawer.AddComponent<Hotspot>();
        // With this source the buttons run the action lists in `assetFile`, which is how the named
        // lists get called.
        hotspot.interactionSource = InteractionSource.AssetFile;
        hotspot.provideUseInteraction = true;
        hotspot.provideInvInteraction = true;
        hotspot.useButtons = [new QM.Button { assetFile = world.Game.List("open drawer") }];
        // Only the key has an entry, so the lamp and the matches go unhandled here and fall to
        // their own or the general list.
        hotspot.invButtons = [new QM.Button { invID = InventoryWorld.Key, assetFile = world.Game.List("key in drawer") }];
        ButtonInvHandler handler = drawer.AddComponent<ButtonInvHandler>();
        handler.canvas = canvas;
        foreach (int id in new[] { InventoryWorld.Key, InventoryWorld.Lamp, InventoryWorld.Matches })
        {
            world.Inventory.Add(id);
        }

        world.Frames(1);
        return (world, handler);
    }

    /// <summary>
    /// The click is matched by menu and by title, so a fresh element with the drawer's object name
    /// is enough.
    /// </summary>
    private static void Click(BagWorld world, ButtonInvHandler drawer)
    {
        var element = new MenuButton { title = drawer.SceneObject.Name };
        EventManager.OnMenuElementClick?.Invoke(world.InGame, element, 0, 0);
        world.Frames(2);
    }

    /// <summary>
    /// Deselecting is what counts as the drop. `isHighlighted` stands for the pointer resting on
    /// the control, so it has to be set before `SetNull`.
    /// </summary>
    private static void Drop(BagWorld world, ButtonInvHandler drawer, int item, bool over)
    {
        world.Inventory.SelectItemByID(item);
        drawer.thisButton!.isHighlighted = over;
        world.Inventory.SetNull();
        world.Frames(2);
    }

    [Fact]
    public void AnItemDroppedOnTheControlIsUsedOnceAndOnlyWhereThePointerIs()
    {
        (BagWorld world, ButtonInvHandler drawer) = Start();
        using BagWorld owner = world;

        Drop(world, drawer, InventoryWorld.Key, over: false);
        Assert.Empty(world.Game.Ran);

        Drop(world, drawer, InventoryWorld.Key, over: true);
        Assert.Equal(["key in drawer"], world.Game.Ran);
        // The handler clears the highlight after use, which is why the next step sets it again:
        // the missing selection alone must stop a second use.
        Assert.False(drawer.thisButton!.isHighlighted);

        // A second deselection without a new selection does nothing.
        drawer.thisButton.isHighlighted = true;
        world.Inventory.SetNull();
        world.Frames(2);
        Assert.Equal(["key in drawer"], world.Game.Ran);

        // The lamp has its own unhandled list and that one wins; the matches have none and reach
        // the general one. `Ran` adds up over the whole test.
        Drop(world, drawer, InventoryWorld.Lamp, over: true);
        Drop(world, drawer, InventoryWorld.Matches, over: true);
        Assert.Equal(["key in drawer", "lamp's own", "general"], world.Game.Ran);
    }

    /// <summary>
    /// Only the first row uses the key. The second turns the option off, and the third shows that
    /// the option means nothing under touch, where a press opens the drawer despite the selected
    /// key.
    /// </summary>
    [Theory]
    [InlineData(InputMethod.KeyboardOrController, true, "key in drawer")]
    [InlineData(InputMethod.KeyboardOrController, false, "open drawer")]
    [InlineData(InputMethod.TouchScreen, true, "open drawer")]
    public void APressUsesTheSelectedItemOnlyForAControllerThatAcceptsIt(InputMethod input, bool accepts,
        string expected)
    {
        (BagWorld world, ButtonInvHandler drawer) = Start(input);
        using BagWorld owner = world;
        drawer.AcceptsInventoryWhenUsingGamepad = accepts;
        world.Inventory.SelectItemByID(InventoryWorld.Key);

        Click(world, drawer);

        Assert.Equal([expected], world.Game.Ran);
    }

    [Fact]
    public void ClicksInACutsceneInTheIgnoredFrameOrOnAnotherMenuDoNothing()
    {
        (BagWorld world, ButtonInvHandler drawer) = Start();
        using BagWorld owner = world;

        // The flag stays set through both frames of the click and is cleared by hand, so the next
        // attempts are stopped by their own reasons.
        ZovuDededoz.playerInput!.bIgnoreMenuOneTick = true;
        Click(world, drawer);
        ZovuDededoz.playerInput.bIgnoreMenuOneTick = false;
        // The title matches, but the event comes from the panel and not from the menu that holds
        // the drawer.
        EventManager.OnMenuElementClick?.Invoke(world.Panel, new MenuButton { title = "Drawer" }, 0, 0);
        world.State.StartCutscene();
        Click(world, drawer);
        world.State.EndCutscene();
        world.Frames(1);
        Assert.Empty(world.Game.Ran);

        // The same click now works, so the silence before came from the three conditions and not
        // from a broken setup.
        Click(world, drawer);
        Assert.Equal(["open drawer"], world.Game.Ran);
    }
}
