/*
 * Covers changes to the notebook's topics and phone numbers that are played out as a written edit
 * before they count. A request fills the notebook's variables, marks the row in ChangedNote and
 * leaves OnEditComplete pending, while the lists stay as they were. The edit list then runs the
 * writer and clears the flag behind IsEditingNote, and EditCompleted makes the change in the
 * lists. Tests either install that sequence with AuthorEditSequence and wait for it, or do its
 * steps by hand. The rest check requests that are refused, skipped or applied at once.
 */
namespace Wrenna.Tests.Game.Interface;

public sealed class NoteEditTests
{
    /// <summary>
    /// Has the edit played out even while the notebook is closed. Without it, a closed notebook
    /// takes the change at once.
    /// </summary>
    private static readonly Notebook.NotePresentation Shown = new() { ShowAndWait = true };

    // The authored edit sequence: write the row out, then clear "IsEditing" so that the waiting action completes.
    private static WriteNote AuthorEditSequence(NotebookWorld game)
    {
        game.Notebook.Initialize();
        Variables variables = game.Notebook.notebookVariables!;
        WriteNote writer = variables.SceneObject.AddComponent<WriteNote>();
        writer.Variables = variables;
        // The order matters: willWait holds the list at the writer until the text is done, and
        // only then is variable 0 cleared. If the flag were cleared first, WaitForEdit would
        // return with the row half written.
        game.EditList.actions =
        [
            new ActionExecuteWaitableScript { WaitableScript = writer, willWait = true },
            new ActionVarSet
            {
                location = VariableLocation.Component, variables = variables, variableID = 0,
                boolValue = BoolValue.False,
            },
        ];
        return writer;
    }

    // What the notebook's edit actions do: wait for the sequence, then make the change real.
    private static void WaitForEdit(NotebookWorld game)
    {
        game.Host.RunUntil(() => !game.Notebook.IsEditingNote);
        game.Notebook.EditCompleted();
    }

    /// <summary>
    /// The text's parent is the mask that uncovers it, so its width tells how much of the row can
    /// be seen. A finished row has a mask of 150, whatever the length of its text.
    /// </summary>
    private static float MaskWidth(MenuButton row) => ((RectTransform)row.uiText!.Transform.Parent!).Rect.Width;

    [Fact]
    public void AShownAdditionWritesTheRowOutAtFortyPixelsASecondAndTheListChangesWhenTheSequenceEnds()
    {
        using var game = NotebookWorld.Start();
        WriteNote writer = AuthorEditSequence(game);
        game.Notebook.MakeNoteAvailableInstant(eNote.Wade);

        game.Notebook.MakeNoteAvailable(eNote.Church, Shown);

        Assert.True(game.Notebook.IsEditingNote);
        Assert.Equal("Add", game.Notebook.notebookVariables!.GetVariable("EditAction")!.TextValue);
        // Wade holds row 0, so the new topic is written into row 1, although the list itself still
        // has one entry.
        Assert.Same(game.Notebook.m_lMenuButtons[1], game.Notebook.ChangedNote);
        Assert.Equal([eNote.Wade], Notebook.m_lNotes);
        game.Host.RunFrames(2);
        float total = writer.TotalTime;
        float full = TextLayout.PreferredWidth("Church of the Holy Trinity", game.Notebook.ChangedNote!.uiText!.Settings);
        // 0.025 seconds a pixel is forty pixels a second, so a text 200 pixels wide would take 5
        // seconds.
        Assert.Equal(full * 0.025f, total, 3);
        Assert.Equal("Church of the Holy Trinity", game.Notebook.ChangedNote.uiText.Text);

        // At sixty frames a second, thirty frames for each second of writing is half of it. The
        // mask should then be near half the text's width, and the wide band leaves room for the
        // frames already run and for rounding.
        game.Host.RunFrames((int)(total * 30f));
        Assert.InRange(MaskWidth(game.Notebook.ChangedNote), full * 0.3f, full * 0.7f);
        Assert.Equal([eNote.Wade], Notebook.m_lNotes);

        WaitForEdit(game);
        Assert.Equal([eNote.Wade, eNote.Church], Notebook.m_lNotes);
        Assert.Equal(150f, MaskWidth(game.Notebook.ChangedNote));
    }

