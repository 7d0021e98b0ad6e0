/*
 * Answers a yes or no question that decides which output the action follows. AssignParentList and
 * AssignValues supply the lists to look at, Run and Skip record whether the action is being
 * skipped, and CheckCondition reads all of this to give the answer. SetLastResult then decides
 * whether that outcome may be replayed by a later skip.
 */
namespace QM;

/// <summary>Whether a scene list or asset is running, or whether the running list itself is being skipped.
/// </summary>
public class ActionCheckActionList : ActionCheck
{
    public ListSource listSource = ListSource.InScene;
    public bool checkSelfSkipping;
    public ActionList? actionList;
    public ActionList? runtimeActionList;
    public ActionListAsset? actionListAsset;
    public int constantID;
    public int parameterID = -1;
    public bool isSkipping;

    /// <summary>
    /// Needed only for the self-skipping test, which answers false while this is null.
    /// </summary>
    private ActionList? parentList;

    /// <summary>Where the list to test lives.</summary>
    public enum ListSource
    {
        InScene = 0,
        AssetFile = 1,
    }

    public ActionCheckActionList()
    {
        category = ActionCategory.ActionList;
        title = "Check running";
        description = "Queries whether or not a supplied ActionList is currently running. By looping the If " +
            "condition is NOT met output back onto itself, this will effectively “wait” until the supplied " +
            "ActionList has completed before continuing.";
    }

    public override void AssignParentList(ActionList actionList) => parentList = actionList;

    /// <summary>
    /// Only a scene list is resolved here; the asset is used exactly as set in actionListAsset.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (listSource == ListSource.InScene)
        {
            runtimeActionList = AssignFile(parameters, parameterID, constantID, actionList);
        }
    }

    /// <summary>
    /// Clears the mark left by an earlier Skip, so that a normal run tests whether the target is
    /// really running.
    /// </summary>
    public override float Run()
    {
        isSkipping = false;
        return 0f;
    }

    public override void Skip() => isSkipping = true;

    /// <summary>
    /// The self-skipping test comes first and ignores the target. Otherwise a missing target or
    /// manager gives false, the same answer as a list that is not running.
    /// </summary>
    public override bool CheckCondition()
    {
        if (checkSelfSkipping)
        {
            return parentList != null && parentList.isSkipping;
        }

        if (isSkipping && IsTargetSkippable())
        {
            // A skippable target is taken as already finished.
            return false;
        }

        if (listSource == ListSource.InScene)
        {
            return runtimeActionList != null && ZovuDededoz.actionListManager is { } manager &&
                manager.IsListRunning(runtimeActionList);
        }

        return actionListAsset != null && ZovuDededoz.actionListAssetManager is { } assetManager &&
            assetManager.IsListRunning(actionListAsset);
    }

    /// <summary>Whether the list this action tests, as resolved for this run, can be skipped.</summary>
    public bool IsTargetSkippable()
    {
        if (listSource == ListSource.InScene)
        {
            return runtimeActionList != null && runtimeActionList.IsSkippable();
        }

        return actionListAsset != null && actionListAsset.IsSkippable();
    }

    /// <summary>
    /// The ending is kept only for a target that cannot be skipped and when checkSelfSkipping is
    /// off; otherwise a fresh ending marked NotRunYet takes its place.
    /// </summary>
    public override void SetLastResult(ActionEnd actionEnd)
    {
        // A skip must test the condition again rather than replay the branch that ran.
        lastResult = IsTargetSkippable() || checkSelfSkipping ? new ActionEnd(NotRunYet) : actionEnd;
    }

    public static ActionCheckActionList CreateNew_CheckSelfIsSkipping() => new() { checkSelfSkipping = true };

    public static ActionCheckActionList CreateNew_CheckOther(ActionList actionList) =>
        new() { listSource = ListSource.InScene, actionList = actionList };

    public static ActionCheckActionList CreateNew_CheckOther(ActionListAsset actionListAsset) =>
        new() { listSource = ListSource.AssetFile, actionListAsset = actionListAsset };
}
