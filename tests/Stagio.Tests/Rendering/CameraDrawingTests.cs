/*
 * Draws small scenes through cameras and checks single pixels of the finished picture, along with
 * what cameras and renderers report about themselves. A test sets up its scene, runs a frame or
 * renders one camera by hand, and only then reads the picture or the texture back. Unless a test
 * says otherwise, the view is 428 by 240 pixels at 20 pixels a unit, so a sprite at (x, y) is
 * centred on pixel (214 + 20x, 120 + 20y). The last test swaps pixels for a drawable that counts
 * its calls.
 */
namespace Stagio.Tests.Rendering;

public sealed class CameraDrawingTests
{
    [Fact]
    public void TwoCamerasClipByDepthIntoARenderTextureThatAThirdShows()
    {
        using var scene = new RenderScene();
        var texture = new RenderTexture(428, 240) { Name = "scroll" };

        // The first camera sees distances 9..11 (z = -1..1), the second 14..16 (z = 4..6).
        Camera near = RenderScene.AddCamera("near", depth: 0, target: texture);
        near.NearClipPlane = 9f;
        near.FarClipPlane = 11f;
        Camera far = RenderScene.AddCamera("far", depth: 1, target: texture);
        far.NearClipPlane = 14f;
        far.FarClipPlane = 16f;
        // Both cameras draw into the same texture, this one second because of its depth. Clearing
        // here would wipe out the red and green sprites.
        far.ClearFlags = CameraClearFlags.Nothing;

        RenderScene.AddSprite(Color.Red, new Vector3(-5, 0, 0));
        RenderScene.AddSprite(Color.Green, new Vector3(0, 0, -1)); // exactly on the near plane: drawn
        RenderScene.AddSprite(Color.Blue, new Vector3(5, 0, 5));
        RenderScene.AddSprite(Color.White, new Vector3(-5, 3, 2)); // between the two ranges: no camera draws it
        RenderScene.AddSprite(Color.White, new Vector3(5, 3, 20)); // beyond both

        // The third camera shows the texture on a quad that only it can see.
        var screenObj = new SceneObject("show") { Layer = 5 };
        screenObj.Transform.Position = new Vector3(0, 0, 100);
        // The view is 21.4 by 12 units, so the quad fills it and the texture's pixels land on the
        // same pixels of the window.
        screenObj.Transform.LocalScale = new Vector3(21.4f, 12f, 1f);
        QuadRenderer quad = screenObj.AddComponent<QuadRenderer>();
        quad.SharedMaterial = new Material(Shader.Find(Shader.DefaultName)!) { MainTexture = texture };
        // Layer 5 is hidden from the two cameras that draw into the texture, so the texture is
        // never drawn into itself. The third camera sees that layer alone.
        near.CullingMask = far.CullingMask = ~(1 << 5);
        Camera show = RenderScene.AddCamera("show", depth: 2);
        // From z = 90 the quad is 10 units ahead and the sprites are behind the camera. Depth 2
        // makes it draw last, when the texture is complete.
        show.Transform.Position = new Vector3(0, 0, 90);
        show.CullingMask = 1 << 5;

        scene.Frame();

        Texture2D picture = RenderScene.Picture();
        PixelAssert.Near(Color.Red, picture.GetPixel(114, 120));
        PixelAssert.Near(Color.Green, picture.GetPixel(214, 120));
        PixelAssert.Near(Color.Blue, picture.GetPixel(314, 120));
        // These are the centres of the two white sprites: (-5, 3) is pixel (114, 180) and (5, 3)
        // is (314, 180).
        PixelAssert.Near(Color.Black, picture.GetPixel(114, 180));
        PixelAssert.Near(Color.Black, picture.GetPixel(314, 180));
    }

