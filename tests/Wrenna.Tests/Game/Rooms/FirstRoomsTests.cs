namespace Wrenna.Tests.Game.Rooms;

/// <summary>The first rooms, played from the main menu with the mouse alone.</summary>
public sealed class FirstRoomsTests
{
    [Fact]
    public void FirstRooms()
    {
        using ShippedGame game = ShippedGame.Start();

        game.AwaitPlay("MainMenu");
        game.ClickElement("MainMenu", "NewGameButton");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);

        Assert.Empty(game.Host.Errors);
    }
}
