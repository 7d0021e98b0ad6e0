/*
 * Holds the current game state, the subsystem switches and the music and ambience players. State
 * changes go through the gameState property, which adjusts the menu selection at once; the
 * remaining reactions wait until the end of EachFrame, when previousUpdateState catches up. After
 * a pause or cutscene, RestoreLastNonPausedState works out the state from what is running rather
 * than from a stored value. OnAwake starts the services of a new engine, and the per-frame passes
 * stay idle until RegisterWithGameEngine is called. Saving and loading carry the switches and the
 * two players, but not the game state.
 */
namespace QM;

/// <summary>
/// The heart of the framework's run time: owns the game state and the switches, keeps the registries of scene
/// objects and dispatches the engine's frame, late-frame, physics-step and drawing calls to every service.
/// </summary>
[ExecutionOrder(-900)]
public sealed partial class StateHandler : Component
{
    /// <summary>
    /// Read directly within the class but changed only through gameState, so the setter's side
    /// effects are not missed.
    /// </summary>
    private GameState _gameState = GameState.Normal;
    public Music? music;
    public Ambience? ambience;
    /// <summary>
    /// Set by StartCutscene and cleared by EndCutscene, AfterLoad or OnAwake. While true, it makes
    /// RestoreLastNonPausedState choose Cutscene even when no action list blocks gameplay.
    /// </summary>
    public bool inScriptedCutscene;
    /// <summary>
    /// The state whose effects were last applied. It lags behind _gameState from an assignment
    /// until ApplyStateChange runs.
    /// </summary>
    public GameState previousUpdateState = GameState.Normal;
    public GameState lastNonPausedState = GameState.Normal;
    /// <summary>
    /// Stops every dispatch pass, and makes the gameplay, cutscene and pause queries all answer
    /// false, whatever the state is.
    /// </summary>
    public bool isQMDisabled;
    public bool cursorIsOff;
    public bool inputIsOff;
    public bool interactionIsOff;
    public bool menuIsOff;
    public bool movementIsOff;
    public bool cameraIsOff;
    public bool triggerIsOff;
    public bool playerIsOff;
    public bool runAtLeastOnce;
    public bool hasGameEngine;
    public int screenSleepTimeOutGameplay = 300;
    public int screenSleepTimeoutPaused = 60;

    public GameState gameState
    {
        get => _gameState;
        set
        {
            // Done before the equality test, so assigning the state it already has still cancels a
            // pending pause.
            MainCamera? camera = ZovuDededoz.mainCamera;
            if (camera != null)
            {
                camera.CancelPauseGame();
            }

            GameState old = _gameState;
            _gameState = value;
            if (old == value)
            {
                return;
            }

            PlayerMenus? menus = ZovuDededoz.playerMenus;
            // Entering a cutscene clears the selected UI element; entering any other state lets
            // the menus look for a first one to select.
            if (value == GameState.Cutscene)
            {
                UIEventSystem? eventSystem = menus != null ? menus.eventSystem : null;
                if (eventSystem != null)
                {
                    eventSystem.SetSelectedObject(null);
                }
            }
            else if (menus != null)
            {
                menus.FindFirstSelectedElement(null);
            }
        }
    }

    /// <summary>The wake of a newly made persistent engine.</summary>
    public void OnAwake()
    {
        // A time scale of 0 left by an earlier pause would keep the new engine frozen, and
        // RestoreLastNonPausedState would take it for a pause.
        Time.TimeScale = 1f;
        SceneObject.DontDestroyOnLoad(SceneObject);
        inScriptedCutscene = false;

        ZovuDededoz.runtimeLanguages?.OnAwake();
        ZovuDededoz.options?.OnStart();
        ZovuDededoz.localVariables?.OnStart();
        ZovuDededoz.sceneChanger?.OnAwake();
        ZovuDededoz.levelStorage?.OnAwake();
        ZovuDededoz.runtimeVariables?.OnStart();
        ZovuDededoz.runtimeInventory?.OnStart();
        ZovuDededoz.runtimeDocuments?.OnStart();
        ZovuDededoz.playerMenus?.OnStart();

        if (ambience == null)
        {
            CreateAmbienceEngine();
        }

        if (music == null)
        {
            CreateMusicEngine();
        }
    }

    protected override void WhenStarted()
    {
        // Only ever turns the engine off. With settings present, the flag stays as
        // RegisterWithGameEngine or UnregisterWithGameEngine left it.
        if (ZovuDededoz.settingsManager == null)
        {
            hasGameEngine = false;
        }
    }

    // Queries

