/*
 * Checks that a sorting layer's ID survives a redefinition while its position follows the newest
 * list. One renderer holds a layer across two calls of Define, then unknown names, an unknown ID
 * and a duplicate name are tried against the static layer list.
 */
namespace Stagio.Tests.Rendering;

public sealed class SortingLayerTests
{
    [Fact]
    public void LayersHaveNamesStableIdsAndADrawingOrder()
    {
        using var scene = new RenderScene();
        SortingLayer.Define(["Background", "Default", "Characters"]);
        int characters = SortingLayer.NameToID("Characters");
        SpriteRenderer sprite = RenderScene.AddSprite(Color.White, Vector3.Zero);
        sprite.SortingLayerName = "Characters";

        // Redefining keeps the IDs of layers that stay, so renderers keep their layer.
        SortingLayer.Define(["Characters", "Background", "UI"]);

        Assert.Equal(0, SortingLayer.NameToID("Default"));
        Assert.Equal(characters, SortingLayer.NameToID("Characters"));
        Assert.Equal("Characters", sprite.SortingLayerName);
        // The second list leaves out "Default", which is then put first; "UI" therefore has
        // position 3.
        Assert.Equal(["Default", "Characters", "Background", "UI"], SortingLayer.Layers.Select(l => l.Name));
        Assert.Equal(3, SortingLayer.GetLayerValueFromName("UI"));
        // An unknown name gives 0, the ID of "Default", so the result alone cannot tell the two
        // apart.
        Assert.Equal(0, SortingLayer.NameToID("Nowhere"));
        Assert.Equal("", SortingLayer.IDToName(999));

        // Assigning an unknown name only warns and leaves the renderer's layer as it was.
        sprite.SortingLayerName = "Nowhere";
        Assert.Equal("Characters", sprite.SortingLayerName);
        Assert.Contains(scene.Host.Log, e => e.Severity == LogSeverity.Warning && e.Message.Contains("Nowhere"));
        Assert.Throws<ArgumentException>(() => SortingLayer.Define(["UI", "UI"]));
    }
}
