using Wrenna.Tests.Actions;

namespace Wrenna.Tests.Characters;

/// <summary>Characters animated by their own clips on the clip player, and by animator parameters.</summary>
public sealed class ClipAndParameterEngineTests
{
    private static AnimationClip Clip(string name, float length) => new() { Name = name, length = length };

    [Fact]
    public void AClipCharacterIdlesWalksAndWavesOnItsUpperBodyWhileAWaitingActionHoldsItsList()
    {
        using Stage stage = Stage.Start(withMesh: false);
        var wave = Clip("wave", 1f);
        NPC npc = stage.AddCharacter<NPC>("Verger", Vector3.Zero, n =>
        {
            n.animationEngine = AnimationEngine.Legacy;
            n.SceneObject.AddComponent<Animation>().playAutomatically = false;
            n.idleAnim = Clip("idle", 1f);
            n.walkAnim = Clip("walk", 0.5f);
            var chest = new SceneObject("Chest");
            chest.Transform.SetParent(n.Transform, false);
            n.upperBodyBone = chest.Transform;
        });
        Animation clips = npc.GetComponent<Animation>()!;
        stage.Host.RunFrames(2);
        Assert.IsType<AnimEngine_Legacy>(npc.GetAnimEngine());
        Assert.True(clips.IsPlaying("idle"));

        npc.MoveToPoint(new Vector3(3f, 0f, 0f));
        stage.Seconds(0.5f);
        Assert.True(clips.IsPlaying("walk"));
        Assert.False(clips.IsPlaying("idle")); // faded out over the cross-fade time
        Assert.True(clips["walk"]!.Time > 0.2f); // not restarted by the per-frame play
        stage.WalkUntilIdle(npc);
        stage.Seconds(0.3f);
        Assert.True(clips.IsPlaying("idle"));
        Assert.False(clips.IsPlaying("walk"));

        var log = new List<string>();
        var cutscene = new SceneObject("Greeting").AddComponent<Cutscene>();
        cutscene.actions.Add(new ActionCharAnim
        {
            animChar = npc,
            method = AnimMethodChar.PlayCustom,
            clip = wave,
            layer = AnimLayer.UpperBody,
            playMode = AnimPlayMode.PlayOnce,
            willWait = true,
        });
        cutscene.actions.Add(new Probe(log, "after", 0f));
        cutscene.Interact();
        stage.Seconds(0.5f);

        AnimationState waving = clips["wave"]!;
        Assert.True(waving.Enabled);
        Assert.Equal((int)AnimLayer.UpperBody, waving.Layer);
        Assert.Equal([npc.upperBodyBone!], waving.MixingTransforms);
        Assert.True(clips.IsPlaying("idle")); // the base layer idles on beneath
        Assert.Equal(CharState.Idle, npc.charState);
        Assert.Empty(log);

        stage.Seconds(0.7f);
        Assert.Equal(["after"], log);
        Assert.False(clips.IsPlaying("wave"));
    }

    [Theory]
    [InlineData(AnimationEngine.Legacy)]
    [InlineData(AnimationEngine.Kinetra)]
    public void ARenderActionLocksTheScaleOfACharacterWithoutASpriteChild(AnimationEngine engine)
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = stage.AddCharacter<NPC>("Verger", Vector3.Zero, n => n.animationEngine = engine);
        stage.Host.RunFrames(2);

        var shrink = new ActionCharRender { _char = npc, renderLock_scale = RenderLock.Set, scale = 50 };
        shrink.AssignValues(null);
        shrink.Run();
        stage.Host.RunFrames(2);

