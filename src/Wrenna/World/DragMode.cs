// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: how a draggable object moves.</summary>
public enum DragMode
{
    LockToTrack = 0,
    MoveAlongPlane = 1,
    RotateOnly = 2,
}
