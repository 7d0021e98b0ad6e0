// TODO: stand-in until the characters are built.
namespace QM;

/// <summary>The rule by which a path picks its next node.</summary>
public enum QM_PathType
{
    Loop = 0,
    PingPong = 1,
    ForwardOnly = 2,
    IsRandom = 3,
    ReverseOnly = 4,
}
