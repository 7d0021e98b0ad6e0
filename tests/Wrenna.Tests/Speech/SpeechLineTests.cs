/*
 * Follows single speech lines from StartDialog to their end: scrolling, pauses, skipping, rich
 * text tags, expressions and the bookkeeping of who is speaking. Bracketed tokens such as
 * "[wait:1]" are taken out of the text when the line starts and turned into positions in what
 * remains, and many tests depend on that arithmetic. Unless a test sets another speed, text
 * scrolls at 25 characters a second, so waits are chosen from the character counts. A line's state
 * is read straight from the returned object, which stays readable after the line has left the
 * speech list.
 */
namespace Wrenna.Tests.Speech;

public sealed class SpeechLineTests
{
    [Fact]
    public void ALineScrollsAtTwentyFiveCharactersASecondWaitsAtItsPauseAndIsLogged()
    {
        using var world = SpeechWorld.Start();
        var line = world.Dialog.StartDialog(world.Wrenna, "Hello [wait:1.5]there, friend");

        // 0.2 seconds at 25 characters a second is five characters, give or take one for frame
        // timing.
        world.Run(0.2f);
        Assert.Equal("Hello", line.displayText.TrimEnd()[..5]);
        Assert.InRange(line.displayText.Length, 4, 6);
        Assert.True(world.Wrenna.isTalking);

        // The six characters of "Hello " are out after 0.24 seconds and the pause adds 1.5, so it
        // ends at about 1.74: still on at 1.4, over at 1.8.
        world.Run(1.2f);
        Assert.Equal("Hello ", line.displayText);
        Assert.True(line.IsPaused());

        world.Run(0.4f);
        Assert.False(line.IsPaused());
        // The remaining 13 characters need about 0.52 seconds, so a full second is ample.
        world.Run(1f);
        Assert.Equal("Hello there, friend", line.displayText);
        Assert.Contains(ZovuDededoz.runtimeVariables!.speechLines, l => l.fullText == "Hello there, friend" &&
                                                                      l.speakerName == "CharWrenna");
    }

    [Fact]
    public void AShortLineStaysItsMinimumSecondAndThenLeaves()
    {
        using var world = SpeechWorld.Start();
        var line = world.Dialog.StartDialog(world.Wrenna, "Hi");

        // Two characters are scrolled almost at once, so it is the one-second minimum that keeps
        // the line up at 0.9 and lets it go by 1.2.
        world.Run(0.9f);
        Assert.True(line.isAlive);
        world.Run(0.3f);
        Assert.False(line.isAlive);
        Assert.Empty(world.Dialog.speechList);
        Assert.False(world.Wrenna.isTalking);
    }

    /// <summary>A Chinese line says in a third of the characters what its English says: it stays about as long.
    /// </summary>
    [Theory]
    [InlineData("A lighthouse. My father bought it the year I was born.", "一座灯塔。我出生那年父亲买的。")]
    [InlineData("The digging is done. The question is why.", "坑已经挖好了。问题是为什么。")]
    public void AChineseLineIsUpAboutAsLongAsItsEnglish(string english, string chinese)
    {
        using var world = SpeechWorld.Start(speech =>
        {
            // All the settings that shape a line's duration are fixed here, so that the comparison
            // does not hang on the defaults.
            speech.screenTimeFactor = 0.07f;
            speech.scrollSubtitles = true;
            speech.textScrollSpeed = 60;
            speech.scrollingTextFactorsLength = true;
            speech.minimumDisplayTime = 1.5f;
        });

        // Counts the frames until the line is gone and turns them into seconds at 60 a second. The
        // cap of 6000 frames stops a line that never ends from hanging the test, and the half
        // second afterwards separates the two measurements.
        float SecondsUp(string text)
        {
            var line = world.Dialog.StartDialog(world.Wrenna, text);
            var frames = 0;
            while (line.isAlive && frames < 6000)
            {
                world.Host.RunFrames(1);
                frames++;
            }
            world.Run(0.5f);
            return frames / 60f;
        }

        var englishSeconds = SecondsUp(english);
        var chineseSeconds = SecondsUp(chinese);
        // Counting characters alone would set 15 against 54 in the first pair, a ratio of 0.28 and
        // well under the 0.6 floor, so a Chinese character has to count for more time.
        Assert.InRange(chineseSeconds, englishSeconds * 0.6f, englishSeconds * 1.2f);
    }

    [Theory]
    [InlineData("<b>bold</b> and <i>it</i> end")]
    [InlineData("<b><i>both</i></b> and <color=red>red <size=9>big</size></color>!")]
    [InlineData("a <b>never closed")]
    public void ScrollingRichTextIsBalancedInEveryFrame(string text)
    {
        using var world = SpeechWorld.Start(s => s.textScrollSpeed = 30);
        var line = world.Dialog.StartDialog(world.Wrenna, text);

        var shown = new List<string>();
        // The cap of 600 frames, ten seconds, bounds the test should a line fail to end.
        while (line.isAlive && shown.Count < 600)
        {
            world.Host.RunFrames(1);
            shown.Add(line.displayText);
        }

        Assert.All(shown, AssertBalanced);
        // Makes sure some frames caught the text half scrolled, since checking empty and complete
        // texts would say little.
        Assert.Contains(shown, s => s.Length > 0 && s.Length < text.Length);
    }

