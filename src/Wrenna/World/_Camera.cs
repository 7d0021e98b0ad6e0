// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class _Camera : Component
{
    public void _Update()
    {
    }

    public void ResetTarget()
    {
    }

    public virtual void MoveCameraInstant()
    {
    }
}
