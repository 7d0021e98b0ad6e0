namespace Stagio.Tests.Rendering;

/// <summary>A small world for drawing tests: a window of a given size, helpers that make coloured sprites and
/// cameras, and a frame that draws every camera.</summary>
internal sealed class RenderScene : IDisposable
{
    private readonly TestHost _host;

    public RenderScene(int width = 428, int height = 240)
    {
        _host = TestHost.Start();
        Screen.Width = width;
        Screen.Height = height;
        Screen.PaintPixels = true;
    }

    public TestHost Host => _host;

    /// <summary>A one-colour sprite of the given size in art pixels (20 per unit), centred on its object.</summary>
    public static Sprite Square(Color color, int pixels = 20)
    {
        var texture = new Texture2D(pixels, pixels) { FilterMode = FilterMode.Point, Name = "square" };
        texture.Fill(color);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, pixels, pixels), new Vector2(0.5f, 0.5f), 20f);
    }

    public static SpriteRenderer AddSprite(Color color, Vector3 position, int pixels = 20, int order = 0)
    {
        var obj = new SceneObject("sprite");
        obj.Transform.Position = position;
        SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = Square(color, pixels);
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>An orthographic camera at z = -10 showing 428 × 240 art pixels (20 per unit).</summary>
    public static Camera AddCamera(string name = "camera", float depth = 0, RenderTexture? target = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 6f;
        camera.Depth = depth;
        camera.TargetTexture = target;
        camera.BackgroundColor = Color.Black;
        return camera;
    }

    /// <summary>Runs one frame of the engine: update, animation, then every camera draws.</summary>
    public void Frame() => _host.Step(1.0 / 60.0);

    /// <summary>The window picture, row 0 at the bottom.</summary>
    public static Texture2D Picture() => Screen.Capture();

    public void Dispose() => _host.Dispose();
}
