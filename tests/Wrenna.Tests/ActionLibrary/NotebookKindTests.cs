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

        Assert.Equal([eNote.Attic], Notebook.m_lNotes);
    }

    [Fact]
    public void OpeningAndWaitingWithoutANotebookEndsAtOnce()
    {
        using var game = NotebookWorld.Start();
        StagioObject.DestroyImmediate(game.Notebook);
        var list = new SceneObject("Look").AddComponent<Cutscene>();
        list.actions = [new ActionOpenNotebook { willWait = true }];

        list.Interact();
        game.Host.RunFrames(3);

        Assert.Equal(GameState.Normal, game.World.State.gameState);
    }

    /// <summary>The first time it ends, forgets the notes and sends its list back to the first action.</summary>
    private sealed class OnceBackToStart : Action
    {
        private bool sentBack;

        public override ActionEnd End(List<Action> actions)
        {
            if (sentBack)
            {
                return base.End(actions);
            }

            sentBack = true;
            Notebook.m_lNotes.Clear();
            return new ActionEnd(0) { resultAction = ResultAction.Skip };
        }
    }
}
