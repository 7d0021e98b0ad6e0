/*
 * Checks that a camera track in a sequence takes the view from the game camera for the length of
 * its clip, then gives it back. A shot names its camera by scene object name, and timelineOverride
 * on the main camera tells who is in control.
 */
namespace Wrenna.Tests.World;

public sealed class CameraTrackTests
{
    [Fact]
    public void ACameraClipTakesOverTheViewWhileItPlaysAndTheGameCameraReturnsAfter()
    {
        using var room = CameraRoom.Start(856, _ =>
        {
            var far = new SceneObject("FarCamera", typeof(Camera), typeof(GameCamera2D));
            far.Transform.Position = new Vector3(8f, 0f, 0f);
            far.GetComponent<GameCamera2D>()!.targetIsPlayer = false;
        });
        // Puts the view at -10, far from the shot's 8, so each owner of the view can be told by
        // position.
        room.PlayerTo(-10f);
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        director.SequenceAsset = new Sequence
        {
            tracks =
            {
                new MainCameraTrack
                {
                    clips = [new SequenceClip { start = 0, duration = 1, asset = new MainCameraShot { gameCamera = "FarCamera" } }],
                },
            },
            duration = 1.5,
        };

        director.Play();
        // 30 frames reach 0.5 s, the middle of the clip; the next 90 reach 2 s, past both the clip
        // and the 1.5 s sequence.
        room.World.Host.RunFrames(30);
        Assert.True(room.Main.timelineOverride);
        Assert.Equal(8f, room.ViewX, 2);

        room.World.Host.RunFrames(90);
        Assert.False(room.Main.timelineOverride);
        Assert.Equal(-10f, room.ViewX, 2);
    }

    [Fact]
    public void AClipWhoseCameraIsNotInTheSceneNeverTakesOver()
    {
        using var room = CameraRoom.Start(428);
        SequenceDirector director = new SceneObject("Director").AddComponent<SequenceDirector>();
        director.SequenceAsset = new Sequence
        {
            tracks =
            {
                new MainCameraTrack
                {
                    clips = [new SequenceClip { start = 0, duration = 1, asset = new MainCameraShot { gameCamera = "Nowhere" } }],
                },
            },
        };

        director.Play();
        // 10 frames are still inside the 1 s clip, so the override is off because no camera was
        // found, not because the clip is over.
        room.World.Host.RunFrames(10);

        Assert.False(room.Main.timelineOverride);
    }
}
