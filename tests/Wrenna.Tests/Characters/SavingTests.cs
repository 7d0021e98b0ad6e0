/*
 * Checks that a character's state survives a save and a load. Each test brings a character into a
 * known state, writes it to a record, usually disturbs the live character, then loads the record
 * into that same character and compares. Paths, follow targets and head targets are given constant
 * IDs by the helpers, so that a record can point back to them. Frames are run after the characters
 * are added, so that they have started before their state is set.
 */
namespace Wrenna.Tests.Characters;

public sealed class SavingTests
{
    private static readonly Vector3 Target = new(5f, 0f, 0f);

    [Fact]
    public void APlayerSavedInMidWalkResumesTheSameRouteWithItsFacingNameAndHeadTarget()
    {
        using Stage stage = Stage.Start();
        // The hole covers -1 to 1 on both axes, straight between the start at x = -5 and the
        // target at x = 5, so the route needs nodes that lead around it.
        stage.AddHole("Well", Vector3.Zero, Stage.Box(1f, 1f));
        SceneObject lamp = Identified(new SceneObject("Lamp"), 41);
        Player player = stage.AddCharacter<Player>("Wrenna", new Vector3(-5f, 0f, 0f));
        stage.Host.RunFrames(1);
        player.MoveToPoint(Target, false, true);
        player.SetHeadTurnTarget(lamp.Transform, new Vector3(0f, 1f, 0f), true);
        player.SetName("Detective", 7);
        // One second is enough to be under way but not to arrive, so the record holds a
        // half-walked route.
        stage.Seconds(1f);
        // A copy, because the comparison after the load must not depend on what happens to the
        // live path's list.
        List<Vector3> route = [.. player.ownPath!.nodes];
        Vector3 position = player.Transform.Position;
        float facing = player.TransformRotation.EulerAngles.Y;
        int target = player.targetNode;

        PlayerData record = player.SavePlayerData(new PlayerData());
        // Everything the record should restore is changed first; without this the checks would
        // pass even if loading did nothing.
        player.Halt();
        player.Teleport(new Vector3(3f, 8f, 0f));
        player.SetRotation(0f);
        player.SetName("Someone", -1);
        player.ClearHeadTurnTarget(true);
        player.LoadPlayerData(record);

        Assert.Equal(position, player.Transform.Position);
        Assert.Equal(facing, player.TransformRotation.EulerAngles.Y, 2);
        Assert.Same(player.ownPath, player.activePath);
        Assert.Equal(route, player.ownPath.nodes);
        Assert.Equal(target, player.targetNode);
        Assert.Equal("Detective", player.GetName());
        Assert.Equal(7, player.displayLineID);
        Assert.Equal(HeadFacing.Manual, player.headFacing);
        Assert.Same(lamp.Transform, player.headTurnTarget);
        // Equal fields are not enough: the walk must also go on from the restored node and end
        // near the target.
        stage.WalkUntilIdle(player);
        Assert.InRange(Vector3.Distance(player.Transform.Position, Target), 0f, 0.3f);
    }

    [Fact]
    public void AnNpcSavedOnAPatrolResumesItWithItsFollowTargetAndItsMirroredFacing()
    {
        using Stage stage = Stage.Start(withMesh: false);
        Player player = stage.AddCharacter<Player>("Wrenna", new Vector3(8f, 0f, 0f));
        NPC dog = stage.AddCharacter<NPC>("Dog", new Vector3(-8f, 0f, 0f));
        NPC guard = stage.AddCharacter<NPC>("Guard", Vector3.Zero, n => n.frameFlipping = QM_2DFrameFlipping.LeftMirrorsRight);
        Identified(dog.SceneObject, 12);
        Paths beat = AddPath("Beat", 30, new(0f, 0f, 0f), new(3f, 0f, 0f), new(3f, 3f, 0f));
        Paths yard = AddPath("Yard", 31, new(0f, 0f, 0f), new(-3f, 0f, 0f));
        stage.Host.RunFrames(1);
        // Walking yard and then halting makes it the last path, which is saved apart from the
        // active path, beat.
        guard.SetPath(yard);
        guard.Halt();
        guard.SetPath(beat);
        guard.FollowAssign(dog, false, 1f, 1f, 20f, true);
        // Resumes beat at target node 2 coming from node 1, values that differ from a fresh start
        // and so show that both are loaded.
        guard.SetPath(beat, 2, 1);
        guard.SetSpriteDirection(CharDirection.Left);
        Assert.True(guard.flipFrames);

        NPCData record = guard.SaveData(new NPCData());
        // The record keeps the logical direction, L. On screen the same facing is R with flipped
        // frames, so saving the shown suffix would lose the left turn.
        Assert.Equal("L", record.spriteDirection);
        guard.StopFollowing();
        guard.EndPath();
        guard.SetLastPath(null, 0, 0);
        guard.SetSpriteDirection(CharDirection.Down);
        guard.LoadData(record);

        Assert.Same(beat, guard.activePath);
        Assert.Equal((2, 1), (guard.targetNode, guard.prevNode));
        Assert.Same(yard, guard.GetLastPath());
        Assert.Same(dog, guard.GetFollowTarget());
        Assert.True(guard.followFaceWhenIdle);
        Assert.Equal(("R", true), (guard.spriteDirection, guard.flipFrames));
        Assert.Equal("L", guard.GetSpriteDirectionSuffix(true));
        _ = player;
    }

