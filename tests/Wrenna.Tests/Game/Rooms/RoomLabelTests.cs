namespace Wrenna.Tests.Game.Rooms;

/// <summary>Where the shipped own-drawn labels appear in a room, at the window's different shapes.</summary>
public sealed class RoomLabelTests
{
    private static TestHost StartGraveyard(int width, int height)
    {
        TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Screen.PaintPixels = true;
        Screen.Width = width;
        Screen.Height = height;
        host.Devices.Facts.ScreenWidth = width;
        host.Devices.Facts.ScreenHeight = height;
        host.LoadScene("Graveyard");
        host.RunFrames(3);
        host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 3000);
        return host;
    }

    [Theory]
    [InlineData(1284, 720)]
    [InlineData(960, 720)]
    public void TheHotspotLabelSitsAtThePointer(int width, int height)
    {
        using TestHost host = StartGraveyard(width, height);
        PlayerInteraction interaction = ZovuDededoz.playerInteraction!;
        Vector2? found = null;
        for (int y = 40; y < height - 40 && found == null; y += 40)
        {
            for (int x = 40; x < width - 40 && found == null; x += 40)
            {
                Engine.Post(DeviceEvent.MouseMoved(x, y));
                host.RunFrames(2);
                if (interaction.GetActiveHotspot() != null)
                {
                    found = new Vector2(x, y);
                }
            }
        }

        Assert.NotNull(found);
        host.RunFrames(10);
        Menu label = PlayerMenus.GetMenuWithName("Hotspot")!;
        Assert.True(label.IsOn());
        Rect rect = label.GetRect();
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"wrenna-label-{width}.png"), Screen.Capture().EncodeToPng());
        Vector2 pointer = found.Value;
        Assert.InRange(rect.X + (rect.Width / 2f), pointer.X - 2f, pointer.X + 2f);
        Assert.InRange(rect.Y + rect.Height, pointer.Y - 40f, pointer.Y);
    }
}