        Assert.True(npc.lockScale);
        Assert.Equal(0.5f, npc.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void AClipCharactersLineMovesItsMouthOnTheMouthLayerAndClosesItWhenTheLineEnds()
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = stage.AddCharacter<NPC>("Verger", Vector3.Zero, n =>
        {
            n.animationEngine = AnimationEngine.Legacy;
            n.SceneObject.AddComponent<Animation>().playAutomatically = false;
        });
        Animation clips = npc.GetComponent<Animation>()!;
        stage.Host.RunFrames(2);

        npc.GetAnimEngine()!.ActionSpeechRun(new ActionSpeech { speaker = npc, mouthClip = Clip("mumble", 2f) });
        stage.Seconds(0.5f);
        AnimationState mouth = clips["mumble"]!;
        Assert.Equal((int)AnimLayer.Mouth, mouth.Layer);
        Assert.True(mouth.Enabled);

        npc.StopSpeaking();
        Assert.Equal((1f, 0f), (mouth.NormalizedTime, mouth.Weight));
    }

    [Fact]
    public void AParameterCharacterSetsSpeedTalkAndHeadAndItsRunSpeedComesFromTheParameterValue()
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = stage.AddCharacter<NPC>("Sexton", Vector3.Zero, n =>
        {
            n.animationEngine = AnimationEngine.Kinetra;
            n.headYawParameter = "HeadYaw";
            n.turnParameter = "Turn";
            Animator animator = n.SceneObject.AddComponent<Animator>();
            animator.Controller = new AnimatorController
            {
                Name = "Body",
                parameters =
                [
                    new() { name = "Speed" }, new() { name = "Turn" }, new() { name = "HeadYaw" },
                    new() { name = "IsTalking", type = AnimatorControllerParameterType.Bool },
                ],
                layers = [new AnimatorControllerLayer { name = "Base Layer", states = [new() { name = "idle" }] }],
            };
        });
        Animator body = npc.GetComponent<Animator>()!;
        stage.Host.RunFrames(2);
        Assert.Equal(TurningStyle.RootMotion, npc.GetAnimEngine()!.turningStyle);

        npc.MoveToPoint(new Vector3(4f, 0f, 0f));
        stage.Seconds(0.5f);
        Assert.True(body.GetFloat("Speed") > 0.5f);
        stage.WalkUntilIdle(npc);
        stage.Host.RunFrames(2);
        Assert.Equal(0f, body.GetFloat("Speed"), 2);

        npc.isTalking = true;
        npc.GetAnimEngine()!.TurnHead(new Vector2(0.5f, 0f));
        stage.Host.RunFrames(1);
        Assert.True(body.GetBool("IsTalking"));
        Assert.Equal(0.5f, body.GetFloat("HeadYaw"), 3);

        var setRun = new ActionCharAnim
        {
            animChar = npc,
            methodKinetra = AnimMethodCharKinetra.SetStandard,
            kinetraCharParameter = KinetraCharParameter.MoveSpeedFloat,
            standard = AnimStandard.Run,
            changeSpeed = true,
            newSpeed = 3f,
            parameterValue = 9f,
            parameterName = "Pace",
        };
        setRun.AssignValues(null);
        Assert.Equal(0f, setRun.Run());
        Assert.Equal(9f, npc.runSpeedScale);
        Assert.Equal("Pace", npc.moveSpeedParameter);
    }

    [Fact]
    public void AToolkitCharacterReportsTheMissingToolkitAndItsAnimationsNeverWait()
    {
        using Stage stage = Stage.Start(withMesh: false);
        NPC npc = stage.AddCharacter<NPC>("Mime", Vector3.Zero, n => n.animationEngine = AnimationEngine.Sprites2DToolkit);
        stage.Host.RunFrames(2);
        Assert.Contains(stage.Host.Log, e => e.Message.StartsWith(
            "The 'tk2DIsPresent' preprocessor is not defined - check your Build Settings.", StringComparison.Ordinal));

        var bow = new ActionCharAnim { animChar = npc, clip2D = "bow", willWait = true };
        bow.AssignValues(null);
        Assert.Equal(-1f, bow.Run());
        Assert.Equal(CharState.Custom, npc.charState);
        Assert.Equal(0f, bow.Run()); // nothing plays, so there is nothing to wait for
        Assert.Equal(CharState.Idle, npc.charState);
    }
}
