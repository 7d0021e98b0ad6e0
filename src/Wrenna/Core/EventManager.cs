// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's event hub.</summary>
public partial class EventManager : Component
{
    public static Delegate_OnCharacterSetPath? OnCharacterSetPath;
    public static Delegate_OnCharacterEndPath? OnCharacterEndPath;
    public static Delegate_OnCharacterReachNode? OnCharacterReachNode;
    public static Delegate_OnOccupyPlayerStart? OnOccupyPlayerStart;

    public void Call_OnCharacterSetPath(Char character, Paths path) => OnCharacterSetPath?.Invoke(character, path);

    public void Call_OnCharacterEndPath(Char character, Paths path) => OnCharacterEndPath?.Invoke(character, path);

    public void Call_OnCharacterReachNode(Char character, Paths path, int node) =>
        OnCharacterReachNode?.Invoke(character, path, node);

    public void Call_OnOccupyPlayerStart(Player? player, PlayerStart playerStart) =>
        OnOccupyPlayerStart?.Invoke(player, playerStart);
}

/// <summary>Listens for a character given a path.</summary>
public delegate void Delegate_OnCharacterSetPath(Char character, Paths path);

/// <summary>Listens for a character whose path ends.</summary>
public delegate void Delegate_OnCharacterEndPath(Char character, Paths path);

/// <summary>Listens for a character reaching a node of its path.</summary>
public delegate void Delegate_OnCharacterReachNode(Char character, Paths path, int node);

/// <summary>Listens for the player placed at a player start.</summary>
public delegate void Delegate_OnOccupyPlayerStart(Player? player, PlayerStart playerStart);
