/*
 * Starts the scene, reacts to a finished load, and pauses or resumes the game, with lookups for
 * attributes, sorting and scale settings alongside. OnAwake comes first, because it switches the
 * navigation meshes and caches the state hooks and audio source used later. OnStart then asks the
 * save system what kind of load is under way and restores level data, places the player and
 * schedules the start list as that requires. PauseGame and UnpauseGame share pauseAudioRoutine, so
 * that a quick resume can cancel a pending audio pause.
 */
namespace QM;

/// <summary>
/// What is particular to a scene: its start, load and variable-change lists, default player start, navigation,
/// sorting and tint maps, default sound, attributes, perspective overrides and state-change hooks. It runs the scene
/// start and pauses and unpauses the game.
/// </summary>
public sealed partial class SceneSettings : Component
{
    public ActionListSource actionListSource = ActionListSource.InScene;
    public Cutscene? cutsceneOnStart;
    public Cutscene? cutsceneOnLoad;
    public Cutscene? cutsceneOnVarChange;
    public ActionListAsset? actionListAssetOnStart;
    public ActionListAsset? actionListAssetOnLoad;
    public ActionListAsset? actionListAssetOnVarChange;
    public PlayerStart? defaultPlayerStart;
    public QM_NavigationMethod navigationMethod = QM_NavigationMethod.meshCollider;
    public string customNavigationClass = "";
    public NavigationMesh? navMesh;
    public SortingMap? sortingMap;
    public Sound? defaultSound;
    public TintMap? tintMap;
    public List<InvVar> attributes = [];
    public ManagerPackage? requiredManagerPackage;
    public bool overrideVerticalReductionFactor;
    /// <summary>
    /// Also the fallback when there is no settings manager, even with the override off.
    /// </summary>
    public float verticalReductionFactor = 0.7f;
    public float sharedLayerSeparationDistance = 0.001f;
    public bool overrideCameraPerspective;
    public CameraPerspective cameraPerspective = CameraPerspective.TwoD;
    public MovingTurning movingTurning = MovingTurning.Stagio2D;
    public IStateChange[] stateChangeHooks = [];

    public AudioSource? defaultAudioSource;
    /// <summary>
    /// Set while PauseGame's delayed audio pause is pending; null once it is done or cancelled.
    /// </summary>
    public Routine? pauseAudioRoutine;

    /// <summary>When set, loading a saved game turns the pause menu on.</summary>
    public static bool PauseOnStart;

    public void OnAwake()
    {
        ZovuDededoz.navigationManager?.OnAwake();
        foreach (NavigationMesh mesh in SceneObject.FindObjectsOfType<NavigationMesh>())
        {
            // The assigned mesh is left out here and turned on below; with none assigned, all that
            // were found are turned off.
            if (mesh != navMesh)
            {
                mesh.TurnOff();
            }
        }

        if (navMesh != null)
        {
            navMesh.TurnOn();
        }

        // Read once: OnStateChange goes through this array, so a hook added later is not called
        // until OnAwake runs again.
        stateChangeHooks = GetComponents<IStateChange>();
        if (defaultSound != null)
        {
            defaultAudioSource = defaultSound.audioSource;
        }
    }

    public void OnStart()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // A loading scene, or a game without a settings manager, gets no level data, player start
        // or start list.
        if (settings == null || settings.IsInLoadingScene())
        {
            return;
        }

