// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class CursorManager : Asset
{
    public CursorRendering cursorRendering = CursorRendering.Software;

    public bool lockSystemCursor;

    // Members the inventory calls.
    public int lookCursor_ID;
    public HotspotPrefix hotspotPrefix1 = new("Use");
    public HotspotPrefix hotspotPrefix2 = new("on");
    public HotspotPrefix hotspotPrefix3 = new("Give");
    public HotspotPrefix hotspotPrefix4 = new("to");
    public List<ActionListAsset?> unhandledCursorInteractions = [];

    public ActionListAsset? GetUnhandledInteraction(int iconID) => null;
}
