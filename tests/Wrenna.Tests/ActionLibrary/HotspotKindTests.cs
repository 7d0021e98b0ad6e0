/*
 * Checks actions that switch hotspots and their interaction buttons on and off, test them, and
 * change how the player reacts to them. Most tests call Start for a loaded room holding a gate
 * hotspot with a child latch, pass an action through Run, then read the gate's buttons back. The
 * check action is driven by hand instead, because its answer comes from CheckCondition. The last
 * test needs a whole action list to show that a branch without a hotspot stops the steps behind
 * it, so it uses ListWorld.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class HotspotKindTests
{
    /// <summary>
    /// The returned world is not disposed here; the caller takes it over with a using declaration.
    /// The gate is looked up again after Load, since it is built inside the scene callback.
    /// </summary>
    private static (QMWorld World, Hotspot Hotspot) Start()
    {
        QMWorld world = QMWorld.Start();
        world.Scene("Room", _ =>
        {
            var gate = new SceneObject("Gate");
            Hotspot hotspot = gate.AddComponent<Hotspot>();
            hotspot.useButtons = [new Button(), new Button()];
            hotspot.invButtons = [new Button { invID = 1 }, new Button { invID = 2 }];
            var child = new SceneObject("Latch");
            child.Transform.Parent = gate.Transform;
            child.AddComponent<Hotspot>();
        });
        world.Load("Room");
        return (world, SceneObject.Find("Gate")!.GetComponent<Hotspot>()!);
    }

    /// <summary>
    /// AssignValues comes before Run, with null because these actions take no parameters.
    /// </summary>
    private static void Run(Action action)
    {
        action.AssignValues(null);
        action.Run();
    }

    [Fact]
    public void AChildHotspotFollowsItsParentOnlyWhenAsked()
    {
        var (world, gate) = Start();
        using QMWorld _ = world;
        Hotspot latch = SceneObject.Find("Latch")!.GetComponent<Hotspot>()!;

        Run(ActionHotspotEnable.CreateNew(gate, ChangeType.Disable));
        Assert.False(gate.IsOn());
        Assert.True(latch.IsOn());

        var both = ActionHotspotEnable.CreateNew(gate, ChangeType.Disable);
        both.affectChildren = true;
        // Switching the gate back on first makes the later assertion prove that the second disable
        // worked, rather than seeing what the first one left behind.
        Run(ActionHotspotEnable.CreateNew(gate, ChangeType.Enable));
        Run(both);
        Assert.False(gate.IsOn());
        Assert.False(latch.IsOn());
    }

    /// <summary>
    /// Only button 1 is disabled. Index 1 therefore fails quietly, index 0 passes, and index 2 lies
    /// past the two buttons, so it fails and also warns.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(0, false, true)]
    [InlineData(2, true, false)]
    public void ADisabledUseInteractionFailsItsCheckAndAMissingOneWarns(int index, bool warns, bool expected)
    {
        var (world, gate) = Start();
        using QMWorld _ = world;
        Run(ActionInteraction.CreateNew(gate, ChangeType.Disable, InteractionType.Use, 1));
        // Counted after the setup action, so that only messages logged by the check itself are
        // examined.
        int before = world.Host.Log.Count;

        var check = ActionInteractionCheck.CreateNew(gate, InteractionType.Use, index);
        check.AssignValues(null);

        Assert.Equal(expected, check.CheckCondition());
        Assert.Equal(warns, world.Host.Log.Skip(before).Any(e =>
            e.Message.StartsWith("Cannot check Hotspot Gate's Use button 2", StringComparison.Ordinal)));
    }

    [Fact]
    public void EnablingTheUseInteractionUndoesDisablingIt()
    {
        var (world, gate) = Start();
        using QMWorld _ = world;
        foreach (Button button in gate.useButtons)
        {
            button.isDisabled = true;
        }

        // With nothing but the hotspot given, the action enables use button 0 and leaves button 1
        // disabled.
        var enable = ActionHotspotChangeInteraction.CreateNew(gate);
        Run(enable);

        Assert.False(gate.useButtons[0].isDisabled);
        Assert.True(gate.useButtons[1].isDisabled);
    }

    /// <summary>
    /// The number acts as a position, not an item ID: 2 is the ID of the second button, yet it
    /// reaches only the unhandled one. Position 0 changes the first button alone, and 3, one past
    /// the unhandled button, changes all three.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { false, false, true })]
    [InlineData(3, new[] { true, true, true })]
    [InlineData(0, new[] { true, false, false })]
    public void AnInventoryIndexAtOrBeyondTheInteractionsReachesTheUnhandledOne(int invID, bool[] walked)
    {
        var (world, gate) = Start();
        using QMWorld _ = world;
        var change = ActionHotspotChangeInteraction.CreateNew(gate);
        change.interactionType = InteractionType.Inventory;
        change.changeType = ActionHotspotChangeInteraction.Enabled.ChangePlayerAction;
        change.playerAction = PlayerAction.WalkToMarker;
        change.invID = invID;

        Run(change);

        Button[] all = [gate.invButtons[0], gate.invButtons[1], gate.unhandledInvButton];
        Assert.Equal(walked, all.Select(b => b.playerAction == PlayerAction.WalkToMarker));
        // Switching to WalkToMarker also turns on faceAfter, for exactly the buttons that were
        // changed.
        Assert.Equal(walked, all.Select(b => b.faceAfter));
    }
    [Fact]
    public void BranchingOnTheActionOfAMissingHotspotWarnsAndStopsTheList()
    {
        using var world = ListWorld.Start();
        var branch = new ActionHotspotCheckPlayerAction();
        ActionKit.EnsureEndings(branch, 4);
        world.List<Cutscene>("Ask", branch, world.Step("after")).Interact();
        world.Frames(2);

        // An empty log means the "after" step never ran.
        Assert.Empty(world.Log);
        Assert.Contains(world.Host.Log, e => e.Message.Contains("cannot find its hotspot", StringComparison.Ordinal));
        Assert.Equal(GameState.Normal, world.GameState);
    }
}
