/*
 * Gives a character a new display name and passes on the ID of that name's translation.
 * AssignValues picks the player or the referenced character, then Run applies the name at once.
 * The name and lineID travel together, both to SetName and through the translation methods.
 */
namespace QM;

/// <summary>Changes the name a character is shown by.</summary>
public class ActionCharRename : Action, ITranslatable
{
    public int _charID;
    public Char? _char;
    public Char? runtimeChar;
    public bool isPlayer;
    public string newName = "";
    public int lineID = -1;

    public ActionCharRename()
    {
        category = ActionCategory.Character;
        title = "Rename";
        description = "Changes the display name of a Character when subtitles are used.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeChar = isPlayer ? ZovuDededoz.player : AssignFile(_charID, _char);

    public override float Run()
    {
        // An empty or null name leaves the character's current name alone.
        if (runtimeChar != null && !string.IsNullOrEmpty(newName))
        {
            runtimeChar.SetName(newName, lineID);
        }

        return 0f;
    }

    public string GetTranslatableString(int index) => newName;

    public int GetTranslationID(int index) => lineID;

    public static ActionCharRename CreateNew(Char characterToRename, string newName, int translationID = -1) =>
        new() { _char = characterToRename, newName = newName, lineID = translationID };
}
