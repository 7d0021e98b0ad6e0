/*
 * Switches a hotspot through Apply and, when affectChildren is set, repeats that for the active
 * hotspots found below it. AssignValues has to fill runtimeHotspot first, since Run does nothing
 * without it.
 */
namespace QM;

/// <summary>Turns a hotspot on or off, and optionally every active hotspot below it.</summary>
public class ActionHotspotEnable : Action
{
    public int parameterID = -1;
    public int constantID;
    public Hotspot? hotspot;
    public Hotspot? runtimeHotspot;
    public bool affectChildren;
    public ChangeType changeType = ChangeType.Enable;

    public ActionHotspotEnable()
    {
        category = ActionCategory.Hotspot;
        title = "Enable or disable";
        description = "Turns a Hotspot on or off. To record the state of a Hotspot in save games, be sure to add " +
            "the RememberHotspot script to the Hotspot in question.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile<Hotspot>(parameters, parameterID, constantID, hotspot);

    public override float Run()
    {
        if (runtimeHotspot == null)
        {
            return 0f;
        }

        Apply(runtimeHotspot);
        if (affectChildren)
        {
            foreach (Hotspot child in runtimeHotspot.SceneObject.GetComponentsInChildren<Hotspot>())
            {
                // The search also returns the hotspot it starts from, which has been switched
                // already. With two active hotspots below it, the search finds three and this test
                // leaves two to switch.
                if (child != runtimeHotspot)
                {
                    Apply(child);
                }
            }
        }

        return 0f;
    }

    private void Apply(Hotspot target)
    {
        // Only Disable turns a hotspot off; any other change type turns it on.
        if (changeType == ChangeType.Disable)
        {
            target.TurnOff();
        }
        else
        {
            target.TurnOn();
        }
    }

    /// <summary>
    /// Leaves affectChildren off, so the new action touches just the given hotspot unless the
    /// caller sets it.
    /// </summary>
    public static ActionHotspotEnable CreateNew(Hotspot hotspotToAffect, ChangeType changeToMake) =>
        new() { hotspot = hotspotToAffect, changeType = changeToMake };
}
