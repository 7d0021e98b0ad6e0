/*
 * Sets the isDisabled flag of one button, chosen by interactionType and, for Use and Inventory, by
 * the index in number. AssignValues resolves the hotspot, Run changes the button and then has the
 * hotspot reset its main icon.
 */
namespace QM;

/// <summary>Enables or disables one interaction of a hotspot.</summary>
public class ActionInteraction : Action
{
    public int parameterID = -1;
    public int constantID;
    public Hotspot? hotspot;
    public Hotspot? runtimeHotspot;
    public InteractionType interactionType = InteractionType.Use;
    public ChangeType changeType = ChangeType.Enable;
    /// <summary>
    /// Zero-based index into useButtons or invButtons; the Examine case ignores it because there is
    /// a single lookButton.
    /// </summary>
    public int number;

    public ActionInteraction()
    {
        category = ActionCategory.Hotspot;
        title = "Change interaction";
        description = "Enables and disables individual Interactions on a Hotspot.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile<Hotspot>(parameters, parameterID, constantID, hotspot);

    public override float Run()
    {
        if (runtimeHotspot == null)
        {
            return 0f;
        }

        // The buttons store the opposite of "enabled", so Enable writes false and Disable writes
        // true.
        bool disable = changeType == ChangeType.Disable;
        string name = runtimeHotspot.SceneObject.Name;
        switch (interactionType)
        {
            case InteractionType.Use:
                // With two use buttons, 0 and 1 are accepted, while 2 or -1 only logs a warning
                // and changes no button.
                if (number >= 0 && number < runtimeHotspot.useButtons.Count)
                {
                    runtimeHotspot.useButtons[number].isDisabled = disable;
                }
                else
                {
                    LogWarning("Cannot change Hotspot " + name + "'s Use button " + number +
                        " because it doesn't exist!");
                }

                break;
            case InteractionType.Examine:
                // A hotspot without an examine button is passed over with no warning, unlike a bad
                // index in the other two cases.
                if (runtimeHotspot.lookButton != null)
                {
                    runtimeHotspot.lookButton.isDisabled = disable;
                }

                break;
            case InteractionType.Inventory:
                if (number >= 0 && number < runtimeHotspot.invButtons.Count)
                {
                    runtimeHotspot.invButtons[number].isDisabled = disable;
                }
                else
                {
                    LogWarning("Cannot change Hotspot " + name + "'s Inventory button " + number +
                        " because it doesn't exist!");
                }

                break;
        }

        // This comes after the switch so that the reset sees the new flags. It also runs when no
        // button was changed.
        runtimeHotspot.ResetMainIcon();
        return 0f;
    }

    /// <summary>
    /// In the initializer the names on the left are the action's fields and those on the right are
    /// the parameters.
    /// </summary>
    public static ActionInteraction CreateNew(Hotspot hotspot, ChangeType changeType,
        InteractionType interactionType, int interactionIndex) => new()
        {
            hotspot = hotspot,
            changeType = changeType,
            interactionType = interactionType,
            number = interactionIndex,
        };
}
