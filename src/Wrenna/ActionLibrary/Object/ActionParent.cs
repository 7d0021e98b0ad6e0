/*
 * Changes an object's place in the hierarchy. AssignValues resolves the child, which may be the
 * player, and the new parent; Run then either detaches the child or attaches it and, where asked,
 * sets its local position and rotation. It all happens in one call, with no waiting.
 */
namespace QM;

/// <summary>Parents an object under another, optionally placing it there, or clears its parent.</summary>
public class ActionParent : Action
{
    public int parentTransformID;
    public int parentTransformParameterID = -1;
    public int obToAffectID;
    public int obToAffectParameterID = -1;
    public ParentAction parentAction = ParentAction.SetParent;
    public SceneObject? parentTransform;
    public SceneObject? runtimeParentTransform;
    public SceneObject? obToAffect;
    public SceneObject? runtimeObToAffect;
    public bool isPlayer;
    public bool setPosition;
    public Vector3 newPosition;
    public bool setRotation;
    public Vector3 newRotation;

    public ActionParent()
    {
        category = ActionCategory.Object;
        title = "Set parent";
        description = "Parent one GameObject to another. Can also set the child's local position and rotation.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        // Resolved for ClearParent too, but a missing parent only matters when one is being set.
        runtimeParentTransform = AssignFile(parameters, parentTransformParameterID, parentTransformID, parentTransform);
        runtimeObToAffect = ActionKit.ResolveObject(this, parameters, isPlayer, obToAffectParameterID, obToAffectID,
            obToAffect);
    }

    public override float Run()
    {
        if (runtimeObToAffect == null)
        {
            return ActionKit.Missing(this, "object");
        }

        Transform transform = runtimeObToAffect.Transform;
        // Handled before the parent is checked, because detaching needs no parent. The position
        // and rotation settings are not applied on this path.
        if (parentAction == ParentAction.ClearParent)
        {
            // Passing true keeps the object where it stands in the world while its parent changes.
            transform.SetParent(null, true);
            return 0f;
        }

        if (runtimeParentTransform == null)
        {
            return ActionKit.Missing(this, "parent");
        }

        // Parenting has to come before the local values, since those are measured from the new
        // parent. With an unrotated, unscaled parent at (5, 0, 0), a newPosition of (1, 0, 0) puts
        // the child at (6, 0, 0) in the world.
        transform.SetParent(runtimeParentTransform.Transform, true);
        if (setPosition)
        {
            transform.LocalPosition = newPosition;
        }

        // Position and rotation are independent; whichever is not asked for keeps the world value
        // it had before parenting.
        if (setRotation)
        {
            transform.LocalEulerAngles = newRotation;
        }

        return 0f;
    }

    /// <summary>
    /// The new position and rotation are stored in any case, but Run uses each one only when its
    /// flag is true.
    /// </summary>
    public static ActionParent CreateNew_SetParent(SceneObject objectToParent, SceneObject newParent,
        bool setNewLocalPosition = false, Vector3 newLocalPosition = default, bool setNewLocalRotation = false,
        Vector3 newLocalRotation = default) => new()
        {
            parentAction = ParentAction.SetParent,
            obToAffect = objectToParent,
            parentTransform = newParent,
            setPosition = setNewLocalPosition,
            newPosition = newLocalPosition,
            setRotation = setNewLocalRotation,
            newRotation = newLocalRotation,
        };

    public static ActionParent CreateNew_ClearParent(SceneObject objectToClear) =>
        new() { parentAction = ParentAction.ClearParent, obToAffect = objectToClear };
}
