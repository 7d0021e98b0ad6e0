/*
 * Drives the tape puzzle through TapeFixture, which gives each test a running host, the menu and
 * the puzzle's components. The parts meet in shared menu variables, read here as tape["name"]:
 * choosing a tape changes RecordingNumber, composing changes CurrentCustomMessage, and processing
 * sets the flags that judge the sentence. Tests that click words must first put a tape's words on
 * the panel. Timed behaviour is stepped by running frames on the host. The later tests build
 * single pieces by hand, such as a record, a word button or the working dots, and check them
 * alone.
 */
namespace Wrenna.Tests.Game.Puzzles;

public sealed class TapeAnalysisTests
{
    [Fact]
    public void ATapesWordsAreRevealedOneByOneTheFirstTimeAndAtOnceAfterwards()
    {
        using var tape = TapeFixture.Start();
        tape.Click("Next");
        Assert.Equal(2, tape["RecordingNumber"].IntegerValue);

        tape.Catalogue.LoadRecordWords();
        Assert.True(tape.World.State.IsInCutscene());
        // The first word is out within the call itself, before a frame has run; the second follows
        // within the next 18 frames.
        Assert.Single(tape.Children(tape.WordsPanel));
        tape.Host.RunFrames(18);
        Assert.Equal(2, tape.Children(tape.WordsPanel).Count);
        tape.Host.RunUntil(() => tape.Catalogue.IsFinished, 600);

        List<string> words = tape.Texts(tape.WordsPanel);
        // "hello" appears twice, once in another case; punctuation is trimmed.
        string[] expected = ["AND", "CALL", "ERICA", "FATHER", "HELLO", "HER", "IT'S", "NOW", "VASK", "WRENNA", "YOUR", "AGAIN"];
        // The panel lists words in the current culture's order, not in the order spoken. Sorting
        // the expectation with the same comparer keeps the test independent of the machine's
        // culture, for instance in where IT'S falls.
        Assert.Equal(expected.Order(StringComparer.CurrentCulture), words);
        Assert.False(tape.World.State.IsInCutscene());
        Assert.Equal(2, tape["HighestFinishedAnalyze"].IntegerValue);

        // The finished reveal has left this tape's number in HighestFinishedAnalyze. This load
        // shows all the words in the same call: no frame runs between it and the checks.
        tape.Catalogue.LoadRecordWords();
        Assert.True(tape.Catalogue.IsFinished);
        Assert.Equal(words.Count, tape.Children(tape.WordsPanel).Count);
        Assert.False(tape.World.State.IsInCutscene());
    }

    [Fact]
    public void ANewLoadStopsTheRunningOneAndEndsItsCutscene()
    {
        using var tape = TapeFixture.Start();
        tape.Catalogue.LoadErrorWords();
        tape.Host.RunFrames(18);
        Assert.True(tape.World.State.IsInCutscene());

        // Clear comes in the middle of the reveal, so the cutscene and the animating flag must end
        // with it, or the player would stay locked in. The 60 frames afterwards would let a reveal
        // that was still running put words back on the emptied panel.
        tape.Catalogue.Clear();
        tape.Host.RunFrames(60);

        Assert.Empty(tape.Children(tape.WordsPanel));
        Assert.False(tape.World.State.IsInCutscene());
        Assert.True(tape.Catalogue.IsFinished);
        Assert.False(tape["IsAnimatingWords"].BooleanValue);
    }

    [Fact]
    public void ErrorAndCreepyWordSetsHaveTheirShapes()
    {
        using var tape = TapeFixture.Start();
        List<string> errors = LoadAvailableWords.ErrorWords();
        Assert.Equal(30, errors.Count);
        Assert.All(errors, w => Assert.InRange(w.Length, 1, 8));
        Assert.DoesNotContain(errors, w => w.Contains('W'));

        var creepy = new SceneObject("Creepy").AddComponent<CreepyWords>();
        List<string> sequence = creepy.GetAllWords().ToList();
        Assert.Equal(216, sequence.Count);
        // Word lengths run 1, 2, 3 and start over, so 216 words are 72 rounds of 6 letters, 432 in
        // all.
        Assert.Equal(432, sequence.Sum(w => w.Length));
        Assert.Equal(["A", "BB", "CCC", "A"], sequence.Take(4));

        // A label without a word would repeat forever.
        ((MenuLabel)tape.Menu.elements.First(e => e.title == "CreepyMessage")).label = "  ";
        Assert.Empty(creepy.GetAllWords());
    }

