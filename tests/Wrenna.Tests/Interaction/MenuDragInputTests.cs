/*
 * Checks that a press on a drag handle moves its menu with the mouse until the button is released,
 * with the events passing through the player input's drag state.
 */
using Wrenna.Tests.Core;
using Wrenna.Tests.Menus;

namespace Wrenna.Tests.Interaction;

public sealed class MenuDragInputTests
{
    [Fact]
    public void APressOnAHandleDragsItsMenuWhileHeldAndNotAfterTheRelease()
    {
        // The handle may be dragged across the whole screen, so its limits do not cut the offset
        // short.
        var window = MenuDragTests.Window(handle => handle.dragRect = new Rect(0f, 0f, Screen.Width, Screen.Height));
        using QMWorld world = window.World;
        Menu menu = window.Menu;

        // On the handle, near the menu's top left corner (window pixels, y down).
        Rect rect = menu.GetRect();
        float x = rect.X + 3f;
        float y = rect.Y + 2f;
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        world.Host.RunFrames(2);
        Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
        world.Host.Step(1.0 / 60.0);
        // Six moves of (5, 3) pixels add up to the expected offset of (30, 18).
        for (int i = 1; i <= 6; i++)
        {
            Engine.Post(DeviceEvent.MouseMoved(x + (5f * i), y + (3f * i)));
            world.Host.Step(1.0 / 60.0);
        }

        Assert.Equal(DragState.Menu, ZovuDededoz.playerInput!.dragState);
        Assert.Equal(new Vector2(30f, 18f), menu.dragOffset);

        Engine.Post(DeviceEvent.MouseButtonUp(0, x + 30f, y + 18f));
        world.Host.RunFrames(2);
        // The mouse moves on with the button up, and the offset must not follow.
        Engine.Post(DeviceEvent.MouseMoved(x + 80f, y + 60f));
        world.Host.RunFrames(2);
        Assert.Equal(new Vector2(30f, 18f), menu.dragOffset);
    }
}
