/*
 * Turns a character's body towards an object, or sets or clears the target its head turns to.
 * AssignValues must come first, because Run and Skip work only on the runtime character and object
 * it resolves. The first Run starts the turn through Face and, when it has to wait, leaves
 * isRunning set so that later Runs only poll. Skip uses the same Face method with an instant turn.
 */
namespace QM;

/// <summary>Turns a character's body or head towards an object.</summary>
public class ActionCharFace : Action
{
    public int charToMoveID;
    public int charToMoveParameterID = -1;
    public Char? charToMove;
    public int faceObjectID;
    public int faceObjectParameterID = -1;
    public SceneObject? faceObject;
    public bool isInstant;
    public bool copyRotation;
    public bool facePlayer;
    public CharFaceType faceType = CharFaceType.Body;
    public bool isPlayer;
    public bool lookUpDown;
    public bool stopLooking;
    public bool lookAtHead;
    public Char? runtimeCharToMove;
    public SceneObject? runtimeFaceObject;

    public ActionCharFace()
    {
        category = ActionCategory.Character;
        title = "Face object";
        description = "Makes a Character turn, either instantly or over time. Can turn to face another object, or " +
            "copy that object's facing direction.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeCharToMove =
            ActionKit.ResolveChar(this, parameters, isPlayer, charToMoveParameterID, charToMoveID, charToMove);
        runtimeFaceObject = AssignFile(parameters, faceObjectParameterID, faceObjectID, faceObject);
        // The player replaces whatever face object was resolved above, unless the player is the
        // one turning. With no player present, the resolved object stays.
        if (facePlayer && !isPlayer && ZovuDededoz.player is { } player && player != null)
        {
            runtimeFaceObject = player.SceneObject;
        }
    }

    public override float Run()
    {
        if (isRunning)
        {
            // Head and body have separate progress tests, and a missing character counts as not
            // busy.
            bool busy = runtimeCharToMove != null && (faceType == CharFaceType.Head
                ? runtimeCharToMove.IsMovingHead()
                : runtimeCharToMove.IsTurning(4f));
            return ActionKit.Poll(this, busy);
        }

        // Every exit that does not wait has to clear this flag, or the next Run would poll instead
        // of starting a new turn.
        isRunning = true;
        if (!Face(isInstant))
        {
            isRunning = false;
            return 0f;
        }

        if (!isInstant && willWait)
        {
            return defaultPauseTime;
        }

        isRunning = false;
        return 0f;
    }

    public override void Skip() => Face(true);

    /// <summary>Starts the turn; false when there is nothing to turn or nothing to face.</summary>
    private bool Face(bool instant)
    {
        Char? character = runtimeCharToMove;
        // A null face object is accepted only for a head turn with stopLooking set, which needs no
        // target. A body turn with stopLooking set and no object still returns false, so the
        // null-forgiving uses further down hold.
        if (character == null || (runtimeFaceObject == null && (faceType == CharFaceType.Body || !stopLooking)))
        {
            return false;
        }

        if (faceType == CharFaceType.Body)
        {
            // A skip ends the walk as a watched turn would; only an instant turn lets it go on.
            if (!isInstant && character.IsMovingAlongPath())
            {
                character.EndPath();
            }

            // Either the object's own forward direction is copied, or the character looks along
            // the line from itself to the object.
            Vector3 look = copyRotation
                ? runtimeFaceObject!.Transform.Forward
                : Direction(character, runtimeFaceObject!.Transform.Position);
            character.SetLookDirection(look, instant);
            if (lookUpDown && isPlayer && character is Player player &&
                ZovuDededoz.settingsManager is { } settings && settings.IsInFirstPerson())
            {
                player.SetTilt(runtimeFaceObject.Transform.Position, instant);
            }

            return true;
        }

        if (stopLooking)
        {
            character.ClearHeadTurnTarget(instant);
            return true;
        }

        SceneObject target = runtimeFaceObject!;
        Transform aim = target.Transform;
        // The offset stays zero unless the target has a Hotspot. A Hotspot also takes precedence
        // over lookAtHead, so a character that carries one is aimed at through its icon position.
        Vector3 offset = Vector3.Zero;
        Hotspot? hotspot = target.GetComponent<Hotspot>();
        if (hotspot != null)
        {
            offset = hotspot.GetIconPosition(true);
        }
        else if (lookAtHead && target.GetComponent<Char>().Live() is { } other)
        {
            // Without a neck bone the aim remains the other character's own transform, and the
            // head still turns.
            if (other.neckBone != null)
            {
                aim = other.neckBone;
            }
            else
            {
                LogWarning("Cannot look at " + other.SceneObject.Name +
                    "'s head as their 'Neck bone' has not been defined.", other);
            }
        }

        character.SetHeadTurnTarget(aim, offset, instant);
        return true;
    }

    /// <summary>
    /// Gives the unnormalised vector from the character to the point: from (1, 0, 2) to (4, 0, 6)
    /// it is (3, 0, 4) outside screen space.
    /// </summary>
    private static Vector3 Direction(Char character, Vector3 point)
    {
        Vector3 from = character.Transform.Position;
        if (SceneSettings.ActInScreenSpace())
        {
            // Screen-space scenes lay the floor in x/y; turning works in the ground plane.
            return CharLook.Ground(point - from);
        }

        return point - from;
    }
}
