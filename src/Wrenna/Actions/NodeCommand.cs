// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>The command that a path runs when a character reaches one of its nodes.</summary>
public partial class NodeCommand
{
    public Cutscene? cutscene;
    public ActionListAsset? actionListAsset;
    public int parameterID = -1;
    public bool pausesCharacter;

    /// <summary>Hands the arriving character's object to the command; a command that does not pause runs now.
    /// </summary>
    public void SetParameter(ActionListSource source, SceneObject characterObject)
    {
        if (!pausesCharacter && source == ActionListSource.InScene && cutscene != null)
        {
            cutscene.Interact();
        }
    }
}

/// <summary>Where an action list's actions are kept.</summary>
public enum ActionListSource
{
    InScene = 0,
    AssetFile = 1,
}
