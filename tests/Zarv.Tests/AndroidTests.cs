/*
 * Exercises the Android back end against LocalGameServicesClient: local and cloud storage, sign-in
 * and sign-out, achievement progress, and the copying of saves between disk and cloud. A scenario
 * boots an SdkHost, sets switches on its Client such as HoldAnswers or OpenAnswer to shape the
 * replies, then asks the SDK for requests and runs frames until they end. Requests share one queue
 * and run in the order they were asked for, so several tests look at what a pending or failed
 * request does to the one behind it. Two theories call a single type directly and need no host.
 */
using System.Text;
using Zarv.Tests.Support;
using ZarvStudios.ZarvSDK;
using ZarvStudios.ZarvSDK.Android;
using ZarvStudios.ZarvSDK.Settings;

namespace Zarv.Tests;

public sealed class AndroidTests
{
    [Fact]
    public void ATextSavedJustBeforeQuittingIsThereAfterARestart()
    {
        using var sdk = SdkHost.WithAndroid();
        // The request is neither awaited nor given a frame by the test, so the text has to reach
        // the disk without the game loop's help before the restart is over.
        sdk.SDK.Storage("0").SaveText("profile.dat", "3|1");

        sdk.Restart();

        // Container "0" is a folder of that name under the data folder. Reading the file directly
        // proves the bytes are on disk before the SDK's own load is tried.
        Assert.Equal("3|1", File.ReadAllText(Path.Combine(sdk.Host.DataFolder, "0", "profile.dat")));
        IAsyncRequest<string> load = sdk.Await(sdk.SDK.Storage("0").LoadText("profile.dat"));
        Assert.Equal("3|1", load.Result);
    }

    [Fact]
    public void APendingSignInHoldsBackALaterSave()
    {
        using var sdk = SdkHost.WithAndroid();
        // Replies are kept back until ReleaseAnswers, so the sign-in stays pending for as many
        // frames as the test needs.
        sdk.Client.HoldAnswers = true;
        IAsyncRequest signIn = sdk.SDK.SignIn(SignInOptions.TrySilent);
        IAsyncRequest save = sdk.SDK.Storage("0").SaveText("a.txt", "x");

        sdk.Host.RunFrames(30);
        // Idle means the save was never started in those 30 frames, which is stricter than not
        // having finished.
        Assert.Equal(AsyncRequestState.Idle, save.State);
        Assert.True(sdk.SDK.IsUserSigningIn);

        sdk.Client.ReleaseAnswers();
        // Waiting for the save alone is enough: it stands behind the sign-in, so the sign-in has
        // ended too.
        sdk.Await(save);

        Assert.Equal(AsyncRequestState.Success, signIn.State);
        Assert.Equal(AsyncRequestState.Success, save.State);
        Assert.True(sdk.SDK.User!.Authenticated);
    }

    [Fact]
    public void ASignOutAskedDuringAPendingSignInSignsThatPlayerOut()
    {
        using var sdk = SdkHost.WithAndroid();
        sdk.Client.HoldAnswers = true;
        IAsyncRequest signIn = sdk.SDK.SignIn(SignInOptions.TrySilent);
        // Nobody is signed in yet at this call. The sign-out has to look for its player when its
        // turn comes, not when it is asked for, or it would miss the one still on the way.
        IAsyncRequest signOut = sdk.SDK.SignOut();

        sdk.Client.ReleaseAnswers();
        sdk.Await(signOut);

        Assert.Equal(AsyncRequestState.Success, signIn.State);
        Assert.Equal(AsyncRequestState.Success, signOut.State);
        // Both views are checked, the SDK's user and the client's own login state, as clearing
        // just one would leave the player half signed in.
        Assert.Null(sdk.SDK.User);
        Assert.False(sdk.Client.LocalUser.Authenticated);
    }

    [Fact]
    public void AnUnansweredProgressReportTimesOutAndTheQueueGoesOn()
    {
        using var sdk = SdkHost.WithAndroid(WithAchievement);
        sdk.Await(sdk.SDK.SignIn(SignInOptions.TrySilent));
        sdk.Host.RunFrames(2);
        sdk.Client.AnswerProgressReports = false;
        // Stops scaled time, so the time-out can only expire if it counts real time.
        Time.TimeScale = 0f;

        IAsyncRequest report = sdk.SDK.SetAchievementProgress("FinishDayOne", 0.5f);
        IAsyncRequest<bool> check = sdk.SDK.IsAchievementUnlocked("FinishDayOne");
        sdk.Host.Step(0.25);
        // After the 0.25 step that lets the report start, these add 9.5 seconds, which is still
        // inside the limit. The 0.5 and 0.1 below bring the sum to 10.1 seconds and the report
        // fails.
        sdk.Host.Step(5).Step(4.5);
        Assert.Equal(AsyncRequestState.Running, report.State);

        sdk.Host.Step(0.5).Step(0.1);

        Assert.Equal("Request timed out", report.Error!.Message);
        // Success means the query got its turn and was answered; the answer itself is False, since
        // the achievement was never unlocked.
        Assert.Equal(AsyncRequestState.Success, check.State);
        Assert.False(check.Result);
    }

