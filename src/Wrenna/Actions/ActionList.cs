// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>A scripted sequence of actions in a scene.</summary>
public partial class ActionList : Component
{
    public List<Action> actions = [];
    public List<ActionParameter> parameters = [];

    public ActionParameter? GetParameter(int id) => parameters.FirstOrDefault(p => p.ID == id);

    public void Interact()
    {
        foreach (Action action in actions)
        {
            action.Run();
        }
    }
}
