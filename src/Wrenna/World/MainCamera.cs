// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class MainCamera : Component
{
    public _Camera? attachedCamera;

    public void OnAwake(bool hideWhileLoading)
    {
    }

    public void OnStart()
    {
    }

    public void CancelPauseGame()
    {
    }

    public void PauseGame(bool waitForFade)
    {
    }

    public void SetFirstPerson()
    {
    }

    public void _LateUpdate()
    {
    }

    public void DrawCameraFade()
    {
    }

    public void DrawBorders()
    {
    }

    public void ShowCurrentFade()
    {
    }

    public bool sceneHidden;

    public void HideScene() => sceneHidden = true;

    public bool isFading;

    public void SetCameraRect()
    {
    }
}
