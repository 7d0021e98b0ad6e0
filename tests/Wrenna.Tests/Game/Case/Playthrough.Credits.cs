using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>
/// The end of the case, played by mouse: the churchyard at dusk from its first line to the spade, then the credits
/// to the title. The steps go on from the clinic's, which end as the churchyard's scene begins.
/// </summary>
public partial class Playthrough
{
    /// <summary>The end at the grave: Rook is caught lowering the box, and the painting comes out of it. Played,
    /// each line is clicked on; when the game skips cutscenes, the scene ends at once. Either way play goes on in
    /// the churchyard, where saving is allowed again.</summary>
    internal static void TheEndAtTheGrave(ShippedGame game)
    {
        game.Host.RunUntil(() => game.Scene == "Finale", 1200);
        game.Seconds(1.5);
        game.SkipCutsceneIfAny();

        TownClickUntil(game, () => ShippedGame.InGameplay);
        game.AwaitPlay("Finale");
        Assert.Equal("empty", SceneObject.Find("Box")!.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    /// <summary>Wrenna helps Amos fill the grave, which is worth "Gravedigger", and the credits begin.</summary>
    internal static void FillTheGrave(ShippedGame game)
    {
        game.ClickHotspot("Spade");
        TownClickUntil(game, () => game.Scene == "Credits");
        Assert.True(PersistentDataHandler.IsAchievementAchieved("Gravedigger"));
    }

    /// <summary>The credits over Lily's last painting: the first section names the game, a click ends it early and
    /// the next rises in; the rest plays out (or, when the game skips cutscenes, ends at once), and the game is
    /// back on the title.</summary>
    internal static void TheCredits(ShippedGame game)
    {
        bool skip = game.SkipCutscenes;
        Menu credits = PlayerMenus.GetMenuWithName("Credits")!;
        CreditsPresenter presenter = credits.RuntimeCanvas!.GetComponent<CreditsPresenter>()!;
        game.Host.RunUntil(() => game.Scene == "Credits" && presenter.creditLabels.Count > 0, 1200);
        Assert.Contains(presenter.creditLabels, label => label.label == "Wrenna");
        game.Seconds(3);

        game.ClickWindow(Screen.Width / 2f, Screen.Height / 2f);
        game.Host.RunUntil(() => presenter.creditLabels.Exists(label => label.label == "Story, writing and puzzles"), 60);
        Assert.DoesNotContain(presenter.creditLabels, label => label.label == "Wrenna");
        game.SkipCutsceneIfAny();

        // The first title of each section shown from here on.
        var shown = new HashSet<string>();
        game.Host.RunUntil(() =>
        {
            if (presenter.creditLabels.Count > 0)
            {
                shown.Add(presenter.creditLabels[0].label);
            }

            return game.Scene == "MainMenu";
        }, 60 * 70);
        Assert.Equal(!skip, shown.Contains("Thank you for playing"));
        game.AwaitTitle();
        Assert.False(credits.IsOn());
        Assert.Empty(presenter.creditLabels);
    }
}
