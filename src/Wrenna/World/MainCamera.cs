// TODO: stand-in until the cameras are built.
namespace QM;

/// <summary>The one rendering camera.</summary>
public partial class MainCamera : Component
{
    public bool sceneHidden;

    public void PauseGame(bool forceInstant = false)
    {
        if (ZovuDededoz.stateHandler is { } handler)
        {
            handler.gameState = GameState.Paused;
        }
    }

    public void HideScene() => sceneHidden = true;
}
