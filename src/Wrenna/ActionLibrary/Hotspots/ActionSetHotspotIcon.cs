/*
 * Writes the icon into the customControllerIcon of the hotspot that AssignValues resolved
 * beforehand, and finishes at once.
 */
namespace QM;

/// <summary>Changes the icon that controller aiming shows over a hotspot.</summary>
public class ActionSetHotspotIcon : Action
{
    public int constantID = -1;
    public Hotspot? hotspot;
    public Hotspot? runtimeHotspot;
    public Sprite? icon;

    public ActionSetHotspotIcon()
    {
        category = ActionCategory.Hotspot;
        title = "Change Controller Icon";
        description = "Changes the icon used for controller aiming.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile<Hotspot>(parameters, -1, constantID, hotspot);

    public override float Run()
    {
        if (runtimeHotspot != null)
        {
            // A null icon is written as well, so leaving the field empty clears the hotspot's
            // custom icon.
            runtimeHotspot.customControllerIcon = icon;
        }

        return 0f;
    }
}
