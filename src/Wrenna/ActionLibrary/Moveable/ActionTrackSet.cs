/*
 * Starts an automatic move of a draggable and, when asked, keeps the action running until the move
 * ends. AssignValues resolves the draggable and target before Run or Skip uses them. The first Run
 * call issues the move and sets isRunning; if that flag is left set, later calls only poll the
 * draggable. Skip goes straight to the target, whatever the speed.
 */
namespace QM;

/// <summary>Moves a draggable along its track to a position, at once or at a speed, and can wait until it arrives.
/// </summary>
public class ActionTrackSet : Action
{
    public Moveable_Drag? dragObject;
    public int dragParameterID = -1;
    public int dragConstantID;
    public Moveable_Drag? runtimeDragObject;
    public float positionAlong;
    public int positionParameterID = -1;
    public float speed = 200f;
    public bool removePlayerControl;
    public bool isInstant;
    public bool stopOnCollide;
    public LayerMask layerMask;

    public ActionTrackSet()
    {
        category = ActionCategory.Moveable;
        title = "Set track position";
        description = "Moves a Draggable object along its track automatically to a specific point. The effect will " +
            "be disabled once the object reaches the intended point, or the Action is run again with the speed " +
            "value set as a negative number.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeDragObject = AssignFile(parameters, dragParameterID, dragConstantID, dragObject);
        // Clamped because the target is a fraction of the track: 1.5 means the far end, 1.
        positionAlong = Math.Clamp(AssignFloat(parameters, positionParameterID, positionAlong), 0f, 1f);
    }

    public override float Run()
    {
        // Clearing isRunning here also ends a wait whose draggable has since gone.
        if (runtimeDragObject == null)
        {
            isRunning = false;
            return 0f;
        }

        // A move is already under way, so it must not be issued again; Poll turns the draggable's
        // moving state into this call's result.
        if (isRunning)
        {
            return ActionKit.Poll(this, runtimeDragObject.IsAutoMoving(false));
        }

        isRunning = true;
        // Instant wins over stopOnCollide: a speed of 0 is passed and the layer mask is left out.
        if (isInstant)
        {
            runtimeDragObject.AutoMoveAlongTrack(positionAlong, 0f, removePlayerControl);
        }
        else if (stopOnCollide)
        {
            runtimeDragObject.AutoMoveAlongTrack(positionAlong, speed, removePlayerControl, layerMask, -1);
        }
        else
        {
            runtimeDragObject.AutoMoveAlongTrack(positionAlong, speed, removePlayerControl);
        }

        // Only a timed move is worth waiting for. Returning with isRunning still set is what sends
        // the next Run call to the polling branch.
        if (willWait && !isInstant && speed > 0f)
        {
            return defaultPauseTime;
        }

        // Nothing to wait for, so the flag is cleared and the next Run starts a fresh move.
        isRunning = false;
        return 0f;
    }

    public override void Skip()
    {
        // Collision settings are not passed here, as with an instant move.
        if (runtimeDragObject != null)
        {
            runtimeDragObject.AutoMoveAlongTrack(positionAlong, 0f, removePlayerControl);
        }
    }

    /// <summary>
    /// A movementSpeed of 0 or less makes the move instant, and waitUntilFinish then has no effect.
    /// The draggable still has to be resolved by AssignValues before Run.
    /// </summary>
    public static ActionTrackSet CreateNew(Moveable_Drag draggableObject, float newTrackPosition,
        float movementSpeed = 200f, bool removePlayerControl = false, bool stopUponCollision = false,
        LayerMask collisionLayer = default, bool waitUntilFinish = false) => new()
        {
            dragObject = draggableObject,
            positionAlong = newTrackPosition,
            speed = movementSpeed,
            removePlayerControl = removePlayerControl,
            stopOnCollide = stopUponCollision,
            layerMask = collisionLayer,
            isInstant = movementSpeed <= 0f,
            willWait = waitUntilFinish,
        };
}
