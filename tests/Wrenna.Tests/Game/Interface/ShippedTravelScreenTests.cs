using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

public sealed class ShippedTravelScreenTests
{
    private static void RideToTheMap(ShippedGame game)
    {
        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("Travel", -1), false);
        game.Host.RunUntil(() => game.Scene == "Travel" && PlayerMenus.GetMenuWithName("Locations")!.IsOn(), 600);
    }

    private static ButtonOrganizer Grid() =>
        PlayerMenus.GetMenuWithName("Locations")!.RuntimeCanvas!.GetComponentInChildren<ButtonOrganizer>()!;

    [Fact]
    public void NewPlacesFadeInOneByOneAndChoosingOneRidesToItsScene()
    {
        using ShippedGame game = ShippedGame.Start();
        // The title's menu pauses the game: start one, as a player does, before riding off.
        game.AwaitTitle();
        game.BeginNewGame();
        LocationHandler.lLocations[1].bUnlocked = true;
        LocationHandler.lLocations[2].bUnlocked = true;
        LocationHandler.lLocations[2].bGreyedOut = true;

        RideToTheMap(game);
        ButtonOrganizer grid = Grid();
        Assert.Equal(6, grid.m_ActualMaxSlots);
        Assert.Equal(12, grid.buttonSlots.Count);
        Assert.True(grid.bFadingSprites);
        Assert.Equal(GameState.Cutscene, ZovuDededoz.stateHandler!.gameState);

        // Nothing shows for 1.25 s; then the three places fade in, one after another.
        game.Seconds(1.0);
        Assert.Equal(0f, grid.buttonSlots[0].GetComponent<CanvasRenderer>()!.GetAlpha());
        game.Seconds(3.0);
        Assert.False(grid.bFadingSprites);
        Assert.All(grid.buttonSlots.Take(3), b => Assert.Equal(1f, b.GetComponent<CanvasRenderer>()!.GetAlpha()));
        Assert.Equal(3, LocalVariables.GetIntegerValue(0));

        // The greyed place and the locked ones cannot be chosen; the available ones can.
        Assert.True(grid.buttonSlots[0].Interactable);
        Assert.True(grid.buttonSlots[1].Interactable);
        Assert.False(grid.buttonSlots[2].Interactable);
        MenuElement greyed = PlayerMenus.GetElementWithName("Locations", grid.buttonSlots[2].SceneObject.Name)!;
        Assert.False(greyed.IsVisible);

        // At 4:3 five columns fit, and the second row runs back from the tenth card.
        Engine.Post(DeviceEvent.WindowResized(960, 720));
        game.Seconds(0.3);
        Assert.Equal(5, grid.m_ActualMaxSlots);
        Assert.Equal("Loc10", grid.buttonSlots[5].SceneObject.Name);
        Assert.False(grid.buttonSlots[2].Interactable);
        Engine.Post(DeviceEvent.WindowResized(1284, 720));
        game.Seconds(0.3);

        // The card under the mouse names its place beside the pointer.
        var corners = new Vector3[4];
        grid.buttonSlots[1].GetComponent<RectTransform>()!.GetWorldCorners(corners);
        (float x, float y) = ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
        game.PointWindow(x, y);
        game.Seconds(0.3);
        Assert.True(PlayerMenus.GetMenuWithName("Hotspot")!.IsOn(), "the pointed card names its place");
        Assert.Equal(LocationHandler.lLocations[1].Name, ZovuDededoz.playerMenus!.GetHotspotLabel());

        // With a controller the first available place is selected, and its button rides there.
        Engine.Post(DeviceEvent.ControllerAdded(1, GamepadKind.XboxOne, "Pad"));
        game.Host.RunFrames(1);
        Engine.Post(DeviceEvent.ControllerButtonDown(1, GamepadButton.North));
        game.Host.RunFrames(2);
        Engine.Post(DeviceEvent.ControllerButtonUp(1, GamepadButton.North));
        game.Seconds(0.3);
        Assert.Equal(InputMethod.KeyboardOrController, ZovuDededoz.settingsManager!.inputMethod);
        Assert.Equal("Loc1", ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject.Live()?.Name);
        Engine.Post(DeviceEvent.ControllerButtonDown(1, GamepadButton.South));
        game.Host.RunFrames(2);
        Engine.Post(DeviceEvent.ControllerButtonUp(1, GamepadButton.South));
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        Assert.Equal("Graveyard", game.Scene);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void AMouseClickOnAnAvailablePlaceRidesToItsScene()
    {
        using ShippedGame game = ShippedGame.Start();
        // Behind the title's menu the game stands paused, and the pause menus' shade takes the pointer: start one.
        game.AwaitTitle();
        game.BeginNewGame();
        RideToTheMap(game);
        game.Seconds(4.0);

        game.ClickCanvasObject(PlayerMenus.GetMenuWithName("Locations")!, "Grid/Loc1");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        Assert.Equal("Graveyard", game.Scene);
        Assert.Empty(game.Host.Errors);
    }
}