    /// <summary>
    /// Walks the tags from left to right with a stack: an opening tag is pushed, and a closing one
    /// must match the latest still open. "&lt;b&gt;&lt;i&gt;x&lt;/i&gt;&lt;/b&gt;" pushes b and i,
    /// then pops i and b. A tag cut off before its "&gt;" makes the slice throw, so that fails the
    /// test as well.
    /// </summary>
    private static void AssertBalanced(string shown)
    {
        var open = new Stack<string>();
        for (var i = shown.IndexOf('<'); i >= 0; i = shown.IndexOf('<', i + 1))
        {
            var end = shown.IndexOf('>', i);
            var tag = shown[(i + 1)..end];
            if (tag.StartsWith('/'))
            {
                Assert.True(open.Count > 0, shown);
                Assert.Equal(open.Pop(), tag[1..]);
            }
            else
            {
                // An opening tag may carry a value that its closing tag does not, so "color=red"
                // is kept as "color".
                open.Push(tag.Split('=')[0]);
            }
        }
        // An unclosed tag in the text stays open in what is shown; every tag that closes does so in order.
        Assert.True(open.Count <= 1, shown);
    }

    [Fact]
    public void TwoScrolledCharactersOfABoldWordShowInsideTheirTags()
    {
        using var world = SpeechWorld.Start();
        var line = world.Dialog.StartDialog(world.Wrenna, "<b>bold</b> text");

        // The count is of visible characters: two give "bo" with the closing tag supplied, and six
        // give "bold", the space and "t".
        Assert.Equal("<b>bo</b>", line.GetTextPortion(line.FullText, 2));
        Assert.Equal("<b>bold</b> t", line.GetTextPortion(line.FullText, 6));
    }

    [Theory]
    [InlineData("A rather long line that scrolls", "A rather long line that scrolls")]
    // Shown whole, a text with an unclosed tag never equals the text as written.
    [InlineData("A rather <b>long line left open", "A rather long line left open")]
    public void TheFirstSkipCompletesTheTextAndTheSecondEndsTheLineButTheStartingClickDoesNot(string text,
        string shown)
    {
        using var world = SpeechWorld.Start(s =>
        {
            s.allowSpeechSkipping = true;
            s.endScrollBeforeSkip = true;
        });
        // Both tests that skip by clicking put the game in a cutscene first.
        ZovuDededoz.stateHandler!.gameState = GameState.Cutscene;

        // The mouse is already clicked when the line starts, as when a click brings the line
        // about. After one such frame the text must still be scrolling, so that click was not
        // taken as a skip.
        world.Input.mouseState = QM.MouseState.SingleClick;
        var line = world.Dialog.StartDialog(world.Wrenna, text);
        world.Host.RunFrames(1);
        world.Input.mouseState = QM.MouseState.Normal;
        Assert.True(line.scrollAmount < 1);

        world.Click();
        Assert.Equal(shown, line.displayText);
        Assert.True(line.isAlive);

        // Leaves a gap so that the second click is a separate one and not part of the first.
        world.Run(0.1f);
        world.Click();
        Assert.False(line.isAlive);
    }

    [Fact]
    public void AnIndefiniteWaitNeedsAClickAndAHoldReleasesTheListWhileTheLineStays()
    {
        using var world = SpeechWorld.Start(s => s.allowSpeechSkipping = true);
        ZovuDededoz.stateHandler!.gameState = GameState.Cutscene;
        var line = world.Dialog.StartDialog(world.Wrenna, "Wait[wait] now[hold]");

        // A "[wait]" without a number has no end of its own, so three seconds change nothing until
        // the click.
        world.Run(3f);
        Assert.True(line.IsPaused());
        Assert.Equal("Wait", line.displayText);

        world.Click();
        world.Run(3f);
        Assert.Equal("Wait now", line.displayText);
        // The hold lets whoever waits on the speech carry on, yet keeps the line itself alive.
        Assert.True(line.continueFromSpeech);
        Assert.True(line.isAlive);
    }

    [Fact]
    public void ASpeakersNewLineReplacesOnlyThatSpeakersOldOne()
    {
        using var world = SpeechWorld.Start();
        var stopped = new List<Char?>();
        // The narration has no speaker, so stopping it would add a null here; the one entry
        // expected shows that it was left alone.
        EventManager.OnStopSpeech += c => stopped.Add(c);
        var first = world.Dialog.StartDialog(world.Wrenna, "One");
        var narration = world.Dialog.StartDialog(null, "Meanwhile");
        var second = world.Dialog.StartDialog(world.Wrenna, "Two");

        Assert.False(first.isAlive);
        // Wrenna's first line is taken out and her second added at the end, after the narration.
        Assert.Equal([narration, second], world.Dialog.speechList);
        Assert.Equal([world.Wrenna], stopped);
    }

