// TODO: stand-in until interaction is built.
namespace QM;

/// <summary>An object the player can look at, use or give items to.</summary>
public partial class Hotspot : Component
{
    public Marker? walkToMarker;
    public Highlight? highlight;
}
