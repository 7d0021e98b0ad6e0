/*
 * Plays the notebook through its menu, both while questioning a character and while the player
 * browses alone. Show with a character starts a dialog, takes the notebook item from the player
 * and brings up the portraits; Show with null only opens the pages. Picked rows run the question
 * or contact lists, whose results NotebookWorld gathers in Asked, Called and Ended. Rows are paged
 * by m_SubPage, and greyed topics are kept in a static table for each character.
 */
namespace Wrenna.Tests.Game.Interface;

public sealed class NotebookTests
{
    /// <summary>
    /// Two more than the six rows used with them, so they need a second screenful. The rows follow
    /// the order of adding, which puts BH at index 7.
    /// </summary>
    private static readonly eNote[] EightTopics =
    [
        eNote.LilyHales, eNote.Cocky, eNote.Wade, eNote.Jimmy, eNote.RedMan, eNote.Eileen, eNote.Attic, eNote.BH,
    ];

    private static void Hold(Notebook notebook, params eNote[] topics)
    {
        foreach (eNote topic in topics)
        {
            notebook.MakeNoteAvailableInstant(topic);
        }
    }

    [Fact]
    public void QuestioningShowsBothPortraitsTakesTheNotebookAndPagesEightTopicsAsSixAndTwo()
    {
        using var game = NotebookWorld.Start(rows: 6);
        Hold(game.Notebook, EightTopics);

        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, game.Sheriff);
        game.Host.RunFrames(2);

        Assert.True(Notebook.IsInDialog);
        Assert.Equal(NotebookWorld.SheriffID, Notebook.DialogCharacterID);
        Assert.False(game.Carries(Notebook.NotebookItemID));
        Assert.True(PlayerMenus.IsMenuEnabled("Portraits"));
        Assert.Equal("sheriff_portrait", game.Portraits.currentRightPortraitName);
        Assert.True(game.Portraits.m_bLeftPortraitEnabled && game.Portraits.m_bRightPortraitEnabled);
        Assert.Equal(["Lily Hales", "\\\"Cocky\\\"", "Charles Wade", "Jimmy Corliss", "The Red Man", "Eileen"],
            game.VisibleRows());
        // An arrow is shown only when there is a screenful on its side: here just the right one,
        // and after the click just the left.
        Assert.False(game.Notebook.m_LeftButton!.IsVisible);
        Assert.True(game.Notebook.m_RightButton!.IsVisible);
        Assert.Equal("Lily Hales", game.Notebook.m_lMenuButtons[0].uiText!.Text);

        game.Click("btnNoteRight");

