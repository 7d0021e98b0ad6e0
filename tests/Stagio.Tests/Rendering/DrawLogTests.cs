namespace Stagio.Tests.Rendering;

using Stagio.Tests.UI;

/// <summary>The draw log: what a frame drew, in drawing order, with rectangles in the picture's pixels, whether or
/// not pixels are painted.</summary>
public sealed class DrawLogTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFrameLogsItsCanvasGraphicsAndTheDrawingPassInOrderWithTheirRectangles(bool painted)
    {
        using var scene = new UIScene();
        Screen.PaintPixels = painted;
        DrawLog.Enabled = true;
        UIImage panel = UIScene.Add<UIImage>(UIScene.Rect("Panel", scene.Canvas.Transform, 20, 40, 200, 100),
            Color.White);
        RectTransform view = UIScene.Rect("View", panel.RectTransform, 10, 10, 50, 30);
        view.SceneObject.AddComponent<UIRectMask>();
        UIText words = UIScene.Add<UIText>(UIScene.Rect("Words", view, 0, 0, 180, 30), Color.Black);
        words.Text = "Words here";
        new SceneObject("Pass").AddComponent<PassLabel>();
        scene.Frame();

        DrawnElement[] drawn = [.. DrawLog.Elements];
        Assert.Equal(DrawLog.Frame, Time.FrameCount);
        Assert.Equal(4, drawn.Length);
        Assert.Same(panel, drawn[0].Source);
        Assert.Equal(DrawnKind.Picture, drawn[0].Kind);

        // The canvas's y runs up, the picture's down: the panel's top lies 240 - 140 = 100 pixels down.
        Assert.Equal(new Rect(20, 100, 200, 100), drawn[0].Rect);

        Assert.Equal(DrawnKind.Text, drawn[1].Kind);
        Assert.Equal("Words here", drawn[1].Text);
        Assert.InRange(drawn[1].Rect.X, 30f, 40f);
        Assert.Equal(new Rect(30, 160, 50, 30), drawn[1].Clip);

        // The drawing pass's button: its background, then its words, both the owner's and a control's.
        Assert.Equal((DrawnKind.Picture, new Rect(300, 10, 120, 30)), (drawn[2].Kind, drawn[2].Rect));
        Assert.Equal(DrawnKind.Text, drawn[3].Kind);
        Assert.Equal("Passed", drawn[3].Text);
        Assert.Null(drawn[3].Camera);
        Assert.All(drawn[2..], d => Assert.Equal(("the label's owner", true), (d.Source, d.Control)));

        // The glyphs' extent, not the button's: the words are narrower than it, and centred in it.
        Assert.InRange(drawn[3].Rect.Width, 10f, 100f);
        Assert.True(drawn[3].Rect.X > 300f && drawn[3].Rect.XMax < 420f, "the label lies in its button");
    }

    [Fact]
    public void NothingIsLoggedWhileTheLogIsOff()
    {
        using var scene = new UIScene();
        UIScene.Add<UIImage>(UIScene.Rect("Panel", scene.Canvas.Transform, 20, 40, 200, 100), Color.White);
        scene.Frame();
        Assert.Empty(DrawLog.Elements);
    }

    private sealed class PassLabel : Component
    {
        protected internal override void DrawPass()
        {
            Paint.Owner = "the label's owner";
            Paint.Button(new Rect(300, 10, 120, 30), "Passed");
        }
    }
}
