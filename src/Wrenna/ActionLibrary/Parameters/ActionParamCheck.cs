/*
 * Tests the value of one action-list parameter and passes the yes or no to ProcessResult, which
 * picks how the list goes on. AssignValues must run first: it finds the tested parameter and an
 * optional second one in the same list. End then fetches the item, variable or document that the
 * parameter's type calls for and hands it to CheckCondition. That type decides which entered field
 * is compared, and a second parameter of a suitable type takes the field's place. The CreateNew
 * overloads fill the same fields from code, for the running list, a scene list or an asset.
 */
namespace QM;

/// <summary>
/// Compares a parameter of this list, or of another scene list or asset, with a value, an object, a variable, an
/// item, a document or another parameter.
/// </summary>
public class ActionParamCheck : ActionCheck
{
    /// <summary>
    /// While this is true, ParameterTarget.Find returns the running list's own parameters and does
    /// not look at the source, list or asset fields below.
    /// </summary>
    public bool checkOwn = true;
    public ActionListSource actionListSource = ActionListSource.InScene;
    /// <summary>
    /// Passed by ref to ParameterTarget.Find, which stores the list it resolves from
    /// actionListConstantID back here when another scene list is the target.
    /// </summary>
    public ActionList? actionList;
    public int actionListConstantID;
    public ActionListAsset? actionListAsset;
    public int parameterID = -1;
    /// <summary>
    /// Looked up in the same list as parameterID, so both sides of a comparison come from one list.
    /// If nothing is found, the entered values below are compared instead.
    /// </summary>
    public int compareParameterID = -1;
    public int intValue;
    public float floatValue;
    /// <summary>
    /// Applies to Integer and Float parameters.
    /// </summary>
    public IntCondition intCondition = IntCondition.EqualTo;
    public string stringValue = "";
    public bool checkCase = true;
    public BoolValue boolValue = BoolValue.True;
    /// <summary>
    /// Shared by Boolean and String parameters; anything but EqualTo inverts the result.
    /// </summary>
    public BoolCondition boolCondition = BoolCondition.EqualTo;
    public Vector3 vector3Value;
    public VectorCondition vectorCondition = VectorCondition.EqualTo;
    /// <summary>
    /// ID of an item, variable or document, depending on the tested parameter's type. For those
    /// types -1 makes End return a stop instead of a comparison.
    /// </summary>
    public int compareVariableID;
    public Variables? compareVariables;
    public SceneObject? compareObject;
    /// <summary>
    /// Has two uses: it resolves compareObject for scene objects and compareVariables for component
    /// variables. In the scene object test, 0 means no ID and is not matched.
    /// </summary>
    public int compareObjectConstantID;
    public StagioObject? compareStagioObject;
    public ActionParameter? _parameter;
    public ActionParameter? _compareParameter;
    public SceneObject? runtimeCompareObject;
    /// <summary>
    /// Filled in by End, and just for ComponentVariable parameters, so CheckCondition depends on
    /// End having run for that type.
    /// </summary>
    public Variables? runtimeCompareVariables;

    public ActionParamCheck()
    {
        category = ActionCategory.ActionList;
        title = "Check parameter";
        description = "Queries the value of parameters defined in the parent ActionList.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        _parameter = null;
        _compareParameter = null;
        // End does not set this for other parameter types, so without the reset a collection
        // resolved by an earlier run would linger.
        runtimeCompareVariables = null;
        // For a scene list that runs from an asset, Find returns the asset's parameters if the
        // asset uses parameters and the list syncs them, and otherwise the list's own. It can
        // return null, for instance when no list or asset is assigned.
        List<ActionParameter>? target = ParameterTarget.Find(this, parameters, checkOwn, actionListSource,
            ref actionList, actionListConstantID, actionListAsset);
        _parameter = GetParameterWithID(target, parameterID);
        _compareParameter = GetParameterWithID(target, compareParameterID);
        // Comparing a parameter with itself would be pointless, so the second one is dropped and
        // the entered value is used.
        if (_compareParameter != null && _compareParameter == _parameter)
        {
            _compareParameter = null;
        }

        // Resolved whatever the parameter's type; SceneObjectMatches may later replace it with the
        // compared parameter's object.
        runtimeCompareObject = AssignFile(compareObjectConstantID, compareObject);
    }

