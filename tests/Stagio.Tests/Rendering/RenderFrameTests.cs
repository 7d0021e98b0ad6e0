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
    public void DrawingASteadySceneAllocatesNothing()
    {
        using var scene = new RenderScene();
        var texture = new RenderTexture(428, 240);
        RenderScene.AddCamera("world", target: texture);
        RenderScene.AddSprite(Color.Red, new Vector3(-2, 0, 0)).Material.Color = new Color(1.5f, 1f, 1f, 1f);
        RenderScene.AddSprite(Color.Blue, new Vector3(2, 0, 1)).FlipX = true;
        var quadObj = new SceneObject("screen") { Layer = 3 };
        quadObj.Transform.Position = new Vector3(0, 0, 50);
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

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            RenderingSystem.Instance.Render();
            _ = Camera.Main;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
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
