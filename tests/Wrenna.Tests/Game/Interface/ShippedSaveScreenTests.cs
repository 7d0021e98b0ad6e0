using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

public sealed class ShippedSaveScreenTests
{
    private static Menu Screen(string mode)
    {
        Menu menu = PlayerMenus.GetMenuWithName("SaveLoad")!;
        menu.TurnOn(false);
        Variables variables = menu.RuntimeCanvas!.GetComponent<Variables>()!;
        variables.GetVariable("Mode")!.TextValue = mode;
        return menu;
    }

    /// <summary>Clicks a button of the screen's canvas with the mouse, where it is drawn.</summary>
    private static void Press(ShippedGame game, Menu menu, string path)
    {
        game.ClickCanvasObject(menu, path);
        game.Seconds(0.2);
    }

    /// <summary>Back leads to the pause menu: its Continue goes back to the game.</summary>
    private static void Resume(ShippedGame game)
    {
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        game.ClickElement("Pause", "ResumeButton");
        game.Seconds(0.5);
    }

    private static Variables VariablesOf(Menu menu) => menu.RuntimeCanvas!.GetComponent<Variables>()!;

    /// <summary>Focuses the screen's name field and types a name on the physical keyboard, key by key.</summary>
    private static void TypeName(ShippedGame game, Menu menu, string name)
    {
        CustomInputField field = menu.RuntimeCanvas!.Transform.Find("Panel/Details/SaveNameField")!
            .GetComponent<CustomInputField>()!;
        Assert.Equal(InputMethod.MouseAndKeyboard, ZovuDededoz.settingsManager!.inputMethod);
        ZovuDededoz.playerMenus!.eventSystem!.SetSelectedObject(field.SceneObject);
        field.ActivateInputField();
        game.Host.RunFrames(1);
        foreach (char c in name)
        {
            KeyCode key = c == ' ' ? KeyCode.Space : Enum.Parse<KeyCode>(char.ToUpperInvariant(c).ToString());
            Engine.Post(DeviceEvent.KeyDown(key, c.ToString()));
            game.Host.RunFrames(1);
            Engine.Post(DeviceEvent.KeyUp(key));
            game.Host.RunFrames(1);
        }

        ZovuDededoz.playerMenus!.eventSystem!.SetSelectedObject(null);
        game.Host.RunFrames(1);
    }

    private static string Shown(Menu menu, string path) =>
        menu.RuntimeCanvas!.Transform.Find("Panel/Details/" + path)!.GetComponent<UIText>()!.Text;

