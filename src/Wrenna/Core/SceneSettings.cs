// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The scene's own settings: its start and variable-change lists, pausing.</summary>
public partial class SceneSettings : Component
{
    public ActionListSource actionListSource = ActionListSource.InScene;
    public Cutscene? cutsceneOnVarChange;
    public ActionListAsset? actionListAssetOnVarChange;

    public void PauseGame()
    {
        if (ZovuDededoz.stateHandler is { } handler)
        {
            handler.gameState = GameState.Paused;
        }
    }

    public void UnpauseGame()
    {
        Time.TimeScale = 1f;
    }
}
