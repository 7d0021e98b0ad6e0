/*
 * Copies the variables of a Variables component into a record and back, with a Download before
 * saving and an Upload after loading.
 */
namespace QM;

/// <summary>Remembers the values of a component's own variables.</summary>
public class RememberVariables : Remember
{
    private Variables? variables;
    private bool loadedData;

    public bool LoadedData => loadedData;

    /// <summary>
    /// Keeps the component once found and looks it up again when the kept one is no longer live.
    /// </summary>
    private Variables? Found => variables = variables.Live() ?? GetComponent<Variables>();

    public override string SaveData()
    {
        VariablesData data = NewRecord<VariablesData>();
        if (Found.Live() is { } found)
        {
            foreach (GVar variable in found.vars)
            {
                variable.Download(VariableLocation.Component, found);
            }

            data.variablesData = SaveSystem.CreateVariablesData(found.vars, false, VariableLocation.Component);
        }

        return Serializer.SaveScriptData<VariablesData>(data);
    }

    public override void LoadData(string stringData)
    {
        VariablesData? data = LoadRecord<VariablesData>(stringData);
        if (data == null || Found.Live() is not { } found)
        {
            return;
        }

        found.vars = SaveSystem.UnloadVariablesData(data.variablesData, found.vars, false);
        // Upload runs on the list just assigned, so it passes on the loaded values.
        foreach (GVar variable in found.vars)
        {
            variable.Upload(VariableLocation.Component, found);
        }

        // Stays false when the record or the component is missing.
        loadedData = true;
    }
}
