/*
 * Checks dragging a menu by a handle element. A click on the handle makes it the player input's
 * active drag element and fixes the starting offset; each DoDrag then sets the offset to that
 * start plus the given distance, held inside the drag rectangle. Two tests call these steps
 * directly, and one sends mouse events through the engine to go the same way. The helper opens the
 * window and returns the live menu, which the tests read the offset from.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuDragTests
{
    /// <summary>A manual 100 x 50 "Window" menu with a drag handle and a button, open in a room.</summary>
    internal static (QMWorld World, Menu Menu, MenuDrag Handle) Window(Action<MenuDrag> configure)
    {
        var world = QMWorld.Start();
        var handle = new MenuDrag();
        handle.Declare();
        handle.title = "Handle";
        handle.sizeType = QM_SizeType.AbsolutePixels;
        handle.dragRect = new Rect(0f, 0f, 400f, 300f);
        configure(handle);
        var note = new MenuButton();
        note.Declare();
        note.ID = 1;
        note.title = "Note";
        var definition = new Menu
        {
            title = "Window",
            ID = 0,
            appearType = AppearType.Manual,
            sizeType = QM_SizeType.AbsolutePixels,
            manualSize = new Vector2(100f, 50f),
        };
        definition.elements.Add(handle);
        definition.elements.Add(note);
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A").Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Window")!;
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        // The handle is added first and the button second, so they are elements 0 and 1 of the
        // live menu.
        return (world, menu, (MenuDrag)menu.elements[0]);
    }

    [Fact]
    public void AHandleDragsItsMenuWithinItsRectangleAndASecondDragGoesOnFromThere()
    {
        (QMWorld world, Menu menu, MenuDrag handle) = Window(_ => { });
        using QMWorld owner = world;

        handle.ProcessClick(menu, 0, MouseState.SingleClick);
        Assert.Same(handle, ZovuDededoz.playerInput!.activeDragElement);
        Assert.True(handle.DoDrag(new Vector2(30f, 20f)));
        Assert.Equal(new Vector2(30f, 20f), menu.dragOffset);
        // Asks for more than the room on the right and for less than zero vertically. The menu
        // itself must stay inside, so the limit is 400 less its width, 300 for a width of 100, and
        // y stops at 0.
        Assert.True(handle.DoDrag(new Vector2(900f, -50f)));
        Assert.Equal(new Vector2(400f - menu.GetRect().Width, 0f), menu.dragOffset);

        // Distances count from the start of the drag, so this goes back to (30, 20) and does not
        // add to the clamped offset.
        handle.DoDrag(new Vector2(30f, 20f));
        handle.ProcessClick(menu, 0, MouseState.SingleClick);
        handle.DoDrag(new Vector2(10f, 5f));
        // The second click took (30, 20) as its start, and 10 and 5 are added to it.
        Assert.Equal(new Vector2(40f, 25f), menu.dragOffset);

        menu.TurnOff(false);
        // A menu that is turned off refuses the drag, even though the handle was clicked before.
        Assert.False(handle.DoDrag(new Vector2(1f, 1f)));
    }

    [Fact]
    public void AnElementPlacedAlignedCannotBeDraggedAndNeverMoves()
    {
        (QMWorld world, Menu menu, MenuDrag handle) = Window(h =>
        {
            h.dragType = DragElementType.SingleElement;
            h.elementName = "Note";
        });
        using QMWorld owner = world;
        // The button keeps its default aligned position, so the click logs a message and the
        // following DoDrag returns false.
        handle.ProcessClick(menu, 0, MouseState.SingleClick);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot drag Note as its Position is set to Aligned", StringComparison.Ordinal));
        Assert.False(handle.DoDrag(new Vector2(10f, 10f)));
        Assert.Equal(Vector2.Zero, menu.elements[1].dragOffset);
    }

    [Fact]
    public void AMouseHeldOnTheHandleDragsTheMenuAndLettingGoLeavesItThere()
    {
        (QMWorld world, Menu menu, MenuDrag handle) = Window(_ => { });
        using QMWorld owner = world;
        Rect start = menu.GetRectAbsolute(handle.GetSlotRectRelative(0));
        (float x, float y) = (start.X + 5f, start.Y + 5f);

        Engine.Post(DeviceEvent.MouseMoved(x, y));
        world.Host.RunFrames(1);
        Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
        world.Host.RunFrames(1);
        // Ten steps of (3, 2), one per frame, add up to (30, 20).
        for (int i = 1; i <= 10; i++)
        {
            Engine.Post(DeviceEvent.MouseMoved(x + (3f * i), y + (2f * i)));
            world.Host.RunFrames(1);
        }

        Engine.Post(DeviceEvent.MouseButtonUp(0, x + 30f, y + 20f));
        world.Host.RunFrames(2);
        // Moves on without a button held; an offset above (30, 20) would mean that the drag
        // outlived the release.
        Engine.Post(DeviceEvent.MouseMoved(x + 90f, y + 90f));
        world.Host.RunFrames(2);

        Assert.Equal(new Vector2(30f, 20f), menu.dragOffset);
        Rect moved = menu.GetRectAbsolute(handle.GetSlotRectRelative(0));
        // The handle moves with its menu by the same distance as the mouse.
        Assert.Equal((start.X + 30f, start.Y + 20f), (moved.X, moved.Y));
        Assert.Null(ZovuDededoz.playerInput!.activeDragElement);
    }
}
