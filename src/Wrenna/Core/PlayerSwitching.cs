// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Whether the game has one player or a list of players.</summary>
public enum PlayerSwitching
{
    Allow = 0,
    DoNotAllow = 1,
}
