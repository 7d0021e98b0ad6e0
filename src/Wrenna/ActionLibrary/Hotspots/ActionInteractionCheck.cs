/*
 * Answers whether one button of a hotspot is enabled, by picking the list or the single examine
 * button from interactionType and inverting its isDisabled flag. Whatever cannot be found counts
 * as not enabled, so a false result may mean a disabled button or a missing one; a missing button
 * also logs a warning.
 */
namespace QM;

/// <summary>Tests whether one interaction of a hotspot is enabled.</summary>
public class ActionInteractionCheck : ActionCheck
{
    public int parameterID = -1;
    public int constantID;
    public Hotspot? hotspot;
    public Hotspot? runtimeHotspot;
    public InteractionType interactionType = InteractionType.Use;
    public int number;

    public ActionInteractionCheck()
    {
        category = ActionCategory.Hotspot;
        title = "Check interaction enabled";
        description = "Checks the enabled state of individual Interactions on a Hotspot.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile<Hotspot>(parameters, parameterID, constantID, hotspot);

    public override bool CheckCondition()
    {
        // A missing hotspot gives false with no warning, and this test must stay ahead of the
        // helpers, which use the hotspot without checking it.
        if (runtimeHotspot == null)
        {
            return false;
        }

        return interactionType switch
        {
            InteractionType.Use => Enabled(runtimeHotspot.useButtons, "'s Use button "),
            InteractionType.Examine => ExamineEnabled(runtimeHotspot),
            InteractionType.Inventory => Enabled(runtimeHotspot.invButtons, "'s Inventory button "),
            _ => false,
        };
    }

    private bool ExamineEnabled(Hotspot target)
    {
        if (target.lookButton is null)
        {
            QMDebug.LogWarning("Cannot check Hotspot " + target.SceneObject.Name +
                "'s Examine button because it doesn't exist!", target);
            return false;
        }

        return !target.lookButton.isDisabled;
    }

    /// <summary>
    /// Serves both lists; the text in which goes into the warning alone. With three buttons,
    /// indexes 0 to 2 are read, and 3 or -1 logs and returns false.
    /// </summary>
    private bool Enabled(List<Button> buttons, string which)
    {
        if (number >= 0 && number < buttons.Count)
        {
            return !buttons[number].isDisabled;
        }

        QMDebug.LogWarning("Cannot check Hotspot " + runtimeHotspot!.SceneObject.Name + which + number +
            " because it doesn't exist!", runtimeHotspot);
        return false;
    }

    public static ActionInteractionCheck CreateNew(Hotspot hotspotToCheck, InteractionType interactionType,
        int index) => new() { hotspot = hotspotToCheck, interactionType = interactionType, number = index };
}
