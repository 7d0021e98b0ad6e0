/*
 * Checks what shaders and full-screen effects do to a picture, mostly by comparing it with an
 * untouched one. Photos are run straight through a material, while camera effects are components
 * on the camera's object that receive its picture as a source and write to a destination. Two
 * small effects at the end serve these tests: one copies or deliberately writes nothing, the other
 * applies a material. Pictures are compared by mean difference where an effect should be visible,
 * and by exact pixels where the question is which area was written.
 */
namespace Stagio.Tests.Rendering;

public sealed class MaterialEffectTests
{
    [Fact]
    public void SixPuzzleParametersDistortThePhotoEachInItsOwnWay()
    {
        using var scene = new RenderScene();
        Texture2D photo = Photo();
        var material = new Material(Shader.Find("PhotoPuzzle")!);
        Color[] plain = Draw(photo, material);
        // With its parameters untouched the shader must reproduce the photo exactly, the same as a
        // copy without a material. This makes the plain picture a fair base for the comparisons
        // below.
        Assert.Equal(Draw(photo, null), plain);

        var pictures = new List<Color[]>();
        for (int i = 1; i <= 6; i++)
        {
            material.SetFloat($"_Puzzle{i}", 0.5f);
            pictures.Add(Draw(photo, material));
            // Put back to 0 so that each picture shows one parameter alone.
            material.SetFloat($"_Puzzle{i}", 0f);
        }

        for (int i = 0; i < 6; i++)
        {
            Assert.True(Difference(plain, pictures[i]) > 0.01f, $"_Puzzle{i + 1} leaves the photo as it is.");
            // Starting at i + 1 compares each of the 15 pairs once and never a picture with
            // itself.
            for (int j = i + 1; j < 6; j++)
            {
                Assert.True(Difference(pictures[i], pictures[j]) > 0.01f,
                    $"_Puzzle{i + 1} and _Puzzle{j + 1} distort alike.");
            }
        }
    }

