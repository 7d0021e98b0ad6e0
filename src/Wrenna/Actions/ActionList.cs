// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>A scene list of actions that runs as a whole.</summary>
public partial class ActionList : Component
{
    /// <summary>Runs the list from its first action.</summary>
    public virtual void Interact()
    {
        ActionListManager? manager = ZovuDededoz.actionListManager;
        if (manager != null)
        {
            manager.Start(this);
        }
    }
}
