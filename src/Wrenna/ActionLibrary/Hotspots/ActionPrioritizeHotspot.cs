/*
 * Sets a hotspot's prioritized flag to the chosen value, in one step.
 */
namespace QM;

/// <summary>Changes whether controller aiming prefers a hotspot.</summary>
public class ActionPrioritizeHotspot : Action
{
    public int constantID = -1;
    public Hotspot? hotspot;
    public bool prioritize;

    public ActionPrioritizeHotspot()
    {
        category = ActionCategory.Hotspot;
        title = "Set Prioritized";
        description = "Changes hotspot prioritization.";
    }

    /// <summary>
    /// The -1 stands where the other hotspot actions pass their parameterID, which starts at -1.
    /// The result replaces the hotspot field itself, as there is no separate runtime field.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        hotspot = AssignFile<Hotspot>(parameters, -1, constantID, hotspot);

    public override float Run()
    {
        if (hotspot == null)
        {
            return ActionKit.Missing(this, "hotspot");
        }

        hotspot.prioritized = prioritize;
        return 0f;
    }
}
