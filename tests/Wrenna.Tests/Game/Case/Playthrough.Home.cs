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
        Notebook.m_lPhoneNumbers.Add(ePhoneNumber.WadeResidence);
        LocationHandler.lLocations[1].bUnlocked = true;
        game.Host.LoadScene("VaskResidenceHall");
        game.AwaitPlay("VaskResidenceHall");
        return game;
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
    public void EveryHotspotOfTheHallAnswersALook()
    {
        using ShippedGame game = StartAtHome();
        foreach (string hotspot in HomeHotspots)
        {
            Assert.False(string.IsNullOrEmpty(LookAt(game, hotspot)), hotspot + " says nothing to a look");
        }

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

        // The computer, its photo analysis, and three clicks towards the mark in the reeds at the lower right.
        game.ClickHotspot("Computer");
        game.Host.RunUntil(() => PlayerMenus.GetMenuWithName("ComputerDesktop")!.IsOn(), 600);
        game.Seconds(0.5);
        ClickOn(game, "ComputerDesktop", "PhotoProgram");
        Until(game, () => PlayerMenus.GetMenuWithName("ImageAnalysis")!.IsOn(), "the photo analysis opens");
        game.Seconds(0.5);
        Menu analysis = PlayerMenus.GetMenuWithName("ImageAnalysis")!;
        game.ClickCanvasObject(analysis, "Screen/Photo/Content/Mark");
        game.Seconds(1);
        game.ClickCanvasObject(analysis, "Screen/Photo/Content/Mark");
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
        Assert.False(SceneObject.Find("PhoneText")?.ActiveSelf ?? false);
        Assert.True(LocationHandler.lLocations[2].bUnlocked);
        Assert.Contains(ePhoneNumber.SheriffStation, Notebook.m_lPhoneNumbers);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Clicks an object of a menu's canvas, as the window shows it.</summary>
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
            game.Host.RunUntil(condition, maxFrames);
        }
        catch (TimeoutException)
        {
            string log = string.Join("\n", game.Host.Log.Where(e => e.Severity != LogSeverity.Info).Select(e => e.Message));
            throw new TimeoutException("Waited in vain until " + what + ". The log:\n" + log);
        }
    }

    private static string UseAndHear(ShippedGame game, string hotspot)
    {
        game.ClickHotspot(hotspot);
        game.Host.RunUntil(() => ZovuDededoz.dialog!.GetLatestSpeech() != null, 600);
        string said = ZovuDededoz.dialog!.GetLatestSpeech()?.log.fullText ?? "";
        game.SkipSpeechUntilPlay();
        return said;
    }
}
