/*
 * Plays the shipped game to check that an earned achievement is announced once, in the chosen
 * language, and that the fifth one of a set also earns Veteran. The test reports achievements
 * through PersistentDataHandler, lets game time pass and reads the labels of the notice menu.
 */
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Support;

/// <summary>The shipped notice of an achievement earned, drawn at the top of the picture by the achievements record's
/// list.</summary>
public sealed class ShippedAchievementNoticeTests
{
    /// <summary>
    /// Reads the label's current text, which is in the language chosen at run time.
    /// </summary>
    private static string Named(Menu notice) => ((MenuLabel)notice.GetElementWithName("AchievementName")!).newLabel;

    [Fact]
    public void EachAchievementEarnedIsNoticedOnceInTheCurrentLanguageAndTheFifthOfTheBikesGoesOnToVeteran()
    {
        using ShippedGame game = ShippedGame.Start();
        game.Host.LoadScene("Graveyard");
        game.AwaitPlay("Graveyard");
        ZovuDededoz.options!.SetLanguage(1);
        Menu notice = PlayerMenus.GetMenuWithName("AchievementNotice")!;

        PersistentDataHandler.OnAchievementChange("Dutiful", false);
        game.Host.RunUntil(notice.IsOn, 60);
        game.Seconds(0.5);
        Assert.Equal("Pflichtbewusst", Named(notice));
        Assert.Equal("Erfolg freigeschaltet", ((MenuLabel)notice.GetElementWithName("AchievementTitle")!).newLabel);
        game.Seconds(5);
        Assert.False(notice.IsOn());

        // Earned already: told no more.
        PersistentDataHandler.OnAchievementChange("Dutiful", false);
        game.Seconds(1);
        Assert.False(notice.IsOn());

        // With Dutiful these make four of the five, so Veteran must still be open. The wait after
        // each lets its notice finish before the next.
        foreach (string key in (string[])["EnjoyingTheScenery", "Gravedigger", "CaffeineAddict"])
        {
            PersistentDataHandler.OnAchievementChange(key, false);
            game.Seconds(5);
        }

        Assert.False(PersistentDataHandler.IsAchievementAchieved("Veteran"));
        PersistentDataHandler.OnAchievementChange("Nostalgic", false);
        game.Seconds(0.5);
        Assert.Equal("Nostalgisch", Named(notice));
        // Veteran is earned at once, while the notice still names Nostalgic; its own announcement
        // has to wait its turn.
        Assert.True(PersistentDataHandler.IsAchievementAchieved("Veteran"));
        // The same menu is reused, so the changed name marks the start of the second notice.
        game.Host.RunUntil(() => Named(notice) == "Veteranin", 600);
        game.Host.RunUntil(notice.IsOn, 60);
        game.Seconds(5);
        Assert.False(notice.IsOn());
        Assert.Empty(game.Host.Errors);
    }
}
