/*
 * Lays out small UI trees, draws them and reads single pixels back, to check clipping, scrolling,
 * refreshed pictures, custom shaders and a canvas bound to a camera; the last test draws nothing
 * and only asks which canvas is found. A drawing test builds its rectangles in a UIScene, runs a
 * frame so that they are laid out and painted, and only then reads a pixel. Rectangles and pixels
 * count y upwards from the bottom, while raw mouse events count it downwards from the top of the
 * 240-pixel window. Disposing the scene at the end of a test disposes its host.
 */
namespace Stagio.Tests.UI;

using Stagio.Tests.Rendering;

public sealed class UIDrawingTests
{
    /// <summary>
    /// The view covers x 100 to 200 and y 50 to 150. The three rows are 80 high each, so the
    /// content is 240 high and overflows it; what lies outside the view must stay black before and
    /// after the scroll.
    /// </summary>
    [Fact]
    public void AScrollViewClipsItsContentAndTheWheelScrollsIt()
    {
        using var scene = new UIScene();
        RectTransform view = UIScene.Rect("View", scene.Canvas.Transform, 100, 50, 100, 100);
        view.SceneObject.AddComponent<UIRectMask>();
        UIScene.Add<UIImage>(view, new Color(0, 0, 0.5f, 1)).RaycastTarget = true;
        RectTransform content = UIScene.Rect("Content", view, 0, 0, 100, 100);
        // Anchor and pivot both sit at the top left, so a position of zero puts the content's top
        // edge on the view's top edge at y 150, and a growing Y moves the content up, showing what
        // is further down.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        // Without forced expansion the rows keep their preferred 80, and the fitter below can size
        // the content to their sum.
        content.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = ContentFitMode.PreferredSize;
        Color[] colours = [Color.Red, Color.Green, Color.White];
        foreach (Color colour in colours)
        {
            RectTransform row = UIScene.Rect("Row", content, 0, 0, 100, 80);
            UIScene.Add<UIImage>(row, colour);
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 80;
        }

        var scroll = view.SceneObject.AddComponent<UIScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.ScrollSensitivity = 20;
        scene.Frame();

        Assert.Equal(240, content.Rect.Height);
        // At rest the red row spans y 70 to 150 and the green one -10 to 70. So y 100 is red, y
        // 160 is above the view, and y 40 falls in the green row but below the view's edge, where
        // the mask cuts it off.
        PixelAssert.Near(Color.Red, UIScene.Pixel(150, 100));
        PixelAssert.Near(Color.Black, UIScene.Pixel(150, 160));
        PixelAssert.Near(Color.Black, UIScene.Pixel(150, 40));

        // Raw y 140 is 240 - 140 = 100 in UI terms, which puts the mouse over the view before the
        // wheel turns.
        scene.Frame(DeviceEvent.MouseMoved(150, 140));
        scene.Frame(DeviceEvent.MouseWheel(0, -3));
        scene.Frame();

        // Three notches of 20 make 60, well within the 240 - 100 = 140 the content can travel, so
        // clamping does not shorten it. The green row now spans y 50 to 130, and the red one
        // reaches up to 210 but is clipped at 150.
        Assert.Equal(60, content.AnchoredPosition.Y, 3);
        PixelAssert.Near(Color.Green, UIScene.Pixel(150, 100));
        PixelAssert.Near(Color.Black, UIScene.Pixel(150, 160));
        // Leaves a picture of the scrolled view beside the data folder for a person to look at; no
        // assertion reads it, and a later run writes over it.
        File.WriteAllBytes(Path.Combine(scene.Host.DataFolder, "..", "stagio-ui-scroll.png"),
            Screen.Capture().EncodeToPng());
    }

    /// <summary>A graphic keeps what it drew with from frame to frame, yet a texture changed since, a sprite
    /// swapped for another, a new colour and a new size are drawn as they are now.</summary>
    [Fact]
    public void AnImageDrawsItsPictureAsItIsNowAfterItChanges()
    {
        using var scene = new UIScene();
        var picture = new Texture2D(2, 2);
        picture.SetPixels([Color.Red, Color.Red, Color.Red, Color.Red]);
        picture.Apply();
        var other = new Texture2D(2, 2);
        other.SetPixels([Color.Blue, Color.Blue, Color.Blue, Color.Blue]);
        other.Apply();
        UIImage image = UIScene.Add<UIImage>(UIScene.Rect("Picture", scene.Canvas.Transform, 100, 40, 80, 80), Color.White);
        image.Sprite = Sprite.Create(picture, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 1f);
        scene.Frame();
        PixelAssert.Near(Color.Red, UIScene.Pixel(140, 80));

        // The same texture object is refilled and applied while the image itself is left alone, so
        // the image has to notice the change without any of its own properties being set.
        picture.SetPixels([Color.Green, Color.Green, Color.Green, Color.Green]);
        picture.Apply();
        scene.Frame();
        PixelAssert.Near(Color.Green, UIScene.Pixel(140, 80));

        // The override is drawn in place of Sprite, which still holds the green picture.
        image.OverrideSprite = Sprite.Create(other, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 1f);
        scene.Frame();
        PixelAssert.Near(Color.Blue, UIScene.Pixel(140, 80));

        // The colour multiplies the picture: magenta over blue leaves blue, so the pixel at x 120
        // stays as it was while the size is tested. The pivot is at the left edge, so halving the
        // width leaves x 100 to 140 covered and uncovers x 160.
        image.Color = new Color(1, 0, 1, 1);
        image.RectTransform.SizeDelta = new Vector2(40, 80);
        scene.Frame();
        PixelAssert.Near(Color.Blue, UIScene.Pixel(120, 80));
        PixelAssert.Near(Color.Black, UIScene.Pixel(160, 80));
        // Yellow has no blue in it, so multiplied with the blue picture it gives black; a tint
        // kept from the last frame would still show blue.
        image.Color = new Color(1, 1, 0, 1);
        scene.Frame();
        PixelAssert.Near(Color.Black, UIScene.Pixel(120, 80));
    }

