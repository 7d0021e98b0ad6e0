using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>
/// The Vask residence: the night of day 1 and the morning of day 2, played by device events in the shipped game.
/// Each test sets up the state that the church part leaves (the place unlocked, the contact of the Wade residence)
/// and starts in the hall.
/// </summary>
public sealed partial class Playthrough
{
    private static readonly string[] HomeHotspots =
        ["FrontDoor", "Bed", "AlarmClock", "Window", "Print", "Computer", "Telephone", "CoffeeMaker"];

    /// <summary>A new game from the title, then the hall as the church part leaves it at the end of day 1.</summary>
    private static ShippedGame StartAtHome()
    {
        ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        game.ClickElement("Pause", "NewGameButton");
        game.AwaitPlay("Graveyard");
        HomeSetUpTheFirstNight();
        game.Host.LoadScene("VaskResidenceHall");
        game.AwaitPlay("VaskResidenceHall");
        return game;
    }

    /// <summary>What the church part leaves at the end of day 1: the Wade residence's number, the home on the map,
    /// Wade's photo and his tape recorder.</summary>
    internal static void HomeSetUpTheFirstNight()
    {
        Notebook.m_lPhoneNumbers.Add(ePhoneNumber.WadeResidence);
        LocationHandler.lLocations[1].bUnlocked = true;
        ZovuDededoz.runtimeInventory!.Add(PaintingPhoto);
        ZovuDededoz.runtimeInventory.Add(TapeRecorder);
    }

    /// <summary>Looks at a hotspot with a right click and returns the first line Wrenna says.</summary>
    private static string LookAt(ShippedGame game, string hotspot)
    {
        game.ClickHotspot(hotspot, button: 1);
        game.Host.RunUntil(() => ZovuDededoz.dialog!.GetLatestSpeech() != null || ShippedGame.InGameplay, 300);
        string said = ZovuDededoz.dialog!.GetLatestSpeech()?.log.fullText ?? "";
        game.SkipSpeechUntilPlay();
        return said;
    }

