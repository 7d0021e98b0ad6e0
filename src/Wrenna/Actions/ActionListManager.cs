// TODO: stand-in until the action lists and variables is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class ActionListManager : Component
{
    public void OnAwake()
    {
    }

    public void KillAllLists()
    {
    }

    public void KillAllFromScene(SceneInfo sceneInfo)
    {
    }

    public bool IsListRunning(ActionList actionList) => false;

    public bool IsGameplayBlocked(Action? actionToIgnore) => false;

    public void UpdateActionListManager()
    {
    }

    public void SetCorrectGameState()
    {
    }
}
