// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class PlayerInput : Component
{
    public bool bIgnoreMenuOneTick;

    public float timeScale = 1f;

    public void OnAwake()
    {
    }

    public void DetectConversationInputs()
    {
    }

    public void UpdateInput()
    {
    }

    public void UpdateDirectInput()
    {
    }

    public void HideHotspots(bool force)
    {
    }

    public void _FixedUpdate()
    {
    }

    public void DetectConversationNumerics()
    {
    }

    public void DrawDragLine()
    {
    }

    public bool IsInConversation(bool includePending) => false;

    public MouseState GetMouseState() => MouseState.Normal;
}
