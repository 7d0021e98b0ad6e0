/*
 * Checks notebook and travel actions inside running lists, where repeats, missing objects and bad
 * indexes matter. Two tests use NotebookWorld and a cutscene built by hand; the travel test uses
 * ListWorld, whose logging steps show how far each list got. OnceBackToStart is a helper action
 * that sends its list back to the start a single time, so that one action object runs twice.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Game.Interface;

namespace Wrenna.Tests.ActionLibrary;

public sealed class NotebookKindTests
{
    [Fact]
    public void AListThatComesBackToANoteChangeMakesItAgain()
    {
        using var game = NotebookWorld.Start();
        var list = new SceneObject("Muse").AddComponent<Cutscene>();
        list.actions =
        [
            new ActionAddNote { Note = eNote.Attic },
            new OnceBackToStart(),
        ];

        list.Interact();
        game.Settle();

        // The helper clears the notes after the first pass, so Attic can only be here if the add
        // action worked a second time.
        Assert.Equal([eNote.Attic], Notebook.m_lNotes);
    }

    [Fact]
    public void OpeningAndWaitingWithoutANotebookEndsAtOnce()
    {
        using var game = NotebookWorld.Start();
        // With the notebook gone there is nothing to wait for, and the game must be back to normal
        // within three frames.
        StagioObject.DestroyImmediate(game.Notebook);
        var list = new SceneObject("Look").AddComponent<Cutscene>();
        list.actions = [new ActionOpenNotebook { willWait = true }];

        list.Interact();
        game.Host.RunFrames(3);

        Assert.Equal(GameState.Normal, game.World.State.gameState);
    }

    /// <summary>
    /// One index lies below the list and one is meant to lie beyond its end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void ATravelPlaceOutsideTheListIsReportedAndChangesNothing(int index)
    {
        using var world = ListWorld.Start();
        bool[] before = [.. LocationHandler.lLocations.Select(l => l.bUnlocked)];
        Cutscene setting = world.List<Cutscene>("Open", new ActionLocation { iLocation = index, bPopup = true },
            world.Step("set"));
        Cutscene checking = world.List<Cutscene>("Ask", new ActionGetLocState { iLocation = index },
            world.Step("checked"));

        setting.Interact();
        checking.Interact();
        world.Frames(2);

        // The two lists react differently: the setter carries on to its next step, while the check
        // stops its list, so "checked" is never logged.
        Assert.Equal(["set"], world.Log);
        Assert.Equal(before, LocationHandler.lLocations.Select(l => l.bUnlocked));
        // One report comes from each action.
        Assert.Equal(2, world.Host.Log.Count(e => e.Message.Contains("There is no travel location " + index,
            StringComparison.Ordinal)));
    }

    /// <summary>The first time it ends, forgets the notes and sends its list back to the first action.</summary>
    private sealed class OnceBackToStart : Action
    {
        /// <summary>
        /// Has to outlast the first pass; without it the list would go back to the start forever.
        /// </summary>
        private bool sentBack;

        public override ActionEnd End(List<Action> actions)
        {
            if (sentBack)
            {
                return base.End(actions);
            }

            sentBack = true;
            Notebook.m_lNotes.Clear();
            // Skip to index 0 makes the list continue from its first action.
            return new ActionEnd(0) { resultAction = ResultAction.Skip };
        }
    }
}
