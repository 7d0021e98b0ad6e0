namespace Wrenna.Tests.Game.Rooms;

/// <summary>The screen's cover as the player sees it in the shipped rooms: fades, and a room's last frame held over a
/// change of room.</summary>
public sealed class ScreenCoverTests
{
    [Fact]
    public void AFadeDarkensThePictureAndTheExitOverlayHoldsTheRoomsLastFrameWhereItWas()
    {
        using ShippedGame game = ShippedGame.Start(painted: true);
        game.AwaitTitle();
        game.BeginNewGame();
        MainCamera camera = ZovuDededoz.mainCamera!;
        Texture2D room = Screen.Capture();
        float lit = Brightness(room);

        camera.FadeOut(0.5f);
        game.Seconds(0.25);
        Assert.InRange(Brightness(Screen.Capture()), lit * 0.2f, lit * 0.8f);
        game.Seconds(0.5);
        Assert.True(Brightness(Screen.Capture()) < lit * 0.1f, "the picture is not covered after the fade");
        camera.FadeIn(0.1f);
        game.Seconds(0.5);

        // Once the overlay is up, what happens in the room no longer shows: the frame stays, pixel for pixel.
        room = Screen.Capture();
        camera._ExitSceneWithOverlay();
        game.Host.RunFrames(2);
        SceneObject.Find("SprBackground")!.GetComponent<SpriteRenderer>()!.Enabled = false;
        game.Host.RunFrames(2);
        Assert.True(Difference(room, Screen.Capture()) < 2f, "the overlay is not the room's last frame");
    }

    private static float Brightness(Texture2D picture)
    {
        float sum = 0f;
        int count = 0;
        for (int y = 0; y < picture.Height; y += 8)
        {
            for (int x = 0; x < picture.Width; x += 8)
            {
                Color c = picture.GetPixel(x, y);
                sum += (c.R + c.G + c.B) / 3f * 255f;
                count++;
            }
        }

        return sum / count;
    }

    private static float Difference(Texture2D a, Texture2D b)
    {
        float sum = 0f;
        int count = 0;
        for (int y = 0; y < a.Height; y += 8)
        {
            for (int x = 0; x < a.Width; x += 8)
            {
                Color p = a.GetPixel(x, y);
                Color q = b.GetPixel(x, y);
                sum += (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / 3f * 255f;
                count++;
            }
        }

        return sum / count;
    }
}
