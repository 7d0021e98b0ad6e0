/*
 * Exercises the saves list of a menu in a started world: which slots it shows, which save ID a
 * click writes to, how far it scrolls and when it ignores a click. SaveMenu builds the world,
 * makes the wanted saves, turns the menu on and returns the live list, which the tests then click
 * or scroll. Save wraps an action that starts a save and runs frames until an event reports its
 * end. Integer parameter 0 of the action list tells the tests what the list passed on.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class MenuSavesListTests
{
    /// <summary>A save menu holding one saves list, with saves already made under the given IDs.</summary>
    private static (QMWorld World, Menu Menu, MenuSavesList List, ActionListAsset OnSave) SaveMenu(
        Action<MenuSavesList> configure, params int[] existing)
    {
        var world = QMWorld.Start(s =>
        {
            s.defaultMaxSaves = 10;
            s.saveFileName = "Wrenna";
        });
        // Until the list sets it, this parameter reads -1, so a test can tell "nothing ran" from
        // slot 0.
        var onSave = new ActionListAsset
        {
            Name = "After save",
            useParameters = true,
            parameters = [new ActionParameter(0) { parameterType = ParameterType.Integer }],
        };
        var list = new MenuSavesList();
        list.Declare();
        list.title = "Saves";
        list.actionListOnSave = onSave;
        list.parameterID = 0;
        // Runs after the common settings, so a test can override them, and before the scene loads.
        configure(list);
        var definition = QMWorld.SizedMenu("Save", 0, AppearType.Manual, new Vector2(50f, 50f));
        definition.elements.Add(list);
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A").Load("A");
        // These saves are made before the menu is turned on, so the list finds them when it opens.
        foreach (int id in existing)
        {
            Save(world, () => SaveSystem.SaveGame(id, true, "Save " + id));
        }

        Menu menu = PlayerMenus.GetMenuWithName("Save")!;
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        return (world, menu, (MenuSavesList)menu.elements[0], onSave);
    }

    private static void Save(QMWorld world, System.Action save)
    {
        // Both outcomes end the wait, and the handlers are added before the save starts, so an
        // event raised inside the call is caught too.
        bool done = false;
        Delegate_SaveFile finished = _ => done = true;
        Delegate_SaveID failed = (_, _) => done = true;
        EventManager.OnFinishSaving += finished;
        EventManager.OnFailSaving += failed;
        save();
        world.Host.RunUntil(() => done);
        EventManager.OnFinishSaving -= finished;
        EventManager.OnFailSaving -= failed;
        world.Host.RunFrames(2);
    }

    [Fact]
    public void TheNewSaveSlotFollowsTheSavesAndSavesClosesAndPassesTheClickedSlot()
    {
        (QMWorld world, Menu menu, MenuSavesList list, ActionListAsset onSave) = SaveMenu(_ => { }, 1, 2, 3);
        using QMWorld owner = world;
        Assert.Equal(4, list.numSlots);
        Assert.Equal(["Save 1", "Save 2", "Save 3", "New save"], list.labels);

        Save(world, () => list.ProcessClick(menu, 3, MouseState.SingleClick));
        Assert.True(SaveSystem.DoesSaveExist(4));
        Assert.False(menu.IsOn());
        // The parameter gets the slot clicked, not what is left after the menu closes and the list scrolls.
        Assert.Equal(3, onSave.GetParameter(0)!.intValue);
    }

    [Fact]
    public void AFixedSlotWhoseSaveIsMissingSavesIntoItsOwnID()
    {
        (QMWorld world, Menu menu, MenuSavesList list, ActionListAsset onSave) = SaveMenu(l =>
        {
            // The fixed slot stands for ID 6, which has no save yet. The click must therefore
            // create 6 and not 2, the next ID after the existing 1, and the parameter gets 6
            // instead of slot index 0.
            l.fixedOption = true;
            l.optionToShow = 6;
        }, 1);
        using QMWorld owner = world;
        Assert.Equal(["New save"], list.labels);

        Save(world, () => list.ProcessClick(menu, 0, MouseState.SingleClick));
        Assert.True(SaveSystem.DoesSaveExist(6));
        Assert.False(SaveSystem.DoesSaveExist(2));
        Assert.Equal(6, onSave.GetParameter(0)!.intValue);
    }

    [Fact]
    public void ScrollingAListOfEmptySlotsLongerThanTheSaveLimitNeverGoesBelowZero()
    {
        (QMWorld world, _, MenuSavesList list, _) = SaveMenu(l =>
        {
            // Twelve slots against a limit of ten saves would leave 10 - 12 = -2 to scroll by; the
            // offset has to stay at 0.
            l.allowEmptySlots = true;
            l.maxSlots = 12;
        });
        using QMWorld owner = world;
        Assert.Equal(12, list.numSlots);

        list.Shift(QM_ShiftInventory.ShiftNext, 1);
        Assert.Equal(0, list.offset);
        Assert.Equal(0, list.GetOptionID(0));
        Assert.False(list.CanBeShifted(QM_ShiftInventory.ShiftNext));
    }

    [Fact]
    public void AClickOnALoadSlotInACutsceneDoesNothing()
    {
        (QMWorld world, Menu menu, MenuSavesList list, ActionListAsset onSave) = SaveMenu(l =>
        {
            l.saveListType = QM_SaveListType.Load;
            l.autoHandle = false;
        }, 1);
        using QMWorld owner = world;
        world.State.gameState = GameState.Cutscene;
        list.ProcessClick(menu, 0, MouseState.SingleClick);
        Assert.Equal(-1, onSave.GetParameter(0)!.intValue);

        // The same click in normal play does set the parameter, which proves that the cutscene
        // alone held it back before.
        world.State.gameState = GameState.Normal;
        list.ProcessClick(menu, 0, MouseState.SingleClick);
        Assert.Equal(0, onSave.GetParameter(0)!.intValue);
    }
}
