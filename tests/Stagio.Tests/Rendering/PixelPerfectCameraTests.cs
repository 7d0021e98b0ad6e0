/*
 * Checks how a pixel-perfect camera fits a 428 × 240 reference picture, at 20 art pixels per unit,
 * into windows of other sizes. Each test sets up cameras and sprites in a RenderScene, draws a
 * frame, then compares the camera's PixelRect and the captured window pixels with values worked
 * out from the window size. The cases cover whole-number zoom, stretching to the window's height,
 * and an upscaled camera drawn over another one.
 */
namespace Stagio.Tests.Rendering;

public sealed class PixelPerfectCameraTests
{
    [Theory]
    [InlineData(1284, 720, false, false)] // three times, filling the window
    [InlineData(1000, 700, false, false)] // twice, framed and centred
    [InlineData(1000, 700, false, true)]
    [InlineData(1284, 720, true, false)] // scaled from the reference picture
    [InlineData(1000, 700, true, false)]
    public void ArtPixelsScaleByWholeNumbersAndStayCrisp(int width, int height, bool upscale, bool offGrid)
    {
        using var scene = new RenderScene(width, height);
        Camera camera = RenderScene.AddCamera();
        PixelPerfectCamera pixelPerfect = camera.SceneObject.AddComponent<PixelPerfectCamera>();
        pixelPerfect.AssetsPPU = 20;
        pixelPerfect.RefResolutionX = 428;
        pixelPerfect.RefResolutionY = 240;
        pixelPerfect.UpscaleRT = upscale;
        // The offset is 0.26 and 0.42 of an art pixel, so the sprite's texels do not line up with
        // the art pixel grid by themselves.
        SpriteRenderer checker = AddChecker(offGrid ? new Vector3(0.013f, 0.021f, 0) : Vector3.Zero);

        scene.Frame();

        // Integer division takes the largest whole zoom that fits both ways: 1000 × 700 gives
        // min(2, 2) = 2, an 856 × 480 frame with margins of 72 and 110.
        int zoom = Math.Min(width / 428, height / 240);
        Assert.Equal(zoom, pixelPerfect.PixelRatio);
        // Half of 240 art pixels at 20 per unit is 6 units, whatever the zoom.
        Assert.Equal(6f, camera.OrthographicSize);
        int left = (width - (428 * zoom)) / 2;
        int bottom = (height - (240 * zoom)) / 2;
        Rect frame = camera.PixelRect;
        Assert.Equal(left, frame.X, 0.01f);
        Assert.Equal(bottom, frame.Y, 0.01f);
        Assert.Equal(428 * zoom, frame.Width, 0.01f);
        Assert.Equal(240 * zoom, frame.Height, 0.01f);

        // Every window pixel of the checker is pure black or pure white, in blocks of zoom × zoom.
        Texture2D picture = RenderScene.Picture();
        Vector3 corner = camera.WorldToScreenPoint(checker.Bounds.Min);
        // Starting one art pixel inside the corner and covering 6 of the 8 texels keeps the
        // checker's outer ring, where the background meets it, out of the check.
        int x0 = (int)MathF.Round(corner.X) + zoom;
        int y0 = (int)MathF.Round(corner.Y) + zoom;
        for (int y = y0; y < y0 + (6 * zoom); y++)
        {
            for (int x = x0; x < x0 + (6 * zoom); x++)
            {
                Color c = picture.GetPixel(x, y);
                Assert.True(c.R is 0f or 1f, $"({x}, {y}) is blurred: {c}");
                // The integer division snaps each pixel to the first one of its block: at zoom 3,
                // offset 5 becomes 3, so the whole block must share one colour.
                Assert.Equal(c, picture.GetPixel(x0 + ((x - x0) / zoom * zoom), y0 + ((y - y0) / zoom * zoom)));
            }
        }

        // Outside the frame the window stays black.
        if (left > 0)
        {
            PixelAssert.Near(Color.Black, picture.GetPixel(left - 1, height / 2));
        }
    }

