namespace QM;

/// <summary>The parameter values for one run of a list, with the ID each entry is meant for.</summary>
public struct GUIData
{
    public List<ActionParameter> fromParameters;
    public List<int> parameterIDs;

    public GUIData(List<ActionParameter> fromParameters, List<int> parameterIDs)
    {
        this.fromParameters = fromParameters;
        this.parameterIDs = parameterIDs;
    }
}
