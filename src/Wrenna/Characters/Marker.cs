// TODO: stand-in until the characters are built.
namespace QM;

/// <summary>A scene position with a forward direction.</summary>
public partial class Marker : Component
{
}
