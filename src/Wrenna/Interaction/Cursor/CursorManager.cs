namespace QM;

/// <summary>The cursor settings: the interaction icons and the label prefixes.</summary>
// TODO: the drawn cursors, their textures and animation are a later step.
public sealed class CursorManager : Asset
{
    public CursorRendering cursorRendering = CursorRendering.Software;
    public bool lockSystemCursor;
    public List<CursorIcon> cursorIcons = [];
    public int lookCursor_ID;
    public bool addHotspotPrefix;
    public bool allowUnhandledIcons;
    public bool leftClickExamine;

    public CursorIcon? GetCursorIconFromID(int id) => cursorIcons.FirstOrDefault(c => c.id == id);

    public string GetLabelFromID(int id, int language) =>
        GetCursorIconFromID(id)?.GetLabel(language) ?? "";

    public bool AllowUnhandledIcons() => allowUnhandledIcons;
}
