// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class DragTrack : Component
{

    public void SetPositionAlong(float proportionAlong, Moveable_Drag draggable)
    {
    }
}
