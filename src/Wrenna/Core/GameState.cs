// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>What the game is doing: playing, in a cutscene, choosing a conversation option or paused.</summary>
public enum GameState
{
    Normal = 0,
    Cutscene = 1,
    DialogOptions = 2,
    Paused = 3,
}
