/*
 * Runs camera actions directly, without an action list, and checks the wait time they return and
 * the state they leave on the cameras. Ran does the two calls a list would make, AssignValues and
 * then Run, while some tests call Skip to compare the skipped outcome. Most tests open a
 * CameraRoom first, whose Main and RoomCamera the actions change; the split factory test needs
 * none.
 */
using Wrenna.Tests.World;

namespace Wrenna.Tests.ActionLibrary;

public sealed class CameraKindTests
{
    /// <summary>
    /// The result is the time the action asks its list to wait, where 0 means it is done at once.
    /// </summary>
    private static float Ran(Action action)
    {
        action.AssignValues(null);
        return action.Run();
    }

    [Fact]
    public void ShakingTheGame2DCameraScalesItsIntensityByAThirtyThird()
    {
        using var room = CameraRoom.Start(428);
        var shake = ActionCameraShake.CreateNew(33, 2f, true);

        Assert.Equal(2f, Ran(shake));
        // An intensity of 33 reaches the camera as 33 / 33 = 1, and skipping sets it back to 0.
        Assert.Equal(1f, room.Main.shakeIntensity, 4);

        shake.Skip();
        Assert.Equal(0f, room.Main.shakeIntensity);
    }

    [Fact]
    public void SwitchingToTheAttachedCameraNeitherActsNorWaits()
    {
        using var room = CameraRoom.Start(428);
        var other = new SceneObject("CamOther").AddComponent<GameCamera2D>();

        // The room camera is already attached, so the requested second is dropped and 0 comes
        // back.
        Assert.Equal(0f, Ran(ActionCamera.CreateNew(room.RoomCamera, 1f, true)));
        Assert.Same(room.RoomCamera, room.Main.attachedCamera);

        Assert.Equal(1f, Ran(ActionCamera.CreateNew(other, 1f, true)));
        // Skip is called without Run, so it has to attach the room camera by itself.
        ActionCamera skipped = ActionCamera.CreateNew(room.RoomCamera, 3f, true);
        skipped.AssignValues(null);
        skipped.Skip();
        Assert.Same(room.RoomCamera, room.Main.attachedCamera);
    }

    [Fact]
    public void AnInstantFadeOutFinishesInTheSameCallEvenWhenWaitedFor()
    {
        using var room = CameraRoom.Start(428);
        var fade = ActionFade.CreateNew(FadeType.fadeOut, -1f, true);

        Assert.Equal(0f, Ran(fade));
        Assert.False(fade.isRunning);
        Assert.Equal(0.5f, Ran(ActionFade.CreateNew(FadeType.fadeIn, 0.5f, true)));
    }

    /// <summary>
    /// The shares are given as top and bottom but stored as active and other: with the bottom
    /// active, 0.3 and 0.6 become 0.6 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f, 0.6f, 0.3f, 0.6f)]
    [InlineData(false, 0.3f, 0.6f, 0.6f, 0.3f)]
    public void TheSplitFactoriesGiveTheActiveCameraTheFirstShare(bool topIsActive, float top, float bottom,
        float first, float second)
    {
        var a = ActionCameraSplit.CreateNew_AboveAndBelow(null!, null!, topIsActive, top, bottom);
        var b = ActionCameraSplit.CreateNew_SideBySide(null!, null!, topIsActive, top, bottom);

        Assert.Equal((first, second), (a.splitAmount1, a.splitAmount2));
        Assert.Equal((first, second), (b.splitAmount1, b.splitAmount2));
    }

    [Fact]
    public void SharesThatOverfillTheScreenLeaveTheSecondTheRest()
    {
        using var room = CameraRoom.Start(428);
        var other = new SceneObject("CamOther").AddComponent<GameCamera2D>();
        // Together the shares make 1.4, so the first keeps 0.7 and the second is cut to 1 - 0.7 =
        // 0.3.
        var split = ActionCameraSplit.CreateNew_SideBySide(room.RoomCamera, other, true, 0.7f, 0.7f);

        Ran(split);

        Assert.Equal(0.3f, split.splitAmount2, 4);
    }

    [Fact]
    public void AnAbsoluteSpinIsTurnedHalfwayRoundAndKeptUnderAFullTurn()
    {
        using var room = CameraRoom.Start(428);
        var camera = new SceneObject("CamTP").AddComponent<GameCameraThirdPerson>();
        var turn = ActionCameraTP.CreateNew(10f, 270f);
        turn.linkedCamera = camera;

        Ran(turn);

        // 270 + 180 = 450, and taking off a full turn leaves 90.
        Assert.Equal(90f, camera.spin);
    }
}
