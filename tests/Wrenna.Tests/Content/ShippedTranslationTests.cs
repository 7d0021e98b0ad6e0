/*
 * Starts the whole shipped game, waits for its title, switches the language and reads menu texts
 * back in two ways: the pause menu's labels through the menu elements, and the keyboard's keys
 * from the text components of its canvas.
 */
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Content;

/// <summary>The shipped menus read in the language chosen, as the player sees them.</summary>
public sealed class ShippedTranslationTests
{
    [Fact]
    public void ThePauseMenuAndTheKeyboardsWideKeysReadInGerman()
    {
        using ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        ZovuDededoz.options!.SetLanguage(1);
        // Lets the running game take up the new language before a label is read.
        game.Seconds(0.2);

        string[] pause = [.. new[] { "PauseTitle", "ResumeButton", "SaveButton", "OptionsButton", "QuitButton" }
            .Select(name => PlayerMenus.GetElementWithName("Pause", name)!.GetLabel(0, Options.GetLanguage()))];
        Assert.Equal(["Pause", "Weiter", "Spiel speichern", "Optionen", "Beenden"], pause);

        Menu keyboard = PlayerMenus.GetMenuWithName("VirtualKeyboard")!;
        // The key texts are read from the runtime canvas, so the menu is turned on and given half
        // a second first.
        keyboard.TurnOn(false);
        game.Seconds(0.5);
        string[] keys = [.. new[] { "KeyShift", "KeySpace", "KeyErase", "KeyClose" }
            .Select(key => keyboard.RuntimeCanvas!.GetComponentsInChildren<UIButton>(true)
                .First(b => b.SceneObject.Name == key).GetComponentInChildren<UIText>(true)!.Text)];
        Assert.Equal(["umschalt", "leer", "löschen", "fertig"], keys);
        Assert.Empty(game.Host.Errors);
    }
}
