using SkiaSharp;

namespace Stagio.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void RowZeroIsTheBottomForPixelsBlocksAndDrawing()
    {
        using var scene = new RenderScene(40, 30);
        var texture = new Texture2D(4, 3) { FilterMode = FilterMode.Point };
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixels(2, 1, 2, 2, [Color.Green, Color.Blue, Color.White, Color.Black]);
        texture.Apply();

        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
        Assert.Equal(Color.Blue, texture.GetPixel(3, 1));
        Assert.Equal(Color.White, texture.GetPixel(2, 2));
        Assert.Equal([Color.Green, Color.Blue, Color.White, Color.Black], texture.GetPixels(2, 1, 2, 2));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixels32()[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels(3, 0, 2, 1));

        // Drawn with its bottom row at the bottom of the sprite.
        Camera camera = RenderScene.AddCamera();
        camera.OrthographicSize = 0.375f;
        SpriteRenderer sprite = RenderScene.AddSprite(Color.White, Vector3.Zero);
        sprite.Sprite = Sprite.Create(texture, new Rect(0, 0, 4, 3), new Vector2(0.5f, 0.5f), 4f);
        scene.Frame();
        Texture2D picture = RenderScene.Picture();
        PixelAssert.Near(Color.Red, picture.GetPixel(5, 5));
        PixelAssert.Near(Color.White, picture.GetPixel(25, 25));
        PixelAssert.Near(Color.Blue, picture.GetPixel(35, 15));
    }

    [Fact]
    public void BilinearSamplingBlendsNeighboursAndWrapModeDecidesTheEdges()
    {
        var texture = new Texture2D(2, 1);
        texture.SetPixel(0, 0, Color.Black);
        texture.SetPixel(1, 0, Color.White);

        PixelAssert.Near(new Color(0.5f, 0.5f, 0.5f, 1f), texture.GetPixelBilinear(0.5f, 0.5f), 0.001f);
        PixelAssert.Near(Color.Black, texture.GetPixelBilinear(0.25f, 0.5f), 0.001f);
        PixelAssert.Near(Color.Black, texture.GetPixelBilinear(0f, 0.5f), 0.001f);
        texture.WrapMode = TextureWrapMode.Repeat;
        PixelAssert.Near(new Color(0.5f, 0.5f, 0.5f, 1f), texture.GetPixelBilinear(0f, 0.5f), 0.001f);
        Assert.Equal(Color.White, texture.GetPixel(-1, 0));
    }

    [Theory]
    [InlineData(FilterMode.Point, 0f)]
    [InlineData(FilterMode.Bilinear, 0.5f)]
    public void PointFilteringStaysCrispAndBilinearBlendsWhenScaledUp(FilterMode filter, float between)
    {
        using var scene = new RenderScene(40, 20);
        var texture = new Texture2D(2, 1) { FilterMode = filter };
        texture.SetPixel(0, 0, Color.Black);
        texture.SetPixel(1, 0, Color.White);
        texture.Apply();
        Camera camera = RenderScene.AddCamera();
        camera.OrthographicSize = 0.5f;
        SpriteRenderer sprite = RenderScene.AddSprite(Color.White, Vector3.Zero);
        sprite.Sprite = Sprite.Create(texture, new Rect(0, 0, 2, 1), new Vector2(0.5f, 0.5f), 1f);

        scene.Frame();

        // Just left of the middle, where the two pixels meet.
        float drawn = RenderScene.Picture().GetPixel(19, 10).R;
        Assert.Equal(between, drawn, 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PngAndJpegRoundTripAWideTexture(bool png)
    {
        var texture = new Texture2D(4096, 8);
        for (int x = 0; x < 4096; x++)
        {
            for (int y = 0; y < 8; y++)
            {
                texture.SetPixel(x, y, x < 2048 ? Color.Red : Color.Blue);
            }
        }

        texture.SetPixel(100, 0, Color.Clear);

        byte[] bytes = png ? texture.EncodeToPng() : texture.EncodeToJpg(95);
        Texture2D? back = Texture2D.FromEncoded(bytes);

        Assert.NotNull(back);
        Assert.Equal(4096, back.Width);
        Assert.Equal(8, back.Height);
        PixelAssert.Near(Color.Red, back.GetPixel(100, 3), png ? 0f : 0.1f);
        PixelAssert.Near(Color.Blue, back.GetPixel(4000, 3), png ? 0f : 0.1f);
        if (png)
        {
            Assert.Equal(Color.Clear, back.GetPixel(100, 0));
        }
    }

    [Fact]
    public async Task AJpegEncodedLaterOnAnotherThreadIsThePictureAsItWasWhenAsked()
    {
        var texture = new Texture2D(64, 32);
        for (int x = 0; x < 64; x++)
        {
            texture.SetPixel(x, x % 32, Color.Red);
        }

        texture.Apply();
        byte[] now = texture.EncodeToJpg();
        Func<byte[]> later = texture.EncodeToJpgLater();

        // Changed, then destroyed, before the encoding runs.
        texture.SetPixel(3, 3, Color.Blue);
        texture.Apply();
        StagioObject.DestroyImmediate(texture);
        byte[] encoded = await Task.Run(later);

        Assert.Equal(now, encoded);
    }

    /// <summary>A decoded picture that is drawn keeps its pixels only in what is drawn, and reads them back from there
    /// exactly, half-transparent ones too; once written it shows the old pixels until <see cref="Texture2D.Apply"/>,
    /// and the new ones after.</summary>
    [Fact]
    public void ADrawnPictureReadsBackItsExactPixelsAndChangesOnScreenOnlyWhenApplied() =>
        DrawnPictureReadsBackAndChangesWhenApplied(onGpu: false);

    /// <summary>The same where drawing goes to a GPU: the picture drawn is then a texture there, the only copy of its
    /// pixels, and it reads back and encodes as the decoded file; once written, it is drawn from memory again.</summary>
    [NeedsGpuFact]
    public void OnAGpuADrawnPictureIsATextureThereThatReadsBackItsExactPixels() =>
        OffscreenGpu.Use(gpu =>
        {
            Screen.GpuContext = gpu;
            try
            {
                DrawnPictureReadsBackAndChangesWhenApplied(onGpu: true);
            }
            finally
            {
                Screen.GpuContext = null;
            }
        });

    /// <summary>Decoding keeps a picture's pixels off the managed heap, where a large array would stay until a full
    /// collection after the picture went to the GPU; they read back all the same, and a picture read before it is
    /// drawn draws what was read.</summary>
    [Fact]
    public void ADecodedPictureHoldsItsPixelsOffTheManagedHeap()
    {
        var source = new Texture2D(300, 200);
        source.Fill(new Color(0.2f, 0.4f, 0.6f, 1f));
        source.SetPixel(7, 9, Color.Clear);
        byte[] png = source.EncodeToPng();

        var picture = new Texture2D(1, 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(picture.LoadImage(png));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 300 * 200, $"decoding allocated {allocated} managed bytes");

        Assert.Equal(source.GetPixels32(), picture.GetPixels32());
        var back = new Texture2D(1, 1);
        back.LoadImage(picture.GetImage()!.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Assert.Equal(source.GetPixels32(), back.GetPixels32());
    }

    /// <summary>A decoded picture that nothing draws or reads for a while, before its first drawing or after its last,
    /// lets go of its decoded pixels and keeps only its file; drawn or read after that, it is decoded again, the same
    /// picture as one drawn all along.</summary>
    [Fact]
    public void ADecodedPictureLeftUndrawnKeepsOnlyItsFileAndDrawsTheSameLater()
    {
        using var scene = new RenderScene();
        RenderScene.AddCamera();
        byte[] png = HalfSeeThroughPng();
        Texture2D drawnAlong = Texture2D.FromEncoded(png)!;
        Texture2D readLater = Texture2D.FromEncoded(png)!;
        Texture2D drawnLater = Texture2D.FromEncoded(png)!;
        Texture2D drawnOnce = Texture2D.FromEncoded(png)!;
        drawnOnce.GetImage();
        var shown = new SceneObject("shown").AddComponent<SpriteRenderer>();
        shown.Sprite = Whole(drawnAlong);

        for (int frame = 0; frame <= 2 * Texture2D.FramesToFirstDrawing; frame++)
        {
            scene.Frame();
        }

        Assert.Equal((false, true, true, true),
            (drawnAlong.KeepsOnlyItsFile, readLater.KeepsOnlyItsFile, drawnLater.KeepsOnlyItsFile,
                drawnOnce.KeepsOnlyItsFile));
        Assert.Equal(drawnAlong.GetPixels32(), readLater.GetPixels32());
        Color32[] screen = RenderScene.Picture().GetPixels32();
        foreach (Texture2D later in new[] { drawnLater, drawnOnce })
        {
            DrawsAgainAsBefore(scene, shown, later, screen);
        }
    }

    /// <summary>A move to another room lets go at once of the decoded pixels that the rooms and menus behind never
    /// drew, without their waiting out their frames; a picture already drawn keeps them, and a scene loaded beside the
    /// room lets nothing go. What was let go of is decoded again when the new room shows it.</summary>
    [Fact]
    public void AMoveToAnotherRoomLetsGoOfThePicturesThatWereNeverDrawn()
    {
        using RenderScene scene = InRoom(out Texture2D drawn, out Texture2D undrawn);
        Shown(drawn);
        scene.Frame();
        Color32[] screen = RenderScene.Picture().GetPixels32();

        SceneLoader.Load("Beside", LoadMode.Additive);
        scene.Frame();
        Assert.Equal((false, false), (drawn.KeepsOnlyItsFile, undrawn.KeepsOnlyItsFile));

        SceneLoader.Load("Next");
        scene.Frame();
        Assert.Equal((false, true), (drawn.KeepsOnlyItsFile, undrawn.KeepsOnlyItsFile));
        DrawsAgainAsBefore(scene, Shown(undrawn), undrawn, screen);
    }

    /// <summary>Once a room that the game has moved to has settled, the pictures that only the rooms behind drew let go
    /// of their decoded pixels, long before they would have waited out their frames; what the new room draws keeps
    /// them, and a picture let go of is decoded again, the same, when it is shown again.</summary>
    [Fact]
    public void AMoveToAnotherRoomLetsGoOfWhatOnlyTheRoomsBehindDrewOnceTheNewRoomHasSettled()
    {
        using RenderScene scene = InRoom(out Texture2D behind, out Texture2D along);
        Shown(behind);
        Shown(along);
        scene.Frame();

        SceneLoader.Load("Next");
        scene.Frame();
        SpriteRenderer shown = Shown(along);
        scene.Frame();
        Color32[] screen = RenderScene.Picture().GetPixels32();
        Assert.Equal((false, false), (behind.KeepsOnlyItsFile, along.KeepsOnlyItsFile));
        for (int frame = 0; frame < Texture2D.FramesToSettleInARoom; frame++)
        {
            scene.Frame();
        }

        Assert.Equal((true, false), (behind.KeepsOnlyItsFile, along.KeepsOnlyItsFile));
        DrawsAgainAsBefore(scene, shown, behind, screen);
    }

    /// <summary>A scene standing in the room "Room", which the rooms "Beside" and "Next" may join or replace, and two
    /// pictures of the same file, decoded and not yet drawn.</summary>
    private static RenderScene InRoom(out Texture2D first, out Texture2D second)
    {
        var scene = new RenderScene();
        scene.Host.RegisterScene("Room", _ => RenderScene.AddCamera());
        scene.Host.RegisterScene("Beside", _ => new SceneObject("beside"));
        scene.Host.RegisterScene("Next", _ => RenderScene.AddCamera());
        scene.Host.LoadScene("Room");
        byte[] png = HalfSeeThroughPng();
        first = Texture2D.FromEncoded(png)!;
        second = Texture2D.FromEncoded(png)!;
        return scene;
    }

    private static SpriteRenderer Shown(Texture2D picture)
    {
        var renderer = new SceneObject("shown").AddComponent<SpriteRenderer>();
        renderer.Sprite = Whole(picture);
        return renderer;
    }

    /// <summary>A picture that let go of its pixels, drawn again in place of one of the same file, gives the screen
    /// that was drawn before and holds its pixels again.</summary>
    private static void DrawsAgainAsBefore(RenderScene scene, SpriteRenderer renderer, Texture2D picture,
        Color32[] screen)
    {
        renderer.Sprite = Whole(picture);
        scene.Frame();
        Assert.Equal(screen, RenderScene.Picture().GetPixels32());
        Assert.False(picture.KeepsOnlyItsFile);
    }

    /// <summary>A 20 × 20 PNG, half see-through but for one red pixel.</summary>
    private static byte[] HalfSeeThroughPng()
    {
        var source = new Texture2D(20, 20);
        source.Fill(new Color(0.2f, 0.4f, 0.6f, 0.5f));
        source.SetPixel(3, 4, Color.Red);
        return source.EncodeToPng();
    }

    private static Sprite Whole(Texture2D picture) =>
        Sprite.Create(picture, new Rect(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), 20f);

    private static void DrawnPictureReadsBackAndChangesWhenApplied(bool onGpu)
    {
        var source = new Texture2D(3, 2);
        source.SetPixels([new Color(1, 0, 0, 1), new Color(0.2f, 0.4f, 0.6f, 0.5f), Color.Clear,
            new Color(0, 0, 1, 1), Color.White, new Color(0.1f, 0.9f, 0.3f, 0.25f)]);
        Texture2D picture = Texture2D.FromEncoded(source.EncodeToPng())!;
        Color32[] decoded = picture.GetPixels32();

        SKImage drawn = picture.GetImage()!;
        Assert.Equal(onGpu, drawn.IsTextureBacked);
        Assert.Equal(decoded, picture.GetPixels32());
        Assert.Equal(decoded, Texture2D.FromEncoded(picture.EncodeToPng())!.GetPixels32());
        Assert.Same(drawn, picture.GetImage());

        picture.SetPixel(0, 0, Color.Green);
        Assert.Equal(Color.Green, picture.GetPixel(0, 0));
        Assert.Same(drawn, picture.GetImage());
        picture.Apply();
        SKImage changed = picture.GetImage()!;
        Assert.NotSame(drawn, changed);
        Assert.False(changed.IsTextureBacked);
        var back = new Texture2D(1, 1);
        back.LoadImage(changed.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        Assert.Equal(new Color32(0, 255, 0, 255), back.GetPixels32()[0]);
        Assert.Equal(decoded[1..], back.GetPixels32()[1..]);
    }

    /// <summary>A picture whose header claims more than the game decodes is refused by its name before a byte of
    /// its pixels is allocated; one within the bounds loads.</summary>
    [Theory]
    [InlineData(50000, 11000, false)]
    [InlineData(20000, 20000, false)]
    [InlineData(16385, 1, false)]
    [InlineData(1, 1, true)]
    public void APictureLargerThanTheBoundsIsRefusedByNameBeforeItIsDecoded(int width, int height, bool loads)
    {
        byte[] png = TestPictures.PngClaiming(width, height);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Exception? refused = Record.Exception(() => Texture2D.FromEncoded(png, "saves/Wrenna_2.jpg"));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
        if (loads)
        {
            Assert.Null(refused);
            return;
        }

        Assert.IsType<InvalidDataException>(refused);
        Assert.Contains("saves/Wrenna_2.jpg", refused.Message, StringComparison.Ordinal);
        Assert.Contains($"{width} × {height}", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>A decoded picture has exactly the colours of the drawing library's own decoded image: every alpha
    /// with every channel value, transparent pixels that carry a colour in the file, and an opaque picture.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADecodedPictureHasTheColoursOfTheDrawingLibrarysDecodedImage(bool opaque)
    {
        // Each row an alpha, each column a channel value, with the other channels apart so that no swap hides.
        var info = new SKImageInfo(256, 256, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        var file = new byte[256 * 256 * 4];
        for (int a = 0; a < 256; a++)
        {
            for (int v = 0; v < 256; v++)
            {
                int at = ((a * 256) + v) * 4;
                (file[at], file[at + 1], file[at + 2], file[at + 3]) = ((byte)v, (byte)(255 - v), (byte)(v / 2), opaque ? (byte)255 : (byte)a);
            }
        }

        byte[] png;
        using (var image = SKImage.FromPixelCopy(info, file, 256 * 4))
        using (SKData data = image.Encode(SKEncodedImageFormat.Png, 100))
        {
            png = data.ToArray();
        }

        var expected = new byte[file.Length];
        using (var decoded = SKImage.FromEncodedData(png))
        {
            var handle = System.Runtime.InteropServices.GCHandle.Alloc(expected, System.Runtime.InteropServices.GCHandleType.Pinned);
            try
            {
                Assert.True(decoded.ReadPixels(new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Unpremul),
                    handle.AddrOfPinnedObject(), 256 * 4, 0, 0));
            }
            finally
            {
                handle.Free();
            }
        }

        Color32[] pixels = Texture2D.FromEncoded(png)!.GetPixels32();

        // Row 0 of the texture is the bottom row of the file.
        for (int y = 0; y < 256; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                Color32 got = pixels[((255 - y) * 256) + x];
                int at = ((y * 256) + x) * 4;
                Assert.Equal((expected[at], expected[at + 1], expected[at + 2], expected[at + 3]), (got.R, got.G, got.B, got.A));
            }
        }
    }

    [Fact]
    public void BytesThatAreNoPictureChangeNothing()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(1, 1, Color.Red);

        Assert.False(texture.LoadImage([1, 2, 3, 4]));
        Assert.Null(Texture2D.FromEncoded([]));
        Assert.Equal(3, texture.Width);
        Assert.Equal(Color.Red, texture.GetPixel(1, 1));
    }

    [Fact]
    public void SpritesCutFromATextureKeepTheirRectPivotAndSize()
    {
        var sheet = new Texture2D(64, 32) { Name = "sheet" };
        Sprite cell = Sprite.Create(sheet, new Rect(32, 0, 32, 16), new Vector2(0.5f, 0f), 16f);

        Assert.Equal(new Vector2(16, 0), cell.Pivot);
        Assert.Equal(new Vector3(0, 0.5f, 0), cell.Bounds.Center);
        Assert.Equal(new Vector3(2, 1, 0), cell.Bounds.Size);
        Assert.Throws<ArgumentException>(() => Sprite.Create(sheet, new Rect(40, 0, 32, 16), Vector2.Zero));
        Assert.Throws<ArgumentException>(() => Sprite.Create(sheet, new Rect(0, 0, 8, 8), Vector2.Zero, 0f));
    }

    [Fact]
    public void TheWholeScreenCanBeCaptured()
    {
        using var scene = new RenderScene(64, 32);
        Camera camera = RenderScene.AddCamera();
        camera.BackgroundColor = new Color(1, 0, 0, 0); // the window shows it opaque
        camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);

        scene.Frame();
        Texture2D shot = Screen.Capture();

        Assert.Equal(64, shot.Width);
        PixelAssert.Near(Color.Black, shot.GetPixel(10, 10));
        PixelAssert.Near(Color.Red, shot.GetPixel(50, 10));
    }
}
