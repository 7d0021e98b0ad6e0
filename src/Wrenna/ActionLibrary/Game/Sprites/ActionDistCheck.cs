/*
 * Measures the distance between two objects when the action ends and compares it with dist.
 * AssignValues resolves both objects beforehand; if either is missing, that is reported and output
 * 1 is followed.
 */
namespace Wrenna;

/// <summary>Whether two objects are within a distance: output 0 when they are, output 1 when further apart.
/// </summary>
public class ActionDistCheck : ActionCheckMultiple
{
    public SceneObject? obFirst;
    public int constIDFirst;
    public SceneObject? runtimeObFirst;
    public SceneObject? obSecond;
    public int constIDSecond;
    public SceneObject? runtimeobSecond;
    public float dist;

    public ActionDistCheck()
    {
        category = ActionCategory.Object;
        title = "Distance Check";
        description = "Branches on whether two objects are within a distance of each other.";
        numSockets = 2;
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeObFirst = AssignFile(constIDFirst, obFirst);
        runtimeobSecond = AssignFile(constIDSecond, obSecond);
    }

    public override ActionEnd End(List<Action> actions)
    {
        if (runtimeObFirst == null || runtimeobSecond == null)
        {
            ActionKit.Missing(this, "objects");
            return ProcessResult(1, actions);
        }

        // Taken between the two transform positions, so the size of the objects plays no part.
        float distance = (runtimeObFirst.Transform.Position - runtimeobSecond.Transform.Position).Magnitude;
        // The limit itself counts as within: with dist at 2, a distance of 2 gives output 0 and
        // 2.1 gives output 1.
        return ProcessResult(distance > dist ? 1 : 0, actions);
    }
}
