// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class PlayerData
{
    public int previousScene = -1;

    public string previousSceneName = "";

    public string openSubScenes = "";
}
