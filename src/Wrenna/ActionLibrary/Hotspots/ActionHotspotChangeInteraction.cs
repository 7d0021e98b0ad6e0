/*
 * Changes a hotspot's interactions in two parts: Targets picks the buttons from interactionType
 * and invID, and Run applies changeType to each one as it arrives. The buttons are the hotspot's
 * own objects, so a change to them is a change to the hotspot. Interaction types other than Use
 * and Inventory pick nothing, and Run then has no effect.
 */
namespace QM;

/// <summary>Enables, disables or re-targets the player action of a hotspot's use or inventory interactions.
/// </summary>
public class ActionHotspotChangeInteraction : Action
{
    /// <summary>What is done to the chosen interactions.</summary>
    public enum Enabled
    {
        Enable = 0,
        Disable = 1,
        ChangePlayerAction = 2,
    }

    public int parameterID = -1;
    public int constantID;
    public Hotspot? hotspot;
    public Hotspot? runtimeHotspot;
    public Enabled changeType = Enabled.Enable;
    public InteractionType interactionType = InteractionType.Use;
    public PlayerAction playerAction = PlayerAction.DoNothing;
    /// <summary>
    /// Doubles as an index and a selector: values from the size of invButtons upwards choose the
    /// unhandled button or the whole set, as Targets shows.
    /// </summary>
    public int invID;

    public ActionHotspotChangeInteraction()
    {
        category = ActionCategory.Hotspot;
        title = "Change interaction";
        description = "Extended version of ActionInteraction.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile<Hotspot>(parameters, parameterID, constantID, hotspot);

    public override float Run()
    {
        if (runtimeHotspot == null)
        {
            return 0f;
        }

        // Targets is an iterator, so its code runs in step with this loop. The loop body may
        // change a button's fields, but adding to or removing from invButtons here would make the
        // enumeration throw.
        foreach (Button target in Targets(runtimeHotspot))
        {
            switch (changeType)
            {
                case Enabled.Enable:
                    target.isDisabled = false;
                    break;
                case Enabled.Disable:
                    target.isDisabled = true;
                    break;
                case Enabled.ChangePlayerAction:
                    target.playerAction = playerAction;
                    // The pattern "is WalkTo or WalkToMarker" is a single test, so the Inventory
                    // condition applies to both actions. Use interactions keep their faceAfter
                    // value, and so do inventory ones given another action.
                    if (interactionType == InteractionType.Inventory &&
                        playerAction is PlayerAction.WalkTo or PlayerAction.WalkToMarker)
                    {
                        target.faceAfter = true;
                    }

                    break;
            }
        }

        return 0f;
    }

    private IEnumerable<Button> Targets(Hotspot target)
    {
        switch (interactionType)
        {
            case InteractionType.Use:
                Button? first = target.GetFirstUseButton();
                // With every use interaction disabled, Enable brings back the first, so Disable can be undone.
                if (first == null && changeType == Enabled.Enable && target.useButtons.Count > 0)
                {
                    first = target.useButtons[0];
                }

                if (first != null)
                {
                    yield return first;
                }

                break;
            case InteractionType.Inventory:
                int n = target.invButtons.Count;
                // With three inventory buttons, 0 to 2 pick one of them, 3 picks the unhandled
                // button, 4 or more picks all three and then the unhandled one, and a negative
                // number only logs a warning.
                if (invID >= 0 && invID < n)
                {
                    yield return target.invButtons[invID];
                }
                else if (invID == n)
                {
                    yield return target.unhandledInvButton;
                }
                else if (invID > n)
                {
                    foreach (Button button in target.invButtons)
                    {
                        yield return button;
                    }

                    yield return target.unhandledInvButton;
                }
                else
                {
                    LogWarning("Cannot change Hotspot " + target.SceneObject.Name + "'s Inventory button " + invID +
                        " because it doesn't exist!");
                }

                break;
        }
    }

    /// <summary>
    /// Only the serialized hotspot is set here; Run reads runtimeHotspot, which AssignValues fills
    /// in.
    /// </summary>
    public static ActionHotspotChangeInteraction CreateNew(Hotspot hotspotToAffect) => new() { hotspot = hotspotToAffect };
}
