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
            game.BeginNewGame();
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
