// TODO: stand-in until the characters are built.
namespace QM;

/// <summary>The character that the player steers.</summary>
public partial class Player : Char
{
    public bool lockedPath;
    public DetectHotspots? hotspotDetector;

    public override void EndPath()
    {
        lockedPath = false;
        base.EndPath();
    }
}
