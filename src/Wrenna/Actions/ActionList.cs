// TODO: stand-in until the action lists and variables is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class ActionList : Component
{
    public List<Action> actions = [];

    public void Interact() => timesInteracted++;

    public void Kill()
    {
    }

    // TODO: stand-in members for conversations until the action lists are built.
    public Conversation? conversation;

    public int timesInteracted;

    public int timesSkipped;

    public void Skip() => timesSkipped++;
}
