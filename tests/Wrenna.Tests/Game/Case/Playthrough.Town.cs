using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>
/// The town's part of the case, played by mouse from the travel screen: the sheriff's station and the lakeside
/// cabin. Each step starts on the travel screen and ends there again.
/// </summary>
public partial class Playthrough
{
    private const int Report1981 = 12;
    private const int MissingReport = 18;
    private const int Thermometer = 150;
    private const int LilysDrawings = 151;
    private const int SheriffsStation = 2;
    private const int LakesideCabin = 3;
    private const int Clinic = 6;

    /// <summary>At the station: Ashgrove hands over the 1981 report, which is read and scrolled; the report's
    /// question leads to Eileen and the cabin; the statement is signed for Erica's number.</summary>
    internal static void TownSheriffStation(ShippedGame game)
    {
        TownRideTo(game, SheriffsStation, "SheriffStation");
        game.ClickHotspot("AshgroveHotspot");
        TownAwaitNotebook(game);
        TownAskAbout(game, eNote.LilyHales);
        Assert.True(ShippedGame.Carries(Report1981));
        Assert.True(Notebook.IsNoteAvailable(eNote.Accident));
        Assert.True(Notebook.IsNoteAvailable(eNote.PoliceReport));

        // Asked before reading, he sends her to read it.
        TownAskAbout(game, eNote.PoliceReport);
        Assert.False(Notebook.IsNoteAvailable(eNote.Eileen));
        TownClickOverlay(game, PlayerMenus.GetMenuWithName("Notebook")!, "Page/btnNoteClose");
        game.Seconds(0.5);

        // Looked at, the report opens on its old paper and scrolls down with the wheel after a moment.
        game.ClickItem(Report1981, button: 1);
        game.Seconds(0.5);
        Menu report = PlayerMenus.GetMenuWithName("Report")!;
        Assert.True(report.IsOn());
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eReadGrandpaReport));
        RectTransform body = report.RuntimeCanvas!.Transform.Find("Sheet/Body")!.GetComponent<RectTransform>()!;
        game.Seconds(1.2);
        var corners = new Vector3[4];
        body.GetWorldCorners(corners);
        (float bx, float by) = ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
        game.Scroll(bx, Math.Clamp(by, Screen.Height * 0.3f, Screen.Height * 0.7f), 6);

        Assert.True(body.AnchoredPosition.Y > 0f, "the report scrolled");
        TownClickIn(game, "Report", "Close");
        game.Seconds(0.5);
        Assert.False(report.IsOn());

        game.ClickHotspot("AshgroveHotspot");
        TownAwaitNotebook(game);
        TownAskAbout(game, eNote.PoliceReport);
        Assert.True(Notebook.IsNoteAvailable(eNote.Eileen));
        TownAskAbout(game, eNote.Eileen);
        Assert.True(LocationHandler.lLocations[LakesideCabin].bUnlocked);

        // The complaint goes in writing: the statement is signed, and the sheriff gives Erica's number.
        TownAskAbout(game, eNote.ArtTheft, untilPlay: true);
        Assert.True(PlayerMenus.GetMenuWithName("Statement")!.IsOn());
        TownClickIn(game, "Statement", "Paper/Sign");
        game.Seconds(3);
        game.SkipSpeechUntilPlay();
        Assert.True(PersistentDataHandler.IsAchievementAchieved("Dutiful"));
        Assert.True(Notebook.IsNoteAvailable(ePhoneNumber.KCUDormRoom));
        Assert.Equal(1f, TownSignatureImage().FillAmount);

        // With the number comes the report on Wade, read in the report viewer and then left with the sheriff.
        Assert.True(ShippedGame.Carries(MissingReport));
        game.ClickItem(MissingReport, button: 1);
        game.Seconds(0.5);
        Menu missing = PlayerMenus.GetMenuWithName("Report")!;
        Assert.True(missing.IsOn());
        var wade = (MenuLabel)missing.GetElementWithName("GrandpaText")!;
        Assert.StartsWith("ALDWICK COUNTY SHERIFF'S OFFICE", wade.label, StringComparison.Ordinal);
        Assert.Equal(ZovuDededoz.runtimeLanguages!.GetTranslation(wade.label, wade.lineID, Options.GetLanguage()),
            missing.RuntimeCanvas!.Transform.Find("Sheet/Body/GrandpaText")!.GetComponent<UIText>()!.Text);
        game.Seconds(1.2);
        TownClickIn(game, "Report", "Close");
        game.Seconds(0.5);
        Assert.False(missing.IsOn());
        Assert.False(ShippedGame.Carries(MissingReport));

        TownLeaveBy(game, "Door");
    }

    /// <summary>At the cabin: Eileen gives Lily's drawings, which are read and then laid out in the order of the
    /// walk; the boathouse's padlock opens on Lily's birth year and gives the thermometer.</summary>
    internal static void TownLakesideCabin(ShippedGame game)
    {
        TownRideTo(game, LakesideCabin, "CabinExterior");
        game.ClickHotspot("EileenHotspot");
        TownAwaitNotebook(game);
        TownAskAbout(game, eNote.LilyHales);
        Assert.True(ShippedGame.Carries(LilysDrawings));
        TownClickOverlay(game, PlayerMenus.GetMenuWithName("Notebook")!, "Page/btnNoteClose");
        game.Seconds(0.5);

        // The drawing reader shows them, with a detail to look at.
        game.ClickItem(LilysDrawings, button: 1);
        game.Seconds(0.5);
        Assert.True(PlayerMenus.GetMenuWithName("Drawing")!.IsOn());
        TownClickIn(game, "Drawing", "LilysDrawings/SpringThermometer");
        game.SkipSpeechUntilPlay();
        TownClickIn(game, "Drawing", "Close");
        game.Seconds(0.5);

        // Put away after two picks, they are all laid out afresh the next time.
        TownPickDrawings(game, "23");
        Menu table = PlayerMenus.GetMenuWithName("DrawingSelection")!;
        Assert.True(table.IsOn());
        TownClickIn(game, "DrawingSelection", "Close");
        game.Seconds(0.5);
        Assert.False(table.IsOn());
        Assert.True(ShippedGame.InGameplay);
        Assert.Equal("", GlobalVariables.GetVariable("DrawingSelection")!.TextValue);

        // Laid out on the porch table in a wrong order, they come back; in the order of the sinking sun, they show
        // the way to the cold spring.
        TownPickDrawings(game, "23456");
        Assert.False(PuzzleFlags.IsSolved((int)ePuzzleFlag.eKnowsNeedThermometer));
        TownPickDrawings(game, "35624");
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eKnowsNeedThermometer));

        // The boathouse's padlock: 1962, then closed, and the thermometer is taken; the padlock is off the door.
        SpriteRenderer onTheDoor = SceneObject.Find("BoathousePadlock")!.GetComponent<SpriteRenderer>()!;
        Assert.True(onTheDoor.Enabled);
        game.ClickHotspot("BoathouseDoor");
        game.Host.RunUntil(() => PlayerMenus.GetMenuWithName("Padlock")!.IsOn(), 900);
        game.Seconds(0.5);
        Menu padlock = PlayerMenus.GetMenuWithName("Padlock")!;
        TownClickOverlay(game, padlock, "Padlock/Button1");
        TownClickOverlay(game, padlock, "Padlock/Down2");
        for (int i = 0; i < 4; i++)
        {
            TownClickOverlay(game, padlock, "Padlock/Down3");
        }

        TownClickOverlay(game, padlock, "Padlock/Button4");
        TownClickOverlay(game, padlock, "Padlock/Button4");
        game.Seconds(1.5);
        Assert.True(GlobalVariables.GetBooleanValue(400));
        TownClickOverlay(game, padlock, "Close");
        game.Host.RunUntil(() => ShippedGame.Carries(Thermometer), 900);
        game.SkipSpeechUntilPlay();
        Assert.False(onTheDoor.Enabled, "the opened padlock is still drawn on the boathouse door");

        TownLeaveBy(game, "Road");
    }

    /// <summary>At the clinic once Wade is found: the nurse tells his story and sends Wrenna to the churchyard,
    /// where the end begins.</summary>
    internal static void TownClinicAndTheEnd(ShippedGame game)
    {
        TownRideTo(game, Clinic, "ClinicExterior");
        game.ClickHotspot("NurseHotspot");
        TownClickUntil(game, () => game.Scene == "Finale");
        Assert.True(PuzzleFlags.IsSolved((int)ePuzzleFlag.eTalkedToNurse));
    }

    [Fact]
    public void TownEndFromTheClinic()
    {
        using ShippedGame game = TownStartOnTheSecondMorning(() =>
        {
            PuzzleFlags.SetSolved((int)ePuzzleFlag.eMetWade);
            LocationHandler.lLocations[Clinic].bUnlocked = true;
        });

        TownClinicAndTheEnd(game);
        TheEndAtTheGrave(game);
        FillTheGrave(game);
        TheCredits(game);

        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TownPartFromTheSecondMorning()
    {
        using ShippedGame game = TownStartOnTheSecondMorning();

        TownSheriffStation(game);
        TownLakesideCabin(game);

        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A new game that jumps to the travel screen on the second morning, with what the earlier parts leave
    /// (and what <paramref name="more"/> adds).</summary>
    private static ShippedGame TownStartOnTheSecondMorning(System.Action? more = null)
    {
        ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        game.BeginNewGame();
        TownSetUpTheSecondMorning();
        more?.Invoke();
        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("Travel", -1), false);
        return game;
    }

    /// <summary>What the church and the first night leave: the second day in rain, the topics of day one, and the
    /// sheriff's station on the map.</summary>
    internal static void TownSetUpTheSecondMorning()
    {
        GlobalVariables.SetIntegerValue(0, 2);
        GlobalVariables.SetIntegerValue(1, 0);
        PuzzleFlags.SetSolved((int)ePuzzleFlag.eKnowsChurchStolePaintings);
        Notebook.m_lNotes.AddRange([eNote.Church, eNote.LilyHales, eNote.ArtTheft, eNote.Wade]);
        Notebook.m_lPhoneNumbers.AddRange([ePhoneNumber.WadeResidence, ePhoneNumber.SheriffStation]);
        LocationHandler.lLocations[SheriffsStation].bUnlocked = true;
    }

    /// <summary>Picks the drawings on the porch table in an order of their numbers, looking at each; the table is
    /// used first unless a wrong order has just laid them out again.</summary>
    private static void TownPickDrawings(ShippedGame game, string order)
    {
        Menu table = PlayerMenus.GetMenuWithName("DrawingSelection")!;
        if (!table.IsOn())
        {
            game.ClickHotspot("PorchTable");
        }

        game.Host.RunUntil(() => table.IsOn(), 900);
        game.Seconds(0.5);
        foreach (char number in order)
        {
            TownClickIn(game, "DrawingSelection", "Drawing" + number);
            game.Seconds(0.3);
            for (int i = 0; i < 20 && !table.IsOn() && !ShippedGame.InGameplay; i++)
            {
                game.ClickOn();
                game.Seconds(0.4);
            }

            game.Seconds(0.5);
        }

        // A wrong order lays them out again, once Wrenna has said so.
        game.SkipSpeechUntil(() => table.IsOn() || ShippedGame.InGameplay);
        game.Seconds(0.5);
    }

    /// <summary>Clicks through speech, as a player does, until something holds.</summary>
    private static void TownClickUntil(ShippedGame game, Func<bool> condition)
    {
        for (int i = 0; i < 60 && !condition(); i++)
        {
            game.ClickOn();
            game.Seconds(0.5);
        }

        Assert.True(condition());
    }

    private static void TownRideTo(ShippedGame game, int place, string scene)
    {
        Menu locations = PlayerMenus.GetMenuWithName("Locations")!;
        game.Host.RunUntil(() => game.Scene == "Travel" && locations.IsOn(), 900);
        game.Seconds(4.0);
        var grid = locations.RuntimeCanvas!.GetComponentInChildren<ButtonOrganizer>()!;
        game.ClickCanvasObject(locations, "Grid/" + grid.buttonSlots[place].SceneObject.Name);
        game.AwaitPlay(scene);
    }

    private static void TownLeaveBy(ShippedGame game, string exit)
    {
        game.ClickHotspot(exit);
        game.Host.RunUntil(() => game.Scene == "Travel", 1200);
        Assert.Equal("Travel", game.Scene);
    }

    private static void TownAwaitNotebook(ShippedGame game)
    {
        Menu notebook = PlayerMenus.GetMenuWithName("Notebook")!;
        for (int i = 0; i < 30 && !(notebook.IsOn() && ShippedGame.InGameplay); i++)
        {
            game.Seconds(0.4);
            if (!notebook.IsOn())
            {
                game.ClickOn();
            }
        }

        game.Seconds(0.8);
        Assert.True(notebook.IsOn());
    }

    /// <summary>Picks a topic's row in the open notebook and clicks through the answer until the notebook is back
    /// (or, with <paramref name="untilPlay"/>, until play goes on without it).</summary>
    private static void TownAskAbout(ShippedGame game, eNote topic, bool untilPlay = false)
    {
        int row = Notebook.m_lNotes.IndexOf(topic);
        Assert.True(row >= 0, "the notebook has " + topic);
        Notebook notebook = Notebook.GetInstance()!;
        Menu menu = PlayerMenus.GetMenuWithName("Notebook")!;
        const int Rows = 6;
        for (int i = 0; i < 4 && Notebook.m_SubPage != row / Rows; i++)
        {
            TownClickOverlay(game, menu, Notebook.m_SubPage < row / Rows ? "Page/btnNoteRight" : "Page/btnNoteLeft");
            game.Seconds(0.3);
        }

        TownClickOverlay(game, menu, "Page/Grid/btnNote" + ((row % Rows) + 1));
        game.Seconds(0.3);
        for (int i = 0; i < 40; i++)
        {
            bool back = menu.IsOn() && ShippedGame.InGameplay && !notebook.IsEditingNote;
            if (back || (untilPlay && !menu.IsOn() && !Notebook.WaitingToOpenNotebook && ShippedGame.InGameplay))
            {
                break;
            }

            game.Seconds(0.4);
            if (!menu.IsOn() && !ShippedGame.InGameplay)
            {
                game.ClickOn();
            }
        }

        game.Seconds(0.8);
    }

    /// <summary>Points at an object of a menu's canvas drawn by the render camera, then clicks it.</summary>
    private static void TownClickIn(ShippedGame game, string menu, string path)
    {
        Canvas canvas = PlayerMenus.GetMenuWithName(menu)!.RuntimeCanvas!;
        RectTransform rect = canvas.Transform.Find(path)!.GetComponent<RectTransform>()!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        (float x, float y) = ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
        TownPointAndClick(game, x, y);
    }

    private static void TownPointAndClick(ShippedGame game, float x, float y)
    {
        game.PointWindow(x, y);
        game.Host.RunFrames(2);
        game.ClickWindow(x, y);
        game.Seconds(0.2);
    }

    /// <summary>Clicks an object of a canvas drawn over the window, whose corners are window pixels.</summary>
    private static void TownClickOverlay(ShippedGame game, Menu menu, string path)
    {
        RectTransform rect = menu.RuntimeCanvas!.Transform.Find(path)!.GetComponent<RectTransform>()!;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        TownPointAndClick(game, (corners[0].X + corners[2].X) / 2f, Screen.Height - ((corners[0].Y + corners[2].Y) / 2f));
    }

    private static UIImage TownSignatureImage() =>
        PlayerMenus.GetMenuWithName("Statement")!.RuntimeCanvas!.Transform.Find("Paper/Body/SignatureLine")!
            .GetComponent<UIImage>()!;
}
