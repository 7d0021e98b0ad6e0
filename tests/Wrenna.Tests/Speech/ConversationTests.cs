/*
 * Drives conversations through Interact, RunOption and SetOptionState and checks which options are
 * offered, what a choice sets going and which game state is left behind. Each test starts its own
 * SpeechWorld first, because Make and Reply build scene objects in it and Reply also needs its
 * Wrenna character as speaker. Time is moved on by hand with world.Run, so each wait is picked to
 * land just before or just after a delay. Results are read from the conversation's options, the
 * world's input and the shared state handler.
 */
namespace Wrenna.Tests.Speech;

public sealed class ConversationTests
{
    private static Conversation Make(params ButtonDialog[] options)
    {
        var conversation = new SceneObject("Talk").AddComponent<Conversation>();
        conversation.options.AddRange(options);
        return conversation;
    }

    [Fact]
    public void OnlyOptionsThatAreOnAndWhoseItemIsCarriedTakeSlots()
    {
        using var world = SpeechWorld.Start();
        var conversation = Make(new ButtonDialog(1, "Hello", true), new ButtonDialog(2, "Off", false),
            new ButtonDialog(3, "Key", true) { linkToInventory = true, linkedInventoryID = 4 },
            new ButtonDialog(4, "Bye", true));

        conversation.Interact();
        Assert.Equal(GameState.DialogOptions, ZovuDededoz.stateHandler!.gameState);
        // Options 1 and 4 count: 2 is off, and 3 is linked to item 4, which is not carried yet.
        // Slot 1 is therefore "Bye", the fourth entry in the list, so a slot number is not an
        // index into options.
        Assert.Equal(2, conversation.GetCount());
        Assert.Equal("Bye", conversation.GetOptionName(1));

        // No frame runs between adding the item and asking again, so the slots have to follow the
        // inventory as it stands at the call. "Key" now takes slot 1 ahead of "Bye".
        ZovuDededoz.runtimeInventory!.localItems.Add(new InvItem { id = 4 });
        Assert.Equal("Key", conversation.GetOptionName(1));
        Assert.Equal("", Make().GetOptionName(0));
    }

    [Fact]
    public void AChoiceRunsItsListAfterTheDelayAndLeavesThePendingMark()
    {
        using var world = SpeechWorld.Start();
        var list = new SceneObject("Reply").AddComponent<DialogueOption>();
        var conversation = Make(new ButtonDialog(1, "Hello", true, list, false));
        conversation.Interact();

        conversation.RunOption(0);
        world.Run(0.25f);
        // The choice is still pending after 0.25 seconds and has been run by 0.35, which brackets
        // the delay without fixing its exact length.
        Assert.Same(conversation, world.Input.PendingOptionConversation);
        world.Run(0.1f);
        Assert.Null(world.Input.PendingOptionConversation);
        Assert.Same(conversation, list.conversation);
        Assert.True(conversation.options[0].hasBeenChosen);
        Assert.NotEqual(GameState.DialogOptions, ZovuDededoz.stateHandler!.gameState);
    }

    [Fact]
    public void AnAutoPlayedOptionWithoutAListEndsInsteadOfRestartingItself()
    {
        using var world = SpeechWorld.Start();
        // With autoPlay on, a lone option that returns to its conversation could pick itself again
        // without end, so having no list to run must close the conversation.
        var conversation = Make(new ButtonDialog(1, "Only", true) { conversationAction = ConversationAction.ReturnToConversation });
        conversation.autoPlay = true;

        conversation.Interact();

        Assert.False(world.Input.IsInConversation(true));
        Assert.True(conversation.options[0].hasBeenChosen);
    }