    /// <summary>
    /// The constructor turns the fraction into a percentage. 0.005 gives 0.5, which goes to the
    /// even 0, and 0.015 gives 1.5, which goes to the even 2; rounding halves up would make the
    /// first one 1. 1.7 would be 170 and is capped at 100.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 100f)]
    [InlineData(0.005f, 0f)]
    [InlineData(0.015f, 2f)]
    [InlineData(1.7f, 100f)]
    public void ProgressIsReportedInWholePercentsWithHalvesToEven(float progress, float reported) =>
        Assert.Equal(reported, new AndroidSetAchievementProgress(new LocalGameServicesClient(), null, null,
            "x", progress).progress);

    [Fact]
    public void ACloudSaveShowsThePickerAndCommitsBytesDescriptionAndCover()
    {
        using var sdk = SdkHost.WithAndroid(s =>
        {
            s.android.useCloudSaves = true;
            s.android.storageSnapshotImage = new Texture2D(4, 4);
        });
        sdk.Await(sdk.SDK.SignIn(SignInOptions.TrySilent));

        IAsyncRequest save = sdk.Await(sdk.SDK.Storage("1").SaveText("Save_1.save", "hello"));

        Assert.Equal(AsyncRequestState.Success, save.State);
        Assert.Equal([("Select saved game", 5u)], sdk.Client.PickersShown);
        Assert.Equal("hello", Encoding.UTF8.GetString(sdk.Client.ReadData("Save_1.save")));
        SavedGameMetadata game = sdk.Client.Open("Save_1.save");
        // Only the start of the description is pinned, so the test does not depend on what follows
        // it.
        Assert.StartsWith("Saved game at ", game.Description);
        Assert.NotNull(game.CoverImage);
        // With useCloudSaves on, the save goes to the cloud alone and leaves no copy in the
        // container's local folder.
        Assert.False(File.Exists(Path.Combine(sdk.Host.DataFolder, "1", "Save_1.save")));
    }

    [Theory]
    [InlineData(StorageConflictResolution.UseLongestPlaytime, "theirs")]
    [InlineData(StorageConflictResolution.UseOriginal, "ours")]
    [InlineData(StorageConflictResolution.UseManual, "ours")]
    public void ACloudConflictFollowsTheConfiguredStrategy(StorageConflictResolution strategy, string kept)
    {
        using var sdk = SdkHost.WithAndroid(s =>
        {
            s.android.useCloudSaves = true;
            s.android.storageSnapshotImage = new Texture2D(4, 4);
            s.android.storageConflictResolution = strategy;
        });
        sdk.Await(sdk.SDK.SignIn(SignInOptions.TrySilent));
        sdk.Await(sdk.SDK.Storage("0").SaveText("slot", "ours"));
        // The rival copy comes with 100 hours of play, far more than a save made a moment ago can
        // have. UseLongestPlaytime therefore picks "theirs", while the other two strategies keep
        // "ours" whatever the times are.
        sdk.Client.SimulateConflict("slot", Encoding.UTF8.GetBytes("theirs"), TimeSpan.FromHours(100));

        IAsyncRequest<string> load = sdk.Await(sdk.SDK.Storage("0").LoadText("slot"));

        Assert.Equal(kept, load.Result);
    }

    [Fact]
    public void ClosingThePickerFailsTheCloudLoad()
    {
        using var sdk = SdkHost.WithAndroid(s => s.android.useCloudSaves = true);
        sdk.Await(sdk.SDK.SignIn(SignInOptions.TrySilent));
        // Set after the sign-in and before the load. The name of this status ends up in the error
        // text, so renaming the enum member changes the message.
        sdk.Client.PickerAnswer = SelectUIStatus.UserClosedUI;

        IAsyncRequest<string> load = sdk.Await(sdk.SDK.Storage("0").LoadText("slot"));

        Assert.Equal("Android save game selection failed with error - UserClosedUI", load.Error!.Message);
    }

