// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Player : Char
{
    public int ID;

    public Transform? fpCam;

    public DetectHotspots? hotspotDetector;

    public void Initialise()
    {
    }

    public NPC? GetRuntimeAssociatedNPC() => null;

    public void RepositionToTransform(Transform target) => Transform.Position = target.Position;

    // Member the main camera calls.
    public bool IsLockedToPath() => false;
}
