// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class DragBase : Moveable
{
    public void UpdateMovement()
    {
    }

    public void _FixedUpdate()
    {
    }

    public void DrawGrabIcon()
    {
    }

    public void TurnOn()
    {
    }

    public void TurnOff()
    {
    }
}
