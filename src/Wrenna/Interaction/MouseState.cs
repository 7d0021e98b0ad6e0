// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public enum MouseState
{
    Normal = 0,
    SingleClick = 1,
    RightClick = 2,
    DoubleClick = 3,
    HeldDown = 4,
    LetGo = 5,
}
