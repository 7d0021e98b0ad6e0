namespace QM;

/// <summary>The framework's game state.</summary>
public enum GameState
{
    Normal = 0,
    Cutscene = 1,
    DialogOptions = 2,
    Paused = 3,
}
