/*
 * Extends the single ending of Action to a pair, chosen by a condition. End calls CheckCondition
 * and hands the answer to ProcessResult, which builds the ending from the True or the Fail fields.
 * The inherited ending fields are not read on this path, so outputs are set through SetOutputs.
 */
namespace QM;

/// <summary>An action with two outcomes: one when its condition holds, one when it fails.</summary>
public abstract class ActionCheck : Action
{
    public ResultAction resultActionTrue = ResultAction.Continue;
    public int skipActionTrue = -1;
    public Action? skipActionTrueActual;
    public Cutscene? linkedCutsceneTrue;
    public ActionListAsset? linkedAssetTrue;
    public ResultAction resultActionFail = ResultAction.Stop;
    public int skipActionFail = -1;
    public Action? skipActionFailActual;
    public Cutscene? linkedCutsceneFail;
    public ActionListAsset? linkedAssetFail;

    protected ActionCheck()
    {
        // Runs after the base field's initial value of 1, so it replaces that; a derived
        // constructor can still change it.
        numSockets = 2;
    }

    /// <summary>
    /// Tests the condition on each call, so it sees values as they stand when the action ends.
    /// </summary>
    public override ActionEnd End(List<Action> actions) => ProcessResult(CheckCondition(), actions);

    /// <summary>
    /// A kind that does not override this takes the Fail output, which is Stop unless changed.
    /// </summary>
    public virtual bool CheckCondition() => false;

    public ActionEnd ProcessResult(bool result, List<Action> actions) => result
        ? GenerateActionEnd(resultActionTrue, linkedAssetTrue, linkedCutsceneTrue, skipActionTrue,
            skipActionTrueActual, actions)
        : GenerateActionEnd(resultActionFail, linkedAssetFail, linkedCutsceneFail, skipActionFail,
            skipActionFailActual, actions);

    public void SetOutputs(ActionEnd actionEndOnPass, ActionEnd actionEndOnFail)
    {
        resultActionTrue = actionEndOnPass.resultAction;
        skipActionTrue = actionEndOnPass.skipAction;
        skipActionTrueActual = actionEndOnPass.skipActionActual;
        linkedCutsceneTrue = actionEndOnPass.linkedCutscene;
        linkedAssetTrue = actionEndOnPass.linkedAsset;
        resultActionFail = actionEndOnFail.resultAction;
        skipActionFail = actionEndOnFail.skipAction;
        skipActionFailActual = actionEndOnFail.skipActionActual;
        linkedCutsceneFail = actionEndOnFail.linkedCutscene;
        linkedAssetFail = actionEndOnFail.linkedAsset;
    }
}
