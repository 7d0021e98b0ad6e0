namespace QM;

/// <summary>Keeps nothing: the notebook and travel state travel in the main record.</summary>
public class RememberGlobals : Remember
{
    public override string SaveData() => "";

    public override void LoadData(string stringData)
    {
    }
}
