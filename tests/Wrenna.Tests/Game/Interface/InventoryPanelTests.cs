/*
 * Tests the inventory panel in a running `BagWorld`: how many slots it shows, when it scrolls and
 * what its slots display. `Open` starts the world, fills the bag and opens the panel; the tests
 * then act through elements, UI events or the cursor, and run frames before they read the outcome.
 * The scroll state is read from `world.Box`, where `maxSlots` is the row's size and `offset` the
 * index of the first item shown.
 */
using Wrenna.Tests.World;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The panel's row of 40-unit cells: nine fit on a 16:9 screen, eight beside the scroll buttons.</summary>
public sealed class InventoryPanelTests
{
    /// <summary>
    /// `configure` changes the inventory asset while the world starts, before anything is carried.
    /// The frames after the toggle let the panel open and lay out its row, so tests begin with
    /// settled slots.
    /// </summary>
    private static BagWorld Open(int carried, InputMethod input = InputMethod.MouseAndKeyboard,
        Action<InventoryManager>? configure = null)
    {
        BagWorld world = BagWorld.Start((asset, _) => configure?.Invoke(asset), input);
        world.Carry(carried);
        world.Bag.ClickInventoryToggle();
        world.Frames(3);
        return world;
    }

    /// <summary>
    /// The scroll buttons show by opacity whether they are live: 0.8 when they can scroll, 0.2 when
    /// they cannot.
    /// </summary>
    private static float Alpha(MenuButton button) => button.uiButton!.GetComponent<UIImage>()!.Color.A;

    private static Inventory Row(BagWorld world) => world.Panel.RuntimeCanvas!.GetComponent<Inventory>()!;

    /// <summary>
    /// Counts slots that take the pointer, inactive ones included, since an empty slot must not
    /// catch clicks.
    /// </summary>
    private static int CatchingSlots(BagWorld world) =>
        world.Panel.RuntimeCanvas!.GetComponentsInChildren<InventoryButton>(true)
            .Count(b => b.GetComponent<UIImage>()!.RaycastTarget);

    /// <summary>
    /// `File` joins nine carried items and the row still shows nine without scroll buttons, so it
    /// takes no cell. The next extra is the tenth item, and the buttons then cost one cell.
    /// </summary>
    [Fact]
    public void ItemsThatFitShowNoScrollButtonsAndOneMoreShowsBothWithTheLeftDimmed()
    {
        using BagWorld world = Open(9);
        world.Inventory.Add(BagWorld.File);
        world.Frames(2);
        Assert.Equal(9, world.Box.maxSlots);
        Assert.False(world.Left.IsVisible);
        Assert.False(world.Right.IsVisible);
        Assert.Equal(0, world.Box.offset);
        Assert.Equal(9, CatchingSlots(world));

        world.Inventory.Add(BagWorld.FirstExtra + 9);
        world.Frames(2);
        Assert.Equal(8, world.Box.maxSlots);
        Assert.True(world.Left.IsVisible);
        Assert.True(world.Right.IsVisible);
        Assert.Equal(0.2f, Alpha(world.Left));
        Assert.False(world.Left.isClickable);
        Assert.Equal(0.8f, Alpha(world.Right));
        Assert.True(world.Right.isClickable);

        // A scroll moves a page, as far as the last item; then only the left one is live.
        world.Right.ProcessClick(world.Panel, 0, MouseState.SingleClick);
        world.Frames(1);
        // A full page would be 8, but ten items in eight slots leave only 10 - 8 = 2 to scroll.
        Assert.Equal(2, world.Box.offset);
        Assert.Equal(0.8f, Alpha(world.Left));
        Assert.Equal(0.2f, Alpha(world.Right));
        Assert.Equal(8, CatchingSlots(world));
    }

    /// <summary>
    /// At 600 by 240 the ratio is 2.5, which is treated as 16:9 and so gives the same nine slots as
    /// 428 by 240. The narrowest screen still shows one.
    /// </summary>
    [Theory]
    [InlineData(428, 240, 9)]
    [InlineData(320, 240, 6)]
    [InlineData(600, 240, 9)]
    [InlineData(100, 240, 1)]
    public void TheRowFitsTheScreenTreatingWideScreensAs16By9(int width, int height, int slots)
    {
        using BagWorld world = Open(3);
        // The cast keeps the fraction: as integers, 428 / 240 would be 1. The row is told of the
        // change by hand, as no real screen was resized.
        CustomCamera2D.AspectRatio = (float)width / height;
        Row(world).OnAspectChanged();
        Assert.Equal(slots, world.Box.maxSlots);
    }

