// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class CursorManager : Asset
{
    public CursorRendering cursorRendering = CursorRendering.Software;

    public bool lockSystemCursor;

    public int lookCursor_ID;
}
