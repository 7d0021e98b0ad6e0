/*
 * Pairs the kind of step that follows an action with its target: an index or action to jump to, or
 * a linked cutscene or asset. Actions return one from End, and the running list reads resultAction
 * first, then only the fields which that result needs.
 */
namespace QM;

/// <summary>Where a list goes after an action: on, stop, a jump within the list, or another list.</summary>
public class ActionEnd
{
    public ResultAction resultAction;
    public int skipAction;
    public Action? skipActionActual;
    public Cutscene? linkedCutscene;
    public ActionListAsset? linkedAsset;

    public ActionEnd()
    {
        resultAction = ResultAction.Continue;
        skipAction = -1;
    }

    public ActionEnd(int skipAction)
    {
        resultAction = ResultAction.Continue;
        this.skipAction = skipAction;
    }

    public ActionEnd(bool stopAfter)
    {
        resultAction = stopAfter ? ResultAction.Stop : ResultAction.Continue;
        skipAction = -1;
    }

    /// <summary>
    /// Copies the fields, while the linked action, cutscene and asset stay shared references. The
    /// running list relies on this to rewrite an ending without changing the stored one.
    /// </summary>
    public ActionEnd(ActionEnd other)
    {
        resultAction = other.resultAction;
        skipAction = other.skipAction;
        skipActionActual = other.skipActionActual;
        linkedCutscene = other.linkedCutscene;
        linkedAsset = other.linkedAsset;
    }

    public ActionEnd(Action actionAfter)
    {
        resultAction = ResultAction.Skip;
        skipActionActual = actionAfter;
        skipAction = 0;
    }

    public ActionEnd(Cutscene cutsceneAfter)
    {
        linkedCutscene = cutsceneAfter;
        skipAction = 0;
    }

    public ActionEnd(ActionListAsset actionListAssetAfter)
    {
        linkedAsset = actionListAssetAfter;
        skipAction = 0;
    }
}
