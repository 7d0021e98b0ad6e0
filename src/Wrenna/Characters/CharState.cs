// TODO: stand-in until the characters are built.
namespace QM;

/// <summary>A character's movement state.</summary>
public enum CharState
{
    Idle = 0,
    Custom = 1,
    Move = 2,
    Decelerate = 3,
}
