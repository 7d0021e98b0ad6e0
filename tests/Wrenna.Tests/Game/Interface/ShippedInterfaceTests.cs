/*
 * Checks the hotspot labels, the drawn cursor, the on-screen keyboard, the aim menu and the return
 * arrow as the game's content delivers them, without playing through the game. Each test calls
 * Boot for a running "Boot" scene, finds its menus through PlayerMenus, and runs some frames
 * before it measures. Hotspots are built by hand in the scene, so that the expected label and its
 * place are known. Positions are compared in three spaces: the canvas's units, the window's pixels
 * with Y running down, and the render camera's pixels.
 */
using Stagio.Testing;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The interface's shipped menus and cursor, in a scene of the game's own template.</summary>
public sealed class ShippedInterfaceTests
{
    /// <summary>
    /// Starts a host with the given window size and loads the "Boot" scene. The size is set in the
    /// device facts and posted as a resize before the scene loads, so that the menus are set up for
    /// that shape. The caller owns the host and has to dispose it.
    /// </summary>
    private static TestHost Boot(int width = 1284, int height = 720)
    {
        TestHost host = TestHost.Start();
        Wrenna.Tests.Game.Rooms.ShippedGame.UseTheLocalGameServices();
        host.Devices.Facts.ScreenWidth = width;
        host.Devices.Facts.ScreenHeight = height;
        Engine.Post(DeviceEvent.WindowResized(width, height));
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene("Boot");
        host.RunFrames(3);
        return host;
    }

    [Fact]
    public void EverySceneHasTheDrawnCursorAndTheLabelsOfItsHotspotsShowThroughTheShippedMenu()
    {
        using TestHost host = Boot();
        Assert.NotNull(StagioUICursor.GetCursorRect());
        Assert.True(PlayerMenus.GetMenuWithName("HotspotHighlight")!.IsEnabled());

        var spot = new SceneObject("Bell");
        // With 20 pixels to the unit and the centre at 214, 120, half of 428 x 240, this position
        // should put the label at 234, 140.
        spot.Transform.Position = new Vector3(1f, 1f, 0.5f);
        spot.AddComponent<BoxCollider2D>();
        new SceneObject("BellHighlight").Transform.SetParent(spot.Transform, false);
        spot.Transform.Find("BellHighlight")!.SceneObject.AddComponent<Highlight>();
        spot.AddComponent<Hotspot>().hotspotName = "Bell";
        // One frame lets the new components start before the labels are asked for.
        host.RunFrames(1);

        ZovuDededoz.hotspotHighlights!.ShowAll();
        host.RunFrames(20);

        HotspotHighlightsPool pool = ZovuDededoz.hotspotHighlights.HighlightsPool!;
        // The hotspot built above must be the only one with a label in use; a second hotspot in
        // the scene would fail here, before any text is compared.
        HotspotHighlight label = Assert.Single(pool.usedHighlights);
        Assert.True(label.SceneObject.ActiveInHierarchy);
        Assert.Equal("Bell", label.Text!.Text);
        // The hotspot stands one unit right and up of the picture's centre: 20 pixels each way.
        Assert.Equal(new Vector2(214f + 20f, 120f + 20f), label.rectTransform!.AnchoredPosition);
        // The picture is written only when the variable names a folder, which must already exist.
        // Unset or empty, nothing is written and the test judges the same things.
        if (Environment.GetEnvironmentVariable("WRENNA_PICTURES") is { Length: > 0 } folder)
        {
            File.WriteAllBytes(Path.Combine(folder, "labels.png"), Screen.Capture().EncodeToPng());
        }
    }

