using Stagio.Testing;

namespace Wrenna.Tests.Game.Rooms;

public sealed class ShippedAchievementsTests
{
    [Fact]
    public void AnAchievementEarnedInOneRunIsStillEarnedAfterQuittingAndStartingAgain()
    {
        using var data = new ScratchFolder("wrenna-achievements-");
        using ShippedGame game = ShippedGame.Start(dataFolder: data.Path);
        game.AwaitTitle();
        Assert.False(PersistentDataHandler.IsAchievementAchieved("Nostalgic"));

        PersistentDataHandler.OnAchievementChange("Nostalgic", false);
        string record = Path.Combine(data.Path, "0", PersistentDataHandler.filename);
        game.Host.RunUntil(() => File.Exists(record) && File.ReadAllText(record) == "536870912|0", 600);

        int logged = game.Host.Log.Count;
        game.Restart();
        Assert.False(PersistentDataHandler.IsAchievementAchieved("Nostalgic"));
        game.AwaitTitle();
        // The record is read in the background, which takes real time rather than frames.
        game.Host.RunUntil(() => game.Host.Log.Skip(logged).Any(e =>
            e.Message.StartsWith("PersistentDataHandler: Successfully loaded", StringComparison.Ordinal)), 600,
            "the achievements record read after the restart");

        Assert.True(PersistentDataHandler.IsAchievementAchieved("Nostalgic"));
        Assert.False(PersistentDataHandler.IsAchievementAchieved("Dutiful"));
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    /// <summary>The notice of a new achievement, at the top of the picture, waits while the notebook is open, whose
    /// rows it would cover, and shows once it is closed.</summary>
    [Fact]
    public void ANewAchievementsNoticeWaitsWhileTheNotebookIsOpen()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        Menu notice = PlayerMenus.GetMenuWithName("AchievementNotice")!;

        PersistentDataHandler.OnAchievementChange("Nostalgic", false);
        game.Seconds(2);
        Assert.False(notice.IsOn(), "the notice waits for the notebook");

        game.CloseNotebook();
        game.Host.RunUntil(() => notice.IsOn(), 120);
        Assert.True(notice.IsOn(), "the notice shows once the notebook is closed");
        Assert.Empty(game.Host.Errors);
    }
}
