using SkiaSharp;

namespace Stagio.Tests.Rendering;

public sealed class RenderFrameTests
{
    [Fact]
    public void ACameraMadeDuringAFrameDrawsInThatFrame()
    {
        using var scene = new RenderScene();
        RenderScene.AddSprite(Color.Red, Vector3.Zero);
        new SceneObject("maker").AddComponent<CameraMaker>();

        scene.Frame();

        PixelAssert.Near(Color.Red, RenderScene.Picture().GetPixel(214, 120));
    }

    [Fact]
    public void TheWholeScreenIsCapturedAtTheFramesEndWithTheDrawingPassOnTop()
    {
        using var scene = new RenderScene();
        RenderScene.AddCamera();
        RenderScene.AddSprite(Color.Red, Vector3.Zero);
        ScreenGrabber grabber = new SceneObject("grabber").AddComponent<ScreenGrabber>();

        scene.Frame();

        Texture2D shot = grabber.Shot!;
        PixelAssert.Near(Color.Red, shot.GetPixel(214, 120));
        PixelAssert.Near(Color.Blue, shot.GetPixel(5, 235)); // the pass's top-left corner
        PixelAssert.Near(Color.Black, shot.GetPixel(5, 5));
    }

    [Fact]
    public void AHostsOwnSurfaceIsDrawnOnStraightAndItsPictureStaysReadableOnceShown()
    {
        using var scene = new RenderScene(40, 20);
        RenderScene.AddCamera().BackgroundColor = new Color(0f, 1f, 0f, 1f);
        using var window = SKSurface.Create(new SKImageInfo(40, 20, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        Screen.DrawOnHost(window, 40, 20);

        scene.Frame();
        using (var drawn = window.Snapshot())
        {
            Assert.Equal(new SKColor(0, 255, 0), Pixel(drawn, 5, 5));
        }

        // Shown, the host's picture may be lost (a window's back buffer is after a swap): a capture draws it again.
        Screen.Present(window.Canvas, 40, 20);
        window.Canvas.Clear(SKColors.Magenta);
        PixelAssert.Near(new Color(0f, 1f, 0f, 1f), RenderScene.Picture().GetPixel(5, 5));

        // At another size the engine draws a picture of its own again, and copies it onto the host's canvas.
        Screen.Width = 20;
        Screen.Height = 10;
        scene.Frame();
        window.Canvas.Clear(SKColors.Magenta);
        Screen.Present(window.Canvas, 40, 20);
        using var copied = window.Snapshot();
        Assert.Equal(new SKColor(0, 255, 0), Pixel(copied, 39, 19));
    }

    [Fact]
    public void AHostsLastFrameIsShownAfterTheRenderTexturesAreDrawnAndBeforeItsSurfaceIsDrawnOn()
    {
        // A host that shows each frame late shows it when the engine is about to draw on its surface again: by then
        // this frame's render textures are drawn, and the surface still holds the last frame's picture.
        using var scene = new RenderScene(40, 20);
        var texture = new RenderTexture(40, 20);
        Camera world = RenderScene.AddCamera("world", target: texture);
        Camera show = RenderScene.AddCamera("show", depth: 1);
        using var window = SKSurface.Create(new SKImageInfo(40, 20, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        Screen.DrawOnHost(window, 40, 20);
        var seen = new List<(SKColor Window, SKColor Texture)>();
        bool shown = false;
        Screen.BeforeDrawingOnHost = () =>
        {
            if (!shown)
            {
                shown = true;
                using SKImage drawn = window.Snapshot();
                seen.Add((Pixel(drawn, 5, 5), Pixel(texture.GetImage()!, 5, 5)));
            }
        };

        SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue];
        foreach (SKColor color in colors)
        {
            var background = new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f, 1f);
            world.BackgroundColor = background;
            show.BackgroundColor = background;
            shown = false;
            scene.Frame();
            Screen.Present(window.Canvas, 40, 20);
        }

        Assert.Equal([colors[0], colors[1], colors[2]], seen.Select(s => s.Texture));
        Assert.Equal([colors[0], colors[1]], seen.Skip(1).Select(s => s.Window));
    }

    [Fact]
    public void EachRenderTexturesDrawingIsStartedOnTheGpuBeforeTheWindowIsDrawnOn()
    {
        using var scene = new RenderScene(40, 20);
        var near = new RenderTexture(40, 20);
        var far = new RenderTexture(40, 20);
        RenderScene.AddCamera("near", target: near).BackgroundColor = new Color(1f, 0f, 0f, 0.5f);
        RenderScene.AddCamera("far", target: far, depth: 1).BackgroundColor = new Color(0f, 0f, 1f, 0.5f);
        RenderScene.AddCamera("show", depth: 2);
        using var window = SKSurface.Create(new SKImageInfo(40, 20, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        List<string> events = RecordGpuWorkAndWindow(window);

        scene.Frame();

        // The host hears of each draw on its surface; the first comes once both textures are on their way.
        Assert.Equal(["gpu", "gpu", "window"], events.Take(3));
        Assert.DoesNotContain("gpu", events.Skip(3));
    }

    [Fact]
    public void ARenderTextureDrawnAfterTheWindowGoesToTheGpuWithTheWindowsDrawing()
    {
        // Once the window has been drawn on, sending the GPU a texture's drawing would send the window's too, which a
        // host may hold until its last frame is shown.
        using var scene = new RenderScene(40, 20);
        RenderScene.AddCamera("show");
        var late = new RenderTexture(40, 20);
        RenderScene.AddCamera("late", depth: 1, target: late).BackgroundColor = new Color(1f, 0f, 0f, 1f);
        using var window = SKSurface.Create(new SKImageInfo(40, 20, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        List<string> events = RecordGpuWorkAndWindow(window);

        scene.Frame();

        Assert.Equal("window", events[0]);
        Assert.DoesNotContain("gpu", events);
        Assert.Equal(new SKColor(255, 0, 0), Pixel(late.GetImage()!, 5, 5));
    }

    /// <summary>A read of GPU pixels sends everything drawn so far, the window's drawing too: a host that lets the
    /// engine draw on its surface while its last frame is still on its way hears of it first, and only then.</summary>
    [NeedsGpuFact]
    public void OnAGpuReadingPixelsBackAfterDrawingOnTheWindowLetsTheHostShowItsLastFrameFirst() =>
        OffscreenGpu.Use(gpu =>
        {
            Screen.GpuContext = gpu;
            try
            {
                using var scene = new RenderScene(40, 20);
                RenderScene.AddCamera().BackgroundColor = new Color(0f, 1f, 0f, 1f);
                var info = new SKImageInfo(40, 20, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var window = SKSurface.Create(gpu, false, info)!;
                Screen.DrawOnHost(window, 40, 20);
                var events = new List<string>();
                Screen.BeforeDrawingOnHost = () => events.Add("drawing");
                Screen.BeforeSendingHostDrawing = () => events.Add("sending");

                scene.Frame();
                Assert.DoesNotContain("sending", events);

                ScreenGrabber grabber = new SceneObject("grabber").AddComponent<ScreenGrabber>();
                events.Clear();
                scene.Frame();

                // The camera and the drawing pass draw on the window, then the capture reads it back.
                Assert.Equal(["drawing", "drawing", "drawing", "sending"], events);
                PixelAssert.Near(new Color(0f, 1f, 0f, 1f), grabber.Shot!.GetPixel(30, 15));
            }
            finally
            {
                Screen.GpuContext = null;
            }
        });

    /// <summary>Draws the window on <paramref name="window"/> and records, in order, each start of GPU work ("gpu") and
    /// each time the window is about to be drawn on ("window").</summary>
    private static List<string> RecordGpuWorkAndWindow(SKSurface window)
    {
        Screen.DrawOnHost(window, 40, 20);
        var events = new List<string>();
        Screen.StartGpuWork = () => events.Add("gpu");
        Screen.BeforeDrawingOnHost = () => events.Add("window");
        return events;
    }

    private static SKColor Pixel(SKImage image, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(x, y);
    }

    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(21.4f, 12f, true)] // texel for pixel: the texture's recorded drawing is played straight
    public void DrawingASteadySceneAllocatesNothing(float quadWidth, float quadHeight, bool straight)
    {
        using var scene = new RenderScene();
        var texture = new RenderTexture(428, 240);
        Camera world = RenderScene.AddCamera("world", target: texture);
        if (straight)
        {
            // A camera that shows its own texture reads its pixels, so it cannot be played straight.
            world.CullingMask = ~(1 << 3);
        }

        RenderScene.AddSprite(Color.Red, new Vector3(-2, 0, 0)).Material.Color = new Color(1.5f, 1f, 1f, 1f);
        RenderScene.AddSprite(Color.Blue, new Vector3(2, 0, 1)).FlipX = true;
        var quadObj = new SceneObject("screen") { Layer = 3 };
        quadObj.Transform.Position = new Vector3(0, 0, 50);
        quadObj.Transform.LocalScale = new Vector3(quadWidth, quadHeight, 1f);
        quadObj.AddComponent<QuadRenderer>().SharedMaterial = new Material(Shader.Find("Sprites/Default")!)
        {
            MainTexture = texture,
        };
        Camera show = RenderScene.AddCamera("show", depth: 1);
        show.Transform.Position = new Vector3(0, 0, 40);
        show.CullingMask = 1 << 3;
        show.SceneObject.Tag = "MainCamera";
        var pixelPerfect = show.SceneObject.AddComponent<PixelPerfectCamera>();
        pixelPerfect.RefResolutionX = 428;
        pixelPerfect.RefResolutionY = 240;
        pixelPerfect.AssetsPPU = 20;

        for (int i = 0; i < 5; i++)
        {
            scene.Frame();
        }

        Assert.Equal(straight, texture.PictureDrawnStraight);

        // A steady cost shows in every window; a one-off that the runtime makes on a busy machine (a method compiled
        // again, a buffer of its own grown) in one at most.
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++)
            {
                RenderingSystem.Instance.Render();
                _ = Camera.Main;
            }

            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Contains(0L, windows);
    }

    private sealed class ScreenGrabber : Component
    {
        public Texture2D? Shot { get; private set; }

        protected internal override void WhenStarted() => StartRoutine(Grab());

        protected internal override void DrawPass() => Paint.Fill(new Rect(0, 0, 10, 10), Color.Blue);

        private IEnumerable<RoutineWait> Grab()
        {
            yield return RoutineWait.EndOfFrame;
            Shot = Screen.Capture();
        }
    }

    private sealed class CameraMaker : Component
    {
        protected internal override void EachFrame()
        {
            if (Camera.AllCamerasCount == 0)
            {
                RenderScene.AddCamera();
            }
        }
    }
}
