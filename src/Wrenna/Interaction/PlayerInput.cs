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



    public MouseState mouseState = MouseState.Normal;

    public Conversation? activeConversation;

    public Conversation? PendingOptionConversation { get; set; }

    private string simulatedButton = "";

    public MouseState GetMouseState() => mouseState;

    public void ResetMouseClick() => mouseState = MouseState.Normal;

    public void SimulateInputButton(string button) => simulatedButton = button ?? "";

    public bool InputGetButtonDown(string axis, bool showError = false)
    {
        if (simulatedButton.Length > 0 && simulatedButton == axis)
        {
            simulatedButton = "";
            return true;
        }

        return false;
    }

    public bool IsInConversation(bool alsoPendingOption = false) =>
        activeConversation != null || (alsoPendingOption && PendingOptionConversation != null);

    public void EndConversation() => activeConversation = null;

    // Members the inventory and the cameras call.
    public DragState dragState = DragState.None;
    public bool cameraLockSnap;

    public Vector2 GetMousePosition() => Input.MousePosition;
}
