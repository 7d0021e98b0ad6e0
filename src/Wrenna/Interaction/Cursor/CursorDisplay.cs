namespace QM;

/// <summary>When the main cursor shows.</summary>
public enum CursorDisplay
{
    Always = 0,
    OnlyWhenPaused = 1,
    Never = 2,
}
