// TODO: stand-in until the cameras are built.
namespace QM;

/// <summary>Stand-in: how a split screen arranges its two cameras.</summary>
public enum CameraSplitOrientation
{
    Horizontal = 0,
    Vertical = 1,
    Overlay = 2,
}
