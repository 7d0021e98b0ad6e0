using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>Day 1 at the churchyard, the vestry and the church, played by mouse through the frame loop.</summary>
public partial class Playthrough
{
    public const int RustyKey = 1;
    public const int OilCan = 2;
    public const int OiledKey = 3;
    public const int RestorationNotes = 23;
    public const int PaintingPhoto = 100;
    public const int TapeRecorder = 101;
    public const int Briefcase = 102;

    /// <summary>From the churchyard's gate, just arrived: Amos tells why he wrote, and asked about the church and
    /// about Charles Wade he puts the church on the map and hands over the cupboard key.</summary>
    internal static void ChurchAskAmos(ShippedGame game)
    {
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        AskAbout(game, eNote.Church);
        AskAbout(game, eNote.Wade);
        AskAbout(game, eNote.LilyHales);
        game.CloseNotebook();
        game.Seconds(1);
    }

    /// <summary>Reads the five Hales headstones by the railings, one close-up after another.</summary>
    internal static void ChurchReadStones(ShippedGame game)
    {
        foreach (string stone in ChurchStones)
        {
            game.WalkUntilInView(SceneObject.Find(stone)!.Transform.Position, floorY: -3.8f);
            game.ClickHotspot(stone);
            game.Host.RunUntil(() => PlayerMenus.GetMenuWithName("Tombstone")!.IsOn(), 900);
            game.Seconds(1);
            game.ClickWindow(Screen.Width / 2f, Screen.Height / 2f);
            game.Host.RunUntil(() => !PlayerMenus.GetMenuWithName("Tombstone")!.IsOn() && ShippedGame.InGameplay, 300);
            game.Seconds(0.3);
        }
    }

    /// <summary>Into the vestry: the lamp oil frees the rusty key, and the key opens the cupboard on Wade's
    /// recorder and briefcase.</summary>
    internal static void ChurchOpenTheCupboard(ShippedGame game)
    {
        if (game.Scene != "Vestry")
        {
            game.WalkUntilInView(SceneObject.Find("ChapelDoor")!.Transform.Position, floorY: -3.8f);
            game.ClickHotspot("ChapelDoor");
            game.AwaitPlay("Vestry");
        }

        game.ClickHotspot("Shelf");
        game.SkipSpeechUntilPlay();
        game.UseItemOnItem(RustyKey, OilCan);
        game.SkipSpeechUntilPlay();
        // The can is spent on the key, and the key stays in the cupboard's lock, whose doors swing open.
        Assert.False(ShippedGame.Carries(OilCan), "the spent oil can is still carried");
        Assert.False(SceneObject.Find("CupboardOpen")!.GetComponent<SpriteRenderer>()!.Enabled);
        game.DragItemOntoHotspot(OiledKey, "Cupboard");
        game.SkipSpeechUntilPlay();
        Assert.False(ShippedGame.Carries(OiledKey), "the key left in the cupboard is still carried");
        Assert.True(SceneObject.Find("CupboardOpen")!.GetComponent<SpriteRenderer>()!.Enabled, "the cupboard's doors stay shut");
    }

    /// <summary>The briefcase, laid on the vestry desk, opens on the grave plan's number: Wade's photo and notes.
    /// </summary>
    internal static void ChurchOpenTheBriefcase(ShippedGame game)
    {

        game.DragItemOntoHotspot(Briefcase, "Desk");
        game.SkipSpeechUntilPlay();
        Assert.True(PlayerMenus.GetMenuWithName("Briefcase")!.IsOn(), "the briefcase's close-up is open");

        // 191125: up once on the first wheel, down once on the second, up once on the third and fourth, up twice
        // on the fifth and down five times on the last.
        foreach (string control in (string[])["Up1", "Down2", "Up3", "Up4", "Up5", "Up5", "Down6", "Down6", "Down6", "Down6", "Down6"])
        {
            game.ClickWorld(SceneObject.Find("BriefcaseView/BriefcaseLock/Wheel" + control[^1] + "/" + control)!.Transform.Position);
            game.Seconds(0.1);
        }

        Menu report = PlayerMenus.GetMenuWithName("Report")!;
        game.SkipSpeechUntil(report.IsOn);
        Assert.True(report.IsOn(), "Wade's notes are on show");
        game.Seconds(2);
        game.ClickCanvasObject(report, "Close");
        game.SkipSpeechUntilPlay();
    }

