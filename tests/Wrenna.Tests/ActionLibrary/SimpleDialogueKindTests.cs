/*
 * Tests a dialogue action that shows its answers as the options of a shared Conversation, speaks
 * the chosen one and then follows that answer's ending. SharedConversation supplies the options,
 * Answers builds the action, and ListOf puts it in a cutscene. Markers behind the dialogue show
 * whether the list went on. The skip tests also count lines in the speech log, to see that the
 * default answer is recorded once.
 */
using Wrenna.Tests.Speech;

namespace Wrenna.Tests.ActionLibrary;

public sealed class SimpleDialogueKindTests
{
    private static Conversation SharedConversation()
    {
        var conversation = new SceneObject("DefaultConversation").AddComponent<Conversation>();
        // Six options match the six answers a dialogue can hold, so a dialogue with three answers
        // leaves three that must be switched off.
        for (int id = 1; id <= 6; id++)
        {
            conversation.options.Add(new ButtonDialog(id, "Option " + id, true));
        }

        return conversation;
    }

    private static ActionSimpleDialogue Answers(Char who, params string[] texts)
    {
        var action = new ActionSimpleDialogue { speaker = who };
        // AddLine also grows the text and ending lists, which the loop below indexes. Pass at most
        // six texts: AddLine adds nothing beyond six, so this loop would not end.
        while (action.nLines < texts.Length)
        {
            action.AddLine();
        }

        for (int i = 0; i < texts.Length; i++)
        {
            action.lMessageTexts[i] = texts[i];
            action.endings[i] = new ActionEnd(); // Continue, so a marker per answer is not needed
        }

        return action;
    }

    private static Cutscene ListOf(params Action[] actions)
    {
        var list = new SceneObject("Choice").AddComponent<Cutscene>();
        list.actions = [.. actions];
        return list;
    }

    [Fact]
    public void ThreeAnswersFillTheSharedOptionsAndTheChosenOneIsSpokenAndBranched()
    {
        using var world = SpeechWorld.Start();
        Conversation conversation = SharedConversation();
        ActionSimpleDialogue dialogue = Answers(world.Wrenna, "Yes.", "No.", "Maybe.");
        var after = new Marker();
        ListOf(dialogue, after).Interact();

        // The options are filled once the list has been running for a moment, so time passes
        // before they are read.
        world.Run(0.3f);
        Assert.Equal(["Yes.", "No.", "Maybe."], conversation.options.Take(3).Select(o => o.label));
        Assert.All(conversation.options.Take(3), o => Assert.True(o.isOn));
        Assert.All(conversation.options.Skip(3), o => Assert.False(o.isOn));
        Assert.Equal(GameState.DialogOptions, ZovuDededoz.stateHandler!.gameState);

        // The argument is a zero-based index, so 1 picks "No." and pickedOption becomes 1 too.
        conversation.RunOption(1);
        world.Host.RunUntil(() => dialogue.speech is not null, 120);
        Assert.Equal("No.", dialogue.speech!.log.fullText);
        Assert.Equal(1, dialogue.pickedOption);
        // The list waits while the answer is spoken. The marker runs only once the line is over,
        // and by then the action has let go of its speech.
        Assert.False(after.ran);
        world.Host.RunUntil(() => after.ran, 900);
        Assert.True(after.ran);
        Assert.Null(dialogue.speech);
    }

    [Fact]
    public void WithoutAConversationTheListStops()
    {
        using var world = SpeechWorld.Start();
        var after = new Marker();
        // SharedConversation is not called here, so the action has nowhere to show its answers.
        ListOf(Answers(world.Wrenna, "Yes.", "No."), after).Interact();
        world.Run(0.1f);
        Assert.False(after.ran);
    }

    [Fact]
    public void SkippingBeforeTheAnswersShowTakesTheDefaultNotAnEarlierDialoguesChoice()
    {
        using var world = SpeechWorld.Start();
        Conversation conversation = SharedConversation();
        ActionSimpleDialogue dialogue = Answers(world.Wrenna, "Yes.", "No.", "Maybe.");
        // The default counts from 1 while pickedOption counts from 0, so this default of 1 is
        // expected back as 0, the answer "Yes.".
        dialogue.iDefaultOption = 1;
        var first = new Marker();
        // The one-second delay keeps the list from reaching the dialogue before Skip is called at
        // 0.1 seconds.
        Cutscene list = ListOf(new Delay(), dialogue, first);
        list.isSkippable = true;
        conversation.lastOption = 2; // left there by another dialogue
        // The log is emptied so that Assert.Single counts only lines from this run.
        world.Runtime().ClearSpeechLog();

        list.Interact();
        world.Run(0.1f);
        list.Skip();
        world.Run(0.5f);

        Assert.Equal(0, dialogue.pickedOption);
        Assert.Single(world.Runtime().GetSpeechLog(), l => l.fullText == "Yes.");
        Assert.True(first.ran);
    }

    [Fact]
    public void SkippingWhileTheAnswersShowRunsTheDefaultAndLogsItOnce()
    {
        using var world = SpeechWorld.Start();
        Conversation conversation = SharedConversation();
        ActionSimpleDialogue dialogue = Answers(world.Wrenna, "Yes.", "No.");
        // Counted from 1, this is "No.", which is index 1 in pickedOption and in the options.
        dialogue.iDefaultOption = 2;
        Cutscene list = ListOf(dialogue);
        list.isSkippable = true;
        world.Runtime().ClearSpeechLog();
        list.Interact();
        // Unlike in the previous test, the answers are already showing when the skip comes, so the
        // action is interrupted midway and not run afresh.
        world.Run(0.3f);

        list.Skip();
        world.Run(0.5f);

        Assert.Equal(1, dialogue.pickedOption);
        Assert.True(conversation.options[1].hasBeenChosen);
        Assert.Single(world.Runtime().GetSpeechLog(), l => l.fullText == "No.");
    }

    [Fact]
    public void AddingASeventhAnswerWarnsAndChangesNothing()
    {
        using var world = SpeechWorld.Start();
        ActionSimpleDialogue dialogue = Answers(world.Wrenna, "1", "2", "3", "4", "5", "6");
        dialogue.AddLine();
        Assert.Equal(6, dialogue.nLines);
        // The endings are checked as well as the line count, because the two must stay the same
        // length.
        Assert.Equal(6, dialogue.endings.Count);
        Assert.Contains(world.Host.Log, e => e.Severity == LogSeverity.Warning && e.Message.Contains("more than 6"));
    }

    /// <summary>Waits one second.</summary>
    private sealed class Delay : Action
    {
        public override float Run() => ActionKit.Timed(this, 1f);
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
