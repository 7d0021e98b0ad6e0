/*
 * Branches an action list on the value of a scene attribute. End finds the attribute by ID in the
 * scene settings, passes it to CheckCondition and hands the answer to ProcessResult, which picks
 * how the list continues. CheckCondition chooses the comparison from the attribute's type, so
 * which of the value and condition fields matter depends on that type. The factories each fill in
 * the fields for one kind of value.
 */
namespace QM;

/// <summary>Tests the value of one of the scene's attributes.</summary>
public class ActionSceneCheckAttribute : ActionCheck
{
    /// <summary>
    /// -1 stands for no attribute chosen and makes End stop the list.
    /// </summary>
    public int attributeID = -1;
    public int attributeNumber;
    public bool isAdditive;
    public int intValue;
    public float floatValue;
    public IntCondition intCondition = IntCondition.EqualTo;
    public BoolValue boolValue = BoolValue.True;
    public BoolCondition boolCondition = BoolCondition.EqualTo;
    public string stringValue = "";
    public bool checkCase = true;
    public SceneSettings? sceneSettings;

    public ActionSceneCheckAttribute()
    {
        category = ActionCategory.Scene;
        title = "Check attribute";
        description = "Queries the value of a scene attribute declared in Scene Manager.";
    }

    public override void AssignParentList(ActionList actionList)
    {
        // Settings assigned beforehand are kept; the current scene's settings fill in when there
        // are none.
        if (sceneSettings == null)
        {
            sceneSettings = ZovuDededoz.sceneSettings;
        }
    }

    public override ActionEnd End(List<Action> actions)
    {
        // With no attribute chosen neither branch is taken: the list stops.
        if (attributeID == -1)
        {
            return GenerateStopActionEnd();
        }

        // The fallback is repeated here because the field can still be empty, for instance when no
        // scene settings existed at the time the parent list was assigned.
        SceneSettings? settings = sceneSettings != null ? sceneSettings : ZovuDededoz.sceneSettings;
        InvVar? attribute = settings != null ? settings.GetAttribute(attributeID) : null;
        // A missing attribute, or missing settings, takes the false branch whatever the condition
        // is, even NotEqualTo.
        if (attribute is null)
        {
            LogWarning(string.Format(CultureInfo.InvariantCulture,
                "Cannot find the scene attribute with an ID of {0}, defaulting to false", attributeID));
            return ProcessResult(false, actions);
        }

        return ProcessResult(CheckCondition(attribute), actions);
    }

    public bool CheckCondition(GVar? attribute)
    {
        if (attribute is null)
        {
            LogWarning("Cannot check state of attribute since it cannot be found!");
            return false;
        }

        switch (attribute.type)
        {
            case VariableType.Boolean:
                // Booleans are stored as integers in val, so the expected value is cast before
                // comparing.
                bool equal = attribute.val == (int)boolValue;
                return boolCondition == BoolCondition.EqualTo ? equal : !equal;
            // Pop-up values share the integer comparison on val. With val 5 and intValue 3,
            // MoreThan holds while EqualTo and LessThan do not.
            case VariableType.Integer:
            case VariableType.PopUp:
                return intCondition switch
                {
                    IntCondition.EqualTo => attribute.val == intValue,
                    IntCondition.NotEqualTo => attribute.val != intValue,
                    IntCondition.LessThan => attribute.val < intValue,
                    IntCondition.MoreThan => attribute.val > intValue,
                    _ => false,
                };
            // Equality allows for rounding: 0.1f + 0.2f counts as equal to 0.3f. LessThan and
            // MoreThan compare the raw values.
            case VariableType.Float:
                return intCondition switch
                {
                    IntCondition.EqualTo => Mathf.Approximately(attribute.floatVal, floatValue),
                    IntCondition.NotEqualTo => !Mathf.Approximately(attribute.floatVal, floatValue),
                    IntCondition.LessThan => attribute.floatVal < floatValue,
                    IntCondition.MoreThan => attribute.floatVal > floatValue,
                    _ => false,
                };
            case VariableType.String:
                // A null text counts as empty. Tokens are converted in the expected string, while
                // the attribute's own text is compared as stored.
                string mine = attribute.textVal ?? "";
                string theirs = DevIver.ConvertTokens(stringValue);
                if (!checkCase)
                {
                    // Both sides are lowered with invariant rules, so "Rain" matches "RAIN" and
                    // the result does not depend on the machine's language.
                    mine = mine.ToLowerInvariant();
                    theirs = theirs.ToLowerInvariant();
                }

                bool same = mine == theirs;
                return boolCondition == BoolCondition.EqualTo ? same : !same;
            // Any other variable type fails the test, whichever condition is set.
            default:
                return false;
        }
    }

    /// <summary>The position of the attribute with <paramref name="ID"/> in <paramref name="attributes"/>, or -1.
    /// </summary>
    public static int GetVarNumber(List<InvVar>? attributes, int ID) =>
        attributes?.FindIndex(a => a != null && a.id == ID) ?? -1;

    /// <summary>
    /// The condition stays at its EqualTo default, so passing false tests that the attribute is
    /// false.
    /// </summary>
    public static ActionSceneCheckAttribute CreateNew(int attributeID, bool value) =>
        new() { attributeID = attributeID, boolValue = value ? BoolValue.True : BoolValue.False };

    public static ActionSceneCheckAttribute CreateNew(int attributeID, int value,
        IntCondition condition = IntCondition.EqualTo) =>
        new() { attributeID = attributeID, intValue = value, intCondition = condition };

    public static ActionSceneCheckAttribute CreateNew(int attributeID, float value,
        IntCondition condition = IntCondition.EqualTo) =>
        new() { attributeID = attributeID, floatValue = value, intCondition = condition };

    /// <summary>
    /// Tests made here ignore case unless told otherwise, whereas the checkCase field itself starts
    /// as true.
    /// </summary>
    public static ActionSceneCheckAttribute CreateNew(int attributeID, string value, bool isCaseSensitive = false) =>
        new() { attributeID = attributeID, stringValue = value, checkCase = isCaseSensitive };
}
