namespace Stagio.Tests.UI;

/// <summary>A window of 428 × 240 with an overlay canvas and an event system, and a scripted mouse, finger and pad
/// that act as a player does.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int width = 428, int height = 240)
    {
        Host = TestHost.Start();
        Screen.Width = width;
        Screen.Height = height;
        Screen.PaintPixels = true;
        Host.Devices.Facts.ScreenWidth = width;
        Host.Devices.Facts.ScreenHeight = height;
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Canvas.SceneObject.AddComponent<GraphicRaycaster>();
        var events = new SceneObject("EventSystem");
        EventSystem = events.AddComponent<UIEventSystem>();
        Module = events.AddComponent<UIInputModule>();
    }

    public TestHost Host { get; }

    public Canvas Canvas { get; }

    public UIEventSystem EventSystem { get; }

    public UIInputModule Module { get; }

    /// <summary>A rectangle under <paramref name="parent"/> (the canvas when none) at a position from the parent's
    /// lower left corner.</summary>
    public static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        var obj = new SceneObject(name);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>A rectangle of no size of its own between the given anchors of its parent's rectangle.</summary>
    public static RectTransform Anchored(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax)
    {
        RectTransform rect = Rect(name, parent, 0, 0, 0, 0);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        return rect;
    }

    public static T Add<T>(RectTransform rect, Color color)
        where T : UIGraphic
    {
        T graphic = rect.SceneObject.AddComponent<T>();
        graphic.Color = color;
        return graphic;
    }

    public UIButton Button(string name, float x, float y, Color color)
    {
        RectTransform rect = Rect(name, Canvas.Transform, x, y, 60, 20);
        Add<UIImage>(rect, color);
        return rect.SceneObject.AddComponent<UIButton>();
    }

    public void Frame(params DeviceEvent[] events)
    {
        foreach (DeviceEvent e in events)
        {
            Engine.Post(e);
        }

        Host.Step(1.0 / 60.0);
    }

    /// <summary>Moves the mouse to a point (y up, as the UI sees it), then presses and releases a button.</summary>
    public void Click(float x, float y, int button = 0)
    {
        float top = Screen.Height - y;
        Frame(DeviceEvent.MouseMoved(x, top));
        Frame(DeviceEvent.MouseButtonDown(button, x, top));
        Frame(DeviceEvent.MouseButtonUp(button, x, top));
    }

    public void Tap(float x, float y)
    {
        float top = Screen.Height - y;
        Frame(DeviceEvent.TouchBegan(1, x, top));
        Frame(DeviceEvent.TouchEnded(1, x, top));
        Frame();
    }

    public void Key(KeyCode key)
    {
        Frame(DeviceEvent.KeyDown(key));
        Frame(DeviceEvent.KeyUp(key));
    }

    public static Color Pixel(int x, int y) => Screen.Capture().GetPixel(x, y);

    public void Dispose() => Host.Dispose();
}
