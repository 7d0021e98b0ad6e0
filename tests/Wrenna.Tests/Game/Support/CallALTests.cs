/*
 * Tests the components that start action lists from a menu click, from being enabled, from a
 * finished load, from a variable's change or from a timer, and the one that manages the skip
 * queue. The lists mostly hold a Probe, which writes its name to a log when it runs, so the log's
 * content and order show which trigger fired and when. Worlds are advanced by hand, and nothing
 * timed moves on between those calls.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;
using Wrenna.Tests.Speech;

namespace Wrenna.Tests.Game.Support;

public sealed class CallALTests
{
    /// <summary>
    /// A list of a single Probe with no duration, so one run leaves one entry.
    /// </summary>
    private static ActionListAsset Asset(List<string> log, string name) =>
        new() { Name = name, actions = [new Probe(log, name, 0f)] };

    [Fact]
    public void AClickRunsOnlyItsOwnElementsListAndACodeSetToggleIsSwallowedOnce()
    {
        using var world = QMWorld.Start();
        var definition = new Menu { title = "Pause", ID = 0, appearType = AppearType.Manual };
        foreach (string title in new[] { "Save", "Load" })
        {
            var button = new MenuButton();
            button.Declare();
            button.title = title;
            definition.elements.Add(button);
        }

        // The definition has to be in the menu manager before the scene loads, because the test
        // then looks up the running menu by its title.
        world.References.menuManager!.menus.Add(definition);
        var log = new List<string>();
        world.Scene("A", _ =>
        {
            foreach (string title in new[] { "Save", "Load" })
            {
                // The object's name matters: IgnoreOnceFor is matched against it, not against the
                // element's title.
                CallALOnClick call = new SceneObject("On" + title).AddComponent<CallALOnClick>();
                (call.MenuName, call.ElementName, call.ALToRun) = ("Pause", title, Asset(log, title));
            }
        }).Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Pause")!;
        MenuElement save = menu.GetElementWithName("Save")!;

        save.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        Assert.Equal(["Save"], log);

        // Static, so it outlives the scene. The next matching click uses it up without running the
        // list, and the click after that logs Save again.
        CallALOnClick.IgnoreOnceFor = "OnSave";
        save.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        Assert.Equal(["Save"], log);
        Assert.Equal("", CallALOnClick.IgnoreOnceFor);

        save.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        menu.GetElementWithName("Load")!.ProcessClick(menu, 0, MouseState.SingleClick);
        world.Host.RunFrames(1);
        Assert.Equal(["Save", "Save", "Load"], log);
    }

    [Fact]
    public void EnablingLoadingAndAWatchedVariableRunTheirLists()
    {
        using var world = ListWorld.Start();
        var log = new List<string>();
        var holder = new SceneObject("Holder");
        Variables variables = holder.AddComponent<Variables>();
        variables.vars.Add(new GVar { id = 0, label = "Mood", type = VariableType.Integer });
        variables.vars.Add(new GVar { id = 1, label = "Other", type = VariableType.Integer });
        // Switched off before the triggers are added, so that they first become enabled with their
        // fields already filled in.
        holder.SetActive(false);
        CallALOnEnable onEnable = holder.AddComponent<CallALOnEnable>();
        onEnable.ALToRun = Asset(log, "enabled");
        CallALOnVariableChanged onMood = holder.AddComponent<CallALOnVariableChanged>();
        (onMood.Variables, onMood.VariableName, onMood.ALToRun) = (variables, "Mood", Asset(log, "mood"));
        // Watches a name that no variable has; it must neither fail when enabled nor run its list.
        CallALOnVariableChanged onMissing = holder.AddComponent<CallALOnVariableChanged>();
        (onMissing.Variables, onMissing.VariableName, onMissing.ALToRun) = (variables, "Nope", Asset(log, "never"));
        holder.AddComponent<CallALOnSaveLoaded>().ALToRun = Asset(log, "loaded");

        holder.SetActive(true);
        // Only the watched variable may trigger, so this change must leave no entry between
        // enabled and mood.
        variables.GetVariable("Other")!.SetValue(3, SetVarMethod.SetValue);
        variables.GetVariable("Mood")!.SetValue(2, SetVarMethod.SetValue);
        EventManager.OnFinishLoading?.Invoke();
        world.Frames(1);

        Assert.Equal(["enabled", "mood", "loaded"], log);
        // A disabled watcher has to stop listening, so the new value of Mood leaves the log at
        // three entries.
        holder.SetActive(false);
        variables.GetVariable("Mood")!.SetValue(4, SetVarMethod.SetValue);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void ATimerHeldByACutsceneFiresInTheFirstFrameAfterItAndSwitchesItselfOff()
    {
        using var world = ListWorld.Start();
        Cutscene blocking = world.List<Cutscene>("Blocking", world.Step("block", 0.5f));
        Cutscene timed = world.List<Cutscene>("Timed", world.Step("timed"));
        CallALOnTimer timer = new SceneObject("Timer").AddComponent<CallALOnTimer>();
        (timer.ALToRun, timer.TimeUntilCall, timer.StopDuringCutscenes) = (timed, 0.2f, true);

        blocking.Interact();
        world.Seconds(0.4);
        // The timer's 0.2 s have passed by now, but the cutscene of 0.5 s is still holding back
        // the call.
        Assert.Equal(["block"], world.Log);
        // The log is checked as well because the timed list is a cutscene too and could keep the
        // game in that state after the blocking one ends.
        while (world.GameState == GameState.Cutscene && !world.Log.Contains("timed"))
        {
            world.Frames(1);
        }

        // One frame is enough: the wait went on during the cutscene and only the call was held, so
        // no further 0.2 s are needed.
        world.Frames(1);
        // The step with a duration logs twice, the one without only once.
        Assert.Equal(["block", "block", "timed"], world.Log);
        Assert.False(timer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTimerEndsAConversationWithItsChosenOptionOrItsLastOne()
    {
        using var world = SpeechWorld.Start();
        var log = new List<string>();
        DialogueOption ReplyList(string name)
        {
            var list = new SceneObject(name).AddComponent<DialogueOption>();
            list.actions.Add(new Probe(log, name, 0f));
            return list;
        }

        var conversation = new SceneObject("DefaultConversation").AddComponent<Conversation>();
        conversation.options.Add(new ButtonDialog(1, "Ask", true, ReplyList("ask"), true));
        conversation.options.Add(new ButtonDialog(2, "Bye", true, ReplyList("bye"), true));
        // Given no list to run, the timer ends the conversation instead.
        CallALOnTimer timer = new SceneObject("Timer").AddComponent<CallALOnTimer>();
        timer.TimeUntilCall = 0.1f;
        conversation.Interact();
        Assert.Equal(GameState.DialogOptions, ZovuDededoz.stateHandler!.gameState);

        world.Run(0.5f);
        // With no option chosen, the last one, Bye, is taken. Its list is skipped through rather
        // than played, which Probe marks in its entry.
        Assert.Equal(["bye skipped"], log);

        // The timer switched itself off after firing; activating it again starts a new wait. The
        // index 0 then selects Ask in place of the last option.
        timer.SceneObject.SetActive(true);
        conversation.lastOption = 0;
        world.Run(0.5f);
        Assert.Equal(["bye skipped", "ask skipped"], log);

        new SceneObject("Empty").AddComponent<Conversation>();
        timer.SceneObject.SetActive(true);
        // With no options and no chosen index there is nothing to run, yet the timer must still
        // finish and switch itself off.
        conversation.options.Clear();
        conversation.lastOption = -1;
        world.Run(0.5f);
        Assert.False(timer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AListStartedByARunningOneKeepsTheSkipQueueAndALoneOneClearsIt()
    {
        using var world = ListWorld.Start();
        new SceneObject("Skips").AddComponent<SkipLoneActionLists>();
        Cutscene follower = world.List<Cutscene>("Follower", world.Step("follow", 3f));
        Cutscene unrelated = world.List<Cutscene>("Unrelated", world.Step("other", 3f));
        // Leader's second action points to Follower. That link is what marks the two as belonging
        // together, even though Leader is still in its first step when Follower starts.
        var run = new ActionRunActionList { actionList = follower };
        Cutscene leader = world.List<Cutscene>("Leader", world.Step("lead", 3f), run);
        // Has no list assigned, so an empty reference inside a running list must not be taken for
        // a link.
        var idle = new ActionRunActionList();
        Cutscene bystander = world.List<Cutscene>("Bystander", world.Step("wait", 9f), idle);

        bystander.Interact();
        leader.Interact();
        // No running list refers to Leader, so its start drops Bystander from the skip queue and
        // leaves Leader in it.
        Assert.False(world.Manager.activeLists.Single(l => l.actionList == bystander).inSkipQueue);
        Assert.True(world.Manager.activeLists.Single(l => l.actionList == leader).inSkipQueue);

        // Started by the test itself, but a running list refers to it, so Leader keeps its place.
        follower.Interact();
        Assert.True(world.Manager.activeLists.Single(l => l.actionList == leader).inSkipQueue);

        // Nothing refers to this one, so it clears the queue as Leader did.
        unrelated.Interact();
        Assert.False(world.Manager.activeLists.Single(l => l.actionList == leader).inSkipQueue);
    }
}
