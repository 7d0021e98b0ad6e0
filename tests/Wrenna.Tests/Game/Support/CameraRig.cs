using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

/// <summary>
/// A room with the game's three-camera rig, painted into the window: "CamMain" (the main camera, which draws nothing
/// itself and shows its child "CamRender"'s picture), "CamRender" drawing room and menus into a 428 × 240 texture,
/// and, in a room wider than the picture, "CamScroll" drawing the whole room into a texture of its own that a quad
/// shows to "CamRender". The background is painted in bands of 20 pixels, each a colour of its own.
/// </summary>
internal sealed class CameraRig : IDisposable
{
    private CameraRig(QMWorld world)
    {
        World = world;
    }

    public QMWorld World { get; }

    public MainCamera Main => ZovuDededoz.mainCamera!;

    public Canvas Menus { get; private set; } = null!;

    public static CameraRig Start(int backgroundWidth, int windowWidth = 856, int windowHeight = 480,
        System.Action<SceneObject>? extra = null)
    {
        var world = QMWorld.Start();
        Resize(windowWidth, windowHeight);
        world.Host.Devices.Facts.ScreenWidth = windowWidth;
        world.Host.Devices.Facts.ScreenHeight = windowHeight;
        Screen.PaintPixels = true;
        var rig = new CameraRig(world);
        world.Host.RegisterScene("Room", _ =>
        {
            new SceneObject("GameEngine",
                typeof(ZovuDededoz), typeof(MultiSceneChecker), typeof(SceneSettings), typeof(PlayerInput),
                typeof(PlayerInteraction), typeof(PlayerMovement), typeof(PlayerCursor), typeof(PlayerQTE),
                typeof(Dialog), typeof(MenuSystem), typeof(NavigationManager), typeof(ActionListManager),
                typeof(LocalVariables), typeof(MenuPreview), typeof(EventManager), typeof(HotspotHighlightsSwitcher));
            rig.Build(backgroundWidth);
            extra?.Invoke(SceneObject.Find("CamMain")!);
        });
        world.Load("Room");
        // A rectangle made before its canvas was sized keeps its place from then; put it in its corner now.
        SceneObject.Find("Corner")!.GetComponent<RectTransform>()!.AnchoredPosition = Vector2.Zero;
        rig.Main.SetGameCamera(rig.Main.GetComponent<CustomCamera2D>()!);
        world.Host.RunFrames(2);
        return rig;
    }

    public static void Resize(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
    }

    /// <summary>The colour of a background band: a hue per band, so that any pixel tells where in the room it is.</summary>
    public static Color Band(int band) => new((band % 7) / 6f, (band / 7 % 5) / 4f, 0.5f, 1f);

    private void Build(int backgroundWidth)
    {
        var cameras = new SceneObject("Cameras");
        var camMain = new SceneObject("CamMain") { Tag = Tags.mainCamera };
        camMain.Transform.SetParent(cameras.Transform);
        Camera main = camMain.AddComponent<Camera>();
        main.CullingMask = 0;
        PixelPerfectCamera pixels = camMain.AddComponent<PixelPerfectCamera>();
        pixels.AssetsPPU = 20;
        pixels.RefResolutionX = 428;
        pixels.RefResolutionY = 240;
        pixels.UpscaleRT = true;
        pixels.StretchFill = true;
        camMain.AddComponent<AudioListener>();
        MainCamera mainCamera = camMain.AddComponent<MainCamera>();
        camMain.AddComponent<CustomCamera2D>().dampSpeed = 0f;
        camMain.AddComponent<RenderCameraView>();

        var renderObject = new SceneObject("CamRender");
        renderObject.Transform.SetParent(camMain.Transform, false);
        Camera render = renderObject.AddComponent<Camera>();
        render.Depth = -1;
        render.OrthographicSize = 6;
        render.BackgroundColor = Color.Black;
        CameraTargetTexture renderTexture = renderObject.AddComponent<CameraTargetTexture>();
        renderTexture.overlayOf = mainCamera;

        float roomWidth = backgroundWidth / 20f;
        float roomCentre = 10.7f - (roomWidth / 2f);
        if (backgroundWidth > 428)
        {
            var scrollObject = new SceneObject("CamScroll");
            scrollObject.Transform.SetParent(cameras.Transform);
            Camera scroll = scrollObject.AddComponent<Camera>();
            scroll.Depth = -2;
            scroll.OrthographicSize = 6;
            scroll.NearClipPlane = -1f;
            scroll.FarClipPlane = 1.5f;
            var quad = new SceneObject("ScrollPicture");
            quad.Transform.SetParent(scrollObject.Transform, false);
            quad.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            CameraTargetTexture scrollTexture = scrollObject.AddComponent<CameraTargetTexture>();
            scrollTexture.showOn = quad.AddComponent<QuadRenderer>();
        }

        var picture = new Texture2D(backgroundWidth, 240) { FilterMode = FilterMode.Point };
        for (int x = 0; x < backgroundWidth; x++)
        {
            for (int y = 0; y < 240; y++)
            {
                picture.SetPixel(x, y, Band(x / 20));
            }
        }

        picture.Apply();
        var background = new SceneObject("SprBackground", typeof(SpriteRenderer));
        background.Transform.Position = new Vector3(roomCentre, 0f, 0.5f);
        background.GetComponent<SpriteRenderer>()!.Sprite =
            Sprite.Create(picture, new Rect(0, 0, backgroundWidth, 240), new Vector2(0.5f, 0.5f), 20f);

        var menus = new SceneObject("Menus");
        Menus = menus.AddComponent<Canvas>();
        Menus.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        Menus.WorldCamera = render;
        Menus.PlaneDistance = 1f;
        Menus.SortingOrder = 100;
        var corner = new SceneObject("Corner");
        RectTransform rect = corner.AddComponent<RectTransform>();
        rect.SetParent(menus.Transform, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(20f, 20f);
        rect.AnchoredPosition = Vector2.Zero;
        corner.AddComponent<UIImage>().Color = Color.White;
    }

    /// <summary>The window pixel at a point from its lower left corner.</summary>
    public static Color Pixel(int x, int y) => Screen.Capture().GetPixel(x, y);

    /// <summary>The background band (counted modulo 35) that a window pixel shows.</summary>
    public static int BandAt(int x, int y)
    {
        Color c = Pixel(x, y);
        return (int)MathF.Round(c.R * 6f) + (7 * (int)MathF.Round(c.G * 4f));
    }

    public static bool IsWhite(int x, int y) => Pixel(x, y) is { R: > 0.99f, G: > 0.99f, B: > 0.99f };

    public Player Player => ZovuDededoz.player!;

    public void PlayerTo(float x)
    {
        Player.Transform.Position = new Vector3(x, -3f, 0.5f);
        World.Host.RunFrames(3);
    }

    public void Dispose() => World.Dispose();
}
