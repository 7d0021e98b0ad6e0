namespace Wrenna.Tests.Game.Puzzles;

/// <summary>The shipped lock close-ups, opened in a room of the game and played by pointer and controller.</summary>
public sealed class ShippedLockTests
{
    private static TestHost StartInRoom()
    {
        TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Screen.PaintPixels = true;
        host.LoadScene("Graveyard");
        host.RunFrames(3);
        host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 3000);
        return host;
    }

    private static Transform Open(TestHost host, string title)
    {
        Menu menu = PlayerMenus.GetMenuWithName(title)!;
        menu.TurnOn(false);
        host.RunFrames(20);
        Assert.True(menu.IsOn());
        return menu.RuntimeCanvas!.Transform;
    }

    /// <summary>Clicks the middle of a canvas object as the window shows it: down one frame, up the next.</summary>
    private static void Click(TestHost host, Transform canvas, string path)
    {
        SceneObject target = canvas.Find(path)?.SceneObject ?? throw new InvalidOperationException("no " + path);
        var corners = new Vector3[4];
        target.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        float x = (corners[0].X + corners[2].X) / 2f;
        float y = Screen.Height - ((corners[0].Y + corners[2].Y) / 2f);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(0, x, y));
        host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonUp(0, x, y));
        host.RunFrames(12);
    }

    private static void Shoot(string name) =>
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"wrenna-{name}.png"), Screen.Capture().EncodeToPng());

    [Fact]
    public void TheShippedPadlockOpensOnItsCombinationTurnedByPointer()
    {
        using TestHost host = StartInRoom();
        Transform canvas = Open(host, "Padlock");
        Padlock padlock = canvas.Find("Padlock")!.SceneObject.GetComponent<Padlock>()!;
        Assert.Equal("padlock_locked", padlock.background!.Sprite!.Name);

        // 1947: the first wheel up once, the second down once, the third up four times, the fourth down three times.
        Click(host, canvas, "Padlock/Button1");
        Click(host, canvas, "Padlock/Down2");
        for (int i = 0; i < 4; i++)
        {
            Click(host, canvas, "Padlock/Button3");
        }

        Click(host, canvas, "Padlock/Down4");
        Click(host, canvas, "Padlock/Down4");
        Assert.Equal((1, 9, 4, 8), (padlock.firstDig, padlock.secondDig, padlock.thirdDig, padlock.fourthDig));
        Assert.Equal("digit_9", padlock.imgDigTwo!.Sprite!.Name);
        Assert.False(padlock.bIsUnlocking);
        Assert.False(GlobalVariables.GetBooleanValue(400));
        Shoot("padlock");

        Click(host, canvas, "Padlock/Down4");
        Assert.True(padlock.bIsUnlocking);
        host.RunFrames(60);
        Assert.Equal("padlock_unlocked", padlock.background.Sprite!.Name);
        Assert.True(GlobalVariables.GetBooleanValue(400));
        Shoot("padlock-open");
        Assert.Empty(host.Errors);
    }
}