    /// <summary>
    /// Returns a stop if AssignValues found no parameter. Otherwise it looks up what the ID-based
    /// types need, and goes straight to CheckCondition for types that carry their value themselves.
    /// </summary>
    public override ActionEnd End(List<Action> actions)
    {
        if (_parameter == null)
        {
            return GenerateStopActionEnd();
        }

        InvItem? item = null;
        GVar? variable = null;
        Document? document = null;
        switch (_parameter.parameterType)
        {
            case ParameterType.InventoryItem:
            case ParameterType.GlobalVariable:
            case ParameterType.LocalVariable:
            case ParameterType.Document:
            case ParameterType.ComponentVariable:
                // This guard comes before any compared parameter is considered, so -1 stops these
                // types even when a second parameter was found.
                if (compareVariableID == -1)
                {
                    return GenerateStopActionEnd();
                }

                switch (_parameter.parameterType)
                {
                    case ParameterType.InventoryItem:
                        item = ZovuDededoz.inventoryManager?.GetItem(compareVariableID);
                        break;
                    case ParameterType.GlobalVariable:
                        variable = GlobalVariables.GetVariable(compareVariableID, true);
                        break;
                    case ParameterType.LocalVariable:
                        // Local variables are reached through the parent scene list, so an action
                        // in an asset gets null here. The check then fails unless a compared
                        // parameter supplies the ID.
                        variable = isAssetFile ? null
                            : LocalVariables.GetVariable(compareVariableID, ActionKit.LocalVariablesOf(parentList));
                        break;
                    case ParameterType.Document:
                        document = ZovuDededoz.inventoryManager?.GetDocument(compareVariableID);
                        break;
                    case ParameterType.ComponentVariable:
                        // Kept in a field as well as used for the lookup, because CheckCondition
                        // must compare the collection too: a variable ID alone does not say which
                        // collection it belongs to.
                        runtimeCompareVariables = AssignFile(compareObjectConstantID, compareVariables);
                        variable = runtimeCompareVariables != null
                            ? runtimeCompareVariables.GetVariable(compareVariableID) : null;
                        break;
                }

                break;
        }

        // At most one of the three is set; the others stay null, and a failed lookup is null too,
        // which CheckCondition treats as no match.
        return ProcessResult(CheckCondition(item, variable, document), actions);
    }

    /// <summary>
    /// Set through AssignParentList, which has to be called before End when a local variable is
    /// checked.
    /// </summary>
    private ActionList? parentList;

    public override void AssignParentList(ActionList actionList) => parentList = actionList;

    /// <summary>
    /// Gives the compared parameter if it has the requested type, else null. An Integer parameter
    /// paired with a Float one therefore falls back to the entered intValue rather than converting.
    /// </summary>
    private ActionParameter? Compare(ParameterType type) =>
        _compareParameter != null && _compareParameter.parameterType == type ? _compareParameter : null;