        Assert.Equal(["Attic", "\\\"BH\\\""], game.VisibleRows());
        Assert.True(game.Notebook.m_LeftButton.IsVisible);
        Assert.False(game.Notebook.m_RightButton.IsVisible);
    }

    [Fact]
    public void PickingATopicAsksItHidesForTheAnswerAndReopensWithItGreyedForThatCharacterOnly()
    {
        using var game = NotebookWorld.Start(rows: 6);
        Hold(game.Notebook, EightTopics);
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, game.Sheriff);
        game.Host.RunFrames(2);
        game.Click("btnNoteRight");

        // The second screenful starts at index 6, so its second button stands for index 7, which
        // is BH.
        game.Click("btnNote2");

        Assert.Equal([(int)eNote.BH], game.Asked);
        // While the answer plays only the menu is hidden. The dialog goes on, and
        // WaitingToOpenNotebook marks that the notebook is to come back once the answer is over.
        Assert.False(game.NotebookMenu.IsEnabled());
        Assert.True(Notebook.WaitingToOpenNotebook);
        Assert.True(Notebook.IsInDialog);
        game.Settle();
        game.Host.RunFrames(2);
        Assert.True(game.NotebookMenu.IsEnabled());
        Assert.True(PlayerMenus.IsMenuEnabled("Portraits"));
        Assert.False(Notebook.WaitingToOpenNotebook);

        bool[] asked = Notebook.GetNoteStates(false)!;
        Assert.True(asked[(int)eNote.BH]);
        Assert.Equal(1, asked.Count(a => a));
        Color greyed = game.Notebook.greyedOutColor;
        // Still on the second screenful: button 1 is BH, just asked, and button 0 is Attic, not
        // asked yet.
        Assert.Equal(greyed, game.Notebook.m_lMenuButtons[1].TextColor);
        Assert.NotEqual(greyed, game.Notebook.m_lMenuButtons[0].TextColor);

        // The player browsing the notebook sees nothing greyed: the flags belong to the sheriff.
        game.Notebook.Hide(false);
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, null);
        Assert.Null(Notebook.GetNoteStates(false));
    }

    /// <summary>
    /// With six rows, index 7 is on screenful 7 / 6 = 1 at position 7 % 6 = 1, which is btnNote2.
    /// With no rows there is nothing to divide by, so the page goes to 0 and no button is returned.
    /// </summary>
    [Theory]
    [InlineData(6, 7, 1, "btnNote2")]
    [InlineData(0, 7, 0, null)]
    public void AskingForARowsButtonTurnsToItsScreenfulAndWithoutRowsToTheFirst(int rows, int row, int page,
        string? button)
    {
        using var game = NotebookWorld.Start(rows: rows);
        Hold(game.Notebook, EightTopics);
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, null);
        // Set to a screenful that neither case expects, so that GetButton has to change it.
        Notebook.m_SubPage = 3;

        Assert.Equal(button, game.Notebook.GetButton(row)?.title);
        Assert.Equal(page, Notebook.m_SubPage);
    }

    [Fact]
    public void AContactPickedOnTheSecondScreenfulRunsTheContactSequenceWithThatContact()
    {
        using var game = NotebookWorld.Start(rows: 4);
        // NUM_PHONE_NUMBERS is left out because it is the count of the numbers and not one to
        // call.
        foreach (ePhoneNumber number in Enum.GetValues<ePhoneNumber>().Where(n => n != ePhoneNumber.NUM_PHONE_NUMBERS))
        {
            game.Notebook.MakeNoteAvailableInstant(number);
        }

        game.Notebook.Show(Notebook.eNotebookPage.ePageContacts, null);
        Assert.True(game.Carries(Notebook.NotebookItemID));
        Assert.Equal(6, game.Notebook.NumNotes);
        // Four rows to a screenful put the fifth contact, Dave, on the first button of the second.
        game.Click("btnNoteRight");
        game.Click("btnNote1");

        Assert.Equal([(int)ePhoneNumber.Dave], game.Called);
        Assert.Null(Notebook.GetNoteStates(true));
    }

    [Fact]
    public void ClosingRunsTheCharactersEndListAndGivesTheNotebookBack()
    {
        using var game = NotebookWorld.Start();
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, game.Sheriff);
        game.Host.RunFrames(2);

        game.Click("btnNoteClose");
        game.Host.RunFrames(2);

        Assert.Equal(["SheriffEnd"], game.Ended);
        Assert.False(Notebook.IsNotebookOpen());
        Assert.True(game.Carries(Notebook.NotebookItemID));
        Assert.Equal(1, ZovuDededoz.runtimeInventory!.GetCount(Notebook.NotebookItemID));

        // The notebook is closed by now, so hiding it again must not run the end list a second
        // time.
        game.Notebook.Hide(true);
        Assert.Single(game.Ended);
    }

    [Fact]
    public void LeavingTheSceneWhileQuestioningPutsTheNotebookItemBack()
    {
        using var game = NotebookWorld.Start();
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, game.Sheriff);
        game.Host.RunFrames(1);
        Assert.False(game.Carries(Notebook.NotebookItemID));

        // The room is loaded again without Hide being called, so leaving the scene must itself
        // close the notebook and return the item.
        game.World.Load(NotebookWorld.Room);

        Assert.False(Notebook.IsNotebookOpen());
        Assert.Null(Notebook.CurrentPage);
        Assert.True(game.Carries(Notebook.NotebookItemID));
    }

    [Fact]
    public void ACharacterThatNeverGreysOrHasNoExtensionLeavesEveryTopicWhite()
    {
        using var game = NotebookWorld.Start();
        Hold(game.Notebook, eNote.Attic);
        game.SheriffExtension.NoGreyedOutNotes = true;
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, game.Sheriff);
        game.Click("btnNote1");
        // The question is still asked; only the greying is left out, so no row is made for the
        // sheriff.
        Assert.Equal([(int)eNote.Attic], game.Asked);
        Assert.Empty(Notebook.m_lGreyedOut);

        game.Settle();
        game.Notebook.Hide(false);
        // Destroyed at once, so that the next Show already finds no extension. The click after it
        // asks nothing, and Asked keeps its single entry from before.
        StagioObject.DestroyImmediate(game.SheriffExtension);
        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, game.Sheriff);
        game.Click("btnNote1");

        Assert.Single(game.Asked);
        Assert.Empty(Notebook.m_lGreyedOut);
    }

    [Fact]
    public void GreyingKeepsOneRowPerCharacterAndRefusesWithoutACharacter()
    {
        using var game = NotebookWorld.Start();
        Notebook.SetGreyedOut(eNote.Wade, 7, true);
        Notebook.SetGreyedOut(eNote.Wade, 8, true);
        Notebook.SetGreyedOut(eNote.Attic, 7, true);
        // Clearing a flag for a character without a row makes no row, so 9 is missing below. Attic
        // for 7 goes into the row that Wade made.
        Notebook.SetGreyedOut(eNote.Attic, 9, false);

        Assert.Equal([7, 8], Notebook.m_lGreyedOut.Select(r => r.Item1));
        Assert.All(Notebook.m_lGreyedOut, r => Assert.Equal(24, r.Item2.Length));

        game.Host.ExpectError("No valid constant ID");
        // An ID of -1 stands for no character. The call logs an error and leaves the table with
        // its two rows.
        Notebook.SetGreyedOut(eNote.Wade, -1, true);
        Assert.Equal(2, Notebook.m_lGreyedOut.Count);
    }

    [Fact]
    public void ShowingAnItemToTheQuestionedCharacterRunsItsInventoryInteraction()
    {
        using var game = NotebookWorld.Start();
        InvItem key = ZovuDededoz.inventoryManager!.GetItem(NotebookWorld.KeyItemID)!;
        // The same item is refused here and accepted after Show, so it is the questioning that
        // allows it. A null item is refused even then.
        Assert.False(Notebook.CanInquireInv(key));

        game.Notebook.Show(Notebook.eNotebookPage.ePageNotes, game.Sheriff);

        Assert.True(Notebook.CanInquireInv(key));
        Assert.False(Notebook.CanInquireInv(null));
    }
}