    /// <summary>With every label shown, each has a dark edge, so that it reads on a bright wall too (the clinic's
    /// lit window): on white, the white label shows dark pixels.</summary>
    [Fact]
    public void EveryLabelShownAtOnceReadsOnABrightWall()
    {
        using TestHost host = Boot();
        Screen.PaintPixels = true;
        Canvas canvas = PlayerMenus.GetMenuWithName("HotspotHighlight")!.RuntimeCanvas!;
        // The wall goes on the labels' own canvas, and as its first child, so that it is drawn
        // behind the labels and not over them.
        var wall = new SceneObject("Wall", typeof(RectTransform));
        wall.Transform.SetParent(canvas.Transform, false);
        wall.Transform.SetAsFirstSibling();
        RectTransform rect = wall.GetComponent<RectTransform>()!;
        // Anchors at opposite corners with no extra size stretch the wall over the whole canvas,
        // so the label has white behind it wherever it lands.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        wall.AddComponent<UIImage>().Color = Color.White;
        var spot = new SceneObject("Window");
        spot.Transform.Position = new Vector3(0f, 0f, 0.5f);
        spot.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
        spot.AddComponent<Highlight>();
        spot.AddComponent<Hotspot>().hotspotName = "Window";
        host.RunFrames(1);

        ZovuDededoz.hotspotHighlights!.ShowAll();
        host.RunFrames(30);

        HotspotHighlight label = Assert.Single(ZovuDededoz.hotspotHighlights.HighlightsPool!.usedHighlights);
        var corners = new Vector3[4];
        // Corner 1 is the top left and corner 3 the bottom right. In window coordinates the top
        // has the smaller Y, so the loop below runs from top to bottom.
        label.Text!.RectTransform.GetWorldCorners(corners);
        (float left, float top) = Wrenna.Tests.Game.Rooms.ShippedGame.WindowOf(corners[1]);
        (float right, float bottom) = Wrenna.Tests.Game.Rooms.ShippedGame.WindowOf(corners[3]);
        Texture2D picture = Screen.Capture();
        int dark = 0;
        for (int y = (int)top; y < (int)bottom; y++)
        {
            for (int x = (int)left; x < (int)right; x++)
            {
                // Window rows count from the top and the picture's rows from the bottom, so the
                // row is turned over: in a picture 720 high, window row 0 is read from row 719.
                Color c = picture.GetPixel(x, picture.Height - 1 - y);
                // A pixel is dark when the mean of its three channels is below 0.3. The white wall
                // and the white letters have a mean near 1, so only the dark edge adds to the
                // count.
                dark += (c.R + c.G + c.B) / 3f < 0.3f ? 1 : 0;
            }
        }

        Assert.True(dark > 50, $"only {dark} dark pixels round the label");
    }

    [Fact]
    public void TheShippedKeyboardAndAimMenusCarryTheirParts()
    {
        using TestHost host = Boot();
        Canvas keyboard = PlayerMenus.GetMenuWithName("VirtualKeyboard")!.runtimeCanvas!;
        VirtualKeyboardSwitcher switcher = keyboard.GetComponentInChildren<VirtualKeyboardSwitcher>(true)!;
        Assert.NotNull(switcher.Keyboards.english);
        // The count is exact, so a key added to the English layout or taken from it has to change
        // this number too.
        Assert.Equal(29, switcher.Keyboards.english!.GetComponentsInChildren<UIKeyboardKey>(true).Length);

        Canvas aim = PlayerMenus.GetMenuWithName("ControllerAim")!.runtimeCanvas!;
        AimComponents parts = aim.GetComponentInChildren<AimComponents>(true)!;
        Assert.Equal(36, parts.ArrowRotation!.rotationSprites.Count);
        Assert.Equal(16f, parts.DeadzoneRadius);
        Assert.NotNull(((MenuButton)PlayerMenus.GetElementWithName("ReturnArrow", "ArrowIcon")!).uiButton);
    }

    [Theory]
    [InlineData(1284, 720)]
    [InlineData(960, 720)]
    public void TheKeyboardAndTheReturnArrowLieWithinThePictureAtBothAspects(int width, int height)
    {
        using TestHost host = Boot(width, height);
        Menu keyboard = PlayerMenus.GetMenuWithName("VirtualKeyboard")!;
        Menu arrow = PlayerMenus.GetMenuWithName("ReturnArrow")!;
        keyboard.TurnOn(false);
        arrow.TurnOn(false);
        host.RunFrames(3);

        if (Environment.GetEnvironmentVariable("WRENNA_PICTURES") is { Length: > 0 } pictures)
        {
            File.WriteAllBytes(Path.Combine(pictures, $"keyboard_{width}x{height}.png"), Screen.Capture().EncodeToPng());
        }

        // The render camera's picture is 428 x 240; at 4:3 the window shows its middle 320.
        float visible = width * 240f / height;
        // At 960 x 720 the visible width is 320 and the margin 54, so X may run from 53.5 to
        // 374.5; at 1284 x 720 the whole 428 shows and the margin is 0. Max keeps a wider window
        // from giving a negative margin.
        float margin = Math.Max(0f, (428f - visible) / 2f);
        Camera render = Cameras.GetCamRender()!;
        foreach (RectTransform rect in new[]
                 {
                     keyboard.runtimeCanvas!.Transform.Find("Switcher")!.GetComponent<RectTransform>()!,
                     arrow.runtimeCanvas!.Transform.Find("ArrowIcon")!.GetComponent<RectTransform>()!,
                 })
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            foreach (Vector3 corner in corners)
            {
                // The corners are turned into pixels of the render camera, the space that the
                // margin is reckoned in. The half pixel allowed on each side absorbs rounding.
                Vector3 pixel = render.WorldToScreenPoint(corner);
                Assert.InRange(pixel.X, margin - 0.5f, 428f - margin + 0.5f);
                Assert.InRange(pixel.Y, -0.5f, 240.5f);
            }
        }

    }
}
