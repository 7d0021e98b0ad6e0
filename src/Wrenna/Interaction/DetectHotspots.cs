// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class DetectHotspots : Component
{

    public bool IsHotspotInTrigger(Hotspot hotspot) => true;
}