    /// <summary>
    /// Reads the parameters stored by AssignValues, and of the three arguments just the one that
    /// suits the tested type. A compared parameter takes precedence over that argument.
    /// </summary>
    public bool CheckCondition(InvItem? compareItem, GVar? compareVar, Document? compareDoc)
    {
        if (_parameter == null)
        {
            return false;
        }

        ActionParameter parameter = _parameter;
        ActionParameter? other = Compare(parameter.parameterType);
        switch (parameter.parameterType)
        {
            case ParameterType.SceneObject:
                return SceneObjectMatches(parameter, other);
            case ParameterType.InventoryItem:
                // The parameter holds an item ID in intValue, so two parameters match when their
                // IDs do. Without a second parameter, the item must have been found as well.
                return other != null ? other.intValue == parameter.intValue
                    : compareItem != null && compareItem.id == parameter.intValue;
            case ParameterType.GlobalVariable:
            case ParameterType.LocalVariable:
                return other != null ? other.intValue == parameter.intValue
                    : compareVar is not null && compareVar.id == parameter.intValue;
            case ParameterType.String:
                return StringMatches(parameter, other);
            case ParameterType.Float:
                float f = other != null ? other.floatValue : floatValue;
                // Equality allows for rounding, while LessThan and MoreThan are exact. Two values
                // a rounding error apart can thus pass both EqualTo and one of the ordered tests.
                return intCondition switch
                {
                    IntCondition.EqualTo => Mathf.Approximately(parameter.floatValue, f),
                    IntCondition.NotEqualTo => !Mathf.Approximately(parameter.floatValue, f),
                    IntCondition.LessThan => parameter.floatValue < f,
                    IntCondition.MoreThan => parameter.floatValue > f,
                    _ => false,
                };
            case ParameterType.Integer:
                int i = other != null ? other.intValue : intValue;
                return intCondition switch
                {
                    IntCondition.EqualTo => parameter.intValue == i,
                    IntCondition.NotEqualTo => parameter.intValue != i,
                    IntCondition.LessThan => parameter.intValue < i,
                    IntCondition.MoreThan => parameter.intValue > i,
                    _ => false,
                };
            case ParameterType.Boolean:
                // Booleans are kept as numbers in intValue, so the entered BoolValue is cast
                // before the two are compared.
                int b = other != null ? other.intValue : (int)boolValue;
                bool equal = parameter.intValue == b;
                return boolCondition == BoolCondition.EqualTo ? equal : !equal;
            case ParameterType.StagioObject:
                // The compared parameter's object is stored in the field, even if it is null, so
                // that the test below covers both sources.
                if (other != null)
                {
                    compareStagioObject = other.objectValue;
                }

                // Two empty references count as equal; one empty and one set do not.
                return (compareStagioObject != null && compareStagioObject == parameter.objectValue) ||
                    (compareStagioObject == null && parameter.objectValue == null);
            case ParameterType.Vector3:
                // This condition needs a number, so the second parameter must be a Float here, not
                // a Vector3. For example (3, 4, 0) has magnitude 5, which passes a limit of 4 and
                // fails a limit of 5.
                if (vectorCondition == VectorCondition.MagnitudeGreaterThan)
                {
                    float limit = Compare(ParameterType.Float) is { } fp ? fp.floatValue : floatValue;
                    return parameter.vector3Value.Magnitude > limit;
                }

                // Any other vectorCondition ends up as an equality test.
                Vector3 v = other != null ? other.vector3Value : vector3Value;
                return parameter.vector3Value == v;
            case ParameterType.Document:
                return other != null ? other.intValue == parameter.intValue
                    : compareDoc != null && compareDoc.ID == parameter.intValue;
            case ParameterType.ComponentVariable:
                if (other != null)
                {
                    // Both the ID and the collection must agree: variable 2 of one Variables
                    // component is not variable 2 of another.
                    return other.intValue == parameter.intValue && other.variables == parameter.variables;
                }

                return compareVar is not null && compareVar.id == parameter.intValue &&
                    parameter.variables == runtimeCompareVariables;
            default:
                return false;
        }
    }

    /// <summary>The same object, or the same Constant ID, or both empty; a compared parameter replaces the
    /// entered object.</summary>
    private bool SceneObjectMatches(ActionParameter parameter, ActionParameter? other)
    {
        // Both fields are overwritten together, so the object and the ID tested below describe the
        // same thing.
        if (other != null)
        {
            compareObjectConstantID = other.intValue;
            runtimeCompareObject = other.sceneObject;
        }

        if (runtimeCompareObject != null && runtimeCompareObject == parameter.sceneObject)
        {
            return true;
        }

        // Lets an object match by ID when the references differ or one could not be resolved. An
        // ID of 0 is excluded, or objects without an ID would match one another.
        if (compareObjectConstantID != 0 && compareObjectConstantID == parameter.intValue)
        {
            return true;
        }

        // Reached when neither reference nor ID matched; true when both sides have no object.
        return runtimeCompareObject == null && parameter.sceneObject == null;
    }

