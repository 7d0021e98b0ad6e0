namespace QM;

/// <summary>A blank two-way check to copy when writing a new one; its condition never holds.</summary>
public class ActionCheckTemplate : ActionCheck
{
    public ActionCheckTemplate()
    {
        isDisplayed = true;
        category = ActionCategory.Custom;
        title = "Check template";
        description = "This is a blank 'Check' Action template.";
    }

    public override bool CheckCondition() => false;
}