    [Fact]
    public void TwoScreenEffectsChangeACamerasPictureByTheirStrength()
    {
        using var scene = new RenderScene(214, 120);
        Camera camera = RenderScene.AddCamera();
        // Half the usual height in pixels and half the size: 6 units on 120 pixels is still 20
        // pixels a unit.
        camera.OrthographicSize = 3f;
        camera.BackgroundColor = new Color(0.4f, 0.6f, 0.8f, 1f);
        RenderScene.AddSprite(Color.White, Vector3.Zero, pixels: 40);
        var effect = camera.SceneObject.AddComponent<MaterialEffect>();

        // The effect is already attached but has no material, so the base picture takes the same
        // path through an effect as the later ones, as a plain copy.
        scene.Frame();
        Color[] plain = RenderScene.Picture().GetPixels();

        var results = new List<Color[]>();
        foreach (string name in new[] { "ScreenFire", "ScreenTripping" })
        {
            effect.Material = new Material(Shader.Find(name)!);
            effect.Material.SetFloat("_Strength", 0f);
            scene.Frame();
            // The limit is a mean of about half an 8-bit step (1/255 is about 0.0039), which
            // leaves room for rounding but not for a visible change.
            Assert.True(Difference(plain, RenderScene.Picture().GetPixels()) < 0.002f, $"{name} at 0 changes pixels");

            effect.Material.SetFloat("_Strength", 1f);
            scene.Frame();
            results.Add(RenderScene.Picture().GetPixels());
            Assert.True(Difference(plain, results[^1]) > 0.02f, $"{name} at full strength changes nothing");
        }

        // Both effects differ from the plain picture, but they must also differ from each other.
        Assert.True(Difference(results[0], results[1]) > 0.02f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void EffectsWriteOnlyTheirCamerasFrameOfTheWindowOrOfItsTexture(int effects, bool writes)
    {
        // A camera over the left half of another's red picture: its effects' result replaces that half alone, and
        // an effect that writes nothing leaves the half transparent.
        using var scene = new RenderScene(40, 20);
        RenderScene.AddCamera("under").BackgroundColor = new Color(1f, 0f, 0f, 1f);
        Camera over = RenderScene.AddCamera("over", depth: 1);
        over.Rect = new Rect(0f, 0f, 0.5f, 1f);
        over.BackgroundColor = new Color(0f, 1f, 0f, 1f);
        for (int i = 0; i < effects; i++)
        {
            // Only the last effect obeys the flag, and those before it write regardless. With two
            // effects the second therefore gets its picture from the first, and with one effect
            // and false nothing is written.
            over.SceneObject.AddComponent<CopyEffect>().Writes = writes || i < effects - 1;
        }

        var texture = new RenderTexture(40, 20);
        Camera intoTexture = RenderScene.AddCamera("intoTexture", depth: 2, target: texture);
        // This camera covers columns 20 to 39 of its texture, so the left half is never drawn and
        // must stay transparent.
        intoTexture.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        intoTexture.BackgroundColor = new Color(0f, 0f, 1f, 1f);
        intoTexture.SceneObject.AddComponent<CopyEffect>().Writes = writes;

        // The second frame starts with whatever the first left behind, so leftovers in a reused
        // texture would show up here.
        for (int frame = 0; frame < 2; frame++)
        {
            scene.Frame();
            // Without a write the half is neither the camera's own green nor the red beneath it,
            // but fully transparent.
            Color left = writes ? new Color(0f, 1f, 0f, 1f) : new Color(0f, 0f, 0f, 0f);
            Texture2D picture = RenderScene.Picture();
            Assert.Equal(left, picture.GetPixel(5, 10));
            Assert.Equal(new Color(1f, 0f, 0f, 1f), picture.GetPixel(35, 10));

            Texture2D drawn = texture.ToTexture2D();
            Assert.Equal(new Color(0f, 0f, 0f, 0f), drawn.GetPixel(5, 10));
            Assert.Equal(writes ? new Color(0f, 0f, 1f, 1f) : new Color(0f, 0f, 0f, 0f), drawn.GetPixel(35, 10));
        }
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.5f, false)]
    public void AnEffectCameraAloneOnTheWindowLeavesTheRestBlackAndItsFrameItsEffectsOwn(float width, bool writes)
    {
        // The window's black and the frame's clear are put off while the effect may paint over them; whatever
        // the effect leaves must still show them.
        using var scene = new RenderScene(40, 20);
        Camera only = RenderScene.AddCamera("only");
        // The frame is centred: a width of 0.5 starts at 0.25 and covers columns 10 to 29, so
        // column 20 is inside it and column 2 outside.
        only.Rect = new Rect((1f - width) / 2f, 0f, width, 1f);
        only.BackgroundColor = new Color(0f, 1f, 0f, 1f);
        only.SceneObject.AddComponent<CopyEffect>().Writes = writes;

        for (int frame = 0; frame < 2; frame++)
        {
            scene.Frame();
            Texture2D picture = RenderScene.Picture();
            Assert.Equal(writes ? new Color(0f, 1f, 0f, 1f) : new Color(0f, 0f, 0f, 0f), picture.GetPixel(20, 10));
            // At full width column 2 belongs to the frame and is green, since the one full-width
            // case writes. At half width it must be opaque black, whether the effect writes or
            // not.
            Assert.Equal(width < 1f ? new Color(0f, 0f, 0f, 1f) : new Color(0f, 1f, 0f, 1f), picture.GetPixel(2, 10));
        }
    }

    [Fact]
    public void EffectAmountTurnsASpriteGreyAndTheOutlineFlagDrawsAnOutline()
    {
        using var scene = new RenderScene(40, 40);
        Camera camera = RenderScene.AddCamera();
        // The view is 2 units on 40 pixels and the sprite below is 20 texels at 10 a unit, so it
        // fills the picture with two pixels to a texel. The red square covers pixels 10 to 29.
        camera.OrthographicSize = 1f;

        // A 10-pixel red square inside a transparent 20-pixel sprite.
        var texture = new Texture2D(20, 20) { FilterMode = FilterMode.Point };
        texture.SetPixels(5, 5, 10, 10, Enumerable.Repeat(Color.Red, 100).ToArray());
        texture.Apply();
        SpriteRenderer glyph = RenderScene.AddSprite(Color.White, Vector3.Zero);
        glyph.Sprite = Sprite.Create(texture, new Rect(0, 0, 20, 20), new Vector2(0.5f, 0.5f), 10f);

        glyph.Material.SetFloat("_EffectAmount", 1f);
        scene.Frame();
        // Pure red has no green or blue to add, so its grey is just red's share of the brightness,
        // 0.299, in the three channels.
        float grey = 0.299f;
        PixelAssert.Near(new Color(grey, grey, grey, 1f), RenderScene.Picture().GetPixel(20, 20));

        glyph.Material.SetFloat("_EffectAmount", 0f);
        glyph.Material.SetInt("_UseVertexColorOutline", 1);
        glyph.Material.SetColor("_OutlineColor", Color.White);
        scene.Frame();
        Texture2D picture = RenderScene.Picture();
        PixelAssert.Near(Color.Red, picture.GetPixel(20, 20));
        // Pixels 8 and 9 are the texel beside the square. Pixel 6 belongs to the next one out,
        // which stays black because the outline is one texel wide.
        PixelAssert.Near(Color.White, picture.GetPixel(9, 20)); // one texel (two pixels) left of the square
        PixelAssert.Near(Color.Black, picture.GetPixel(6, 20));

        // The outline colour is still white, so the flag alone has to switch the outline off.
        glyph.Material.SetInt("_UseVertexColorOutline", 0);
        scene.Frame();
        PixelAssert.Near(Color.Black, RenderScene.Picture().GetPixel(9, 20));
    }

    [Fact]
    public void AShaderThatIsMissingOrDoesNotCompileIsNone()
    {
        Assert.Null(Shader.Find("NoSuchShader"));
        // The shader does exist under its plain name, as the lookup further down shows, but a path
        // to it is not accepted as a name.
        Assert.Null(Shader.Find("../shaders/PhotoPuzzle"));
        // A source that does not compile throws instead of returning null, and the message names
        // the shader.
        InvalidDataException error = Assert.Throws<InvalidDataException>(
            () => Shader.FromSource("Broken", "half4 main(float2 p) { return undefined; }"));
        Assert.Contains("Broken", error.Message);
        Assert.True(Shader.Find("PhotoPuzzle")!.HasProperty("_Puzzle6"));
        Assert.True(new Material(Shader.Find("ScreenFire")!).HasProperty("_Strength"));
    }

    /// <summary>
    /// Red rises along x and green along y, so a shift in either direction changes colours even
    /// where there is no edge. Blue adds sharp edges in a checkerboard of 4 by 6 blocks: (5, 7) is
    /// in block (1, 1), an even sum, and gets 1, while (5, 0) gets 0.2.
    /// </summary>
    private static Texture2D Photo()
    {
        var photo = new Texture2D(64, 48) { FilterMode = FilterMode.Bilinear };
        for (int y = 0; y < 48; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                bool stripe = (x / 4 + y / 6) % 2 == 0;
                photo.SetPixel(x, y, new Color(x / 63f, y / 47f, stripe ? 1f : 0.2f, 1f));
            }
        }

        photo.Apply();
        return photo;
    }