    [Fact]
    public void TheAddNoteActionWaitsForTheWritingAndASkippedOneAddsAtOnce()
    {
        using var game = NotebookWorld.Start();
        WriteNote writer = AuthorEditSequence(game);
        var adding = new ActionListAsset
        {
            Name = "LearnOfTheChurch",
            actions = [new ActionAddNote { Note = eNote.Church, bShow = true }],
        };

        DevIver.RunActionListAsset(adding);
        game.Host.RunFrames(3);
        Assert.True(game.Notebook.IsEditingNote);
        Assert.Empty(Notebook.m_lNotes);
        // Nothing here calls EditCompleted, so the topic can only arrive through the waiting
        // action itself. The limit is the writing time at sixty frames a second, plus sixty frames
        // to spare.
        game.Host.RunUntil(() => Notebook.m_lNotes.Count == 1, maxFrames: (int)(writer.TotalTime * 60f) + 60);
        Assert.Equal([eNote.Church], Notebook.m_lNotes);

        var skipped = new ActionAddNote { Note = eNote.Attic, bShow = true };
        // Skip adds the topic within the call, with no frames run, even though bShow is set.
        skipped.Skip();
        Assert.Equal([eNote.Church, eNote.Attic], Notebook.m_lNotes);
    }

    [Fact]
    public void ARemovalShrinksTheTextAwayAndTheFollowingRowsMoveUpOnlyAtTheEnd()
    {
        using var game = NotebookWorld.Start();
        AuthorEditSequence(game);
        game.Notebook.MakeNoteAvailableInstant(eNote.Wade);
        game.Notebook.MakeNoteAvailableInstant(eNote.Attic);
        // With the notebook open, a plain RemoveNote plays the sequence, with no need for a
        // presentation that asks for it.
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, null);

        game.Notebook.RemoveNote(eNote.Wade);
        game.Host.RunFrames(3);

