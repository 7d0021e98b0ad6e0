namespace Wrenna.Tests.Game.Rooms;

/// <summary>A shipped room opened on its own in a window of a given size, and brought to where the player acts.</summary>
internal static class ShippedRoom
{
    /// <summary>Loads <paramref name="scene"/> from the shipped content; a first visit may open with a scene played
    /// out, which is skipped and its lines clicked on, until the game is in normal play.</summary>
    public static void OpenInPlay(TestHost host, string scene, int width, int height)
    {
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Screen.Width = host.Devices.Facts.ScreenWidth = width;
        Screen.Height = host.Devices.Facts.ScreenHeight = height;
        host.LoadScene(scene);
        host.RunFrames(3);
        for (int i = 0; i < 60 && ZovuDededoz.stateHandler!.gameState != GameState.Normal; i++)
        {
            Tap(host, KeyCode.Return);
            Tap(host, KeyCode.Space);
            host.RunFrames(30);
        }

        Assert.Equal(GameState.Normal, ZovuDededoz.stateHandler!.gameState);
    }

    private static void Tap(TestHost host, KeyCode key)
    {
        Engine.Post(DeviceEvent.KeyDown(key));
        host.RunFrames(2);
        Engine.Post(DeviceEvent.KeyUp(key));
    }
}
