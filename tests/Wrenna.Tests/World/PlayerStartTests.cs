/*
 * Checks what a PlayerStart does when it is used: it places the player and hands the main camera a
 * camera, its own or, failing that, the default start's. A last test covers a jump by a player
 * without a body. The results are read straight after the call, with no frame in between, so the
 * change has to be immediate.
 */
namespace Wrenna.Tests.World;

public sealed class PlayerStartTests
{
    [Fact]
    public void AStartPlacesThePlayerAndGivesTheMainCameraItsCamera()
    {
        GameCamera2D? far = null;
        using var room = CameraRoom.Start(428, _ =>
        {
            var camera = new SceneObject("FarCamera", typeof(Camera), typeof(GameCamera2D));
            camera.Transform.Position = new Vector3(8f, 0f, 0f);
            far = camera.GetComponent<GameCamera2D>();
            // Not following the player keeps this camera distinct from the room's own, which makes
            // the identity checks below meaningful.
            far!.targetIsPlayer = false;
        });
        PlayerStart start = new SceneObject("Gate").AddComponent<PlayerStart>();
        start.Transform.Position = new Vector3(-4f, -3f, 0f);
        start.cameraOnStart = far;

        start.SetPlayerStart();

        Assert.Equal(-4f, room.Player.Transform.Position.X, 3);
        Assert.Same(far, room.Main.attachedCamera);
        Assert.Same(far, room.Main.lastNavCamera);
    }

    [Fact]
    public void AStartWithoutACameraWarnsAndFallsBackOnTheDefaultStartsCamera()
    {
        using var room = CameraRoom.Start(428);
        PlayerStart fallback = new SceneObject("Default").AddComponent<PlayerStart>();
        fallback.cameraOnStart = room.RoomCamera;
        // The fallback is found through the scene settings, so it must be registered there before
        // the other start is used.
        ZovuDededoz.sceneSettings!.defaultPlayerStart = fallback;
        PlayerStart start = new SceneObject("Side").AddComponent<PlayerStart>();

        start.SetPlayerStart();

        Assert.Contains(room.World.Host.Log, e => e.Message.Contains("PlayerStart 'Side' has no Camera On Start",
            StringComparison.Ordinal));
        Assert.Same(room.RoomCamera, room.Main.lastNavCamera);
    }

    [Fact]
    public void APlayerWithoutARigidbodyCannotJump()
    {
        using var room = CameraRoom.Start(428);

        // Without a Rigidbody there is nothing to push, so the call reports failure and isJumping
        // stays unset.
        Assert.False(room.Player.Jump());
        Assert.False(room.Player.isJumping);
    }
}
