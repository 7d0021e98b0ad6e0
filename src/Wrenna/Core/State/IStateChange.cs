namespace QM;

/// <summary>A scene component told of every change of game state.</summary>
public interface IStateChange
{
    void OnStateChange(GameState gameState);
}
