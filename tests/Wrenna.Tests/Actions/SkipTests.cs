namespace Wrenna.Tests.Actions;

public sealed class SkipTests
{
    [Fact]
    public void TheSkipInputReplaysTheCutsceneToItsEndWithinTheFrame()
    {
        using var world = ListWorld.Start(variables: ListWorld.OneCounter());
        Probe yes = world.Step("yes");
        yes.endAction = ResultAction.Stop;
        Probe no = world.Step("no", 5f);
        var check = new Condition { resultActionTrue = ResultAction.Continue, resultActionFail = ResultAction.Skip };
        check.skipActionFailActual = no;
        Cutscene list = world.List<Cutscene>("Scene", new Increase(0), check, yes, no, world.Step("end"));
        var effect = new SceneObject("Thud", typeof(AudioSource)).AddComponent<Sound>();
        var music = new SceneObject("Tune", typeof(AudioSource)).AddComponent<Sound>();
        effect.Play(Speech.SpeechWorld.Tone("thud", 5), false);
        music.Play(Speech.SpeechWorld.Tone("tune", 5), true);

        list.Interact();
        world.Frames(2);
        Assert.Equal(1, GlobalVariables.GetIntegerValue(0));
        check.holds = true;

        world.Manager.EndCutscene();

        // The check follows the branch it took, though its ending is asked for again.
        Assert.Equal(["no", "no skipped", "end skipped"], world.Log);
        Assert.Equal(2, check.evaluations);
        Assert.Equal(1, GlobalVariables.GetIntegerValue(0));
        Assert.False(effect.IsPlaying());
        Assert.True(music.IsPlaying());
        world.Frames(1);
        Assert.Equal(GameState.Normal, world.GameState);
        Assert.False(world.Manager.IsListRunning(list));
    }

    [Fact]
    public void AnUnskippableOrBackgroundListIsNotSkipped()
    {
        using var world = ListWorld.Start();
        Cutscene fixedList = world.List<Cutscene>("Fixed", world.Step("wait", 3f));
        fixedList.isSkippable = false;

        fixedList.Interact();
        world.Manager.EndCutscene();

        Assert.Equal(["wait"], world.Log);
        Assert.True(world.Manager.IsListRunning(fixedList));
    }

    [Fact]
    public void ACycleWhileSkippingIsCutAfterThreeTimesTheActionCount()
    {
        using var world = ListWorld.Start();
        Probe first = world.Step("a", 1f);
        Probe second = world.Step("b");
        first.endAction = second.endAction = ResultAction.Skip;
        first.skipAction = 1;
        second.skipAction = 0;
        Cutscene list = world.List<Cutscene>("Loop", first, second);

        list.Interact();
        world.Manager.EndCutscene();

        Assert.Equal(7, world.Log.Count(e => e.EndsWith("skipped", StringComparison.Ordinal)));
        Assert.Contains(world.Host.Log, e => e.Severity == LogSeverity.Warning && e.Message.StartsWith(
            "Looping ActionList 'Loop' detected while skipping", StringComparison.Ordinal));
        world.Frames(1);
        Assert.Equal(GameState.Normal, world.GameState);
    }

    [Fact]
    public void OnlyTheFirstSkippableListStartsTheQueueAndALaterOneJoinsWhenAsked()
    {
        using var world = ListWorld.Start();
        Cutscene first = world.List<Cutscene>("First", world.Step("a", 3f));
        Cutscene second = world.List<Cutscene>("Second", world.Step("b", 3f));
        Cutscene third = world.List<Cutscene>("Third", world.Step("c", 3f));

        first.Interact(0, false);
        second.Interact(0, false);
        third.Interact(0, true);

        bool[] queued = [.. world.Manager.activeLists.Select(r => r.inSkipQueue)];
        Assert.Equal([true, false, true], queued);
    }
}
