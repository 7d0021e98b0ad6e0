/*
 * Tests one variable against an entered value or a second variable and branches on the answer.
 * AssignValues must run first: it resolves the tested variable into runtimeVariable and, depending
 * on getVarMethod, the second one into runtimeCompareVariable. End stops the list if a needed
 * variable is missing, and otherwise passes the result of the private CheckCondition to
 * ProcessResult. The type of the tested variable selects the comparison, so only the value and
 * condition fields for that type matter. The CreateNew methods build checks against entered values
 * through New.
 */
namespace QM;

/// <summary>Compares a variable with a value, another variable or a parameter.</summary>
public class ActionVarCheck : ActionCheck
{
    public VariableLocation location = VariableLocation.Global;
    public int variableID;
    public int variableNumber;
    public int parameterID = -1;
    public Variables? variables;
    public int variablesConstantID;
    /// <summary>
    /// One parameter ID serves both the entered values and the variable to compare with, as a check
    /// uses one or the other.
    /// </summary>
    public int checkParameterID = -1;
    public GetVarMethod getVarMethod = GetVarMethod.EnteredValue;
    /// <summary>
    /// Looked up among the global, local or component variables, depending on getVarMethod.
    /// </summary>
    public int compareVariableID;
    public Variables? compareVariables;
    public int compareVariablesConstantID;
    public int intValue;
    /// <summary>
    /// Compared with Float variables, and also the limit for the magnitude of a Vector3.
    /// </summary>
    public float floatValue;
    public IntCondition intCondition = IntCondition.EqualTo;
    public bool isAdditive;
    public BoolValue boolValue = BoolValue.True;
    /// <summary>
    /// Used for String variables as well as Boolean ones.
    /// </summary>
    public BoolCondition boolCondition = BoolCondition.EqualTo;
    public string stringValue = "";
    public int lineID = -1;
    public bool checkCase = true;
    public Vector3 vector3Value;
    public VectorCondition vectorCondition = VectorCondition.EqualTo;

    public LocalVariables? localVariables;
    public GVar? runtimeVariable;
    public Variables? runtimeVariables;
    public GVar? runtimeCompareVariable;

    public ActionVarCheck()
    {
        category = ActionCategory.Variable;
        title = "Check";
        description = "Queries the value of both Global and Local Variables declared in the Variables Manager.";
    }

    public override void AssignParentList(ActionList actionList) =>
        localVariables = ActionKit.LocalVariablesOf(actionList);

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // The tested variable is resolved only further down, so the parameter is offered to each
        // typed field here. CheckCondition later reads the one that fits the variable's type.
        intValue = AssignInteger(parameters, checkParameterID, intValue);
        boolValue = AssignBoolean(parameters, checkParameterID, boolValue);
        floatValue = AssignFloat(parameters, checkParameterID, floatValue);
        vector3Value = AssignVector3(parameters, checkParameterID, vector3Value);
        stringValue = AssignString(parameters, checkParameterID, stringValue);
        lineID = AssignLineID(parameters, checkParameterID, lineID);

        // When no local variables are held from AssignParentList, ActionKit is asked again without
        // a list.
        localVariables = localVariables.Live() ?? ActionKit.LocalVariablesOf(null);
        // A check reads Local variables even in an asset.
        runtimeVariable = ActionKit.ResolveVariable(this, parameters, location, ref variableID, parameterID,
            variables, variablesConstantID, localVariables, true, out runtimeVariables, localInAsset: true);

