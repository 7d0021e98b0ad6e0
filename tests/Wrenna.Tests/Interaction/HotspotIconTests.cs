/*
 * Checks that a hotspot icon drawn in world space is a sprite object of its own, which takes its
 * position from the hotspot and its direction from the main camera.
 */
namespace Wrenna.Tests.Interaction;

public sealed class HotspotIconTests
{
    [Fact]
    public void AWorldSpaceIconIsAnObjectAtTheHotspotThatFacesTheCameraAndFadesWithIt()
    {
        var texture = new Texture2D(8, 8) { Name = "Eye" };
        using var room = RoomFixture.Start(s =>
        {
            s.hotspotIconDisplay = HotspotIconDisplay.Always;
            s.hotspotDrawing = ScreenWorld.WorldSpace;
            s.hotspotIcon = HotspotIcon.Texture;
            s.hotspotIconTexture = texture;
        });
        room.Host.RunFrames(2);

        SceneObject icon = SceneObject.Find("Gate - icon")!;
        Assert.NotNull(icon);
        SpriteRenderer renderer = icon.GetComponent<SpriteRenderer>()!;
        Assert.Same(texture, renderer.Sprite!.Texture);
        Assert.Equal(room.Gate.GetIconPosition(), icon.Transform.Position);
        Assert.Equal(Camera.Main!.Transform.Forward, icon.Transform.Forward);
        Assert.Equal(1f, renderer.Color.A);

        // Switching the hotspot off leaves the icon object in place and takes its alpha from 1 to
        // 0, so the same renderer can still be read.
        room.Gate.TurnOff();
        room.Host.RunFrames(2);
        Assert.Equal(0f, renderer.Color.A);
    }
}
