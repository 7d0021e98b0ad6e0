/*
 * Checks how pictures, sprites, shaders, materials and a scene come out of a content folder. The
 * field initialiser lays down the text files, then the constructor adds the PNG files beside them
 * and opens the library on the finished folder. Each test loads by a path without extension, with
 * "#name" picking one sprite from a sheet, and compares objects, pixels or error text. xUnit
 * builds a new instance for each test, so files written by one test belong to its own fixture.
 */
using Stagio.Tests.Content;

namespace Stagio.Tests.Rendering;

public sealed class RenderingContentTests : IDisposable
{
    /// <summary>
    /// The sprite "shut" gives no pivot and "open" gives a corner, so both the default and an
    /// explicit pivot are covered.
    /// </summary>
    private readonly ContentFixture _content = new(
        ("art/door.sprites.yaml", """
            pixelsPerUnit: 10
            sprites:
              - { name: shut, rect: [0, 0, 4, 8] }
              - { name: open, rect: [4, 0, 4, 8], pivot: [0, 0] }
            """),
        ("shaders/Invert.sksl", """
            uniform shader _MainTex;
            half4 main(float2 p) { half4 c = _MainTex.eval(p); return half4(c.a - c.rgb, c.a); }
            """),
        ("materials/Inverted.yaml", "Material: { shader: shaders/Invert, mainTexture: art/door }"),
        ("scenes/Shed.yaml", """
            - name: MainCamera
              tag: MainCamera
              position: [0, 0, -10]
              Camera: { orthographicSize: 6, backgroundColor: [0, 0, 0, 1] }
              PixelPerfectCamera: { assetsPPU: 20, refResolutionX: 428, refResolutionY: 240 }
            - name: Door
              position: [1, 0, 0]
              SpriteRenderer: { sprite: "art/door#shut", sortingOrder: 2, flipX: true }
            """),
        ("scenes.yaml", "- Shed\n"));

    public RenderingContentTests()
    {
        // Eight pixels wide, so the two 4 × 8 rects of the sheet fit exactly side by side.
        var picture = new Texture2D(8, 8);
        picture.Fill(Color.Red);
        File.WriteAllBytes(Path.Combine(_content.Root, "art", "door.png"), picture.EncodeToPng());
        File.WriteAllBytes(Path.Combine(_content.Root, "art", "plain.png"), picture.EncodeToPng());
        File.WriteAllText(Path.Combine(_content.Root, "art", "broken.png"), "not a picture");
        ContentLibrary.Open(_content.Root);
    }

    [Fact]
    public void PicturesLoadAsCrispTexturesWithTheSpritesOfTheirSheets()
    {
        Texture2D door = Resources.Load<Texture2D>("art/door")!;
        Assert.Equal(FilterMode.Point, door.FilterMode);
        Assert.Equal(Color.Red, door.GetPixel(7, 7));

        Sprite open = Resources.Load<Sprite>("art/door#open")!;
        Assert.Same(door, open.Texture);
        Assert.Equal(new Rect(4, 0, 4, 8), open.Rect);
        Assert.Equal(Vector2.Zero, open.Pivot);
        Assert.Equal(10f, open.PixelsPerUnit);
        // With no pivot given, the centre of the rect is used, in pixels: a 4 × 8 rect gives (2,
        // 4).
        Assert.Equal(new Vector2(2, 4), Resources.Load<Sprite>("art/door#shut")!.Pivot);

        // plain.png has no sheet beside it, so the path without "#" yields one sprite over the
        // full picture, at 20 pixels per unit instead of the sheet's 10.
        Sprite whole = Resources.Load<Sprite>("art/plain")!;
        Assert.Equal(new Rect(0, 0, 8, 8), whole.Rect);
        Assert.Equal(20f, whole.PixelsPerUnit);
    }

    [Fact]
    public void ShadersAndMaterialsAreContent()
    {
        Material material = Resources.Load<Material>("materials/Inverted")!;
        Assert.Same(Shader.Find("Invert"), material.Shader);
        Assert.Same(Resources.Load<Texture2D>("art/door"), material.MainTexture);

        var target = new RenderTexture(8, 8);
        Graphics.Blit(material.MainTexture!, target, material);
        // The shader computes alpha minus each channel: red (1, 0, 0) with alpha 1 becomes (0, 1,
        // 1), which is cyan.
        PixelAssert.Near(Color.Cyan, target.ToTexture2D().GetPixel(3, 3));
    }

    [Fact]
    public void ASceneWithACameraAndASpriteDrawsFromContent()
    {
        // Exactly twice the reference resolution of 428 × 240, so the view scales by a whole
        // number.
        Screen.Width = 856;
        Screen.Height = 480;
        _content.Host.LoadScene("Shed").RunFrames(1);

        Camera camera = Camera.Main!;
        Assert.Equal(6f, camera.OrthographicSize);
        Vector3 door = camera.WorldToScreenPoint(new Vector3(1, 0, 0));
        Texture2D picture = Screen.Capture();
        // The view is 12 units high on 480 pixels, so 40 pixels per unit. The door is 8 / 10 = 0.8
        // units high, or 32 pixels about its centre, and 10 pixels up still hits it.
        PixelAssert.Near(Color.Red, picture.GetPixel((int)door.X, (int)door.Y + 10));
        PixelAssert.Near(Color.Black, picture.GetPixel(10, 10));
    }

    [Fact]
    public void APictureThatCannotBeReadIsAnErrorInItsFile()
    {
        string error = _content.LoadBroken<Texture2D>("art/broken");
        Assert.Contains("art/broken.png", error);
        Assert.Contains("is not a PNG or JPEG picture", error);
    }

    [Theory]
    [InlineData("png")]
    [InlineData("jpg")]
    public void APictureCutShortIsAnErrorInItsFileAndNoHalfBlackTexture(string format)
    {
        var picture = new Texture2D(64, 64);
        picture.Fill(Color.Red);
        byte[] whole = format == "png" ? picture.EncodeToPng() : picture.EncodeToJpg();
        // Half the bytes keep the start of the file, so the format is still recognised and the
        // error differs from the one for a file that is no picture.
        File.WriteAllBytes(Path.Combine(_content.Root, "art", "cut." + format), whole[..(whole.Length / 2)]);
        File.WriteAllBytes(Path.Combine(_content.Root, "art", "whole." + format), whole);
        // The constructor opened the library before these two files existed, so it is opened
        // again.
        ContentLibrary.Open(_content.Root);

        string error = _content.LoadBroken<Texture2D>("art/cut");

        Assert.Equal($"art/cut.{format}: is cut short: the file ends before the picture does.", error);
        // Decoding the same bytes directly must fail too, while the full file still loads, so the
        // cut alone causes the error.
        Assert.False(new Texture2D(2, 2).LoadImage(whole[..(whole.Length / 2)]));
        Assert.Equal(64, Resources.Load<Texture2D>("art/whole")!.Width);
    }

    public void Dispose() => _content.Dispose();
}
