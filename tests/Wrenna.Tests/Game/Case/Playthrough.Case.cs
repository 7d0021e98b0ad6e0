using Wrenna.Tests.Game.Pictures;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>
/// The whole case in one run, from the splash screen to the end of the credits, by device events alone: the
/// steps of the case's parts chained in the order of the story, over one way of playing. The run sets no variable
/// and calls no puzzle; it ends where the road ends, with the same state whichever way it was played, and the log
/// clean.
/// </summary>
public partial class Playthrough
{
    [Fact]
    public void PlaythroughInEnglishByMouse() => PlayTheCase(new CaseRun(InputDriver.Mouse, "English"));

    [Fact]
    public void PlaythroughInEnglishByTouch() => PlayTheCase(new CaseRun(InputDriver.Touch, "English"));

    [Fact]
    public void PlaythroughInEnglishByController() => PlayTheCase(new CaseRun(InputDriver.Pad, "English"));

    /// <summary>The pad's share of the case so far: day 1, from the title through the churchyard, the vestry and the
    /// church to the travel screen, by pad events alone.</summary>
    [Fact]
    public void ThePlaythroughsFirstDayByController() =>
        PlaySteps(new CaseRun(InputDriver.Pad, "English"), TheCase().Take(DayOneSteps), game =>
        {
            Assert.Equal(MovementMethod.Direct, ZovuDededoz.settingsManager!.movementMethod);
            Assert.Equal("Travel", game.Scene);
            foreach (int item in (int[])[TapeRecorder, PaintingPhoto, RestorationNotes])
            {
                Assert.True(ShippedGame.Carries(item), "item " + item + " is not carried");
            }

            Assert.False(ShippedGame.Carries(OilCan), "the spent oil can is still carried");

            Assert.Contains(eNote.Church, Notebook.m_lNotes);
        });

