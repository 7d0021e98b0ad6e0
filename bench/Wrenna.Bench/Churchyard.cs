using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>The game as most runs here want it: unpainted, a new game begun from the title, and the player free
/// to act in the churchyard, its first room.</summary>
internal static class Churchyard
{
    public static ShippedGame NewGame(string? dataFolder = null)
    {
        ShippedGame game = ShippedGame.Start(dataFolder: dataFolder);
        try
        {
            Screen.PaintPixels = false;
            game.AwaitTitle();
            game.ClickElement("Pause", "NewGameButton");
            game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
            game.SkipSpeechUntilPlay();
            game.AwaitPlay("Graveyard");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