    /// <summary>In the vestry: the grave plan's three verses, solved on the plan by mouse. The first asks for the
    /// five Hales graves, the second for the three who died old, the third for six digits of their dates.</summary>
    internal static void ChurchSolveGravePlan(ShippedGame game)
    {
        game.ClickHotspot("GravePlan");
        Menu plan = PlayerMenus.GetMenuWithName("GraveLayout")!;
        game.Host.RunUntil(plan.IsOn, 900);
        game.Seconds(1);
        foreach (int grave in (int[])[1, 3, 5, 8, 11])
        {
            game.ClickOverlayObject(plan, "Sketch/Graves/Grave" + grave);
        }

        ConfirmGravePlan(game, plan);
        foreach (int date in (int[])[2, 7, 13])
        {
            game.ClickOverlayObject(plan, "Sketch/Dates/Date" + date);
        }

        ConfirmGravePlan(game, plan);
        foreach (int digit in GravePlanDigits(Options.GetLanguageName()))
        {
            game.ClickOverlayObject(plan, "Sketch/Digits/Digit" + digit);
        }

        ConfirmGravePlan(game, plan);
        game.ClickOverlayObject(plan, "Close");
        game.Seconds(0.5);
    }

    /// <summary>The digit buttons that give the code in a language: the first underlined date's year, the second's
    /// month and the third's day, each date written in the language's order.</summary>
    internal static int[] GravePlanDigits(string language)
    {
        string order = language switch
        {
            "English" or "Italian" or "Russian" => "mdy",
            "Chinese" => "ymd",
            _ => "dmy",
        };
        return [order.IndexOf('y', StringComparison.Ordinal) + 1, 3 + order.IndexOf('m', StringComparison.Ordinal) + 1, 6 + order.IndexOf('d', StringComparison.Ordinal) + 1];
    }

    private static void ConfirmGravePlan(ShippedGame game, Menu plan)
    {
        game.ClickOverlayObject(plan, "Sketch/BottomButtons/Confirm");
        game.Seconds(0.3);
        game.SkipSpeechUntil(() => ShippedGame.InGameplay);
        game.Seconds(0.5);
    }

    /// <summary>Out by the churchyard's gate to the road and on to the church; Rook, asked about the church, Wade
    /// and Lily's art, smiles through it; then the parish register shows Thursday's burial with no name.</summary>
    internal static void ChurchVisitTheChurch(ShippedGame game)
    {
        game.WalkUntilInView(SceneObject.Find("Gate")!.Transform.Position, floorY: -3.8f);
        game.ClickHotspot("Gate");
        Menu places = PlayerMenus.GetMenuWithName("Locations")!;
        game.Host.RunUntil(() => game.Scene == "Travel" && places.IsOn(), 900);
        game.Seconds(4);
        game.ClickCanvasObject(places, "Grid/Loc" + (Array.FindIndex(LocationHandler.lLocations, l => l.SceneName == "Church") + 1));
        game.AwaitPlay("Church");
        game.SkipSpeechUntilPlay();

        game.ClickHotspot("RookHotspot");
        game.SkipSpeechUntilNotebook();
        AskAbout(game, eNote.Church);
        AskAbout(game, eNote.Wade);
        AskAbout(game, eNote.LilyPainter);
        game.CloseNotebook();
        game.Seconds(1);

        game.ClickHotspot("Register");
        Menu register = PlayerMenus.GetMenuWithName("BiblePages")!;
        game.Host.RunUntil(register.IsOn, 900);
        game.Seconds(1);
        game.ClickOverlayObject(register, "RightArrow");
        game.Seconds(1);
        Assert.True(register.IsOn(), "the register is open on its second spread");
        game.ClickOverlayObject(register, "Close");
        game.SkipSpeechUntilPlay();
        game.Seconds(1);
    }

    internal static readonly string[] ChurchStones = ["StoneJosiah", "StoneAda", "StoneWalter", "StoneSamuel", "StoneLily"];

    /// <summary>Picks a topic on the open notebook's page and clicks through the answer until the page is back.</summary>
    internal static void AskAbout(ShippedGame game, eNote topic)
    {
        int row = Notebook.m_lNotes.IndexOf(topic);
        Assert.True(row >= 0, "the notebook lists " + topic);
        game.ClickNote(row + 1);
        game.SkipSpeechUntilNotebook();
    }
}
