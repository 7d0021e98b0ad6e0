/*
 * Drives saving through SaveFileHandler_ZarvSdk with a LocalGameServicesClient registered as the
 * platform, and checks what each profile can see of it. The order of setup matters: settings and
 * scenes, RegisterSelf, loading a scene, Platform.Init, a few frames, and only then the handler
 * goes into SaveSystem.SaveFileHandler. Operations finish while frames run, so the tests start one
 * and then call RunUntil on a flag, count or list that an event handler fills. StartWithPictures
 * holds the setup for the picture and rename tests, and Gather turns the asynchronous listing into
 * a plain list.
 */
using Wrenna.Tests.Core;
using ZarvStudios;
using ZarvStudios.ZarvSDK.Android;

namespace Wrenna.Tests.Platform;

public sealed class SdkSaveHandlerTests
{
    /// <summary>
    /// The load is asked for from Yard, so ending in Shed shows that the saved scene was restored.
    /// Profile 1's empty listing shows that saves do not leak between profiles.
    /// </summary>
    [Fact]
    public void SlotsSaveListLoadAndDeleteInTheProfilesOwnContainerThroughTheFrameLoop()
    {
        using var world = QMWorld.Start();
        world.Settings.saveFileName = "Wrenna";
        world.Scene("Shed").Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
        AndroidPlatformSDK.RegisterSelf(new LocalGameServicesClient());
        world.Load("Shed");
        ZarvStudios.ZarvSDK.Platform.Init(new ZarvStudios.ZarvSDK.Settings.PlatformSettings());
        world.Host.RunFrames(3);
        var handler = new SaveFileHandler_ZarvSdk();
        SaveSystem.SaveFileHandler = handler;
        var events = new List<string>();
        EventManager.OnFinishSaving += f => events.Add("saved " + f?.saveID);
        EventManager.OnFinishLoading += () => events.Add("loaded");

        SaveSystem.SaveGame(1, true, "Before the gate");
        world.Host.RunUntil(() => events.Contains("saved 1"));
        // The folder is named after the profile ID. The predicate lets other files lie beside the
        // save, but exactly one may begin with the file name and slot, Wrenna_1.
        string file = Assert.Single(Directory.GetFiles(Path.Combine(world.Host.DataFolder, "0")),
            f => Path.GetFileName(f).StartsWith("Wrenna_1", StringComparison.Ordinal));

        List<SaveFile> own = Gather(world, handler, 0);
        Assert.Equal(["Before the gate"], own.Select(s => s.label));
        Assert.Empty(Gather(world, handler, 1));

        world.Load("Yard");
        SaveSystem.LoadGame(1);
        world.Host.RunUntil(() => events.Contains("loaded"));
        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);

