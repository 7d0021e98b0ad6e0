/*
 * Checks the shadow effect twice: as pixels on screen, and as the vertices that ModifyMesh leaves
 * in a list when it is called directly, with no scene or frame.
 */
namespace Stagio.Tests.UI;

using Stagio.Tests.Rendering;

public sealed class UIShadowTests
{
    [Fact]
    public void AShadowIsDrawnOffsetBehindItsGraphic()
    {
        using var scene = new UIScene();
        RectTransform box = UIScene.Rect("Box", scene.Canvas.Transform, 100, 100, 10, 10);
        UIScene.Add<UIImage>(box, Color.White);
        UIShadow shadow = box.SceneObject.AddComponent<UIShadow>();
        shadow.EffectColor = Color.Red;
        shadow.EffectDistance = new Vector2(3, -3);

        scene.Frame();

        // The box covers 100 to 110 both ways, and its shadow x 103 to 113 and y 97 to 107. The
        // first two points lie in both, so white shows that the box is in front; the third is in
        // the shadow alone, and the last two are in neither.
        PixelAssert.Near(Color.White, UIScene.Pixel(105, 105));
        PixelAssert.Near(Color.White, UIScene.Pixel(104, 101));
        PixelAssert.Near(Color.Red, UIScene.Pixel(111, 98));
        PixelAssert.Near(Color.Black, UIScene.Pixel(101, 98));
        PixelAssert.Near(Color.Black, UIScene.Pixel(111, 108));
    }

    [Fact]
    public void TheShadowTakesTheVertexAlphaUnlessToldNotTo()
    {
        var vertices = new List<UIVertex> { new() { Color = new Color(1, 1, 1, 0.5f) } };
        var shadow = new SceneObject("Text").AddComponent<UIShadow>();
        shadow.EffectColor = new Color(0, 0, 0, 0.8f);

        shadow.ModifyMesh(vertices);
        Assert.Equal(2, vertices.Count);
        // The shadow goes in at the front of the list, so it is drawn first, with alpha 0.8 × 0.5
        // = 0.4.
        Assert.Equal(0.4f, vertices[0].Color.A, 5);
        Assert.Equal(new Vector3(1, -1, 0), vertices[0].Position);
        Assert.Equal(new Color(1, 1, 1, 0.5f), vertices[1].Color);

        shadow.UseGraphicAlpha = false;
        // Takes the first shadow out again, so that the second call starts from the single
        // original vertex.
        vertices.RemoveAt(0);
        shadow.ModifyMesh(vertices);
        Assert.Equal(0.8f, vertices[0].Color.A, 5);
    }
}
