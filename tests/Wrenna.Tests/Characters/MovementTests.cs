/*
 * Drives characters through a stage without a floor mesh and checks how they move, turn, patrol
 * and follow. A test sets up the stage, lets a frame run so the character is started, gives an
 * order, then advances time and looks at position, path state or the log. Patrol tests get their
 * routes from AddPath, and node numbers count from zero in the order the points are passed.
 */
using Wrenna.Tests.Actions;

namespace Wrenna.Tests.Characters;

public sealed class MovementTests
{
    /// <summary>
    /// The speed is measured over half a second, after a third of a second in which the character
    /// gathers pace. The target is 9 units off, so even a runner, which covers less than 5 units in
    /// that time, is still under way when the measurement ends.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f, 2f)] // walking sideways
    [InlineData(true, 1f, 0f, 6f)] // running
    [InlineData(false, 0f, 1f, 1.4f)] // straight up the screen: 0.7 of the walk
    public void ADefaultCharacterReachesItsSpeedInAThirdOfASecond(bool run, float dx, float dy, float speed)
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = stage.AddCharacter<NPC>("Runner", Vector3.Zero, n => n.turnSpeed = -1f);
        stage.Host.RunFrames(1);
        npc.MoveToPoint(new Vector3(dx * 9f, dy * 9f, 0f), run, false);
        stage.Host.RunFrames(1);

        stage.Seconds(1f / 3f);
        Vector3 before = npc.Transform.Position;
        stage.Seconds(0.5f);

