// TODO: stand-in until the game interface is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class HotspotHighlightsSwitcher : Component
{
}
