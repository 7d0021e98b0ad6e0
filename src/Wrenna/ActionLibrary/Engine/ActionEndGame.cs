namespace QM;

/// <summary>Quits, loads the auto-save, reloads the current scene afresh, or restarts the whole game.</summary>
public class ActionEndGame : Action
{
    public QM_EndGameType endGameType = QM_EndGameType.QuitGame;
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    public int sceneNumber;
    public string sceneName = "";
    public bool resetMenus;

    public ActionEndGame()
    {
        category = ActionCategory.Engine;
        title = "End game";
        description = "Quits the game, loads the auto-save, resets the current scene or restarts the game.";
    }

    /// <summary>A restart that names no scene stays where it is and lets the list go on.</summary>
    public bool IgnoreSceneChange => chooseSceneBy == ChooseSceneBy.Name && string.IsNullOrEmpty(sceneName);

    public override float Run()
    {
        switch (endGameType)
        {
            case QM_EndGameType.QuitGame:
                Engine.RequestQuit();
                break;
            case QM_EndGameType.LoadAutosave:
                SaveSystem.LoadAutoSave();
                break;
            case QM_EndGameType.ResetScene:
                ClearPlayState();
                ResetScene();
                break;
            case QM_EndGameType.RestartGame:
                ClearPlayState();
                RestartGame();
                break;
        }

        return 0f;
    }

    public override ActionEnd End(List<Action> actions) =>
        IgnoreSceneChange ? base.End(actions) : GenerateStopActionEnd();

    private static void ClearPlayState()
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (inventory != null)
        {
            inventory.SetNull();
            inventory.RemoveRecipes();
        }

        SceneObject? tagged = SceneObject.FindWithTag(Tags.Player);
        if (tagged != null)
        {
            StagioObject.DestroyImmediate(tagged);
        }
    }

    private void ResetScene()
    {
        sceneNumber = StagioVersionHandler.GetCurrentSceneNumber();
        ZovuDededoz.levelStorage?.ClearCurrentLevelData();
        ZovuDededoz.sceneChanger?.ChangeScene(new SceneInfo("", sceneNumber), false, true);
    }

    private void RestartGame()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null)
        {
            ZovuDededoz.ResetPlayer(settings.GetDefaultPlayer(), settings.GetDefaultPlayerID(), false,
                Quaternion.Identity, false, false, false, true);
        }

        ZovuDededoz.saveSystem?.ClearAllData();
        ZovuDededoz.levelStorage?.ClearAllLevelData();
        ZovuDededoz.runtimeInventory?.OnStart();
        ZovuDededoz.runtimeDocuments?.OnStart();
        ZovuDededoz.runtimeVariables?.OnStart();

        // TODO: the notebook's shared lists and the travel list are emptied here once the game interface holds them.
        ResetSystems();
        if (resetMenus)
        {
            ZovuDededoz.playerMenus?.RebuildMenus(ZovuDededoz.menuManager);
        }

        ZovuDededoz.eventManager?.Call_OnRestartGame();
        ZovuDededoz.stateHandler?.CanGlobalOnStart();
        if (!IgnoreSceneChange)
        {
            ZovuDededoz.sceneChanger?.ChangeScene(new SceneInfo(chooseSceneBy, sceneName, sceneNumber), false, true);
        }
    }

    private static void ResetSystems()
    {
        StateHandler? state = ZovuDededoz.stateHandler;
        if (state != null)
        {
            state.SetCursorSystem(true);
            state.SetInputSystem(true);
            state.SetInteractionSystem(true);
            state.SetMenuSystem(true);
            state.SetMovementSystem(true);
            state.SetCameraSystem(true);
            state.SetTriggerSystem(true);
            state.SetPlayerSystem(true);
        }

        if (ZovuDededoz.playerMenus is { } menus)
        {
            menus.lockSave = false;
        }

        if (ZovuDededoz.playerInput is { } input)
        {
            input.canKeyboardControlMenusDuringGameplay = true;
        }
    }

    public static ActionEndGame CreateNew_QuitGame() => new() { endGameType = QM_EndGameType.QuitGame };

    public static ActionEndGame CreateNew_LoadAutosave() => new() { endGameType = QM_EndGameType.LoadAutosave };

    public static ActionEndGame CreateNew_ResetScene() => new() { endGameType = QM_EndGameType.ResetScene };

    public static ActionEndGame CreateNew_RestartGame(int newSceneBuildIndex, bool resetMenus = false) => new()
    {
        endGameType = QM_EndGameType.RestartGame,
        chooseSceneBy = ChooseSceneBy.Number,
        sceneNumber = newSceneBuildIndex,
        resetMenus = resetMenus,
    };
}
