using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class SaveKindTests
{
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
        Assert.True(save.isRunning);
        world.Host.RunUntil(() => after.runs > 0, 600);

        Assert.True(failed.Count == 0, string.Join(";", failed));
        Assert.Single(saved);
        Assert.Equal(1, after.runs);
        Assert.False(save.isRunning);
    }

    [Fact]
    public void ASaveWhileSavingIsLockedWarnsAndTheListGoesOnAtOnce()
    {
        using var world = ListWorld.Start(variables: Vars());
        ZovuDededoz.playerMenus!.SetManualSaveLock(true);
        Cutscene list = world.List<Cutscene>("Save", ActionSaveHandle.CreateNew_SaveAutosave(), world.Step("after"));

        list.Interact();
        world.Frames(1);

        Assert.Contains("after", world.Log);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot save at this time", StringComparison.Ordinal));
    }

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
        Assert.Equal(saving, world.Log.Contains("after"));
    }
}
