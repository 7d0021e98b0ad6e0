namespace QM;

/// <summary>Whether the cursor is drawn by the framework or by the system.</summary>
public enum CursorRendering
{
    Software = 0,
    Hardware = 1,
}
