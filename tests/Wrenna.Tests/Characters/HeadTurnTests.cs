/*
 * Checks how a character's head and its speech are placed. One test gives an NPC an Animator,
 * turns its head toward a lamp and reads back the weights and position that the animator was
 * handed. The other asks for the same speech point through two cameras and compares where it falls
 * across the screen.
 */
namespace Wrenna.Tests.Characters;

public sealed class HeadTurnTests
{
    [Fact]
    public void AHeadTurnedByInverseKinematicsLooksAtItsTargetWithTheCharactersWeights()
    {
        using var stage = Stage.Start();
        NPC npc = stage.AddCharacter<NPC>("Sexton", Vector3.Zero, n =>
        {
            n.ikHeadTurning = true;
            n.headIKTurnFactor = 0.8f;
            n.bodyIKTurnFactor = 0.2f;
            n.SceneObject.AddComponent<Animator>();
        });
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(3f, 1f, 2f);

        npc.SetHeadTurnTarget(lamp.Transform, Vector3.Zero, true, HeadFacing.Manual);
        stage.Seconds(0.5f);

        Animator animator = npc.GetComponent<Animator>()!;
        Assert.Equal((1f, 0.2f, 0.8f), (animator.LookAtWeight.Weight, animator.LookAtWeight.Body,
            animator.LookAtWeight.Head));
        // The animator must hold the point that the character calculates, to within 0.001; the
        // next check rules out both being zero.
        Assert.True((npc.CalculateIKHeadTurnPosition() - animator.LookAtPosition).Magnitude < 0.001f);
        Assert.NotEqual(Vector3.Zero, animator.LookAtPosition);
    }
}

public sealed class SpeechPlacementTests
{
    [Fact]
    public void ASpeechPointIsPlacedThroughTheScrollingCameraUnlessTheCharacterAsksForTheMainOne()
    {
        using var stage = Stage.Start();
        var main = new SceneObject("CamMain", typeof(Camera)) { Tag = Tags.mainCamera };
        main.GetComponent<Camera>()!.Orthographic = true;
        var scroll = new SceneObject("CamScroll", typeof(Camera));
        scroll.GetComponent<Camera>()!.Orthographic = true;
        scroll.Transform.Position = new Vector3(10f, 0f, 0f);
        NPC npc = stage.AddCharacter<NPC>("Sexton", new Vector3(10f, 0f, 0f));

        // The character stands at x = 10, just where the scrolling camera is, so its speech falls
        // halfway across. Seen from the main camera, ten units to the left, it falls near or past
        // the right edge.
        Assert.Equal(0.5f, npc.GetSpeechScreenPosition(true).X, 2);
        npc.renderBGSpeechOnMainCam = true;
        Assert.True(npc.GetSpeechScreenPosition(true).X > 0.9f);
    }
}
