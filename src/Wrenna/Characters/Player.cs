// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core and the interaction call.</summary>
public partial class Player : Char
{
    public int ID;

    public Transform? fpCam;

    public bool lockedPath;

    public DetectHotspots? hotspotDetector;

    public void Initialise()
    {
    }

    public NPC? GetRuntimeAssociatedNPC() => null;

    public void RepositionToTransform(Transform target) => Transform.Position = target.Position;

    public override void EndPath()
    {
        lockedPath = false;
        base.EndPath();
    }
}
