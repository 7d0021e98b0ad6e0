/*
 * Puts an object or character at a new place in a single call of Run. AssignValues first resolves
 * the object, the marker and the placement settings; Run then takes the marker's position and
 * angles as a base and lets the inherited Place turn them into the final ones. Characters are
 * moved through their own methods, other objects by writing to their transform.
 */
namespace QM;

/// <summary>Moves an object or character to a marker or a position at once.</summary>
public class ActionTeleport : PlacementAction
{
    public SceneObject? obToMove;
    public int obToMoveID;
    public int obToMoveParameterID = -1;
    public SceneObject? runtimeObToMove;
    public Marker? teleporter;
    public int markerID;
    public int markerParameterID = -1;
    public Marker? runtimeTeleporter;
    public bool recalculateActivePathFind;
    public bool isPlayer;
    public bool snapCamera;
    public bool copyRotation;

    public ActionTeleport()
    {
        category = ActionCategory.Object;
        title = "Teleport";
        description = "Moves a GameObject to a Marker instantly. Can also copy the Marker's rotation. The final " +
            "position can optionally be made relative to the active camera, or the player.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeObToMove = ActionKit.ResolveObject(this, parameters, isPlayer, obToMoveParameterID, obToMoveID,
            obToMove);
        runtimeTeleporter = AssignFile(parameters, markerParameterID, markerID, teleporter);
        AssignPlacement(parameters);
    }

    public override float Run()
    {
        if (runtimeObToMove == null)
        {
            return ActionKit.Missing(this, "object");
        }

        // An entered or stored vector gives the position without a marker, so a marker is demanded
        // only in the other modes.
        bool byVector = positionRelativeTo is PositionRelativeTo.EnteredValue or PositionRelativeTo.VectorVariable;
        if (runtimeTeleporter == null && !byVector)
        {
            return ActionKit.Missing(this, "marker");
        }

        Vector3 basePosition = runtimeTeleporter != null ? runtimeTeleporter.Transform.Position : Vector3.Zero;
        Vector3 baseAngles = runtimeTeleporter != null ? runtimeTeleporter.Transform.EulerAngles : Vector3.Zero;
        (Vector3 position, Vector3 angles) = Place(basePosition, baseAngles);
        // Place adds the anchor's angles to the base, but they are kept only for the camera. With
        // a marker at 90 degrees and an anchor at 30, a camera anchor gives 120, while a player or
        // object anchor leaves 90.
        if (positionRelativeTo != PositionRelativeTo.RelativeToActiveCamera)
        {
            angles = baseAngles;
        }

        if (runtimeObToMove.GetComponent<Char>().Live() is { } character)
        {
            // A character is turned by the marker's forward direction, so the angles worked out
            // above don't affect it.
            if (copyRotation && runtimeTeleporter != null)
            {
                character.SetLookDirection(runtimeTeleporter.Transform.Forward, true);
            }

            character.Halt();
            character.Teleport(position, recalculateActivePathFind);
        }
        else
        {
            runtimeObToMove.Transform.Position = position;
            if (copyRotation)
            {
                runtimeObToMove.Transform.Rotation = Quaternion.Euler(angles);
            }
        }

        // The snap comes last, once the object already stands at its new place.
        if (snapCamera && ZovuDededoz.mainCamera is { } camera && camera != null)
        {
            camera.SnapToAttached();
        }

        return 0f;
    }

    public static ActionTeleport CreateNew(SceneObject objectToMove, Marker markerToTeleportTo,
        bool copyRotation = false) =>
        new() { obToMove = objectToMove, teleporter = markerToTeleportTo, copyRotation = copyRotation };
}
