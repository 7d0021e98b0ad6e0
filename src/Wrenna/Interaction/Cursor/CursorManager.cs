namespace QM;

/// <summary>The cursor settings: the interaction icons and the label prefixes.</summary>
// TODO: the drawn cursors, their textures and animation are a later step.
public sealed class CursorManager : Asset
{
    public CursorRendering cursorRendering = CursorRendering.Software;
    public bool lockSystemCursor;
    public bool keepCursorWithinScreen = true;
    public List<CursorIcon> cursorIcons = [];
    public int lookCursor_ID;
    public bool addHotspotPrefix;
    public bool allowUnhandledIcons;
    public bool leftClickExamine;
    public HotspotPrefix hotspotPrefix1 = new("Use");
    public HotspotPrefix hotspotPrefix2 = new("on");
    public HotspotPrefix hotspotPrefix3 = new("Give");
    public HotspotPrefix hotspotPrefix4 = new("to");
    public List<ActionListAsset?> unhandledCursorInteractions = [];

    // TODO: the unhandled icon lists are a later step of the cursor settings.
    public ActionListAsset? GetUnhandledInteraction(int iconID) => null;

    public CursorIcon? GetCursorIconFromID(int id) => cursorIcons.FirstOrDefault(c => c.id == id);

    public string GetLabelFromID(int id, int language) =>
        GetCursorIconFromID(id)?.GetLabel(language) ?? "";

    public bool AllowUnhandledIcons() => allowUnhandledIcons;
}
