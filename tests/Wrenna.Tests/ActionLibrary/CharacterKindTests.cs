/*
 * Checks actions that turn, move, animate and equip characters. The simpler tests call
 * AssignValues and Run directly on an action in the 2D world from Start2D; the others put the
 * action in a Cutscene in a ListWorld, since skipping and waiting need a list and passing frames.
 * Characters made in a ListWorld's build callback are kept in captured locals, which are filled
 * once Start has returned.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class CharacterKindTests
{
    /// <summary>
    /// The perspective and turning settings are given before the scene is loaded, and Ada is looked
    /// up only after Load, because the scene's builder creates her then. The caller owns the world
    /// and must dispose of it.
    /// </summary>
    private static (QMWorld World, NPC Npc) Start2D()
    {
        QMWorld world = QMWorld.Start(settings =>
        {
            settings.cameraPerspective = CameraPerspective.TwoD;
            settings.movingTurning = MovingTurning.Stagio2D;
        });
        world.Scene("Room", _ => new SceneObject("Ada").AddComponent<NPC>());
        world.Load("Room");
        return (world, SceneObject.Find("Ada")!.GetComponent<NPC>()!);
    }

    [Theory]
    [InlineData(CharDirection.Up, 0, 1)]
    [InlineData(CharDirection.Down, 0, -1)]
    [InlineData(CharDirection.Right, 1, 0)]
    [InlineData(CharDirection.DownLeft, -1, -1)]
    public void InA2DSceneUpAndDownTurnTheCharacterInTheGroundPlane(CharDirection direction, int x, int z)
    {
        var (world, npc) = Start2D();
        using QMWorld _ = world;
        var face = new ActionCharFaceDirection { charToMove = npc, direction = direction, isInstant = true };

        face.AssignValues(null);
        face.Run();

        // The scene's vertical reduction stretches z; the turn's sense is what matters.
        Assert.Equal(x, Math.Sign(MathF.Round(npc.lookDirection.X, 3)));
        Assert.Equal(0f, npc.lookDirection.Y);
        Assert.Equal(z, Math.Sign(MathF.Round(npc.lookDirection.Z, 3)));
    }

    [Fact]
    public void HoldingATemplateMakesAFreshCopyEachRunAndForgetsTheOldOne()
    {
        var (world, npc) = Start2D();
        using QMWorld _ = world;
        // A template has to be copied into the scene before it can be held, whereas a live object
        // is held as it is.
        SceneObject template = SceneObject.CreateTemplate("Lamp");
        var hold = ActionCharHold.CreateNew(npc, template, Hand.Left);

        hold.AssignValues(null);
        SceneObject? first = hold.loadedObject;
        // AssignValues makes the copy, so a second call with no Run between them must already
        // yield a different object.
        hold.AssignValues(null);

        Assert.NotNull(first);
        Assert.NotSame(first, hold.loadedObject);

        var live = new SceneObject("Cup");
        hold.objectToHold = live;
        hold.AssignValues(null);
        // With a live object no copy is made, and the reference to the earlier copy must be
        // cleared too, or the action would still point at the lamp.
        Assert.Null(hold.loadedObject);
    }

    [Fact]
    public void MovingToAMarkerAlreadyReachedEndsAtOnceAndStartsEachRunUnturned()
    {
        var (world, npc) = Start2D();
        using QMWorld _ = world;
        // Neither Ada nor the marker is given a position, so she already stands on it and there is
        // no walk to wait for.
        Marker marker = new SceneObject("Spot").AddComponent<Marker>();
        var move = ActionCharPathFind.CreateNew(npc, marker);
        move.isFacingAfter = true;

        move.AssignValues(null);

        Assert.Equal(0f, move.Run());
        // The flag was set to true by hand above; finding it false shows that a run resets it and
        // doesn't inherit it from the one before.
        Assert.False(move.isFacingAfter);
        Assert.False(move.isRunning);
    }

    [Fact]
    public void AnimatingWithoutACharacterWarnsAndEnds()
    {
        var (world, _) = Start2D();
        using QMWorld _ = world;
        // Only entries logged after this point count, so messages from starting the world cannot
        // satisfy the check.
        int before = world.Host.Log.Count;
        var animate = new ActionCharAnim();

        animate.AssignValues(null);

        Assert.Equal(0f, animate.Run());
        Assert.Contains(world.Host.Log.Skip(before), e => e.Message.StartsWith("Could not create animation engine!",
            StringComparison.Ordinal));
    }
    [Theory]
    [InlineData(QM_PathType.Loop, true)]
    [InlineData(QM_PathType.PingPong, true)]
    [InlineData(QM_PathType.ForwardOnly, false)]
    public void SkippingAMoveAlongPathLeavesTheCharacterAsWatchingItWould(QM_PathType type, bool stillWalking)
    {
        NPC? npc = null;
        Paths? path = null;
        using var world = ListWorld.Start(_ =>
        {
            npc = new SceneObject("Ada").AddComponent<NPC>();
            var track = new SceneObject("Track");
            // The track stays inactive until its nodes and type are set, so the path is complete
            // by the time it becomes active.
            track.SetActive(false);
            path = track.AddComponent<Paths>();
            path.nodes = [Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(4f, 0f, 4f)];
            path.pathType = type;
            track.SetActive(true);
        });
        var move = ActionCharMove.CreateNew_NewPath(npc!, path!);
        Cutscene list = world.List<Cutscene>("Stroll", move, world.Step("after"));
        list.isSkippable = true;

        list.Interact();
        list.Skip();
        world.Frames(2);

        Assert.Contains("after", world.Log);
        // Loop and PingPong have no end, so Ada must still be on the path after the skip.
        // ForwardOnly ends, so she must have left it and stand on its last node, (4, 0, 4).
        Assert.Equal(stillWalking, npc!.GetPath() == path);
        if (!stillWalking)
        {
            Assert.Equal(new Vector3(4f, 0f, 4f), npc.Transform.Position);
        }
    }
    [Fact]
    public void LookingAtACharactersHeadAimsAtItsNeckBone()
    {
        NPC? ada = null;
        NPC? bo = null;
        using var world = ListWorld.Start(_ =>
        {
            ada = new SceneObject("Ada").AddComponent<NPC>();
            bo = new SceneObject("Bo").AddComponent<NPC>();
            // The neck is a separate child object, so the assertion can tell aiming at the bone
            // from aiming at Bo himself.
            var neck = new SceneObject("Neck");
            neck.Transform.SetParent(bo.Transform);
            bo.neckBone = neck.Transform;
        });
        var look = new ActionCharFace
        {
            charToMove = ada,
            faceObject = bo!.SceneObject,
            faceType = CharFaceType.Head,
            lookAtHead = true,
            isInstant = true,
        };

        world.List<Cutscene>("Look", look).Interact();
        world.Frames(2);

        Assert.Same(bo.neckBone, ada!.headTurnTarget);
    }

    [Fact]
    public void SkippingATurnToFaceAnObjectEndsTheWalkAsWatchingItDoes()
    {
        NPC? ada = null;
        SceneObject? door = null;
        using var world = ListWorld.Start(_ =>
        {
            ada = new SceneObject("Ada").AddComponent<NPC>();
            ada.ownPath = ada.SceneObject.AddComponent<Paths>();
            door = new SceneObject("Door");
            door.Transform.Position = new Vector3(-3f, 0f, 0f);
        });
        // Ada is set walking first, since otherwise her path would be null whatever the action
        // did.
        ada!.MoveAlongPoints([new Vector3(6f, 0f, 0f)], false, false);
        Cutscene list = world.List<Cutscene>("Turn", new ActionCharFace { charToMove = ada, faceObject = door });
        list.isSkippable = true;

        // The list is skipped without Interact, so the turn is only ever skipped and must end the
        // walk in that pass.
        list.Skip();
        world.Frames(1);

        Assert.Null(ada.GetPath());
    }
}
