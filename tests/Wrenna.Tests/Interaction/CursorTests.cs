namespace Wrenna.Tests.Interaction;

public sealed class CursorTests
{
    [Fact]
    public void TheWaitIconShowsInACutsceneAndTheUseIconOverAHotspot()
    {
        using var room = RoomFixture.Start();
        CursorManager cursors = ZovuDededoz.cursorManager!;
        PlayerCursor cursor = ZovuDededoz.playerCursor!;
        var wait = new Texture2D(8, 8) { Name = "Wait" };
        var use = new Texture2D(8, 8) { Name = "Use" };
        cursors.waitIcon.texture = wait;
        cursors.allowInteractionCursor = true;
        cursors.cursorIcons.Add(new CursorIcon { id = 0, label = "Use", texture = use });
        room.Gate.useButtons[0].iconID = 0;

        (float wx, float wy) = RoomFixture.Window(4f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(wx, wy));
        room.Host.RunFrames(3);
        Assert.Equal(0, cursor.GetSelectedCursor());
        Assert.Same(use, cursor.GetCurrentCursorTexture());

        Cutscene scene = new SceneObject("Intro").AddComponent<Cutscene>();
        scene.actions.Add(new WaitForever());
        scene.Interact();
        room.Host.RunFrames(2);
        Assert.True(cursor.showCursor);
        Assert.Same(wait, cursor.GetCurrentCursorTexture());
    }

    [Fact]
    public void AHiddenCursorClearsTheSystemCursorOnlyOnce()
    {
        using var room = RoomFixture.Start();
        PlayerCursor cursor = ZovuDededoz.playerCursor!;
        int calls = 0;
        EventManager.OnSetHardwareCursor += (_, _) => calls++;

        cursor.ForceOffCursor = true;
        room.Host.RunFrames(5);

        Assert.False(cursor.showCursor);
        Assert.Equal(1, calls);
    }
}
