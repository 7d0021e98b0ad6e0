/*
 * Checks an action that speaks several lines in turn: the waits between them, what a skip logs,
 * and how it copes with a restart or a line count larger than its arrays. Lines builds the action
 * from text and wait pairs, and ListOf puts it in a cutscene. The tests follow progress through
 * lines.speech, which is replaced as the action moves to its next line, and step the host until a
 * line dies or a given text appears.
 */
using Wrenna.Tests.Speech;

namespace Wrenna.Tests.ActionLibrary;

public sealed class SpeechMultipleKindTests
{
    /// <summary>
    /// Writes into the arrays the new action already has, so they must be at least as long as the
    /// lines passed in; nLines is set to match the number filled.
    /// </summary>
    private static ActionSpeechMultiple Lines(Char who, params (string Text, float Wait)[] lines)
    {
        var action = new ActionSpeechMultiple { nLines = lines.Length };
        for (int i = 0; i < lines.Length; i++)
        {
            action.speaker[i] = who;
            action.messageText[i] = lines[i].Text;
            action.lWaitTimes[i] = lines[i].Wait;
        }

        return action;
    }

    private static Cutscene ListOf(params Action[] actions)
    {
        var list = new SceneObject("Lines").AddComponent<Cutscene>();
        list.actions = [.. actions];
        return list;
    }

    [Fact]
    public void FourLinesKeepTheirWaitsAndTheActionEndsAfterTheLastWait()
    {
        using var world = SpeechWorld.Start();
        // A wait belongs to the line it is paired with and is counted in seconds after that line
        // ends.
        ActionSpeechMultiple lines = Lines(world.Wrenna, ("One.", 0f), ("Two.", 1f), ("Three.", 0f), ("Four.", 2f));
        var after = new Marker();
        ListOf(lines, after).Interact();

        Assert.Equal("One.", lines.speech!.log.fullText);
        world.Host.RunUntil(() => !lines.speech!.isAlive);
        // "One." has a wait of 0, so the next line must appear within 3 steps.
        world.Host.RunUntil(() => lines.speech!.log.fullText == "Two.", 3);
        Assert.Equal("Two.", lines.speech!.log.fullText);

        world.Host.RunUntil(() => !lines.speech!.isAlive);
        int gap = world.Host.RunUntil(() => lines.speech!.log.fullText == "Three.", 200);
        // The 1 s wait after "Two." is measured in host steps. The range sits around 60, and the 2
        // s wait after the last line is likewise checked around 120.
        Assert.InRange(gap, 58, 63);

        world.Host.RunUntil(() => !lines.speech!.isAlive);
        world.Host.RunUntil(() => lines.speech!.log.fullText == "Four.", 3);
        world.Host.RunUntil(() => !lines.speech!.isAlive);
        int tail = world.Host.RunUntil(() => after.ran, 300);
        Assert.InRange(tail, 118, 123);
    }

    [Fact]
    public void ARunAfterOneCutShortSpeaksTheFirstLineOnce()
    {
        using var world = SpeechWorld.Start();
        ActionSpeechMultiple lines = Lines(world.Wrenna, ("One.", 0f), ("Two.", 0f));
        Cutscene list = ListOf(lines);
        list.Interact();
        world.Host.RunUntil(() => !lines.speech!.isAlive);
        world.Run(0.01f);
        // The list is stopped after the first line has ended, and KillDialog clears leftover
        // speech. The same action object is then run again, so any progress it kept from the cut
        // run is still in it.
        list.Kill();
        ZovuDededoz.dialog!.KillDialog(true, true);
        world.Runtime().ClearSpeechLog();

        list.Interact();
        world.Host.RunUntil(() => !lines.speech!.isAlive);
        // Had the first line been spoken twice, the text would still be "One." when the 3 steps
        // run out, and the assertion below would fail.
        world.Host.RunUntil(() => lines.speech!.log.fullText == "Two.", 3);

        Assert.Equal("Two.", lines.speech!.log.fullText);
    }

    [Fact]
    public void SkippingEndsTheLineAndLogsTheLinesNotYetSpokenInOrder()
    {
        using var world = SpeechWorld.Start();
        ActionSpeechMultiple lines = Lines(world.Wrenna, ("One.", 0f), ("Two.", 0f), ("[expression:Glad]Three.", 0f));
        world.Wrenna.expressions = [new Expression { ID = 2, label = "Glad" }];
        Cutscene list = ListOf(lines);
        list.isSkippable = true;
        list.Interact();
        world.Host.RunUntil(() => !lines.speech!.isAlive);
        world.Host.RunUntil(() => lines.speech!.log.fullText == "Two.", 3);
        world.Runtime().ClearSpeechLog();

        list.Skip();
        world.Run(0.1f);

        Assert.False(world.Dialog.IsAnySpeechPlaying());
        // The third line was never spoken, yet the expression its token names must be set by the
        // skip.
        Assert.Equal(2, world.Wrenna.CurrentExpression?.ID);
        string[] texts = [.. world.Runtime().GetSpeechLog().Select(l => l.fullText)];
        // Only the last two entries are compared in order, which leaves room for an earlier entry
        // as long as it is not "One.".
        Assert.Equal(["Two.", "[expression:Glad]Three."], texts[^2..]);
        Assert.DoesNotContain("One.", texts);
    }

    [Fact]
    public void ASkipBeforeTheLinesAreReachedLogsThemAllAlsoAfterAnEarlierRunSpokeThem()
    {
        using var world = SpeechWorld.Start();
        ActionSpeechMultiple lines = Lines(world.Wrenna, ("One.", 0f), ("Two.", 0f));
        // The 1 s pause keeps the lines out of reach, so the skip 0.1 s into the second run comes
        // before them.
        Cutscene list = ListOf(new ActionPause { timeToPause = 1f }, lines);
        list.isSkippable = true;
        list.Interact();
        world.Run(1.2f);
        // The first run plays to its end, leaving the action with all its lines spoken. The second
        // run must not take them as already done.
        world.Host.RunUntil(() => !ZovuDededoz.actionListManager!.IsListRunning(list), 1200);
        world.Runtime().ClearSpeechLog();

        list.Interact();
        world.Run(0.1f);
        list.Skip();
        world.Run(0.1f);

        Assert.Equal(["One.", "Two."], world.Runtime().GetSpeechLog().Select(l => l.fullText));
    }

    [Fact]
    public void ALineCountBeyondTheArraysWarnsAndPlaysWhatIsThere()
    {
        using var world = SpeechWorld.Start();
        ActionSpeechMultiple lines = Lines(world.Wrenna, ("Only.", 0f));
        lines.nLines = 40;
        var after = new Marker();
        // The arrays are cut to one entry while nLines says 40, so a loop that trusted nLines
        // would run off their end.
        lines.speaker = [world.Wrenna];
        lines.messageText = ["Only."];
        lines.lineID = [-1];
        lines.lWaitTimes = [0f];
        lines.runtimeSpeaker = [null];
        ListOf(lines, after).Interact();
        world.Host.RunUntil(() => after.ran);

        Assert.True(after.ran);
        Assert.Contains(world.Host.Log, e => e.Severity == LogSeverity.Warning && e.Message.Contains("40 lines"));
    }

    /// <summary>Notes that the list reached it.</summary>
    private sealed class Marker : Action
    {
        public bool ran;

        public override float Run()
        {
            ran = true;
            return 0f;
        }
    }
}