    /// <summary>
    /// The target has the photo's size, so an undistorted draw maps pixel to pixel. A null material
    /// means a plain copy.
    /// </summary>
    private static Color[] Draw(Texture2D photo, Material? material)
    {
        var target = new RenderTexture(photo.Width, photo.Height);
        Graphics.Blit(photo, target, material);
        return target.ToTexture2D().GetPixels();
    }

    /// <summary>
    /// Mean absolute difference per colour channel, ignoring alpha: one channel off by 0.3 in each
    /// pixel gives 0.1. Both arrays must come from pictures of the same size, and an empty one
    /// would give NaN.
    /// </summary>
    private static float Difference(Color[] a, Color[] b)
    {
        float sum = 0f;
        for (int i = 0; i < a.Length; i++)
        {
            sum += MathF.Abs(a[i].R - b[i].R) + MathF.Abs(a[i].G - b[i].G) + MathF.Abs(a[i].B - b[i].B);
        }

        return sum / (a.Length * 3);
    }

    /// <summary>Copies the camera's picture as it is, or writes nothing.</summary>
    private sealed class CopyEffect : Component, IImageEffect
    {
        public bool Writes { get; set; } = true;

        public void RenderImage(RenderTexture source, RenderTexture destination)
        {
            // Leaving the destination untouched is the case under test: the camera's frame must
            // then come out transparent, not hold its picture.
            if (Writes)
            {
                Graphics.Blit(source, destination);
            }
        }
    }

    /// <summary>Runs the camera's picture through a material, as a full-screen effect does.</summary>
    private sealed class MaterialEffect : Component, IImageEffect
    {
        /// <summary>
        /// While this is null the effect copies the picture unchanged.
        /// </summary>
        public Material? Material { get; set; }

        public void RenderImage(RenderTexture source, RenderTexture destination) =>
            Graphics.Blit(source, destination, Material);
    }
}
