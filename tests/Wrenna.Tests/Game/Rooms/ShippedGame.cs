using Stagio.Testing;

namespace Wrenna.Tests.Game.Rooms;

/// <summary>
/// The shipped game on the test host: content/ as it is, the boot scene first, a 1284 x 720 window, and input only
/// as device events through the frame loop. Points are given in the picture's pixels (428 x 240, origin top left)
/// and turned into window pixels as the window shows the picture: filling its height, centred.
/// </summary>
internal sealed class ShippedGame : IDisposable
{
    public const int PictureWidth = 428;
    public const int PictureHeight = 240;

    private ShippedGame(TestHost host)
    {
        Host = host;
    }

    public TestHost Host { get; }

    public static ShippedGame Start(int width = 1284, int height = 720)
    {
        var game = new ShippedGame(TestHost.Start());
        game.Boot(width, height);
        return game;
    }

    /// <summary>Quits and starts the program again, with the same data folder.</summary>
    public void Restart()
    {
        Host.Restart();
        Boot(Screen.Width, Screen.Height);
    }

    private void Boot(int width, int height)
    {
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Engine.Post(DeviceEvent.WindowResized(width, height));
        SceneLoader.Load(0);
        Host.RunFrames(2);
    }

    public string Scene => SceneLoader.ActiveScene.Name;

    /// <summary>Whether the player may act: no list holds the game and no scene is loading.</summary>
    public static bool InGameplay => ZovuDededoz.stateHandler is { } state && state.IsInGameplay()
        && ZovuDededoz.sceneChanger is { isLoading: false } && ZovuDededoz.mainCamera is { } camera && !camera.isFading();

    /// <summary>Runs until the player may act in the scene, then a little longer, as a player would wait.</summary>
    public void AwaitPlay(string scene, int maxFrames = 1200)
    {
        Host.RunUntil(() => Scene == scene && InGameplay, maxFrames);
        Seconds(1.5);
    }

    public IEnumerable<string> Warnings =>
        Host.Log.Where(e => e.Severity == LogSeverity.Warning).Select(e => e.Message);

    /// <summary>The window point of a picture pixel.</summary>
    public static (float X, float Y) Window(float px, float py)
    {
        float scale = (float)Screen.Height / PictureHeight;
        float left = (Screen.Width - (PictureWidth * scale)) / 2f;
        return (left + (px * scale), py * scale);
    }

    public void MoveTo(float px, float py)
    {
        (float x, float y) = Window(px, py);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        Host.Step(1.0 / 60.0);
    }

    /// <summary>Moves the pointer to a picture pixel and clicks there: one frame down, one frame up.</summary>
    public void Click(float px, float py, int button = 0)
    {
        (float x, float y) = Window(px, py);
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(button, x, y));
        Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonUp(button, x, y));
        Host.Step(1.0 / 60.0);
    }

    /// <summary>Clicks the middle of a menu element, as drawn.</summary>
    public void ClickElement(string menuTitle, string elementTitle, int slot = 0)
    {
        Menu menu = PlayerMenus.GetMenuWithName(menuTitle) ?? throw new InvalidOperationException("no menu " + menuTitle);
        MenuElement element = PlayerMenus.GetElementWithName(menuTitle, elementTitle)
            ?? throw new InvalidOperationException("no element " + elementTitle);
        Rect rect = menu.GetRectAbsolute(element.GetSlotRectRelative(slot));
        ClickWindow(rect.Center.X, rect.Center.Y);
    }

    /// <summary>Clicks a window pixel (origin top left).</summary>
    public void ClickWindow(float x, float y, int button = 0)
    {
        Engine.Post(DeviceEvent.MouseMoved(x, y));
        Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonDown(button, x, y));
        Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.MouseButtonUp(button, x, y));
        Host.Step(1.0 / 60.0);
    }

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60));

    public void Dispose() => Host.Dispose();
}
