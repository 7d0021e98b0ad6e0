namespace QM;

/// <summary>
/// An action list stored as an asset, usable from any scene. It never runs itself: each run makes a
/// <see cref="RuntimeActionList"/> that copies its settings, parameters and actions.
/// </summary>
public class ActionListAsset : Asset
{
    public List<Action> actions = [];
    public bool isSkippable = true;
    public ActionListType actionListType = ActionListType.PauseGameplay;
    public bool unfreezePauseMenus = true;
    public bool useParameters;
    public bool canRunMultipleInstances;
    public bool canSurviveSceneChanges;
    public List<ActionParameter> parameters = [];
    public int tagID;
    public bool runWhilePaused;

    public bool UsesParametersActual => useParameters && parameters.Count > 0;

    protected override void WhenLoaded()
    {
        foreach (Action action in actions)
        {
            if (action is not null)
            {
                action.isAssetFile = true;
            }
        }
    }

    public void Interact() => DevIver.RunActionListAsset(this);

    public void RunFromIndex(int index) => DevIver.RunActionListAsset(this, index, true);

    public RuntimeActionList? Interact(int parameterID, int parameterValue) =>
        parameterID < 0 ? null : DevIver.RunActionListAsset(this, parameterID, parameterValue);

    /// <summary>Sets the integer parameter with that ID, which the next run copies; warns when the parameter is not
    /// integer-based.</summary>
    public void SetParameter(int parameterID, int value)
    {
        if (parameterID < 0 || !UsesParametersActual || GetParameter(parameterID) is not { } parameter)
        {
            return;
        }

        if (parameter.IsIntegerBased())
        {
            parameter.intValue = value;
        }
        else
        {
            QMDebug.LogWarning("Cannot update " + Name + "'s parameter '" + parameter.label + "' because it's value " +
                "is not integer-based.", this);
        }
    }

    public void KillAllInstances()
    {
        if (ZovuDededoz.actionListAssetManager is { } manager)
        {
            int count = manager.EndAssetList(this, null, true);
            QMDebug.Log("Ended " + count + " instances of the ActionList Asset '" + Name + "'", this);
        }
    }

    public ActionParameter? GetParameter(int id) => useParameters ? parameters.FirstOrDefault(p => p.ID == id) : null;

    public bool IsSkippable() => isSkippable && actionListType == ActionListType.PauseGameplay;
}
