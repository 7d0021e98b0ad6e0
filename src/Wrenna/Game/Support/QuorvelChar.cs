// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: only the members that speech calls.</summary>
public partial class QuorvelChar : Component
{
    public string ProcessSpeech(string speech) => speech;
}