    /// <summary>
    /// Missing strings count as empty, so null equals "". Tokens are converted in the entered text
    /// but not in either parameter's value.
    /// </summary>
    private bool StringMatches(ActionParameter parameter, ActionParameter? other)
    {
        string mine = parameter.stringValue ?? "";
        string theirs = other != null ? other.stringValue ?? "" : DevIver.ConvertTokens(stringValue);
        // Both sides are lowered with the invariant culture, so "Door" and "DOOR" match whatever
        // the player's language.
        if (!checkCase)
        {
            mine = mine.ToLowerInvariant();
            theirs = theirs.ToLowerInvariant();
        }

        bool same = mine == theirs;
        return boolCondition == BoolCondition.EqualTo ? same : !same;
    }

    private static ActionParamCheck Own(int parameterID) => new() { checkOwn = true, parameterID = parameterID };

    /// <summary>
    /// checkOwn starts out true, so it must be switched off here or the given list would be
    /// ignored.
    /// </summary>
    private static ActionParamCheck Of(ActionList actionList, int parameterID) => new()
    {
        checkOwn = false,
        actionListSource = ActionListSource.InScene,
        actionList = actionList,
        parameterID = parameterID,
    };

    private static ActionParamCheck Of(ActionListAsset actionListAsset, int parameterID) => new()
    {
        checkOwn = false,
        actionListSource = ActionListSource.AssetFile,
        actionListAsset = actionListAsset,
        parameterID = parameterID,
    };

    /// <summary>
    /// Applies the value setter to a freshly made action and returns it, so the target (Own or Of)
    /// and the value can be combined freely by the overloads below.
    /// </summary>
    private static ActionParamCheck With(ActionParamCheck action, Action<ActionParamCheck> set)
    {
        set(action);
        return action;
    }

    private static Action<ActionParamCheck> Bool(bool value) =>
        a => a.boolValue = value ? BoolValue.True : BoolValue.False;

    private static Action<ActionParamCheck> Int(int value, IntCondition condition) =>
        a => (a.intValue, a.intCondition) = (value, condition);

    private static Action<ActionParamCheck> Float(float value, IntCondition condition) =>
        a => (a.floatValue, a.intCondition) = (value, condition);

    private static Action<ActionParamCheck> Vector(Vector3 value, VectorCondition condition) =>
        a => (a.vector3Value, a.vectorCondition) = (value, condition);

    /// <summary>
    /// Sets the pair that identifies a component variable; End resolves the collection and then
    /// looks up the ID in it.
    /// </summary>
    private static Action<ActionParamCheck> Component(Variables variables, int id) =>
        a => (a.compareVariables, a.compareVariableID) = (variables, id);

    /// <summary>
    /// boolCondition stays EqualTo; set it on the returned action to test for inequality.
    /// </summary>
    public static ActionParamCheck CreateNew(int parameterID, bool checkValue) =>
        With(Own(parameterID), Bool(checkValue));

    /// <summary>
    /// Sets intValue, which the Integer case compares. Item, variable and document parameters are
    /// compared through compareVariableID, which this overload leaves alone.
    /// </summary>
    public static ActionParamCheck CreateNew(int parameterID, int checkValue,
        IntCondition condition = IntCondition.EqualTo) => With(Own(parameterID), Int(checkValue, condition));

    /// <summary>
    /// The argument's type picks the overload: CreateNew(3, 5f) comes here, but CreateNew(3, 5)
    /// fills intValue, which a Float parameter does not read.
    /// </summary>
    public static ActionParamCheck CreateNew(int parameterID, float checkValue,
        IntCondition condition = IntCondition.EqualTo) => With(Own(parameterID), Float(checkValue, condition));

    public static ActionParamCheck CreateNew(int parameterID, string checkValue) =>
        With(Own(parameterID), a => a.stringValue = checkValue);

    public static ActionParamCheck CreateNew(int parameterID, Vector3 checkValue,
        VectorCondition condition = VectorCondition.EqualTo) => With(Own(parameterID), Vector(checkValue, condition));

