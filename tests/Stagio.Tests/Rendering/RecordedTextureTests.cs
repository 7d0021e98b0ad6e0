namespace Stagio.Tests.Rendering;

/// <summary>A camera that paints a whole render texture from an opaque colour keeps its drawing as a picture; a
/// quad that shows the texture one texel to one pixel plays that picture straight onto its own camera's canvas.
/// Every picture must come out as painting the texture and copying it would make it.</summary>
public sealed class RecordedTextureTests
{
    private const int ViewLayer = 5;

    [Theory]
    [InlineData(3f, 0f, 1f, false, true)] // whole pixels
    [InlineData(3.03f, 0.013f, 1f, false, true)] // parts of a pixel under a half
    [InlineData(3.01f, -0.013f, 1f, false, true)] // and over a half
    [InlineData(-2.5125f, 0f, 1f, false, true)] // a quarter, left of the room's middle
    [InlineData(3.025f, 0f, 1f, false, false)] // texel edges on pixel centres: rounding decides, so painted
    [InlineData(3f, 0f, 1.5f, false, false)] // scaled
    [InlineData(3f, 0f, -1f, false, false)] // mirrored
    [InlineData(3f, 0f, 1f, true, false)] // tinted
    public void AWideRoomShownThroughAQuadLooksAsItsPaintedTextureWould(float x, float y, float scale, bool tinted,
        bool straight)
    {
        using var scene = new RenderScene();
        ScrollRig rig = ScrollRig.Build();
        rig.Show.Transform.Position = new Vector3(x, y, 90);
        rig.View.Transform.LocalScale = new Vector3(42.8f * scale, 12f, 1f);
        if (tinted)
        {
            rig.View.SharedMaterial!.Color = new Color(1f, 0.5f, 1f, 1f);
        }

        // The first picture is painted into the texture at once; once one was played straight, the next is not.
        scene.Frame();
        scene.Frame();
        Color32[] shown = RenderScene.Picture().GetPixels32();
        Assert.Equal(straight, rig.Texture.PictureDrawnStraight);
        Color32[] texels = rig.Texture.ToTexture2D().GetPixels32();

        // Taking the texture's canvas before the quad draws leaves it only pixels to copy.
        Camera.AddDrawable(new CanvasTaker(rig.Texture, rig.Show));
        scene.Frame();
        Assert.False(rig.Texture.PictureDrawnStraight);
        Assert.Equal(RenderScene.Picture().GetPixels32(), shown);
        Assert.Equal(rig.Texture.ToTexture2D().GetPixels32(), texels);
    }

    [Fact]
    public void ATextureReadAfterTheFrameHoldsWhatItsCameraDrew()
    {
        using var scene = new RenderScene();
        ScrollRig rig = ScrollRig.Build();
        scene.Frame();
        var magenta = new Color(1f, 0f, 1f, 1f);
        RenderScene.AddSprite(magenta, new Vector3(15f, 4f, 0));
        scene.Frame();
        Assert.True(rig.Texture.PictureDrawnStraight);

        Texture2D read = rig.Texture.ToTexture2D();
        PixelAssert.Near(magenta, read.GetPixel(728, 200));
        PixelAssert.Near(Color.Red, read.GetPixel(227, 146));
        PixelAssert.Near(new Color(0f, 0.5f, 0.5f, 1f), read.GetPixel(445, 78)); // blue at half over green
        PixelAssert.Near(Color.Black, read.GetPixel(600, 200));
        PixelAssert.Near(Color.Yellow, read.GetPixel(854, 120)); // half outside the texture

        // A release forgets the picture; a resized texture is drawn anew at its new size.
        scene.Frame();
        rig.Texture.Release();
        Assert.False(rig.Texture.HasPicture);
        rig.Texture.Width = 428;
        rig.Scroll.ResetAspect();
        scene.Frame();
        Texture2D small = rig.Texture.ToTexture2D();
        Assert.Equal(428, small.Width);
        PixelAssert.Near(Color.Red, small.GetPixel(13, 146));
    }

