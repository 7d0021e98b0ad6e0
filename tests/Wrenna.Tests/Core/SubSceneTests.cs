/*
 * Covers scenes opened beside the main one: how they are added, saved, promoted and removed
 * through the world's scene changer. OpenWithSubScenes gives three of the tests "Main" with
 * "Attic" and "Cellar" open in that order, and those tests rely on the order by index. The last
 * test opens a single scene to reach the refusal.
 */
namespace Wrenna.Tests.Core;

public sealed class SubSceneTests
{
    private static QMWorld OpenWithSubScenes()
    {
        var world = QMWorld.Start();
        world.Scene("Main").Scene("Attic").Scene("Cellar").Load("Main");
        world.Changer.AddSubScene(new SceneInfo("Attic"));
        // The frames let Attic finish opening before Cellar is asked for, which settles their
        // places in the list: Attic 0, Cellar 1.
        world.Host.RunFrames(3);
        world.Changer.AddSubScene(new SceneInfo("Cellar"));
        world.Host.RunFrames(3);
        return world;
    }

    [Fact]
    public void ASubSceneOpensWithItsOwnServicesSwitchedOffAndItsOwnLocalVariables()
    {
        using QMWorld world = OpenWithSubScenes();

        SubScene attic = world.Changer.GetSubScenes()[0];
        Assert.Equal("Attic", attic.sceneInfo.name);
        Assert.False(attic.zovuDededoz!.SceneObject.ActiveSelf);
        Assert.False(attic.mainCamera!.SceneObject.ActiveSelf);
        Assert.NotSame(ZovuDededoz.localVariables, attic.localVariables);
        Assert.Same(attic.localVariables, StagioVersionHandler.GetLocalVariablesOfGameObject(attic.SceneObject));
        Assert.Equal("Main", SceneLoader.ActiveScene.Name);
        // Attic is already open, so a second request is turned down with false.
        Assert.False(world.Changer.AddSubScene(new SceneInfo("Attic")));
    }

    [Fact]
    public void OpenSubScenesSaveAsNamesAndNumbers()
    {
        using QMWorld world = OpenWithSubScenes();
        // The build numbers are looked up instead of written out, so the expected text holds
        // whatever number each scene was given.
        int attic = SceneLoader.BuildIndexOf("Attic");
        int cellar = SceneLoader.BuildIndexOf("Cellar");

        PlayerData data = world.Changer.SavePlayerData(new PlayerData());

        Assert.Equal($"Attic:{attic}|Cellar:{cellar}", data.openSubScenes);
    }

    [Fact]
    public void RemovingTheMainScenePromotesTheLastSubSceneAndTheLoopKeepsRunning()
    {
        using QMWorld world = OpenWithSubScenes();
        // Fetched before the removal, because promotion takes Cellar out of the list and index 1
        // is then gone.
        LocalVariables cellarVariables = world.Changer.GetSubScenes()[1].localVariables!;

        Assert.True(world.Changer.RemoveScene(new SceneInfo("Main")));
        world.Host.RunFrames(4);

        Assert.Equal("Cellar", SceneLoader.ActiveScene.Name);
        Assert.Equal("Cellar", world.Changer.thisSceneInfo!.name);
        Assert.Same(cellarVariables, ZovuDededoz.localVariables);
        Assert.True(world.State.hasGameEngine);
        Assert.False(SceneLoader.GetSceneByName("Main").IsLoaded);
        // Two sub-scenes less the promoted Cellar leave Attic.
        Assert.Single(world.Changer.GetSubScenes());
    }

    [Fact]
    public void TheOnlyOpenSceneCannotBeRemoved()
    {
        using var world = QMWorld.Start();
        world.Scene("Main").Load("Main");

        Assert.False(world.Changer.RemoveScene(new SceneInfo("Main")));
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot remove scene", StringComparison.Ordinal));
    }
}
