// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>Keeps track of the action lists that are running.</summary>
public partial class ActionListManager : Component
{
    private readonly List<ActionList> running = [];

    public bool IsListRunning(ActionList? list) => list != null && running.Contains(list);

    internal void Start(ActionList list)
    {
        if (!running.Contains(list))
        {
            running.Add(list);
        }
    }

    /// <summary>Marks a list as ended.</summary>
    public void EndList(ActionList list) => running.Remove(list);
}
