/*
 * Plays the end of the game, from the box sinking into the grave to the credits and back to the
 * title, and checks that their texts are translated and can be drawn. Two ways lead to the finale:
 * AtTheGrave loads the scene alone on a TestHost and skips its script with Return, while
 * AtTheGraveAtTheEnd starts a new game and changes to the scene from there. The name of the box's
 * sprite serves as the sign of how far the script has come. Speech is followed through
 * EventManager's events or the dialog's latest line.
 */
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

    /// <summary>
    /// Checks a line's own text together with its translations. The count passed in leaves out the
    /// language the text is written in, so callers give one less than the number of languages.
    /// </summary>
    private static void AssertTranslated(SpeechLine line, int languages)
    {
        Assert.Equal(languages, line.translationText.Count);
        foreach (string text in line.translationText.Prepend(line.text))
        {
            Assert.False(string.IsNullOrWhiteSpace(text), line.lineID + " is translated");
            // White space draws nothing, so it needs no glyph.
            foreach (char c in text.Where(c => !char.IsWhiteSpace(c)))
            {
                Assert.True(Font.Default.HasCharacter(c), $"line {line.lineID} has a glyph for '{c}'");
            }
        }
    }

    /// <summary>
    /// The key is held for one step, so that a frame sees it down. The release is only posted here
    /// and is taken up by whatever frame the caller runs next.
    /// </summary>
    private static void PressReturn(TestHost host)
    {
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Return));
        host.Step(1.0 / 60.0);
        Engine.Post(DeviceEvent.KeyUp(KeyCode.Return));
    }

    /// <summary>
    /// Looks the box up anew at each reading, so it follows scene changes, but it needs a scene
    /// that has a Box.
    /// </summary>
    private static string BoxSprite => SceneObject.Find("Box")!.GetComponent<SpriteRenderer>()!.Sprite!.Name;

    /// <summary>The churchyard at dusk on its own, its scripted end skipped with Return as soon as it starts.</summary>
    private static TestHost AtTheGrave()
    {
        TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        Joymap.Initialize();
        host.LoadScene("Finale");
        // The scene alone has no title before it to set up the keys, so the test adds the input
        // components itself.
        _ = new SceneObject("InputSetup", typeof(JoymapSetup), typeof(JoymapInputListener));
        host.RunFrames(30);
        // Makes sure the script is under way, for otherwise Return would have nothing to skip.
        Assert.StartsWith("lowering_", BoxSprite);
        PressReturn(host);
        host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 600);
        return host;
    }

    /// <summary>Watched, the box sinks a step at a time as Rook pays out the ropes, and hangs lowest when the sheriff
    /// stops him.</summary>
    [Fact]
    public void TheBoxSinksIntoTheGraveUntilTheSheriffSpeaks()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene("Finale");
        bool stopped = false;
        // Latches on the sheriff's line, 1901, and ends the loop below. It is attached before the
        // first step so that no line is missed.
        EventManager.OnStartSpeech += (_, _, _, lineID) => stopped |= lineID == 1901;
        var seen = new List<string>();
        // At 60 steps a second, 1200 steps give the script 20 seconds to reach his line.
        for (int i = 0; i < 1200 && !stopped; i++)
        {
            host.Step(1.0 / 60.0);
            // Only changes are noted, so a picture held for many frames counts once. A step left
            // out, repeated later or taken backwards then breaks the exact list below.
            if (seen.Count == 0 || seen[^1] != BoxSprite)
            {
                seen.Add(BoxSprite);
            }
        }

        Assert.True(stopped, "the sheriff speaks");
        Assert.Equal(["lowering_8", "lowering_7", "lowering_6", "lowering_5", "lowering_4", "lowering_3", "lowering_2",
            "lowering_1", "lowering"], seen);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Skipping must lead to the same end as watching: the box empty, the pause button free, and
    /// the room ready to be explored.
    /// </summary>
    [Fact]
    public void SkippedTheEndLeavesRookCaughtTheBoxEmptyAndEveryHotspotAnswering()
    {
        using TestHost host = AtTheGrave();
        Assert.Equal("empty", BoxSprite);
        Assert.False(PlayerMenus.GetMenuWithName("PauseButton")!.isLocked);

        var spoken = new List<int>();
        EventManager.OnStartSpeech += (_, _, _, lineID) => spoken.Add(lineID);
        SpeechManager speech = ZovuDededoz.speechManager!;
        Hotspot[] hotspots = SceneObject.FindObjectsOfType<Hotspot>();
        Assert.Contains(hotspots, h => h.hotspotName == "Mr Rook");
        foreach (Hotspot hotspot in hotspots)
        {
            Assert.True(speech.lines.Exists(l => l.lineID == hotspot.lineID && l.text == hotspot.hotspotName),
                hotspot.hotspotName + " has its name's line");
            // Emptied for each hotspot, so that an answer to the one before cannot count for this
            // one.
            spoken.Clear();
            TownRoomsTests.RightClickAt(host, hotspot.Transform.Position);
            for (int i = 0; i < 120 && spoken.Count == 0; i++)
            {
                host.Step(1.0 / 60.0);
            }

            Assert.True(spoken.Count > 0, hotspot.hotspotName + " answers a look");
            // "and" binds more tightly than "or", so the first line spoken must be in 1700 to 1749
            // or in 1900 to 1919: 1717 passes and 1750 does not.
            Assert.True(spoken[0] is >= 1700 and <= 1749 or >= 1900 and <= 1919, hotspot.hotspotName + " answers a look");
            host.RunFrames(2);
            // The answer is cut short and normal play awaited, or the next click would fall into
            // this speech.
            ZovuDededoz.dialog!.KillDialog(true, true);
            host.RunUntil(() => ZovuDededoz.stateHandler!.gameState == GameState.Normal, maxFrames: 600);
        }

        // The people answer an item that means nothing to them.
        foreach (string person in new[] { "RookHotspot", "AshgroveHotspot" })
        {
            Hotspot hotspot = SceneObject.Find(person)!.GetComponent<Hotspot>()!;
            Assert.True(hotspot.provideUnhandledInvInteraction);
            Assert.NotNull(hotspot.unhandledInvButton.interaction);
        }

        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The credits' texts and their line IDs are two lists matched by position, so a text added to
    /// one alone would shift or lose its translations.
    /// </summary>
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
        // Parsing the credits must have kept the authored array: the very same object is expected,
        // not an equal one.
        Assert.Same(authored, presenter.TranslationIDs);
        SpeechManager speech = ZovuDededoz.speechManager!;
        int languages = speech.languages.Count - 1;
        for (int i = 0; i < texts.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(texts[i]))
            {
                // A blank text still takes a place in the list, marked by -1, so that the
                // positions after it stay matched.
                Assert.Equal(-1, authored[i]);
                continue;
            }

            // Single fails on a missing ID and also on one that two lines share.
            SpeechLine line = speech.lines.Single(l => l.lineID == authored[i]);
            Assert.Equal(texts[i], line.text);
            AssertTranslated(line, languages);
        }

        Assert.All(speech.lines.Where(l => l.lineID is >= 1900 and <= 1999), line => AssertTranslated(line, languages));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>A new game taken straight to the end: the finale played through to Amos at the grave.</summary>
    private static ShippedGame AtTheGraveAtTheEnd()
    {
        ShippedGame game = AtTheTitle();
        game.ClickElement("Pause", "NewGameButton");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        // Set before the change of scene, so that the finale's script is already skipped when it
        // starts.
        game.SkipCutscenes = true;
        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("Finale", -1), false);
        Playthrough.TheEndAtTheGrave(game);
        return game;
    }

    /// <summary>Amos, who asks for a hand with the grave, is taken up on it by a click on him as on his spade; the
    /// grave is not filled in silence: once the picture has gone dark the spade is heard at work.</summary>
    [Fact]
    public void AClickOnAmosFillsTheGraveWithHim()
    {
        using ShippedGame game = AtTheGraveAtTheEnd();
        // Played, not skipped: a skipped cutscene skips its sounds too.
        game.SkipCutscenes = false;
        bool dug = false;
        // Runs after each frame and latches once all its conditions hold in the same frame: the
        // finale is the scene, the fader is above 0.9, and the spade's clip is playing. A sound
        // heard only before the dark does not count.
        void Listen() => dug |= game.Scene == "Finale"
            && ZovuDededoz.mainCamera is { } camera && camera.ScreenFader.Live() is { } fader && fader.GetAlpha() > 0.9f
            && SceneObject.FindObjectsOfType<AudioSource>().Any(s => s.IsPlaying && s.Clip?.Name == "spade_fill");
        game.Host.FrameRan += Listen;

        game.ClickHotspot("AmosHotspot");
        // Waits for Amos's own line, 1717, before skipping on, which shows that the click was
        // answered.
        game.Host.RunUntil(() => ZovuDededoz.dialog!.GetLatestSpeech()?.LineID == 1717, 900);
        game.SkipSpeechUntil(() => game.Scene == "Credits", maxClicks: 30);
        game.Host.FrameRan -= Listen;

        Assert.True(dug, "the grave was filled with no sound of the spade");
        Assert.True(PersistentDataHandler.IsAchievementAchieved("Gravedigger"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void SkippedSavedAndLoadedAfterTheEndTheChurchyardKeepsRookCaughtAndTheCreditsFollow()
    {
        using ShippedGame game = AtTheGraveAtTheEnd();

        game.OpenPause();
        game.Save(() => game.ClickElement("Pause", "SaveButton"), "the churchyard at dusk");
        game.Seconds(0.5);
        game.Restart();
        // The skipping is asked for again after the restart, before the saved game is continued.
        game.SkipCutscenes = true;
        game.AwaitTitle();
        game.Continue("Finale");
        // The room's script starts with a full box, so an empty one shows that the loaded game
        // kept the state after the end.
        Assert.Equal("empty", BoxSprite);

        Playthrough.FillTheGrave(game);
        Playthrough.TheCredits(game);
        Assert.True(game.CutscenesSkipped >= 2);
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
        // The presenter can be had before the credits are on show; the labels tell that they have
        // really begun, so that Return has something to skip.
        game.Host.RunUntil(() => game.Scene == "Credits" && presenter.creditLabels.Count > 0, 1200);

        PressReturn(game.Host);
        game.Host.RunUntil(() => game.Scene == "MainMenu", 600);

        Assert.Equal("MainMenu", game.Scene);
        game.AwaitTitle();
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn());

        // Seen again, they start from the first section.
        game.ClickElement("Pause", "NewGameButton");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("Credits", -1), false);
        game.Host.RunUntil(() => game.Scene == "Credits" && presenter.creditLabels.Count > 0, 1200);
        // The same presenter is used for the second showing, so a position left over from the
        // skipped one would show here as a missing first section.
        Assert.Contains(presenter.creditLabels, label => label.label == "Wrenna");
        Assert.Empty(game.Host.Errors);
    }
}
