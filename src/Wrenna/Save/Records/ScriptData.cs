namespace QM;

/// <summary>One remember component's record text, keyed by its Constant ID.</summary>
public struct ScriptData
{
    public int objectID;
    public string data;

    public ScriptData(int objectID, string data)
    {
        this.objectID = objectID;
        this.data = data;
    }
}
