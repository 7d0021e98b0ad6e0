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

    /// <summary>The notice of a new achievement, at the top of the picture, gives way to the notebook, whose rows it
    /// would cover: earned while the notebook is open, it waits; up when the notebook opens, it goes; either way it
    /// shows once the notebook is closed.</summary>
    [Fact]
    public void ANewAchievementsNoticeGivesWayToTheNotebook()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        Menu notice = PlayerMenus.GetMenuWithName("AchievementNotice")!;
        Notebook notebook = Notebook.GetInstance()!;

        PersistentDataHandler.OnAchievementChange("Nostalgic", false);
        game.Seconds(2);
        Assert.False(notice.IsOn(), "the notice waits for the notebook");
        game.CloseNotebook();
        game.Host.RunUntil(() => notice.IsOn(), 120);
        game.SkipSpeechUntilPlay();
        game.Host.RunUntil(() => !notice.IsOn(), 600);

        PersistentDataHandler.OnAchievementChange("Dutiful", false);
        game.Host.RunUntil(() => notice.IsOn(), 120);
        game.ClickItem(Notebook.NotebookItemID);
        game.Host.RunUntil(() => notebook.NotebookMenuOn(), 120);
        game.Seconds(0.2);
        Assert.False(notice.IsOn(), "the notice goes while the notebook is open");
        game.Seconds(3);
        game.CloseNotebook();
        game.Host.RunUntil(() => notice.IsOn(), 120);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A game saved while a notice is up loads without it: nothing would take it down again.</summary>
    [Fact]
    public void AGameSavedWhileANoticeIsUpLoadsWithoutIt()
    {
        using var data = new ScratchFolder("wrenna-achievements-");
        using ShippedGame game = ShippedGame.Start(dataFolder: data.Path);
        game.AwaitTitle();
        game.BeginNewGame();
        Menu notice = PlayerMenus.GetMenuWithName("AchievementNotice")!;
        PersistentDataHandler.OnAchievementChange("Nostalgic", false);
        game.Host.RunUntil(() => notice.IsOn(), 120);
        game.Save(() => ZovuDededoz.saveSystem!.SaveSaveGame(1), "the churchyard");

        game.Restart();
        game.AwaitTitle();
        game.Continue("Graveyard");
        Assert.False(PlayerMenus.GetMenuWithName("AchievementNotice")!.IsOn(), "the notice is not back on");
        Assert.Empty(game.Host.Errors);
    }
}
