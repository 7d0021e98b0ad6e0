namespace QM;

/// <summary>How <see cref="ActionEndGame"/> ends the game.</summary>
public enum QM_EndGameType
{
    QuitGame = 0,
    LoadAutosave = 1,
    ResetScene = 2,
    RestartGame = 3,
}
