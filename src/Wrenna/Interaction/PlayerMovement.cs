// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class PlayerMovement : Component
{
    public void OnStart()
    {
    }

    public void StopPlayerMovement()
    {
    }

    public void UpdatePlayerMovement()
    {
    }

    public void UpdateFPCamera()
    {
    }

    public void AssignFPCamera()
    {
    }

    public bool ignoreNextTouchUp;
}
