/*
 * Tests the save, load and delete screen against a real save system run frame by frame. The nested
 * Screen builds the menu and one scene object whose components share a single Variables: tests
 * write the typed name there and read the selected slot from it, where -1 means that no slot is
 * chosen. Saving and deleting take several frames, so the tests wait for them and gather the save
 * files again before they look at SaveSystem.saveFiles. The last test is separate and checks only
 * the arithmetic of the screenshot's frame.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Interface;

public sealed class SaveScreenTests
{
    private sealed class Screen
    {
        /// <summary>
        /// The menu, the language and the settings go into the world before the room is loaded. The
        /// scene object is made inside the room's builder, so it is caught in a local and can be
        /// read only after Load.
        /// </summary>
        public Screen(QMWorld world)
        {
            World = world;
            var list = new MenuSavesList();
            list.Declare();
            list.title = "SavesList";
            list.maxSlots = 10;
            var menu = new Menu { title = "SaveLoad", ID = 5, appearType = AppearType.Manual };
            menu.elements.Add(list);
            world.References.menuManager!.menus.Add(menu);
            world.Settings.saveFileName = "Wrenna";
            world.References.speechManager!.languages.Add("English");
            // Turns off the engine's setting for save screenshots; the picture the first test asks
            // for comes from ShowSaveGame.
            world.Settings.takeSaveScreenshots = false;
            SceneObject? built = null;
            world.Scene("Office", _ =>
            {
                var camRender = new SceneObject("CamRender", typeof(Camera));
                camRender.GetComponent<Camera>()!.TargetTexture = new RenderTexture(428, 240, 0);
                var obj = new SceneObject("SaveScreen", typeof(Variables), typeof(ShowSaveGame), typeof(SaveGame),
                    typeof(LoadGame), typeof(DeleteGame), typeof(MenuTranslatableLine));
                // Stays asleep until Open, so the screen comes up only after each component has
                // been given its Variables.
                obj.SetActive(false);
                built = obj;
                Variables variables = obj.GetComponent<Variables>()!;
                variables.vars.AddRange(
                [
                    Var(0, "Mode", VariableType.String, "Save"), Var(1, "SelectedSaveSlot", VariableType.Integer),
                    Var(2, "SaveName", VariableType.String), Var(3, "SaveDay", VariableType.Integer),
                    Var(4, "SaveDateTime", VariableType.String), Var(5, "SelectedIsAutoSave", VariableType.Boolean),
                    Var(6, "SaveError", VariableType.String), Var(7, "IsDeletingSave", VariableType.Boolean),
                ]);
                // A new integer variable would hold 0, which is a real slot: the first save would
                // then count as chosen.
                variables.GetVariable("SelectedSaveSlot")!.val = -1;
                obj.GetComponent<ShowSaveGame>()!.Variables = variables;
                obj.GetComponent<SaveGame>()!.Variables = variables;
                obj.GetComponent<SaveGame>()!.UnnamedSaveName = obj.GetComponent<MenuTranslatableLine>();
                obj.GetComponent<MenuTranslatableLine>()!.Line = "Unnamed save";
                obj.GetComponent<LoadGame>()!.Variables = variables;
                obj.GetComponent<DeleteGame>()!.Variables = variables;
            });
            SceneLoader.SetBuildScenes(["Office"]);
            world.Load("Office");
            Object = built!;
            // Save compares this count before and after, which tells a new save from an earlier
            // one.
            EventManager.OnFinishSaving += _ => Saved++;
        }

        public QMWorld World { get; }

        public SceneObject Object { get; }

        public int Saved { get; private set; }

        public Variables Variables => Object.GetComponent<Variables>()!;

        public ShowSaveGame Show => Object.GetComponent<ShowSaveGame>()!;

        /// <summary>
        /// Goes through the SaveName variable that the components share, so setting it stands for
        /// typing and reading it shows what a selection filled in.
        /// </summary>
        public string Name
        {
            get => Variables.GetVariable("SaveName")!.TextValue;
            set => Variables.GetVariable("SaveName")!.TextValue = value;
        }

        public int Selected => Variables.GetVariable("SelectedSaveSlot")!.IntegerValue;

        public void Open()
        {
            Object.SetActive(true);
            World.Host.RunFrames(3);
        }

        /// <summary>
        /// Waits until one more save has finished, then gathers the files anew so that Labels and
        /// the file count include it. The wait polls a flag while running frames instead of
        /// awaiting the result, because the work moves on only as frames run.
        /// </summary>
        public void Save()
        {
            int before = Saved;
            Object.GetComponent<SaveGame>()!.Save();
            World.Host.RunUntil(() => Saved > before);
            _ = ZovuDededoz.saveSystem!.GatherSaveFiles();
            World.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles);
        }

        private static GVar Var(int id, string label, VariableType type, string text = "") =>
            new() { id = id, label = label, type = type, textVal = text };
    }

    private static string[] Labels() => [.. SaveSystem.saveFiles.Select(f => f.label)];

    [Fact]
    public void ThePlayerSavesUnderATypedNameOverwritesItAndSavesUnnamedIntoANewSlot()
    {
        using var world = QMWorld.Start();
        var screen = new Screen(world);
        screen.Open();
        Assert.NotNull(screen.Show.GetGeneratedScreenshot());
        Assert.Equal(-1, screen.Selected);

        screen.Name = "At the gate";
        screen.Save();
        Assert.Equal(["At the gate"], Labels());

        // Choosing a slot copies its label into the name. Saving while it is chosen overwrites
        // that slot, so one label is left and it is the new one.
        screen.Show.SelectSave(0);
        Assert.Equal("At the gate", screen.Name);
        screen.Name = "Past the gate";
        screen.Save();
        Assert.Equal(["Past the gate"], Labels());

        // Choosing -1 empties the name and lets go of the slot, so the next save makes a second
        // file and takes its label from the UnnamedSaveName line.
        screen.Show.SelectSave(-1);
        Assert.Equal("", screen.Name);
        screen.Save();
        Assert.Equal(2, SaveSystem.saveFiles.Count);
        Assert.Contains("Unnamed save", Labels());
    }

    [Fact]
    public void WithAControllerChoosingTheSelectedSlotAgainMeansANewSaveAndClearsTheSelection()
    {
        using var world = QMWorld.Start();
        var screen = new Screen(world);
        world.Settings.inputMethod = InputMethod.KeyboardOrController;
        // A fixed clock makes the suggested name predictable: the test looks for this year in it.
        world.Host.Devices.Facts.LocalTime = () => new DateTime(2026, 12, 24, 18, 30, 0, DateTimeKind.Local);
        screen.Open();
        screen.Name = "First";
        screen.Save();
        screen.Show.SelectSave(0);
        Assert.Equal(0, screen.Selected);

        // The second choice of the same slot is the one that counts: it drops the selection and
        // fills in a name made from the date, where a first choice would have kept the slot.
        screen.Show.SelectSave(0);

        Assert.Equal(-1, screen.Selected);
        // If the element is missing or of another type the expression gives 0, so the assertion
        // fails instead of passing by accident.
        Assert.Equal(-1, PlayerMenus.GetElementWithName("SaveLoad", "SavesList") is MenuSavesList l ? l.eventSlot : 0);
        Assert.Contains("2026", screen.Name, StringComparison.Ordinal);
        screen.Save();
        Assert.Equal(2, SaveSystem.saveFiles.Count);
    }

    [Fact]
    public void DeletingForgetsTheSelectedSlotSoThatTheNextSaveDestroysNothing()
    {
        using var world = QMWorld.Start();
        var screen = new Screen(world);
        screen.Open();
        screen.Name = "One";
        screen.Save();
        screen.Name = "Two";
        // Without this the second save would overwrite the first. It also empties the name, so the
        // name has to be typed after it.
        screen.Show.SelectSave(-1);
        screen.Name = "Two";
        screen.Save();
        screen.Show.SelectSave(0);

        screen.Object.GetComponent<DeleteGame>()!.DeleteSave();
        // The selection is gone as soon as the deletion is asked for, before the file has been
        // removed; the wait for IsDeletingSave comes only afterwards.
        Assert.Equal(-1, screen.Selected);
        world.Host.RunUntil(() => !screen.Variables.GetVariable("IsDeletingSave")!.BooleanValue);
        _ = ZovuDededoz.saveSystem!.GatherSaveFiles();
        world.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles);
        Assert.Single(SaveSystem.saveFiles);
        // The test takes whichever save is left, so it does not depend on the order in which the
        // saves are listed. The next save must leave this one alone and bring the count to 2.
        string kept = Labels()[0];

        screen.Name = "Three";
        screen.Save();
        Assert.Contains(kept, Labels());
        Assert.Equal(2, SaveSystem.saveFiles.Count);
    }

    [Fact]
    public void TheLoadScreenSelectsTheFirstSaveOnceTheyAreGathered()
    {
        using var world = QMWorld.Start();
        var screen = new Screen(world);
        screen.Open();
        screen.Name = "Only";
        screen.Save();
        // Mode is changed while the screen is asleep, because it is the waking further down that
        // must find "Load". The gathering has already been started then, and the selection arrives
        // once it is done.
        screen.Object.SetActive(false);
        screen.Variables.GetVariable("Mode")!.TextValue = "Load";
        _ = ZovuDededoz.saveSystem!.GatherSaveFiles();

        screen.Object.SetActive(true);
        world.Host.RunUntil(() => screen.Selected == 0);

        Assert.Equal("Only", screen.Name);
    }

    /// <summary>
    /// The picture is scaled by the smaller of the two ratios to 320 by 180. For 320 by 240 that is
    /// 180 / 240 = 0.75, giving 240 by 180; for 400 by 200 it is 320 / 400 = 0.8, giving 320 by
    /// 160. A small picture is enlarged: 160 by 90 doubles to 320 by 180.
    /// </summary>
    [Theory]
    [InlineData(320, 240, 240f, 180f)]
    [InlineData(400, 200, 320f, 160f)]
    [InlineData(160, 90, 320f, 180f)]
    public void AScreenshotFrameKeepsThePicturesShapeWithinTheMaximum(int width, int height, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), SaveGameScreenshot.FrameFor(width, height, new Vector2Int(320, 180)));
    }
}