        // Cleared first because an entered value has no case below; a variable left from an
        // earlier run would otherwise be compared with instead of that value.
        runtimeCompareVariable = null;
        switch (getVarMethod)
        {
            case GetVarMethod.GlobalVariable:
                compareVariableID = AssignVariableID(parameters, checkParameterID, compareVariableID);
                runtimeCompareVariable = GlobalVariables.GetVariable(compareVariableID, true);
                break;
            case GetVarMethod.LocalVariable:
                compareVariableID = AssignVariableID(parameters, checkParameterID, compareVariableID);
                runtimeCompareVariable = LocalVariables.GetVariable(compareVariableID, localVariables);
                break;
            case GetVarMethod.ComponentVariable:
                Variables? component = AssignFile(compareVariablesConstantID, compareVariables);
                // A missing component gives null, which makes End stop the list unless
                // AssignVariable supplies a variable from the parameter.
                runtimeCompareVariable = component != null ? component.GetVariable(compareVariableID) : null;
                runtimeCompareVariable = AssignVariable(parameters, checkParameterID, runtimeCompareVariable);
                break;
        }
    }

    public override ActionEnd End(List<Action> actions)
    {
        // This guard is needed because CheckCondition takes a null compare variable as a sign to
        // use the entered value, so a failed lookup would otherwise be answered with the wrong
        // comparison.
        if (getVarMethod != GetVarMethod.EnteredValue && runtimeCompareVariable is null)
        {
            LogWarning("The 'Variable: Check' Action halted the ActionList because it cannot find the " +
                getVarMethod + " to compare with.");
            return GenerateStopActionEnd();
        }

        // A missing variable stops the list instead of counting as a failed check, so neither
        // output is followed.
        if (runtimeVariable is null)
        {
            LogWarning("The 'Variable: Check' Action halted the ActionList because it cannot find the " + location +
                " Variable with an ID of " + variableID);
            return GenerateStopActionEnd();
        }

        return ProcessResult(CheckCondition(runtimeVariable, runtimeCompareVariable), actions);
    }

    /// <summary>
    /// Gives a plain answer where End would stop the list: a missing tested variable counts as
    /// false.
    /// </summary>
    public override bool CheckCondition() =>
        runtimeVariable is not null && CheckCondition(runtimeVariable, runtimeCompareVariable);

    private bool CheckCondition(GVar variable, GVar? compare)
    {
        // A type mismatch fails the check whatever the condition, so a test for "not equal" gives
        // false too. Vector3 is let through because its case does not read the compare variable.
        if (compare is not null && compare.type != variable.type && variable.type != VariableType.Vector3)
        {
            LogWarning("Cannot compare " + variable.label + " and " + compare.label +
                " as they are not the same type!");
            return false;
        }

        switch (variable.type)
        {
            case VariableType.Boolean:
                // Booleans are held as whole numbers in val, so the entered value is cast to
                // match. Any condition other than EqualTo tests for a difference.
                int flag = compare?.val ?? (int)boolValue;
                return boolCondition == BoolCondition.EqualTo ? variable.val == flag : variable.val != flag;
            // A pop-up is compared by the number in val, in the same way as an integer.
            case VariableType.Integer:
            case VariableType.PopUp:
                return Compare(variable.val, compare?.val ?? intValue, intCondition);
            case VariableType.Float:
                // Equality allows for rounding through Mathf.Approximately, while less and greater
                // are exact, so two nearly equal numbers can pass both EqualTo and LessThan.
                float other = compare?.floatVal ?? floatValue;
                return intCondition switch
                {
                    IntCondition.EqualTo => Mathf.Approximately(variable.floatVal, other),
                    IntCondition.NotEqualTo => !Mathf.Approximately(variable.floatVal, other),
                    IntCondition.LessThan => variable.floatVal < other,
                    _ => variable.floatVal > other,
                };
            case VariableType.String:
                // Null text in either variable counts as empty, so the two compare as equal.
                string mine = variable.textVal ?? "";
                string theirs = compare is not null ? compare.textVal ?? "" : EnteredText();
                // Lowering both sides with the invariant culture keeps the result independent of
                // the machine's language: "YES" and "Yes" both become "yes" and match.
                if (!checkCase)
                {
                    mine = mine.ToLowerInvariant();
                    theirs = theirs.ToLowerInvariant();
                }

                return boolCondition == BoolCondition.EqualTo ? mine == theirs : mine != theirs;
            // In the magnitude test (3, 4, 0) has a length of 5, which passes a floatValue of 4
            // but not one of 5. Any other condition tests for equality with vector3Value.
            case VariableType.Vector3:
                // Only the entered vector is compared with.
                return vectorCondition == VectorCondition.MagnitudeGreaterThan
                    ? variable.vector3Val.Magnitude > floatValue
                    : variable.vector3Val == vector3Value;
            // Types without a case above fail the check without a warning.
            default:
                return false;
        }
    }

    /// <summary>
    /// A lineID of -1 marks text without a translation, whose tokens are replaced. Text with an ID
    /// is translated instead and its tokens are not converted here; without runtime languages it is
    /// used as entered.
    /// </summary>
    private string EnteredText() => lineID == -1
        ? DevIver.ConvertTokens(stringValue, Options.GetLanguage(), localVariables, null)
        : ZovuDededoz.runtimeLanguages is { } languages
            ? languages.GetTranslation(stringValue, lineID, Options.GetLanguage())
            : stringValue;

    /// <summary>
    /// The last arm takes any condition not named above it. Both order tests are strict: 5 against
    /// 5 is neither less nor greater.
    /// </summary>
    internal static bool Compare(int value, int other, IntCondition condition) => condition switch
    {
        IntCondition.EqualTo => value == other,
        IntCondition.NotEqualTo => value != other,
        IntCondition.LessThan => value < other,
        _ => value > other,
    };

    /// <summary>The position of the variable with <paramref name="id"/> in <paramref name="vars"/>; -1 when absent.
    /// </summary>
    public static int GetVarNumber(List<GVar> vars, int id) => vars.FindIndex(v => v.id == id);

    /// <summary>
    /// The overload has to fit the variable's type, as it fills just one value field. An int of 3
    /// given for a Float variable sets intValue, but the check reads floatValue, which is still 0.
    /// The conditions keep their defaults, so the check tests for equality.
    /// </summary>
    public static ActionVarCheck CreateNew_Global(int globalVariableID, int checkValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.intValue = checkValue);

    public static ActionVarCheck CreateNew_Global(int globalVariableID, float checkValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.floatValue = checkValue);

    public static ActionVarCheck CreateNew_Global(int globalVariableID, bool checkValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.boolValue = ToBool(checkValue));

    public static ActionVarCheck CreateNew_Global(int globalVariableID, Vector3 checkValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.vector3Value = checkValue);

    /// <summary>
    /// Here lineID stays -1 and checkCase stays true, so the text has its tokens replaced, is not
    /// translated, and must match in case.
    /// </summary>
    public static ActionVarCheck CreateNew_Global(int globalVariableID, string checkValue) =>
        New(VariableLocation.Global, null, globalVariableID, a => a.stringValue = checkValue);

    /// <summary>
    /// No set of local variables is given here; AssignParentList or AssignValues finds it before
    /// the check.
    /// </summary>
    public static ActionVarCheck CreateNew_Local(int localVariableID, int checkValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.intValue = checkValue);

    public static ActionVarCheck CreateNew_Local(int localVariableID, float checkValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.floatValue = checkValue);

    public static ActionVarCheck CreateNew_Local(int localVariableID, bool checkValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.boolValue = ToBool(checkValue));

    public static ActionVarCheck CreateNew_Local(int localVariableID, Vector3 checkValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.vector3Value = checkValue);

    public static ActionVarCheck CreateNew_Local(int localVariableID, string checkValue) =>
        New(VariableLocation.Local, null, localVariableID, a => a.stringValue = checkValue);

    /// <summary>
    /// An ID alone does not tell which component is meant, so the component is stored along with
    /// it.
    /// </summary>
    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID, int checkValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.intValue = checkValue);

    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID,
        float checkValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.floatValue = checkValue);

    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID, bool checkValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.boolValue = ToBool(checkValue));

    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID,
        Vector3 checkValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.vector3Value = checkValue);

    public static ActionVarCheck CreateNew_Component(Variables variables, int componentVariableID,
        string checkValue) =>
        New(VariableLocation.Component, variables, componentVariableID, a => a.stringValue = checkValue);

    private static BoolValue ToBool(bool value) => value ? BoolValue.True : BoolValue.False;

    /// <summary>
    /// The compare method is left at EnteredValue, so the field that setValue fills is the one
    /// compared with, provided it fits the variable's type.
    /// </summary>
    private static ActionVarCheck New(VariableLocation location, Variables? variables, int id,
        System.Action<ActionVarCheck> setValue)
    {
        var action = new ActionVarCheck { location = location, variables = variables, variableID = id };
        setValue(action);
        return action;
    }
}
