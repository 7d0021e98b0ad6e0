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
