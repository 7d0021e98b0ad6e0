namespace QM;

/// <summary>Whether a list blocks gameplay while it runs.</summary>
public enum ActionListType
{
    PauseGameplay = 0,
    RunInBackground = 1,
}
