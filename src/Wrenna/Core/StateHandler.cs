// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Owns the game state and drives the framework's services each frame.</summary>
public partial class StateHandler : Component
{
    public GameState gameState { get; set; } = GameState.Normal;

    public bool inScriptedCutscene;

    public bool IsInGameplay() => gameState == GameState.Normal;

    public void RestoreLastNonPausedState()
    {
        if (Time.TimeScale <= 0f)
        {
            ZovuDededoz.sceneSettings?.UnpauseGame();
        }

        ActionListManager? manager = ZovuDededoz.actionListManager;
        if (ZovuDededoz.playerInput is { } input && input.IsInConversation(true))
        {
            gameState = GameState.DialogOptions;
        }
        else if ((manager != null && manager.IsGameplayBlocked()) || inScriptedCutscene)
        {
            gameState = GameState.Cutscene;
        }
        else
        {
            gameState = GameState.Normal;
        }
    }

    protected override void EachFrame() => ZovuDededoz.actionListManager?.UpdateActionListManager();
}
