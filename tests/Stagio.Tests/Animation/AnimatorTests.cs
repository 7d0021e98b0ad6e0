/*
 * Pins down how an Animator plays clips: frame advance, seeking, clip events, transitions,
 * cross-fades, unknown names, name hashes and controller swaps. A typical test builds a controller
 * in code with AnimationFixture, steps the TestHost clock by a fixed FrameSeconds and reads the
 * result back from the renderer's sprite, the transform, the event log or the state info. Fixture
 * clips run at 10 frames a second, so a 0.1 s step moves one sprite frame at speed 1. Where exact
 * positions are compared, one frame is run first, because it adds no clip time.
 */
using static Stagio.Tests.Animation.AnimationFixture;

namespace Stagio.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own host from
    /// this initializer, and Dispose ends it afterwards.
    /// </summary>
    private readonly TestHost host = TestHost.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PlayingTheCurrentStateEveryFrameStillAdvancesPastTheEnd()
    {
        AnimationClip walk = Clip("walk", 4);
        Animator animator = Animated(Controller(State(Clip("idle", 2)), State(walk)));
        animator.Play("walk");
        host.RunFrames(1); // the first frame's game time is 0

        // 0.4 s of clip in 0.1 s frames, asked again every frame as the characters do.
        host.FrameSeconds = 0.1;
        var shown = new List<string?>();
        for (int i = 0; i < 6; i++)
        {
            // Play on the state that is already current must not restart it, or the same early
            // frame would show each time.
            animator.Play("walk");
            host.RunFrames(1);
            shown.Add(Shown(animator));
        }

        // Four frames last 0.4 s, so the fourth step wraps to walk0, while the normalized time
        // goes on counting loops: 0.6 s / 0.4 s = 1.5.
        Assert.Equal(["walk1", "walk2", "walk3", "walk0", "walk1", "walk2"], shown);
        AnimatorStateInfo info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("walk") && info.IsName("Base Layer.walk"));
        Assert.Equal(1.5f, info.NormalizedTime, 3);
    }

    [Fact]
    public void ASeekShowsItsFrameAtOnceAlsoAtSpeedZeroAndTimeScaleZero()
    {
        Animator animator = Animated(Controller(State(Clip("talk", 10, WrapMode.Once))));
        animator.Speed = 0;
        Time.TimeScale = 0;

        // 0.55 of ten frames is 5.5, so frame 5 shows before the host has run at all: a Play with
        // a time poses the renderer itself. With speed and time scale at zero, the three frames
        // that follow must leave both sprite and time alone.
        animator.Play("talk", 0, 0.55f);
        Assert.Equal("talk5", Shown(animator));
        host.RunFrames(3);
        Assert.Equal(("talk5", 0.55f), (Shown(animator), animator.GetCurrentAnimatorStateInfo(0).NormalizedTime));

        // Without a time it plays from the start, since it was seeked rather than playing on.
        animator.Play("talk", 0, 0.25f);
        animator.Play("talk");
        // 0.25 of ten frames is 2.5, hence talk2; the untimed Play has not changed the sprite by
        // the time of this check.
        Assert.Equal("talk2", Shown(animator));
    }

    [Fact]
    public void EventsFireOnceEachAsPlaybackPassesThemWithTheirParameter()
    {
        AnimationClip clip = Clip("step", 10, WrapMode.Once);
        var beep = new AudioClip { Name = "beep" };
        // The events are added out of time order, yet the log is expected in time order, so firing
        // must not depend on the order of the AddEvent calls.
        clip.AddEvent(new AnimationEvent { time = 0.5f, functionName = "Say", stringParameter = "hi" });
        clip.AddEvent(new AnimationEvent { time = 0f, functionName = "Step" });
        clip.AddEvent(new AnimationEvent { time = 0.2f, functionName = "Flip", intParameter = 2 });
        clip.AddEvent(new AnimationEvent { time = 0.3f, functionName = "Sound", objectReferenceParameter = beep });
        // EventLog has no such method; the event must drop out without disturbing Sound at the
        // same time or Say after it.
        clip.AddEvent(new AnimationEvent { time = 0.3f, functionName = "NoOneHasThis" });
        Animator animator = Animated(Controller(State(clip)));
        EventLog log = animator.SceneObject.AddComponent<EventLog>();

        host.FrameSeconds = 0.1;
        // Fifteen 0.1 s steps run past the end of the 1 s clip, and Play is still repeated there:
        // a finished Once clip must not start over, or Step would be logged twice.
        for (int i = 0; i < 15; i++)
        {
            animator.Play("step");
            host.RunFrames(1);
        }

        Assert.Equal(["Step", "Flip 2", "Sound beep", "Say hi"], log.Calls);
    }

    [Fact]
    public void ALoopingClipFiresItsEventOnceInEveryLoop()
    {
        AnimationClip clip = Clip("walk", 4);
        clip.AddEvent(new AnimationEvent { time = 0.1f, functionName = "Step" });
        Animator animator = Animated(Controller(State(clip)));
        EventLog log = animator.SceneObject.AddComponent<EventLog>();

        host.FrameSeconds = 0.05;
        // The run ends between the third firing at 0.9 s and a fourth at 1.3 s, so the count is
        // the same whether or not the first frame advances the clip.
        host.RunFrames(24);

        // 1.2 s: the event at 0.1, 0.5 and 0.9.
        Assert.Equal(3, log.Calls.Count);
    }

    [Fact]
    public void TransitionsFollowParametersExitTimesAndTriggers()
    {
        var idle = State(Clip("idle", 2));
        var walk = State(Clip("walk", 4));
        var wave = State(Clip("wave", 5, WrapMode.Once));
        idle.transitions.Add(new AnimatorStateTransition
        {
            destination = "walk",
            conditions = [new AnimatorCondition { parameter = "Speed", mode = AnimatorConditionMode.Greater, threshold = 0.1f }],
        });
        idle.transitions.Add(new AnimatorStateTransition
        {
            destination = "wave",
            conditions = [new AnimatorCondition { parameter = "Wave", mode = AnimatorConditionMode.If }],
        });
        wave.transitions.Add(new AnimatorStateTransition { destination = "idle", hasExitTime = true, exitTime = 1f });
        AnimatorController controller = Controller(idle, walk, wave);
        controller.parameters =
        [
            new AnimatorControllerParameter { name = "Speed" },
            new AnimatorControllerParameter { name = "Wave", type = AnimatorControllerParameterType.Trigger },
        ];
        Animator animator = Animated(controller);
        host.FrameSeconds = 0.1;

        // Speed is given no default and Wave is not raised, so neither transition out of idle may
        // fire.
        host.RunFrames(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        animator.SetTrigger("Wave");
        host.RunFrames(1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("wave"));
        // Taking the transition consumes the trigger; if it stayed set, the later return to idle
        // would lead straight back into the wave.
        Assert.False(animator.GetBool("Wave"));

        // The wave lasts 0.5 s, then its exit time takes it back to idle, and the speed onwards to walking.
        host.RunFrames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        animator.SetFloat("Speed", 1);
        host.RunFrames(1);
        // Speed 1 exceeds the threshold of 0.1. The parameter was set by name and is read here by
        // its hash, so both must reach the same value.
        Assert.Equal((true, 1f), (animator.GetCurrentAnimatorStateInfo(0).IsName("walk"), animator.GetFloat(0 + Animator.StringToHash("Speed"))));
    }

    [Fact]
    public void ACrossFadeBlendsLayersAndCurvesOverItsTime()
    {
        // Both curves are constant, so the position depends on the blend weights alone and not on
        // how far either clip has played.
        AnimationClip left = new() { Name = "left", wrapMode = WrapMode.Loop, length = 1 };
        left.curves.Add(new AnimationCurveBinding { property = "LocalPosition.x", curve = new AnimationCurve(new Keyframe(0, -2), new Keyframe(1, -2)) });
        AnimationClip right = new() { Name = "right", wrapMode = WrapMode.Loop, length = 1 };
        right.curves.Add(new AnimationCurveBinding { property = "LocalPosition.x", curve = new AnimationCurve(new Keyframe(0, 2), new Keyframe(1, 2)) });
        Animator animator = Animated(Controller(State(left), State(right)));
        host.FrameSeconds = 0.1;
        host.RunFrames(1);
        Assert.Equal(-2f, animator.Transform.LocalPosition.X, 3);

        animator.CrossFade("right", 0.4f, 0);
        host.RunFrames(1);
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("right"));
        // One 0.1 s frame is a quarter of the 0.4 fade: 0.75 * -2 + 0.25 * 2 = -1. Three more
        // frames complete it.
        Assert.Equal(-1f, animator.Transform.LocalPosition.X, 3);

        host.RunFrames(3);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(2f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void UnknownStatesAndParametersAreHarmless()
    {
        Animator animator = Animated(Controller(State(Clip("idle", 2))));

        animator.Play("nowhere");
        animator.CrossFade("nowhere", 0.2f, 3);
        animator.SetFloat("Missing", 2);
        animator.SetTrigger("Missing");
        host.RunFrames(2);

        Assert.Equal(0f, animator.GetFloat("Missing"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        Assert.Empty(host.Errors);
        // Five calls in this test use an unknown name, counting the GetFloat above, but just two
        // log entries may match, so repeated use of a name must not add a line each time.
        Assert.Equal(2, host.Log.Count(e => e.Severity == LogSeverity.Warning && e.Message.Contains("nowhere") || e.Message.Contains("'Missing'")));
    }

    [Fact]
    public void StateHashesAreTheSameInEveryRun()
    {
        // Computed once and written down: saves made by another process hold these numbers.
        Assert.Equal(-1768207013, Animator.StringToHash("walk_D"));
        // A state answers to two hashes, one of its bare name and one with the layer name in
        // front. string.GetHashCode could not meet these constants, since .NET seeds it per
        // process.
        Assert.Equal(-544695953, Animator.StringToHash("Base Layer.walk_D"));
        Animator animator = Animated(Controller(State(Clip("walk_D", 2))));
        Assert.Equal(-1768207013, animator.GetCurrentAnimatorStateInfo(0).ShortNameHash);
    }

    [Fact]
    public void SwappingTheControllerStartsItsDefaultStateAndParameters()
    {
        Animator animator = Animated(Controller(State(Clip("idle", 2))));
        AnimatorController other = Controller(State(Clip("sit", 3)), State(Clip("stand", 3)));
        // Without a default state the layer would start in its first one, here sit, as the other
        // tests rely on with idle.
        other.layers[0].defaultState = "stand";
        other.layers.Add(new AnimatorControllerLayer { name = "Head", defaultWeight = 0.5f, states = [State(Clip("nod", 2))] });
        other.parameters = [new AnimatorControllerParameter { name = "Talk", type = AnimatorControllerParameterType.Bool, defaultBool = true }];

        // No frame runs after this, so the setter itself must enter the default state and take
        // over the layer weights and parameter defaults.
        animator.Controller = other;

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("stand"));
        Assert.Equal((2, 0.5f), (animator.LayerCount, animator.GetLayerWeight(1)));
        Assert.True(animator.GetBool("Talk"));
        Assert.Equal("Talk", animator.GetParameter(0).name);
    }
}