        SaveSystem? saves = ZovuDededoz.saveSystem;
        LoadingGame loading = saves == null ? LoadingGame.No : saves.loadingGame;
        // Only an ordinary arrival places the player and runs the start list. Switching player
        // restores level data alone, and another kind of load does neither here.
        if (loading == LoadingGame.No)
        {
            ZovuDededoz.levelStorage?.ReturnCurrentLevelData(false);
            FindPlayerStart();
            PlayStartCutscene();
        }
        else if (loading == LoadingGame.JustSwitchingPlayer)
        {
            ZovuDededoz.levelStorage?.ReturnCurrentLevelData(false);
        }
    }

    public void FindPlayerStart()
    {
        PlayerStart? start = GetPlayerStart();
        if (start != null)
        {
            start.SetPlayerStart();
        }
    }

    /// <summary>The first start that names the scene just left; the default start is tried last.</summary>
    public PlayerStart? GetPlayerStart()
    {
        // The default is taken out and added last, so another start that names the same previous
        // scene wins over it.
        var starts = SceneObject.FindObjectsOfType<PlayerStart>().Where(s => s != defaultPlayerStart).ToList();
        if (defaultPlayerStart != null)
        {
            starts.Add(defaultPlayerStart);
        }

        SceneChanger? changer = ZovuDededoz.sceneChanger;
        SceneInfo? previous = changer == null ? null : changer.previousSceneInfo;
        if (previous is not null)
        {
            foreach (PlayerStart start in starts)
            {
                // An empty name or a negative number matches nothing, so the initial previous
                // scene falls through to the default start.
                bool matches = start.chooseSceneBy == ChooseSceneBy.Name
                    ? !string.IsNullOrEmpty(start.previousSceneName) && start.previousSceneName == previous.name
                    : start.previousScene >= 0 && start.previousScene == previous.number;
                if (matches)
                {
                    return start;
                }
            }
        }

        return defaultPlayerStart == null ? null : defaultPlayerStart;
    }

    private void PlayStartCutscene()
    {
        StateHandler? handler = ZovuDededoz.stateHandler;
        // PlayGlobalOnStart does its work inside this condition, and when it returns true the
        // state is left alone. It stands before the paused check so that it runs even while
        // paused.
        if (handler != null && !handler.PlayGlobalOnStart() && handler.gameState != GameState.Paused)
        {
            handler.gameState = GameState.Cutscene;
        }

        // A scaled delay would not elapse at a time scale of zero, so a paused start counts 0.01
        // seconds of real time instead.
        if (Time.TimeScale > 0f)
        {
            Invoke(nameof(RunCutsceneOnStart), 0.01f);
        }
        else
        {
            StartRoutine(RunCutsceneOnStartRealTime());
        }

        // A leftover scene cutscene does not count when the scene runs its start list from an asset: the state
        // would otherwise stay in a cutscene for ever.
        bool hasStartCutscene = cutsceneOnStart != null &&
            !(actionListSource == ActionListSource.AssetFile && actionListAssetOnStart == null);
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        // Without a start cutscene that counts, the state becomes Normal at once unless a pause
        // menu is on. Otherwise the Cutscene state set above stays until RunCutsceneOnStart.
        if (!hasStartCutscene && (menus == null || !menus.ArePauseMenusOn(null)) && handler != null)
        {
            handler.gameState = GameState.Normal;
        }
    }

    private IEnumerable<RoutineWait> RunCutsceneOnStartRealTime()
    {
        yield return RoutineWait.RealSeconds(0.01f);
        RunCutsceneOnStart();
    }

    private void RunCutsceneOnStart()
    {
        // The event is raised before the list, and also when the scene has none.
        ZovuDededoz.eventManager?.Call_OnStartScene();
        StateHandler? handler = ZovuDededoz.stateHandler;
        if (actionListSource == ActionListSource.InScene && cutsceneOnStart != null)
        {
            if (handler != null)
            {
                // Ends the waiting Cutscene state, so the list starts from Normal.
                handler.gameState = GameState.Normal;
            }

            cutsceneOnStart.Interact();
        }
        else if (actionListSource == ActionListSource.AssetFile && actionListAssetOnStart != null)
        {
            if (handler != null)
            {
                handler.gameState = GameState.Normal;
            }

            actionListAssetOnStart.Interact();
        }
    }

    /// <summary>After a saved game was loaded into this scene and the game returns to gameplay.</summary>
    public void OnLoad()
    {
        // Only the source chosen in actionListSource is consulted; a list left in the other one is
        // ignored.
        if (actionListSource == ActionListSource.InScene && cutsceneOnLoad != null)
        {
            cutsceneOnLoad.Interact();
        }
        else if (actionListSource == ActionListSource.AssetFile && actionListAssetOnLoad != null)
        {
            actionListAssetOnLoad.Interact();
        }

        if (PauseOnStart)
        {
            // Cleared before the menu lookup, so one load uses up the request even if there is no
            // Pause menu.
            PauseOnStart = false;
            PlayerMenus? menus = ZovuDededoz.playerMenus;
            Menu? pause = menus == null ? null : PlayerMenus.GetMenuWithName("Pause");
            pause?.TurnOn(true, 0f);
        }
    }

    public void OnStateChange()
    {
        StateHandler? handler = ZovuDededoz.stateHandler;
        if (handler == null)
        {
            return;
        }

        foreach (IStateChange hook in stateChangeHooks)
        {
            hook.OnStateChange(handler.gameState);
        }
    }

    public void PauseGame()
    {
        StateHandler? handler = ZovuDededoz.stateHandler;
        if (handler != null)
        {
            handler.gameState = GameState.Paused;
        }

        Time.TimeScale = 0f;
        pauseAudioRoutine = StartRoutine(PauseAudio());
    }

    private IEnumerable<RoutineWait> PauseAudio()
    {
        // The audio stops a frame later than the clock; UnpauseGame can cancel it by stopping this
        // routine within that frame.
        yield return RoutineWait.NextFrame;
        AudioListener.Pause = true;
        pauseAudioRoutine = null;
    }

    public void UnpauseGame(GameState? newGameState = null)
    {
        // Without this, resuming in the frame of the pause would let PauseAudio silence the game
        // afterwards.
        if (pauseAudioRoutine is not null && pauseAudioRoutine.IsRunning)
        {
            StopRoutine(pauseAudioRoutine);
        }

        pauseAudioRoutine = null;
        PlayerInput? input = ZovuDededoz.playerInput;
        // Returns to the player input's time scale, so slow motion at 0.5 resumes at 0.5 rather
        // than 1.
        Time.TimeScale = input == null ? 1f : input.timeScale;
        StateHandler? handler = ZovuDededoz.stateHandler;
        // With no state given, the game state stays as it is, Paused included.
        if (newGameState.HasValue && handler != null)
        {
            handler.gameState = newGameState.Value;
        }
    }

    /// <summary>Plays an interface sound on the scene's default sound.</summary>
    public void PlayDefaultSound(AudioClip? audioClip, bool doLoop)
    {
        if (audioClip == null)
        {
            return;
        }

        if (defaultSound == null)
        {
            QMDebug.Log("Cannot play sound since no Default Sound is defined in the scene - please assign one in the Scene Manager.");
            return;
        }

        // Covers a call before OnAwake has cached the source, or a sound assigned since then.
        if (defaultAudioSource == null)
        {
            defaultAudioSource = defaultSound.audioSource;
        }

        if (defaultAudioSource != null)
        {
            defaultAudioSource.Clip = audioClip;
        }

        defaultSound.Play(doLoop);
    }

    public InvVar? GetAttribute(int id)
    {
        // Negative ids mean no attribute; with duplicate ids the first in the list is returned.
        if (id < 0)
        {
            return null;
        }

        return attributes.FirstOrDefault(a => a.id == id);
    }

    public InvVar? GetAttribute(string label)
    {
        if (string.IsNullOrEmpty(label))
        {
            return null;
        }

        return attributes.FirstOrDefault(a => a.label == label);
    }

    public void UpdateAllSortingMaps()
    {
        StateHandler? handler = ZovuDededoz.stateHandler;
        if (handler == null)
        {
            return;
        }

        foreach (FollowSortingMap follower in handler.followSortingMaps)
        {
            follower.UpdateSortingMap();
        }
    }

    public float GetVerticalReductionFactor()
    {
        // The scene's own factor wins when overridden, then the settings manager's. With 0.7 here
        // and 0.5 there, the override gives 0.7 and its absence 0.5.
        if (overrideVerticalReductionFactor)
        {
            return verticalReductionFactor;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        return settings == null ? verticalReductionFactor : settings.verticalReductionFactor;
    }

    public bool OverridesCameraPerspective() => overrideCameraPerspective;
}
