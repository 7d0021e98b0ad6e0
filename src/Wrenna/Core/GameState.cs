// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>What the game is doing: playing, running a cutscene, showing dialogue options or paused.</summary>
public enum GameState
{
    Normal = 0,
    Cutscene = 1,
    DialogOptions = 2,
    Paused = 3,
}
