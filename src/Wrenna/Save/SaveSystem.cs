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

    public static string CreateVariablesData(List<GVar> vars, bool isOptionsData, VariableLocation location) => "";

    public static void AssignVariables(string? runtimeVariablesData, bool fromOptions = false)
    {
    }

    public static void SaveAutoSave()
    {
        if (ZovuDededoz.saveSystem is { } saveSystem)
        {
            saveSystem.autosavesMade++;
        }
    }
}
