using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Menus;

/// <summary>Mouse clicks on the shipped game's canvases, which the render camera draws into the picture.</summary>
public sealed class ShippedCanvasClickTests
{
    [Theory]
    [InlineData(1284, 720)]
    [InlineData(960, 720)]
    public void AClickOnACanvasButtonReachesItInTheRoomsAfterTheMainMenu(int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        game.AwaitPlay("MainMenu");
        game.ClickElement("MainMenu", "NewGameButton");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        game.SkipSpeechUntilPlay();
        Menu menu = PlayerMenus.GetMenuWithName("SaveLoad")!;
        menu.TurnOn(false);
        game.Seconds(0.5);

        // Beside the button nothing happens; on it, the menu closes.
        game.ClickCanvasObject(menu, "Panel");
        game.Seconds(0.5);
        Assert.True(menu.IsOn());
        game.ClickCanvasObject(menu, "BackButton");
        game.Seconds(1);

        Assert.False(menu.IsOn());
        Assert.Equal(GameState.Normal, ZovuDededoz.stateHandler!.gameState);
        Assert.Empty(game.Host.Errors);
    }
}
