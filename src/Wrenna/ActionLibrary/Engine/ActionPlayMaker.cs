/*
 * Settles the target and the names for a state-machine event but sends nothing. AssignValues fills
 * runtimeLinkedObject, fsmName and eventName, and Run does no more than warn when the player is
 * wanted and absent. The list goes on at once in either case.
 */
namespace QM;

/// <summary>Calls an event of an outside state-machine tool; that tool is not part of this system, so nothing
/// answers.</summary>
public class ActionPlayMaker : Action
{
    public bool isPlayer;
    public SceneObject? linkedObject;
    public int constantID;
    public int parameterID = -1;
    public SceneObject? runtimeLinkedObject;
    public string fsmName = "";
    public int fsmNameParameterID = -1;
    public string eventName = "";
    public int eventNameParameterID = -1;

    public ActionPlayMaker()
    {
        category = ActionCategory.ThirdParty;
        title = "PlayMaker";
        description = "Calls a specified Event within a PlayMaker FSM. Note that PlayMaker is a separate Stagio " +
            "Asset, and the 'PlayMakerIsPresent' preprocessor must be defined for this to work.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // With isPlayer set, the target is the current player's object, or null without a player,
        // and linkedObject, constantID and parameterID are ignored.
        runtimeLinkedObject = isPlayer
            ? (ZovuDededoz.player is { } player && player != null ? player.SceneObject : null)
            : AssignFile(parameters, parameterID, constantID, linkedObject);
        // Both names are written back to their own fields, so a value taken from a parameter
        // replaces the one set before.
        fsmName = AssignString(parameters, fsmNameParameterID, fsmName);
        eventName = AssignString(parameters, eventNameParameterID, eventName);
    }

    public override float Run()
    {
        if (isPlayer && ZovuDededoz.player == null)
        {
            LogWarning("Cannot use Player's FSM since no Player was found!");
        }

        return 0f;
    }

    /// <summary>
    /// isPlayer stays false here, so AssignValues resolves the target from the object given.
    /// </summary>
    public static ActionPlayMaker CreateNew(SceneObject playMakerFSM, string eventToCall, string fsmName = "") =>
        new() { linkedObject = playMakerFSM, eventName = eventToCall, fsmName = fsmName };
}
