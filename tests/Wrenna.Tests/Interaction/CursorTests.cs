/*
 * Checks which texture the player's cursor shows: wait icon, use icon, active item graphic, walk
 * icon or pointer. Tests set textures on the cursor manager, post a mouse move at a window
 * position converted from room coordinates, run a few frames so the hover is noticed, then read
 * the cursor. StartACutsceneWithAWaitIcon is shared by two tests that differ only in the scene's
 * name, and MoveTo serves the inventory and walk tests.
 */
namespace Wrenna.Tests.Interaction;

public sealed class CursorTests
{
    [Fact]
    public void TheWaitIconShowsInACutsceneAndTheUseIconOverAHotspot()
    {
        using var room = RoomFixture.Start();
        Texture2D wait = StartACutsceneWithAWaitIcon(room);

        Assert.True(ZovuDededoz.playerCursor!.showCursor);
        Assert.Same(wait, ZovuDededoz.playerCursor.GetCurrentCursorTexture());
    }

    [Fact]
    public void AMenuScenesCutsceneDrawsNoWaitIcon()
    {
        // The scene name is the only difference from the test above, so it alone decides that the
        // wait icon stays away.
        using var room = RoomFixture.Start(sceneName: "MainMenu");
        Texture2D wait = StartACutsceneWithAWaitIcon(room);

        Assert.NotSame(wait, ZovuDededoz.playerCursor!.GetCurrentCursorTexture());
    }

    /// <summary>
    /// Proves that the use icon shows over the gate before it starts the cutscene, so a wait icon
    /// seen afterwards is a real change. Returns the wait texture for the caller to compare by
    /// reference.
    /// </summary>
    private static Texture2D StartACutsceneWithAWaitIcon(RoomFixture room)
    {
        CursorManager cursors = ZovuDededoz.cursorManager!;
        PlayerCursor cursor = ZovuDededoz.playerCursor!;
        var wait = new Texture2D(8, 8) { Name = "Wait" };
        var use = new Texture2D(8, 8) { Name = "Use" };
        cursors.waitIcon.texture = wait;
        cursors.allowInteractionCursor = true;
        cursors.cursorIcons.Add(new CursorIcon { id = 0, label = "Use", texture = use });
        // Ties the gate's interaction to the icon with id 0; the id, not the label, makes the
        // link.
        room.Gate.useButtons[0].iconID = 0;

        (float wx, float wy) = RoomFixture.Window(4f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(wx, wy));
        room.Host.RunFrames(3);
        Assert.Equal(0, cursor.GetSelectedCursor());
        Assert.Same(use, cursor.GetCurrentCursorTexture());

        Cutscene scene = new SceneObject("Intro").AddComponent<Cutscene>();
        // An action that does not end keeps the cutscene running while the caller looks at the
        // cursor.
        scene.actions.Add(new WaitForever());
        scene.Interact();
        room.Host.RunFrames(2);
        return wait;
    }

    [Fact]
    public void AHiddenCursorClearsTheSystemCursorOnlyOnce()
    {
        using var room = RoomFixture.Start();
        PlayerCursor cursor = ZovuDededoz.playerCursor!;
        int calls = 0;
        EventManager.OnSetHardwareCursor += (_, _) => calls++;

        cursor.ForceOffCursor = true;
        // Several frames pass with the cursor hidden, so a cursor cleared again each frame would
        // count five calls, not one.
        room.Host.RunFrames(5);

        Assert.False(cursor.showCursor);
        Assert.Equal(1, calls);
    }
}

public sealed class InventoryCursorTests
{
    [Fact]
    public void OverAHotspotThatTakesItTheSelectedItemPulsesItsActiveGraphic()
    {
        using var room = RoomFixture.Start(s =>
        {
            s.inventoryActiveEffect = InventoryActiveEffect.Pulse;
            s.inventoryPulseSpeed = 2f;
        });
        PlayerCursor cursor = ZovuDededoz.playerCursor!;
        var plain = new Texture2D(8, 8) { Name = "Key" };
        var active = new Texture2D(8, 8) { Name = "KeyActive" };
        var key = new InvItem(3) { label = "Key", tex = plain, activeTex = active };
        // Worked out after both textures are set, as the answer may depend on them.
        key.canBeAnimated = key.DetermineCanBeAnimated();
        room.Inventory.localItems.Add(key);
        room.Gate.provideInvInteraction = true;
        // The gate takes the item because this id matches that of the key; without the match the
        // plain graphic would stay.
        room.Gate.invButtons.Add(new Button { invID = 3 });
        // Held by a click rather than a drag, so that it stays selected while the pointer moves.
        room.Settings.inventoryDragDrop = false;
        room.Inventory.SelectItem(key);

        MoveTo(4f, 2f);
        room.Host.RunFrames(3);
        // The value -2 stands for a selected inventory item, where 0 and up are icon ids.
        Assert.Equal(-2, cursor.GetSelectedCursor());
        Assert.Same(active, cursor.GetCurrentCursorTexture());
        Assert.Equal(1, cursor.pulseDirection);
        float rising = cursor.pulse;
        Assert.InRange(rising, 0.01f, 0.5f);

        // At two a second it tops out within half a second and then falls.
        room.Host.RunFrames(36);
        Assert.Equal(-1, cursor.pulseDirection);
        Assert.InRange(cursor.pulse, 0f, 0.99f);

        // Over bare ground the plain graphic returns and the pulse will restart from 0.
        MoveTo(0f, -3f);
        room.Host.RunFrames(3);
        Assert.Same(plain, cursor.GetCurrentCursorTexture());
        Assert.Equal(0, cursor.pulseDirection);
    }

    /// <summary>
    /// The point (0, 1.5) is off the walkable ground and (0, -3) is on it. Only the restricted case
    /// off the ground falls back to the pointer.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1.5f, "Walk")]
    [InlineData(true, 0f, 1.5f, "Pointer")]
    [InlineData(true, 0f, -3f, "Walk")]
    public void TheWalkIconCanBeKeptToWalkableGround(bool onlyOverNavMesh, float x, float y, string expected)
    {
        using var room = RoomFixture.Start();
        CursorManager cursors = ZovuDededoz.cursorManager!;
        cursors.allowMainCursor = true;
        cursors.allowWalkCursor = true;
        cursors.onlyWalkWhenOverNavMesh = onlyOverNavMesh;
        cursors.walkIcon.texture = new Texture2D(8, 8) { Name = "Walk" };
        cursors.pointerIcon.texture = new Texture2D(8, 8) { Name = "Pointer" };

        MoveTo(x, y);
        room.Host.RunFrames(3);

        Assert.Equal(expected, ZovuDededoz.playerCursor!.GetCurrentCursorTexture()!.Name);
    }

    private static void MoveTo(float x, float y)
    {
        (float wx, float wy) = RoomFixture.Window(x, y);
        Engine.Post(DeviceEvent.MouseMoved(wx, wy));
    }
}
