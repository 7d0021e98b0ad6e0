/*
 * Starts the platform SDK on a local game services client and checks start-up, sign-in,
 * achievements and saved files through the game's own classes. StartWithClient registers the
 * client and two scenes; loading "First" creates the manager that brings the SDK up. Reboot
 * restarts the same host, so that a test can read back what an earlier run left on disk. Sign-in,
 * saving and loading go on over several frames, so the tests run frames or wait for a condition
 * before they assert.
 */
using ZarvStudios;
using ZarvStudios.ZarvSDK;
using ZarvStudios.ZarvSDK.Android;
using ZarvStudios.ZarvSDK.Internal;

namespace Wrenna.Tests.Platform;

public sealed class PlatformGlueTests
{
    private static TestHost StartWithClient(LocalGameServicesClient client)
    {
        TestHost host = TestHost.Start();
        // The client is registered before any scene is loaded, so it is in place when the manager
        // starts the SDK.
        AndroidPlatformSDK.RegisterSelf(client);
        host.RegisterScene("First", _ =>
        {
            var manager = new SceneObject("Manager", typeof(PlatformManager)).GetComponent<PlatformManager>()!;
            manager.platformSettings = new ZarvStudios.ZarvSDK.Settings.PlatformSettings();
            manager.platformSettings.shared.localisationServiceType = typeof(LocalizationService);
        });
        // This manager gets no settings; the scene only serves to show that a second manager does
        // not start a second SDK.
        host.RegisterScene("Second", _ => new SceneObject("Manager", typeof(PlatformManager)));
        return host;
    }

    /// <summary>
    /// Registers the client again after the restart, as at the first start, so the next scene load
    /// signs in with the same client object.
    /// </summary>
    private static void Reboot(TestHost host, LocalGameServicesClient client)
    {
        host.Restart();
        AndroidPlatformSDK.RegisterSelf(client);
    }

    [Fact]
    public void TheFirstSceneStartsTheSdkOnceAndSignsInSilently()
    {
        var client = new LocalGameServicesClient();
        using TestHost host = StartWithClient(client);
        int raised = 0;
        // Subscribed before the first load, since the event is raised while the SDK starts. The
        // count stays at 1 across both scenes.
        ZarvStudios.ZarvSDK.Platform.OnSDKInit += () => raised++;

        host.LoadScene("First").RunFrames(5);
        host.LoadScene("Second").RunFrames(5);

        Assert.Single(SceneObject.FindObjectsOfType<BasePlatformSDK>());
        Assert.Equal(1, raised);
        Assert.True(ZarvStudios.ZarvSDK.Platform.SDK!.User!.Authenticated);
        Assert.Equal("", ZarvStudios.ZarvSDK.Platform.Localisation!.Translate("Anything", Language.Unknown));
    }

