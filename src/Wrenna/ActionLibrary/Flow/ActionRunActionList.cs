// TODO: stand-in until the action library is built.
namespace QM;

/// <summary>Runs another action list.</summary>
public partial class ActionRunActionList : Action
{
    public ActionList? actionList;
    public ActionListAsset? invActionList;
    public bool runFromStart = true;
    public int jumpToAction;
    public Action? jumpToActionActual;
    public bool isSkippable;

    public int GetSkipIndex(List<Action> actions)
    {
        if (jumpToActionActual is not null && actions.IndexOf(jumpToActionActual) > 0)
        {
            return actions.IndexOf(jumpToActionActual);
        }

        return jumpToAction;
    }
}
