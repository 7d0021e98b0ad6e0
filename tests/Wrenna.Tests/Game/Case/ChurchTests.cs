using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>The church part of the case: day 1 from a new game, by mouse.</summary>
public sealed class ChurchTests
{
    private const int Church = 4;

    private static ShippedGame NewGame()
    {
        ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        game.ClickElement("Pause", "NewGameButton");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        game.SkipSpeechUntilPlay();
        return game;
    }

    [Fact]
    public void DayOneAtTheChurchyard()
    {
        using ShippedGame game = NewGame();

        // The gate keeps her in until Amos has sent her to the church.
        Assert.False(LocationHandler.lLocations[Church].bUnlocked);
        Playthrough.ChurchAskAmos(game);
        Assert.True(LocationHandler.lLocations[Church].bUnlocked);
        Assert.True(ShippedGame.Carries(Playthrough.RustyKey));
        Assert.Equal([eNote.Church, eNote.Wade, eNote.LilyHales, eNote.LilyPainter], Notebook.m_lNotes);

        Playthrough.ChurchReadStones(game);
        Assert.True(GlobalVariables.GetBooleanValue(208));
        Assert.True(PersistentDataHandler.IsAchievementAchieved("Nostalgic"));

        Playthrough.ChurchOpenTheBriefcase(game);
        Assert.True(ShippedGame.Carries(Playthrough.TapeRecorder));
        Assert.True(ShippedGame.Carries(Playthrough.PaintingPhoto));
        Assert.True(ShippedGame.Carries(Playthrough.RestorationNotes));
        Assert.False(ShippedGame.Carries(Playthrough.Briefcase));
        Assert.Contains(eNote.Dictaphone, Notebook.m_lNotes);
        Assert.DoesNotContain(eNote.Briefcase, Notebook.m_lNotes);
        Assert.Contains(ePhoneNumber.WadeResidence, Notebook.m_lPhoneNumbers);

        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }
}
