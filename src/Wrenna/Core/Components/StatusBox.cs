namespace QM;

/// <summary>The debug status window of the running lists.</summary>
public static class StatusBox
{
    // TODO: the window itself (its own part); the state loop already calls it.
    public static void DrawDebugWindow()
    {
    }
}
