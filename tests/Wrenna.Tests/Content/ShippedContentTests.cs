/*
 * Starts a test host, opens the default content library and has the engine build what is in it:
 * first each listed scene, then the remaining YAML files as resources. Errors that the host
 * collects on the way fail the test at the end, even where a load gave a result.
 */
namespace Wrenna.Tests.Content;

/// <summary>Everything authored in content/ builds: every scene in the list, and every YAML resource.</summary>
public sealed class ShippedContentTests
{
    [Fact]
    public void EveryShippedSceneAndResourceBuildsWithoutAnError()
    {
        using TestHost host = TestHost.Start();
        Wrenna.Tests.Game.Rooms.ShippedGame.UseTheLocalGameServices();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();

        // An empty list would let the loop below pass without building a scene.
        Assert.NotEmpty(SceneLoader.BuildScenes);
        foreach (string scene in SceneLoader.BuildScenes)
        {
            host.LoadScene(scene);
            Assert.Equal(scene, SceneLoader.ActiveScene.Name);
        }

        foreach (string path in Directory.EnumerateFiles(ContentLibrary.Root, "*.yaml", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(ContentLibrary.Root, path).Replace('\\', '/');
            // Scenes were built above, and the other files skipped here are not loaded as
            // resources by path.
            if (relative.Split('/')[0] is "scenes" or "packs" || relative == "scenes.yaml" || relative.EndsWith(".sprites.yaml"))
            {
                continue;
            }

            Assert.NotNull(Resources.Load<StagioObject>(relative[..^".yaml".Length]));
        }

        Assert.Empty(host.Errors);
    }
}
