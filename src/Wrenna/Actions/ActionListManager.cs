// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>Keeps the running action lists and the game state that follows from them.</summary>
public partial class ActionListManager : Component
{
    /// <summary>No list blocks gameplay here, so the state returns to Normal.</summary>
    public void SetCorrectGameState()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        if (state != null && state.gameState == GameState.Cutscene)
        {
            state.gameState = GameState.Normal;
        }
    }

    public void EndCutscene() => SetCorrectGameState();
}
