namespace QM;

/// <summary>The pointer's click state for the current frame; a consumer that uses a click sets it back to Normal.</summary>
public enum MouseState
{
    Normal = 0,
    SingleClick = 1,
    RightClick = 2,
    DoubleClick = 3,
    HeldDown = 4,
    LetGo = 5,
}