    private static void Gather(ShippedGame game)
    {
        _ = ZovuDededoz.saveSystem!.GatherSaveFiles();
        game.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles);
    }

    [Fact]
    public void TheShippedScreenSavesOverwritesLoadsAndDeletesByClicks()
    {
        using ShippedGame game = ShippedGame.Start(painted: true);
        game.AwaitTitle();
        game.BeginNewGame();

        // The pause menu opens the screen.
        game.OpenPause();
        game.ClickElement("Pause", "SaveLoadButton");
        game.Seconds(0.5);
        Menu menu = PlayerMenus.GetMenuWithName("SaveLoad")!;
        Assert.True(menu.IsOn());
        Assert.Equal("Save", VariablesOf(menu).GetVariable("Mode")!.TextValue);
        Assert.Equal(GameState.Paused, ZovuDededoz.stateHandler!.gameState);
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "wrenna-shots"));
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "wrenna-shots", "saveload-16x9.png"),
            Stagio.Screen.Capture().EncodeToPng());
        Engine.Post(DeviceEvent.WindowResized(960, 720));
        game.Seconds(0.2);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "wrenna-shots", "saveload-4x3.png"),
            Stagio.Screen.Capture().EncodeToPng());
        Engine.Post(DeviceEvent.WindowResized(1284, 720));
        game.Seconds(0.2);

        TypeName(game, menu, "By the gate");
        Assert.Equal("By the gate", VariablesOf(menu).GetVariable("SaveName")!.TextValue);
        game.Save(() => Press(game, menu, "SaveButton"), "the save screen");
        game.Seconds(1);
        Gather(game);
        Assert.Equal(["By the gate"], SaveSystem.saveFiles.Select(f => f.label));

        // The list shows the new save when the screen opens again.
        Press(game, menu, "BackButton");
        game.Seconds(1);
        Resume(game);
        menu = Screen("Save");
        game.Seconds(0.5);
        Press(game, menu, "Panel/SavesList/SaveSlot1");
        Assert.Equal(0, VariablesOf(menu).GetVariable("SelectedSaveSlot")!.IntegerValue);
        // The selected save's details: its picture, its date in the language's format, its name in the field.
        Assert.NotNull(menu.RuntimeCanvas!.Transform.Find("Panel/Details/Screenshot/Picture")!
            .GetComponent<UIRawImage>()!.Texture);
        string date = VariablesOf(menu).GetVariable("SaveDateTime")!.TextValue;
        Assert.False(string.IsNullOrEmpty(date));
        Assert.Equal(date, Shown(menu, "SaveDate"));
        Assert.Equal("By the gate", Shown(menu, "SaveNameField/Text"));
        TypeName(game, menu, " too");
        Assert.Equal("By the gate too", VariablesOf(menu).GetVariable("SaveName")!.TextValue);
        game.Save(() => Press(game, menu, "SaveButton"), "the save screen");
        game.Seconds(1);
        Gather(game);
        Assert.Equal(["By the gate too"], SaveSystem.saveFiles.Select(f => f.label));

        Press(game, menu, "BackButton");
        game.Seconds(1);
        Assert.False(menu.IsOn());
        Resume(game);

        menu = Screen("Load");
        game.Seconds(0.5);
        Press(game, menu, "Panel/SavesList/SaveSlot1");
        Assert.Equal(0, VariablesOf(menu).GetVariable("SelectedSaveSlot")!.IntegerValue);
        Press(game, menu, "DeleteButton");
        game.Host.RunUntil(() => !VariablesOf(menu).GetVariable("IsDeletingSave")!.BooleanValue);
        Gather(game);
        Assert.Empty(SaveSystem.saveFiles);
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData("SaveLoadButton", "SaveLoad")]
    [InlineData("OptionsButton", "Options")]
    public void AScreenOpenedFromThePauseMenuOverACloseUpShowsAboveItAndGivesControlBack(string button, string screen)
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("Vestry");
        game.AwaitPlay("Vestry");
        Menu plan = PlayerMenus.GetMenuWithName("GraveLayout")!;
        game.ClickHotspot("GravePlan");
        game.Host.RunUntil(plan.IsOn, 900);
        game.Seconds(0.5);

        Engine.Post(DeviceEvent.KeyDown(KeyCode.Escape));
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Escape));
        game.Seconds(0.5);
        game.ClickElement("Pause", button);
        game.Seconds(0.5);
        Menu menu = PlayerMenus.GetMenuWithName(screen)!;
        Assert.True(menu.IsOn());
        // The plan draws over every camera's picture: it stands aside while the screen is up.
        Assert.False(plan.RuntimeCanvas!.Enabled);

        // Back from either screen leads to the pause menu, and its Continue to the plan.
        game.ClickElement(screen, "BackButton");
        game.Seconds(0.5);
        Assert.False(menu.IsOn());
        Resume(game);

        Assert.True(plan.IsOn());
        Assert.True(plan.RuntimeCanvas!.Enabled);

        game.ClickOverlayObject(plan, "Close");
        game.Host.RunUntil(() => ShippedGame.InGameplay, 300);
        Assert.True(ShippedGame.InGameplay);
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatCannotBeWrittenIsToldOnScreenAndTheOldSaveStillLoads(bool fromSaveScreen)
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        SaveSystem.SaveGame(1);
        game.Host.RunUntil(() => SaveSystem.DoesSaveExist(1) && !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
        string old = Directory.GetFiles(game.Host.DataFolder, "*_1.*", SearchOption.AllDirectories)
            .Single(path => !path.EndsWith(".jpg", StringComparison.Ordinal));
        // Every save's text finds the disk full.
        string saves = Path.GetDirectoryName(old)!;
        DataFiles.FullDisk = path => Path.GetDirectoryName(path) == saves && !path.EndsWith(".jpg", StringComparison.Ordinal);

        Menu notice = PlayerMenus.GetMenuWithName("SaveFailed")!;
        game.OpenPause();
        if (fromSaveScreen)
        {
            game.ClickElement("Pause", "SaveLoadButton");
            game.Seconds(0.5);
            Press(game, PlayerMenus.GetMenuWithName("SaveLoad")!, "SaveButton");
        }
        else
        {
            game.ClickElement("Pause", "SaveButton");
        }

        game.Host.RunUntil(notice.IsOn, 300);
        Assert.True(notice.IsOn());
        Assert.Equal("The game could not be saved.", ((MenuLabel)notice.GetElementWithName("SaveFailedTitle")!).newLabel);
        Assert.False(string.IsNullOrWhiteSpace(((MenuLabel)notice.GetElementWithName("SaveFailedReason")!).newLabel));
        game.Seconds(6);
        Assert.False(notice.IsOn());

        GlobalVariables.SetIntegerValue(0, 5);
        SaveSystem.LoadGame(1);
        game.Host.RunUntil(() => ShippedGame.InGameplay && GlobalVariables.GetIntegerValue(0) != 5, 1200);
        Assert.NotEqual(5, GlobalVariables.GetIntegerValue(0));
    }

    [Fact]
    public void SavingFromThePauseMenuWithEverySlotTakenIsToldOnScreenAndKeepsEverySave()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        int slots = ZovuDededoz.settingsManager!.defaultMaxSaves;
        for (int id = 0; id < slots; id++)
        {
            SaveSystem.SaveGame(id);
            game.Host.RunUntil(() => SaveSystem.DoesSaveExist(id) && !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
        }

        string[] before = [.. Directory.GetFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories)
            .Select(path => path + " " + File.GetLastWriteTimeUtc(path).Ticks)];
        Menu notice = PlayerMenus.GetMenuWithName("SaveFailed")!;
        game.OpenPause();
        game.ClickElement("Pause", "SaveButton");

        game.Host.RunUntil(notice.IsOn, 300);
        Assert.Equal("The game could not be saved.", ((MenuLabel)notice.GetElementWithName("SaveFailedTitle")!).newLabel);
        Assert.False(string.IsNullOrWhiteSpace(((MenuLabel)notice.GetElementWithName("SaveFailedReason")!).newLabel));
        game.Seconds(6);
        Assert.False(notice.IsOn());
        Assert.True(ShippedGame.InGameplay);
        Assert.Equal(before, Directory.GetFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories)
            .Select(path => path + " " + File.GetLastWriteTimeUtc(path).Ticks).ToArray());
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Each save made by the pause menu's "Save the game" is named on the saves screen's list, so that four
    /// of them can be told apart without opening each.</summary>
    [Fact]
    public void EverySaveFromThePauseMenuIsNamedOnTheSavesList()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        for (int save = 1; save <= 4; save++)
        {
            game.OpenPause();
            game.ClickElement("Pause", "SaveButton");
            int count = save;
            game.Host.RunUntil(() => SaveSystem.GetNumSaves(true) == count && ShippedGame.InGameplay &&
                !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
        }

        game.OpenPause();
        game.ClickElement("Pause", "SaveLoadButton");
        game.Seconds(0.5);
        Menu menu = PlayerMenus.GetMenuWithName("SaveLoad")!;
        string[] shown = [.. Enumerable.Range(1, 4).Select(slot => menu.RuntimeCanvas!.Transform
            .Find($"Panel/SavesList/SaveSlot{slot}/Label")!.GetComponent<UIText>()!.Text)];
        Assert.All(shown, label => Assert.False(string.IsNullOrWhiteSpace(label)));
        Assert.Equal(4, shown.Distinct().Count());
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A save made without a name is listed by its default name in the player's language, which follows
    /// a change of language; the file keeps the name as it was saved.</summary>
    [Fact]
    public void ASaveWithoutANameIsListedInThePlayersLanguage()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        ZovuDededoz.options!.SetLanguage(2);
        game.OpenPause();
        game.Save(() => game.ClickElement("Pause", "SaveButton"), "the churchyard");
        game.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles && ShippedGame.InGameplay, 600);
        game.OpenPause();
        game.ClickElement("Pause", "SaveLoadButton");
        game.Seconds(0.5);
        Menu menu = PlayerMenus.GetMenuWithName("SaveLoad")!;
        Assert.Equal(["Sauvegarde 1"], ListedSaves(menu));

        ZovuDededoz.options!.SetLanguage(6);
        game.Seconds(0.5);
        Assert.Equal(["Сохранение 1"], ListedSaves(menu));
        Assert.Equal(["Save 1"], SaveSystem.saveFiles.Select(f => f.label));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A save whose file is written when the game quits, before the game has taken in that it was written,
    /// is the one that Continue opens on the next start, not the save before it.</summary>
    [Fact]
    public void ASaveWrittenAsTheGameQuitsIsTheOneThatContinueOpens()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        game.OpenPause();
        game.Save(() => game.ClickElement("Pause", "SaveButton"), "the churchyard");
        game.Host.RunUntil(() => ShippedGame.InGameplay, 300);

        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("Vestry", -1), false);
        game.AwaitPlay("Vestry");
        game.OpenPause();
        game.ClickElement("Pause", "SaveButton");
        // The text goes to the disk in the frame in which the screenshot is done; the game quits at that frame's
        // end, before a later frame could take in the answer.
        SaveSystem saves = ZovuDededoz.saveSystem!;
        game.Host.RunUntil(() => saves.IsTakingSaveScreenshot, 300, "the second save's screenshot");
        game.Host.RunUntil(() => !saves.IsTakingSaveScreenshot, 300, "the second save's text");
        game.Restart();

        game.AwaitTitle();
        Assert.Equal(2, Options.optionsData!.lastSaveID);
        game.Continue("Vestry");
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>In a room the pause menu offers "Load the last save" only once there is a save to load: before the
    /// first save it would close the menu and do nothing.</summary>
    [Fact]
    public void ThePauseMenuOffersTheLastSaveOnlyWhenThereIsOne()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        MenuElement load = PlayerMenus.GetElementWithName("Pause", "LoadButton")!;

        game.OpenPause();
        Assert.False(load.IsVisible, "nothing is saved yet");
        game.ClickElement("Pause", "SaveButton");
        game.Host.RunUntil(() => SaveSystem.GetNumSaves(true) == 1 && ShippedGame.InGameplay &&
            !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);

        game.OpenPause();
        Assert.True(load.IsVisible, "the save just made can be loaded");
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }
    /// <summary>A save chosen on the last visit is not shown as chosen when the screen opens again: its name and date
    /// would seem to say that Save writes over it, while it makes a new save.</summary>
    [Fact]
    public void TheScreenOpensAgainWithNoSaveChosen()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        SaveSystem.SaveGame(1, true, "By the gate");
        game.Host.RunUntil(() => SaveSystem.DoesSaveExist(1) && !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
        game.OpenPause();
        game.ClickElement("Pause", "SaveLoadButton");
        game.Seconds(0.5);
        Menu menu = PlayerMenus.GetMenuWithName("SaveLoad")!;
        Press(game, menu, "Panel/SavesList/SaveSlot1");
        Assert.Equal("By the gate", Shown(menu, "SaveNameField/Text"));
        Assert.NotEqual("", Shown(menu, "SaveDate"));
        Press(game, menu, "BackButton");
        game.Seconds(0.5);
        Resume(game);

        game.OpenPause();
        game.ClickElement("Pause", "SaveLoadButton");
        game.Seconds(0.5);
        Assert.Equal(-1, VariablesOf(menu).GetVariable("SelectedSaveSlot")!.IntegerValue);
        Assert.Equal("", VariablesOf(menu).GetVariable("SaveName")!.TextValue);
        Assert.Equal("", Shown(menu, "SaveNameField/Text"));
        Assert.Equal("", Shown(menu, "SaveDate"));
        game.Save(() => Press(game, menu, "SaveButton"), "the save screen");
        game.Seconds(0.5);
        Assert.Equal(["By the gate", "Unnamed save"], ListedSaves(menu).Order());
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>The save screen saves only where the pause menu's "Save the game" would: not while a line is spoken,
    /// since a save made then loads without what the scene was doing.</summary>
    [Fact]
    public void TheScreenOffersToSaveOnlyWhereThePauseMenuDoes()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        MenuElement save = PlayerMenus.GetElementWithName("SaveLoad", "SaveButton")!;
        Menu menu = PlayerMenus.GetMenuWithName("SaveLoad")!;
        Transform button = menu.RuntimeCanvas!.Transform.Find("SaveButton")!;
        void OpenScreen()
        {
            Engine.Post(DeviceEvent.KeyDown(KeyCode.Escape));
            Engine.Post(DeviceEvent.KeyUp(KeyCode.Escape));
            game.Seconds(0.5);
            game.ClickElement("Pause", "SaveLoadButton");
            game.Seconds(0.5);
            Assert.True(menu.IsOn());
        }

        game.ClickHotspot("Spade", 1);
        game.Host.RunUntil(() => ZovuDededoz.dialog!.GetLatestSpeech() != null, 300, "Wrenna's line");
        OpenScreen();
        Assert.False(PlayerMenus.GetElementWithName("Pause", "SaveButton")!.IsVisible);
        Assert.False(save.IsVisible);
        Assert.False(button.SceneObject.ActiveInHierarchy && button.GetComponent<UIButton>()!.Interactable);
        Press(game, menu, "BackButton");
        game.Seconds(0.5);
        Resume(game);

        game.SkipSpeechUntilPlay();
        OpenScreen();
        Assert.True(save.IsVisible);
        Assert.True(button.SceneObject.ActiveInHierarchy && button.GetComponent<UIButton>()!.Interactable);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>The labels that the screen's list shows, one for each slot that is showing.</summary>
    private static string[] ListedSaves(Menu menu) => [.. Enumerable.Range(1, 5)
        .Select(slot => menu.RuntimeCanvas!.Transform.Find($"Panel/SavesList/SaveSlot{slot}")!)
        .Where(slot => slot.SceneObject.ActiveInHierarchy)
        .Select(slot => slot.Find("Label")!.GetComponent<UIText>()!.Text)];

    private static Color Tint(Menu menu, int slot) => menu.RuntimeCanvas!.Transform
        .Find($"Panel/SavesList/SaveSlot{slot}")!.GetComponent<SaveGameButton>()!.Image!.CanvasRenderer.GetColor();

    /// <summary>The screen stays open across a save and a delete: its list shows what is on disk at once, and the
    /// details of a deleted save go with it, so that Load cannot seem to offer a save that is gone.</summary>
    [Fact]
    public void TheOpenScreenFollowsASaveAndADelete()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        SaveSystem.SaveGame(1);
        game.Host.RunUntil(() => SaveSystem.DoesSaveExist(1) && !ZovuDededoz.saveSystem!.IsGatheringSaveFiles, 600);
        string old = SaveSystem.GetSaveSlotLabel(0, 1, true);

        game.OpenPause();
        game.ClickElement("Pause", "SaveLoadButton");
        game.Seconds(0.5);
        Menu menu = PlayerMenus.GetMenuWithName("SaveLoad")!;
        Assert.Equal([old], ListedSaves(menu));
        TypeName(game, menu, "By the gate");
        game.Save(() => Press(game, menu, "SaveButton"), "the save screen");
        game.Seconds(0.5);
        Assert.Equal(2, SaveSystem.GetNumSaves(true));
        Assert.Equal(["By the gate", old], ListedSaves(menu).Order());
        Assert.Equal(SaveSystem.saveFiles.Select(f => f.label), ListedSaves(menu));

        // The chosen slot stands out, and overwriting it keeps that save selected wherever the list now puts it.
        int slot = Array.IndexOf(ListedSaves(menu), old) + 1;
        Press(game, menu, $"Panel/SavesList/SaveSlot{slot}");
        Color chosen = Tint(menu, slot), other = Tint(menu, 3 - slot);
        Assert.True(Math.Abs(chosen.R - other.R) + Math.Abs(chosen.G - other.G) + Math.Abs(chosen.B - other.B) > 0.3f,
            $"the chosen slot is tinted {chosen}, the other {other}");
        TypeName(game, menu, " too");
        DateTime later = new(2026, 12, 30, 21, 45, 0, DateTimeKind.Local);
        Device.Facts.LocalTime = () => later;
        game.Save(() => Press(game, menu, "SaveButton"), "the save screen");
        game.Seconds(0.5);
        Assert.Equal(["By the gate", old + " too"], ListedSaves(menu).Order());
        Assert.Equal(SaveSystem.saveFiles.Select(f => f.label), ListedSaves(menu));
        int selected = VariablesOf(menu).GetVariable("SelectedSaveSlot")!.IntegerValue;
        Assert.Equal(old + " too", SaveSystem.saveFiles[selected].label);
        // Its details are the new save's, also where the list keeps it in the same place.
        Assert.Equal(Utility.GetTimeInLanguageFormat(later), Shown(menu, "SaveDate"));

        slot = Array.IndexOf(ListedSaves(menu), "By the gate") + 1;
        Press(game, menu, $"Panel/SavesList/SaveSlot{slot}");
        Assert.Equal("By the gate", VariablesOf(menu).GetVariable("SaveName")!.TextValue);
        Press(game, menu, "DeleteButton");
        game.Host.RunUntil(() => !VariablesOf(menu).GetVariable("IsDeletingSave")!.BooleanValue, 300);
        game.Seconds(0.5);
        Assert.Equal([old + " too"], ListedSaves(menu));
        Variables variables = VariablesOf(menu);
        Assert.Equal(-1, variables.GetVariable("SelectedSaveSlot")!.IntegerValue);
        Assert.Equal("", variables.GetVariable("SaveName")!.TextValue);
        Assert.Equal("", variables.GetVariable("SaveDateTime")!.TextValue);
        Assert.Equal("", Shown(menu, "SaveDate"));
        Assert.Equal("", Shown(menu, "SaveNameField/Text"));
        Assert.Null(menu.RuntimeCanvas!.Transform.Find("Panel/Details/Screenshot/Picture")!
            .GetComponent<UIRawImage>()!.Texture);
        Assert.Empty(game.Host.Errors);
    }
}