    [Theory]
    [InlineData(0, 0, 0f, 0, 0, 0.001f, "first")] // same layer and order: nearer (lower z) covers
    [InlineData(0, 0, 0.001f, 0, 0, 0f, "second")]
    [InlineData(0, 1, 0f, 0, 0, -5f, "first")] // a higher order wins over distance
    [InlineData(1, 0, 0f, 0, 5, -5f, "first")] // a later sorting layer wins over order and distance
    public void SpritesOrderByLayerThenOrderThenDistance(int layer1, int order1, float z1, int layer2, int order2,
        float z2, string onTop)
    {
        using var scene = new RenderScene();
        // Layers rank by their place in this list, so Front covers Default.
        SortingLayer.Define(["Default", "Front"]);
        RenderScene.AddCamera();
        // Both sprites cover the centre, so the pixel there shows whichever was drawn last. The
        // first two cases swap only the distances, so the order of creation cannot satisfy both.
        SpriteRenderer first = RenderScene.AddSprite(Color.Red, new Vector3(0, 0, z1), order: order1);
        SpriteRenderer second = RenderScene.AddSprite(Color.Blue, new Vector3(0, 0, z2), order: order2);
        first.SortingLayerName = layer1 == 1 ? "Front" : "Default";
        second.SortingLayerName = layer2 == 1 ? "Front" : "Default";

        scene.Frame();

        Color expected = onTop == "first" ? Color.Red : Color.Blue;
        PixelAssert.Near(expected, RenderScene.Picture().GetPixel(214, 120));
    }

    [Theory]
    [InlineData(2f, 1f)] // above 1 brightens, clamped at full
    [InlineData(1.5f, 0.75f)]
    [InlineData(0.5f, 0.25f)]
    public void MaterialColourAboveOneBrightensASprite(float colour, float drawn)
    {
        using var scene = new RenderScene();
        RenderScene.AddCamera();
        SpriteRenderer sprite = RenderScene.AddSprite(new Color(0.5f, 0.5f, 0.5f), Vector3.Zero);
        // The material's colour multiplies the sprite's 0.5: 1.5 gives 0.75. Were it cut to 1
        // before multiplying, the first two cases would both come out as 0.5.
        sprite.Material.Color = new Color(colour, colour, colour, 1f);

        scene.Frame();

        PixelAssert.Near(new Color(drawn, drawn, drawn, 1f), RenderScene.Picture().GetPixel(214, 120));
    }

    [Fact]
    public void ASharedMaterialChangesEveryUserAndACopiedOneOnlyItsOwn()
    {
        using var scene = new RenderScene();
        RenderScene.AddCamera();
        var shared = new Material(Shader.Find("Sprites/Default")!);
        SpriteRenderer left = RenderScene.AddSprite(Color.White, new Vector3(-3, 0, 0));
        SpriteRenderer right = RenderScene.AddSprite(Color.White, new Vector3(3, 0, 0));
        left.SharedMaterial = shared;
        right.SharedMaterial = shared;

        shared.SetFloat("_EffectAmount", 0f);
        right.Material.Color = Color.Red; // right now has a copy of its own
        // Set after the right sprite took its copy, so only the left one, still on the shared
        // material, turns blue.
        shared.Color = new Color(0, 0, 1, 1);

        scene.Frame();

        Texture2D picture = RenderScene.Picture();
        PixelAssert.Near(Color.Blue, picture.GetPixel(154, 120));
        PixelAssert.Near(Color.Red, picture.GetPixel(274, 120));
        // Reading Material has also replaced what SharedMaterial returns for that renderer.
        Assert.NotSame(shared, right.SharedMaterial);
        Assert.Same(shared, left.SharedMaterial);
    }

    [Fact]
    public void SpriteColourFlipsAndNegativeScaleMirror()
    {
        using var scene = new RenderScene();
        RenderScene.AddCamera();

        // Left half red, right half blue.
        var texture = new Texture2D(20, 20) { FilterMode = FilterMode.Point };
        for (int y = 0; y < 20; y++)
        {
            for (int x = 0; x < 20; x++)
            {
                texture.SetPixel(x, y, x < 10 ? Color.Red : Color.Blue);
            }
        }

        texture.Apply();
        // At 20 pixels a unit the sprite is one unit wide and shows one texel per screen pixel,
        // turning about its middle.
        Sprite sprite = Sprite.Create(texture, new Rect(0, 0, 20, 20), new Vector2(0.5f, 0.5f), 20f);
        SpriteRenderer plain = RenderScene.AddSprite(Color.White, new Vector3(-6, 0, 0));
        SpriteRenderer flipped = RenderScene.AddSprite(Color.White, new Vector3(0, 0, 0));
        SpriteRenderer mirrored = RenderScene.AddSprite(Color.White, new Vector3(6, 0, 0));
        plain.Sprite = flipped.Sprite = mirrored.Sprite = sprite;
        flipped.FlipX = true;
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        mirrored.Color = new Color(1, 1, 1, 0.5f);

        scene.Frame();

        Texture2D picture = RenderScene.Picture();
        // Each sample is five pixels left of a sprite's centre: red where the sprite is plain,
        // blue where its halves have changed sides.
        PixelAssert.Near(Color.Red, picture.GetPixel(94 - 5, 120));
        PixelAssert.Near(Color.Blue, picture.GetPixel(214 - 5, 120));
        // Blue at half alpha over the opaque black background gives 0.5 blue, and the picture's
        // alpha stays 1.
        PixelAssert.Near(new Color(0, 0, 0.5f, 1), picture.GetPixel(334 - 5, 120));
    }

