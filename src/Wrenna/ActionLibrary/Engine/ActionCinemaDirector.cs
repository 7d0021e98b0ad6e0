namespace QM;

/// <summary>Stands for an outside sequencer's integration; this system has none, so it does nothing.</summary>
public class ActionCinemaDirector : Action
{
    public bool disableCamera;
    public int constantID;
    public int parameterID = -1;

    public ActionCinemaDirector()
    {
        category = ActionCategory.ThirdParty;
        title = "Cinema Director";
        description = "Runs a Cutscene built with Cinema Director.";
    }

    public override float Run() => 0f;

    public override void Skip()
    {
    }
}