    /// <summary>
    /// Twelve items in eight slots allow an offset of at most 4. Focus crosses over with the page:
    /// off the right end it lands on the first slot, and off the left end on the last.
    /// </summary>
    [Fact]
    public void ControllerNavigationRunsOffTheRowIntoTheNextPageButNotBeforeTheFirst()
    {
        using BagWorld world = Open(12, InputMethod.KeyboardOrController);
        InventoryButton[] slots = world.Panel.RuntimeCanvas!.GetComponentsInChildren<InventoryButton>(true);
        var move = new AxisEventData(UIEventSystem.Current);

        // With the offset at 0 there is no earlier page, so this move changes nothing.
        move.MoveDir = MoveDirection.Left;
        slots[0].OnMove(move);
        world.Frames(1);
        Assert.Equal(0, world.Box.offset);

        move.MoveDir = MoveDirection.Right;
        slots[7].OnMove(move);
        world.Frames(2);
        Assert.Equal(4, world.Box.offset);
        Assert.Same(slots[0].SceneObject, UIEventSystem.Current!.CurrentSelectedObject);

        move.MoveDir = MoveDirection.Left;
        slots[0].OnMove(move);
        world.Frames(2);
        Assert.Equal(0, world.Box.offset);
        Assert.Same(slots[7].SceneObject, UIEventSystem.Current!.CurrentSelectedObject);
    }

    [Fact]
    public void TouchPlayShowsNoTintOnASlot()
    {
        using BagWorld world = Open(2, InputMethod.TouchScreen);
        InventoryButton slot = world.Panel.RuntimeCanvas!.GetComponentInChildren<InventoryButton>(true)!;
        Assert.Equal(Stagio.UITransition.None, slot.Transition);

        // The setting and the announcement go together: the first is what the game reads from then
        // on, the second tells the listening slots to look again.
        world.Game.World.Settings.inputMethod = InputMethod.KeyboardOrController;
        JoymapInputListener.Announce(InputMethod.KeyboardOrController);
        Assert.Equal(Stagio.UITransition.ColorTint, slot.Transition);
    }

    /// <summary>
    /// The hover event is raised by hand, and the real cursor position decides whether the item
    /// still rests there.
    /// </summary>
    [Fact]
    public void AHeldItemRestingOnAScrollButtonScrollsAtOnceAgainNextFrameThenEverySixTenths()
    {
        // Category 1 holds what the player carries from the scene: selected, it counts as held.
        using BagWorld world = Open(16, InputMethod.KeyboardOrController,
            asset => asset.GetItem(InventoryWorld.Key)!.binID = 1);
        world.Inventory.Add(InventoryWorld.Key);
        world.Inventory.SelectItemByID(InventoryWorld.Key);
        world.Frames(1);
        // One item per scroll makes the offset count the scrolls, and sixteen items leave room for
        // several before the end.
        world.Right.shiftAmount = 1;
        PlayerInput input = ZovuDededoz.playerInput!;
        // The size is fixed before the corners are read, so that button and cursor are measured on
        // the same screen.
        Screen.Width = 428;
        Screen.Height = 240;
        var corners = new Vector3[4];
        world.Right.uiButton!.RectTransform.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre of the button.
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        input.SetSimulatedCursorPosition(centre);

        // The first scroll happens inside the event itself: the offset is 1 before any frame has
        // run.
        EventManager.OnMouseOverMenu?.Invoke(world.Panel, world.Right, 0);
        Assert.Equal(1, world.Box.offset);
        world.Frames(1);
        Assert.Equal(2, world.Box.offset);
        // After 30 more frames the wait is not over, after 40 it is. At sixty frames a second, six
        // tenths are 36.
        world.Game.World.Host.RunFrames(30);
        Assert.Equal(2, world.Box.offset);
        world.Game.World.Host.RunFrames(10);
        Assert.Equal(3, world.Box.offset);

        // Leaving the button resets the timer, so the wait is not carried over to the next visit.
        input.SetSimulatedCursorPosition(new Vector2(200f, 200f));
        world.Frames(1);
        Assert.Equal(0f, Row(world).m_Timer);
    }

    /// <summary>
    /// The key takes slot 0 and the lamp slot 1, so the label under test is the lamp's.
    /// </summary>
    [Fact]
    public void ASelectedSlotShowsItsLabelAndADeselectionShowsThePlainOne()
    {
        using BagWorld world = Open(0, InputMethod.KeyboardOrController);
        world.Inventory.Add(InventoryWorld.Key);
        world.Inventory.Add(InventoryWorld.Lamp);
        world.Frames(2);
        InventoryTextHighlight label = world.Panel.RuntimeCanvas!.GetComponentsInChildren<InventoryTextHighlight>(true)[1];
        Assert.Equal(1, label.slotNumber);

        UIEventSystem.Current!.SetSelectedObject(label.SceneObject);
        world.Frames(1);
        Assert.True(label.Highlight!.SceneObject.ActiveSelf);
        Assert.Equal(world.Box.GetHotspotLabelOverride(1, 0), label.Text!.Text);
        Assert.True(label.Text.Enabled);

        world.Inventory.SelectItemByID(InventoryWorld.Key);
        // The expected text is asked from the box again, since a selected key can change what the
        // label for the lamp says.
        world.Frames(1);
        Assert.Equal(world.Box.GetHotspotLabelOverride(1, 0), label.Text.Text);

        world.Inventory.SetNull();
        world.Frames(1);
        Assert.Equal("lamp", label.Text.Text);

        world.Bag.ClickInventoryToggle();
        world.Frames(1);
        Assert.False(label.Highlight!.SceneObject.ActiveSelf);
    }
}
