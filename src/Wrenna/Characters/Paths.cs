// TODO: stand-in until the characters are built.
namespace QM;

/// <summary>A path that a character follows.</summary>
public partial class Paths : Component
{
}