    [Fact]
    public void EveryHotspotOfTheHallAnswersALookAndAWrongItem()
    {
        using ShippedGame game = StartAtHome();
        foreach (string hotspot in HomeHotspots)
        {
            Assert.False(string.IsNullOrEmpty(LookAt(game, hotspot)), hotspot + " says nothing to a look");
        }

        // The oiled key from the vestry has no use here: whatever it is tried on, Wrenna says so.
        const int OiledKey = 3;
        ZovuDededoz.runtimeInventory!.Add(OiledKey);
        game.Seconds(0.5);
        foreach (string hotspot in new[] { "Bed", "Computer", "Telephone", "CoffeeMaker", "AlarmClock" })
        {
            int before = ZovuDededoz.dialog!.GetLatestSpeech()?.LineID ?? -1;
            game.DragItemOntoHotspot(OiledKey, hotspot);
            game.Host.RunUntil(() => (ZovuDededoz.dialog!.GetLatestSpeech()?.LineID ?? -1) != before, 900);
            Assert.Equal(406, ZovuDededoz.dialog!.GetLatestSpeech()!.LineID);
            game.SkipSpeechUntilPlay();
        }

        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A left click on the coffee maker pours a cup, with a sound and a line each time; the third earns
    /// the achievement.</summary>
    [Fact]
    public void ThreeCupsFromTheCoffeeMakerEarnTheAchievement()
    {
        using ShippedGame game = StartAtHome();
        foreach (int line in (int[])[1263, 1264, 1265])
        {
            Assert.Equal(line, UseAndHearLine(game, "CoffeeMaker"));
        }

        Assert.Equal(3, GlobalVariables.GetIntegerValue(225));
        Assert.True(PersistentDataHandler.IsAchievementAchieved("CaffeineAddict"));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Night of day 1: the photo on the computer shows the copyist's mark, which lets Wrenna sleep; the
    /// alarm clock wakes her on day 2 in the rain, and Amos rings to send her to the sheriff.</summary>
    [Fact]
    public void TheNightAndTheMorningAtHome()
    {
        using ShippedGame game = StartAtHome();
        Assert.Contains("photo", LookAt(game, "Bed") + UseAndHear(game, "Bed"), StringComparison.Ordinal);
        Assert.Equal(1, GlobalVariables.GetIntegerValue(0));
        HomeTheNightAndTheMorning(game);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>In the hall on the night of day 1, carrying Wade's photo: the computer's photo analysis finds the
    /// copyist's mark; Wrenna sleeps, the alarm wakes her on day 2 in the rain, and she answers Amos's call.
    /// </summary>
    internal static void HomeTheNightAndTheMorning(ShippedGame game)
    {
        // The computer alone has nothing to analyse; Wade's photo taken to it goes through the scanner into a file on
        // the desktop. The photo analysis opens on the scan, garbled; its six sliders repair it, and then clicks on
        // the mark in the reeds at the lower right zoom in until it is in full view.
        game.ClickHotspot("Computer");
        Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn(), "the desktop opens");
        game.Seconds(0.5);
        ClickOn(game, "ComputerDesktop", "PhotoProgram");
        Until(game, () => ZovuDededoz.dialog!.GetLatestSpeech()?.LineID == 1343, "the empty photo program says why");
        game.SkipSpeechUntilPlay();
        ClickOn(game, "ComputerDesktop", "Close");
        game.Seconds(0.5);
        game.DragItemOntoHotspot(PaintingPhoto, "Computer");
        game.SkipSpeechUntil(() => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn());
        Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn() && ShippedGame.InGameplay, "the scan is on the desktop");
        game.Seconds(0.5);
        Assert.Equal(FileName("scan_0041.raw"), FileLabel(1));
        ClickOn(game, "ComputerDesktop", "PhotoProgram");
        Until(game, () => PlayerMenus.GetMenuWithName("ImageAnalysis")!.IsOn(), "the photo analysis opens");
        game.Seconds(0.5);
        ComputerRepairTheScan(game);
        ZoomOntoTheMark(game);
        game.Seconds(1);
        ZoomOntoTheMark(game);
        game.Seconds(1);
        game.SkipSpeechUntilPlay();
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eFiguredOutArtCollector));
        Assert.Contains(eNote.ArtCollector, Notebook.m_lNotes);
        ClickOn(game, "ImageAnalysis", "Back");
        game.Seconds(0.5);
        ClickOn(game, "ComputerDesktop", "Close");
        game.Seconds(0.5);

        // To bed: the night passes, the alarm rings, the rain has come, and then the telephone.
        game.ClickHotspot("Bed");
        game.Host.RunUntil(() => SceneObject.Find("AlarmText")!.GetComponent<AlarmClock>()!.Enabled, 1200);
        game.SkipSpeechUntilPlay();
        Assert.Equal(2, GlobalVariables.GetIntegerValue(0));
        Assert.Equal(0, GlobalVariables.GetIntegerValue(1));
        Assert.True(PersistentDataHandler.IsAchievementAchieved("FinishDayOne"));
        Assert.Equal("art/home/panes#window_rain".Split('#')[1], SceneObject.Find("Panes")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(SceneObject.Find("PhoneText")!.ActiveSelf);

        game.ClickHotspot("Telephone");
        game.SkipSpeechUntilPlay();
        Assert.False(SceneObject.Find("PhoneText").Live()?.ActiveSelf ?? false);
        Assert.True(LocationHandler.lLocations[2].bUnlocked);
        Assert.Contains(ePhoneNumber.SheriffStation, Notebook.m_lPhoneNumbers);
    }

