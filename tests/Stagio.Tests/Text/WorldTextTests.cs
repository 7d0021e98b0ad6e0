/*
 * Renders a label in a 200 by 200 scene and reads the picture back to check where the text lands.
 * Each test sets up the scene, the camera and the label, runs a frame and then scans pixels, since
 * the picture only shows a change to the label once another frame has run. LitBox finds bright
 * text by its red channel and gives a box with y down, while LitBoxOf looks for one colour and
 * gives only its columns. With twenty pixels to a world unit, layout sizes can be compared
 * directly with pixels and, divided by 20, with world bounds.
 */
using Stagio.Tests.Rendering;

namespace Stagio.Tests.Text;

public sealed class WorldTextTests
{
    // A 200 x 200 window over ten world units: twenty window pixels per unit, so a text pixel is a window pixel.
    private static Camera Camera()
    {
        Camera camera = RenderScene.AddCamera();
        // The orthographic size is half the visible height, so 5 shows ten units.
        camera.OrthographicSize = 5f;
        return camera;
    }

    private static WorldText AddText(string text, TextAnchor anchor, Vector3 position)
    {
        var obj = new SceneObject("label");
        obj.Transform.Position = position;
        WorldText label = obj.AddComponent<WorldText>();
        label.Text = text;
        label.Anchor = anchor;
        return label;
    }

    /// <summary>The box around the lit pixels, in window pixels with y down, or null when none are lit.</summary>
    private static (int Left, int Top, int Right, int Bottom)? LitBox(Texture2D picture)
    {
        // The starting values lie outside any picture, so the first lit pixel replaces them all,
        // and a right edge still at -1 means that none was found.
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y).R > 0.5f)
                {
                    // GetPixel counts rows from the bottom; in a picture 200 high, row 199 becomes
                    // 0.
                    int down = picture.Height - 1 - y;
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    (top, bottom) = (Math.Min(top, down), Math.Max(bottom, down));
                }
            }
        }

        return right < 0 ? null : (left, top, right, bottom);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void TheAnchorPointSitsOnTheObjectAndTheDrawnSizeIsTheMeasuredOne(TextAnchor anchor, float fx, float fy)
    {
        using var scene = new RenderScene(200, 200);
        Camera();
        WorldText label = AddText("Wren", anchor, new Vector3(1, -1, 0));
        scene.Frame();

        TextLayout layout = label.CurrentLayout;
        var (left, top, right, bottom) = LitBox(RenderScene.Picture()) ?? throw new InvalidOperationException("nothing drawn");

        // The object stands at window pixel (120, 120); the lines' box starts there less the anchor's share.
        float boxLeft = 120 - (fx * layout.Width);
        float boxTop = 120 - (fy * layout.Height);
        // Sideways the ink may fall short of the measured box by up to two pixels. Up and down it
        // only has to start in the upper half and end in the lower, as letters need not fill the
        // line. The found right and bottom are inclusive, hence the + 1.
        Assert.InRange(left, boxLeft, boxLeft + 2);
        Assert.InRange(right + 1, boxLeft + layout.Width - 2, boxLeft + layout.Width);
        Assert.InRange(top, boxTop, boxTop + layout.Height / 2);
        Assert.InRange(bottom + 1, boxTop + layout.Height / 2, boxTop + layout.Height);

        Bounds bounds = label.Bounds;
        Assert.Equal(new Vector3(layout.Width, layout.Height, 0) / 20f, bounds.Size);
        // The centre lies off the object by what the anchor leaves of one half: with UpperLeft it
        // is half a width to the right and half a height down, with MiddleCenter it is the
        // object's own position.
        Assert.Equal(new Vector3(1 + ((0.5f - fx) * layout.Width / 20f), -1 - ((0.5f - fy) * layout.Height / 20f), 0),
            bounds.Center);
    }

    [Fact]
    public void ItSortsAmongSpritesAndFollowsItsColourScaleAndEnabledFlag()
    {
        using var scene = new RenderScene(200, 200);
        Camera();
        WorldText label = AddText("■■", TextAnchor.MiddleCenter, Vector3.Zero);
        label.Color = Color.Green;
        label.SortingOrder = 1;
        // The sprite stands at the same point as the text, so the centre pixel is green only if
        // the text is drawn over it.
        RenderScene.AddSprite(Color.Red, Vector3.Zero, pixels: 2);
        scene.Frame();
        var small = LitBoxOf(Color.Green);
        Assert.NotNull(small);
        PixelAssert.Near(Color.Green, RenderScene.Picture().GetPixel(100, 100));

        label.Transform.LocalScale = new Vector3(2, 2, 1);
        scene.Frame();
        var large = LitBoxOf(Color.Green);
        // Both edges are inclusive, so a width is right - left + 1; without the 1 the doubling
        // would not come out exactly.
        Assert.Equal((small!.Value.Right - small.Value.Left + 1) * 2, large!.Value.Right - large.Value.Left + 1);

        label.Enabled = false;
        scene.Frame();
        Assert.Null(LitBoxOf(Color.Green));
    }

    private static (int Left, int Right)? LitBoxOf(Color color)
    {
        Texture2D picture = RenderScene.Picture();
        int left = int.MaxValue, right = -1;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                Color c = picture.GetPixel(x, y);
                // A pixel counts when each channel is within 0.1 of the wanted colour, which
                // leaves out pixels blended with what lies behind them.
                if (MathF.Abs(c.R - color.R) < 0.1f && MathF.Abs(c.G - color.G) < 0.1f && MathF.Abs(c.B - color.B) < 0.1f)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                }
            }
        }

        return right < 0 ? null : (left, right);
    }
}