        Assert.Equal(speed, Vector3.Distance(before, npc.Transform.Position) / 0.5f, 1);
    }

    [Fact]
    public void TheFacingTurnsAt400DegreesASecondAndTheBodyWaitsWhileMuchRemains()
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = stage.AddCharacter<NPC>("Turner", Vector3.Zero, n =>
        {
            n.turnSpeed = 1f;
            n.lookDirection = Vector3.Forward;
        });
        stage.Host.RunFrames(1);

        // Facing away from the viewer, told to walk toward it: 180 degrees to turn, whatever turnSpeed says.
        npc.MoveToPoint(new Vector3(0f, -5f, 0f), false, false);
        stage.Host.RunFrames(1);
        stage.Seconds(0.25f);

        // A quarter of a second at 400 degrees a second turns 100 degrees and leaves 80. The slack
        // of 8 degrees is worth 0.02 seconds of turning. The body has not moved yet; half a second
        // later the turn is over and it has.
        Assert.InRange(Quaternion.Angle(npc.Transform.Rotation, Quaternion.Identity), 100f - 8f, 100f + 8f);
        Assert.Equal(0f, npc.Transform.Position.Y);
        stage.Seconds(0.5f);
        Assert.True(npc.Transform.Position.Y < -0.1f);
    }

    [Fact]
    public void AnInvalidTargetNodeLeavesTheCharacterStandingStill()
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = stage.AddCharacter<NPC>("Lost", Vector3.Zero);
        Paths path = AddPath(stage, "Beat", QM_PathType.ForwardOnly, new(0f, 0f, 0f), new(4f, 0f, 0f));
        stage.Host.RunFrames(1);

        // The path has two nodes, 0 and 1, so node 5 does not exist. The order must end in a
        // logged warning and an idle character, not in an exception or a walk.
        npc.SetPath(path, 5, 0);
        stage.Seconds(1f);

        Assert.Equal(0f, npc.Transform.Position.X, 3);
        Assert.Equal(CharState.Idle, npc.charState);
        Assert.Contains(stage.Host.Log, e => e.Message.StartsWith("Invalid node target - cannot update pathfinding on Lost",
            StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(QM_PathType.Loop, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(QM_PathType.PingPong, new[] { 1, 2, 3, 2, 1, 0, 1 })]
    [InlineData(QM_PathType.ReverseOnly, new[] { 2, 1, 0, -1 })]
    public void APathsNextNodeFollowsItsType(QM_PathType type, int[] expected)
    {
        using Stage stage = Stage.Start(withMesh: false);
        Paths path = AddPath(stage, "Beat", type, new(0f, 0f, 0f), new(1f, 0f, 0f), new(2f, 0f, 0f),
            new(3f, 0f, 0f));
        // A reversed path starts at its last node, 3, as if it had come from 4; the others start
        // at 0 as if from -1. The walk ends with -1 when a one-way path has no node left.
        int current = type == QM_PathType.ReverseOnly ? 3 : 0;
        int previous = type == QM_PathType.ReverseOnly ? 4 : -1;
        var seen = new List<int>();
        foreach (int _ in expected)
        {
            // The previous node matters as well as the current one: on the PingPong path, node 2
            // leads to 3 when reached from 1, but to 1 when reached from 3.
            int next = path.GetNextNode(current, previous, false);
            seen.Add(next);
            (previous, current) = (current, next);
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void AHaltedPatrolResumesAtTheSameNodeEvenAfterASecondHalt()
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = stage.AddCharacter<NPC>("Guard", Vector3.Zero);
        Paths path = AddPath(stage, "Beat", QM_PathType.Loop, new(0f, 0f, 0f), new(3f, 0f, 0f), new(3f, 3f, 0f));
        stage.Host.RunFrames(1);
        npc.SetPath(path);
        // Heading for node 2 means that node 1 has been passed, which gives the test a target and
        // a previous node that differ from those of a fresh start.
        stage.Host.RunUntil(() => npc.targetNode == 2);

        npc.Halt(true);
        npc.Halt(true); // no path now: the remembered one stays
        npc.ResumeLastPath();

        Assert.Equal(path, npc.activePath);
        Assert.Equal(2, npc.targetNode);
        Assert.Equal(1, npc.prevNode);
    }

    [Fact]
    public void ANodeCommandThatPausesWaitsThenRunsAndTheWalkGoesOnWhenItEnds()
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = stage.AddCharacter<NPC>("Guard", Vector3.Zero);
        Paths path = AddPath(stage, "Beat", QM_PathType.ForwardOnly, new(0f, 0f, 0f), new(1f, 0f, 0f),
            new(2f, 0f, 0f));
        path.nodePause = 2f;
        var cutscene = new SceneObject("Whistle").AddComponent<Cutscene>();
        cutscene.actions.Add(new Probe([], "whistle", 100f)); // runs until ended
        // Commands are matched to nodes by position, so the empty one belongs to node 0 and the
        // cutscene to node 1.
        path.nodeCommands.AddRange([new NodeCommand(), new NodeCommand { cutscene = cutscene, pausesCharacter = true }]);
        ActionListManager lists = SceneObject.FindObjectOfType<ActionListManager>()!;
        stage.Host.RunFrames(1);

        npc.SetPath(path);
        // While the character is paused its target stays at node 1; it moves on to 2 after the
        // command has ended. The clock is read here so that the node's pause of 2 seconds can be
        // measured up to the cutscene's start.
        stage.Host.RunUntil(() => npc.pausePath && npc.targetNode == 1);
        float pausedAt = Time.GameTime;
        stage.Host.RunUntil(() => lists.IsListRunning(cutscene));

        Assert.Equal(2f, Time.GameTime - pausedAt, 1);
        stage.Seconds(1f);
        // The pause of 2 seconds is long over by now, so it is the running cutscene alone that
        // still holds the character.
        Assert.True(npc.pausePath);

        lists.EndList(cutscene);
        stage.Host.RunFrames(2);
        Assert.False(npc.pausePath);
        Assert.Equal(2, npc.targetNode);
    }

    [Fact]
    public void AFollowerAssignedTwiceReplansOncePerFrequency()
    {
        using Stage stage = Stage.Start(withMesh: false);
        Player player = stage.AddCharacter<Player>("Wrenna", new Vector3(8f, 0f, 0f));
        NPC dog = stage.AddCharacter<NPC>("Dog", Vector3.Zero);
        int plans = 0;
        // Counts the paths given to the dog and ignores those of other characters.
        EventManager.OnCharacterSetPath += (c, _) => plans += c == dog ? 1 : 0;
        stage.Host.RunFrames(1);

        dog.FollowAssign(player, false, 1f, 1f, 20f);
        dog.FollowAssign(player, false, 1f, 1f, 20f);
        // Plans made by the assignments themselves are dropped, which leaves the repeated ones. At
        // one a second, 3.05 seconds hold three, at about 1, 2 and 3; a second timer left over
        // from the first assignment would make it six. The extra 0.05 lets the third one fall due.
        plans = 0;
        stage.Seconds(3.05f);

        Assert.Equal(3, plans);
    }

    [Fact]
    public void AFollowWithoutFrequencyWarnsAndDoesNotStart()
    {
        using Stage stage = Stage.Start(withMesh: false);
        Player player = stage.AddCharacter<Player>("Wrenna", new Vector3(8f, 0f, 0f));
        NPC dog = stage.AddCharacter<NPC>("Dog", Vector3.Zero);

        // The third argument is the frequency. With zero the follow is refused, so there is no
        // follow target afterwards.
        dog.FollowAssign(player, false, 0f, 1f, 2f);

        Assert.Null(dog.GetFollowTarget());
        Assert.Contains(stage.Host.Log, e => e.Message.StartsWith("NPC Dog cannot follow because frequency was zero.",
            StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a path at its first node, so at least one node must be passed. The object is inactive
    /// while the component is added and filled, and is switched on once nodes and type are in
    /// place.
    /// </summary>
    private static Paths AddPath(Stage stage, string name, QM_PathType type, params Vector3[] nodes)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        obj.Transform.Position = nodes[0];
        Paths path = obj.AddComponent<Paths>();
        path.nodes = [.. nodes];
        path.pathType = type;
        obj.SetActive(true);
        _ = stage;
        return path;
    }
}
