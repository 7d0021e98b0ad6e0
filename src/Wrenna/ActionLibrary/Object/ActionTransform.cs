/*
 * Drives a Moveable towards a target that comes from a marker, an entered vector or a Vector3
 * variable. AssignParentList supplies the local variables, AssignValues resolves the inputs, and
 * Run and Skip both hand over to RunToTime, which works out the target and starts the move. When
 * told to wait, Run is called again and polls the Moveable until it stops. The target of a
 * relative move is remembered between Run and Skip, so that skipping doesn't add the offset twice.
 */
namespace QM;

/// <summary>Moves, rotates or scales a movable object over time, to a vector, by a vector or to a marker.</summary>
public class ActionTransform : Action
{
    public bool isPlayer;
    public Marker? marker;
    public int markerID;
    public int markerParameterID = -1;
    public bool doEulerRotation;
    public bool clearExisting = true;
    public bool inWorldSpace;
    public AnimationCurve timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Moveable? linkedProp;
    public Moveable? runtimeLinkedProp;
    public int constantID;
    public int parameterID = -1;
    public SetVectorMethod setVectorMethod = SetVectorMethod.EnteredHere;
    public Vector3 newVector;
    public int newVectorParameterID = -1;
    public int vectorVarID;
    public int vectorVarParameterID = -1;
    public VariableLocation variableLocation = VariableLocation.Global;
    public Variables? variables;
    public int variablesConstantID;
    public float transitionTime;
    public int transitionTimeParameterID = -1;
    public TransformType transformType = TransformType.Translate;
    public MoveMethod moveMethod = MoveMethod.Linear;
    public ToBy toBy = ToBy.To;

    /// <summary>
    /// The target the last run went for with By. A skip reuses it only while the skip backups it was taken under
    /// still stand; an offset of exactly zero is a target like any other.
    /// </summary>
    public Vector3? nonSkipTargetVector;
    /// <summary>
    /// The value of SkipTarget.Backups when the target was stored. If it has changed by the time of
    /// a skip, the remembered target is out of date and is worked out afresh.
    /// </summary>
    public int nonSkipTargetBackups = -1;
    public Marker? runtimeMarker;
    public GVar? runtimeVariable;
    public Variables? runtimeVariables;
    private LocalVariables? localVariables;

    public ActionTransform()
    {
        category = ActionCategory.Object;
        title = "Transform";
        description = "Transforms a GameObject over time, by or to a given amount, or towards a Marker in the scene. " +
            "The GameObject must have a Moveable script attached.";
    }

    public override void AssignParentList(ActionList actionList) =>
        localVariables = ActionKit.LocalVariablesOf(actionList);

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (isPlayer)
        {
            Player? player = ZovuDededoz.player;
            Moveable? moveable = player != null ? player.GetComponent<Moveable>() : null;
            runtimeLinkedProp = moveable != null ? moveable : null;
        }
        else
        {
            runtimeLinkedProp = AssignFile(parameters, parameterID, constantID, linkedProp);
        }

        runtimeMarker = AssignFile(parameters, markerParameterID, markerID, marker);
        transitionTime = AssignFloat(parameters, transitionTimeParameterID, transitionTime);
        newVector = AssignVector3(parameters, newVectorParameterID, newVector);
        // SetRelativeTarget builds its targets from local position, rotation and scale, so a
        // relative move or rotation has to be carried out in local space too. Scale is local for
        // both To and By. The setting is overwritten for good, but stays as chosen for markers and
        // for absolute moves and rotations.
        if ((transformType is TransformType.Translate or TransformType.Rotate && toBy == ToBy.By) ||
            transformType == TransformType.Scale)
        {
            inWorldSpace = false;
        }

