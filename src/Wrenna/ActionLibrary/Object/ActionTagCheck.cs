/*
 * Answers a condition by searching a ";"-separated list for the tag of one object. AssignValues
 * has to run first, because CheckCondition reads the object and list text it leaves behind. The
 * CreateNew overloads build the same list from one tag or from an array.
 */
namespace QM;

/// <summary>Tests whether an object's tag is one of a ";"-separated list of tags.</summary>
public class ActionTagCheck : ActionCheck
{
    public SceneObject? objectToCheck;
    public int objectToCheckConstantID;
    public int objectToCheckParameterID = -1;
    public SceneObject? runtimeObjectToCheck;
    public string tagsToCheck = "";
    public int tagsToCheckParameterID = -1;

    public ActionTagCheck()
    {
        category = ActionCategory.Object;
        title = "Check tag";
        description = "This action checks which tag has been assigned to a given GameObject.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeObjectToCheck = AssignFile(parameters, objectToCheckParameterID, objectToCheckConstantID, objectToCheck);
        // The resolved text overwrites the field itself, unlike the object, which has its own
        // runtime field.
        tagsToCheck = AssignString(parameters, tagsToCheckParameterID, tagsToCheck);
    }

    public override bool CheckCondition()
    {
        if (runtimeObjectToCheck == null || string.IsNullOrEmpty(tagsToCheck))
        {
            return false;
        }

        // Wrapping the list in separators makes only whole tags match: "Door;Key" becomes
        // ";Door;Key;", which holds ";Key;" but not ";Do;". Case and spaces count.
        string tags = tagsToCheck;
        if (!tags.StartsWith(';'))
        {
            tags = ";" + tags;
        }

        if (!tags.EndsWith(';'))
        {
            tags += ";";
        }

        return tags.Contains(";" + runtimeObjectToCheck.Tag + ";", StringComparison.Ordinal);
    }

    public static ActionTagCheck CreateNew(SceneObject objectToCheck, string tagToCheck) =>
        new() { objectToCheck = objectToCheck, tagsToCheck = tagToCheck };

    public static ActionTagCheck CreateNew(SceneObject objectToCheck, string[] tagsToCheck) =>
        new() { objectToCheck = objectToCheck, tagsToCheck = string.Join(";", tagsToCheck) };
}
