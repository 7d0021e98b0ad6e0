/*
 * Exercises the records SaveSystem keeps for players other than the one in play: placing them in a
 * scene, giving them items and switching to them. SwitchingWorld gives the first three tests an
 * open scene where player 0 is active and player 1 shares its template, so they can look straight
 * into saveData.playerData. TwoPlayers gives player 1 its own template and adds a second scene,
 * for the test that switches, saves, restarts and switches back.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Save;

public sealed class InactivePlayerTests
{
    private static QMWorld SwitchingWorld()
    {
        QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        // The scene is loaded before the players are listed in the settings, so the running player
        // gets its ID by hand, to match the default entry added below.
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

        // Player 1 has no record until the move creates one, which is why the same question is
        // asked again after it.
        Assert.False(save.DoesPlayerDataExist(1, true));
        save.MoveInactivePlayerToCurrentScene(1, spot.Transform, null);

        Assert.True(save.DoesPlayerDataExist(1, true));
        Assert.Equal(SceneLoader.ActiveScene.Name, save.GetPlayerSceneName(1));

        // A camera that cannot be found again is not kept, nor is the one the record had before.
        PlayerData record = save.saveData.playerData.Single(p => p.playerID == 1);
        // A value other than 0 is planted so that the 0 checked below proves the old camera was
        // cleared, not just left unset.
        record.gameCamera = 44;
        var camera = new SceneObject("Loose camera", typeof(GameCamera2D)).GetComponent<GameCamera2D>();
        save.MoveInactivePlayerToCurrentScene(1, spot.Transform, camera);
        Assert.Equal(0, record.gameCamera);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot save Player's active camera because",
            StringComparison.Ordinal));
    }

    [Fact]
    public void MovingTheActivePlayerAsAnInactiveOneOnlyWarns()
    {
        using QMWorld world = SwitchingWorld();
        SaveSystem save = ZovuDededoz.saveSystem!;

        // Player 0 is the active one, so the call must log its message and leave player 1 without
        // a record too.
        save.MoveInactivePlayerToCurrentScene(0, new SceneObject("Bench").Transform, null);

        Assert.Contains(world.Host.Log, e => e.Message.Contains("Cannot update position of player 0",
            StringComparison.Ordinal));
        Assert.False(save.DoesPlayerDataExist(1, true));
    }

    [Fact]
    public void ItemsGivenToAnUnplacedPlayerMakeItARecordFromItsTemplateThatASwitchTakesUp()
    {
        using QMWorld world = SwitchingWorld();
        world.References.inventoryManager!.items.Add(new InvItem { id = 7, label = "Key", altLabel = "Old key" });
        SaveSystem save = ZovuDededoz.saveSystem!;
        Player player = ZovuDededoz.player!;
        // The template is changed after the player was loaded, so finding 3.5 in player 1's new
        // record shows that the record was filled from the template.
        world.Settings.player!.walkSpeedScale = 3.5f;
        player.Transform.Position = new Vector3(4f, 1f, 0f);

        save.AssignItemsToPlayer([new InvItem { id = 7, count = 1, altLabel = "Old key" }], 1);
        // The settings list only players 0 and 1. For 5 the items are dropped, a message is logged
        // and no record is made.
        save.AssignItemsToPlayer([new InvItem { id = 7, count = 1 }], 5);

        // Passing true asks for a record that also has a place. Player 1 has a record, as the next
        // line shows, but was never put in a scene, so the answer is still false.
        Assert.False(save.DoesPlayerDataExist(1, true));
        Assert.Equal(3.5f, save.saveData.playerData.Single(p => p.playerID == 1).playerWalkSpeed);
        Assert.Equal([7], save.GetItemsFromPlayer(1).Select(i => i!.id));
        ZovuDededoz.runtimeInventory!.Add(7, 1, false, -1, false);
        // For the active player the live inventory list itself is returned, not a copy, so a
        // caller that changes it changes the running inventory.
        Assert.Same(ZovuDededoz.runtimeInventory.localItems, save.GetItemsFromPlayer(0));
        Assert.False(save.DoesPlayerDataExist(5, false));
        Assert.Contains(world.Host.Log, e => e.Message.Contains("No Player with ID 5", StringComparison.Ordinal));

        // Taking up a record that was never placed changes the items but not where the player stands.
        Assert.Equal(-1, save.AssignPlayerData(1, true, true, true));
        Assert.Equal("Old key", Assert.Single(ZovuDededoz.runtimeInventory!.localItems)!.altLabel);
        Assert.Equal(new Vector3(4f, 1f, 0f), player.Transform.Position);
    }

    /// <summary>
    /// Run once in each process. It appends to the settings and the inventory, so a second call in
    /// the same process would list the items and players twice.
    /// </summary>
    private static void TwoPlayers(QMWorld world)
    {
        world.Settings.saveFileName = "Wrenna";
        world.Settings.playerSwitching = PlayerSwitching.Allow;
        world.References.inventoryManager!.items.AddRange([new InvItem { id = 7, label = "Key" },
            new InvItem { id = 8, label = "Map" }]);
        // Player 1 gets a template of its own, so a switch has to replace the player object and
        // not merely its ID.
        SceneObject ann = SceneObject.CreateTemplate("Ann");
        ann.Tag = Tags.player;
        ann.AddComponent<Player>().isPlayer = true;
        world.Settings.players.Add(new PlayerPrefab { ID = 0, playerOb = world.Settings.player, isDefault = true });
        world.Settings.players.Add(new PlayerPrefab { ID = 1, playerOb = ann.GetComponent<Player>() });
        world.Scene("Room").Scene("Hall");
        SceneLoader.SetBuildScenes(["Room", "Hall"]);
    }

    /// <summary>
    /// Runs the action directly, outside any action list. Callers run two frames afterwards before
    /// they look at the new player.
    /// </summary>
    private static void SwitchTo(int id) => new ActionPlayerSwitch
    {
        playerID = id,
        restorePreviousData = true,
        newPlayerPosition = ActionPlayerSwitch.NewPlayerPosition.ReplaceCurrentPlayer,
    }.Run();

    [Fact]
    public void SwitchingPlayerAndBackAfterARestartGivesEachItsOwnPlaceAndItems()
    {
        using var world = QMWorld.Start();
        TwoPlayers(world);
        world.Load("Room");
        ZovuDededoz.player!.Teleport(new Vector3(1f, 2f, 0f));
        ZovuDededoz.runtimeInventory!.Add(7, 1, false, -1, false);
        SwitchTo(1);
        world.Host.RunFrames(2);
        Assert.Equal(1, ZovuDededoz.player!.ID);
        ZovuDededoz.player.Teleport(new Vector3(-3f, 0.5f, 0f));
        ZovuDededoz.runtimeInventory!.Add(8, 1, false, -1, false);

        // The new process starts in Hall, so the checks for Room and player 1 can pass only if
        // both came out of the save.
        world.SaveRestartAndLoad("Hall", TwoPlayers);

        Assert.Equal(("Room", 1), (SceneLoader.ActiveScene.Name, ZovuDededoz.player!.ID));
        Assert.Equal(new Vector3(-3f, 0.5f, 0f), ZovuDededoz.player.Transform.Position);
        Assert.Equal([8], ZovuDededoz.runtimeInventory!.localItems.Select(i => i!.id));

        // Player 0 was inactive when the game was saved, so its place and items now come from its
        // stored record, written when player 1 took over before the restart.
        SwitchTo(0);
        world.Host.RunFrames(2);
        Assert.Equal(0, ZovuDededoz.player!.ID);
        Assert.Equal(new Vector3(1f, 2f, 0f), ZovuDededoz.player.Transform.Position);
        Assert.Equal([7], ZovuDededoz.runtimeInventory!.localItems.Select(i => i!.id));
        // Player 1 is inactive again, and its map must have gone back into its own record without
        // mixing with player 0's key.
        Assert.Equal([8], ZovuDededoz.saveSystem!.GetItemsFromPlayer(1).Select(i => i!.id));
    }
}