    /// <summary>
    /// The record is taken before the guard has had any path, so loading it must clear the
    /// remembered one and not merely skip it.
    /// </summary>
    [Fact]
    public void ALoadWithoutALastPathForgetsTheOneTheCharacterRemembered()
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC guard = stage.AddCharacter<NPC>("Guard", Vector3.Zero);
        Paths beat = AddPath("Beat", 30, new(0f, 0f, 0f), new(3f, 0f, 0f));
        stage.Host.RunFrames(1);
        NPCData record = guard.SaveData(new NPCData());
        guard.SetPath(beat);
        guard.Halt();
        Assert.Same(beat, guard.GetLastPath());

        guard.LoadData(record);

        Assert.Null(guard.activePath);
        Assert.Null(guard.GetLastPath());
    }

    /// <summary>
    /// A shown value of -1 means that no expression is set. It is saved as 99, because 0 is a real
    /// expression ID here, yet GetExpressionID still answers 0 for none.
    /// </summary>
    [Theory]
    [InlineData(-1, 99)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void NoExpressionIsSavedAsNoneAndEveryExpressionComesBack(int shown, int saved)
    {
        using Stage stage = Stage.Start(withMesh: false);
        Player player = stage.AddCharacter<Player>("Wrenna", Vector3.Zero, p =>
            p.expressions = [new Expression { ID = 0, label = "Calm" }, new Expression { ID = 3, label = "Cross" }]);
        stage.Host.RunFrames(1);
        if (shown >= 0)
        {
            player.SetExpression(shown);
        }

        PlayerData record = player.SavePlayerData(new PlayerData());
        // Moves away from the saved expression, so that the load has to bring back 0 or clear it
        // to none.
        player.SetExpression(3);
        player.LoadPlayerData(record);

        Assert.Equal(saved, record.currentExpression);
        Assert.Equal(shown < 0 ? null : shown, player.CurrentExpression?.ID);
        Assert.Equal(shown < 0 ? 0 : shown, player.GetExpressionID());
        // The stored 99 must be read as none and not looked up as an ID, which would log this
        // message.
        Assert.DoesNotContain(stage.Host.Log, e => e.Message.Contains("Cannot find expression", StringComparison.Ordinal));
    }

    [Fact]
    public void APlayerLoadedOntoALockedPathKeepsItsSavedPlaceAndNodes()
    {
        using Stage stage = Stage.Start(withMesh: false);
        stage.Settings.movementMethod = MovementMethod.Direct;
        Player player = stage.AddCharacter<Player>("Wrenna", Vector3.Zero);
        Paths rail = AddPath("Rail", 50, new(-4f, 0f, 0f), new(0f, 0f, 0f), new(4f, 0f, 0f));
        stage.Host.RunFrames(1);
        player.SetLockedPath(rail);
        player.Teleport(new Vector3(2f, 0f, 0f));
        // The nodes are set by hand to match x = 2, which lies between node 1 at x = 0 and node 2
        // at x = 4.
        player.targetNode = 2;
        player.prevNode = 1;

        PlayerData record = player.SavePlayerData(new PlayerData());
        player.EndPath();
        player.LoadPlayerData(record);

        Assert.True(player.IsLockedToPath());
        Assert.Same(rail, player.activePath);
        Assert.Equal(new Vector3(2f, 0f, 0f), player.Transform.Position);
        Assert.Equal((2, 1), (player.targetNode, player.prevNode));
    }

    /// <summary>
    /// Attaches the ID by which records refer to an object, and returns the object so that the call
    /// can be nested. IDs should differ within one test.
    /// </summary>
    private static SceneObject Identified(SceneObject sceneObject, int id)
    {
        sceneObject.AddComponent<ConstantID>().constantID = id;
        return sceneObject;
    }

    /// <summary>
    /// Builds a path whose object stands on its first node. At least one node is needed, as
    /// nodes[0] is read.
    /// </summary>
    private static Paths AddPath(string name, int id, params Vector3[] nodes)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = nodes[0];
        Identified(obj, id);
        Paths path = obj.AddComponent<Paths>();
        path.nodes = [.. nodes];
        return path;
    }
}
