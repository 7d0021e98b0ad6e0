using Wrenna.Tests.Game.Pictures;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The shipped travel map with every place found, as a touch player and a mouse player see it.</summary>
public sealed class ShippedTravelMapTests
{
    private static ShippedGame OpenTheMap(int width, int height, InputDriver input)
    {
        ShippedGame game = ShippedGame.Start(width, height, painted: true);
        game.Input = input;
        foreach (LocationInfo place in LocationHandler.lLocations)
        {
            place.bUnlocked = true;
        }

        game.Host.LoadScene("Travel");
        game.Host.RunUntil(() => PlayerMenus.GetMenuWithName("Locations")!.IsOn() && ShippedGame.InGameplay, 1200);
        game.Seconds(1);

        // A tap on the empty sky over the map: the game learns that it is played by touch.
        game.Click(214, 4);
        game.Seconds(0.3);
        return game;
    }

    private static SeenFrame Look(ShippedGame game)
    {
        DrawLog.Enabled = true;
        game.Host.RunFrames(1);
        SeenFrame frame = GamePicture.Read()!;
        DrawLog.Enabled = false;
        return frame;
    }

    private static List<UIText> Names() => [.. PlayerMenus.GetMenuWithName("Locations")!.RuntimeCanvas!
        .GetComponentsInChildren<UIButton>(true).Select(b => b.Transform.Find("Name")!.GetComponent<UIText>()!)];

    /// <summary>By touch every card has its place's name under it, in every language and window shape: whole, each
    /// word on one line, clear of the other names, the cards, the board's edges and the bike row below. By mouse the
    /// pointer names a card, and the cards have none under them.</summary>
    [Theory]
    [InlineData(1284, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1680, 720)]
    public void ByTouchEveryPlaceIsNamedUnderItsCardInEveryLanguageAndWindowShape(int width, int height)
    {
        using ShippedGame game = OpenTheMap(width, height, InputDriver.Touch);
        try
        {
            Assert.Equal(InputMethod.TouchScreen, ZovuDededoz.settingsManager!.inputMethod);
            var faults = new List<string>();
            string[] languages = [.. ZovuDededoz.speechManager!.languages];
            for (int language = 0; language < languages.Length; language++)
            {
                ZovuDededoz.options!.SetLanguage(language);
                game.Seconds(0.3);
                SeenFrame frame = Look(game);
                faults.AddRange(new PictureRules().Judge(frame)
                    .Where(f => f.Rule is not (PictureRules.CursorUnder or PictureRules.CursorAway))
                    .Select(f => languages[language] + ": " + f));

                List<UIText> names = [.. Names().Where(n => n.Text.Length > 0)];
                Assert.Equal(LocationHandler.lLocations.Length, names.Count);
                foreach (UIText name in names)
                {
                    if (languages[language] is "Russian" or "Chinese")
                    {
                        Assert.DoesNotContain(name.Text, c => c is >= 'A' and <= 'z');
                    }

                    float room = name.RectTransform.Rect.Width;
                    foreach (string word in name.Text.Split(' '))
                    {
                        if (TextLayout.PreferredWidth(word, name.Settings) > room && !LanguageFontSwitcher.IsChinese(word))
                        {
                            faults.Add($"{languages[language]}: the word \"{word}\" of \"{name.Text}\" is broken over two lines");
                        }
                    }

                    Assert.True(frame.Elements.Exists(e => e.Text == name.Text && e.Alpha > 0.9f),
                        $"{languages[language]}: \"{name.Text}\" is not drawn");
                }
            }

            Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        }
        finally
        {
            LocationHandler.Reset();
        }
    }

    [Fact]
    public void ByMouseTheCardsCarryNoNames()
    {
        using ShippedGame game = OpenTheMap(1284, 720, InputDriver.Mouse);
        try
        {
            Assert.All(Names(), n => Assert.Equal("", n.Text));
        }
        finally
        {
            LocationHandler.Reset();
        }
    }

    /// <summary>The pause menu, its save screen and its options are the only menu seen over the map: the map's title,
    /// cards and names and the bike row go out of sight and come back when the game goes on.</summary>
    [Fact]
    public void OverTheMapThePauseMenuIsTheOnlyMenuSeen()
    {
        using ShippedGame game = OpenTheMap(1284, 720, InputDriver.Touch);
        try
        {
            static bool MapSeen(SeenFrame frame) =>
                frame.Elements.Exists(e => e.Menu is "Locations" or "BikeChange" && e.Alpha >= PictureRules.Unseen);

            Assert.True(MapSeen(Look(game)));
            game.ClickElement("PauseButton", "OpenPause");
            game.Seconds(0.5);
            Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
            SeenFrame paused = Look(game);
            Assert.False(MapSeen(paused), "the map shows under the pause menu");
            Assert.DoesNotContain(new PictureRules().Judge(paused), f => f.Rule == PictureRules.TextsOverlap);

            game.ClickElement("Pause", "OptionsButton");
            game.Seconds(0.5);
            Assert.False(MapSeen(Look(game)), "the map shows under the options");

            game.ClickElement("Options", "BackButton");
            game.Seconds(0.5);
            game.ClickElement("Pause", "ResumeButton");
            game.Seconds(0.5);
            Assert.True(ShippedGame.InGameplay);
            Assert.True(MapSeen(Look(game)), "the map is not back");

            // And it still takes a tap.
            game.ClickElement("Locations", "Loc1");
            game.Host.RunUntil(() => game.Scene == "Graveyard", 1200);
            Assert.Empty(game.Host.Errors);
        }
        finally
        {
            LocationHandler.Reset();
        }
    }
}