    [Fact]
    public void ClickedWordsComposeTheMessageThatIsProcessedAndRestoredFromText()
    {
        using var tape = TapeFixture.Start();
        tape.Click("Next");
        // Puts the tape's words out without running the reveal, so that there are buttons to click
        // straight away.
        tape.Catalogue.SkipRecordWords();
        foreach (string word in "HELLO ERICA IT'S YOUR FATHER CALL WRENNA VASK".Split(' '))
        {
            tape.ClickWord(tape.WordsPanel, word);
        }

        Assert.Equal("HELLO ERICA IT'S YOUR FATHER CALL WRENNA VASK", tape["CurrentCustomMessage"].TextValue);
        // A click in the words panel adds a word, while one in the message panel takes that word
        // out and closes the gap.
        tape.ClickWord(tape.MessagePanel, "HELLO");
        tape.Host.RunFrames(1);
        Assert.Equal("ERICA IT'S YOUR FATHER CALL WRENNA VASK", tape["CurrentCustomMessage"].TextValue);

        tape.Click("ProcessMessage");
        // HELLO has been removed by now, so this also shows that the order is accepted without a
        // greeting.
        Assert.True(tape["IsSentenceInRightOrder"].BooleanValue);
        Assert.True(tape["HasWrennaRequest"].BooleanValue);
        Assert.False(tape["IsGreetingCharles"].BooleanValue);

        // As after loading a save: the words come back from the text, but are no longer clickable.
        tape.Composer.SetMessage("A  B");
        // The text is split at each single space, so two spaces in a row yield an empty word
        // between A and B. Keeping it lets the joined words give back exactly the text that was
        // set.
        Assert.Equal(["A", "", "B"], tape.Texts(tape.MessagePanel));
        Assert.Equal("A  B", tape["CurrentCustomMessage"].TextValue);
        tape.ClickWord(tape.MessagePanel, "A");
        Assert.Equal(3, tape.Children(tape.MessagePanel).Count);
        tape.Click("EraseLast");
        // Only B is erased. A and the empty word remain, and joining them with a space leaves "A"
        // with a space after it.
        Assert.Equal("A ", tape["CurrentCustomMessage"].TextValue);
        tape.Click("Clear");
        Assert.Equal("", tape["CurrentCustomMessage"].TextValue);
    }

    [Fact]
    public void WordsOfAnotherTapeDoNotEditTheMessageAndTheFinalStageNeedsNoEarlierProcessing()
    {
        using var tape = TapeFixture.Start();
        // Next has not been clicked, so the first tape is selected and the panel holds its words,
        // NOBODY among them.
        tape.Catalogue.SkipRecordWords();
        tape.ClickWord(tape.WordsPanel, "NOBODY");
        Assert.Equal("", tape["CurrentCustomMessage"].TextValue);

        // The stage is set by hand and ProcessMessage is not clicked, so SetFinalMessage has to
        // produce the text without an earlier result.
        tape["NormalizeIteration"].val = 2;
        tape.Composer.SetFinalMessage();
        Assert.Equal("HELLO ERICA, IT'S YOUR FATHER. CALL WRENNA VASK AND GIVE HER WHAT SHE WANTS BYE.",
            tape["CurrentCustomMessage"].TextValue);
        // Punctuation stays on its word, so the 14 spaces in the sentence make 15 words, one child
        // each.
        Assert.Equal(15, tape.Children(tape.MessagePanel).Count);
    }

    [Fact]
    public void TheSelectorStopsAtBothEndsAndHidesTheButtonThere()
    {
        using var tape = TapeFixture.Start();
        MenuElement previous = tape.Menu.elements.First(e => e.title == "Previous");
        MenuElement next = tape.Menu.elements.First(e => e.title == "Next");
        Assert.False(previous.IsVisible);
        tape.Click("Previous");
        Assert.Equal(1, tape["RecordingNumber"].IntegerValue);

        tape.Click("Next");
        tape.Click("Next");
        Assert.Equal(2, tape["RecordingNumber"].IntegerValue);
        Assert.False(next.IsVisible);
        Assert.True(previous.IsVisible);
        // RecordingNumber counts from 1 and the list of records from 0, so tape 2 is Records[1].
        Assert.Same(tape.Records.Records[1], tape.Player.CurrentRecord);
    }

