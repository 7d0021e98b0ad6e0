using Wrenna.Tests.Core;
using ZarvStudios;
using ZarvStudios.ZarvSDK.Android;

namespace Wrenna.Tests.Platform;

public sealed class SdkSaveHandlerTests
{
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
        string file = Assert.Single(Directory.GetFiles(Path.Combine(world.Host.DataFolder, "0")),
            f => Path.GetFileName(f).StartsWith("Wrenna_1", StringComparison.Ordinal));

        List<SaveFile> own = Gather(world, handler, 0);
        Assert.Equal(["Before the gate"], own.Select(s => s.label));
        Assert.Empty(Gather(world, handler, 1));

        world.Load("Yard");
        SaveSystem.LoadGame(1);
        world.Host.RunUntil(() => events.Contains("loaded"));
        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);

        Assert.True(handler.Delete(own[0]));
        world.Host.RunUntil(() => !File.Exists(file));
        Assert.Empty(Gather(world, handler, 0));
    }

    // The listing advances only with frames, so the frames run until it has arrived.
    private static List<SaveFile> Gather(QMWorld world, SaveFileHandler_ZarvSdk handler, int profileID)
    {
        var slots = new List<SaveFile>();
        bool done = false;
        _ = Collect();
        world.Host.RunUntil(() => done);
        return slots;

        async Task Collect()
        {
            slots.AddRange(await handler.GatherSaveFiles(profileID));
            done = true;
        }
    }
}