    /// <summary>An image whose material has a shader of its own is drawn through it, and the right way up: here a
    /// shader that swaps red and blue, over a picture red at the top and green at the bottom.</summary>
    [Fact]
    public void AnImagesOwnShaderDrawsItTheRightWayUp()
    {
        using var scene = new UIScene();
        var picture = new Texture2D(4, 4);
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Texture rows count upwards, so y 2 and 3 are the upper half.
                picture.SetPixel(x, y, y >= 2 ? Color.Red : Color.Green);
            }
        }

        picture.Apply();
        RectTransform rect = UIScene.Rect("Picture", scene.Canvas.Transform, 100, 40, 80, 80);
        UIImage image = UIScene.Add<UIImage>(rect, Color.White);
        image.Sprite = Sprite.Create(picture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 1f);
        image.Material = new Material(Shader.FromSource("Swap", """
            uniform shader _MainTex;
            half4 main(float2 p) { half4 c = _MainTex.eval(p); return half4(c.b, c.g, c.r, c.a); }
            """));
        scene.Frame();

        // The picture spans y 40 to 120 with its middle at 80. Red at the top comes out blue
        // through the swap, and green is untouched by it; an upside-down picture would give green
        // at y 110, and one drawn without the shader would give red.
        PixelAssert.Near(Color.Blue, UIScene.Pixel(140, 110));
        PixelAssert.Near(Color.Green, UIScene.Pixel(140, 50));
    }

    /// <summary>
    /// The texture is half the window's size in both directions, which tells the two pixel scales
    /// apart. The button covers x 50 to 90 and y 30 to 50 of the texture, and a click at (60, 40)
    /// must hit it unscaled; halved to (30, 20) it would miss.
    /// </summary>
    [Fact]
    public void ACanvasBoundToACameraDrawsIntoItsTextureAndTakesClicksInItsPixels()
    {
        using var scene = new UIScene();
        var texture = new RenderTexture(214, 120);
        Camera camera = RenderScene.AddCamera("CamRender", target: texture);
        Canvas bound = new SceneObject("Bound").AddComponent<Canvas>();
        bound.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        bound.WorldCamera = camera;
        bound.PlaneDistance = 5;
        bound.SceneObject.AddComponent<GraphicRaycaster>();
        RectTransform rect = UIScene.Rect("Target", bound.Transform, 50, 30, 40, 20);
        UIScene.Add<UIImage>(rect, Color.Green);
        UIButton button = rect.SceneObject.AddComponent<UIButton>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        scene.Frame();

        // The pixel is read before the click, so it shows the button as it was before the mouse
        // touched it.
        Color drawn = texture.ToTexture2D().GetPixel(60, 40);
        scene.Click(60, 40);

        PixelAssert.Near(Color.Green, drawn);
        Assert.Equal(1, clicks);
    }

    /// <summary>An object keeps the canvas it was last found to have; a canvas added or taken away is seen at once.
    /// </summary>
    [Fact]
    public void ACanvasComingOrGoingIsSeenByTheCanvasesBelow()
    {
        // No frame is run in this test: the answers must be right as soon as a canvas is added or
        // destroyed, which is why DestroyImmediate is used.
        using var ui = new UIScene();
        RectTransform group = UIScene.Rect("group", ui.Canvas.Transform, 0, 0, 100, 100);
        RectTransform inner = UIScene.Rect("inner", group, 0, 0, 50, 50);
        Canvas own = inner.SceneObject.AddComponent<Canvas>();
        Assert.Same(ui.Canvas, own.ParentCanvas);

        Canvas middle = group.SceneObject.AddComponent<Canvas>();
        Assert.Same(middle, own.ParentCanvas);
        Assert.Same(middle, Canvas.FirstOn(group.SceneObject));

        StagioObject.DestroyImmediate(middle);
        Assert.Same(ui.Canvas, own.ParentCanvas);
        // FirstOn looks at the object itself and not above it, so it gives null here although the
        // scene's canvas is still an ancestor.
        Assert.Null(Canvas.FirstOn(group.SceneObject));
    }
}

