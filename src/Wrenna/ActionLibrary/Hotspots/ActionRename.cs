/*
 * Passes a new name and its translation ID to a hotspot's SetName. AssignValues must run before
 * Run, since it fills runtimeHotspot, the field that Run reads, from a parameter, a constant ID or
 * the direct reference.
 */
namespace QM;

/// <summary>Gives a hotspot, or a character with a hotspot, a new display name.</summary>
public class ActionRename : Action, ITranslatable
{
    public int constantID;
    public int parameterID = -1;
    public Hotspot? hotspot;
    public Hotspot? runtimeHotspot;
    public string newName = "";
    public int lineID = -1;

    public ActionRename()
    {
        category = ActionCategory.Hotspot;
        title = "Rename";
        description = "Renames a Hotspot, or an NPC with a Hotspot component.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeHotspot = AssignFile<Hotspot>(parameters, parameterID, constantID, hotspot);

    public override float Run()
    {
        // A missing hotspot or an empty name makes the action do nothing, so a blank field can't
        // wipe the label.
        if (runtimeHotspot != null && !string.IsNullOrEmpty(newName))
        {
            runtimeHotspot.SetName(newName, lineID);
        }

        return 0f;
    }

    public string GetTranslatableString(int index) => newName;

    public int GetTranslationID(int index) => lineID;

    public static ActionRename CreateNew(Hotspot hotspotToRename, string newName, int translationID = -1) =>
        new() { hotspot = hotspotToRename, newName = newName, lineID = translationID };
}
