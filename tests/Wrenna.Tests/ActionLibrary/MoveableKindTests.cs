/*
 * Checks the actions that compare and set the position of a draggable object on a track. The
 * comparison tests write trackValue straight into the drawer or leave the object out, so they need
 * no rail. The movement tests build a physical drawer on a straight rail, let it settle for two
 * frames, then call the set action by hand, once for an instant move and repeatedly for a waited
 * one.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class MoveableKindTests
{
    /// <summary>
    /// Equality allows a gap of less than 0.05: 0.46 is 0.04 away from 0.5 and passes, while 0.55
    /// sits on the limit and fails. LessThan is strict as well, so 0.5 is not less than 0.5.
    /// </summary>
    [Theory]
    [InlineData(IntCondition.EqualTo, 0.5f, 0.46f, true)]
    [InlineData(IntCondition.EqualTo, 0.5f, 0.56f, false)]
    [InlineData(IntCondition.EqualTo, 0.5f, 0.55f, false)]
    [InlineData(IntCondition.NotEqualTo, 0.5f, 0.5f, false)]
    [InlineData(IntCondition.NotEqualTo, 0.5f, 0.6f, true)]
    [InlineData(IntCondition.LessThan, 0.5f, 0.5f, false)]
    [InlineData(IntCondition.MoreThan, 0.5f, 0.6f, true)]
    public void TrackPositionChecksHaveExclusiveBounds(IntCondition condition, float check, float position,
        bool expected)
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        Moveable_Drag drawer = new SceneObject("Drawer").AddComponent<Moveable_Drag>();
        drawer.trackValue = position;
        ActionTrackCheck action = ActionTrackCheck.CreateNew(drawer, check, condition);

        action.AssignValues(null);

        Assert.Equal(expected, action.CheckCondition());
    }

    [Fact]
    public void ATrackPositionParameterIsClampedToTheTrack()
    {
        var action = new ActionTrackCheck { checkPositionParameterID = 0 };
        // The value 1.4 is cut to 1, the end of the track. With no object linked, the check then
        // answers false.
        action.AssignValues([new ActionParameter { ID = 0, parameterType = ParameterType.Float, floatValue = 1.4f }]);

        Assert.Equal(1f, action.checkPosition);
        Assert.False(action.CheckCondition());
    }

    [Fact]
    public void SettingATrackPositionInstantlyEndsInTheSameCall()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        var rail = new SceneObject("Rail", typeof(DragTrack_Straight));
        var body = new SceneObject("Drawer");
        // Kept inactive until the body, collider and track are in place, so that the drawer is
        // never active without its track.
        body.SetActive(false);
        body.AddComponent<Rigidbody>();
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        Moveable_Drag drawer = body.AddComponent<Moveable_Drag>();
        drawer.track = rail.GetComponent<DragTrack_Straight>();
        body.SetActive(true);
        world.Host.RunFrames(2);

        // A speed of 0 moves the drawer at once, so Run returns 0 and nothing is left running,
        // even though waiting was requested.
        ActionTrackSet set = ActionTrackSet.CreateNew(drawer, 0.75f, 0f, waitUntilFinish: true);
        set.AssignValues(null);

        Assert.Equal(0f, set.Run());
        Assert.False(set.isRunning);
        Assert.Equal(0.75f, drawer.trackValue, 3);
    }

    [Fact]
    public void AWaitedTrackMoveWaitsUntilTheObjectArrives()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        var rail = new SceneObject("Rail", typeof(DragTrack_Straight));
        var body = new SceneObject("Drawer");
        body.SetActive(false);
        body.AddComponent<Rigidbody>().UseGravity = false;
        body.AddComponent<SphereCollider>().Radius = 0.5f;
        Moveable_Drag drawer = body.AddComponent<Moveable_Drag>();
        drawer.track = rail.GetComponent<DragTrack_Straight>();
        body.SetActive(true);
        world.Host.RunFrames(2);

        ActionTrackSet set = ActionTrackSet.CreateNew(drawer, 1f, 30f, waitUntilFinish: true);
        set.AssignValues(null);
        // A negative result means "still moving" rather than a number of seconds, so Run has to be
        // called again until it returns 0.
        Assert.True(set.Run() < 0f);
        int frames = 0;
        // The limit of 600 frames keeps the test from hanging if the drawer never arrives.
        while (set.Run() != 0f && frames < 600)
        {
            world.Host.RunFrames(1);
            frames++;
        }

        // At least 5 frames shows that the move took time; fewer than 600 shows that the loop
        // ended because the action finished.
        Assert.InRange(frames, 5, 599);
        Assert.InRange(drawer.trackValue, 0.95f, 1.001f);
    }
}
