/*
 * Writes a value into a parameter of the running list, another scene list or an asset.
 * AssignValues must run first: it finds the parameter to write and, for an entered value, lets one
 * of the running list's own parameters override what was entered. Run then writes the entered
 * value, a global variable's value, a random one or another parameter's value, as setParamMethod
 * says. The results of AssignValues are kept in fields, some of them the entered fields
 * themselves, and Run reads them from there. The CreateNew overloads build entered-value actions
 * from code.
 */
namespace QM;

/// <summary>Sets a parameter of this list or of another scene list or asset.</summary>
public class ActionParamSet : Action
{
    /// <summary>
    /// False by default, so a target list or asset is expected unless this is switched on.
    /// </summary>
    public bool changeOwn;
    public ActionListSource actionListSource = ActionListSource.InScene;
    public ActionList? actionList;
    public int actionListConstantID;
    public ActionListAsset? actionListAsset;
    public int parameterID = -1;
    /// <summary>
    /// The source for CopiedFromParameter. It is looked up in the target's list, unlike ownParamID,
    /// which refers to the running list.
    /// </summary>
    public int parameterToCopyID = -1;
    public int ownParamID = -1;
    public SetParamMethod setParamMethod = SetParamMethod.EnteredHere;
    /// <summary>
    /// Carries more than integers: also Booleans as 1 or 0, and the IDs of items, variables and
    /// documents. For Random it is the lower bound.
    /// </summary>
    public int intValue;
    public int intValueMax;
    public float floatValue;
    public float floatValueMax;
    public string stringValue = "";
    public SceneObject? gameobjectValue;
    /// <summary>
    /// Identifies gameobjectValue, or the object holding variables when the parameter is a
    /// ComponentVariable.
    /// </summary>
    public int gameObjectConstantID;
    public StagioObject? stagioObjectValue;
    public Vector3 vector3Value;
    public int globalVariableID;
    public Variables? variables;
    public SceneObject? runtimeGameobjectValue;
    public Variables? runtimeVariables;
    public ActionParameter? _parameter;
    public ActionParameter? _parameterToCopy;

    public ActionParamSet()
    {
        category = ActionCategory.ActionList;
        title = "Set parameter";
        description = "Sets the value of a parameter in an ActionList.";
    }

