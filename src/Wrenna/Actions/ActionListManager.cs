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

    // TODO: stand-in members for conversations until the action lists are built.
    public void OnEndConversation()
    {
    }

    public void SetConversationPoint(ActionConversation? actionConversation)
    {
    }

    public bool OverrideConversation(int optionIndex) => false;
}