    [Fact]
    public void SynchronisationUploadsOnSignInAndDownloadsOnSignOut()
    {
        using var sdk = SdkHost.WithAndroid(s =>
        {
            s.android.syncCloudAndLocalData = true;
            s.android.storageSnapshotImage = new Texture2D(4, 4);
            s.android.storageContainerBehaviour = StandaloneStorageContainerBehaviour.CreateSubdirectory;
        });
        // The file must exist before the sign-in, because the upload runs as part of it: the
        // sign-in request completes only when the cloud copy can be read.
        Directory.CreateDirectory(Path.Combine(sdk.Host.DataFolder, "0"));
        File.WriteAllText(Path.Combine(sdk.Host.DataFolder, "0", "Save_2.save"), "local");

        Assert.Equal(AsyncRequestState.Success, sdk.Await(sdk.SDK.SignIn(SignInOptions.TrySilent)).State);
        Assert.Equal("local", Encoding.UTF8.GetString(sdk.Client.ReadData("Save_2.save")));

        // Gives the cloud different content with a long playtime, so that a real download can be
        // told from the text uploaded before.
        sdk.Client.SimulateConflict("Save_2.save", Encoding.UTF8.GetBytes("cloud"), TimeSpan.FromHours(100));
        Assert.Equal(AsyncRequestState.Success, sdk.Await(sdk.SDK.SignOut()).State);

        // The download is looked for under ZarvStudios, the subdirectory used with
        // CreateSubdirectory, and not in folder "0" where the uploaded file was placed.
        Assert.Equal("cloud", File.ReadAllText(Path.Combine(sdk.Host.DataFolder, "ZarvStudios", "Save_2.save")));
        Assert.Null(sdk.SDK.User);
    }

    [Fact]
    public void ADownloadEndsWhenASavedGameCannotBeOpened()
    {
        using var sdk = SdkHost.WithAndroid(s =>
        {
            s.android.syncCloudAndLocalData = true;
            s.android.storageSnapshotImage = new Texture2D(4, 4);
        });
        sdk.Await(sdk.SDK.SignIn(SignInOptions.TrySilent));
        // Puts a saved game straight into the client, past the SDK, so the sign-out has something
        // to download. It has to come before OpenAnswer is changed, which makes later opens fail.
        sdk.Client.CommitUpdate(new SavedGameMetadata { Filename = "a" }, new SavedGameMetadataUpdate(), [1], (_, _) => { });
        sdk.Host.RunFrames(2);
        sdk.Client.OpenAnswer = SavedGameRequestStatus.InternalError;

        IAsyncRequest signOut = sdk.Await(sdk.SDK.SignOut());
        // Shows that the failed sign-out has left the queue. This save succeeds while OpenAnswer
        // still says InternalError, so it does not depend on opening a cloud save.
        IAsyncRequest after = sdk.Await(sdk.SDK.Storage("0").SaveText("b", "x"));

        Assert.Equal("Android load file failed with error - InternalError", signOut.Error!.Message);
        Assert.Equal(AsyncRequestState.Success, after.State);
    }

    [Fact]
    public void AnUploadEndsWhenASavedGameCannotBeOpened()
    {
        using var sdk = SdkHost.WithAndroid(s =>
        {
            s.android.syncCloudAndLocalData = true;
            s.android.storageSnapshotImage = new Texture2D(4, 4);
        });
        // Here the file lies directly in the data folder, and without a container behaviour set
        // the upload finds it there.
        File.WriteAllText(Path.Combine(sdk.Host.DataFolder, "Save_1.save"), "local");
        sdk.Client.OpenAnswer = SavedGameRequestStatus.InternalError;

        IAsyncRequest signIn = sdk.Await(sdk.SDK.SignIn(SignInOptions.TrySilent));
        IAsyncRequest after = sdk.Await(sdk.SDK.Storage("0").SaveText("b", "x"));

        // The failed upload fails the whole sign-in request, and the error of the save step is
        // passed on as its error.
        Assert.Equal(AsyncRequestState.Fail, signIn.State);
        Assert.Equal("Android save file failed with error - InternalError", signIn.Error!.Message);
        Assert.Equal(AsyncRequestState.Success, after.State);
    }

    /// <summary>
    /// A name with a separator or a parent reference could leave the target folder once it is
    /// joined to a path. The backslash is refused on every system, also where it is an ordinary
    /// character in file names.
    /// </summary>
    [Theory]
    [InlineData("save1", true)]
    [InlineData("..", false)]
    [InlineData("../evil", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("a\\b", false)]
    public void OnlyPlainNamesOfCloudSavesBecomeLocalFiles(string name, bool safe) =>
        Assert.Equal(safe, AndroidCacheFilesLocal.IsSafeName(name));

    /// <summary>
    /// Passed as the configure callback, so it runs on fresh settings at each boot. Rebuild comes
    /// after the array is filled, so that it works on the complete list of achievements.
    /// </summary>
    private static void WithAchievement(PlatformSettings settings)
    {
        var database = new AchievementDatabase { achievements = [new AchievementInfo { key = "FinishDayOne", androidAPI = "A1" }] };
        database.Rebuild();
        settings.shared.achievements = database;
    }
}