    [Fact]
    public void AProcessedMessageIsAppendedOnceAndGoesAgainWithoutTheExportedFile()
    {
        using var tape = TapeFixture.Start();
        Record editable = tape.Records.Records[1];
        tape.Selection.AddProcessedMessage();
        // The record has three lines of its own, at indices 0 to 2, so the appended message is at
        // 3. The player is moved to it although the first tape was selected.
        Assert.Equal(3, tape.Player.clipIndex);
        Assert.Same(editable, tape.Player.CurrentRecord);
        tape.Selection.AddProcessedMessage();
        Assert.Equal(4, editable.AllLines.Count);

        // Finishing a load without the exported-file flag takes the appended line off again, from
        // 4 lines to 3. With the flag set, the same event below puts it back.
        EventManager.OnFinishLoading?.Invoke();
        Assert.Equal(3, editable.AllLines.Count);

        PuzzleFlags.SetSolved((int)ePuzzleFlag.eExportedFile);
        EventManager.OnFinishLoading?.Invoke();
        Assert.Equal(4, editable.AllLines.Count);
        // The clips must grow with the lines, because a clip and its subtitle are matched by
        // index.
        Assert.Equal(4, editable.Clips.Count);
        Assert.Contains("BYE", editable.Words.Select(w => w.ToUpperInvariant()));
    }

    [Fact]
    public void TheMessageIsJudgedInTheCurrentLanguageAndAnUnknownOneFallsBackToEnglish()
    {
        using var tape = TapeFixture.Start(["English", "German", "Chinese", "Klingon"]);
        // One instance serves German and then Chinese, so it has to follow the language at each
        // call rather than keep the one it was created under.
        var process = new MessageProcess(tape.Vars);
        ZovuDededoz.options!.SetLanguage(1);
        process.Process("HALLO ERICA ICH BIN'S DAD RUF WRENNA VASK AN");
        Assert.True(tape["IsSentenceInRightOrder"].BooleanValue);
        process.UpdateFinalMessage(3);
        Assert.Equal("HALLO ERICA, ICH BIN'S DAD. RUF WRENNA VASK AN UND SAG IHR WAS SIE WISSEN WILL. BIS DANN.",
            tape["FinalMessage"].TextValue);

        ZovuDededoz.options.SetLanguage(2);
        process.Process("你 好 艾 丽 卡 我 是 爸 爸 应 该 打 给 温 娜 瓦 克");
        Assert.True(tape["IsSentenceInRightOrder"].BooleanValue);

        ZovuDededoz.options.SetLanguage(3);
        var fresh = new MessageProcess(tape.Vars);
        // Klingon is a listed language without a message of its own, so the English one is used.
        // Stage 0 has no punctuation yet: no comma follows ERICA.
        fresh.UpdateFinalMessage(0);
        Assert.StartsWith("HELLO ERICA IT'S YOUR FATHER", tape["FinalMessage"].TextValue, StringComparison.Ordinal);
        fresh.Process("IT'S FATHER CALL WRENNA");
        Assert.True(tape["IsSentenceInRightOrder"].BooleanValue);
    }