    /// <summary>Clicks an object of a menu's canvas, as the window shows it.</summary>
    /// <summary>Opens the tape program from the home's computer and lets its opening line pass.</summary>
    private static void OpenTheTapeProgram(ShippedGame game)
    {
        game.ClickHotspot("Computer");
        Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn(), "the desktop opens");
        game.Seconds(0.5);
        ClickOn(game, "ComputerDesktop", "TapeProgram");
        Until(game, () => PlayerMenus.GetMenuWithName("AudioAnalysis")!.IsOn(), "the tapes open");
        game.SkipSpeechUntilPlay();
    }

    private static void ClickOn(ShippedGame game, string menu, string path)
    {
        game.ClickCanvasObject(PlayerMenus.GetMenuWithName(menu)!, path);
        game.Seconds(0.3);
    }

    /// <summary>Runs until a condition holds; a failure tells what the log says.</summary>
    private static void Until(ShippedGame game, Func<bool> condition, string what, int maxFrames = 900)
    {
        try
        {
            game.Host.RunUntil(condition, maxFrames, what);
        }
        catch (TimeoutException timeout)
        {
            string log = string.Join("\n", game.Host.Log.Where(e => e.Severity != LogSeverity.Info).Select(e => e.Message));
            throw new TimeoutException(timeout.Message + " The log:\n" + log, timeout);
        }
    }

    /// <summary>Uses a hotspot with a left click and returns the ID of the first line then said.</summary>
    private static int UseAndHearLine(ShippedGame game, string hotspot)
    {
        int before = ZovuDededoz.dialog!.GetLatestSpeech()?.LineID ?? -1;
        game.ClickHotspot(hotspot);
        game.Host.RunUntil(() => (ZovuDededoz.dialog!.GetLatestSpeech()?.LineID ?? -1) != before, 900, hotspot + " to answer a click");
        int said = ZovuDededoz.dialog!.GetLatestSpeech()!.LineID;
        game.SkipSpeechUntilPlay();
        return said;
    }

    private static string UseAndHear(ShippedGame game, string hotspot)
    {
        game.ClickHotspot(hotspot);
        game.Host.RunUntil(() => ZovuDededoz.dialog!.GetLatestSpeech() != null, 600);
        string said = ZovuDededoz.dialog!.GetLatestSpeech()?.log.fullText ?? "";
        game.SkipSpeechUntilPlay();
        return said;
    }

    /// <summary>Day 2: Erica hangs up on Wrenna; on the computer her father's tape is cut into a message to her,
    /// exported, and played down the telephone; she calls back and names the storage unit.</summary>
    [Fact]
    public void TheMessageToEricaFromWadesTape()
    {
        using ShippedGame game = StartAtHome();
        GlobalVariables.SetIntegerValue(0, 2);
        GlobalVariables.SetIntegerValue(1, 0);
        GlobalVariables.SetBooleanValue(226, true);
        Notebook.m_lPhoneNumbers.Add(ePhoneNumber.SheriffStation);
        Notebook.m_lPhoneNumbers.Add(ePhoneNumber.KCUDormRoom);
        HomeTheMessageToErica(game);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>In the hall on day 2, with Erica's number: she hangs up on a stranger, the Wades' line rings out,
    /// and the message cut from Wade's tape, played down the line, makes her call back.</summary>
    internal static void HomeTheMessageToErica(ShippedGame game)
    {
        // A stranger's call: Erica hangs up. The Wades' line rings out.
        Call(game, ePhoneNumber.KCUDormRoom);
        Assert.True(GlobalVariables.GetBooleanValue(227));
        Assert.False(PuzzleFlags.IsSolved((int)ePuzzleFlag.eEricaFriendly));
        Call(game, ePhoneNumber.WadeResidence);
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eTriedCallingWadeResidence));

        // The tapes: the first is Wade's notes, played; its words will not cut.
        OpenTheTapeProgram(game);
        Until(game, () => WordButtons().Count > 0 && ShippedGame.InGameplay, "the first tape's words are out");
        ClickOn(game, "AudioAnalysis", "PlayPause");
        game.Seconds(1);
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eListenedToStatic));
        Assert.True(AudioAnalysisObject("Player").GetComponent<AudioSource>()!.IsPlaying);
        ComputerSeekTheTape(game, 0.8f);
        ClickWord(game, WordButtons()[0]);
        game.SkipSpeechUntilPlay();
        Assert.Empty(MessageWords());

        // The second: the message to Erica, cut into the words that she must hear.
        ClickOn(game, "AudioAnalysis", "Next");
        (string[] request, string[] message) = HomeMessageWords(Options.GetLanguageName());
        Until(game, () => WordButtons().Any(w => Text(w) == message[^1]) && ShippedGame.InGameplay, "the message tape's words are out", 1800);
        ClickOn(game, "AudioAnalysis", "ProcessMessage");
        game.SkipSpeechUntilPlay();
        foreach (string word in request)
        {
            ClickWord(game, WordButtons().First(w => Text(w) == word));
        }

        ClickOn(game, "AudioAnalysis", "ProcessMessage");
        game.SkipSpeechUntilPlay();
        Assert.False(GlobalVariables.GetBooleanValue(229));
        ClickOn(game, "AudioAnalysis", "Clear");
        foreach (string word in message)
        {
            ClickWord(game, WordButtons().First(w => Text(w) == word));
        }

        Assert.Equal(string.Join(" ", message), AudioAnalysisObject("Message").GetComponent<CustomMessage>()!.CurrentMessage);
        ClickOn(game, "AudioAnalysis", "ProcessMessage");
        game.SkipSpeechUntilPlay();
        Assert.True(GlobalVariables.GetBooleanValue(229));
        ClickOn(game, "AudioAnalysis", "Export");
        game.SkipSpeechUntilPlay();
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eExportedFile));
        ClickOn(game, "AudioAnalysis", "Close");
        Assert.Equal(FileName("tape_ans_mach.wav"), FileLabel(ShippedGame.Carries(ScanFile) ? 2 : 1));
        ClickOn(game, "ComputerDesktop", "Close");

        // Played through the computer's speaker it would not fool her: the network page sends the sound down the
        // line. Then down the telephone to the dorm: Erica calls back.
        Call(game, ePhoneNumber.KCUDormRoom);
        Assert.False(PuzzleFlags.IsSolved((int)ePuzzleFlag.ePlayedWadeMsg));
        game.ClickHotspot("Computer");
        Until(game, () => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn(), "the desktop opens again");
        game.Seconds(0.5);
        ComputerRouteTheSoundToThePhone(game);
        ClickOn(game, "ComputerDesktop", "Close");
        game.Seconds(0.5);
        Call(game, ePhoneNumber.KCUDormRoom);
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.ePlayedWadeMsg));
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eTrickedErica));
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eFoundWhereWadeIs));
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.ePuzzleKnowsBoxIsInTolland));
        Assert.Contains(eNote.StorageUnit, Notebook.m_lNotes);
        Assert.True(LocationHandler.lLocations[10].bUnlocked);
    }

    /// <summary>The words cut from the message tape in a language: the request alone (not enough), and the whole
    /// message that Erica must hear: her name, who speaks, and the request to call Wrenna.</summary>
    internal static (string[] Request, string[] Message) HomeMessageWords(string language)
    {
        string message = language switch
        {
            "German" => "HALLO ERICA ICH BIN'S DAD RUF WRENNA VASK AN",
            "French" => "BONJOUR ÉRICA C'EST TON PÈRE APPELLE WRENNA VASK",
            "Spanish" => "HOLA ERICA SOY TU PADRE LLAMA A WRENNA VASK",
            "Italian" => "CIAO ERICA SONO TUO PADRE CHIAMA WRENNA VASK",
            "Polish" => "WITAJ ERICA TU OJCIEC ZADZWOŃ DO WRENNA VASK",
            "Russian" => "ЗДРАВСТВУЙ ЭРИКА ЭТО ТВОЙ ОТЕЦ ПОЗВОНИ ВРЕННА ВАСК",
            "Brazilian Portuguese" => "OLÁ ERICA SOU EU SEU PAI LIGUE PARA WRENNA VASK",
            "Chinese" => "艾 丽 卡 我 是 爸 爸 打 电 话 给 温 娜 瓦 克",
            _ => "HELLO ERICA IT'S YOUR FATHER CALL WRENNA VASK",
        };
        string request = language switch
        {
            "German" => "RUF WRENNA VASK AN",
            "French" => "APPELLE WRENNA VASK",
            "Spanish" => "LLAMA A WRENNA VASK",
            "Italian" => "CHIAMA WRENNA VASK",
            "Polish" => "ZADZWOŃ DO WRENNA VASK",
            "Russian" => "ПОЗВОНИ ВРЕННА ВАСК",
            "Brazilian Portuguese" => "LIGUE PARA WRENNA VASK",
            "Chinese" => "打 电 话 给 温 娜 瓦 克",
            _ => "CALL WRENNA VASK",
        };
        return (request.Split(' '), message.Split(' '));
    }

    /// <summary>From the travel screen to the hall.</summary>
    internal static void HomeRideHome(ShippedGame game)
    {
        Menu locations = PlayerMenus.GetMenuWithName("Locations")!;
        game.Host.RunUntil(() => game.Scene == "Travel" && locations.IsOn(), 1200);
        RideTo(game, 1);
        game.AwaitPlay("VaskResidenceHall");
        game.SkipSpeechUntilPlay();
    }

    /// <summary>Out of the hall by the front door, to the travel screen.</summary>
    internal static void HomeLeave(ShippedGame game)
    {
        game.ClickHotspot("FrontDoor");
        game.Host.RunUntil(() => game.Scene == "Travel", 1200);
    }

    /// <summary>At the telephone: the notebook opens on its contacts, and a click on one calls it.</summary>
    private static void Call(ShippedGame game, ePhoneNumber contact)
    {
        game.ClickHotspot("Telephone");
        Until(game, () => PlayerMenus.GetMenuWithName("Notebook")!.IsOn(), "the notebook opens on the contacts");
        game.Seconds(0.8);
        ClickOverlay(game, "Notebook", "Page/Grid/btnNote" + (Notebook.m_lPhoneNumbers.IndexOf(contact) + 1));
        game.SkipSpeechUntilPlay();
        game.Seconds(1);
        if (PlayerMenus.GetMenuWithName("Notebook")!.IsOn())
        {
            ClickOverlay(game, "Notebook", "Page/btnNoteClose");
            game.Seconds(0.8);
        }
    }

    /// <summary>Clicks an object of a menu drawn over the screen, where the window shows it.</summary>
    private static void ClickOverlay(ShippedGame game, string menu, string path)
    {
        Transform canvas = PlayerMenus.GetMenuWithName(menu)!.RuntimeCanvas!.Transform;
        RectTransform rect = canvas.Find(path).Live()?.SceneObject.GetComponent<RectTransform>()
            .Live() ?? throw new InvalidOperationException("no " + path);
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        game.ClickWindow((corners[0].X + corners[2].X) / 2f, Screen.Height - ((corners[0].Y + corners[2].Y) / 2f));
    }

    private static SceneObject AudioAnalysisObject(string path) =>
        PlayerMenus.GetMenuWithName("AudioAnalysis")!.RuntimeCanvas!.Transform.Find(path)!.SceneObject;

    private static List<SceneObject> WordButtons() => Children("Words");

    private static List<SceneObject> MessageWords() => Children("Message");

    private static List<SceneObject> Children(string panel)
    {
        Transform parent = AudioAnalysisObject(panel).Transform;
        return [.. Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject)
            .Where(o => o.ActiveInHierarchy && !o.IsDoomed)];
    }

    private static string Text(SceneObject word) => word.GetComponentInChildren<UIText>()!.Text;

    private static void ClickWord(ShippedGame game, SceneObject word)
    {
        var corners = new Vector3[4];
        word.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        (float x, float y) = ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
        game.ClickWindow(x, y);
        game.Seconds(0.2);
    }
}