    public bool IsInGameplay()
    {
        if (isQMDisabled)
        {
            return false;
        }

        if (_gameState == GameState.Normal)
        {
            return true;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        // A conversation counts as gameplay only if settings exist and allow it; without settings
        // the answer is no.
        return _gameState == GameState.DialogOptions && settings != null && settings.allowGameplayDuringConversations;
    }

    public bool IsInCutscene() => !isQMDisabled && _gameState == GameState.Cutscene;

    public bool IsPaused() => !isQMDisabled && _gameState == GameState.Paused;

    public bool IsInScriptedCutscene() => inScriptedCutscene;

    public bool IsQMEnabled() => !isQMDisabled;

    public bool CanInteract() => !interactionIsOff;

    /// <summary>
    /// Combines the switch with the menus, so it can be true while GetMovementSystem, which reads
    /// only the switch, still reports movement as on.
    /// </summary>
    public bool MovementIsOff
    {
        get
        {
            if (movementIsOff)
            {
                return true;
            }

            PlayerMenus? menus = ZovuDededoz.playerMenus;
            return menus != null && menus.AnyMenuHidesRoomHighlights();
        }
    }

    public bool AreTriggersDisabled() => triggerIsOff;

    public bool HasGameStateChanged() => _gameState != previousUpdateState;

    /// <summary>
    /// True from the moment the state leaves Paused until the end of the next ordinary EachFrame,
    /// where previousUpdateState is brought level.
    /// </summary>
    public bool UnpausedLastFrame() => _gameState != GameState.Paused && previousUpdateState == GameState.Paused;

    public GameState GetLastNonPausedState() => lastNonPausedState;

    // Switches

    public void SetQMState(bool state) => isQMDisabled = !state;

    public void SetCursorSystem(bool state) => cursorIsOff = !state;

    public void SetInputSystem(bool state) => inputIsOff = !state;

    public void SetInteractionSystem(bool state)
    {
        interactionIsOff = !state;
        if (!state)
        {
            // With the switch off, the per-frame interaction update no longer runs to drop the
            // selected hotspot, so it is deselected here.
            PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
            if (interaction != null)
            {
                interaction.DeselectHotspot(true);
            }
        }
    }

    public void SetMenuSystem(bool state) => menuIsOff = !state;

    public void SetMovementSystem(bool state) => movementIsOff = !state;

    public void SetCameraSystem(bool state) => cameraIsOff = !state;

    public void SetTriggerSystem(bool state) => triggerIsOff = !state;

    public void SetPlayerSystem(bool state) => playerIsOff = !state;

    public bool GetCursorSystem() => !cursorIsOff;

    public bool GetInputSystem() => !inputIsOff;

    public bool GetMenuSystem() => !menuIsOff;

    public bool GetMovementSystem() => !movementIsOff;

    public bool GetCameraSystem() => !cameraIsOff;

    public bool GetPlayerSystem() => !playerIsOff;

    // Cutscenes

    public void StartCutscene()
    {
        inScriptedCutscene = true;
        gameState = GameState.Cutscene;
    }

    public void EndCutscene()
    {
        // Must be cleared before the restore below, which would otherwise see the flag and go
        // straight back to Cutscene.
        inScriptedCutscene = false;
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        // With a pause menu open the game pauses instead of returning to play, and the state is
        // not restored here.
        if (menus != null && menus.ArePauseMenusOn(null))
        {
            MainCamera? camera = ZovuDededoz.mainCamera;
            if (camera != null)
            {
                camera.PauseGame(false);
            }
        }
        else
        {
            RestoreLastNonPausedState();
        }
    }

    /// <summary>Returns to the state that the running lists, conversations and scripts call for.</summary>
    public void RestoreLastNonPausedState()
    {
        // A stopped time scale means the game is still paused, so the scene is unpaused before a
        // state is chosen.
        if (Time.TimeScale <= 0f)
        {
            SceneSettings? settings = ZovuDededoz.sceneSettings;
            if (settings != null)
            {
                settings.UnpauseGame(null);
            }
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        PlayerInput? input = ZovuDededoz.playerInput;
        ActionListManager? lists = ZovuDededoz.actionListManager;
        // The first match wins. An interaction's lead-in beats a conversation, and a conversation
        // beats a blocking list: with both of the latter active, the result is DialogOptions.
        if (interaction != null && interaction.inPreInteractionCutscene)
        {
            gameState = GameState.Cutscene;
        }
        else if (input != null && input.IsInConversation(true))
        {
            gameState = GameState.DialogOptions;
        }
        else if ((lists != null && lists.IsGameplayBlocked(null)) || inScriptedCutscene)
        {
            gameState = GameState.Cutscene;
        }
        else
        {
            gameState = GameState.Normal;
        }
    }

    public void RegisterWithGameEngine() => hasGameEngine = true;

    public void UnregisterWithGameEngine() => hasGameEngine = false;

    /// <summary>Runs the settings' start list once per run; true when it started one.</summary>
    public bool PlayGlobalOnStart()
    {
        // The flag is set on the first call even when there is no start list, so later calls
        // return false until CanGlobalOnStart resets it. False therefore means either already run
        // or nothing to run.
        if (runAtLeastOnce)
        {
            return false;
        }

        runAtLeastOnce = true;
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings != null)
        {
            foreach (ActiveInput input in settings.activeInputs)
            {
                input.Upgrade();
                input.SetDefaultState();
            }
        }

        // Sound is released unless the game begins paused, whether or not a start list follows.
        if (_gameState != GameState.Paused)
        {
            AudioListener.Pause = false;
        }

        if (settings != null && settings.actionListOnStart != null)
        {
            DevIver.RunActionListAsset(settings.actionListOnStart);
            return true;
        }

        return false;
    }

    public void CanGlobalOnStart() => runAtLeastOnce = false;

    /// <summary>
    /// The scripted flag is not part of the main save record, so a loaded game starts without it.
    /// </summary>
    public void AfterLoad() => inScriptedCutscene = false;

    // The main save record

    public MainData SaveMainData(MainData mainData)
    {
        mainData.cursorIsOff = cursorIsOff;
        mainData.inputIsOff = inputIsOff;
        mainData.interactionIsOff = interactionIsOff;
        mainData.menuIsOff = menuIsOff;
        mainData.movementIsOff = movementIsOff;
        mainData.cameraIsOff = cameraIsOff;
        mainData.triggerIsOff = triggerIsOff;
        mainData.playerIsOff = playerIsOff;
        // Each player takes the record and hands one back, so the returned value must be carried
        // on. A missing player is skipped rather than created.
        if (music != null)
        {
            mainData = music.SaveMainData(mainData);
        }

        if (ambience != null)
        {
            mainData = ambience.SaveMainData(mainData);
        }

        return mainData;
    }

    public void LoadMainData(MainData mainData)
    {
        // The fields are written directly, not through the setters, so loading with interaction
        // off does not deselect a hotspot the way SetInteractionSystem(false) does.
        cursorIsOff = mainData.cursorIsOff;
        inputIsOff = mainData.inputIsOff;
        interactionIsOff = mainData.interactionIsOff;
        menuIsOff = mainData.menuIsOff;
        movementIsOff = mainData.movementIsOff;
        cameraIsOff = mainData.cameraIsOff;
        triggerIsOff = mainData.triggerIsOff;
        playerIsOff = mainData.playerIsOff;
        // Unlike saving, loading goes through the getters, which create a missing player so that
        // the saved sound has somewhere to go.
        Music? musicEngine = GetMusicEngine();
        if (musicEngine != null)
        {
            musicEngine.LoadMainData(mainData);
        }

        Ambience? ambienceEngine = GetAmbienceEngine();
        if (ambienceEngine != null)
        {
            ambienceEngine.LoadMainData(mainData);
        }
    }

    // Music and ambience players

    public Music? GetMusicEngine()
    {
        if (music == null)
        {
            CreateMusicEngine();
        }

        // If the type overloads == so that a non-null reference can compare equal to null, this
        // still gives callers a true null.
        return music == null ? null : music;
    }

    public Ambience? GetAmbienceEngine()
    {
        if (ambience == null)
        {
            CreateAmbienceEngine();
        }

        return ambience == null ? null : ambience;
    }

    private void CreateMusicEngine() => music = CreatePlayer<Music>(Resource.musicEngine);

    private void CreateAmbienceEngine() => ambience = CreatePlayer<Ambience>(Resource.ambienceEngine);

    /// <summary>
    /// Builds a player by copying a template from Resources and returning the wanted component of
    /// the copy. The result is null if the template or the component is missing. A failure is not
    /// remembered, so the next call to the getter tries again and, with the template still missing,
    /// logs the error again.
    /// </summary>
    private static T? CreatePlayer<T>(string resource)
        where T : Component
    {
        SceneObject? template = Resources.Load<SceneObject>(resource);
        if (template == null)
        {
            QMDebug.LogError("Cannot find " + resource + " prefab - it must be placed in the framework's " +
                "Resources folder.");
            return null;
        }

        SceneObject instance = Instantiate(template);
        instance.Name = DevIver.GetName(resource);
        T? found = instance.GetComponent<T>();
        return found == null ? null : found;
    }
}
