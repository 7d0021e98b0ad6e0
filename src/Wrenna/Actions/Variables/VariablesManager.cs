namespace QM;

/// <summary>The variables settings asset: the global variables' definitions, presets and shared label lists.
/// </summary>
public class VariablesManager : Asset
{
    public List<GVar> vars = [];
    public List<VarPreset> varPresets = [];
    public bool updateRuntime = true;
    public List<PopUpLabelData> popUpLabelData = [];

    public GVar? GetVariable(int id) => vars.FirstOrDefault(v => v.id == id);

    public PopUpLabelData? GetPopUpLabelData(int id) => id <= 0 ? null : popUpLabelData.FirstOrDefault(p => p.id == id);
}
