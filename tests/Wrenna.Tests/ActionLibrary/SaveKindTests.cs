/*
 * Covers saving, loading, deleting and checking saves. The first class places a save action in a
 * cutscene with a marker step behind it, which shows whether the list waits, goes on or stops. The
 * second makes two real saves through SavedTwice and calls the management actions directly on
 * them. A save finishes some frames after it is requested, so code that makes one runs the host
 * until an event or a later step reports the end.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class SaveKindTests
{
    /// <summary>
    /// The slot variable holds -1, which matches no save slot, so the actions that read their slot
    /// from it have nothing to work on.
    /// </summary>
    private static VariablesManager Vars() => new()
    {
        vars = [new GVar { id = 0, label = "Slot", type = VariableType.Integer, val = -1 }],
    };

    [Fact]
    public void ANewSaveWaitsForTheServiceAndTheListGoesOnAfterIt()
    {
        using var world = QMWorld.Start();
        world.Settings.saveFileName = "Wrenna";
        world.Scene("Shed", _ => { });
        SceneLoader.SetBuildScenes(["Shed"]);
        world.Load("Shed");
        var saved = new List<int>();
        var failed = new List<string>();
        EventManager.OnFinishSaving += f => saved.Add(f?.saveID ?? -1);
        EventManager.OnFailSaving += (id, m) => failed.Add(m);
        ActionSaveHandle save = ActionSaveHandle.CreateNew_SaveNew(-1);
        var after = new Probe([], "after", 0f);
        var list = new SceneObject("Save").AddComponent<Cutscene>();
        list.actions = [save, after];

        list.Interact();
        // Interact has already returned, yet the action is still running, because the save has not
        // finished.
        Assert.True(save.isRunning);
        // The wait is on the step behind the save, since the list continuing is what is being
        // tested.
        world.Host.RunUntil(() => after.runs > 0, 600);

        // The joined messages become the assertion text, so a failing save reports its reason.
        Assert.True(failed.Count == 0, string.Join(";", failed));
        Assert.Single(saved);
        Assert.Equal(1, after.runs);
        Assert.False(save.isRunning);
    }

    [Fact]
    public void ASaveWhileSavingIsLockedWarnsAndTheListGoesOnAtOnce()
    {
        using var world = ListWorld.Start(variables: Vars());
        // The lock has to be in place before the list starts, because the save is attempted as
        // soon as its action runs.
        ZovuDededoz.playerMenus!.SetManualSaveLock(true);
        Cutscene list = world.List<Cutscene>("Save", ActionSaveHandle.CreateNew_SaveAutosave(), world.Step("after"));

        list.Interact();
        world.Frames(1);

        Assert.Contains("after", world.Log);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot save at this time", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row asks for something this world does not have: a last save, an autosave, or the slot
    /// that variable 0 names with -1.
    /// </summary>
    [Theory]
    [InlineData(SaveHandling.ContinueFromLastSave, SelectSaveType.SetSlotIndex)]
    [InlineData(SaveHandling.LoadGame, SelectSaveType.Autosave)]
    [InlineData(SaveHandling.LoadGame, SelectSaveType.SlotIndexFromVariable)]
    [InlineData(SaveHandling.OverwriteExistingSave, SelectSaveType.SlotIndexFromVariable)]
    public void ALoadOrSaveThatStartsNothingEndsTheActionAndWithdrawsItsSelectiveLoad(SaveHandling handling,
        SelectSaveType select)
    {
        using var world = ListWorld.Start(variables: Vars());
        SaveSystem saves = ZovuDededoz.saveSystem!;
        // The reference is kept so that Assert.Same can tell whether the action's own selective
        // load was left behind. An equal copy would not pass.
        SelectiveLoad before = saves.activeSelectiveLoad;
        var action = new ActionSaveHandle
        {
            saveHandling = handling,
            selectSaveType = select,
            doSelectiveLoad = true,
            slotVarID = 0,
        };
        Cutscene list = world.List<Cutscene>("Load", action, world.Step("after"));

        list.Interact();
        world.Frames(3);

        Assert.False(action.isRunning);
        Assert.False(world.Manager.IsListRunning(list));
        Assert.Same(before, saves.activeSelectiveLoad);
        bool saving = handling == SaveHandling.OverwriteExistingSave;
        // A load that cannot start ends the list, so the marker is not logged. An overwrite that
        // cannot start lets the list go on.
        Assert.Equal(saving, world.Log.Contains("after"));
    }
}

public sealed class SaveManagementKindTests
{
    /// <summary>
    /// Leaves exactly two saves: the autosave with ID 0 and a new save with ID 1. The tests below
    /// rely on those IDs and on the count.
    /// </summary>
    private static QMWorld SavedTwice()
    {
        var world = QMWorld.Start();
        world.Settings.saveFileName = "Wrenna";
        world.Scene("Shed", _ => { });
        SceneLoader.SetBuildScenes(["Shed"]);
        world.Load("Shed");
        int saves = 0;
        EventManager.OnFinishSaving += _ => saves++;
        SaveSystem.SaveAutoSave();
        // The first save must finish before the second is requested, so the two do not overlap.
        world.Host.RunUntil(() => saves == 1, 600);
        SaveSystem.SaveNewGame();
        world.Host.RunUntil(() => saves == 2, 600);
        return world;
    }

    [Fact]
    public void DeletingTheAutoSaveRemovesItAndNothingElse()
    {
        using QMWorld world = SavedTwice();
        Assert.Equal(2, SaveSystem.GetNumSaves(true));

        ActionManageSaves delete = ActionManageSaves.CreateNew_DeleteSave("", "", -1);
        delete.AssignValues(null);
        delete.Run();
        world.Host.RunFrames(5);

        // ID 0 is the autosave. The remaining count of 1 shows that the other save survived.
        Assert.False(SaveSystem.DoesSaveExist(0));
        Assert.Equal(1, SaveSystem.GetNumSaves(true));
    }

    /// <summary>
    /// By ID, 1 exists and 7 does not. By position, two saves fill indexes 0 and 1, so 1 is taken
    /// and 2 is the first empty one.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(false, 7, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    public void SlotEmptyAsksBySaveIDOrByPositionInTheList(bool byIndex, int value, bool empty)
    {
        using QMWorld world = SavedTwice();
        ActionSaveCheck check = ActionSaveCheck.CreateNew_IsSlotEmpty(value);
        check.checkByElementIndex = byIndex;
        check.AssignValues(null);

        Assert.Equal(empty, check.CheckCondition());
    }

    [Fact]
    public void CountingSavesFollowsTheConditionWithOrWithoutTheAutoSave()
    {
        using QMWorld world = SavedTwice();

        // Of the two saves one is the autosave, so the three checks amount to 2 = 2, then 1 = 1
        // with the autosave left out, then 2 < 3.
        Assert.True(ActionSaveCheck.CreateNew_NumberOfSaveGames(2).CheckCondition());
        Assert.True(ActionSaveCheck.CreateNew_NumberOfSaveGames(1, false).CheckCondition());
        Assert.True(ActionSaveCheck.CreateNew_NumberOfSaveGames(3, true, IntCondition.LessThan).CheckCondition());
    }
}