        // Cleared first, so that a variable from an earlier run isn't left in place when the
        // vector is entered directly.
        runtimeVariable = null;
        if (setVectorMethod == SetVectorMethod.FromVector3Variable)
        {
            runtimeVariable = ActionKit.ResolveVariable(this, parameters, variableLocation, ref vectorVarID,
                vectorVarParameterID, variables, variablesConstantID, localVariables.Live() ?? ActionKit.LocalVariablesOf(null),
                true, out runtimeVariables);
        }
    }

    public override float Run()
    {
        // Later calls of a waiting action only ask whether this kind of movement is still going
        // on; they don't start it again.
        if (isRunning)
        {
            return ActionKit.Poll(this, runtimeLinkedProp != null && runtimeLinkedProp.IsMoving(transformType));
        }

        if (runtimeLinkedProp == null)
        {
            if (isPlayer && ZovuDededoz.player is { } player && player != null)
            {
                LogWarning("The player " + player.Name + " requires a Moveable component to be moved.", player);
                return 0f;
            }

            return ActionKit.Missing(this, "Moveable");
        }

        float time = Math.Max(transitionTime, 0f);
        RunToTime(time, false);
        // A move without duration has nothing to wait for, so the action ends in the same call
        // even with willWait set.
        if (time > 0f && willWait)
        {
            isRunning = true;
            return defaultPauseTime;
        }

        return 0f;
    }

    /// <summary>
    /// Jumps to the end of the move by giving it a time of zero. Without a Moveable it does nothing
    /// and gives no warning.
    /// </summary>
    public override void Skip()
    {
        if (runtimeLinkedProp != null)
        {
            RunToTime(0f, true);
        }
    }

    /// <summary>
    /// Needs runtimeLinkedProp to be set, which both callers check beforehand. isSkipping matters
    /// only for By, where it allows the remembered target to be used.
    /// </summary>
    private void RunToTime(float time, bool isSkipping)
    {
        Moveable prop = runtimeLinkedProp!;
        // A marker supplies the whole target, so the vector, toBy and clearExisting play no part
        // here.
        if (transformType == TransformType.CopyMarker)
        {
            if (runtimeMarker != null)
            {
                prop.Move(runtimeMarker, moveMethod, inWorldSpace, time, timeCurve);
            }
            else
            {
                ActionKit.Missing(this, "Marker");
            }

            return;
        }

        Vector3 targetVector = newVector;
        if (setVectorMethod == SetVectorMethod.FromVector3Variable)
        {
            if (runtimeVariable is null)
            {
                ActionKit.Missing(this, "Vector3 variable");
                return;
            }

            // The variable is read as the move starts, so changes made to it after AssignValues
            // still count.
            targetVector = runtimeVariable.Vector3Value;
        }

        if (toBy == ToBy.By)
        {
            // Suppose an object at local x 2 is moved by 3: the run stores 5. If a skip comes when
            // it has reached 4, the stored 5 is used; adding the offset again would end at 7.
            if (isSkipping && nonSkipTargetVector is { } remembered && nonSkipTargetBackups == SkipTarget.Backups)
            {
                targetVector = remembered;
            }
            else
            {
                targetVector = SetRelativeTarget(prop.Transform, targetVector);
                nonSkipTargetVector = targetVector;
                nonSkipTargetBackups = SkipTarget.Backups;
            }
        }

        prop.Move(targetVector, moveMethod, inWorldSpace, time, transformType,
            transformType == TransformType.Rotate && doEulerRotation, timeCurve, clearExisting);
    }

    /// <summary>
    /// Turns an offset into an absolute local target, using the values the transform has at the
    /// time of the call.
    /// </summary>
    private Vector3 SetRelativeTarget(Transform transform, Vector3 offset)
    {
        switch (transformType)
        {
            case TransformType.Translate:
                return transform.LocalPosition + offset;
            case TransformType.Scale:
                return transform.LocalScale + offset;
            case TransformType.Rotate:
                int axes = (offset.X != 0f ? 1 : 0) + (offset.Y != 0f ? 1 : 0) + (offset.Z != 0f ? 1 : 0);
                // A turn about a single axis is added as plain angles, which keeps full turns: 10
                // plus 360 gives 370, where combining rotations would lose the turn. Offsets on
                // several axes are combined as rotations, because such turns can't be added axis
                // by axis.
                if (axes == 1)
                {
                    return transform.LocalEulerAngles + offset;
                }

                return (transform.LocalRotation * Quaternion.Euler(offset)).EulerAngles;
            default:
                return offset;
        }
    }

    /// <summary>
    /// Builds only the marker form. World space is on by default here, although the field itself
    /// starts as false, and a missing curve becomes a straight line from 0 to 1.
    /// </summary>
    public static ActionTransform CreateNew(Moveable objectToMove, Marker markerToReach, bool inWorldSpace = true,
        float transitionTime = 1f, MoveMethod moveMethod = MoveMethod.Smooth, AnimationCurve? timeCurve = null,
        bool waitUntilFinish = false) => new()
        {
            transformType = TransformType.CopyMarker,
            linkedProp = objectToMove,
            marker = markerToReach,
            inWorldSpace = inWorldSpace,
            transitionTime = transitionTime,
            moveMethod = moveMethod,
            timeCurve = timeCurve ?? AnimationCurve.Linear(0f, 0f, 1f, 1f),
            willWait = waitUntilFinish,
        };
}
