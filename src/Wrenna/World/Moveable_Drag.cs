// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that saves call.</summary>
public partial class Moveable_Drag : DragBase
{
    public DragMode dragMode = DragMode.LockToTrack;
    public DragTrack? track;
    public float trackValue;
    public int revolutions;

    public void LetGo(bool ignoreEvents = false)
    {
    }

    public void StopAutoMove(bool snapToTarget = true)
    {
    }
}
