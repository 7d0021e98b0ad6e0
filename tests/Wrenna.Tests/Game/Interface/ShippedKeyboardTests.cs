/*
 * Plays a touch game up to the save screen, taps the name field and checks the keyboard that
 * opens: its layout for each language, where its keys lie, what they type and how it closes.
 * OpenFromTheNameField does the shared way in and returns the running game, which each test
 * disposes. Type then turns a text into taps on the shown keys, and NameField shows what arrived.
 * Rectangles are compared in world units, where Y runs up, or after ShippedGame.WindowOf in window
 * pixels, where Y runs down.
 */
using Wrenna.Tests.Content;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The game's keyboard as a touch player meets it: opened from the save screen's name field.</summary>
public sealed class ShippedKeyboardTests
{
    /// <summary>
    /// The menu is looked up at each use and not kept, since each test starts a game of its own.
    /// </summary>
    private static Menu Keyboard => PlayerMenus.GetMenuWithName("VirtualKeyboard")!;

    private static Menu SaveScreen => PlayerMenus.GetMenuWithName("SaveLoad")!;

    private static CustomInputField NameField =>
        SaveScreen.RuntimeCanvas!.Transform.Find("Panel/Details/SaveNameField")!.GetComponent<CustomInputField>()!;

    /// <summary>
    /// Corners 0 and 2 are the bottom left and the top right, so for a rectangle that is not turned
    /// they hold its smallest and largest X and Y.
    /// </summary>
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
        // The language is set before the field is tapped, because the layout that opens depends on
        // it: 0 gives English, 2 French, 6 Russian.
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

    /// <summary>
    /// The filter drops the keys of layouts that are not shown. The order of the list matters to
    /// the callers: they take its first entry as the first letter and compare neighbours for
    /// overlap.
    /// </summary>
    private static List<UIButton> ShownKeys() =>
        Keyboard.RuntimeCanvas!.GetComponentsInChildren<UIButton>().Where(b => b.SceneObject.ActiveInHierarchy).ToList();

    /// <summary>Taps the shown layout's keys for a text; "^" taps shift before the next letter.</summary>
    private static void Type(ShippedGame game, string layout, string text)
    {
        // Buttons without a keyboard key component are left out, so that the search below can read
        // Kind and Character from each entry.
        List<(UIButton Button, UIKeyboardKey Key)> keys = ShownKeys().Select(b => (b, b.GetComponent<UIKeyboardKey>()))
            .Where(k => k.Item2 != null).Select(k => (k.b, k.Item2!)).ToList();
        foreach (char c in text)
        {
            // Letters are matched by the character that the key carries unshifted, so a text is
            // given in small letters: "^bog" taps shift, b, o and g, and the field reads "Bog".
            // Single also fails the test if no key, or more than one, carries the letter.
            UIButton key = keys.Single(k => c == '^' ? k.Key.Kind == UIKeyboardKeyKind.Shift
                : k.Key.Kind == UIKeyboardKeyKind.Character && k.Key.Character == c.ToString()).Button;
            game.ClickCanvasObject(Keyboard, $"Switcher/{layout}/{key.SceneObject.Name}");
        }
    }