    [Fact]
    public void ADrawingThatReadsAnotherTexturesPixelsIsPaintedAtOnce()
    {
        // Camera B shows texture A scaled up; then A is painted over by a camera that does not record. B's picture
        // must show A as it was when B drew, not as A's pixels are later.
        using var scene = new RenderScene();
        var a = new RenderTexture(428, 240) { FilterMode = FilterMode.Point };
        var b = new RenderTexture(428, 240) { FilterMode = FilterMode.Point };
        SpriteOn(1, Color.Red);
        SpriteOn(3, Color.Green);
        RenderScene.AddCamera("a", depth: 0, target: a).CullingMask = 1 << 1;
        QuadOn(2, a, new Vector3(42.8f, 24f, 1f));
        RenderScene.AddCamera("b", depth: 1, target: b).CullingMask = 1 << 2;
        Camera over = RenderScene.AddCamera("over", depth: 2, target: a);
        over.CullingMask = 1 << 3;
        over.BackgroundColor = Color.Clear;
        QuadOn(4, b, new Vector3(21.4f, 12f, 1f));
        RenderScene.AddCamera("show", depth: 3).CullingMask = 1 << 4;

        scene.Frame();

        PixelAssert.Near(Color.Red, RenderScene.Picture().GetPixel(214, 120));
        Assert.False(b.HasPicture);
    }

    private static void SpriteOn(int layer, Color color) =>
        RenderScene.AddSprite(color, Vector3.Zero, pixels: 40).SceneObject.Layer = layer;

    private static void QuadOn(int layer, RenderTexture texture, Vector3 scale)
    {
        var obj = new SceneObject("quad") { Layer = layer };
        obj.Transform.LocalScale = scale;
        obj.AddComponent<QuadRenderer>().SharedMaterial = new Material(Shader.Find(Shader.DefaultName)!)
        {
            MainTexture = texture,
        };
    }

    /// <summary>A room twice the window's width drawn by a scroll camera into its texture, which a quad shows to
    /// the window's camera: sprites at whole and part pixels, one translucent, one half outside the texture and
    /// one at the window's left edge when the window's camera stands at x = 3.</summary>
    private sealed record ScrollRig(RenderTexture Texture, Camera Scroll, QuadRenderer View, Camera Show)
    {
        public static ScrollRig Build()
        {
            var texture = new RenderTexture(856, 240) { FilterMode = FilterMode.Point };
            Camera scroll = RenderScene.AddCamera("scroll", target: texture);
            scroll.CullingMask = ~(1 << ViewLayer);
            RenderScene.AddSprite(Color.Red, new Vector3(-10.05f, 1.3f, 0));
            RenderScene.AddSprite(Color.Green, new Vector3(0.37f, -2.21f, 0), pixels: 40);
            RenderScene.AddSprite(new Color(0f, 0f, 1f, 0.5f), new Vector3(0.9f, -2.1f, 0), order: 1);
            RenderScene.AddSprite(Color.Yellow, new Vector3(21.4f, 0, 0));
            RenderScene.AddSprite(Color.Cyan, new Vector3(-7.7f, -4.33f, 0), pixels: 30);

            var view = new SceneObject("ScrollView") { Layer = ViewLayer };
            view.Transform.Position = new Vector3(0, 0, 100);
            view.Transform.LocalScale = new Vector3(42.8f, 12f, 1f);
            QuadRenderer quad = view.AddComponent<QuadRenderer>();
            quad.SharedMaterial = new Material(Shader.Find(Shader.DefaultName)!) { MainTexture = texture };

            Camera show = RenderScene.AddCamera("show", depth: 1);
            show.Transform.Position = new Vector3(3, 0, 90);
            show.CullingMask = 1 << ViewLayer;
            return new ScrollRig(texture, scroll, quad, show);
        }
    }

    /// <summary>Takes a texture's canvas, as a drawer on it would, while a camera draws and before anything else it
    /// draws.</summary>
    private sealed class CanvasTaker(RenderTexture texture, Camera camera) : ICameraDrawable
    {
        public int SortingLayerID => 0;

        public int SortingOrder => -1000;

        public Vector3 SortingPosition => camera.Transform.Position + new Vector3(0, 0, 10);

        public bool IsDrawnBy(Camera drawing) => drawing == camera;

        public void Draw(CameraDrawContext context) => _ = texture.GetCanvas();
    }
}
