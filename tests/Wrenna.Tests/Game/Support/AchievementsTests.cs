/*
 * Runs the achievement store through a test game and checks four outcomes against each other: the
 * in-memory answers, the record file, the progress file of the local game services and the unlock
 * notices. The nested Game builds scenes for the platform and for the handler, and Open loads them
 * in that order, so the user is signed in before the record is read. A test that needs an existing
 * or damaged file plants it before calling Open. Writes and reports land some frames after an
 * unlock, so tests run frames until a file holds what is expected.
 */
using Wrenna.Tests.Core;
using ZarvStudios;
using ZarvStudios.ZarvSDK.Android;

namespace Wrenna.Tests.Game.Support;

/// <summary>
/// The record is two unsigned decimal numbers joined by a bar, one bit for each achievement id. Ids
/// 0 to 31 are in the first and ids from 32 in the second: FinishDayOne is 1, FinishDayTwo 2,
/// FinishDayThree 4, Shocker (id 31) 2147483648, and Fiery (id 32) is 1 after the bar. FinishDayOne
/// and FinishDayTwo with Fiery thus read "3|1".
/// </summary>
public sealed class AchievementsTests
{
    /// <summary>Notes the key that the unlock notice receives in its first parameter.</summary>
    private sealed class NoteKey(List<string> log) : Action
    {
        /// <summary>
        /// Set by AssignValues and read by Run, so the parameters must be assigned before the
        /// action runs.
        /// </summary>
        private string key = "";

        /// <summary>
        /// A null or empty list makes the comparison false, and the key is cleared rather than kept
        /// from an earlier notice.
        /// </summary>
        public override void AssignValues(List<ActionParameter>? parameters) =>
            key = parameters?.Count > 0 ? parameters[0].stringValue : "";

        public override float Run()
        {
            log.Add(key);
            return 0f;
        }
    }

    private sealed class Game : IDisposable
    {
        /// <summary>
        /// Client and Notices belong to this object rather than to one run, so both carry over a
        /// Restart: the same client is registered again and notices of both runs gather in one
        /// list.
        /// </summary>
        public readonly LocalGameServicesClient Client = new();
        public readonly List<string> Notices = [];
        public readonly QMWorld World;

        public Game()
        {
            World = QMWorld.Start();
            Boot();
        }

        public TestHost Host => World.Host;

        /// <summary>
        /// The record sits in the subfolder "0" of the data folder, so a test that plants one
        /// before the game has run must create that folder first.
        /// </summary>
        public string RecordPath => Path.Combine(Host.DataFolder, "0", PersistentDataHandler.filename);

        public string ReportsPath => Path.Combine(Host.DataFolder, LocalGameServicesClient.FolderName, "achievements.txt");

        /// <summary>
        /// Gives an empty text while there is no file, which lets the waits poll for a name before
        /// the first report is written.
        /// </summary>
        public string Reports => File.Exists(ReportsPath) ? File.ReadAllText(ReportsPath) : "";

