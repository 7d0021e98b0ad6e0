/*
 * Checks the helpers that move or hide scenery as the view changes: pixel rounding, parallax
 * layers and objects limited to certain cameras. The scene tests build their objects in the
 * callback of CameraRoom.Start, keep references to them in captured locals, then move the player
 * or switch the camera and read the result.
 */
namespace Wrenna.Tests.World;

public sealed class LayerTests
{
    /// <summary>
    /// The value is counted in twentieths: 0.125 is 2.5 of them and goes to the even 2, giving 0.1,
    /// while 0.375 is 7.5 and goes to 8, giving 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.1f)]
    [InlineData(0.375f, 0.4f)]
    [InlineData(-0.125f, -0.1f)]
    [InlineData(1.26f, 1.25f)]
    public void RoundingToPixelsGoesToTheNearestTwentiethWithHalvesToEven(float value, float rounded) =>
        Assert.Equal(rounded, Parallax2D.RoundToPixel(value), 5);

    /// <summary>
    /// The layer starts at x = 2 and moves by the view's x times its depth: 2 - 10 × 0.5 = -3, and
    /// 2 - 10 × -0.5 = 7.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -3f)]
    [InlineData(-0.5f, 7f)]
    public void ALayerFollowsTheViewByItsDepth(float depth, float expected)
    {
        Parallax2D? layer = null;
        using var room = CameraRoom.Start(856, _ =>
        {
            var painted = new SceneObject("Foreground", typeof(SpriteRenderer));
            painted.Transform.Position = new Vector3(2f, 1f, 0f);
            layer = painted.AddComponent<Parallax2D>();
            layer.depth = depth;
            layer.xScroll = true;
        });

        room.PlayerTo(-10f);

        Assert.Equal(-10f, room.ViewX, 3);
        Assert.Equal(expected, layer!.Transform.LocalPosition.X, 3);
        // Only xScroll is on, so the height stays as placed.
        Assert.Equal(1f, layer.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void AnObjectLimitedToTheOldCameraStaysUntilTheSwitchEndsAndALockedOffOneIsLeftAlone()
    {
        LimitVisibility? limited = null;
        LimitVisibility? locked = null;
        GameCamera2D? other = null;
        using var room = CameraRoom.Start(428, camMain =>
        {
            var far = new SceneObject("FarCamera", typeof(Camera), typeof(GameCamera2D));
            far.Transform.Position = new Vector3(8f, 0f, 0f);
            other = far.GetComponent<GameCamera2D>();
            other!.targetIsPlayer = false;
            var sign = new SceneObject("Sign", typeof(SpriteRenderer), typeof(LimitVisibility));
            limited = sign.GetComponent<LimitVisibility>();
            limited!.limitToCamera = camMain.GetComponent<CustomCamera2D>();
            var lamp = new SceneObject("Lamp", typeof(SpriteRenderer), typeof(LimitVisibility));
            locked = lamp.GetComponent<LimitVisibility>();
            locked!.limitToCameras = [camMain.GetComponent<CustomCamera2D>()];
            locked.isLockedOff = true;
        });
        room.World.Host.RunFrames(2);
        SpriteRenderer sign = limited!.GetComponent<SpriteRenderer>()!;
        SpriteRenderer lamp = locked!.GetComponent<SpriteRenderer>()!;
        // The single field is emptied once the component has run, yet the limit still holds, as
        // the sign's hiding at the end shows.
        Assert.Null(limited.limitToCamera);
        Assert.True(sign.Enabled);
        Assert.False(lamp.Enabled);

        room.Main.SetGameCamera(other, 1f, MoveMethod.Linear);
        // At 60 frames a second, 30 frames are half of the one-second switch; the 40 that follow
        // carry it past its end.
        room.World.Host.RunFrames(30);
        Assert.True(sign.Enabled);
        // Switched on by hand, so that a locked-off component that still acted would show by
        // hiding the lamp again.
        lamp.Enabled = true;
        room.World.Host.RunFrames(40);

        Assert.False(sign.Enabled);
        Assert.True(lamp.Enabled);
    }
}
