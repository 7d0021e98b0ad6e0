/*
 * Checks the content that ships with the engine, and how a faulty layer list is handled. The first
 * test opens the default content and inspects its sorting layers and the camera of its stage
 * template; the second writes a small content folder of its own. Both start a host before opening
 * content, and both read the layers from the static SortingLayer list that opening fills.
 */
namespace Stagio.Tests.Rendering;

public sealed class ShippedRenderingContentTests
{
    [Fact]
    public void TheShippedContentDefinesTheSortingLayersAndTheStagesPixelPerfectCamera()
    {
        using var host = TestHost.Start();
        ContentLibrary.OpenDefault();

        string[] names = SortingLayer.Layers.Select(l => l.Name).ToArray();
        // The ID of "Default" is 0 even though "Background" is drawn before it: an ID is not a
        // position.
        Assert.Equal(0, SortingLayer.NameToID("Default"));
        Assert.True(Array.IndexOf(names, "Background") < Array.IndexOf(names, "Default"));
        Assert.True(Array.IndexOf(names, "Default") < Array.IndexOf(names, "UI"));
        Assert.True(Array.IndexOf(names, "UI") < Array.IndexOf(names, "Cursor"));

        SceneObject stage = StagioObject.Instantiate(Resources.Load<SceneObject>("templates/Stage")!);
        host.RunFrames(1);
        Camera camera = Camera.Main!;
        Assert.Same(stage.Transform.Find("MainCamera")!.SceneObject, camera.SceneObject);
        PixelPerfectCamera pixels = camera.GetComponent<PixelPerfectCamera>()!;
        Assert.Equal((20, 428, 240), (pixels.AssetsPPU, pixels.RefResolutionX, pixels.RefResolutionY));
        // Follows from the values above: 240 / (2 × 20) = 6 units.
        Assert.Equal(6f, camera.OrthographicSize);
    }

    [Fact]
    public void ALayerNamedTwiceIsReportedAndOnlyDefaultRemains()
    {
        string root = Directory.CreateTempSubdirectory("stagio-layers-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "settings"));
            File.WriteAllText(Path.Combine(root, "scenes.yaml"), "");
            File.WriteAllText(Path.Combine(root, "settings", "SortingLayers.yaml"),
                "SortingLayerSettings: { layers: [Back, UI, Back] }");
            using var host = TestHost.Start();
            // Must come before Open, because the error is logged while the content opens.
            host.ExpectError("\"Back\" is named twice");
            ContentLibrary.Open(root);

            // One duplicate rejects the whole list, so "UI" is missing too, though it was named
            // once.
            Assert.Equal(["Default"], SortingLayer.Layers.Select(l => l.Name));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
