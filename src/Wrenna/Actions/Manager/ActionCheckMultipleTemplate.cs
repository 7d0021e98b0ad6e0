namespace QM;

/// <summary>A blank multi-way check to copy when writing a new one; it always takes the first output.</summary>
public class ActionCheckMultipleTemplate : ActionCheckMultiple
{
    public ActionCheckMultipleTemplate()
    {
        isDisplayed = true;
        category = ActionCategory.Custom;
        title = "Check multiple template";
        description = "This is a blank 'Check multiple' Action template.";
    }

    public override ActionEnd End(List<Action> actions) => ProcessResult(0, actions);
}
