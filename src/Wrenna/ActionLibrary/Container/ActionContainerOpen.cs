/*
 * Opens a container by interacting with it, and ends at once without waiting for it to be closed.
 * AssignValues must come before Run, since it chooses between the active container and the
 * referenced one.
 */
namespace QM;

/// <summary>Opens a container, so the menus that appear for containers turn on.</summary>
public class ActionContainerOpen : Action
{
    public bool useActive;
    public int parameterID = -1;
    public int constantID;
    public Container? container;
    public Container? runtimeContainer;

    public ActionContainerOpen()
    {
        category = ActionCategory.Container;
        title = "Open";
        description = "Opens a chosen Container, causing any Menu of Appear type: On Container to open. To close " +
            "the Container, simply close the Menu.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeContainer = ContainerTarget.Resolve(this, parameters, useActive, parameterID, constantID, container);

    public override float Run()
    {
        // With useActive set this is null when there is no active container, and nothing opens.
        if (runtimeContainer != null)
        {
            runtimeContainer.Interact();
        }

        return 0f;
    }

    public static ActionContainerOpen CreateNew(Container containerToOpen) => new() { container = containerToOpen };
}
