namespace QM;

/// <summary>The trigger area around the player that detects nearby hotspots.</summary>
// TODO: detection by vicinity is a later step; the detector finds nothing yet.
public class DetectHotspots : Component
{
    public bool IsHotspotInTrigger(Hotspot hotspot) => false;
}