    [Fact]
    public void TheShippedBootSceneGivesThePlatformTheGamesTranslatorAndSilentMessenger()
    {
        using TestHost host = TestHost.Start();
        Wrenna.Tests.Game.Rooms.ShippedGame.UseTheLocalGameServices();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();

        host.LoadScene("Boot");
        // Loading the scene does not promise that the SDK is ready, so frames run until it exists.
        host.RunUntil(() => ZarvStudios.ZarvSDK.Platform.SDK != null);

        Assert.IsType<LocalizationService>(ZarvStudios.ZarvSDK.Platform.Localisation);
        SystemMessenger messenger = Assert.IsType<SystemMessenger>(ZarvStudios.ZarvSDK.Platform.Messenger);
        Assert.Equal("PlatformSDK", messenger.Transform.Parent.Live()?.Name);
        // The whole log is searched and not only the errors, so a service type that could not be
        // found shows up even if it was logged as less than an error.
        Assert.DoesNotContain(host.Log, e => e.Message.Contains("class type was not found", StringComparison.Ordinal));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void AskingForAchievementsDuringTheStartUpSignInShowsNothingEvenLater()
    {
        // HoldAnswers keeps the sign-in pending until ReleaseAnswers, which opens the gap in which
        // the first request is made.
        var client = new LocalGameServicesClient { HoldAnswers = true };
        using TestHost host = StartWithClient(client);
        host.LoadScene("First").RunFrames(2);

        // A request made while signing in is dropped, not queued: the count is still 0 ten frames
        // after the answers arrive. The second request, made once signed in, does show the screen.
        PlatformManager.ShowAchievementsUI();
        client.ReleaseAnswers();
        host.RunFrames(10);

        Assert.Equal(0, client.AchievementsUIShown);
        PlatformManager.ShowAchievementsUI();
        host.RunFrames(3);
        Assert.Equal(1, client.AchievementsUIShown);
    }

    [Fact]
    public void WithoutTheSdkTheStaticsAnswerFailure()
    {
        using TestHost host = TestHost.Start();

        // No scene with a manager has been loaded. Signing in gives a failed request, the Try form
        // returns false, and the plain form only has to return without throwing.
        Assert.Equal(AsyncRequestState.Fail, PlatformManager.SignIn().State);
        Assert.False(PlatformManager.TryShowAchievementsUI());
        PlatformManager.ShowAchievementsUI();
    }

    [Fact]
    public void ARawRecordSavedJustBeforeQuittingLoadsAfterARestart()
    {
        var client = new LocalGameServicesClient();
        using TestHost host = StartWithClient(client);
        host.LoadScene("First").RunFrames(3);
        var handler = new SaveFileHandler_ZarvSdk();
        handler.SaveRaw("profile.dat", "3|1");
        // A single frame is all the save gets before the restart, so the record must have reached
        // the disk by then.
        host.RunFrames(1);

        Reboot(host, client);
        host.LoadScene("First").RunFrames(3);
        string? loaded = null;
        // The text arrives through the callback, so loaded stays null until the read is done. A
        // new handler is used, so nothing can come from the memory of the one that saved.
        new SaveFileHandler_ZarvSdk().LoadRaw("profile.dat", (text, _) => loaded = text);
        host.RunUntil(() => loaded is not null);

        Assert.Equal("3|1", File.ReadAllText(Path.Combine(host.DataFolder, "0", "profile.dat")));
        Assert.Equal("3|1", loaded);
    }

    [Fact]
    public void OptionsWaitForTheirFileAndSurviveARestart()
    {
        var client = new LocalGameServicesClient();
        using TestHost host = StartWithClient(client);
        host.LoadScene("First").RunFrames(3);
        var first = new OptionsFileHandler_ZarvSdk();
        Task init = first.Initialize();
        // Frames are run until the task completes, since initialising waits for the options file
        // to be read.
        host.RunUntil(() => init.IsCompleted);
        first.SaveOptions(2, "volume=3", false);
        first.SetActiveProfile(2);
        host.RunFrames(20);

        Reboot(host, client);
        host.LoadScene("First").RunFrames(3);
        var second = new OptionsFileHandler_ZarvSdk();
        // Saved before Initialize, so it must not count: profile 1 does not exist afterwards, and
        // profile 2 still comes back from the file.
        second.SaveOptions(1, "early", false);
        Task again = second.Initialize();
        host.RunUntil(() => again.IsCompleted);

        Assert.Equal("volume=3", second.LoadOptions(2, false));
        Assert.Equal(2, second.GetActiveProfile());
        Assert.False(second.DoesProfileExist(1));
        Assert.True(File.Exists(Path.Combine(host.DataFolder, "TIRN_Options", "_PlayerPrefs.dat")));
    }

    /// <summary>An options file that is there but cannot be read (a pipe in its place) is left as it is: the run's
    /// changes are not written over every profile's options.</summary>
    [Fact]
    public void AnOptionsFileThatCannotBeReadIsNeverWrittenOver()
    {
        var client = new LocalGameServicesClient();
        using TestHost host = StartWithClient(client);
        host.LoadScene("First").RunFrames(3);
        string file = Path.Combine(host.DataFolder, "TIRN_Options", "_PlayerPrefs.dat");
        // Nothing has been saved yet in this run, so the folder is made here for the pipe to be
        // placed in.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // A named pipe exists under the file's name but is not a regular file, so reading it as
        // options fails. This needs a system that has the mkfifo command.
        System.Diagnostics.Process.Start("mkfifo", file).WaitForExit();
        host.ExpectError("Could not read the options file");

        var handler = new OptionsFileHandler_ZarvSdk();
        Task init = handler.Initialize();
        host.RunUntil(() => init.IsCompleted);
        // After the failed read this change may live in memory only. The twenty frames are as many
        // as the test above allows for a normal save, so a write would have had its chance to
        // happen.
        handler.SaveOptions(2, "volume=3", false);
        host.RunFrames(20);

        // Still the pipe, not a file written over it.
        Assert.Equal(DataFileProblem.NotARegularFile,
            Assert.Throws<DataFileException>(() => DataFiles.Read(file)).Problem);
    }
}
