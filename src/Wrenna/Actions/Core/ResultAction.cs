namespace QM;

/// <summary>What follows an action: the next one, the end, a jump, or another list.</summary>
public enum ResultAction
{
    Continue = 0,
    Stop = 1,
    Skip = 2,
    RunCutscene = 3,
}