    /// <summary>
    /// Two lists are in play: parameters belongs to the running list and supplies values through
    /// ownParamID, while target holds the parameter to be written. They are the same list when
    /// changeOwn is true.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        List<ActionParameter>? target = ParameterTarget.Find(this, parameters, changeOwn, actionListSource,
            ref actionList, actionListConstantID, actionListAsset);
        _parameter = GetParameterWithID(target, parameterID);
        _parameterToCopy = GetParameterWithID(target, parameterToCopyID);

        // An object handed from a scene to an asset has to be known by its Constant ID, so a
        // missing ID is taken from the object's component. This must come before AssignFile and
        // before Run, which both use the ID. An ID already entered is left as it is.
        if (_parameter is { parameterType: ParameterType.SceneObject } && gameobjectValue != null &&
            gameObjectConstantID == 0 && ParameterTarget.CrossesIntoAsset(this, changeOwn, actionListSource))
        {
            if (gameobjectValue.GetComponent<ConstantID>().Live() is { } id)
            {
                gameObjectConstantID = id.constantID;
            }
            else
            {
                LogWarning("The GameObject '" + gameobjectValue.Name + "' must have a Constant ID component in " +
                    "order to be passed as a parameter to an asset file.", gameobjectValue);
            }
        }

        runtimeGameobjectValue = AssignFile(gameObjectConstantID, gameobjectValue);
        // The other methods take their value in Run. Leaving here also keeps intValue and
        // floatValue as entered, which Random needs as its lower bounds.
        if (setParamMethod != SetParamMethod.EnteredHere || _parameter == null)
        {
            return;
        }

        switch (_parameter.parameterType)
        {
            case ParameterType.SceneObject:
                // Repeats the lookup with ownParamID, so that an object passed in through the
                // running list can replace the entered one.
                runtimeGameobjectValue = AssignFile(parameters, ownParamID, gameObjectConstantID, gameobjectValue);
                if (GetParameterWithID(parameters, ownParamID) is { parameterType: ParameterType.SceneObject })
                {
                    // Store the constant ID of the object actually passed, so that resolving it later finds that
                    // object rather than the authored one.
                    gameObjectConstantID = ConstantIDOf(runtimeGameobjectValue);
                }

                break;
            case ParameterType.InventoryItem:
                // The result goes back into the field that was read, and SetEntered later writes
                // it out. The same pattern holds for the simple types below.
                intValue = AssignInvItemID(parameters, ownParamID, intValue);
                break;
            case ParameterType.GlobalVariable:
            case ParameterType.LocalVariable:
                intValue = AssignVariableID(parameters, ownParamID, intValue);
                break;
            case ParameterType.String:
                stringValue = AssignString(parameters, ownParamID, stringValue);
                break;
            case ParameterType.Float:
                floatValue = AssignFloat(parameters, ownParamID, floatValue);
                break;
            case ParameterType.Integer:
                intValue = AssignInteger(parameters, ownParamID, intValue);
                break;
            case ParameterType.Boolean:
                // intValue is turned into a BoolValue for the call and back into a number
                // afterwards. Just 1 counts as true, so an entered 2 becomes False and is stored
                // as 0 unless an own parameter overrides it.
                intValue = AssignBoolean(parameters, ownParamID, intValue == 1 ? BoolValue.True : BoolValue.False)
                    == BoolValue.True ? 1 : 0;
                break;
            case ParameterType.StagioObject:
                stagioObjectValue = AssignObject(parameters, ownParamID, stagioObjectValue);
                break;
            case ParameterType.Vector3:
                vector3Value = AssignVector3(parameters, ownParamID, vector3Value);
                break;
            case ParameterType.Document:
                intValue = AssignDocumentID(parameters, ownParamID, intValue);
                break;
            case ParameterType.ComponentVariable:
                runtimeVariables = AssignFile(gameObjectConstantID, variables);
                // The collection and the ID are taken over together, since an ID has meaning just
                // within its own collection. An own parameter of another type is ignored and the
                // entered pair stays.
                if (GetParameterWithID(parameters, ownParamID) is { parameterType: ParameterType.ComponentVariable } p)
                {
                    runtimeVariables = p.variables;
                    intValue = p.intValue;
                }

                break;
        }
    }

    /// <summary>
    /// Gives 0 for no object or an object without a Constant ID component, the same value that
    /// stands for no ID elsewhere in this class.
    /// </summary>
    private static int ConstantIDOf(SceneObject? sceneObject) =>
        sceneObject != null && sceneObject.GetComponent<ConstantID>().Live() is { } id ? id.constantID : 0;

    /// <summary>
    /// A missing target or source parameter is logged and nothing is written; the method still
    /// returns 0.
    /// </summary>
    public override float Run()
    {
        if (_parameter == null)
        {
            LogWarning("Cannot set parameter value since it cannot be found!");
            return 0f;
        }

        switch (setParamMethod)
        {
            case SetParamMethod.EnteredHere:
                SetEntered(_parameter);
                break;
            case SetParamMethod.CopiedFromGlobalVariable:
                CopyGlobal(_parameter);
                break;
            case SetParamMethod.Random:
                SetRandom(_parameter);
                break;
            case SetParamMethod.CopiedFromParameter:
                if (_parameterToCopy == null)
                {
                    LogWarning("Cannot copy parameter value since it cannot be found!");
                }
                else
                {
                    // Copies from a parameter in the same list as the target, with no check here
                    // that the two types agree.
                    _parameter.CopyValues(_parameterToCopy);
                }

                break;
        }

        return 0f;
    }

    /// <summary>
    /// Writes what AssignValues prepared; called without it, the runtime object and collection
    /// would be unset.
    /// </summary>
    private void SetEntered(ActionParameter parameter)
    {
        switch (parameter.parameterType)
        {
            case ParameterType.SceneObject:
                // Reference and ID are written as a pair, because ActionParamCheck accepts a match
                // on either. A stale ID would make it match the former object.
                parameter.sceneObject = runtimeGameobjectValue;
                parameter.intValue = gameObjectConstantID;
                break;
            case ParameterType.String:
                parameter.SetValue(stringValue);
                break;
            case ParameterType.Float:
                parameter.SetValue(floatValue);
                break;
            case ParameterType.StagioObject:
                parameter.objectValue = stagioObjectValue;
                break;
            case ParameterType.Vector3:
                parameter.SetValue(vector3Value);
                break;
            case ParameterType.ComponentVariable:
                parameter.SetValue(runtimeVariables, intValue);
                break;
            // Covers Integer and Boolean as well as item, global variable, local variable and
            // document parameters, which keep their value or ID in intValue.
            default:
                parameter.SetValue(intValue);
                break;
        }
    }

    private void CopyGlobal(ActionParameter parameter)
    {
        // If the variable does not exist, the parameter silently keeps its old value.
        if (GlobalVariables.GetVariable(globalVariableID, false) is not { } variable)
        {
            return;
        }

        // Types without a case here, such as SceneObject or InventoryItem, are left unchanged
        // without a warning.
        switch (parameter.parameterType)
        {
            case ParameterType.String:
                // Text is fetched by ID and current language instead of being read from the
                // variable found above.
                parameter.SetValue(GlobalVariables.GetStringValue(globalVariableID, true, Options.GetLanguage()));
                break;
            case ParameterType.Float:
                parameter.SetValue(variable.floatVal);
                break;
            case ParameterType.Integer:
            case ParameterType.Boolean:
                // A Boolean needs no conversion, as variable and parameter both hold it as a
                // number.
                parameter.SetValue(variable.val);
                break;
            case ParameterType.Vector3:
                parameter.SetValue(variable.vector3Val);
                break;
        }
    }

    /// <summary>
    /// Handles the numeric types and Boolean; for others it logs a warning and leaves the parameter
    /// as it was.
    /// </summary>
    private void SetRandom(ActionParameter parameter)
    {
        switch (parameter.parameterType)
        {
            case ParameterType.Float:
                parameter.SetValue(Rng.Range(floatValue, floatValueMax));
                break;
            case ParameterType.Integer:
                // The 1 is added because the upper bound is treated as exclusive, as in the
                // Boolean case below. Entering 1 and 6 calls Range(1, 7), meant to give 1 to 6.
                // intValueMax must stay below int.MaxValue for the sum not to overflow.
                parameter.SetValue(Rng.Range(intValue, intValueMax + 1));
                break;
            case ParameterType.Boolean:
                // Asks for 0 or 1, the two numbers a Boolean parameter holds.
                parameter.SetValue(Rng.Range(0, 2));
                break;
            default:
                LogWarning("Parameters of type '" + parameter.parameterType + "' cannot be set randomly.");
                break;
        }
    }

    private static ActionParamSet Own(int parameterID) => new() { changeOwn = true, parameterID = parameterID };

    /// <summary>
    /// changeOwn is not set because it is false by default; if that default changed, the given list
    /// would be ignored.
    /// </summary>
    private static ActionParamSet Of(ActionList actionList, int parameterID) => new()
    {
        actionListSource = ActionListSource.InScene,
        actionList = actionList,
        parameterID = parameterID,
    };

    private static ActionParamSet Of(ActionListAsset actionListAsset, int parameterID) => new()
    {
        actionListSource = ActionListSource.AssetFile,
        actionListAsset = actionListAsset,
        parameterID = parameterID,
    };

    /// <summary>
    /// Runs the value setter on the new action and returns it. setParamMethod is not touched, so
    /// the actions made below use EnteredHere.
    /// </summary>
    private static ActionParamSet With(ActionParamSet action, Action<ActionParamSet> set)
    {
        set(action);
        return action;
    }

    /// <summary>
    /// Stores the Boolean as 1 or 0, the form AssignValues expects to find in intValue.
    /// </summary>
    public static ActionParamSet CreateNew(int parameterID, bool newBoolValue) =>
        With(Own(parameterID), a => a.intValue = newBoolValue ? 1 : 0);

    /// <summary>
    /// Also suits item, variable and document parameters, since SetEntered writes intValue for them
    /// too; pass the ID as the value.
    /// </summary>
    public static ActionParamSet CreateNew(int parameterID, int newIntegerValue) =>
        With(Own(parameterID), a => a.intValue = newIntegerValue);

    /// <summary>
    /// Needs a float argument: CreateNew(3, 5) picks the integer overload and leaves floatValue at
    /// 0, which is what a Float parameter would then receive.
    /// </summary>
    public static ActionParamSet CreateNew(int parameterID, float newFloatValue) =>
        With(Own(parameterID), a => a.floatValue = newFloatValue);

    public static ActionParamSet CreateNew(int parameterID, string newStringValue) =>
        With(Own(parameterID), a => a.stringValue = newStringValue);

    public static ActionParamSet CreateNew(int parameterID, Vector3 newVectorValue) =>
        With(Own(parameterID), a => a.vector3Value = newVectorValue);

    /// <summary>
    /// The variable's ID shares intValue with the plain numbers, and the collection goes in its own
    /// field.
    /// </summary>
    public static ActionParamSet CreateNew(int parameterID, Variables variables, int newComponentVariableIDValue) =>
        With(Own(parameterID), a => (a.variables, a.intValue) = (variables, newComponentVariableIDValue));

    public static ActionParamSet CreateNew(int parameterID, SceneObject newGameObjectValue) =>
        With(Own(parameterID), a => a.gameobjectValue = newGameObjectValue);

    public static ActionParamSet CreateNew(int parameterID, StagioObject newObjectValue) =>
        With(Own(parameterID), a => a.stagioObjectValue = newObjectValue);

    public static ActionParamSet CreateNew(ActionList actionList, int parameterID, bool newBoolValue) =>
        With(Of(actionList, parameterID), a => a.intValue = newBoolValue ? 1 : 0);

    public static ActionParamSet CreateNew(ActionList actionList, int parameterID, int newIntegerValue) =>
        With(Of(actionList, parameterID), a => a.intValue = newIntegerValue);

    public static ActionParamSet CreateNew(ActionList actionList, int parameterID, float newFloatValue) =>
        With(Of(actionList, parameterID), a => a.floatValue = newFloatValue);

    public static ActionParamSet CreateNew(ActionList actionList, int parameterID, string newStringValue) =>
        With(Of(actionList, parameterID), a => a.stringValue = newStringValue);

    public static ActionParamSet CreateNew(ActionList actionList, int parameterID, Vector3 newVectorValue) =>
        With(Of(actionList, parameterID), a => a.vector3Value = newVectorValue);

    public static ActionParamSet CreateNew(ActionList actionList, int parameterID, Variables variables,
        int newComponentVariableIDValue) =>
        With(Of(actionList, parameterID), a => (a.variables, a.intValue) = (variables, newComponentVariableIDValue));

    /// <summary>
    /// gameObjectConstantID stays 0, so AssignFile is given the object reference and no ID.
    /// </summary>
    public static ActionParamSet CreateNew(ActionList actionList, int parameterID, SceneObject newGameObjectValue) =>
        With(Of(actionList, parameterID), a => a.gameobjectValue = newGameObjectValue);

    public static ActionParamSet CreateNew(ActionList actionList, int parameterID, StagioObject newObjectValue) =>
        With(Of(actionList, parameterID), a => a.stagioObjectValue = newObjectValue);

    public static ActionParamSet CreateNew(ActionListAsset actionListAsset, int parameterID, bool newBoolValue) =>
        With(Of(actionListAsset, parameterID), a => a.intValue = newBoolValue ? 1 : 0);

    public static ActionParamSet CreateNew(ActionListAsset actionListAsset, int parameterID, int newIntegerValue) =>
        With(Of(actionListAsset, parameterID), a => a.intValue = newIntegerValue);

    public static ActionParamSet CreateNew(ActionListAsset actionListAsset, int parameterID, float newFloatValue) =>
        With(Of(actionListAsset, parameterID), a => a.floatValue = newFloatValue);

    public static ActionParamSet CreateNew(ActionListAsset actionListAsset, int parameterID, string newStringValue) =>
        With(Of(actionListAsset, parameterID), a => a.stringValue = newStringValue);

    public static ActionParamSet CreateNew(ActionListAsset actionListAsset, int parameterID,
        Vector3 newVectorValue) => With(Of(actionListAsset, parameterID), a => a.vector3Value = newVectorValue);

    public static ActionParamSet CreateNew(ActionListAsset actionListAsset, int parameterID, Variables variables,
        int newComponentVariableIDValue) => With(Of(actionListAsset, parameterID),
        a => (a.variables, a.intValue) = (variables, newComponentVariableIDValue));

    /// <summary>
    /// The object should carry a Constant ID component: AssignValues reads the ID from it for an
    /// asset target and logs a warning if there is none.
    /// </summary>
    public static ActionParamSet CreateNew(ActionListAsset actionListAsset, int parameterID,
        SceneObject newGameObjectValue) =>
        With(Of(actionListAsset, parameterID), a => a.gameobjectValue = newGameObjectValue);

    public static ActionParamSet CreateNew(ActionListAsset actionListAsset, int parameterID,
        StagioObject newObjectValue) =>
        With(Of(actionListAsset, parameterID), a => a.stagioObjectValue = newObjectValue);
}