        /// <summary>
        /// Repeated after each restart, as the platform registration and the scenes are set up anew
        /// for every run. The scene bodies are callbacks given to World.Scene, and the notice is
        /// built outside them so that the Title scene can capture it.
        /// </summary>
        private void Boot()
        {
            AndroidPlatformSDK.RegisterSelf(Client);
            var notice = new ActionListAsset { Name = "AchievementNotice", useParameters = true };
            notice.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.String });
            notice.actions.Add(new NoteKey(Notices));
            World.Scene("Boot", _ =>
            {
                var platform = new SceneObject("Manager").AddComponent<PlatformManager>();
                platform.platformSettings = new ZarvStudios.ZarvSDK.Settings.PlatformSettings();
                // Each enum name serves as both the key and the platform's id, so tests can search
                // the progress file for the same names they unlock.
                var database = new ZarvStudios.ZarvSDK.Settings.AchievementDatabase
                {
                    achievements = [.. Enum.GetNames<eAchievement>().Select(key =>
                        new ZarvStudios.ZarvSDK.Settings.AchievementInfo { key = key, androidAPI = key })],
                };
                database.Rebuild();
                platform.platformSettings.shared.achievements = database;
            });
            World.Scene("Title", _ =>
            {
                PersistentDataHandler handler = new SceneObject("Achievements").AddComponent<PersistentDataHandler>();
                handler.ALOnAchievementUnlocked = notice;
                // Any two of the three days unlock Fiery: the tests reach it with days one and
                // two, and meet the count with days one and three when Fiery is already unlocked.
                handler.linkedAchievements =
                [
                    new PersistentDataHandler.LinkedAchievements
                    {
                        Prerequisites = [eAchievement.FinishDayOne, eAchievement.FinishDayTwo, eAchievement.FinishDayThree],
                        Unlock = eAchievement.Fiery,
                        HowManyRequired = 2,
                    },
                ];
            });
            // Has no handler and no platform, for unlocks made before anything can load the
            // record.
            World.Scene("Empty");
        }

        /// <summary>
        /// The order matters: the host restarts first, then the world is installed in it, then Boot
        /// registers the client and scenes. The files in the data folder stay, which is how a
        /// second run finds the first one's record.
        /// </summary>
        public void Restart()
        {
            Host.Restart();
            World.Install();
            Boot();
        }

        /// <summary>Starts the platform and signs in, then opens the title scene and waits until the stored record
        /// has answered.</summary>
        public void Open()
        {
            World.Load("Boot");
            Host.RunUntil(() => ZarvStudios.ZarvSDK.Platform.SDK?.User?.Authenticated == true);
            Host.RunFrames(5);
            World.Load("Title");
            // The record's answer is recognised by its log line. A missing, broken or unreadable
            // record must log with this prefix too, or the wait would not be met in the tests that
            // plant one.
            Host.RunUntil(() => Host.Log.Any(e => e.Message.StartsWith("PersistentDataHandler: ", StringComparison.Ordinal)));
            Host.RunFrames(3);
        }

        /// <summary>
        /// Compares the whole file, so an extra bit or a trailing newline keeps the wait going. The
        /// existence check comes first because the file may not have been written yet.
        /// </summary>
        public void WaitForRecord(string expected) =>
            Host.RunUntil(() => File.Exists(RecordPath) && File.ReadAllText(RecordPath) == expected);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void TheSecondOfTwoRequiredUnlocksTheLinkedOneAndANewRunKnowsAndReportsBoth()
    {
        using var game = new Game();
        game.Open();

        PersistentDataHandler.OnAchievementChange("FinishDayOne", false);
        game.Host.RunFrames(2);
        Assert.Equal(["FinishDayOne"], game.Notices);
        Assert.False(PersistentDataHandler.IsAchievementAchieved("Fiery"));

        PersistentDataHandler.OnAchievementChange("FinishDayTwo", false);
        game.Host.RunFrames(2);
        // The linked achievement is announced before the prerequisite that completed it, so Fiery
        // stands ahead of FinishDayTwo.
        Assert.Equal(["FinishDayOne", "Fiery", "FinishDayTwo"], game.Notices);
        game.WaitForRecord("3|1");

        game.Restart();
        // The first run's report has to be on disk before the file is deleted; the Fiery awaited
        // after Open then comes from the new run, which reports what it loaded.
        game.Host.RunUntil(() => game.Reports.Contains("Fiery", StringComparison.Ordinal));
        File.Delete(game.ReportsPath);
        // Nothing is known in memory after the restart until Open loads the record, so the later
        // checks prove that the values came from disk.
        Assert.False(PersistentDataHandler.IsAchievementAchieved(32));
        game.Open();
        game.Host.RunUntil(() => game.Reports.Contains("Fiery", StringComparison.Ordinal));

        Assert.True(PersistentDataHandler.IsAchievementAchieved("FinishDayOne"));
        Assert.True(PersistentDataHandler.IsAchievementAchieved("FinishDayTwo"));
        Assert.True(PersistentDataHandler.IsAchievementAchieved(32));
        Assert.Contains("FinishDayTwo", game.Reports, StringComparison.Ordinal);
        Assert.Contains(game.Host.Log, e => e.Message == "PersistentDataHandler: Successfully loaded data: 3, 1");
    }

    [Fact]
    public void AnUnlockBeforeTheRecordAnswersJoinsTheStoredOnesInsteadOfOverwritingThem()
    {
        using var game = new Game();
        Directory.CreateDirectory(Path.GetDirectoryName(game.RecordPath)!);
        File.WriteAllText(game.RecordPath, "4|0");
        game.World.Load("Empty");

        PersistentDataHandler.OnAchievementChange("Shocker", false);
        // With no handler in the scene the load only logs a message: the early unlock stays in
        // memory and the stored "4|0" is left alone.
        PersistentDataHandler.LoadDataFromDisk();
        Assert.True(PersistentDataHandler.IsAchievementAchieved("Shocker"));
        Assert.Contains(game.Host.Log, e => e.Message.EndsWith("not found when trying to load achievement data!",
            StringComparison.Ordinal));
        Assert.Equal("4|0", File.ReadAllText(game.RecordPath));
        game.Open();

        // The stored 4 and Shocker's 2147483648 are joined into 2147483652. Overwriting would have
        // lost the 4, which is FinishDayThree, id 2.
        game.WaitForRecord("2147483652|0");
        Assert.True(PersistentDataHandler.IsAchievementAchieved(2));
        game.Host.RunUntil(() => game.Reports.Contains("FinishDayThree", StringComparison.Ordinal));
    }

    [Fact]
    public void ALinkedAchievementUnlockedAlreadyStillLetsItsPrerequisiteBeStored()
    {
        using var game = new Game();
        game.Open();
        PersistentDataHandler.OnAchievementChange("Fiery", false);
        PersistentDataHandler.OnAchievementChange("FinishDayOne", false);
        game.WaitForRecord("1|1");

        PersistentDataHandler.OnAchievementChange("FinishDayThree", false);

        // FinishDayOne's 1 and FinishDayThree's 4 make 5. The second prerequisite meets the linked
        // count again, yet Fiery is not announced twice.
        game.WaitForRecord("5|1");
        Assert.Equal(["Fiery", "FinishDayOne", "FinishDayThree"], game.Notices);
    }

    [Fact]
    public void AnUnlockMadeTwiceIsReportedAgainButNeitherStoredNorAnnouncedAgain()
    {
        using var game = new Game();
        game.Open();
        PersistentDataHandler.OnAchievementChange("Shocker", false);
        game.WaitForRecord("2147483648|0");
        game.Host.RunUntil(() => game.Reports.Contains("Shocker", StringComparison.Ordinal));
        // Both files are removed so that whatever reappears was written by the second unlock: the
        // progress file must come back and the record must not.
        File.Delete(game.RecordPath);
        File.Delete(game.ReportsPath);

        PersistentDataHandler.OnAchievementChange("Shocker", false);
        PersistentDataHandler.OnAchievementChange("Nonsense", false);
        game.Host.RunUntil(() => game.Reports.Contains("Shocker", StringComparison.Ordinal));
        // An absent file cannot be waited for, so a few more frames give an unwanted write the
        // time to show.
        game.Host.RunFrames(10);

        Assert.False(File.Exists(game.RecordPath));
        Assert.Equal(["Shocker"], game.Notices);
        Assert.Contains(game.Host.Log, e => e.Severity == LogSeverity.Warning &&
                                            e.Message == "ERROR: Could not find achievement \"Nonsense\" in enum list?");
        Assert.False(PersistentDataHandler.IsAchievementAchieved("Nonsense"));
        // Names are matched by case, and an unknown one gives -1.
        Assert.Equal(-1, PersistentDataHandler.AchievementNameToID("shocker"));

        // True as the second argument takes the achievement back: its bit is cleared and stored,
        // without a notice.
        PersistentDataHandler.OnAchievementChange("Shocker", true);
        game.WaitForRecord("0|0");
        Assert.Equal(["Shocker"], game.Notices);
    }

    /// <summary>
    /// A record is taken whole or not at all: "12|x" does not load its 12, and a negative number is
    /// refused. Fields after the second are ignored, so "8|0|junk" loads as 8 and 0.
    /// </summary>
    [Theory]
    [InlineData("12", "profile.dat holds no achievements record")]
    [InlineData("12|x", "profile.dat holds no achievements record")]
    [InlineData("-1|2", "profile.dat holds no achievements record")]
    [InlineData("", "no profile.dat yet")]
    [InlineData("8|0|junk", "Successfully loaded data: 8, 0")]
    public void ABrokenRecordChangesNothing(string record, string warning)
    {
        using var game = new Game();
        Directory.CreateDirectory(Path.GetDirectoryName(game.RecordPath)!);
        File.WriteAllText(game.RecordPath, record);

        game.Open();

        Assert.Contains(game.Host.Log, e => e.Message.Contains(warning, StringComparison.Ordinal));
        Assert.Equal(record == "8|0|junk" ? 8u : 0u, PersistentDataHandler.AchievementData);
        Assert.Equal(0u, PersistentDataHandler.AchievementData2);
    }

    /// <summary>A record that is there but cannot be read (a folder, a pipe, a huge file in its place) is kept as it
    /// is and never written over with this run's unlocks alone; once it can be read, they join it.</summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [InlineData("a huge file")]
    public void ARecordThatCannotBeReadIsKeptAndTheUnlocksJoinItOnceItCanBe(string kind)
    {
        using var game = new Game();
        Directory.CreateDirectory(Path.GetDirectoryName(game.RecordPath)!);
        Plant(kind, game.RecordPath);

        game.Open();
        PersistentDataHandler.OnAchievementChange("FinishDayThree", false);
        // Leaves time for attempts to write, which must neither replace what stands at the path
        // nor leave a temporary file beside it.
        game.Host.RunFrames(60);

        Assert.Contains(game.Host.Log, e => e.Message.Contains("profile.dat is there but could not be read",
            StringComparison.Ordinal));
        Assert.DoesNotContain(game.Host.Log, e => e.Message.Contains("not found", StringComparison.Ordinal));
        Assert.True(DataFiles.Exists(game.RecordPath) && !File.Exists(game.RecordPath + ".tmp"));
        // This check and the next bind only for their own kind and pass for the others. The length
        // is 1073741824 bytes, as planted.
        Assert.True(kind != "a huge file" || new FileInfo(game.RecordPath).Length == 1L << 30, "the record is kept");
        Assert.True(kind != "a folder" || Directory.Exists(game.RecordPath), "the record is kept");
        Assert.True(PersistentDataHandler.HasUnwrittenChanges);

        // A folder needs a different call to remove it than the pipe or the file.
        if (Directory.Exists(game.RecordPath))
        {
            Directory.Delete(game.RecordPath);
        }
        else
        {
            File.Delete(game.RecordPath);
        }

        // The game is still running and is not told of the change: it must find the readable
        // record by itself and join its 2 with the unlock's 4, giving 6.
        File.WriteAllText(game.RecordPath, "2|0");
        game.WaitForRecord("6|0");
        // Waited for separately, as the flag may clear some frames after the file has its new
        // content.
        game.Host.RunUntil(() => !PersistentDataHandler.HasUnwrittenChanges);
    }

    /// <summary>On a full disk an unlock stays in hand, and reaches the disk once there is room again.</summary>
    [Fact]
    public void AnUnlockThatFindsTheDiskFullIsWrittenOnceThereIsRoom()
    {
        using var game = new Game();
        game.Open();
        // The test names only the record's path, so other files can still be written. Setting it
        // back to null makes room again, and the pending unlock is then written without a new
        // call.
        DataFiles.FullDisk = path => path == game.RecordPath;

        PersistentDataHandler.OnAchievementChange("FinishDayThree", false);
        game.Host.RunFrames(60);
        Assert.False(File.Exists(game.RecordPath));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(game.RecordPath)!, "*.tmp"));
        Assert.True(PersistentDataHandler.HasUnwrittenChanges);

        DataFiles.FullDisk = null;
        game.WaitForRecord("4|0");
    }

    /// <summary>A damaged progress file of the game services (a line cut after its tab, a line twice, no number)
    /// loses only its bad lines: the mirror is set up, the good progress stays and new reports are stored.</summary>
    [Fact]
    public void ADamagedProgressFileKeepsItsGoodLinesAndTakesNewReports()
    {
        using var game = new Game();
        Directory.CreateDirectory(Path.GetDirectoryName(game.ReportsPath)!);
        // Only the first of the five lines is kept. The others are skipped for an empty number, a
        // name already read (so 100 stays, not 50), a word for a number, and a missing tab.
        File.WriteAllText(game.ReportsPath, "FinishDayOne\t100\nFinishDayTwo\t\nFinishDayOne\t50\nShocker\tlots\nFiery");

        game.Open();
        PersistentDataHandler.OnAchievementChange("FinishDayThree", false);
        game.Host.RunUntil(() => game.Reports.Contains("FinishDayThree", StringComparison.Ordinal));

        Assert.Contains("FinishDayOne\t100\n", game.Reports, StringComparison.Ordinal);
        Assert.DoesNotContain("Shocker", game.Reports, StringComparison.Ordinal);
        Assert.DoesNotContain(game.Host.Log, e => e.Message.Contains("Achievement storage missing", StringComparison.Ordinal));
        Assert.Contains(game.Host.Log, e => e.Message.Contains("skipped 4 lines", StringComparison.Ordinal));
    }

    private static void Plant(string kind, string path)
    {
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a pipe":
                // Needs the mkfifo command of a Unix system. Opening a pipe that has no writer
                // blocks, so a plain read of the record would hang here.
                System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
                break;
            default:
                using (FileStream huge = File.Create(path))
                {
                    // Sets the length without writing the content, which keeps a file of 1 GiB
                    // quick to make.
                    huge.SetLength(1L << 30);
                }

                break;
        }
    }

    [Fact]
    public void DevelopmentKeysUnlockAndResetEverythingOnlyInDevelopmentBuilds()
    {
        using var game = new Game();
        game.Open();
        var keys = new SceneObject("Keys").AddComponent<DebugKeys>();

        Engine.Post(DeviceEvent.KeyDown(KeyCode.F9));
        game.Host.RunFrames(1);
        Assert.Equal((0u, 0u), (PersistentDataHandler.AchievementData, PersistentDataHandler.AchievementData2));

        game.Host.Devices.Facts.IsDevelopmentBuild = true;
        // F9 is released first so that the next key down counts as a new press.
        Engine.Post(DeviceEvent.KeyUp(KeyCode.F9));
        game.Host.RunFrames(1);
        Engine.Post(DeviceEvent.KeyDown(KeyCode.F9));
        game.Host.RunFrames(1);
        // Unlocking everything fills the 32 bits of the first number and the low 8 of the second,
        // stored as 4294967295 and 255.
        Assert.Equal((uint.MaxValue, 0xFFu), (PersistentDataHandler.AchievementData, PersistentDataHandler.AchievementData2));
        game.WaitForRecord("4294967295|255");

        Engine.Post(DeviceEvent.KeyDown(KeyCode.F10));
        game.Host.RunFrames(1);
        game.WaitForRecord("0|0");
        Assert.True(keys.Enabled);
    }
}
