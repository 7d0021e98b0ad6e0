namespace QM;

/// <summary>The cursor service: which interaction icon the cursor has chosen.</summary>
// TODO: drawing the cursor is a later step.
public sealed class PlayerCursor : Component
{
    /// <summary>-1 for none, -2 while an item is the cursor, else an icon ID.</summary>
    public int selectedCursor = -1;

    public bool contextCycleExamine;

    /// <summary>The selected icon's ID; -1 when none is selected or the value names no icon of the list.</summary>
    public int GetSelectedCursorID()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (cursors == null || selectedCursor < 0 || selectedCursor >= cursors.cursorIcons.Count)
        {
            return -1;
        }

        return cursors.cursorIcons[selectedCursor].id;
    }

    public void ResetSelectedCursor() => selectedCursor = -1;

    /// <summary>The per-frame step of the cursor service.</summary>
    public void UpdateCursor()
    {
    }

    /// <summary>Draws the software cursor in the drawing pass.</summary>
    public void DrawCursor()
    {
    }
}
