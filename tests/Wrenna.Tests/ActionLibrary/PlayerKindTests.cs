/*
 * Covers the actions that check, lock and switch the player. Most tests load a one-scene world
 * through World, run a single action directly and read its effect from the static ZovuDededoz
 * references. Those references are shared state, so a test must load its world before touching
 * them.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class PlayerKindTests
{
    /// <summary>
    /// The configure callback goes to QMWorld.Start, ahead of adding and loading the scene.
    /// </summary>
    private static QMWorld World(Action<SettingsManager>? configure = null)
    {
        var world = QMWorld.Start(configure);
        world.Scene("A").Load("A");
        return world;
    }

    [Fact]
    public void AFactoryMadeCheckIgnoresAListsParameterZero()
    {
        using QMWorld world = World();
        ZovuDededoz.player!.ID = 2;
        // The value 5 differs from the player's ID of 2, so any use of this parameter shows up in
        // the result.
        List<ActionParameter> parameters = [new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 5 }];

        ActionPlayerCheck check = ActionPlayerCheck.CreateNew(2);
        check.AssignValues(parameters);
        Assert.True(check.CheckCondition());

        // Built with an initialiser, the action does bind to parameter 0 and its playerID changes
        // from 2 to 5. The factory-made check above keeps its 2.
        var authored = new ActionPlayerCheck { playerID = 2 };
        authored.AssignValues(parameters);
        Assert.Equal(5, authored.playerID);
    }

    [Fact]
    public void WithoutAPlayerTheCheckFails()
    {
        // Only the bare engine host is started here, so there is no player to compare with.
        using var host = Stagio.Testing.TestHost.Start();
        Assert.False(ActionPlayerCheck.CreateNew(0).CheckCondition());
    }

    [Fact]
    public void UnderPointAndClickTheUpLockLocksAllFourDirections()
    {
        using QMWorld world = World();
        ActionPlayerLock lockAll = ActionPlayerLock.CreateNew(LockType.NoChange);
        lockAll.doUpLock = LockType.Disabled;

        Assert.Equal(0f, lockAll.Run());

        PlayerInput input = ZovuDededoz.playerInput!;
        Assert.True(input.isUpLocked && input.isDownLocked && input.isLeftLocked && input.isRightLocked);
        // Run copies the up lock into the other three direction fields, so the action object
        // itself has changed afterwards.
        Assert.Equal([LockType.Disabled, LockType.Disabled, LockType.Disabled],
            [lockAll.doDownLock, lockAll.doLeftLock, lockAll.doRightLock]);
        Assert.False(input.isJumpLocked);
    }

    [Fact]
    public void TheCursorLockFollowsEnabledAndGravityIsLockedOnThePlayer()
    {
        using QMWorld world = World();
        // The gravity lock reads the opposite way to its flag: Disabled turns gravity off, which
        // sets ignoreGravity to true. The second action reverses both settings.
        var action = new ActionPlayerLock { cursorState = LockType.Enabled, doGravityLock = LockType.Disabled };
        action.Run();
        Assert.True(ZovuDededoz.playerInput!.toggleCursorOn);
        Assert.True(ZovuDededoz.player!.ignoreGravity);

        new ActionPlayerLock { cursorState = LockType.Disabled, doGravityLock = LockType.Enabled }.Run();
        Assert.False(ZovuDededoz.playerInput!.toggleCursorOn);
        Assert.False(ZovuDededoz.player!.ignoreGravity);
    }

    [Fact]
    public void SwitchingToThePlayerAlreadyControlledChangesNothing()
    {
        using QMWorld world = World(s => s.showDebugLogs = ShowDebugLogs.Always);
        Player before = ZovuDededoz.player!;
        // The live player and the prefab added below share ID 0, which makes the requested player
        // the one already controlled.
        before.ID = 0;
        world.Settings.playerSwitching = PlayerSwitching.Allow;
        world.Settings.players.Add(new PlayerPrefab { ID = 0, playerOb = world.Settings.player, isDefault = true });

        Assert.Equal(0f, ActionPlayerSwitch.CreateNew_SwapCurentPlayer(0, false).Run());

        Assert.Contains(world.Host.Log, e => e.Message.Contains("already controlling the desired prefab"));
        Assert.Same(before, ZovuDededoz.player);
    }
}