    [Fact]
    public void WordsTakeTheirLanguagesHeightAndAMoveGoesToTheWordJustBeyondTheEdge()
    {
        using var tape = TapeFixture.Start(["English", "Chinese"]);
        var word = new SceneObject("Word", typeof(RectTransform));
        var text = new SceneObject("Text", typeof(RectTransform));
        text.Transform.SetParent(word.Transform, false);
        var sizing = word.AddComponent<WordSizing>();
        (sizing.NormalHeight, sizing.ChineseHeight) = (12, 18);
        // The height is applied while a frame runs, and to the child text's rectangle. After the
        // language changes, one more frame is enough; nothing has to be called on the component.
        tape.Host.RunFrames(1);
        Assert.Equal(12f, text.GetComponent<RectTransform>()!.Rect.Height);
        ZovuDededoz.options!.SetLanguage(1);
        tape.Host.RunFrames(1);
        Assert.Equal(18f, text.GetComponent<RectTransform>()!.Rect.Height);

        WordButton Button(string name, float x, float y)
        {
            var button = new SceneObject(name, typeof(RectTransform)).AddComponent<WordButton>();
            button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(20, 10);
            button.Transform.Position = new Vector3(x, y, 0);
            return button;
        }

        WordButton from = Button("From", 500, 500);
        Button("FarAbove", 525, 540);
        // Buttons are 20 wide, so this one begins 0.5 beyond the right edge of From (510.5 against
        // 510). FarAbove also lies to the right, but 40 higher, and must not be chosen.
        WordButton beside = Button("Beside", 520.5f, 500);
        Assert.Same(beside, from.FindSelectable(Vector3.Right));
    }

    [Fact]
    public void ALineMissingFromTheCatalogueKeepsLaterClipsBesideTheirOwnSubtitles()
    {
        using var tape = TapeFixture.Start();
        var record = new Record { DialogueLines = ["T9 Not in the catalogue.", TapeFixture.Tape1[1]] };
        record.LoadResources();

        Assert.Contains(tape.Host.Log, l => l.Message == "Unable to retrieve line ID and clip for T9 Not in the catalogue.");
        Assert.Equal(2, record.Clips.Count);
        // The missing line keeps its place with a null clip. Without it the second line's clip
        // would slide to index 0, beside the wrong subtitle.
        Assert.Null(record.Clips[0]);
        Assert.Equal("Not in the catalogue.", record.Dialogue(0));
        Assert.Equal("Nobody home?", record.Dialogue(1));
        // The missing line still has a subtitle, its text without the ID, but adds no words to the
        // catalogue and no time to the length.
        Assert.Equal(["Nobody", "home"], record.Words);
        Assert.Equal(record.Clips[1]!.Length, record.Length);
    }

    [Theory]
    [InlineData(true, new[] { ".", "..", "...", "." })]
    [InlineData(false, new[] { ".", ".", ".", "." })]
    public void TheWorkingDotsRunInRealTimeOnlyWhenAskedToAndStopEmpty(bool realTime, string[] expected)
    {
        using var tape = TapeFixture.Start();
        var working = new SceneObject("Working", typeof(RectTransform));
        RectTransform left = working.GetComponent<RectTransform>()!;
        left.SizeDelta = new Vector2(40f, 12f);
        left.LocalPosition = new Vector3(10f, 5f, 0f);
        var dots = new SceneObject("Dots", typeof(RectTransform), typeof(UIText)).AddComponent<DotsProgress>();
        // The text beside the dots is centred at x 10 and is 40 wide, so it ends at 10 + 20 = 30,
        // where the dots go. Their own y of 9 gives way to that text's 5.
        dots.Transform.LocalPosition = new Vector3(0f, 9f, 0f);
        dots.TextToTheLeft = left;
        dots.RunRealtime = realTime;
        tape.Host.RunFrames(1);
        // Scaled time now stands still, so only dots that run in real time can get past the first
        // one.
        Time.TimeScale = 0f;

        dots.StartProgress();
        // The dots follow the end of the text beside them, on its line.
        Assert.Equal(new Vector3(30f, 5f, 0f), dots.Transform.LocalPosition);
        UIText text = dots.GetComponent<UIText>()!;
        var seen = new List<string>();
        for (int dot = 0; dot < 4; dot++)
        {
            // Each sample is taken before its 30 frames, so the first shows the text as
            // StartProgress left it. In real time the count goes back from three dots to one, not
            // to an empty text.
            seen.Add(text.Text);
            tape.Host.RunFrames(30);
        }

        // The time scale is static and outlives the test, so it is restored before the comparison:
        // a mismatch there would otherwise leave time stopped for later tests.
        Time.TimeScale = 1f;
        Assert.Equal(expected, seen);
        dots.StopProgress();
        Assert.Equal("", text.Text);
        text.Text = "kept";
        // Nothing is running any more, so a second stop must leave alone whatever text has been
        // put there since.
        dots.StopProgress();
        Assert.Equal("kept", text.Text);
    }
}