    [Fact]
    public void TwoLinesEndingTogetherLeaveOnSuccessiveFrames()
    {
        using var world = SpeechWorld.Start();
        world.Dialog.StartDialog(world.Wrenna, "Hi");
        world.Dialog.StartDialog(null, "Yo");
        // Both lines have two characters and so run out together. Stopping at the first frame with
        // fewer than two lines and still finding one shows that they leave one per frame.
        world.Host.RunUntil(() => world.Dialog.speechList.Count < 2);
        Assert.Single(world.Dialog.speechList);
        world.Host.RunFrames(1);
        Assert.Empty(world.Dialog.speechList);
    }

    /// <summary>
    /// Each row gives the text as written, the text without its tokens, the pause positions and the
    /// continue position, with -1 for none. In the first, the pauses come after "abcd" and
    /// "abcdefgh", so 4 and 8; the hold after six characters is not a pause point, and the continue
    /// point sits at 2. In the last, "bold" puts the continue point at 4 and "bold go" the pause at
    /// 7.
    /// </summary>
    [Theory]
    // "[hold]" after "[continue]" moves only the points after the hold.
    [InlineData("ab[continue]cd[wait:1]ef[hold]gh[wait]ij", "abcdefghij", new[] { 4, 8 }, 2)]
    // A token without its "]" stays in the text.
    [InlineData("ab[wait:1 cd", "ab[wait:1 cd", new int[0], -1)]
    [InlineData("x[expression:Happy", "x[expression:Happy", new int[0], -1)]
    // Tags taken out move the continue point with the pause points.
    [InlineData("<b>bold</b>[continue] go[wait] on", "bold go on", new[] { 7 }, 4)]
    public void PausePointsAndTheContinuePointLandWhereTheTextIsCut(string text, string full, int[] gaps,
        int continueIndex)
    {
        using var world = SpeechWorld.Start();
        var line = world.Dialog.StartDialog(world.Wrenna, text);

        Assert.Equal(full, line.FullText);
        Assert.Equal(gaps, line.speechGaps.Select(g => g.characterIndex));
        Assert.Equal(continueIndex, line.continueIndex);
    }

    [Fact]
    public void ALineOfOnlyAWaitStillEndsByTime()
    {
        using var world = SpeechWorld.Start();
        // With its token taken out no text is left to scroll, so the end must come from time;
        // three seconds covers the one-second wait and the minimum display.
        var line = world.Dialog.StartDialog(world.Wrenna, "[wait:1]");

        world.Run(3f);
        Assert.False(line.isAlive);
    }

    [Fact]
    public void AnUnknownExpressionInALineThatDoesNotScrollIsPassedOver()
    {
        // Without scrolling there is no moment at which a character position is reached, yet the
        // expressions must still be applied.
        using var world = SpeechWorld.Start(s => s.scrollSubtitles = false);
        world.Wrenna.expressions.Add(new Expression(1, "Happy"));
        var line = world.Dialog.StartDialog(world.Wrenna, "I am [expression:Happy]glad and [expression:Odd]odd");

        world.Run(0.1f);
        // "Odd" is not among her expressions, so it leaves "Happy" in place and does not stop the
        // line from ending.
        Assert.Equal(1, world.Wrenna.CurrentExpression?.ID);
        world.Run(5f);
        Assert.False(line.isAlive);
    }

    [Fact]
    public void TheSpeakersPortraitChangesWhenTheScrollReachesAnExpression()
    {
        using var world = SpeechWorld.Start();
        var wrenna = world.Wrenna;
        wrenna.useExpressions = true;
        wrenna.portraitIcon.texture = new Texture2D(2, 2) { Name = "Calm" };
        var angry = new Expression(1, "Angry");
        angry.portraitIcon.texture = new Texture2D(2, 2) { Name = "Cross" };
        wrenna.expressions.Add(angry);

        var line = world.Dialog.StartDialog(wrenna, "Well then, [expression:Angry]how dare you");
        // The eleven characters before the expression take 0.44 seconds, so at 0.2 the calm
        // portrait is still up and at 0.7 the change has been made.
        world.Run(0.2f);
        Assert.Equal("Calm", line.GetPortrait()!.Name);
        // A speech with no speaker has no portrait to animate and gives an empty rect.
        Assert.Equal(new Rect(0, 0, 0, 0), new QM.Speech("Narrated").GetAnimatedRect());

        world.Run(0.5f);
        Assert.Equal("Cross", line.GetPortrait()!.Name);
        Assert.Equal("Cross", line.GetPortraitSprite()!.Texture.Name);
    }
}
