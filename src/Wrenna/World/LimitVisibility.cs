// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class LimitVisibility : Component
{
    public void _Update()
    {
    }

    public bool isLockedOff;
}