        // Delete returns true before the file is gone, so the test keeps the path found earlier
        // and runs frames until it disappears.
        Assert.True(handler.Delete(own[0]));
        world.Host.RunUntil(() => !File.Exists(file));
        Assert.Empty(Gather(world, handler, 0));
    }

    /// <summary>The platform's storage answers only as frames run: a new profile or a switch returns at once, and
    /// the menus and the switch's notice follow when the profile's saved games have come.</summary>
    [Fact]
    public void CreatingAndSwitchingProfilesOnThePlatformsStorageFinishInTheFrameOfItsAnswer()
    {
        using var world = QMWorld.Start(s => s.useProfiles = true);
        world.Settings.saveFileName = "Wrenna";
        world.Scene("Shed");
        SceneLoader.SetBuildScenes(["Shed"]);
        AndroidPlatformSDK.RegisterSelf(new LocalGameServicesClient());
        world.Load("Shed");
        ZarvStudios.ZarvSDK.Platform.Init(new ZarvStudios.ZarvSDK.Settings.PlatformSettings());
        world.Host.RunFrames(3);
        SaveSystem.SaveFileHandler = new SaveFileHandler_ZarvSdk();
        int saved = 0;
        var switched = new List<int>();
        EventManager.OnFinishSaving += _ => saved++;
        EventManager.OnSwitchProfile += switched.Add;
        SaveSystem.SaveGame(1, true, "First's");
        world.Host.RunUntil(() => saved == 1);
        Options options = ZovuDededoz.options!;
        SaveSystem saveSystem = ZovuDededoz.saveSystem!;

        // CreateProfile returns the new ID, 1, and that profile is active at once, although its
        // listing is still under way.
        Assert.Equal(1, options.CreateProfile("Second"));
        Assert.Equal(1, Options.GetActiveProfileID());
        Assert.True(saveSystem.IsGatheringSaveFiles);
        world.Host.RunUntil(() => !saveSystem.IsGatheringSaveFiles);
        // The one save was made under profile 0, so the new profile's finished listing has to be
        // empty.
        Assert.Empty(SaveSystem.saveFiles);

        Assert.True(options.SwitchProfileID(0));
        // A true result only means that the switch was accepted; the event must not have been
        // raised yet.
        Assert.Empty(switched);
        world.Host.RunUntil(() => switched.Count > 0);
        Assert.Equal([0], switched);
        // There is no further wait after the event, so profile 0's listing must already be in
        // saveFiles when OnSwitchProfile is raised.
        Assert.Equal(["First's"], SaveSystem.saveFiles.Select(f => f.label));
        Assert.Empty(world.Host.Errors);
    }

    /// <summary>
    /// Called once per process: after a restart the scene, platform client and handler all have to
    /// be set up again before anything can be listed.
    /// </summary>
    private static SaveFileHandler_ZarvSdk StartWithPictures(QMWorld world)
    {
        world.Settings.saveFileName = "Wrenna";
        world.Settings.takeSaveScreenshots = true;
        world.Scene("Shed", _ =>
        {
            // This camera draws to a 428 by 240 texture, while the listing test expects 320 by 240
            // pictures: the height is kept and the width is not.
            var camRender = new SceneObject("CamRender", typeof(Camera));
            camRender.GetComponent<Camera>()!.TargetTexture = new RenderTexture(428, 240, 0);
        });
        SceneLoader.SetBuildScenes(["Shed"]);
        AndroidPlatformSDK.RegisterSelf(new LocalGameServicesClient());
        world.Load("Shed");
        ZarvStudios.ZarvSDK.Platform.Init(new ZarvStudios.ZarvSDK.Settings.PlatformSettings());
        world.Host.RunFrames(3);
        var handler = new SaveFileHandler_ZarvSdk();
        SaveSystem.SaveFileHandler = handler;
        return handler;
    }

    [Fact]
    public void TheListingShowsEachSlotsPictureInThisRunAndTheNext()
    {
        using var world = QMWorld.Start();
        SaveFileHandler_ZarvSdk handler = StartWithPictures(world);
        bool saved = false;
        EventManager.OnFinishSaving += _ => saved = true;
        SaveSystem.SaveGame(1, true, "Pictured");
        world.Host.RunUntil(() => saved);
        world.Host.RunFrames(3);

        SaveFile listed = Assert.Single(Gather(world, handler, 0));
        // With no picture the null-conditional reads give a pair of nulls, so the assertion fails
        // with a clear difference instead of throwing.
        Assert.Equal((320, 240), (listed.screenShot?.Width, listed.screenShot?.Height));

        // After the restart the picture can come only from what was stored, not from a texture
        // still held in memory.
        world.Host.Restart();
        world.Install();
        handler = StartWithPictures(world);
        listed = Assert.Single(Gather(world, handler, 0));
        Assert.Equal("Pictured", listed.label);
        Assert.Equal((320, 240), (listed.screenShot?.Width, listed.screenShot?.Height));
    }

    [Fact]
    public void ARenameThroughTheSdkKeepsTheSavedGame()
    {
        using var world = QMWorld.Start();
        SaveFileHandler_ZarvSdk handler = StartWithPictures(world);
        int saves = 0;
        EventManager.OnFinishSaving += _ => saves++;
        SaveSystem.SaveGame(1, true, "Old name");
        world.Host.RunUntil(() => saves == 1);
        string file = Path.Combine(world.Host.DataFolder, "0", "Wrenna_1.save");
        // The saved text is in sections parted by "||". Only the first may change in a rename; the
        // rest is compared section by section below.
        string[] before = File.ReadAllText(file).Split("||");
        // SaveSystem's own list must be filled before the rename: the 0 passed there is not the
        // slot's ID, which is 1, but fits the only entry in the list.
        _ = ZovuDededoz.saveSystem!.GatherSaveFiles();
        world.Host.RunUntil(() => !ZovuDededoz.saveSystem.IsGatheringSaveFiles);

        // The container answers the rename's read in a later frame.
        SaveSystem.RenameSave("New name", 0);
        // A rename also ends in OnFinishSaving, which takes the count from 1 to 2.
        world.Host.RunUntil(() => saves == 2);

        string[] after = File.ReadAllText(file).Split("||");
        Assert.Equal(before[1..], after[1..]);
        Assert.NotEqual(before[0], after[0]);
        world.Host.Restart();
        world.Install();
        handler = StartWithPictures(world);
        Assert.Equal("New name", Assert.Single(Gather(world, handler, 0)).label);
    }

    // The listing advances only with frames, so the frames run until it has arrived.
    private static List<SaveFile> Gather(QMWorld world, SaveFileHandler_ZarvSdk handler, int profileID)
    {
        var slots = new List<SaveFile>();
        bool done = false;
        // Collect runs up to its first wait and returns here; the frames run by the next line let
        // it go on. The task is dropped because the done flag reports its end.
        _ = Collect();
        world.Host.RunUntil(() => done);
        return slots;

        async Task Collect()
        {
            slots.AddRange(await handler.GatherSaveFiles(profileID));
            // Set only after the slots are added, so the caller never returns a half-filled list.
            // If the listing throws, this stays false.
            done = true;
        }
    }
}
