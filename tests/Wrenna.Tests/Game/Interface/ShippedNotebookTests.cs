using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Interface;

public sealed class ShippedNotebookTests
{
    [Fact]
    public void TheShippedNotebookOpensOnItsCanvasWithItsRowsPageAndEditVariables()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene("Graveyard");
        host.RunFrames(2);
        Notebook notebook = Notebook.GetInstance()!;
        notebook.MakeNoteAvailableInstant(eNote.LilyHales);

        notebook.Show(Notebook.eNotebookPage.ePageNotes, null);
        host.RunFrames(30);

        Assert.Equal(6, notebook.m_lMenuButtons.Count);
        Assert.All(notebook.m_lMenuButtons, b => Assert.NotNull(b.uiText));
        Assert.NotNull(notebook.notebookVariables!.GetVariable("IsEditing"));
        Assert.NotNull(notebook.m_Portraits);
        Assert.True(notebook.NotebookMenuOn());
        Assert.Equal("Lily Hales", notebook.m_lMenuButtons[0].uiText!.Text);
        Assert.Empty(host.Errors);
    }

    /// <summary>Every topic and contact that the case writes in the notebook is shown in the player's language:
    /// in Chinese and Russian no row keeps its English.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void EveryNoteOfTheCaseIsShownInThePlayersLanguage(int language)
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene("Graveyard");
        host.RunFrames(2);
        ZovuDededoz.options!.SetLanguage(language);
        Notebook notebook = Notebook.GetInstance()!;
        (List<eNote> notes, List<ePhoneNumber> contacts) = NotesTheCaseWrites();
        notes.ForEach(n => notebook.MakeNoteAvailableInstant(n));
        contacts.ForEach(c => notebook.MakeNoteAvailableInstant(c));

        List<string> english = [];
        foreach (Notebook.eNotebookPage page in (Notebook.eNotebookPage[])[Notebook.eNotebookPage.ePageNotes, Notebook.eNotebookPage.ePageContacts])
        {
            notebook.Show(page, null);
            host.RunFrames(30);
            int rows = page == Notebook.eNotebookPage.ePageNotes ? notes.Count : contacts.Count;
            for (int shown = 0; shown < rows; shown += notebook.m_lMenuButtons.Count)
            {
                english.AddRange(notebook.m_lMenuButtons.Where(b => b.IsVisible).Select(b => b.uiText!.Text)
                    .Where(text => text.Any(char.IsAsciiLetter)));
                Notebook.m_SubPage++;
                notebook.RefreshNoteLabels();
                host.RunFrames(2);
            }

            Notebook.m_SubPage = 0;
            notebook.Hide(true);
            host.RunFrames(30);
        }

        Assert.Empty(english);
        Assert.Empty(host.Errors);
    }

    /// <summary>An asked topic, and the row that the pad's cross is on, read on the busy paper of either page size as
    /// well as a topic still to ask: drawn over the page's mean colour, each stands out from it by as much.</summary>
    [Fact]
    public void AnAskedTopicAndTheCrossesRowReadOnThePaperAsWellAsOneStillToAsk()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene("Graveyard");
        host.RunFrames(2);
        Notebook notebook = Notebook.GetInstance()!;

        foreach (Sprite page in (Sprite[])[notebook.noteBGRegular!, notebook.noteBGBig!])
        {
            Color paper = MeanOpaqueColour(page);
            double unasked = Contrast(notebook.normalColor, paper);
            double asked = Contrast(notebook.greyedOutColor, paper);
            Assert.True(asked >= unasked - 0.1, $"on {page.Name} an asked topic stands out by {asked:0.00}, one still " +
                $"to ask by {unasked:0.00}");
            foreach (int row in Enumerable.Range(1, 6))
            {
                var button = (MenuButton)PlayerMenus.GetElementWithName("Notebook", "btnNote" + row)!;
                double selected = Contrast(button.uiButton!.Colors.SelectedColor, paper);
                Assert.True(selected >= unasked - 0.1, $"on {page.Name} row {row} under the cross stands out by " +
                    $"{selected:0.00}, a topic still to ask by {unasked:0.00}");
            }
        }
    }

    /// <summary>The contrast of a text colour, drawn over the paper with its alpha, against the paper.</summary>
    private static double Contrast(Color text, Color paper)
    {
        var drawn = Color.Lerp(paper, text with { A = 1f }, text.A);
        return (Luminance(paper) + 0.05) / (Luminance(drawn) + 0.05);
    }

    private static Color MeanOpaqueColour(Sprite sprite)
    {
        var texture = (Texture2D)sprite.Texture;
        Color[] pixels = texture.GetPixels((int)sprite.Rect.X, (int)sprite.Rect.Y, (int)sprite.Rect.Width,
            (int)sprite.Rect.Height);
        Color[] opaque = [.. pixels.Where(p => p.A > 0.9f)];
        return new Color(opaque.Average(p => p.R), opaque.Average(p => p.G), opaque.Average(p => p.B));
    }

    /// <summary>The relative luminance of a colour given in sRGB.</summary>
    private static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));
    }

    /// <summary>The topics and contacts that the content's action lists add to the notebook.</summary>
    private static (List<eNote> Notes, List<ePhoneNumber> Contacts) NotesTheCaseWrites()
    {
        var notes = new SortedSet<eNote>();
        var contacts = new SortedSet<ePhoneNumber>();
        foreach (string file in Directory.EnumerateFiles(ContentLibrary.Root, "*.yaml", SearchOption.AllDirectories))
        {
            foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(
                File.ReadAllText(file), @"ActionAddNote: \{[^}]*?\b(Note|Number): (\w+)"))
            {
                if (m.Groups[1].Value == "Note")
                {
                    notes.Add(Enum.Parse<eNote>(m.Groups[2].Value));
                }
                else
                {
                    contacts.Add(Enum.Parse<ePhoneNumber>(m.Groups[2].Value));
                }
            }
        }

        Assert.NotEmpty(notes);
        Assert.NotEmpty(contacts);
        return ([.. notes], [.. contacts]);
    }

    /// <summary>A topic whose label quotes a name is drawn with plain quotation marks, without the backslashes that
    /// the label carries.</summary>
    [Fact]
    public void TheShippedRowsDrawQuotedTopicsWithoutTheirBackslashes()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene("Graveyard");
        host.RunFrames(2);
        Notebook notebook = Notebook.GetInstance()!;
        foreach (eNote note in (eNote[])[eNote.Cocky, eNote.CockyCallSign, eNote.BH])
        {
            notebook.MakeNoteAvailableInstant(note);
        }

        notebook.Show(Notebook.eNotebookPage.ePageNotes, null);
        host.RunFrames(30);

        string[] drawn = notebook.m_lMenuButtons.Take(3).Select(b => b.uiText!.CurrentLayout.Text).ToArray();
        Assert.Equal(["\"Cocky\"", "\"Cocky\" - call sign?", "\"BH\""], drawn);
        Assert.Empty(host.Errors);
    }

    /// <summary>A game saved while Amos is being questioned loads on the open notebook with both faces beside it,
    /// and the log stays clean.</summary>
    [Fact]
    public void AGameSavedWhileQuestioningLoadsOnTheNotebookWithBothPortraits()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        game.PressEscape();
        game.Save(() => game.ClickElement("Pause", "SaveButton"), "the notebook");
        game.Seconds(1);
        game.PressEscape();
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn(), "the pause menu is open");

        game.ClickElement("Pause", "LoadButton");
        game.Host.RunUntil(() => Notebook.IsNotebookOpen() && ShippedGame.InGameplay, 1200);
        game.Seconds(1);

        Portraits portraits = Notebook.GetInstance()!.m_Portraits!;
        Assert.Equal(("wrenna_portrait", "sexton_portrait"), (portraits.currentLeftPortraitName, portraits.currentRightPortraitName));
        Assert.Empty(game.Host.Errors);
        Assert.Empty(game.Warnings);
    }

    public static TheoryData<string> PointerWays => ["mouse", "touch"];

    /// <summary>The round pause button stays in sight in the corner while the notebook is open: a click or tap on it
    /// pauses, and the questioning waits under the pause menu rather than ending.</summary>
    [Theory]
    [MemberData(nameof(PointerWays))]
    public void ThePauseButtonPausesTheQuestioningRatherThanEndingIt(string way)
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        game.Input = way == "touch" ? InputDriver.Touch : InputDriver.Mouse;
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();

        game.OpenPause();
        Assert.True(PlayerMenus.GetMenuWithName("Pause")!.IsOn(), "the pause menu is open");
        Assert.True(Notebook.IsNotebookOpen(), "the notebook is still open");

        game.ClickElement("Pause", "ResumeButton");
        game.Seconds(0.5);
        Assert.False(PlayerMenus.GetMenuWithName("Pause")!.IsOn(), "the game goes on");
        Assert.True(Notebook.IsNotebookOpen(), "the questioning goes on");
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>Outside a conversation a tap or a click on the notebook in the bag opens it on its own pages, rather
    /// than taking it in hand (a touch player has no other way to read it); closed, it is back in the bag.</summary>
    [Theory]
    [MemberData(nameof(PointerWays))]
    public void UsingTheNotebookInTheBagOpensIt(string way)
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        game.Input = way == "touch" ? InputDriver.Touch : InputDriver.Mouse;
        // The first questioning hands the notebook over.
        game.ClickHotspot("SextonHotspot");
        game.SkipSpeechUntilNotebook();
        game.CloseNotebook();
        game.SkipSpeechUntilPlay();
        Assert.True(ShippedGame.Carries(Notebook.NotebookItemID), "the notebook is in the bag");

        game.ClickItem(Notebook.NotebookItemID);
        game.Host.RunUntil(() => Notebook.GetInstance()!.NotebookMenuOn(), 120);
        Assert.True(Notebook.GetInstance()!.NotebookMenuOn(), "the notebook is open");
        Assert.Null(ZovuDededoz.runtimeInventory!.SelectedItem);

        game.Seconds(1);
        game.CloseNotebook();
        game.Seconds(1);
        Assert.False(Notebook.GetInstance()!.NotebookMenuOn(), "the notebook is closed");
        Assert.True(ShippedGame.Carries(Notebook.NotebookItemID), "the notebook is back in the bag");
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void TheShippedEditSequenceWritesAShownNoteAndLetsTheActionFinish()
    {
        using TestHost host = TestHost.Start();
        ContentTypes.Use(typeof(QM.Action).Assembly);
        ContentLibrary.OpenDefault();
        host.LoadScene("Graveyard");
        host.RunFrames(2);
        Notebook notebook = Notebook.GetInstance()!;
        var learning = new ActionListAsset
        {
            Name = "LearnOfTheAttic",
            actions = [new ActionAddNote { Note = eNote.Attic, bShow = true }],
        };

        DevIver.RunActionListAsset(learning);
        host.RunFrames(2);
        Assert.True(notebook.IsEditingNote);
        host.RunUntil(() => Notebook.m_lNotes.Count == 1, maxFrames: 600);

        Assert.Equal("Attic", notebook.m_lMenuButtons[0].uiText!.Text);
        Assert.False(notebook.IsEditingNote);
        host.RunFrames(5);
        Assert.False(notebook.NotebookMenuOn());
        Assert.Empty(host.Errors);
    }
}
