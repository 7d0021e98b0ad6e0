namespace QM;

/// <summary>How look and use show in the context-sensitive interaction method.</summary>
public enum LookUseCursorAction
{
    DisplayBothSideBySide = 0,
    DisplayUseIcon = 1,
    RightClickCyclesModes = 2,
}