    [Fact]
    public void ATimedConversationRunsItsDefaultOnlyWhileItIsTheOneShowing()
    {
        using var world = SpeechWorld.Start();
        var list = new SceneObject("Reply").AddComponent<DialogueOption>();
        var timed = Make(new ButtonDialog(1, "A", true), new ButtonDialog(2, "B", true, list, true));
        timed.isTimed = true;
        timed.defaultOption = 1;
        var other = Make(new ButtonDialog(1, "C", true), new ButtonDialog(2, "D", true));

        timed.Interact();
        // defaultOption is an index, so 1 means "B"; 5.5 seconds is long enough for the timer to
        // run out and choose it.
        world.Run(5.5f);
        Assert.True(timed.options[1].hasBeenChosen);

        timed.Interact();
        // The other conversation takes over while the timer is fresh. Six seconds is longer than
        // the wait that fired the default above, so a timer still acting for the hidden
        // conversation would show up here.
        other.Interact();
        world.Run(6f);
        Assert.Same(other, world.Input.activeConversation);
    }

    [Fact]
    public void SwitchingOffTheLastOptionEndsTheConversation()
    {
        using var world = SpeechWorld.Start();
        var conversation = Make(new ButtonDialog(1, "A", true));
        conversation.Interact();

        // The first argument is the option's ID, not its index: this list has a single entry, at
        // index 0.
        conversation.SetOptionState(1, false, false);
        world.Host.RunFrames(1);

        Assert.False(world.Input.IsInConversation(false));
        Assert.NotEqual(GameState.DialogOptions, ZovuDededoz.stateHandler!.gameState);
    }

    private static DialogueOption Reply(SpeechWorld world, string line)
    {
        var list = new SceneObject("Reply " + line).AddComponent<DialogueOption>();
        list.actions.Add(new ActionSpeech { speaker = world.Wrenna, messageText = line });
        return list;
    }

    [Fact]
    public void AChoiceSpeaksAsASkippableCutsceneThenReturnsAndAnUsedUpConversationGivesBackPlay()
    {
        using var world = SpeechWorld.Start(s => s.allowSpeechSkipping = true);
        var other = Make(new ButtonDialog(1, "Elsewhere", true));
        var conversation = Make(
            new ButtonDialog(1, "Ask", true, Reply(world, "A long enough answer to need a skip"), false),
            new ButtonDialog(2, "Leave", true, Reply(world, "Off to the other one then"), false)
            {
                conversationAction = ConversationAction.RunOtherConversation,
                newConversation = other,
            });
        var state = ZovuDededoz.stateHandler!;
        conversation.Interact();

        conversation.RunOption(0);
        // 0.4 seconds is past the delay before a choice runs, so the reply's list is under way and
        // its line is on screen.
        world.Run(0.4f);
        Assert.Equal(GameState.Cutscene, state.gameState);
        var line = Assert.Single(world.Dialog.speechList);
        // Two clicks a tenth of a second apart are enough to end the line; the 0.2 seconds after
        // them give the list time to finish and the conversation time to come back.
        world.Click();
        world.Run(0.1f);
        world.Click();
        world.Run(0.2f);
        Assert.False(line.isAlive);
        Assert.Equal(GameState.DialogOptions, state.gameState);
        Assert.Same(conversation, world.Input.activeConversation);

        conversation.RunOption(1);
        world.Run(0.4f);
        world.Click();
        world.Run(0.1f);
        world.Click();
        world.Run(0.2f);
        // The second option names another conversation to run, so the end of its list opens that
        // one instead of returning here.
        Assert.Same(other, world.Input.activeConversation);

        // The last option goes while its own list runs: when the list ends there is nothing left to offer.
        conversation.Interact();
        conversation.RunOption(0);
        world.Run(0.4f);
        // Both options go, by ID, while the line is still up, so the outcome is settled when the
        // list finishes and not at the moment of switching off.
        conversation.SetOptionState(1, false, false);
        conversation.SetOptionState(2, false, false);
        world.Click();
        world.Run(0.1f);
        world.Click();
        world.Run(0.2f);
        Assert.Equal(GameState.Normal, state.gameState);
        Assert.False(world.Input.IsInConversation(true));
    }
}
