/*
 * Ends the current play in one of four ways, chosen by endGameType. Quitting and loading the
 * auto-save are handed straight to the engine or the save system. A scene reset and a restart both
 * begin with ClearPlay; the restart then goes through Restart, which empties the saved and runtime
 * data, switches the systems on again and changes scene last. End normally stops the list, except
 * when IgnoreSceneChange says the scene stays open.
 */
namespace QM;

/// <summary>Quits, loads the auto-save, resets the scene, or restarts the game from a chosen scene.</summary>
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
        description = "Ends the current game, either by loading an autosave, restarting or quitting the game " +
            "executable.";
    }

    /// <summary>Whether a restart stays in the open scene: chosen by name with no name given.</summary>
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
                ClearPlay();
                // The reset reuses the field that otherwise holds the chosen scene, so the number
                // set there is overwritten by that of the open scene.
                sceneNumber = StagioVersionHandler.GetCurrentSceneNumber();
                // The level's stored data goes before the scene is loaded again, so that the
                // reload does not find the state being reset.
                ZovuDededoz.levelStorage?.ClearCurrentLevelData();
                ZovuDededoz.sceneChanger?.ChangeScene(new SceneInfo("", sceneNumber), false, true, false);
                break;
            case QM_EndGameType.RestartGame:
                ClearPlay();
                Restart();
                break;
        }

        return 0f;
    }

    /// <summary>
    /// The list may go on to its usual ending only when no other scene is named. With
    /// ChooseSceneBy.Number, the default, it stops whatever the number is.
    /// </summary>
    public override ActionEnd End(List<Action> actions) =>
        IgnoreSceneChange ? base.End(actions) : GenerateStopActionEnd();

    // Puts away the selected item and the crafting ingredients, and the player at once.
    private static void ClearPlay()
    {
        if (ZovuDededoz.runtimeInventory is { } inventory && inventory != null)
        {
            inventory.SetNull();
            inventory.RemoveRecipes();
        }

        // More than one object can carry the player tag, so the whole result is gone through.
        foreach (SceneObject tagged in SceneObject.FindObjectsWithTag(Tags.player))
        {
            StagioObject.DestroyImmediate(tagged);
        }
    }

    /// <summary>
    /// Order matters here: the saved data is emptied before the inventory, documents and variables
    /// start again, and the restart event is raised only after those stores, the systems and the
    /// menus are ready. The scene change comes last because it leaves the scene in which this runs.
    /// </summary>
    private void Restart()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        Player? defaultPlayer = settings?.GetDefaultPlayer(false);
        // Without settings the player is reset with a null default and ID 0.
        ZovuDededoz.ResetPlayer(defaultPlayer, settings?.GetDefaultPlayerID() ?? 0, false, Quaternion.Identity,
            false, false, false, true);
        ZovuDededoz.saveSystem?.ClearAllData();
        ZovuDededoz.levelStorage?.ClearAllLevelData();
        ZovuDededoz.runtimeInventory?.OnStart();
        ZovuDededoz.runtimeDocuments?.OnStart();
        ZovuDededoz.runtimeVariables?.OnStart();

        Notebook.ResetLists();
        LocationHandler.Reset();
        ResetSystems();
        if (resetMenus)
        {
            ZovuDededoz.playerMenus?.RebuildMenus(ZovuDededoz.menuManager);
        }

        ZovuDededoz.eventManager?.Call_OnRestartGame();
        ZovuDededoz.stateHandler?.CanGlobalOnStart();
        // When the scene stays open nothing is loaded, so the resets above are the whole restart.
        if (!IgnoreSceneChange)
        {
            ZovuDededoz.sceneChanger?.ChangeScene(new SceneInfo(chooseSceneBy, sceneName, sceneNumber), false, true,
                false);
        }
    }

    /// <summary>Switches every system of the state service on, and saving and keyboard menus back on.</summary>
    public static void ResetSystems()
    {
        // The state handler, menus and input are tested one by one, so a missing one does not keep
        // the others from being reset.
        if (ZovuDededoz.stateHandler is { } state && state != null)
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

        if (ZovuDededoz.playerMenus is { } menus && menus != null)
        {
            menus.lockSave = false;
        }

        if (ZovuDededoz.playerInput is { } input && input != null)
        {
            input.canKeyboardControlMenusDuringGameplay = true;
        }
    }

    public static ActionEndGame CreateNew_QuitGame() => new() { endGameType = QM_EndGameType.QuitGame };

    public static ActionEndGame CreateNew_LoadAutosave() => new() { endGameType = QM_EndGameType.LoadAutosave };

    public static ActionEndGame CreateNew_ResetScene() => new() { endGameType = QM_EndGameType.ResetScene };

    /// <summary>
    /// Choosing by number makes IgnoreSceneChange false, so this restart asks for a scene change
    /// even when the number is that of the open scene.
    /// </summary>
    public static ActionEndGame CreateNew_RestartGame(int newSceneBuildIndex, bool resetMenus = false) => new()
    {
        endGameType = QM_EndGameType.RestartGame,
        chooseSceneBy = ChooseSceneBy.Number,
        sceneNumber = newSceneBuildIndex,
        resetMenus = resetMenus,
    };
}
