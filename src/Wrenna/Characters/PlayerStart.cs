// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class PlayerStart : Component
{
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;

    public string previousSceneName = "";

    public int previousScene = -1;

    public void SetPlayerStart()
    {
    }
}