    [Fact]
    public void StretchFillFillsTheWindowsHeightCentredKeepingProportions()
    {
        using var scene = new RenderScene(1500, 700);
        Camera camera = RenderScene.AddCamera();
        PixelPerfectCamera pixelPerfect = camera.SceneObject.AddComponent<PixelPerfectCamera>();
        pixelPerfect.AssetsPPU = 20;
        pixelPerfect.RefResolutionX = 428;
        pixelPerfect.RefResolutionY = 240;
        pixelPerfect.StretchFill = true;
        RenderScene.AddSprite(Color.Red, Vector3.Zero);

        scene.Frame();

        // The zoom here is fractional: 700 / 240 makes the picture about 1248.3 wide, and its left
        // edge floor(125.8) = 125. That puts x = 100 below in the black margin.
        float width = 428f * 700f / 240f;
        Rect r = camera.PixelRect;
        Assert.Equal(700f, r.Height, 0.01f);
        Assert.Equal(width, r.Width, 0.01f);
        Assert.Equal(MathF.Floor((1500f - width) / 2f), r.X, 0.01f);
        Assert.Equal(428f / 240f, camera.Aspect, 0.001f);
        Texture2D picture = RenderScene.Picture();
        PixelAssert.Near(Color.Red, picture.GetPixel(750, 350));
        PixelAssert.Near(Color.Black, picture.GetPixel(100, 350));

        // A window narrower than the picture keeps the height and crops the sides.
        Screen.Width = 800;
        // At 800 wide the 1248-pixel picture no longer fits, so the frame is the whole window
        // while the orthographic size, and with it the visible height, stays the same.
        scene.Frame();
        Assert.Equal(new Vector2(800, 700), camera.PixelRect.Size);
        Assert.Equal(6f, camera.OrthographicSize);
    }

    [Theory]
    [InlineData(CameraClearFlags.Nothing, 1284, 720)] // what the first camera drew shows where the second drew nothing
    [InlineData(CameraClearFlags.SolidColor, 1284, 720)] // the second camera's picture covers the first's
    [InlineData(CameraClearFlags.SolidColor, 1000, 700)] // and what is around its frame stays
    public void AnUpscaledCameraCoversWhatWasDrawnBeforeOnlyWhereItsPictureIsOpaque(CameraClearFlags clear, int width,
        int height)
    {
        using var scene = new RenderScene(width, height);
        Camera first = RenderScene.AddCamera("first", depth: 0);
        Camera second = Upscaled(RenderScene.AddCamera("second", depth: 1));
        second.ClearFlags = clear;
        second.BackgroundColor = Color.Blue;
        SpriteRenderer red = RenderScene.AddSprite(Color.Red, new Vector3(-4f, 0f, 0f));
        SpriteRenderer green = RenderScene.AddSprite(Color.Green, new Vector3(4f, 0f, 0f));
        // Separate layers and culling masks give each camera one sprite, so a pixel's colour tells
        // which camera's drawing ended up there.
        red.SceneObject.Layer = 8;
        green.SceneObject.Layer = 9;
        first.CullingMask = 1 << 8;
        second.CullingMask = 1 << 9;

        scene.Frame();

        Texture2D picture = RenderScene.Picture();
        // Each point is projected by the camera that draws it, because at 1000 × 700 the two scale
        // differently: the first fills the window, the second keeps to its 856 × 480 frame.
        Vector3 redAt = first.WorldToScreenPoint(red.Bounds.Center);
        Vector3 greenAt = second.WorldToScreenPoint(green.Bounds.Center);
        Vector3 emptyAt = second.WorldToScreenPoint(new Vector3(0f, 4f, 0f));
        bool through = clear == CameraClearFlags.Nothing;
        PixelAssert.Near(through ? Color.Red : Color.Blue, picture.GetPixel((int)redAt.X, (int)redAt.Y));
        PixelAssert.Near(Color.Green, picture.GetPixel((int)greenAt.X, (int)greenAt.Y));
        PixelAssert.Near(through ? Color.Black : Color.Blue, picture.GetPixel((int)emptyAt.X, (int)emptyAt.Y));
        Assert.Equal(1f, picture.GetPixel((int)emptyAt.X, (int)emptyAt.Y).A);
        // Only the 1000-wide window leaves a margin, 72 pixels on the left; x = 2 lies in it and
        // must keep the first camera's black.
        if (second.PixelRect.X > 0)
        {
            PixelAssert.Near(Color.Black, picture.GetPixel(2, height / 2));
        }
    }

    private static Camera Upscaled(Camera camera)
    {
        PixelPerfectCamera pixelPerfect = camera.SceneObject.AddComponent<PixelPerfectCamera>();
        pixelPerfect.AssetsPPU = 20;
        pixelPerfect.RefResolutionX = 428;
        pixelPerfect.RefResolutionY = 240;
        pixelPerfect.UpscaleRT = true;
        return camera;
    }

    private static SpriteRenderer AddChecker(Vector3 position)
    {
        var texture = new Texture2D(8, 8) { FilterMode = FilterMode.Point };
        for (int y = 0; y < 8; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                texture.SetPixel(x, y, (x + y) % 2 == 0 ? Color.White : Color.Black);
            }
        }

        texture.Apply();
        SpriteRenderer renderer = RenderScene.AddSprite(Color.White, position);
        // The zero pivot puts the sprite's lower-left corner at the given position. Squares of one
        // texel make blurring show up, since blending neighbours would give grey.
        renderer.Sprite = Sprite.Create(texture, new Rect(0, 0, 8, 8), Vector2.Zero, 20f);
        return renderer;
    }
}
