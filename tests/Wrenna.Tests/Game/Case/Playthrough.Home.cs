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
}
