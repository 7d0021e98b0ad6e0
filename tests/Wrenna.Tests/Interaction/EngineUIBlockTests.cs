/*
 * Covers the room with a full-window UI panel and checks that it takes both hovering over the gate
 * and clicks on the ground only when the setting says UI blocks them.
 */
namespace Wrenna.Tests.Interaction;

public sealed class EngineUIBlockTests
{
    /// <summary>A screen overlay whose panel covers the whole window, and the room's UI event system.</summary>
    private static void Panel(SceneObject gameEngine)
    {
        var events = new SceneObject("EventSystem");
        events.AddComponent<UIEventSystem>();
        events.AddComponent<OptionalMouseInputModule>();

        Canvas canvas = new SceneObject("Overlay").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var panel = new SceneObject("Panel");
        RectTransform rect = panel.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, worldPositionStays: false);
        // Anchors at the two opposite corners with zero offsets stretch the panel over the whole
        // canvas, whatever the window size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        // The image gives the raycaster a graphic to hit; an empty rectangle would block nothing.
        panel.AddComponent<UIImage>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithEngineUIClicksBlockingAPanelOverTheRoomTakesBothHotspotAndGroundClicks(bool blocks)
    {
        using var room = RoomFixture.Start(s => s.stagioUIClicksAlwaysBlocks = blocks, Panel);
        (float x, float y) = RoomFixture.Window(4f, 2f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        room.Host.RunFrames(3);
        // A blocked pointer finds no hotspot, while an unblocked one reaches the gate straight
        // through the panel.
        Assert.Equal(blocks ? null : room.Gate, room.Controller.GetActiveHotspot());

        // This spot is bare ground, so the player walking off shows that the click got through.
        room.Click(0f, -3f);
        Assert.Equal(!blocks, room.Player.IsMovingAlongPath());
    }
}
