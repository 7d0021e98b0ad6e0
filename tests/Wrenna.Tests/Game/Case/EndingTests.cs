using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>The end as shipped: the churchyard at dusk and the credits; their texts in every language, with glyphs
/// the game's fonts have.</summary>
public sealed class EndingTests
{
    private static ShippedGame AtTheTitle()
    {
        ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        return game;
    }

    private static void AssertTranslated(SpeechLine line, int languages)
    {
        Assert.Equal(languages, line.translationText.Count);
        foreach (string text in line.translationText.Prepend(line.text))
        {
            Assert.False(string.IsNullOrWhiteSpace(text), line.lineID + " is translated");
            foreach (char c in text.Where(c => !char.IsWhiteSpace(c)))
            {
                Assert.True(Font.Default.HasCharacter(c), $"line {line.lineID} has a glyph for '{c}'");
            }
        }
    }

    [Fact]
    public void EveryTextOfTheCreditsShowsItsOwnLineInEveryLanguage()
    {
        using ShippedGame game = AtTheTitle();
        Menu credits = PlayerMenus.GetMenuWithName("Credits")!;
        CreditsPresenter presenter = credits.RuntimeCanvas!.GetComponent<CreditsPresenter>()!;
        int[] authored = presenter.TranslationIDs;
        List<string> texts = presenter.ParsedCredits.TranslatableStrings;

        // The authored IDs fit the table, or every text would show untranslated.
        Assert.Equal(texts.Count, authored.Length);
        Assert.Same(authored, presenter.TranslationIDs);
        SpeechManager speech = ZovuDededoz.speechManager!;
        int languages = speech.languages.Count - 1;
        for (int i = 0; i < texts.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(texts[i]))
            {
                Assert.Equal(-1, authored[i]);
                continue;
            }

            SpeechLine line = speech.lines.Single(l => l.lineID == authored[i]);
            Assert.Equal(texts[i], line.text);
            AssertTranslated(line, languages);
        }

        Assert.All(speech.lines.Where(l => l.lineID is >= 1900 and <= 1999), line => AssertTranslated(line, languages));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void ReturnSkipsTheRestOfTheCreditsToTheTitle()
    {
        using ShippedGame game = AtTheTitle();
        game.ClickElement("Pause", "NewGameButton");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("Credits", -1), false);
        CreditsPresenter presenter = PlayerMenus.GetMenuWithName("Credits")!.RuntimeCanvas!.GetComponent<CreditsPresenter>()!;
        game.Host.RunUntil(() => game.Scene == "Credits" && presenter.creditLabels.Count > 0, 1200);

        Engine.Post(DeviceEvent.KeyDown(KeyCode.Return));
        game.Host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Return));
        game.Host.RunUntil(() => game.Scene == "MainMenu", 600);

        Assert.Equal("MainMenu", game.Scene);
        game.AwaitTitle();
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());
        Assert.True(ZovuDededoz.stateHandler!.GetCursorSystem());

        // Seen again, they start from the first section.
        game.ClickElement("Pause", "NewGameButton");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("Credits", -1), false);
        game.Host.RunUntil(() => game.Scene == "Credits" && presenter.creditLabels.Count > 0, 1200);
        Assert.Contains(presenter.creditLabels, label => label.label == "Wrenna");
        Assert.Empty(game.Host.Errors);
    }
}
