/*
 * Passes a player ID, a target transform and a camera to the save system, which moves that
 * player's record to the open scene. AssignValues has to run first, because Run reads the
 * transform and camera from the runtime fields, not the authored ones.
 */
namespace QM;

/// <summary>Moves the recorded position of a player that is not being controlled into the open scene.</summary>
public class ActionPlayerTeleportInactive : Action
{
    public int playerID;
    public int playerIDParameterID = -1;
    public Transform? newTransform;
    public int newTransformConstantID;
    public int newTransformParameterID = -1;
    public Transform? runtimeNewTransform;
    public _Camera? associatedCamera;
    public int associatedCameraConstantID;
    public int associatedCameraParameterID = -1;
    public _Camera? runtimeAssociatedCamera;

    public ActionPlayerTeleportInactive()
    {
        category = ActionCategory.Player;
        title = "Teleport inactive";
        description = "Moves the recorded position of an inactive Player to the current scene.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        playerID = AssignInteger(parameters, playerIDParameterID, playerID);
        // The parameter is resolved as a scene object and its transform taken afterwards; if
        // nothing is found, null is passed on to the save system.
        SceneObject? target = AssignFile(parameters, newTransformParameterID, newTransformConstantID,
            newTransform != null ? newTransform.SceneObject : null);
        runtimeNewTransform = target != null ? target.Transform : null;
        runtimeAssociatedCamera = AssignFile(parameters, associatedCameraParameterID, associatedCameraConstantID,
            associatedCamera);
    }

    public override float Run()
    {
        // Without a save system nothing is moved, and the action still ends at once.
        ZovuDededoz.saveSystem?.MoveInactivePlayerToCurrentScene(playerID, runtimeNewTransform,
            runtimeAssociatedCamera);
        return 0f;
    }

    public static ActionPlayerTeleportInactive CreateNew(int playerID, Transform? newTransform,
        _Camera? newCamera = null) => new()
        {
            playerID = playerID,
            newTransform = newTransform,
            associatedCamera = newCamera,
        };
}
