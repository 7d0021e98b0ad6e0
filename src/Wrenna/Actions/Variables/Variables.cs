namespace QM;

/// <summary>A set of variables carried by one scene object.</summary>
public class Variables : Component, ITranslatable
{
    public List<GVar> vars = [];

    protected override void WhenStarted()
    {
        if (SceneObject.FindObjectOfType<RuntimeLanguages>() != null)
        {
            foreach (GVar variable in vars)
            {
                variable.CreateRuntimeTranslations();
            }
        }

        // Values just restored from a saved game are the ones to keep: the restore has already told the links.
        if (GetComponent<RememberVariables>().Live() is { LoadedData: true })
        {
            return;
        }

        foreach (GVar variable in vars)
        {
            if (variable.link is VarLink.None)
            {
                continue;
            }

            if (variable.updateLinkOnStart)
            {
                variable.Download(VariableLocation.Component, this);
            }
            else
            {
                variable.Upload(VariableLocation.Component, this);
            }
        }
    }

    public GVar? GetVariable(int id)
    {
        GVar? variable = vars.FirstOrDefault(v => v.id == id);
        variable?.Download(VariableLocation.Component, this);
        return variable;
    }

    public GVar? GetVariable(string label) => vars.FirstOrDefault(v => v.label == label);

    public GVar? GetVariable(int id, VariableType type) => GetVariable(id) is { } v && v.type == type ? v : null;

    // The variable at the index answers; an index outside the list has no text.
    public string GetTranslatableString(int index) =>
        index >= 0 && index < vars.Count ? vars[index].GetTranslatableString(index) : "";

    public int GetTranslationID(int index) => index >= 0 && index < vars.Count ? vars[index].GetTranslationID(index) : -1;
}