        // Three frames in, the mask is already narrower than 150, but both rows keep their places
        // because the list has not changed yet.
        Assert.Equal(["Charles Wade", "Attic"], game.VisibleRows());
        Assert.True(MaskWidth(game.Notebook.m_lMenuButtons[0]) < 150f);
        WaitForEdit(game);
        Assert.Equal(["Attic"], game.VisibleRows());
        Assert.Equal([eNote.Wade], Notebook.m_lRemovedNotes);
    }

    [Fact]
    public void AChangeWithTheNotebookClosedAndNoShowIsAppliedAtOnceWithoutASequence()
    {
        using var game = NotebookWorld.Start();
        AuthorEditSequence(game);

        game.Notebook.MakeNoteAvailable(eNote.Attic);

        Assert.False(game.Notebook.IsEditingNote);
        Assert.Equal([eNote.Attic], Notebook.m_lNotes);
        Assert.Null(game.Notebook.OnEditComplete);
    }

    [Fact]
    public void SkippingTheWritingFinishesTheRowAtOnce()
    {
        using var game = NotebookWorld.Start();
        WriteNote writer = AuthorEditSequence(game);
        // With the authored actions gone nothing else drives the writer, so the finished row below
        // can only come from the direct calls to Reset and Skip. The request is still needed, as
        // it sets the row to write.
        game.EditList.actions.Clear();
        game.Notebook.MakeNoteAvailable(eNote.Attic, Shown);

        writer.Reset();
        writer.Skip();

        Assert.Equal("Attic", game.Notebook.ChangedNote!.uiText!.Text);
        Assert.Equal(150f, MaskWidth(game.Notebook.ChangedNote));
    }

    [Fact]
    public void AReplacementErasesTheOldTextAndRefusesANewTopicAlreadyHeld()
    {
        using var game = NotebookWorld.Start();
        game.Notebook.MakeNoteAvailableInstant(eNote.Cocky);
        game.Notebook.MakeNoteAvailableInstant(eNote.Wade);
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, null);
        Variables variables = game.Notebook.notebookVariables!;
        ReplaceNoteSetup setup = variables.SceneObject.AddComponent<ReplaceNoteSetup>();
        setup.Variables = variables;

        // Wade is already held, so the first replacement is refused and leaves no edit pending,
        // which lets the second one start afresh.
        game.Host.ExpectError("Replacement note Wade already found");
        game.Notebook.ReplaceNote(eNote.Cocky, eNote.Wade);
        Assert.Null(game.Notebook.OnEditComplete);

        game.Notebook.ReplaceNote(eNote.Cocky, eNote.CockyCallSign);
        Assert.Equal("Replace", variables.GetVariable("EditAction")!.TextValue);
        // A replacement is written in two passes: SetupRemove empties the new text so that the old
        // one is erased, then SetupAdd supplies the text of the new topic.
        setup.SetupRemove();
        Assert.Equal("", variables.GetVariable("NewText")!.TextValue);
        setup.SetupAdd();
        Assert.Equal("\\\"Cocky\\\" - call sign?", variables.GetVariable("NewText")!.TextValue);
        // No sequence is installed in this test, so the flag that its last action would clear is
        // cleared by hand.
        variables.GetVariable("IsEditing")!.BooleanValue = false;
        game.Notebook.EditCompleted();

        // The new topic takes the old one's place, index 0, rather than going to the end, and the
        // old one joins the removed topics.
        Assert.Equal([eNote.CockyCallSign, eNote.Wade], Notebook.m_lNotes);
        Assert.Equal([eNote.Cocky], Notebook.m_lRemovedNotes);
    }

    /// <summary>
    /// Each key is a piece of the message to be logged, and each request depends on what
    /// ARefusedRequestIsLoggedAndChangesNothing sets up: Attic and Dave held, Cocky and Clyde added
    /// and then removed, and the others never added.
    /// </summary>
    public static TheoryData<string, System.Action<Notebook>> Refusals => new()
    {
        { "Note Attic to be added already found", n => n.MakeNoteAvailable(eNote.Attic) },
        { "Trying to add note Cocky that has been previously been removed", n => n.MakeNoteAvailable(eNote.Cocky) },
        { "Phone number Dave to be added already found", n => n.MakeNoteAvailable(ePhoneNumber.Dave) },
        { "add phone number Clyde that has been previously", n => n.MakeNoteAvailable(ePhoneNumber.Clyde) },
        { "Tried to remove non-existing note Wade", n => n.RemoveNote(eNote.Wade) },
        { "Tried to remove non-existing phone number KCUDormRoom", n => n.RemoveNote(ePhoneNumber.KCUDormRoom) },
        { "Tried to replace non-existing note Wade", n => n.ReplaceNote(eNote.Wade, eNote.Eileen) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedRequestIsLoggedAndChangesNothing(string message, System.Action<Notebook> request)
    {
        using var game = NotebookWorld.Start();
        game.Notebook.MakeNoteAvailableInstant(eNote.Attic);
        game.Notebook.MakeNoteAvailableInstant(eNote.Cocky);
        game.Notebook.RemoveNoteInstant(eNote.Cocky);
        game.Notebook.MakeNoteAvailableInstant(ePhoneNumber.Dave);
        game.Notebook.MakeNoteAvailableInstant(ePhoneNumber.Clyde);
        game.Notebook.RemoveNoteInstant(ePhoneNumber.Clyde);
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, null);

        // The two refusals of something removed earlier are not announced as errors. They are only
        // looked for in the log below, as are the rest.
        if (!message.Contains("previously", StringComparison.Ordinal))
        {
            game.Host.ExpectError(message);
        }

        request(game.Notebook);

        Assert.Contains(game.Host.Log, e => e.Message.Contains(message, StringComparison.Ordinal));
        Assert.Null(game.Notebook.OnEditComplete);
        Assert.False(game.Notebook.IsEditingNote);
        Assert.Equal([eNote.Attic], Notebook.m_lNotes);
        Assert.Equal([ePhoneNumber.Dave], Notebook.m_lPhoneNumbers);
    }

    [Fact]
    public void ARequestWhileAChangeIsPendingFinishesTheEarlierChangeFirst()
    {
        using var game = NotebookWorld.Start();
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, null);
        game.Notebook.MakeNoteAvailable(eNote.Attic);
        Assert.NotNull(game.Notebook.OnEditComplete);

        // The pending addition is completed first, so Attic is held by the time its removal is
        // checked. Otherwise the removal would be refused as one of a topic that does not exist.
        game.Notebook.RemoveNote(eNote.Attic);
        Assert.Contains(game.Host.Log, e => e.Message.Contains("EditComplete was never called", StringComparison.Ordinal));
        game.Notebook.EditCompleted();

        Assert.Empty(Notebook.m_lNotes);
        Assert.Equal([eNote.Attic], Notebook.m_lRemovedNotes);
    }
}
