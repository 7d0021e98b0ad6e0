/*
 * Copies one transform value of an object into a Vector3 variable. AssignParentList gives the
 * local variables of the action list, and AssignValues uses them to resolve the variable along
 * with the object. Run then reads the value, stores it in the variable and uploads it, all in one
 * call.
 */
namespace QM;

/// <summary>Stores an object's position, rotation or scale in a Vector3 variable.</summary>
public class ActionTransformRecord : Action
{
    public bool isPlayer;
    public SceneObject? obToRead;
    public int obToReadConstantID;
    public int obToReadParameterID = -1;
    public SceneObject? runtimeObToRead;
    public TransformRecordType transformRecordType = TransformRecordType.Position;
    public GlobalLocal transformLocation = GlobalLocal.Global;
    public VariableLocation variableLocation = VariableLocation.Global;
    public int variableID;
    public int variableParameterID = -1;
    public Variables? variables;
    public int variablesConstantID;
    public GVar? runtimeVariable;
    public Variables? runtimeVariables;
    /// <summary>
    /// Set by AssignParentList. AssignValues falls back on a lookup without a list when it is not
    /// set or no longer live.
    /// </summary>
    private LocalVariables? localVariables;

    public ActionTransformRecord()
    {
        category = ActionCategory.Object;
        title = "Record transform";
        description = "Records the transform values of a GameObject.";
    }

    public override void AssignParentList(ActionList actionList) =>
        localVariables = ActionKit.LocalVariablesOf(actionList);

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeObToRead = ActionKit.ResolveObject(this, parameters, isPlayer, obToReadParameterID, obToReadConstantID,
            obToRead);
        // The ID is passed by reference, so resolving can change the variableID field.
        runtimeVariable = ActionKit.ResolveVariable(this, parameters, variableLocation, ref variableID,
            variableParameterID, variables, variablesConstantID, localVariables.Live() ?? ActionKit.LocalVariablesOf(null),
            false, out runtimeVariables);
    }

    public override float Run()
    {
        // With the object or variable missing, the action ends without storing anything.
        if (runtimeObToRead == null || runtimeVariable is null)
        {
            return 0f;
        }

        Transform transform = runtimeObToRead.Transform;
        // Chooses between world and local values, separately from variableLocation, which says
        // where the variable lives.
        bool world = transformLocation == GlobalLocal.Global;
        // For a child at local x 1 under an unrotated, unscaled parent at x 10, Global stores 11
        // and Local stores 1. Any type other than Position or Rotation records the scale.
        runtimeVariable.vector3Val = transformRecordType switch
        {
            TransformRecordType.Position => world ? transform.Position : transform.LocalPosition,
            TransformRecordType.Rotation => world ? transform.EulerAngles : transform.LocalEulerAngles,
            _ => world ? transform.LossyScale : transform.LocalScale,
        };
        // The upload has to follow the assignment, since it passes on the value just stored.
        runtimeVariable.Upload(variableLocation, runtimeVariables);
        return 0f;
    }

    /// <summary>
    /// The flag inWorldSpace becomes the Global or Local setting that Run reads.
    /// </summary>
    public static ActionTransformRecord CreateNew(SceneObject objectToRecord, TransformRecordType recordType,
        bool inWorldSpace, VariableLocation variableLocation, int variableID, Variables? variables = null) => new()
        {
            obToRead = objectToRecord,
            transformRecordType = recordType,
            transformLocation = inWorldSpace ? GlobalLocal.Global : GlobalLocal.Local,
            variableLocation = variableLocation,
            variableID = variableID,
            variables = variables,
        };
}