    [Fact]
    public void TheMainCameraIsTheEnabledOneTaggedMainCamera()
    {
        using var scene = new RenderScene();
        Camera other = RenderScene.AddCamera("other");
        Camera main = RenderScene.AddCamera("main");
        // Two enabled cameras without the tag give null: there is no falling back to the first
        // one.
        Assert.Null(Camera.Main);

        main.SceneObject.Tag = "MainCamera";
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Null(Camera.Main);
        // A disabled camera also leaves the list of cameras, and Single fails if anything but the
        // other one is in it.
        Assert.Same(other, Camera.AllCameras.Single());
    }

    [Fact]
    public void ARendererSeenByACameraSaysSoAndOneOutOfViewDoesNot()
    {
        using var scene = new RenderScene();
        RenderScene.AddCamera();
        SpriteRenderer inView = RenderScene.AddSprite(Color.Red, Vector3.Zero);
        // The view reaches 10.7 units to each side, so x = 40 is far outside it.
        SpriteRenderer outside = RenderScene.AddSprite(Color.Red, new Vector3(40, 0, 0));

        scene.Frame();

        Assert.True(inView.IsVisible);
        Assert.False(outside.IsVisible);
        Assert.Equal(new Vector3(1, 1, 0), inView.Bounds.Size);
    }

    [Fact]
    public void ACameraOnDemandDrawsIntoItsTextureAndReadsBack()
    {
        using var scene = new RenderScene();
        var texture = new RenderTexture(428, 240);
        Camera camera = RenderScene.AddCamera(target: texture);
        // A disabled camera takes no part in frames. No frame is run here, so what the texture
        // holds comes from Render alone.
        camera.Enabled = false;
        RenderScene.AddSprite(Color.Red, Vector3.Zero);

        camera.Render();
        Texture2D read = texture.ToTexture2D();
        PixelAssert.Near(Color.Red, read.GetPixel(214, 120));
        PixelAssert.Near(Color.Black, read.GetPixel(10, 10));

        // The texture is released before its size changes, and the next Render fills it at 214 by
        // 120, where the centre is (107, 60).
        texture.Release();
        texture.Width = 214;
        texture.Height = 120;
        camera.Render();
        Texture2D small = texture.ToTexture2D();
        Assert.Equal(214, small.Width);
        PixelAssert.Near(Color.Red, small.GetPixel(107, 60));
    }

    [Fact]
    public void AHostThatSkipsPaintingStillGetsEveryDrawCall()
    {
        using var scene = new RenderScene();
        Screen.PaintPixels = false;
        RenderScene.AddCamera();
        var probe = new CountingDrawable();
        Camera.AddDrawable(probe);

        scene.Frame();

        // One camera and one frame make exactly one call, even though nothing is painted.
        Assert.Equal(1, probe.Draws);
        // A width below 1 is raised to 1, so sizes and aspects worked out from it never divide by
        // zero.
        Screen.Width = 0;
        Assert.Equal(1, Screen.Width);
    }

    private sealed class CountingDrawable : ICameraDrawable
    {
        public int Draws { get; private set; }

        public int SortingLayerID => 0;

        public int SortingOrder => 0;

        public Vector3 SortingPosition => Vector3.Zero;

        /// <summary>
        /// Accepting any camera makes the count the number of cameras times the number of frames.
        /// </summary>
        public bool IsDrawnBy(Camera camera) => true;

        public void Draw(CameraDrawContext context)
        {
            // Checked before counting, so a context that does paint pixels leaves the count at 0.
            Assert.False(context.PaintsPixels);
            Draws++;
        }
    }
}
