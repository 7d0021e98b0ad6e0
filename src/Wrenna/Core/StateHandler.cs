// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Runs the framework's loop over the scene objects registered with it.</summary>
public partial class StateHandler : Component
{
    private readonly List<Char> characters = [];

    public GameState gameState = GameState.Normal;

    public List<Char> Characters => characters;

    public bool IsInGameplay() => gameState == GameState.Normal;

    public void Register(Char character)
    {
        if (!characters.Contains(character))
        {
            characters.Add(character);
        }
    }

    public void Unregister(Char character) => characters.Remove(character);

    protected override void EachFrame()
    {
        for (int i = 0; i < characters.Count; i++)
        {
            characters[i]._Update();
        }
    }

    protected override void LateFrame()
    {
        for (int i = 0; i < characters.Count; i++)
        {
            characters[i]._LateUpdate();
        }
    }

    protected override void PhysicsStep()
    {
        for (int i = 0; i < characters.Count; i++)
        {
            characters[i]._FixedUpdate();
        }
    }
}

/// <summary>What the game is doing: playing, in a cutscene, choosing a dialogue option, or paused.</summary>
public enum GameState
{
    Normal = 0,
    Cutscene = 1,
    DialogOptions = 2,
    Paused = 3,
}
