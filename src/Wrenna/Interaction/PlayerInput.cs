// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class PlayerInput : Component
{
    public bool bIgnoreMenuOneTick;

    /// <summary>
    /// Written to the save by SaveMainData and overwritten by LoadMainData.
    /// </summary>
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

    // Members the menus call; the input service replaces them.
    public MouseState mouseState = MouseState.Normal;
    /// <summary>
    /// PlayerMovement reads this to tell a dragged item (Inventory), which may be let go, from a
    /// dragged object (Moveable), which blocks walking on a single click.
    /// </summary>
    public DragState dragState = DragState.None;
    public Container? activeContainer;
    public Conversation? activeConversation;
    public bool canKeyboardControlMenusDuringGameplay;
    public MenuDrag? activeDragElement;

    public bool ShouldBlockHighlights => false;

    /// <summary>
    /// Measures Y from the opposite edge: on a screen 1080 high, a mouse Y of 100 becomes 980.
    /// GetMousePosition leaves Y as it is.
    /// </summary>
    public Vector2 GetInvertedMouse() => new(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y);

    public Vector2 GetMousePosition() => new(Input.MousePosition.X, Input.MousePosition.Y);

    public bool InputGetButtonDown(string buttonName, bool showError) => Input.GetButtonDown(buttonName);

    public void InputControlMenu(Menu menu)
    {
    }

    public bool IsCursorReadable() => true;

    public bool IsInvItemActive() => false;

    public bool IsShowingHotspots() => false;

    public void ResetClick() => mouseState = MouseState.Normal;

    /// <summary>
    /// Code that reads mouseState later in the same frame no longer sees the click.
    /// UpdatePlayerMovement relies on this after it lets go of an item.
    /// </summary>
    public void ResetMouseClick() => mouseState = MouseState.Normal;

    public void SimulateInput(SimulateInputType input, string axis, float value)
    {
    }
}
