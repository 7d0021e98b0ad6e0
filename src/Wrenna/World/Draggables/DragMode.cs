namespace QM;

/// <summary>How a draggable object may move: along its track, turning in place, or freely in a plane.</summary>
public enum DragMode
{
    LockToTrack = 0,
    RotateOnly = 1,
    MoveAlongPlane = 2,
}