    /// <summary>
    /// Each row gives the language, the window size, the layout's object name, the first key's
    /// letter, the taps and the text they should leave. Where the taps start with "^", only the
    /// first letter comes out as a capital, so shift has to last for one letter only.
    /// </summary>
    [Theory]
    [InlineData(0, 1284, 720, "English", "q", "^bog", "Bog")]
    [InlineData(1, 1024, 768, "German", "q", "^äöüßz", "Äöüßz")]
    [InlineData(1, 1680, 720, "German", "q", "ä", "ä")]
    [InlineData(2, 1024, 768, "French", "a", "^éèàçùêâ", "Éèàçùêâ")]
    [InlineData(2, 1680, 720, "French", "a", "ç", "ç")]
    [InlineData(3, 1024, 768, "Spanish", "q", "^ñáéíóúü", "Ñáéíóúü")]
    [InlineData(4, 1680, 720, "Italian", "q", "^àèéìòù", "Àèéìòù")]
    [InlineData(5, 1024, 768, "Polish", "q", "^ąćęłńóśźż", "Ąćęłńóśźż")]
    [InlineData(5, 1680, 720, "Polish", "q", "ł", "ł")]
    [InlineData(6, 1024, 768, "Russian", "й", "^ёж", "Ёж")]
    [InlineData(6, 1680, 720, "Russian", "й", "ъ", "ъ")]
    [InlineData(7, 1024, 768, "BrazilianPortuguese", "q", "^çáâãàéêíóôõú", "Çáâãàéêíóôõú")]
    [InlineData(7, 1680, 720, "BrazilianPortuguese", "q", "ã", "ã")]
    public void EachLanguageGetsItsOwnLettersOnThePanelTheyTypeAndTheFieldStaysInSight(int language, int width,
        int height, string layout, string first, string taps, string typed)
    {
        using ShippedGame game = OpenFromTheNameField(language, width, height);

        (Vector3 panelMin, Vector3 panelMax) = Corners(Rect(Keyboard, "Boundary"));
        List<UIButton> keys = ShownKeys();
        // A key whose parent is another layout would mean that two layouts are shown at once.
        Assert.All(keys, key => Assert.Equal(layout, key.Transform.Parent!.SceneObject.Name));
        Assert.Equal(first, keys[0].GetComponent<UIKeyboardKey>()!.Character);
        Assert.Equal(keys[0].SceneObject, ZovuDededoz.playerMenus!.eventSystem!.CurrentSelectedObject);
        foreach (UIButton key in keys)
        {
            (Vector3 min, Vector3 max) = Corners(key.RectTransform);
            (float x0, float y0) = ShippedGame.WindowOf(min);
            (float x1, float y1) = ShippedGame.WindowOf(max);
            Assert.True(min.X >= panelMin.X && max.X <= panelMax.X && min.Y >= panelMin.Y && max.Y <= panelMax.Y,
                $"{key.SceneObject.Name} at {min}-{max} lies off the panel {panelMin}-{panelMax}");
            // Y runs down in the window, so y1, from the upper corner, is checked against the top
            // and y0, from the lower one, against the bottom.
            Assert.True(x0 >= 0 && x1 <= Screen.Width && y1 >= 0 && y0 <= Screen.Height,
                $"{key.SceneObject.Name} lies off the window");
        }

        // Keys of one row never overlap, so that a tap lands on the key under it.
        foreach ((UIButton a, UIButton b) in keys.Zip(keys.Skip(1)))
        {
            (Vector3 aMin, Vector3 aMax) = Corners(a.RectTransform);
            (Vector3 bMin, _) = Corners(b.RectTransform);
            // Keys share a row when their lower edges are at the same height. The last key of one
            // row and the first of the next differ in height, so that pair passes. Edges may
            // touch.
            Assert.True(aMin.Y != bMin.Y || aMax.X <= bMin.X, $"{a.SceneObject.Name} overlaps {b.SceneObject.Name}");
        }

        // Every letter, shifted or not, is in the language's font: none shows as an empty box.
        string letters = string.Concat(keys.Select(k => k.GetComponentInChildren<UIText>()!.Text)
            .Where(t => t.Length == 1));
        var fonts = new LanguageFonts(ContentCheckTests.ShippedContentRoot());
        // Only labels of a single character are gathered, so keys with longer words are left out.
        // The capitals are added to cover the shifted layout, and an empty result means that the
        // font lacks none of them.
        Assert.Equal("", fonts.Missing(Options.GetLanguageName(), letters + letters.ToUpperInvariant()));

        Type(game, layout, taps);
        Assert.Equal(typed, NameField.Text);

        // The field shows above the panel, so that what is typed can be read.
        (Vector3 fieldMin, _) = Corners(Rect(SaveScreen, "Panel/Details/SaveNameField"));
        (_, float fieldBottom) = ShippedGame.WindowOf(fieldMin);
        (_, float panelTop) = ShippedGame.WindowOf(panelMax);
        // The smaller Y is the higher one, so the field's lower edge must not come below the
        // panel's upper edge: 300 against 360 passes, 400 against 360 fails.
        Assert.True(fieldBottom <= panelTop, $"the field reaches down to {fieldBottom}, the panel up to {panelTop}");
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TapsTypeATapBesideClosesEscapeClosesItAloneAndQuittingWithItOpenIsQuiet()
    {
        using ShippedGame game = OpenFromTheNameField(0);
        // The keys are tapped by object name and without shift, so the field must read "bog" in
        // small letters.
        foreach (string name in new[] { "KeyB", "KeyO", "KeyG" })
        {
            game.ClickCanvasObject(Keyboard, "Switcher/English/" + name);
        }

        Assert.Equal("bog", NameField.Text);

        // A tap on the field keeps it up; a tap on the screen's empty middle puts it away.
        game.ClickCanvasObject(SaveScreen, "Panel/Details/SaveNameField");
        game.Seconds(0.5);
        Assert.True(Keyboard.IsOn());
        game.ClickWindow(Screen.Width * 0.3f, Screen.Height * 0.3f);
        game.Seconds(0.5);
        Assert.False(Keyboard.IsOn());
        // The tap that puts the keyboard away must leave the screen beneath it open.
        Assert.True(SaveScreen.IsOn());

        // Escape closes the keyboard, and only the keyboard.
        game.ClickCanvasObject(SaveScreen, "Panel/Details/SaveNameField");
        game.Seconds(0.5);
        Assert.True(Keyboard.IsOn());
        game.PressEscape();
        Assert.False(Keyboard.IsOn());
        // Escape also must not bring up the pause menu, which would show that the key press went
        // past the keyboard.
        Assert.False(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.True(SaveScreen.IsOn());

        game.ClickCanvasObject(SaveScreen, "Panel/Details/SaveNameField");
        game.Seconds(0.5);
        Assert.True(Keyboard.IsOn());
        // The host is disposed by hand while the keyboard is open, ahead of the end of the using,
        // so that errors logged during the shutdown are still there for the last assertion to
        // find.
        game.Host.Dispose();
        Assert.Empty(game.Host.Errors);
    }
}
