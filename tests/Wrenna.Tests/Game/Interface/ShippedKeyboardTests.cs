using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The game's keyboard as a touch player meets it: opened from the save screen's name field.</summary>
public sealed class ShippedKeyboardTests
{
    private static Menu Keyboard => PlayerMenus.GetMenuWithName("VirtualKeyboard")!;

    private static Menu SaveScreen => PlayerMenus.GetMenuWithName("SaveLoad")!;

    private static (Vector3 Min, Vector3 Max) Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0], corners[2]);
    }

    private static RectTransform Rect(Menu menu, string path) =>
        menu.RuntimeCanvas!.Transform.Find(path)!.GetComponent<RectTransform>()!;

    /// <summary>Starts a touch game in a language, opens the saved games from the pause menu and taps the name field.
    /// </summary>
    private static ShippedGame OpenFromTheNameField(int language, int width = 1284, int height = 720)
    {
        ShippedGame game = ShippedGame.Start(width, height);
        game.Input = InputDriver.Touch;
        game.AwaitTitle();
        ZovuDededoz.options!.SetLanguage(language);
        game.BeginNewGame();
        game.OpenPause();
        game.ClickElement("Pause", "SaveLoadButton");
        game.Seconds(0.5);
        game.ClickCanvasObject(SaveScreen, "Panel/Details/SaveNameField");
        game.Seconds(0.5);
        Assert.True(Keyboard.IsOn());
        return game;
    }

    private static List<UIButton> ShownKeys() =>
        Keyboard.RuntimeCanvas!.GetComponentsInChildren<UIButton>().Where(b => b.SceneObject.ActiveInHierarchy).ToList();

    [Theory]
    [InlineData(0, 1284, 720, "q")]
    [InlineData(6, 1024, 768, "й")]
    [InlineData(6, 1680, 720, "й")]
    public void EveryKeyLiesOnThePanelInTheLanguagesLettersAndTheFieldStaysInSight(int language, int width, int height,
        string first)
    {
        using ShippedGame game = OpenFromTheNameField(language, width, height);

        (Vector3 panelMin, Vector3 panelMax) = Corners(Rect(Keyboard, "Boundary"));
        List<UIButton> keys = ShownKeys();
        Assert.Equal(first, keys[0].GetComponent<UIKeyboardKey>()!.Character);
        foreach (UIButton key in keys)
        {
            (Vector3 min, Vector3 max) = Corners(key.RectTransform);
            (float x0, float y0) = ShippedGame.WindowOf(min);
            (float x1, float y1) = ShippedGame.WindowOf(max);
            Assert.True(min.X >= panelMin.X && max.X <= panelMax.X && min.Y >= panelMin.Y && max.Y <= panelMax.Y,
                $"{key.SceneObject.Name} at {min}-{max} lies off the panel {panelMin}-{panelMax}");
            Assert.True(x0 >= 0 && x1 <= Screen.Width && y1 >= 0 && y0 <= Screen.Height,
                $"{key.SceneObject.Name} lies off the window");
        }

        // The field shows above the panel, so that what is typed can be read.
        (Vector3 fieldMin, _) = Corners(Rect(SaveScreen, "Panel/Details/SaveNameField"));
        (_, float fieldBottom) = ShippedGame.WindowOf(fieldMin);
        (_, float panelTop) = ShippedGame.WindowOf(panelMax);
        Assert.True(fieldBottom <= panelTop, $"the field reaches down to {fieldBottom}, the panel up to {panelTop}");
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TapsTypeATapBesideClosesEscapeClosesItAloneAndQuittingWithItOpenIsQuiet()
    {
        using ShippedGame game = OpenFromTheNameField(0);
        foreach (string name in new[] { "KeyB", "KeyO", "KeyG" })
        {
            game.ClickCanvasObject(Keyboard, "Switcher/English/" + name);
        }

        CustomInputField field = SaveScreen.RuntimeCanvas!.Transform.Find("Panel/Details/SaveNameField")!
            .GetComponent<CustomInputField>()!;
        Assert.Equal("bog", field.Text);

        // A tap on the field keeps it up; a tap on the screen's empty middle puts it away.
        game.ClickCanvasObject(SaveScreen, "Panel/Details/SaveNameField");
        game.Seconds(0.5);
        Assert.True(Keyboard.IsOn());
        game.ClickWindow(Screen.Width * 0.3f, Screen.Height * 0.3f);
        game.Seconds(0.5);
        Assert.False(Keyboard.IsOn());
        Assert.True(SaveScreen.IsOn());

        // Escape closes the keyboard, and only the keyboard.
        game.ClickCanvasObject(SaveScreen, "Panel/Details/SaveNameField");
        game.Seconds(0.5);
        Assert.True(Keyboard.IsOn());
        game.PressEscape();
        Assert.False(Keyboard.IsOn());
        Assert.False(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.True(SaveScreen.IsOn());

        game.ClickCanvasObject(SaveScreen, "Panel/Details/SaveNameField");
        game.Seconds(0.5);
        Assert.True(Keyboard.IsOn());
        game.Host.Dispose();
        Assert.Empty(game.Host.Errors);
    }
}
