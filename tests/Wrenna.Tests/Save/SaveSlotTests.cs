/*
 * Exercises the save slot list and the operations around it against a running engine: screenshots,
 * sorting, profiles, deletion, partial loads, imports and saves caught by a quit. Setup builds the
 * game and Restart repeats it after an engine restart, then refreshes the slot list, so later
 * asserts see what was stored rather than what was in memory. Save and Load send a request and run
 * frames until it succeeds or fails, and they fail the test on an error. Tests that need a request
 * still pending, or a failure, call SaveSystem or the file handler directly.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Save;

/// <summary>The slot list and what save screens do with it: pictures, order, profiles, the preferences back end,
/// partial loads and imports, across restarts of the engine.</summary>
public sealed class SaveSlotTests
{
    /// <summary>
    /// These IDs tie the item and variables that Setup defines to the lookups in the tests, and
    /// ClueVar is also the variable an import is checked against.
    /// </summary>
    private const int KeyID = 7;
    private const int DayVar = 20;
    private const int ClueVar = 21;

    /// <summary>
    /// Must run before a scene is loaded, and again with the same callback after a restart, or
    /// settings such as screenshots and profiles would not be set for the second run.
    /// </summary>
    private static void Setup(QMWorld world, Action<SettingsManager>? more = null)
    {
        world.Settings.saveFileName = "Wrenna";
        more?.Invoke(world.Settings);
        world.References.inventoryManager!.items.Add(new InvItem { id = KeyID, label = "Key" });
        world.References.variablesManager!.vars.AddRange([
            new GVar { id = DayVar, label = "g_Day", type = VariableType.Integer },
            new GVar { id = ClueVar, label = "FoundClue", type = VariableType.Boolean },
        ]);
        world.Scene("Shed", _ =>
        {
            // The camera draws to a 428 by 240 texture, wider than 4:3. The saved picture is
            // expected at 320 by 240, so 108 columns are left out, 54 on each side for a centred
            // cut. Yard has no such camera, which the test without a picture depends on.
            var camRender = new SceneObject("CamRender", typeof(Camera));
            camRender.GetComponent<Camera>()!.TargetTexture = new RenderTexture(428, 240, 0);
            var crate = new SceneObject("Crate", typeof(RememberTransform));
            crate.GetComponent<RememberTransform>()!.constantID = 40;
        }).Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
    }

    /// <summary>
    /// Starts in Yard unless told otherwise, so a later load of a game saved in Shed has to change
    /// the scene. The slots are gathered last, because the list is read straight after this
    /// returns. It hands back the same world it was given.
    /// </summary>
    private static QMWorld Restart(QMWorld world, Action<SettingsManager>? more = null, string scene = "Yard")
    {
        world.Host.Restart();
        world.Install();
        Setup(world, more);
        world.Load(scene);
        Gather(world);
        return world;
    }

    /// <summary>
    /// Starts a fresh listing and runs frames until the flag clears. Call it again after changing
    /// the handler or a listing option, since the list was built with the earlier ones.
    /// </summary>
    private static void Gather(QMWorld world)
    {
        _ = ZovuDededoz.saveSystem!.GatherSaveFiles();
        world.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles);
    }

    /// <summary>
    /// Ends on either outcome, so a failed save shows its message in the assert instead of waiting
    /// for a success that will not come. Handlers are added on each call and not removed, but they
    /// touch only the locals of their own call. The |= keeps done true if another slot finishes
    /// afterwards.
    /// </summary>
    private static void Save(QMWorld world, int slot, string label = "")
    {
        bool done = false;
        string? failed = null;
        EventManager.OnFinishSaving += f => done |= f?.saveID == slot;
        EventManager.OnFailSaving += (_, m) => failed = m;
        SaveSystem.SaveGame(slot, true, label);
        world.Host.RunUntil(() => done || failed != null);
        Assert.Null(failed);
    }

    /// <summary>
    /// Waits for loadingGame to return to No as well as for the finish event, so the caller does
    /// not inspect a game that is still loading. A failure ends the wait at once.
    /// </summary>
    private static void Load(QMWorld world, int slot)
    {
        bool done = false;
        string? failed = null;
        EventManager.OnFinishLoading += () => done = true;
        EventManager.OnFailLoading += (_, m) => failed = m;
        SaveSystem.LoadGame(slot);
        world.Host.RunUntil(() => failed != null || (done && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No));
        Assert.Null(failed);
    }

    private static GVar Global(int id) => GlobalVariables.GetVariable(id)!;

    /// <summary>
    /// Looked up on each use, because a load or scene change can leave an earlier reference
    /// pointing at an object from the old scene. It throws in Yard, where there is no crate.
    /// </summary>
    private static Transform Crate => SceneObject.Find("Crate")!.Transform;

    [Fact]
    public void AScreenshotIsTheSceneMiddleAndIsListedWithLabelDateAndDayAfterARestart()
    {
        using var world = QMWorld.Start();
        Setup(world, s => s.takeSaveScreenshots = true);
        // Fixes the clock before the save, so the date read back can be compared exactly. DateTime
        // equality ignores Kind, so the expected value below needs none.
        world.Host.Devices.Facts.LocalTime = () => new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);
        world.Load("Shed");
        Global(DayVar).IntegerValue = 3;

        Save(world, 1, "At the shed");

        Assert.False(ZovuDededoz.saveSystem!.IsTakingSaveScreenshot);
        // The temporary camera must be gone once the save has finished, or it would remain in the
        // scene.
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<Camera>(), c => c.SceneObject.Name == "ScreenshotCam");
        byte[] jpg = File.ReadAllBytes(Path.Combine(world.Host.DataFolder, "Wrenna_1.jpg"));
        Texture2D picture = Texture2D.FromEncoded(jpg)!;
        Assert.Equal((320, 240), (picture.Width, picture.Height));

        Restart(world, s => s.takeSaveScreenshots = true);
        // The arguments 0, -1, false pick the slot by its place in the list; elsewhere -1, an ID
        // and true pick it by save ID.
        Texture2D? listed = SaveSystem.GetSaveSlotScreenshot(0, -1, false);
        Assert.NotNull(listed);
        Assert.Equal((320, 240), (listed.Width, listed.Height));
        Assert.Equal("At the shed", SaveSystem.GetSaveSlotLabel(0, -1, false));
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7), SaveSystem.GetSaveSlotDateTime(0));
        // The day is the 3 given to the variable labelled g_Day before the save.
        Assert.Equal(3, SaveSystem.GetSaveSlotInGameDay(0));
    }

    /// <summary>A save picture too large to decode (a valid PNG header of 50000 × 11000 in its place) costs that
    /// save its picture alone: every save is still listed, the others with their pictures.</summary>
    [Fact]
    public void AnOversizedSavePictureLosesOnlyItself()
    {
        using var world = QMWorld.Start();
        Setup(world, s => s.takeSaveScreenshots = true);
        world.Load("Shed");
        Save(world, 1, "First");
        Save(world, 2, "Second");
        // Overwrites the picture of slot 2 only after both saves are done, so the restart is what
        // meets the bad file. The claimed size is 550 million pixels.
        File.WriteAllBytes(Path.Combine(world.Host.DataFolder, "Wrenna_2.jpg"), TestPictures.PngClaiming(50000, 11000));

        Restart(world, s => s.takeSaveScreenshots = true);

        // The labels are sorted before comparing, so this checks which saves are listed and not
        // their order.
        Assert.Equal(["First", "Second"], SaveSystem.saveFiles.Select(f => f.label).Order());
        Assert.NotNull(SaveSystem.saveFiles.Single(f => f.saveID == 1).screenShot);
        Assert.Null(SaveSystem.saveFiles.Single(f => f.saveID == 2).screenShot);
        Assert.Contains(world.Host.Log, e => e.Severity == LogSeverity.Warning &&
                                             e.Message.Contains("Wrenna_2.jpg", StringComparison.Ordinal) &&
                                             e.Message.Contains("50000 × 11000", StringComparison.Ordinal));
    }

    /// <summary>A label comes back exactly as it was typed, the save's own escapes in it too.</summary>
    [Fact]
    public void ALabelHoldingTheSavesEscapesComesBackAsTyped()
    {
        using var world = QMWorld.Start();
        Setup(world);
        world.Load("Shed");
        // Mixes literal escape words with real separators and a lone star at the end. A reader
        // that merely swapped the words back would turn the first part into a|b:c, and the label
        // would no longer match.
        Save(world, 1, "a*PIPE*b*COLON*c | d: e*");

        Restart(world);

        Assert.Equal("a*PIPE*b*COLON*c | d: e*", SaveSystem.saveFiles.Single().label);
    }

    [Fact]
    public void WithoutARenderCameraTheSaveGoesOnWithoutAPicture()
    {
        using var world = QMWorld.Start();
        Setup(world, s => s.takeSaveScreenshots = true);
        // Screenshots are on, but Yard has no camera, so the save must finish with its text file
        // and no picture.
        world.Load("Yard");

        Save(world, 1);

        Assert.False(ZovuDededoz.saveSystem!.IsTakingSaveScreenshot);
        Assert.True(File.Exists(Path.Combine(world.Host.DataFolder, "Wrenna_1.save")));
        Assert.False(File.Exists(Path.Combine(world.Host.DataFolder, "Wrenna_1.jpg")));
    }

    /// <summary>
    /// Slots are saved in the order 1, 0, 2, one minute apart, so newest first would be 2, 0, 1.
    /// Neither expected order is that one: slot 0 moves to the front when auto saves are shown, and
    /// to the end when they are hidden, where it is still listed.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 2, 1 })]
    [InlineData(true, new[] { 2, 1, 0 })]
    public void SortedByTimeTheAutoSaveLeadsUnlessHiddenAndTheNewestComesNext(bool hideAutoSaves, int[] order)
    {
        using var world = QMWorld.Start();
        Setup(world, s => s.orderSavesByUpdateTime = true);
        world.Load("Shed");
        var now = new DateTime(2026, 1, 1, 10, 0, 0, DateTimeKind.Local);
        foreach (int slot in new[] { 1, 0, 2 })
        {
            now = now.AddMinutes(1);
            // The clock lambda captures a copy made for this pass, because now is shared by all
            // passes and moves on.
            DateTime at = now;
            world.Host.Devices.Facts.LocalTime = () => at;
            Save(world, slot);
        }

        ZovuDededoz.saveSystem!.HideAutoSaves = hideAutoSaves;
        // The hide option was set after the saves, so the list is built again to take it into
        // account.
        Gather(world);

        Assert.Equal(order, SaveSystem.saveFiles.Select(f => f.saveID));
    }

    [Fact]
    public void ThePreferencesBackEndKeepsSlotsAcrossARestartAndDeletesThem()
    {
        using var world = QMWorld.Start();
        Setup(world);
        // Set before the first save, so that both slots go to the preferences and the data folder
        // stays free of save files, as checked below.
        SaveSystem.SaveFileHandler = new SaveFileHandler_PlayerPrefs();
        world.Load("Shed");
        ZovuDededoz.runtimeInventory!.localItems.Add(new InvItem { id = KeyID, label = "Key" });
        Save(world, 1, "Kept | in: prefs");
        Save(world, 2);

        Restart(world);
        // Restart gathered its list before this handler was put back, so the handler is set again
        // and the slots are gathered a second time.
        SaveSystem.SaveFileHandler = new SaveFileHandler_PlayerPrefs();
        Gather(world);
        Assert.Equal([1, 2], SaveSystem.saveFiles.Select(f => f.saveID));
        Assert.Equal("Kept | in: prefs", SaveSystem.GetSaveSlotLabel(-1, 1, true));
        Assert.Empty(Directory.GetFiles(world.Host.DataFolder, "Wrenna_*"));

        Load(world, 1);
        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);
        Assert.Equal([KeyID], ZovuDededoz.runtimeInventory!.localItems.Select(i => i!.id));

        SaveSystem.DeleteSave(2);
        world.Host.RunFrames(3);
        Restart(world);
        SaveSystem.SaveFileHandler = new SaveFileHandler_PlayerPrefs();
        Gather(world);
        Assert.Equal([1], SaveSystem.saveFiles.Select(f => f.saveID));
    }

    [Fact]
    public void TwoProfilesKeepTheirOwnOptionsAndSlotsAcrossARestart()
    {
        // Kept in a variable because the restart needs the same setting as the first run.
        Action<SettingsManager> profiles = s => s.useProfiles = true;
        using var world = QMWorld.Start();
        Setup(world, profiles);
        world.Load("Shed");
        Options options = ZovuDededoz.options!;
        // Each profile gets its own volume, 0.2 here and 0.8 below, so a mix-up of their options
        // would show in the number read back.
        Options.optionsData!.musicVolume = 0.2f;
        options.SavePrefs();
        Save(world, 1, "First's");
        int second = options.CreateProfile("Second");
        // Creating a profile starts a new listing. The wait lets it finish before options and a
        // slot are written for the new profile, which is now the active one.
        world.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles);
        Options.optionsData!.musicVolume = 0.8f;
        options.SavePrefs();
        Save(world, 2, "Second's");

        Restart(world, profiles);
        // The profile active at the restart is active again, so the first list holds the second
        // profile's save alone.
        Assert.Equal(second, Options.GetActiveProfileID());
        Assert.Equal(0.8f, Options.GetMusicVolume());
        Assert.Equal(["Second's"], SaveSystem.saveFiles.Select(f => f.label));

        ZovuDededoz.options!.SwitchProfileID(0);
        world.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles);
        Assert.Equal(0.2f, Options.GetMusicVolume());
        Assert.Equal(["First's"], SaveSystem.saveFiles.Select(f => f.label));

        // Deleting the active profile removes only its saves and moves to the other.
        SaveSystem.DeleteProfile(-2);
        world.Host.RunFrames(3);
        Assert.Equal(second, Options.GetActiveProfileID());
        Assert.Equal(["Second's"], SaveSystem.saveFiles.Select(f => f.label));
        // What is left on disk is slot 2 with the second profile's suffix; the file of slot 1 went
        // with the first profile.
        Assert.Equal(["Wrenna_2_1.save"], Directory.GetFiles(world.Host.DataFolder, "Wrenna_*").Select(Path.GetFileName));
    }

    [Fact]
    public void ALoadOfOnlyTheVariablesLeavesSceneAndInventoryAlone()
    {
        using var world = QMWorld.Start();
        Setup(world);
        world.Load("Shed");
        Global(DayVar).IntegerValue = 5;
        Save(world, 1);

        // Day, inventory and scene are all changed after the save. Only the day may return to its
        // saved 5; the added key and Yard must stay.
        Global(DayVar).IntegerValue = 9;
        ZovuDededoz.runtimeInventory!.localItems.Add(new InvItem { id = KeyID, label = "Key" });
        world.Changer.ChangeScene(new SceneInfo("Yard"), true);
        world.Host.RunFrames(3);
        // Has to come before the load that it limits. It holds for that one load, as the last
        // assert shows by finding loadScene true again.
        ZovuDededoz.saveSystem!.SetSelectiveLoadOptions(new SelectiveLoad
        {
            loadVariables = true,
            loadInventory = false,
            loadPlayer = false,
            loadScene = false,
            loadSubScenes = false,
            loadSceneObjects = false,
        });
        Load(world, 1);

        Assert.Equal(5, Global(DayVar).IntegerValue);
        Assert.Equal("Yard", SceneLoader.ActiveScene.Name);
        Assert.Equal([KeyID], ZovuDededoz.runtimeInventory!.localItems.Select(i => i!.id));
        Assert.True(ZovuDededoz.saveSystem!.activeSelectiveLoad.loadScene);
    }

    [Fact]
    public void AnImportTakesOnlyTheVariablesOfAnotherProductsSaveThatPassesItsCheck()
    {
        using var world = QMWorld.Start();
        Setup(world);
        world.Load("Shed");
        // Both slots store day 4, but the clue is true in slot 1 and false in slot 2. The import
        // check on ClueVar therefore accepts slot 1 alone.
        Global(DayVar).IntegerValue = 4;
        Global(ClueVar).BooleanValue = true;
        Save(world, 1);
        Global(ClueVar).BooleanValue = false;
        Save(world, 2);

        // The other product's folder lies beside ours, with its own file prefix.
        string product = "Prequel" + Guid.NewGuid().ToString("N");
        // The random part of the product name keeps this folder from meeting one left by another
        // run.
        string other = SaveFileHandler_SystemFile.GetSaveDirectory(product);
        Directory.CreateDirectory(other);
        try
        {
            // Copies the saves under the prefix Old, the name the import searches for, in place of
            // Wrenna.
            foreach (int slot in new[] { 1, 2 })
            {
                File.Copy(Path.Combine(world.Host.DataFolder, $"Wrenna_{slot}.save"),
                    Path.Combine(other, $"Old_{slot}.save"));
            }

            // Shed is passed because the import must leave the scene as it is, and Import checks
            // for Shed at the end. Setup defines the variables without values, so the 4 and the
            // true seen later come from the imported save.
            Restart(world, scene: "Shed");
            Import(world, product);
        }
        finally
        {
            // Runs even when an assert in Import fails, so the extra folder does not outlive the
            // test.
            Directory.Delete(other, true);
        }
    }

    [Fact]
    public void ASaveAskedForDuringALoadWaitsAndStoresTheLoadedGame()
    {
        using var world = QMWorld.Start();
        Setup(world);
        world.Load("Shed");
        // Slot 1 stores the crate at 1, 1. The move to 5, 5 and the change to Yard then make the
        // current game differ from it.
        Crate.Position = new Vector3(1f, 1f, 0f);
        Save(world, 1);
        Crate.Position = new Vector3(5f, 5f, 0f);
        world.Changer.ChangeScene(new SceneInfo("Yard"), true);
        world.Host.RunFrames(3);
        var order = new List<string>();
        EventManager.OnFinishLoading += () => order.Add("loaded");
        EventManager.OnFinishSaving += f => order.Add("saved " + f?.saveID);

        SaveSystem.LoadGame(1);
        // Requested with no frame run in between, so the load is still under way. Had the save
        // been taken at once, it would have stored Yard, and not the crate at 1, 1.
        SaveSystem.SaveGame(2, true, "");
        world.Host.RunUntil(() => order.Contains("saved 2"));

        Assert.Equal(["loaded", "saved 2"], order);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith(
            "Delaying request to save due to the game currently loading.", StringComparison.Ordinal));
        // Moves the crate away again, so finding it at 1, 1 after the load shows that slot 2 holds
        // the loaded game.
        Crate.Position = new Vector3(9f, 9f, 0f);
        Load(world, 2);
        Assert.Equal(new Vector3(1f, 1f, 0f), Crate.Position);
    }

    [Fact]
    public void ContinueOpensTheLastSaveAfterARestartAndNothingOnceItIsDeleted()
    {
        using var world = QMWorld.Start();
        Setup(world);
        world.Load("Shed");
        Crate.Position = new Vector3(2f, 3f, 0f);
        // Slot 2 is saved before slot 1, so the last save is not the one with the highest ID.
        // Continue must bring back 4, 1 from slot 1.
        Save(world, 2);
        Crate.Position = new Vector3(4f, 1f, 0f);
        Save(world, 1);

        Restart(world);
        bool loaded = false;
        var fails = new List<int>();
        EventManager.OnFinishLoading += () => loaded = true;
        EventManager.OnFailLoading += (id, _) => fails.Add(id);
        SaveSystem.ContinueGame();
        world.Host.RunUntil(() => loaded && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No);
        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);
        Assert.Equal(new Vector3(4f, 1f, 0f), Crate.Position);
        Assert.Equal(GameState.Normal, ZovuDededoz.stateHandler!.gameState);

        SaveSystem.DeleteSave(1);
        world.Host.RunFrames(3);
        // Deleting the last save resets the stored ID to -1 and does not fall back to slot 2.
        // Continue then reports a failure for ID -1.
        Assert.Equal(-1, Options.optionsData!.lastSaveID);
        SaveSystem.ContinueGame();
        world.Host.RunFrames(3);
        Assert.Equal([-1], fails);
    }

    /// <summary>A save that the game quits before taking in its answer is the last save at the next start once it
    /// is on disk, and not when its write failed.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASaveAnsweredOnlyAsTheGameQuitsIsTheLastSaveWhenItWasWritten(bool writable)
    {
        using var world = QMWorld.Start();
        Setup(world);
        world.Load("Shed");
        Save(world, 1);
        // Blocks the path of slot 2 alone, so slot 1 stays readable and is the one expected as
        // last save when the second write fails.
        if (!writable)
        {
            string slot = Path.Combine(SaveFileHandler_SystemFile.GetSaveDirectory(),
                SaveFileHandler_SystemFile.GetSaveFilename(2));
            DataFiles.FullDisk = path => path == slot;
        }

        // The text is handed over in the frame after the save is asked for; the answer would come in the next.
        SaveSystem.SaveGame(2);
        world.Host.RunFrames(1);
        Restart(world);

        // Slot 1 was finished normally before, so it remains the last save if slot 2 did not reach
        // the disk.
        Assert.Equal(writable ? 2 : 1, Options.optionsData!.lastSaveID);
        Assert.Equal(writable, SaveSystem.DoesSaveExist(2));
    }

    /// <summary>Saves are written in the background, the text after its screenshot: quitting at once must not drop
    /// either write.</summary>
    [Fact]
    public void ASaveAskedForJustBeforeTheGameQuitsIsOnDiskOnceItHasQuit()
    {
        using var world = QMWorld.Start();
        (string text, string picture) = SlotThreeFiles(world);
        var handler = new SaveFileHandler_SystemFile();
        var slot = new SaveFile(3, -1, "Save 3", text, false, new Texture2D(320, 180), picture);
        // The handler is called directly, picture first and text second, without SaveSystem around
        // it. No frame runs before the restart, so nothing but the restart itself can wait for the
        // writes.
        handler.SaveScreenshot(slot);
        handler.Save(slot, "the saved game");

        world.Host.Restart();
        Assert.Equal("the saved game", File.ReadAllText(text));
        Assert.True(new FileInfo(picture).Length > 0, "the screenshot is written");
    }

    /// <summary>A screenshot that cannot be written leaves the save without its picture, and its failure is
    /// reported once, as a warning, not again later as a failure that nobody saw.</summary>
    [Fact]
    public void ASaveWhoseScreenshotCannotBeWrittenIsWrittenWithoutAnyFailureLeftUnseen()
    {
        using var world = QMWorld.Start();
        (string text, string picture) = SlotThreeFiles(world);
        DataFiles.FullDisk = path => path == picture;
        var handler = new SaveFileHandler_SystemFile();
        var slot = new SaveFile(3, -1, "Save 3", text, false, new Texture2D(320, 180), picture);
        handler.SaveScreenshot(slot);
        handler.Save(slot, "the saved game");
        // The text is written after the picture, so once it exists the failed attempt at the
        // picture is already over.
        world.Host.RunUntil(() => File.Exists(text), 600);
        world.Host.RunFrames(2);
        // .NET reports an unobserved task exception when the forgotten task is finalized.
        // Collecting and waiting for finalizers brings such a report out now, and the frames after
        // the loop give the host time to log it before Errors is checked.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        world.Host.RunFrames(2);
        Assert.Equal("the saved game", File.ReadAllText(text));
        Assert.False(File.Exists(picture), "no picture is written");
        Assert.Contains(world.Host.Log, e => e.Message.Contains("Could not save data to file", StringComparison.Ordinal));
        Assert.Empty(world.Host.Errors);
    }

    /// <summary>A room with save screenshots on, and where slot 3's text and picture are written.</summary>
    private static (string Text, string Picture) SlotThreeFiles(QMWorld world)
    {
        // Screenshots are switched on here because both callers save slot 3 with a picture.
        Setup(world, s => s.takeSaveScreenshots = true);
        world.Load("Shed");
        string folder = SaveFileHandler_SystemFile.GetSaveDirectory();
        return (Path.Combine(folder, SaveFileHandler_SystemFile.GetSaveFilename(3)),
            Path.Combine(folder, SaveFileHandler_SystemFile.GetSaveFilename(3, -1, ".jpg")));
    }

    /// <summary>
    /// Expects Shed to be loaded, the variables to be unset and the product's folder to hold slots
    /// 1 and 2 under the prefix Old.
    /// </summary>
    private static void Import(QMWorld world, string product)
    {
        SaveSystem saves = ZovuDededoz.saveSystem!;
        SaveData kept = saves.saveData;
        // ClueVar is the check: slot 2 stored it as false and is left out, which leaves ID 1 alone
        // in the list.
        saves.foundImportFiles = SaveSystem.SaveFileHandler.GatherImportFiles(0, ClueVar, product, "Old")!;
        Assert.Equal([1], saves.foundImportFiles.Select(f => f.saveID));
        // Slot 1 was saved with an empty label, so this is the default label made from its ID.
        Assert.Equal("Save 1", SaveSystem.GetImportSlotLabel(-1, 1, true));

        var events = new List<FileAccessState>();
        EventManager.OnBeforeImporting += () => events.Add(FileAccessState.Before);
        EventManager.OnFinishImporting += () => events.Add(FileAccessState.After);
        // Picks the entry by its place in the list just gathered, here 0, so the list must be
        // filled first.
        SaveSystem.ImportGame(0, -1, false);
        world.Host.RunFrames(2);

        Assert.Equal([FileAccessState.Before, FileAccessState.After], events);
        Assert.Equal(4, Global(DayVar).IntegerValue);
        Assert.True(Global(ClueVar).BooleanValue);
        // An import must not replace the running game's own save data, so the same object has to
        // be there afterwards.
        Assert.Same(kept, saves.saveData);
        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);
    }
}
