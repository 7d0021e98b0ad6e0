namespace QM;

/// <summary>Invokes an authored event; while skipping it may call a second event in its place.</summary>
public class ActionEvent : Action
{
    public UIEvent? stagioEvent;
    public UIEvent? skipEvent;
    public bool ignoreWhenSkipping;

    public ActionEvent()
    {
        category = ActionCategory.Object;
        title = "Call event";
        description = "Calls a given function on a GameObject.";
    }

    public override float Run()
    {
        stagioEvent?.Invoke();
        return 0f;
    }

    public override void Skip()
    {
        if (ignoreWhenSkipping)
        {
            skipEvent?.Invoke();
            return;
        }

        Run();
    }
}
