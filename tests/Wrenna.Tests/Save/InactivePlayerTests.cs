using Wrenna.Tests.Core;

namespace Wrenna.Tests.Save;

public sealed class InactivePlayerTests
{
    private static QMWorld SwitchingWorld()
    {
        QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        ZovuDededoz.player!.ID = 0;
        world.Settings.playerSwitching = PlayerSwitching.Allow;
        world.Settings.players.Add(new PlayerPrefab { ID = 0, playerOb = world.Settings.player, isDefault = true });
        world.Settings.players.Add(new PlayerPrefab { ID = 1, playerOb = world.Settings.player });
        return world;
    }

    [Fact]
    public void MovingAnInactivePlayerGivesItARecordInTheOpenSceneAtThePlace()
    {
        using QMWorld world = SwitchingWorld();
        SaveSystem save = ZovuDededoz.saveSystem!;
        var spot = new SceneObject("Bench");
        spot.Transform.Position = new Vector3(2f, -1f, 0f);

        Assert.False(save.DoesPlayerDataExist(1, true));
        save.MoveInactivePlayerToCurrentScene(1, spot.Transform, null);

        Assert.True(save.DoesPlayerDataExist(1, true));
        Assert.Equal(SceneLoader.ActiveScene.Name, save.GetPlayerSceneName(1));
    }

    [Fact]
    public void MovingTheActivePlayerAsAnInactiveOneOnlyWarns()
    {
        using QMWorld world = SwitchingWorld();
        SaveSystem save = ZovuDededoz.saveSystem!;

        save.MoveInactivePlayerToCurrentScene(0, new SceneObject("Bench").Transform, null);

        Assert.Contains(world.Host.Log, e => e.Message.Contains("Cannot update position of player 0",
            StringComparison.Ordinal));
        Assert.False(save.DoesPlayerDataExist(1, true));
    }
}
