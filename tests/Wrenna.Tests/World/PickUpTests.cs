/*
 * Grabs a ball, holds the throw button until the charge is full, lets go and measures the speed
 * the ball gains away from the camera. Input comes from a delegate that the test controls, and the
 * throw reaches the body through the physics steps that the frames run.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.World;

public sealed class PickUpTests
{
    [Fact]
    public void AHeldPickUpIsThrownAwayFromTheCameraWithTheFullForceAfterItsChargeTime()
    {
        using var world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        var ball = new SceneObject("Ball");
        // The ball stays inactive while it is put together, so its components wake with the whole
        // setup, allowThrow included, in place.
        ball.SetActive(false);
        ball.Transform.Position = new Vector3(0f, 0f, 5f);
        Rigidbody body = ball.AddComponent<Rigidbody>();
        ball.AddComponent<SphereCollider>().Radius = 0.2f;
        Moveable_PickUp pickUp = ball.AddComponent<Moveable_PickUp>();
        pickUp.allowThrow = true;
        ball.SetActive(true);
        world.Host.RunFrames(2);

        bool throwHeld = true;
        // The delegate reads the local each time it is asked, so setting throwHeld to false later
        // releases the button.
        ZovuDededoz.playerInput!.InputGetButtonDelegate = name => name == "ThrowMoveable" && throwHeld;
        pickUp.Grab(ball.Transform.Position);
        Assert.NotNull(pickUp.fixedJoint);
        Assert.Equal("Ball (Joint)", pickUp.fixedJoint!.SceneObject.Name);

        float start = Time.GameTime;
        world.Host.RunUntil(() => Time.GameTime - start > 0.7f, 200);
        // The charge stops at exactly 1 however long the button is held.
        Assert.Equal(1f, pickUp.throwCharge);
        Assert.False(pickUp.CanToggleCursor());

        throwHeld = false;
        // The direction is taken before the release, while the ball is still where it was held.
        Vector3 towards = (ball.Transform.Position - ZovuDededoz.CameraMain!.Transform.Position).Normalized;
        world.Host.RunFrames(1);
        Assert.False(pickUp.IsHeld);
        Assert.True(body.UseGravity);
        world.Host.RunFrames(1);

        // A force of 400 for one step on a unit mass; the release impulse of the pointer is not added.
        float along = Vector3.Dot(body.Velocity, towards);
        Assert.InRange(along, 400f * Time.FixedDeltaTime * 0.8f, 400f * Time.FixedDeltaTime * 1.2f);
    }
}