    public static ActionParamCheck CreateNew(int parameterID, Variables variables, int checkComponentVariableID) =>
        With(Own(parameterID), Component(variables, checkComponentVariableID));

    /// <summary>
    /// Leaves compareObjectConstantID at 0, so the match rests on the object reference unless that
    /// ID is set afterwards.
    /// </summary>
    public static ActionParamCheck CreateNew(int parameterID, SceneObject checkValue) =>
        With(Own(parameterID), a => a.compareObject = checkValue);

    public static ActionParamCheck CreateNew(int parameterID, StagioObject checkValue) =>
        With(Own(parameterID), a => a.compareStagioObject = checkValue);

    public static ActionParamCheck CreateNew(ActionList actionList, int parameterID, bool checkValue) =>
        With(Of(actionList, parameterID), Bool(checkValue));

    public static ActionParamCheck CreateNew(ActionList actionList, int parameterID, int checkValue,
        IntCondition condition = IntCondition.EqualTo) => With(Of(actionList, parameterID), Int(checkValue, condition));

    public static ActionParamCheck CreateNew(ActionList actionList, int parameterID, float checkValue,
        IntCondition condition = IntCondition.EqualTo) =>
        With(Of(actionList, parameterID), Float(checkValue, condition));

    public static ActionParamCheck CreateNew(ActionList actionList, int parameterID, string checkValue) =>
        With(Of(actionList, parameterID), a => a.stringValue = checkValue);

    public static ActionParamCheck CreateNew(ActionList actionList, int parameterID, Vector3 checkValue,
        VectorCondition condition = VectorCondition.EqualTo) =>
        With(Of(actionList, parameterID), Vector(checkValue, condition));

    public static ActionParamCheck CreateNew(ActionList actionList, int parameterID, Variables variables,
        int checkComponentVariableID) =>
        With(Of(actionList, parameterID), Component(variables, checkComponentVariableID));

    public static ActionParamCheck CreateNew(ActionList actionList, int parameterID, SceneObject checkValue) =>
        With(Of(actionList, parameterID), a => a.compareObject = checkValue);

    public static ActionParamCheck CreateNew(ActionList actionList, int parameterID, StagioObject checkValue) =>
        With(Of(actionList, parameterID), a => a.compareStagioObject = checkValue);

    public static ActionParamCheck CreateNew(ActionListAsset actionListAsset, int parameterID, bool checkValue) =>
        With(Of(actionListAsset, parameterID), Bool(checkValue));

    public static ActionParamCheck CreateNew(ActionListAsset actionListAsset, int parameterID, int checkValue,
        IntCondition condition = IntCondition.EqualTo) =>
        With(Of(actionListAsset, parameterID), Int(checkValue, condition));

    public static ActionParamCheck CreateNew(ActionListAsset actionListAsset, int parameterID, float checkValue,
        IntCondition condition = IntCondition.EqualTo) =>
        With(Of(actionListAsset, parameterID), Float(checkValue, condition));

    public static ActionParamCheck CreateNew(ActionListAsset actionListAsset, int parameterID, string checkValue) =>
        With(Of(actionListAsset, parameterID), a => a.stringValue = checkValue);

    public static ActionParamCheck CreateNew(ActionListAsset actionListAsset, int parameterID, Vector3 checkValue,
        VectorCondition condition = VectorCondition.EqualTo) =>
        With(Of(actionListAsset, parameterID), Vector(checkValue, condition));

    public static ActionParamCheck CreateNew(ActionListAsset actionListAsset, int parameterID, Variables variables,
        int checkComponentVariableID) =>
        With(Of(actionListAsset, parameterID), Component(variables, checkComponentVariableID));

    public static ActionParamCheck CreateNew(ActionListAsset actionListAsset, int parameterID,
        SceneObject checkValue) => With(Of(actionListAsset, parameterID), a => a.compareObject = checkValue);

    public static ActionParamCheck CreateNew(ActionListAsset actionListAsset, int parameterID,
        StagioObject checkValue) => With(Of(actionListAsset, parameterID), a => a.compareStagioObject = checkValue);
}
