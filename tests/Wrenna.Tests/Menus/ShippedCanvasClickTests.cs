/*
 * Starts the shipped game, clicks objects on its menu canvases and checks what each click changed.
 * Every test turns a menu on by code, lets some game time pass so that it is up, clicks an object
 * given by its path below the canvas, and waits again before it asserts. Each also ends by
 * requiring that the host logged no errors.
 */
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Menus;

/// <summary>Mouse clicks on the shipped game's canvases, which the render camera draws into the picture.</summary>
public sealed class ShippedCanvasClickTests
{
    /// <summary>
    /// One window is wide and the other 4:3, so a click position worked out for only one shape of
    /// window would miss in the other.
    /// </summary>
    [Theory]
    [InlineData(1284, 720)]
    [InlineData(960, 720)]
    public void AClickOnACanvasButtonReachesItInTheRoomsAfterTheMainMenu(int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        game.AwaitTitle();
        game.BeginNewGame();
        Menu menu = PlayerMenus.GetMenuWithName("SaveLoad")!;
        menu.TurnOn(false);
        game.Seconds(0.5);

        // Beside the button nothing happens; on it, the screen gives way to the pause menu.
        game.ClickCanvasObject(menu, "Panel");
        game.Seconds(0.5);
        Assert.True(menu.IsOn());
        game.ClickCanvasObject(menu, "BackButton");
        game.Seconds(1);

        Assert.False(menu.IsOn());
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.Equal(GameState.Paused, ZovuDededoz.stateHandler!.gameState);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheReturnArrowAndTheGameKeyboardTakeMouseClicksInTheRooms()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        var clicks = new List<string>();
        // Notes each menu element click as menu title and element title, such as
        // "ReturnArrow/ArrowIcon", so the test sees which element the click reached.
        EventManager.OnMenuElementClick += (menu, element, _, _) => clicks.Add(menu.title + "/" + element.title);

        Menu arrow = PlayerMenus.GetMenuWithName("ReturnArrow")!;
        arrow.TurnOn(false);
        game.Seconds(0.5);
        game.ClickCanvasObject(arrow, "ArrowIcon");
        game.Seconds(0.5);
        Assert.Contains("ReturnArrow/ArrowIcon", clicks);

        Menu keyboard = PlayerMenus.GetMenuWithName("VirtualKeyboard")!;
        keyboard.TurnOn(false);
        game.Seconds(0.5);
        int typed = 0;
        // The key is watched through its own button and not through the menu event above. The
        // count must be exactly 1, so a click delivered twice fails as well.
        keyboard.RuntimeCanvas!.Transform.Find("Switcher/English/KeyQ")!.GetComponent<UIButton>()!.OnClick
            .AddListener(() => typed++);
        game.ClickCanvasObject(keyboard, "Switcher/English/KeyQ");
        game.Seconds(0.5);
        Assert.Equal(1, typed);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheFramedToggleOfTheOptionsSwitchesThePictureBetweenFramedAndStretched()
    {
        // Not a whole multiple of the picture, so that framing leaves a border.
        using ShippedGame game = ShippedGame.Start(1100, 620, painted: true);
        game.AwaitTitle();
        game.BeginNewGame();
        PixelPerfectCamera pixels = Camera.Main!.GetComponent<PixelPerfectCamera>()!;
        bool before = pixels.StretchFill;
        Menu options = PlayerMenus.GetMenuWithName("Options")!;
        options.TurnOn(false);
        game.Seconds(0.5);
        // A pixel in the corner belongs to the border when the picture is framed and to the
        // picture when it is stretched, so its colour shows which mode is really drawn. It is
        // captured with the options already open, so the menu is not what differs.
        Color corner = Screen.Capture().GetPixel(1, 1);

        game.ClickCanvasObject(options, "Panel/FramedToggle");
        game.Seconds(0.5);
        Assert.Equal(!before, pixels.StretchFill);
        Assert.NotEqual(corner, Screen.Capture().GetPixel(1, 1));

        // A second click has to bring back the starting mode, whichever it was.
        game.ClickCanvasObject(options, "Panel/FramedToggle");
        game.Seconds(0.5);
        Assert.Equal(before, pixels.StretchFill);
        Assert.Empty(game.Host.Errors);
    }
}

