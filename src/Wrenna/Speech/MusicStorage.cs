// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class MusicStorage
{
}
