namespace Wrenna.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void AColdStartMakesOneEngineTheAmbienceThenTheMusicAndTheDefaultPlayer()
    {
        using var world = QMWorld.Start();
        world.Scene("Yard").Scene("Shed").Load("Yard");

        Assert.Single(SceneObject.FindObjectsOfType<StateHandler>());
        Assert.NotNull(SceneObject.Find(Resource.persistentEngine));
        Music music = Assert.Single(SceneObject.FindObjectsOfType<Music>());
        Ambience ambience = Assert.Single(SceneObject.FindObjectsOfType<Ambience>());
        Assert.True(ambience.InstanceId < music.InstanceId || ambience.SceneObject.Name == Resource.ambienceEngine);
        Player player = Assert.Single(SceneObject.FindObjectsOfType<Player>());
        Assert.Equal(QMWorld.PlayerName, player.SceneObject.Name);
        Assert.Same(player, ZovuDededoz.player);
        Assert.True(world.State.hasGameEngine);

        world.Changer.ChangeScene(new SceneInfo("Shed"), true);
        world.Host.RunFrames(3);

        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);
        Assert.Single(SceneObject.FindObjectsOfType<StateHandler>());
        Assert.Single(SceneObject.FindObjectsOfType<Player>());
        Assert.True(world.State.hasGameEngine);
    }
}
