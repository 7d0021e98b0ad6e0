namespace QM;

/// <summary>Whether, and how, a saved game is being loaded.</summary>
public enum LoadingGame
{
    No = 0,
    InSameScene = 1,
    InNewScene = 2,
    JustSwitchingPlayer = 3,
}
