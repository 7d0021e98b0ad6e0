/*
 * Checks that the notebook's state survives saving and loading, both through the whole save system
 * and through the MainData record alone. Start builds a world with a given save format, and Save
 * and Load start the work and run frames until the matching event has come. The topics, numbers
 * and places are static state, so a test clears or spoils them before loading to prove that the
 * values came from the save.
 */
using Wrenna.Tests.Save;

namespace Wrenna.Tests.Game.Interface;

public sealed class NotebookSavingTests
{
    public static TheoryData<IFormatCase> Formats => [new BinaryCase(), new JsonCase(), new XmlCase()];

    private static NotebookWorld Start(IFormatCase format)
    {
        return NotebookWorld.Start(more: game =>
        {
            format.Install();
            game.World.Settings.useJsonSerialization = format.UseJson;
            game.World.Settings.saveFileName = "Wrenna";
        });
    }

    private static void Save(NotebookWorld game, int slot)
    {
        int saved = 0;
        // Subscribed before SaveGame is called, so that a save finishing within the call would be
        // counted too.
        EventManager.OnFinishSaving += _ => saved++;
        SaveSystem.SaveGame(slot, true, "slot " + slot);
        game.Host.RunUntil(() => saved > 0);
    }

    private static void Load(NotebookWorld game, int slot)
    {
        bool loaded = false;
        EventManager.OnFinishLoading += () => loaded = true;
        SaveSystem.LoadGame(slot);
        // The event alone is not enough: loadingGame must also be back at No. The two frames after
        // it let the restored menus settle before they are checked.
        game.Host.RunUntil(() => loaded && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No);
        game.Host.RunFrames(2);
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void ASaveMadeWhileQuestioningReopensOnTheSameCharacterWithItsListsFlagsAndPlaces(IFormatCase format)
    {
        using var game = Start(format);
        Notebook notebook = game.Notebook;
        notebook.MakeNoteAvailableInstant(eNote.Wade);
        notebook.MakeNoteAvailableInstant(eNote.Attic);
        notebook.MakeNoteAvailableInstant(eNote.Cocky);
        // Cocky and Dave are added and then removed, so that the removed lists have something to
        // save as well.
        notebook.RemoveNoteInstant(eNote.Cocky);
        notebook.MakeNoteAvailableInstant(ePhoneNumber.Dave);
        notebook.RemoveNoteInstant(ePhoneNumber.Dave);
        notebook.MakeNoteAvailableInstant(ePhoneNumber.Clyde);
        Notebook.SetGreyedOut(eNote.Attic, NotebookWorld.SheriffID, true);
        LocationHandler.lLocations[3].bUnlocked = true;
        LocationHandler.lLocations[4].bGreyedOut = true;
        notebook.Show(Notebook.eNotebookPage.ePageNotes, game.Sheriff);
        game.Host.RunFrames(2);
        Save(game, 1);

        // Everything saved is undone here. Without this the checks below would pass even if
        // loading did nothing.
        notebook.Hide(false);
        Notebook.ResetLists();
        LocationHandler.Reset();
        game.Host.RunFrames(2);
        Load(game, 1);

        Assert.Equal([eNote.Wade, eNote.Attic], Notebook.m_lNotes);
        Assert.Equal([eNote.Cocky], Notebook.m_lRemovedNotes);
        Assert.Equal([ePhoneNumber.Clyde], Notebook.m_lPhoneNumbers);
        Assert.Equal([ePhoneNumber.Dave], Notebook.m_lRemovedPhoneNumbers);
        Assert.True(LocationHandler.lLocations[3].bUnlocked);
        Assert.True(LocationHandler.lLocations[4].bGreyedOut);
        Assert.True(Notebook.IsInDialog);
        Assert.Equal(NotebookWorld.SheriffID, Notebook.DialogCharacterID);
        Assert.True(game.Notebook.NotebookMenuOn());
        Assert.Equal("sheriff_portrait", game.Portraits.currentRightPortraitName);
        Assert.True(Notebook.GetNoteStates(false)![(int)eNote.Attic]);
    }

    /// <summary>
    /// Loading has to close the notebook opened since the save, but must not count as the player
    /// ending the questioning, so the sheriff's end list must not run.
    /// </summary>
    [Fact]
    public void ASaveMadeWithTheNotebookClosedClosesAnOpenOneWithoutItsEndList()
    {
        using var game = Start(new BinaryCase());
        Save(game, 2);
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, game.Sheriff);
        game.Host.RunFrames(2);

        Load(game, 2);

        Assert.False(Notebook.IsNotebookOpen());
        Assert.False(game.Notebook.NotebookMenuOn());
        Assert.Empty(game.Ended);
    }

    [Fact]
    public void OldMainDataWithoutRemovedListsOrEnoughPlacesRestoresEmptyListsAndLocksTheNewPlaces()
    {
        using var game = Start(new BinaryCase());
        // Left over from before the load. It must go, although the record has no list of removed
        // topics to put in its place.
        Notebook.m_lRemovedNotes.Add(eNote.Attic);
        // With m_lRemovedNotes missing, both removed lists come back empty, even though Dave is
        // given among the removed numbers. The nine place flags cover indexes 0 to 8 of the eleven
        // places.
        var data = new MainData
        {
            m_lNotes = [(byte)eNote.Wade],
            m_lPhoneNumbers = [],
            m_lRemovedPhoneNumbers = [(byte)ePhoneNumber.Dave],
            m_bLocationsAdded = [true, true, true, true, true, true, true, true, true],
            m_bLocationsGreyedOut = new bool[9],
        };
        // Unlocked beforehand to show that a place beyond the record's flags is locked by the
        // load, not just left as it was.
        LocationHandler.lLocations[9].bUnlocked = true;
        game.Host.ExpectError("Savegame has less amount of locations");

        Notebook.LoadMainData(data);

        Assert.Equal([eNote.Wade], Notebook.m_lNotes);
        Assert.Empty(Notebook.m_lRemovedNotes);
        Assert.Empty(Notebook.m_lRemovedPhoneNumbers);
        Assert.True(LocationHandler.lLocations[8].bUnlocked);
        Assert.False(LocationHandler.lLocations[9].bUnlocked || LocationHandler.lLocations[10].bUnlocked);
    }

    [Fact]
    public void TheSavedRecordNamesThePlayerAsMinusOneAndAClosedNotebookAsClosed()
    {
        using var game = Start(new BinaryCase());
        var closed = new MainData();
        Notebook.SaveMainData(closed);
        Assert.False(closed.isNotebookOpen);

        // Opened with no character, which is the player browsing alone, so the record holds -1 in
        // place of a character's ID.
        game.Notebook.Show(Notebook.eNotebookPage.ePageContacts, null);
        var browsing = new MainData();
        Notebook.SaveMainData(browsing);

        Assert.True(browsing.isNotebookOpen);
        Assert.Equal((int)Notebook.eNotebookPage.ePageContacts, browsing.notebookPage);
        Assert.Equal(-1, browsing.dialogCharacterID);
        Assert.Equal(11, browsing.m_bLocationsAdded!.Length);
    }
}
