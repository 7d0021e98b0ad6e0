// TODO: stand-in until the player is built.
namespace QM;

/// <summary>The character that the player steers.</summary>
public partial class Player : Component
{
    public int ID;
}