    /// <summary>The options screen by pad: the language is stepped on its selector, one language a push, and the
    /// new game starts in it.</summary>
    [Theory]
    [InlineData("German")]
    [InlineData("Polish")]
    public void TheLanguageIsChosenByController(string language)
    {
        using var data = new ScratchFolder("wrenna-case-");
        using ShippedGame game = ShippedGame.Start(dataFolder: data.Path);
        game.Input = InputDriver.Pad;
        StartTheCase(game, language);
        Assert.Equal(language, Options.GetLanguageName());
        Assert.Equal("Graveyard", game.Scene);
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    /// <summary>The steps of day 1, from the sexton to leaving the church.</summary>
    private const int DayOneSteps = 8;

    [Fact]
    public void PlaythroughInGermanByMouseSkippingEveryCutscene() =>
        PlayTheCase(new CaseRun(InputDriver.Mouse, "German") { SkipCutscenes = true });

    [Fact]
    public void PlaythroughInChineseByMouseSavedRestartedAndLoadedAfterEachStep() =>
        PlayTheCase(new CaseRun(InputDriver.Mouse, "Chinese") { SaveRestartAndLoad = true });

    // Every language by mouse (German and Chinese above), and the window shapes that the options offer, each a
    // test of its own so that the shards share them.
    [Fact]
    public void PlaythroughInFrenchByMouse() => PlayTheCase(new CaseRun(InputDriver.Mouse, "French"));

    [Fact]
    public void PlaythroughInSpanishByMouse() => PlayTheCase(new CaseRun(InputDriver.Mouse, "Spanish"));

    [Fact]
    public void PlaythroughInItalianByMouse() => PlayTheCase(new CaseRun(InputDriver.Mouse, "Italian"));

    [Fact]
    public void PlaythroughInPolishByMouse() => PlayTheCase(new CaseRun(InputDriver.Mouse, "Polish"));

    [Fact]
    public void PlaythroughInRussianByMouse() => PlayTheCase(new CaseRun(InputDriver.Mouse, "Russian"));

    [Fact]
    public void PlaythroughInBrazilianPortugueseByMouse() =>
        PlayTheCase(new CaseRun(InputDriver.Mouse, "Brazilian Portuguese"));

    [Fact]
    public void PlaythroughInEnglishByMouseIn4By3() =>
        PlayTheCase(new CaseRun(InputDriver.Mouse, "English") { Window = (1024, 768) });

    [Fact]
    public void PlaythroughInEnglishByTouchIn4By3() =>
        PlayTheCase(new CaseRun(InputDriver.Touch, "English") { Window = (1024, 768) });

    [Fact]
    public void PlaythroughInEnglishByControllerIn4By3() =>
        PlayTheCase(new CaseRun(InputDriver.Pad, "English") { Window = (1024, 768) });

    [Fact]
    public void PlaythroughInEnglishByMouseIn5By4() =>
        PlayTheCase(new CaseRun(InputDriver.Mouse, "English") { Window = (1280, 1024) });

    [Fact]
    public void PlaythroughInEnglishByMouseIn21By9() =>
        PlayTheCase(new CaseRun(InputDriver.Mouse, "English") { Window = (1680, 720) });

    [Fact]
    public void PlaythroughInEnglishByTouchIn21By9() =>
        PlayTheCase(new CaseRun(InputDriver.Touch, "English") { Window = (1680, 720) });

    /// <summary>How one run plays: the way of playing, the language picked on the options screen, and whether
    /// it skips every cutscene and saves, restarts and loads after each step where saving is allowed.</summary>
    internal sealed record CaseRun(InputDriver Input, string Language)
    {
        /// <summary>The window's size: 16:9 unless the run says otherwise.</summary>
        public (int Width, int Height) Window { get; init; } = (1284, 720);

        public bool SkipCutscenes { get; init; }

        public bool SaveRestartAndLoad { get; init; }
    }

    /// <summary>The case's steps in the order of the story, each starting where the one before left off.</summary>
    private static IEnumerable<(string Name, Action<ShippedGame> Play)> TheCase() =>
    [
        // Day 1: the churchyard, the vestry and the church.
        ("ChurchAskAmos", ChurchAskAmos),
        ("ChurchReadStones", ChurchReadStones),
        ("ChurchOpenTheCupboard", ChurchOpenTheCupboard),
        ("ChurchSolveGravePlan", ChurchSolveGravePlan),
        ("ChurchOpenTheBriefcase", ChurchOpenTheBriefcase),
        ("BackToTheChurchyard", BackToTheChurchyard),
        ("ChurchVisitTheChurch", ChurchVisitTheChurch),
        ("LeaveTheChurch", LeaveTheChurch),

        // The night at home, and the second morning.
        ("HomeRideHome", HomeRideHome),
        ("HomeTheNightAndTheMorning", HomeTheNightAndTheMorning),
        ("HomeLeave", HomeLeave),

        // The sheriff and the lakeside cabin.
        ("TownSheriffStation", TownSheriffStation),
        ("TownLakesideCabin", TownLakesideCabin),

        // Home again: the message to Erica.
        ("HomeRideHome", HomeRideHome),
        ("HomeTheMessageToErica", HomeTheMessageToErica),
        ("HomeLeave", HomeLeave),

        // The woods and the peak.
        ("ThroughTheWoods", ThroughTheWoods),
        ("OnThePeak", OnThePeak),

        ("TheKeyInTheGravel", TheKeyInTheGravel),
        ("DownThroughTheBurningWoods", DownThroughTheBurningWoods),
        ("TheStorageUnit", TheStorageUnit),
        ("ChooseTheTouringBike", ChooseTheTouringBike),

        // The clinic, the churchyard at dusk, and the credits.
        ("TownClinicAndTheEnd", TownClinicAndTheEnd),
        ("TheEndAtTheGrave", TheEndAtTheGrave),
        ("FillTheGrave", FillTheGrave),
        ("TheCredits", TheCredits),
    ];

    /// <summary>Where the road of the case ends: back on the title after the credits, with what the case has
    /// given kept.</summary>
    private static void AtTheEndOfTheRoad(ShippedGame game)
    {
        Assert.Equal("MainMenu", game.Scene);
        foreach (int place in (int[])[TollandPeakPlace, StorageUnitPlace, ClinicPlace])
        {
            Assert.True(LocationHandler.lLocations[place].bUnlocked, "place " + place + " is locked");
        }

        foreach (ePuzzleFlag flag in (ePuzzleFlag[])[ePuzzleFlag.eKnowsChurchStolePaintings, ePuzzleFlag.eFiguredOutArtCollector,
            ePuzzleFlag.eReadGrandpaReport, ePuzzleFlag.eKnowsNeedThermometer, ePuzzleFlag.eTriedCallingWadeResidence,
            ePuzzleFlag.eExportedFile, ePuzzleFlag.ePlayedWadeMsg, ePuzzleFlag.eTrickedErica, ePuzzleFlag.eFoundWhereWadeIs,
            ePuzzleFlag.ePuzzleBeenOnCliff, ePuzzleFlag.ePuzzleKnowsNeedMetalDetector, ePuzzleFlag.eMetWade,
            ePuzzleFlag.eTalkedToNurse])
        {
            Assert.True(PuzzleFlags.IsSolved((int)flag), flag + " is not solved");
        }

        Assert.Equal([ePhoneNumber.WadeResidence, ePhoneNumber.SheriffStation, ePhoneNumber.KCUDormRoom],
            Notebook.m_lPhoneNumbers);
        Assert.Contains(eNote.StorageUnit, Notebook.m_lNotes);
        Assert.Contains(eNote.ArtTheft, Notebook.m_lNotes);
        Assert.DoesNotContain(eNote.LilyPainter, Notebook.m_lNotes);
        Assert.Equal(2, GlobalVariables.GetIntegerValue(0));

        foreach (string achievement in (string[])["Nostalgic", "FinishDayOne", "Dutiful", "EnjoyingTheScenery", "Gravedigger"])
        {
            Assert.True(PersistentDataHandler.IsAchievementAchieved(achievement), achievement + " is not achieved");
        }
    }

    /// <summary>Plays the whole case as a run says, and checks where it ends.</summary>
    internal static void PlayTheCase(CaseRun run) => PlaySteps(run, TheCase(), AtTheEndOfTheRoad);

    /// <summary>Plays from the splash screen through some of the case's steps as a run says, and checks where
    /// they end.</summary>
    internal static void PlaySteps(CaseRun run, IEnumerable<(string Name, Action<ShippedGame> Play)> steps,
        Action<ShippedGame> atTheEnd)
    {
        using var data = new ScratchFolder("wrenna-case-");
        using ShippedGame game = ShippedGame.Start(run.Window.Width, run.Window.Height, dataFolder: data.Path);
        using PictureCheck check = KnownPictureFaults.Check(game, run);
        game.Input = run.Input;
        game.SkipCutscenes = run.SkipCutscenes;
        check.Step = "StartTheCase";
        StartTheCase(game, run.Language);
        check.ThrowIfFaults();
        int saves = 0;
        foreach ((string name, Action<ShippedGame> play) in steps)
        {
            int logged = game.Host.Log.Count;
            check.Step = name;
            try
            {
                play(game);
            }
            catch (Exception e) when (e is not Xunit.Sdk.FailException)
            {
                throw new InvalidOperationException($"The step {name} failed in {game.Scene}: {e.Message}" +
                    Environment.NewLine + LogOf(game), e);
            }

            check.ThrowIfFaults();

            string[] complaints = [.. game.Host.Log.Skip(logged).Where(e => e.Severity != LogSeverity.Info)
                .Select(e => e.Severity + ": " + e.Message)];
            Assert.True(complaints.Length == 0, $"The step {name} logged:{Environment.NewLine}" +
                string.Join(Environment.NewLine, complaints));

            Assert.Equal(game.Input.Method, ZovuDededoz.settingsManager!.inputMethod);
            if (run.SaveRestartAndLoad && SaveRestartAndLoad(game))
            {
                saves++;
            }
        }

        atTheEnd(game);
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
        if (run.SkipCutscenes)
        {
            Assert.True(game.CutscenesSkipped > 0, "no cutscene was skipped");
        }

        if (run.SaveRestartAndLoad)
        {
            Assert.True(saves >= 10, $"only {saves} steps ended where the game could be saved");
        }
    }

    /// <summary>From the splash screen to the title; the language is chosen on the options screen when it is not
    /// the first one; then a new game, whose arrival at the churchyard gate is clicked through.</summary>
    private static void StartTheCase(ShippedGame game, string language)
    {
        game.AwaitTitle();
        if (language != Options.GetLanguageName())
        {
            game.ClickElement("Pause", "OptionsButton");
            game.Seconds(0.5);
            Menu options = PlayerMenus.GetMenuWithName("Options")!;
            Assert.True(options.IsOn(), "the options screen is open");

            // The languages run in a ring: right towards the second, left towards the last.
            string[] languages = [.. ZovuDededoz.speechManager!.languages];
            int index = Array.IndexOf(languages, language);
            Assert.True(index > 0, "the game speaks " + language);
            bool right = index <= languages.Length / 2;
            for (int i = 0; i < languages.Length && Options.GetLanguageName() != language; i++)
            {
                // Apart by more than a double click's time, which would count as two pushes.
                game.ClickCanvasObject(options, right ? "Panel/LanguageRight" : "Panel/LanguageLeft");
                game.Seconds(0.5);
            }

            Assert.Equal(language, Options.GetLanguageName());
            game.ClickCanvasObject(options, "Panel/BackButton");
            game.Seconds(0.5);
        }

        game.BeginNewGame();
    }

    /// <summary>Out of the vestry by its side door, into the churchyard.</summary>
    private static void BackToTheChurchyard(ShippedGame game)
    {
        game.ClickHotspot("SideDoor");
        game.AwaitPlay("Graveyard");
    }

    /// <summary>Out of the church by its door, to the travel screen.</summary>
    private static void LeaveTheChurch(ShippedGame game)
    {
        game.ClickHotspot("Door");
        game.Host.RunUntil(() => game.Scene == "Travel", 1200);
    }

    /// <summary>Where saving is allowed (in play, with the pause menu's save button on offer), saves from the pause
    /// menu, quits, starts the game again on the same data folder, and continues from the title; true when it did.
    /// </summary>
    private static bool SaveRestartAndLoad(ShippedGame game)
    {
        if (!ShippedGame.InGameplay || PlayerMenus.GetMenuWithName("PauseButton") is not { } pauseButton ||
            !pauseButton.IsOn() || pauseButton.isLocked)
        {
            return false;
        }

        string scene = game.Scene;
        Menu pause = PlayerMenus.GetMenuWithName("Pause")!;
        game.OpenPause();
        Assert.True(pause.IsOn(), "the pause menu opens in " + scene);
        if (PlayerMenus.GetElementWithName("Pause", "SaveButton") is not { IsVisible: true })
        {
            game.ClickElement("Pause", "ResumeButton");
            game.Seconds(0.5);
            return false;
        }

        // New saves take the free slots after the auto-save's.
        bool full = Enumerable.Range(1, ZovuDededoz.settingsManager!.defaultMaxSaves - 1).All(SaveSystem.DoesSaveExist);
        game.Save(() =>
        {
            if (!full)
            {
                game.ClickElement("Pause", "SaveButton");
                return;
            }

            // With every save slot taken, the saves screen saves over the first save of its list.
            game.ClickElement("Pause", "SaveLoadButton");
            game.Seconds(0.5);
            Menu screen = PlayerMenus.GetMenuWithName("SaveLoad")!;
            Assert.True(screen.IsOn(), "the saves screen opens");
            game.ClickCanvasObject(screen, "Panel/SavesList/SaveSlot1");
            game.Seconds(0.2);
            game.ClickCanvasObject(screen, "SaveButton");
        }, scene);
        game.Seconds(1);
        if (PlayerMenus.GetMenuWithName("SaveLoad")!.IsOn())
        {
            game.ClickCanvasObject(PlayerMenus.GetMenuWithName("SaveLoad")!, "BackButton");
            game.Seconds(1);
        }

        if (!pause.IsOn())
        {
            game.OpenPause();
        }

        game.ClickElement("Pause", "QuitButton");
        game.Seconds(0.1);
        Assert.True(Engine.QuitRequested);

        game.Restart();
        game.AwaitTitle();
        game.Continue(scene);
        return true;
    }

    /// <summary>What a failed step leaves: the state, what is carried, the menus on, and the log's last
    /// warnings and errors.</summary>
    private static string LogOf(ShippedGame game)
    {
        string items = string.Join(", ", ZovuDededoz.runtimeInventory?.localItems.Where(i => i != null)
            .Select(i => i!.id + " " + i.label) ?? []);
        string menus = string.Join(", ", PlayerMenus.GetMenus(true).Where(m => m.IsOn()).Select(m => m.title));
        return $"State {ZovuDededoz.stateHandler?.gameState}; carried: {items}; menus on: {menus}" +
            Environment.NewLine + string.Join(Environment.NewLine, game.Host.Log
                .Where(e => e.Severity != LogSeverity.Info).TakeLast(20).Select(e => e.Severity + ": " + e.Message));
    }
}
