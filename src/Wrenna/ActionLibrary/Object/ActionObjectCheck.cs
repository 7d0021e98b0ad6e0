/*
 * Answers a condition by resolving an object in AssignValues and testing it in CheckCondition, so
 * the result is false until AssignValues has found one.
 */
namespace QM;

/// <summary>Tests whether an object is present and active in the open scenes.</summary>
public class ActionObjectCheck : ActionCheck
{
    public SceneObject? gameObject;
    public int parameterID = -1;
    public int constantID;
    public SceneObject? runtimeGameObject;

    public ActionObjectCheck()
    {
        category = ActionCategory.Object;
        title = "Check presence";
        description = "Use to determine if a particular GameObject or prefab is present in the current scene.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeGameObject = AssignFile(parameters, parameterID, constantID, gameObject);

    /// <summary>
    /// Being active in the hierarchy includes the parents: an object that is switched on under an
    /// inactive parent counts as absent.
    /// </summary>
    public override bool CheckCondition() => runtimeGameObject != null && runtimeGameObject.ActiveInHierarchy;

    public static ActionObjectCheck CreateNew(SceneObject objectToCheck) => new() { gameObject = objectToCheck };
}
