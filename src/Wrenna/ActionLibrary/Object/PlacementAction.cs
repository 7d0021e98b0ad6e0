namespace QM;

/// <summary>
/// What "Add or remove" and "Teleport" share: where they put an object. A base place is taken relative to the
/// camera, the player or an object, or replaced by an entered or stored vector.
/// </summary>
public abstract class PlacementAction : Action
{
    public SceneObject? relativeGameObject;
    public int relativeGameObjectID;
    public int relativeGameObjectParameterID = -1;
    public PositionRelativeTo positionRelativeTo = PositionRelativeTo.Nothing;
    public Vector3 relativeVector;
    public int relativeVectorParameterID = -1;
    public int vectorVarID;
    public int vectorVarParameterID = -1;
    public VariableLocation variableLocation = VariableLocation.Global;
    public Variables? variables;
    public int variablesConstantID;
    public SceneObject? runtimeRelativeGameObject;
    public GVar? runtimeVariable;
    public LocalVariables? localVariables;

    public override void AssignParentList(ActionList actionList) =>
        localVariables = ActionKit.LocalVariablesOf(actionList);

    /// <summary>Resolves the object, vector and variable that the place is taken from for this run.</summary>
    protected void AssignPlacement(List<ActionParameter>? parameters)
    {
        runtimeRelativeGameObject = AssignFile(parameters, relativeGameObjectParameterID, relativeGameObjectID,
            relativeGameObject);
        relativeVector = AssignVector3(parameters, relativeVectorParameterID, relativeVector);
        if (localVariables == null)
        {
            localVariables = ActionKit.LocalVariablesOf(null);
        }

        runtimeVariable = positionRelativeTo == PositionRelativeTo.VectorVariable
            ? ActionKit.ResolveVariable(this, parameters, variableLocation, ref vectorVarID, vectorVarParameterID,
                variables, variablesConstantID, localVariables, true, out _)
            : null;
    }

    /// <summary>
    /// The place for <paramref name="basePosition"/> and <paramref name="baseAngles"/>: along an anchor's right, up
    /// and forward axes with its angles added, or the entered or stored vector (keeping the base angles).
    /// </summary>
    protected (Vector3 Position, Vector3 Angles) Place(Vector3 basePosition, Vector3 baseAngles)
    {
        switch (positionRelativeTo)
        {
            case PositionRelativeTo.RelativeToActiveCamera:
            case PositionRelativeTo.RelativeToPlayer:
            case PositionRelativeTo.RelativeToGameObject:
                if (Anchor().Live() is not { } anchor)
                {
                    return (basePosition, baseAngles);
                }

                Vector3 position = anchor.Position + (anchor.Right * basePosition.X) + (anchor.Up * basePosition.Y) +
                    (anchor.Forward * basePosition.Z);
                return (position, baseAngles + anchor.EulerAngles);
            case PositionRelativeTo.EnteredValue:
                return (relativeVector, baseAngles);
            case PositionRelativeTo.VectorVariable:
                return (runtimeVariable is not null ? runtimeVariable.vector3Val : basePosition, baseAngles);
            default:
                return (basePosition, baseAngles);
        }
    }

    private Transform? Anchor() => positionRelativeTo switch
    {
        PositionRelativeTo.RelativeToActiveCamera => ZovuDededoz.mainCamera is { } camera && camera != null
            ? camera.Transform : null,
        PositionRelativeTo.RelativeToPlayer => ZovuDededoz.player is { } player && player != null
            ? player.Transform : null,
        PositionRelativeTo.RelativeToGameObject => runtimeRelativeGameObject != null
            ? runtimeRelativeGameObject.Transform : null,
        _ => null,
    };
}
