using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

public sealed class ShippedPauseMenuTests
{
    /// <summary>The window points that each shown button of the pause menu is drawn in, from the top down.</summary>
    private static Rect[] Buttons(Menu menu) => [.. menu.elements.Where(e => e.IsVisible && e is MenuButton)
        .Select(e => menu.GetRectAbsolute(e.GetSlotRectRelative(0))).OrderBy(r => r.Y)];

    /// <summary>However wide the window, the pause menu's words stay within their own lines and the window: the
    /// picture keeps its shape in a frame, and the menu's letters are sized to it, not to the window's width.</summary>
    [Theory]
    [InlineData(1284, 720)]
    [InlineData(960, 720)]
    [InlineData(1284, 400)]
    [InlineData(1284, 280)]
    public void ThePauseMenusWordsFitTheirLinesInAWindowOfAnyShape(int width, int height)
    {
        using ShippedGame game = ShippedGame.Start(width, height);
        game.AwaitTitle();
        game.BeginNewGame();
        game.OpenPause();
        Menu menu = PlayerMenus.GetMenuWithName("Pause")!;
        Assert.True(menu.IsOn());

        Rect[] buttons = Buttons(menu);
        Assert.Equal(5, buttons.Length);
        foreach (MenuElement element in menu.elements.Where(e => e.IsVisible))
        {
            Rect line = menu.GetRectAbsolute(element.GetSlotRectRelative(0));
            Assert.True(element.GetFontSize() <= line.Height, $"{element.title}'s letters of {element.GetFontSize()} " +
                $"pixels stand in a line {line.Height} high");
            Assert.InRange(line.Y, 0f, height - line.Height);
        }

        Assert.Empty(game.Host.Errors);
    }

    /// <summary>The title's words stand as large against the picture in a window squarer than 16:9, where the
    /// picture still fills the height, as in a 16:9 one: as large as the words of the options panel beside them.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1680, 720)]
    public void TheTitlesWordsAreAsLargeAgainstThePictureInEveryShape(int width, int height)
    {
        static float LetterAgainstPicture(int width, int height)
        {
            using ShippedGame game = ShippedGame.Start(width, height);
            game.AwaitTitle();
            return PlayerMenus.GetElementWithName("Pause", "NewGameButton")!.GetFontSize() / Camera.Main!.PixelRect.Height;
        }

        float wide = LetterAgainstPicture(1284, 720);
        Assert.InRange(LetterAgainstPicture(width, height), wide * 0.9f, wide * 1.15f);
    }
}
