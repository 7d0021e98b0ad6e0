/*
 * Fixes the order in which a component's hooks run, from creation through frames to destruction,
 * and what activity, priority and exceptions do to it. Most tests attach a Recorder, which writes
 * lines such as "A:Created" to the static Journal, and then compare the whole list or a filtered
 * part. The constructor empties the Journal before each test, and some tests clear it again after
 * their set-up so that only the step under test is compared. The small components at the end
 * misbehave in one particular way each.
 */
namespace Stagio.Tests.Objects;

public sealed class LifeCycleTests
{
    public LifeCycleTests() => Journal.Clear();

    [Fact]
    public void AnObjectIsCreatedAndEnabledInTheCallThatAddsItAndStartsBeforeItsFirstFrame()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("A");
        obj.AddComponent<Recorder>().Frames = true;

        Assert.Equal(["A:Created", "A:Enabled"], Journal.Lines);

        host.RunFrames(1);

        Assert.Equal(["A:Created", "A:Enabled", "A:Started", "A:EachFrame", "A:LateFrame", "A:DrawPass"],
            Journal.Lines);
    }

    [Fact]
    public void DisablingPrecedesDestructionAndADestroyedObjectReadsAsAbsentAtOnce()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("A", typeof(Recorder));
        var recorder = obj.GetComponent<Recorder>()!;
        // The label replaces the object's name in the recorded lines, and it is read again below,
        // after the destruction.
        recorder.Label = "kept";
        host.RunFrames(1);
        Journal.Clear();

        StagioObject.DestroyImmediate(obj);

        Assert.Equal(["kept:Disabled", "kept:Destroyed"], Journal.Lines);
        // The variables still hold references: the engine's own equality and conversion to bool
        // make a destroyed object read as absent. The C# object itself remains, which is why Label
        // can still be read at the end.
        Assert.True(obj == null);
        Assert.True(recorder == null);
        Assert.False(obj);
        Assert.Null(SceneObject.Find("A"));
        Assert.Equal("kept", recorder!.Label);
    }

    [Fact]
    public void ADeferredDestructionIsStillFoundAndDoomedUntilTheFrameEnds()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("A", typeof(Recorder));
        host.RunFrames(1);
        Journal.Clear();

        StagioObject.Destroy(obj);

        // Until the frame ends only the mark has changed: the object is still found by name and no
        // hook has run.
        Assert.True(obj.IsDoomed);
        Assert.Same(obj, SceneObject.Find("A"));
        Assert.Empty(Journal.Lines);
        host.RunFrames(1);
        Assert.Null(SceneObject.Find("A"));
        Assert.Equal(["A:Disabled", "A:Destroyed"], Journal.Lines);
    }

    [Fact]
    public void ADelayedDestructionWaitsForGameTime()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("A");
        host.RunFrames(1);

        StagioObject.Destroy(obj, 0.5f);
        // Holds for frames between about 0.0143 and 0.025 seconds. At 1/60 second, for example, 20
        // frames make 0.33 seconds, short of the 0.5 asked for, and 35 make 0.58, past it.
        host.RunFrames(20);
        Assert.True(obj);
        host.RunFrames(15);
        Assert.False(obj);
    }

    [Fact]
    public void AnObjectThatWasNeverActiveWasNotCreatedButItsComponentsCanBeFoundAndRead()
    {
        using var host = TestHost.Start();
        var obj = new SceneObject("A");
        obj.SetActive(false);
        // Adding to an inactive object runs no hook; creation and enabling both wait for the
        // activation below.
        var recorder = obj.AddComponent<Recorder>();
        recorder.Label = "r";

        Assert.Empty(Journal.Lines);
        Assert.Same(recorder, obj.GetComponent<Recorder>());
        Assert.Same(recorder, SceneObject.FindObjectOfType<Recorder>(includeInactive: true));
        Assert.Null(SceneObject.FindObjectOfType<Recorder>());

        obj.SetActive(true);
        Assert.Equal(["r:Created", "r:Enabled"], Journal.Lines);
    }

    [Fact]
    public void ActivityFollowsTheHierarchyAndSettingAFlagToItsValueRaisesNothing()
    {
        using var host = TestHost.Start();
        var parent = new SceneObject("P");
        var child = new SceneObject("C", typeof(Recorder));
        child.Transform.SetParent(parent.Transform);
        Journal.Clear();

        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal(["C:Disabled"], Journal.Lines);

        // Neither call changes a value. The recorder's own flag stayed true while its parent was
        // off, so setting it to true raises nothing, and the object is still inactive through the
        // parent.
        parent.SetActive(false);
        child.GetComponent<Recorder>()!.Enabled = true;
        Assert.Equal(["C:Disabled"], Journal.Lines);

        parent.SetActive(true);
        Assert.Equal(["C:Disabled", "C:Enabled"], Journal.Lines);
    }

    [Fact]
    public void AComponentMayDisableItselfOrItsObjectWhileBeingCreated()
    {
        using var host = TestHost.Start();
        var a = new SceneObject("A");
        // It turns itself off in WhenCreated, so its WhenEnabled must be skipped.
        a.AddComponent<SelfDisabler>();
        a.AddComponent<Recorder>();
        host.RunFrames(2);

        Assert.False(a.GetComponent<SelfDisabler>()!.Enabled);
        Assert.DoesNotContain("SelfDisabler:Enabled", Journal.Lines);

        var b = new SceneObject("B");
        // Its WhenCreated switches off the whole object, so the Recorder added next lands on an
        // inactive object and isn't created.
        b.AddComponent<ObjectDisabler>();
        b.AddComponent<Recorder>();
        Assert.False(b.ActiveSelf);
        Assert.DoesNotContain("B:Created", Journal.Lines);
    }

    [Fact]
    public void WithinAPhaseTypesRunByPriorityThenByCreation()
    {
        using var host = TestHost.Start();
        new SceneObject("first").AddComponent<Recorder>().Frames = true;
        new SceneObject("second").AddComponent<Recorder>().Frames = true;
        // Created last, yet expected first: its type has the priority -10, while the two plain
        // recorders share the default and keep their creation order.
        new SceneObject("early").AddComponent<EarlyRecorder>().Frames = true;
        Journal.Clear();

        host.RunFrames(1);

        // The first three lines are all starts, so every component starts before any of them has
        // its first EachFrame.
        Assert.Equal(["early:Started", "first:Started", "second:Started"], Journal.Lines.Take(3));
        Assert.Equal(["early:EachFrame", "first:EachFrame", "second:EachFrame"],
            Journal.Lines.Where(l => l.EndsWith(":EachFrame", StringComparison.Ordinal)));
    }

    [Fact]
    public void ComponentsAddedDuringAFrameStartInTheNextAndDestroyingDuringAWalkIsSafe()
    {
        using var host = TestHost.Start();
        var spawner = new SceneObject("S").AddComponent<Spawner>();
        // This frame uses up the spawner's idle first call and the victim's start, and the
        // clearing below drops their lines.
        host.RunFrames(1);
        Journal.Clear();

        host.RunFrames(2);

        // In the first of the two frames the spawner destroys the victim and adds the new object;
        // in the second the new one starts before the walk and runs after the spawner. No
        // "victim:EachFrame" appears, since the walk skipped it.
        Assert.Equal(["S:EachFrame", "spawned:Started", "S:EachFrame", "spawned:EachFrame"],
            Journal.Lines.Where(l => l.EndsWith(":EachFrame", StringComparison.Ordinal) ||
                l.EndsWith(":Started", StringComparison.Ordinal)));
        Assert.True(spawner.Victim == null);
    }

    [Fact]
    public void AnExceptionInAHookIsLoggedAndEndsThatCallAlone()
    {
        using var host = TestHost.Start();
        host.ExpectError("thrown on purpose");
        // Created before the good one and of the same priority, so its exception comes first in
        // the walk and the good one's line shows that the walk went on.
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Recorder>().Frames = true;

        host.RunFrames(1);

        Assert.Contains("good:EachFrame", Journal.Lines);
    }

    private sealed class SelfDisabler : Component
    {
        protected internal override void WhenCreated() => Enabled = false;

        protected internal override void WhenEnabled() => Journal.Write("SelfDisabler:Enabled");
    }

    private sealed class ObjectDisabler : Component
    {
        protected internal override void WhenCreated() => SceneObject.SetActive(false);
    }

    private sealed class Thrower : Component
    {
        protected internal override void EachFrame() => throw new InvalidOperationException("thrown on purpose");
    }

    private sealed class Spawner : Component
    {
        public SceneObject? Victim;

        private int frames;

        protected internal override void WhenCreated()
        {
            // Made within the spawner's own creation, so it follows the spawner in creation order
            // and is still ahead in the walk when it is destroyed.
            Victim = new SceneObject("victim");
            Victim.AddComponent<Recorder>().Frames = true;
        }

        protected internal override void EachFrame()
        {
            // Compares the count before the increment: the first call returns with frames at 1,
            // and the second goes on with it at 2, which is when the swap below happens.
            if (frames++ == 0)
            {
                return;
            }

            Journal.Write("S:EachFrame");
            if (frames == 2)
            {
                // The victim comes later in this walk; the walk must skip it, and run the new one next frame.
                StagioObject.DestroyImmediate(Victim);
                new SceneObject("spawned").AddComponent<Recorder>().Frames = true;
            }
        }
    }
}
