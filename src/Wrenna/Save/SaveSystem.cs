// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: the members that the framework core calls, and the scene-loaded handler that completes an
/// ordinary scene change.</summary>
public sealed partial class SaveSystem : Component
{
    public LoadingGame loadingGame = LoadingGame.No;
    public bool isTakingSaveScreenshot;

    protected override void WhenEnabled() => SceneLoader.SceneLoaded += OnSceneLoaded;

    protected override void WhenDisabled() => SceneLoader.SceneLoaded -= OnSceneLoaded;

    /// <summary>After a replacing load the scene changer records the new main scene and the change is announced.
    /// </summary>
    private void OnSceneLoaded(Scene scene, LoadMode mode)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (mode != LoadMode.Single || (settings != null && settings.IsInLoadingScene()))
        {
            return;
        }

        ZovuDededoz.sceneChanger?.AssignThisSceneInfo();
        ZovuDededoz.eventManager?.Call_OnAfterChangeScene(loadingGame);
    }

    public void AssignPlayerAllData(Player player)
    {
    }

    public void AssignPlayerAnimData(Player player)
    {
    }

    public bool DoesPlayerDataExist(int ID, bool doSceneCheck) => false;

    public int AssignPlayerData(int ID, bool doInventory, bool doCamera, bool snapCamera) => 0;

    public void SaveCurrentPlayerData()
    {
    }

    public Task GatherSaveFiles() => Task.CompletedTask;

    /// <summary>How many autosaves were made.</summary>
    public int autosavesMade;

    /// <summary>The variables as "ID:value" records joined by "|"; the global options-linked ones only in the
    /// options text.</summary>
    public static string CreateVariablesData(List<GVar> vars, bool isOptionsData, VariableLocation location)
    {
        var records = new List<string>();
        foreach (GVar variable in vars)
        {
            if (location == VariableLocation.Global && (variable.link == VarLink.OptionsData) != isOptionsData)
            {
                continue;
            }

            string value = variable.type switch
            {
                VariableType.String => DevIver.PrepareStringForSaving(variable.textVal) + ":" +
                    variable.textValLineID.ToString(CultureInfo.InvariantCulture),
                VariableType.Float => variable.floatVal.ToString(CultureInfo.InvariantCulture),
                VariableType.Vector3 => DevIver.PrepareStringForSaving(
                    variable.vector3Val.X.ToString(CultureInfo.InvariantCulture) + "," +
                    variable.vector3Val.Y.ToString(CultureInfo.InvariantCulture) + "," +
                    variable.vector3Val.Z.ToString(CultureInfo.InvariantCulture)),
                _ => variable.val.ToString(CultureInfo.InvariantCulture),
            };
            records.Add(variable.id.ToString(CultureInfo.InvariantCulture) + ":" + value);
        }

        return string.Join("|", records);
    }

    /// <summary>Puts a variables text into the global variables, then passes each on to its link.</summary>
    public static void AssignVariables(string? runtimeVariablesData, bool fromOptions = false)
    {
        if (runtimeVariablesData == null)
        {
            return;
        }

        ZovuDededoz.runtimeVariables?.ClearSpeechLog();
        foreach (string record in runtimeVariablesData.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = record.Split(':');
            if (parts.Length < 2 ||
                !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ||
                GlobalVariables.GetVariable(id) is not { } variable)
            {
                continue;
            }

            string value = parts[1];
            switch (variable.type)
            {
                case VariableType.String:
                    variable.textVal = DevIver.PrepareStringForLoading(value);
                    break;
                case VariableType.Float:
                    variable.floatVal = float.Parse(value, CultureInfo.InvariantCulture);
                    break;
                case VariableType.Vector3:
                    float[] xyz = DevIver.PrepareStringForLoading(value).Split(',')
                        .Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
                    variable.vector3Val = new Vector3(xyz[0], xyz[1], xyz[2]);
                    break;
                default:
                    variable.val = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
            }
        }

        GlobalVariables.UploadAll();
    }

    public static void SaveAutoSave()
    {
        if (ZovuDededoz.saveSystem is { } saveSystem)
        {
            saveSystem.autosavesMade++;
        }
    }
}
