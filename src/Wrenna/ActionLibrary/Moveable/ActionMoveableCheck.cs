/*
 * Answers a yes/no check by asking the player input whether it holds the draggable that
 * AssignValues resolved from a parameter, a constant ID or the direct reference.
 */
namespace QM;

/// <summary>Whether the player is holding a draggable object.</summary>
public class ActionMoveableCheck : ActionCheck
{
    public DragBase? dragObject;
    public int constantID;
    public int parameterID = -1;
    public DragBase? runtimeDragObject;

    public ActionMoveableCheck()
    {
        category = ActionCategory.Moveable;
        title = "Check held by player";
        description = "Queries whether or not a Draggable of PickUp object is currently being manipulated.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeDragObject = AssignFile(parameters, parameterID, constantID, dragObject);

    /// <summary>
    /// An unresolved draggable or absent player input counts as not held, so the check fails
    /// instead of throwing.
    /// </summary>
    public override bool CheckCondition() =>
        runtimeDragObject != null && ZovuDededoz.playerInput is { } input && input != null &&
        input.IsDragObjectHeld(runtimeDragObject);

    /// <summary>
    /// Fills dragObject alone; CheckCondition reads runtimeDragObject, so AssignValues has to run
    /// in between.
    /// </summary>
    public static ActionMoveableCheck CreateNew(DragBase dragObject) => new() { dragObject = dragObject };
}
