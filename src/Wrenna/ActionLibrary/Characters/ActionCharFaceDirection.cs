/*
 * Turns a character towards a direction worked out by CharLook, either at once or over several
 * Runs. AssignValues resolves the character, the first Run issues the look direction, and later
 * Runs poll only if the action waits. Skip issues the same direction as an instant turn.
 */
namespace QM;

/// <summary>Turns a character to face one of eight directions, relative to the camera or to itself.</summary>
public class ActionCharFaceDirection : Action
{
    public int charToMoveID;
    public int charToMoveParameterID = -1;
    public Char? charToMove;
    public Char? runtimeCharToMove;
    public bool isInstant;
    public CharDirection direction;
    public bool isPlayer;
    public RelativeTo relativeTo = RelativeTo.Camera;

    public ActionCharFaceDirection()
    {
        category = ActionCategory.Character;
        title = "Face direction";
        description = "Makes a Character turn, either instantly or over time, to face a direction relative to the " +
            "camera – i.e. up, down, left or right.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) => runtimeCharToMove =
        ActionKit.ResolveChar(this, parameters, isPlayer, charToMoveParameterID, charToMoveID, charToMove);

    public override float Run()
    {
        if (runtimeCharToMove == null)
        {
            isRunning = false;
            return 0f;
        }

        if (isRunning)
        {
            return ActionKit.Poll(this, runtimeCharToMove.IsTurning(4f));
        }

        // An instant turn leaves a current walk going, while a gradual one ends it first.
        if (!isInstant && runtimeCharToMove.IsMovingAlongPath())
        {
            runtimeCharToMove.EndPath();
        }

        runtimeCharToMove.SetLookDirection(GetLookVector(), isInstant);
        if (!isInstant && willWait)
        {
            // The flag is set only when waiting, so otherwise the next Run starts a fresh turn.
            isRunning = true;
            return defaultPauseTime;
        }

        return 0f;
    }

    public override void Skip()
    {
        if (runtimeCharToMove != null)
        {
            runtimeCharToMove.SetLookDirection(GetLookVector(), true);
        }
    }

    /// <summary>
    /// Passing null selects the camera-relative case. The vector is worked out when a turn starts
    /// and is not refreshed while polling.
    /// </summary>
    public Vector3 GetLookVector() => CharLook.For(direction,
        relativeTo == RelativeTo.Character ? runtimeCharToMove : null);
}
