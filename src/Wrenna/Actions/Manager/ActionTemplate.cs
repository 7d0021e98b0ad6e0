namespace QM;

/// <summary>A blank action kind to copy when writing a new one: it waits one frame.</summary>
public class ActionTemplate : Action
{
    public ActionTemplate()
    {
        isDisplayed = true;
        category = ActionCategory.Custom;
        title = "Template";
        description = "This is a blank Action template.";
    }

    public override float Run()
    {
        if (isRunning)
        {
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        return defaultPauseTime;
    }

    public override void Skip() => Run();
}
