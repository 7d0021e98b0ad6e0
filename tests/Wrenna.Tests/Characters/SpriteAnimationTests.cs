/*
 * Checks which sprite frame a character shows while it stands, walks, stops and talks. A helper
 * builds a character whose child has a renderer and an animator with an idle, a walk and a talk
 * state for each of four directions. Every frame's sprite is named after its clip and its index,
 * so the tests can read direction, clip and frame from the renderer. Character calls set the
 * state, and the frames run afterwards carry it to the animator and the renderer.
 */
namespace Wrenna.Tests.Characters;

public sealed class SpriteAnimationTests
{
    [Fact]
    public void AWalkShowsTheFramesOfItsDirectionMirroredWhenAskedAndFreezesBeforeIdle()
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = SpriteCharacter(stage, QM_2DFrameFlipping.LeftMirrorsRight);
        SpriteRenderer renderer = npc.spriteChild!.GetComponent<SpriteRenderer>()!;
        Animator animator = npc.spriteChild.GetComponent<Animator>()!;
        stage.Host.RunFrames(2);
        Assert.StartsWith("idle_D", Shown(renderer));

        npc.MoveToPoint(new Vector3(4f, 0f, 0f));
        stage.Seconds(0.5f);
        Assert.StartsWith("Walk_R", Shown(renderer));
        string first = Shown(renderer);
        // At 10 frames a second, 0.15 seconds is one and a half clip frames, so the picture must
        // have moved on.
        stage.Seconds(0.15f);
        Assert.NotEqual(first, Shown(renderer)); // the per-frame play does not restart the clip
        Assert.True(npc.spriteChild.LocalScale.X > 0f);

        // On stopping, the walk holds its frame for a moment, then idle plays.
        stage.Host.RunUntil(() => animator.Speed == 0f, 300);
        string frozen = Shown(renderer);
        Assert.StartsWith("Walk_R", frozen);
        stage.Host.RunFrames(1);
        Assert.Equal(frozen, Shown(renderer));
        int frames = stage.Host.RunUntil(() => Shown(renderer).StartsWith("idle_R", StringComparison.Ordinal), 30);
        // The hold is short: idle has to appear within a few frames, and the speed must be back at
        // 1 or idle would stand still.
        Assert.InRange(frames, 0, 8);
        Assert.Equal(1f, animator.Speed);
        Assert.InRange(npc.Transform.Position.X, 3.7f, 4.3f);

        // Walking left shows the right-hand frames mirrored.
        npc.MoveToPoint(new Vector3(-4f, 0f, 0f));
        stage.Seconds(0.6f);
        // A walk_L state exists, so seeing Walk_R here proves that mirroring replaces the left
        // frames; the negative X scale does the flip.
        Assert.StartsWith("Walk_R", Shown(renderer));
        Assert.True(npc.flipFrames);
        Assert.True(npc.spriteChild.LocalScale.X < 0f);
    }

    [Fact]
    public void TalkingPlaysTheTalkStateScrubbedByTheLipSyncFrame()
    {
        using Stage stage = Stage.Start(withMesh: false);
        SpeechManager speech = stage.World.References.speechManager!;
        // Five phonemes have indices 0 to 4, so index 2 is 2 / 4 = 0.5 of the way, and 0.5 of four
        // clip frames is index 2.
        speech.phonemes = ["A", "B", "C", "D", "E"];
        speech.lipSyncOutput = LipSyncOutput.PortraitAndGameObject;
        NPC npc = SpriteCharacter(stage, QM_2DFrameFlipping.None);
        SpriteRenderer renderer = npc.spriteChild!.GetComponent<SpriteRenderer>()!;
        stage.Host.RunFrames(2);

        npc.isTalking = true;
        // The single shape lasts far longer than the two frames run below, so the lip-sync frame
        // cannot change before the check.
        npc.StartLipSync([new LipSyncShape(2, 1000f, 1f, 1f)]);
        stage.Host.RunFrames(2);

        // Frame 2 of 5 phonemes is half way: frame 2 of the four-frame talk clip.
        Assert.Equal("talk_D2", Shown(renderer));
    }

    /// <summary>
    /// Gives an empty string while no sprite is set, so that a wait on the name goes on instead of
    /// throwing.
    /// </summary>
    private static string Shown(SpriteRenderer renderer) => renderer.Sprite?.Name ?? "";

    private static NPC SpriteCharacter(Stage stage, QM_2DFrameFlipping flipping)
    {
        var child = new SceneObject("Sprite");
        child.AddComponent<SpriteRenderer>();
        Animator animator = child.AddComponent<Animator>();
        var states = new List<AnimatorState>();
        foreach (string direction in new[] { "D", "L", "R", "U" })
        {
            states.Add(State("idle_" + direction, "idle_" + direction));
            // The clip's capital W differs from the state name, so a match on Walk_ shows that the
            // name came from the clip's frames.
            states.Add(State("walk_" + direction, "Walk_" + direction));
            states.Add(State("talk_" + direction, "talk_" + direction));
        }

        animator.Controller = new AnimatorController
        {
            Name = "Figure",
            layers = [new AnimatorControllerLayer { name = "Base Layer", states = states, defaultState = "idle_D" }],
        };

        return stage.AddCharacter<NPC>("Guard", Vector3.Zero, n =>
        {
            child.Transform.SetParent(n.Transform, false);
            n.spriteChild = child.Transform;
            n.frameFlipping = flipping;
            n.turnSpeed = -1f;
        });
    }

    /// <summary>
    /// Makes a looping state of four one-pixel sprites, named for example Walk_R0 to Walk_R3. At 10
    /// frames a second one loop takes 0.4 seconds.
    /// </summary>
    private static AnimatorState State(string name, string clipName)
    {
        var texture = new Texture2D(4, 1) { Name = clipName };
        var clip = new AnimationClip { Name = clipName, frameRate = 10f, wrapMode = WrapMode.Loop };
        for (int i = 0; i < 4; i++)
        {
            Sprite sprite = Sprite.Create(texture, new Rect(i, 0, 1, 1), new Vector2(0.5f, 0.5f), 20f);
            sprite.Name = clipName + i;
            clip.frames.Add(sprite);
        }

        return new AnimatorState { name = name, clip = clip };
    }
}
