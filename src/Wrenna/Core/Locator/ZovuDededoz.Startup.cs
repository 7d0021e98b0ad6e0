/*
 * Runs the framework's start-up for a scene and switches the framework on and off. OnAwake empties
 * the locator's caches, lets PlayerStep adopt the player in the scene or spawn the default one,
 * reports missing manager assets, makes sure of the persistent engine, and then applies saved data
 * to the player. The order matters, because the persistent services can be read only after
 * SetPersistentEngine has run. PlayerStep can end the start-up early in the loading scene.
 * WhenDestroyed, AfterLoad, TurnOnQM and TurnOffQM are separate entry points that work on the same
 * cached state.
 */
namespace QM;

// The scene start-up: manager checks, the player, and the persistent engine.
public sealed partial class ZovuDededoz
{
    protected override void WhenCreated()
    {
        if (GetComponent<MultiSceneChecker>() == null)
        {
            QMDebug.LogError("A 'MultiSceneChecker' component must be attached to the GameEngine prefab - please " +
                "re-import Quillmere.", SceneObject);
        }
    }

    /// <summary>
    /// The handler is unregistered when this object is the registered game engine, and also when
    /// none is registered.
    /// </summary>
    protected override void WhenDestroyed()
    {
        // Only the registered scene's own locator may stop the loop: a sub-scene unloading later must not.
        if (gameEngineObject != null && gameEngineObject != SceneObject)
        {
            return;
        }

        StateHandler? handler = stateHandler;
        if (handler != null)
        {
            handler.UnregisterWithGameEngine();
        }
    }

    /// <summary>The scene start-up, called by the scene's checker.</summary>
    public void OnAwake()
    {
        // Has to be first: whatever is read below would otherwise come from the previous scene's
        // caches.
        ClearVariables();
        References? references = DevIver.GetReferences();
        // Tested right after the references are fetched, so a content fault ends the start-up
        // before any player or engine is made.
        if (ContentFaults.Stopping is not null)
        {
            return;
        }

        if (references != null)
        {
            if (references.sceneManager == null)
            {
                QMDebug.LogError("No Scene Manager found - please set one using the main Quillmere window");
            }

            // Without a settings manager the player step is skipped, but the checks and the engine
            // set-up below still run.
            if (references.settingsManager == null)
            {
                QMDebug.LogError("No Settings Manager found - please set one using the main Quillmere window");
            }
            else if (!PlayerStep(references.settingsManager))
            {
                // In the loading scene PlayerStep has already set up the persistent engine, so
                // nothing further is needed and the manager checks are skipped.
                return;
            }

            CheckManager(references.actionsManager, "No Actions Manager found - please set one using the main Quillmere window");
            CheckManager(references.inventoryManager, "No Inventory Manager found - please set one using the main Quillmere window");
            CheckManager(references.variablesManager, "No Variables Manager found - please set one using the main Quillmere window");
            CheckManager(references.speechManager, "No Speech Manager found - please set one using the main Quillmere window");
            CheckManager(references.cursorManager, "No Cursor Manager found - please set one using the main Quillmere window");
            CheckManager(references.menuManager, "No Menu Manager found - please set one using the main Quillmere window");
        }
        else
        {
            QMDebug.LogError("No References object found. Please set one using the main Quillmere window");
        }

        // Returns at once if PlayerStep has already set the engine up, as it does for a placed
        // player. The save system read below depends on it.
        SetPersistentEngine();

        Player? current = player;
        SaveSystem? saves = saveSystem;
        if (current != null && saves != null)
        {
            SettingsManager? settings = settingsManager;
            // All of the player's data is applied only when the load is a mere player switch and a
            // loading screen is in use; in the other cases just the animation data is applied.
            if (saves.loadingGame == LoadingGame.JustSwitchingPlayer && settings != null && settings.useLoadingScreen)
            {
                saves.AssignPlayerAllData(current);
            }
            else
            {
                saves.AssignPlayerAnimData(current);
            }
        }
    }

    /// <summary>
    /// Reports only: a missing manager does not stop the start-up, and its locator property returns
    /// null unless a value is assigned.
    /// </summary>
    private static void CheckManager(Asset? manager, string message)
    {
        if (manager == null)
        {
            QMDebug.LogError(message);
        }
    }

    /// <summary>Adopts or spawns the player; false when start-up ends here (the loading scene).</summary>
    private static bool PlayerStep(SettingsManager settings)
    {
        if (settings.IsInLoadingScene())
        {
            QMDebug.Log("Bypassing regular QM startup because the current scene is the 'Loading' scene.");
            SetPersistentEngine();
            return false;
        }

        SceneObject? tagged = SceneObject.FindWithTag(Tags.player);
        Player? defaultPlayer = settings.GetDefaultPlayer(true);
        // With a default player named Hero this matches an object named Hero(Clone). SpawnPlayer
        // gives its instances the bare template name, so a player spawned there does not match.
        if (tagged != null && defaultPlayer != null && tagged.Name == defaultPlayer.SceneObject.Name + "(Clone)")
        {
            // Immediate destruction matters because the next tag search must no longer find this
            // object.
            DestroyImmediate(tagged);
            QMDebug.LogWarning("Player clone found in scene - this may have been hidden by a Stagio bug, and has " +
                "been destroyed.");
        }

        // Searched again, since the object found first may just have been destroyed.
        tagged = SceneObject.FindWithTag(Tags.player);
        Player? placed = tagged == null ? null : tagged.GetComponent<Player>();
        if (tagged == null || placed == null)
        {
            if (tagged != null)
            {
                QMDebug.LogWarning("Found object: " + tagged.Name + ", which is tagged as Player but has no Player " +
                    "component - removing from scene to make way for QM player.", tagged);
            }

            // Deletes instantly, so a tagged object without a Player component is gone before the
            // new player is made. If there is no default player, ResetPlayer only removes, and the
            // check further down reports the missing player.
            ResetPlayer(defaultPlayer, settings.GetDefaultPlayerID(), false, Quaternion.Identity, false, true, false,
                true);
        }
        else
        {
            player = placed;
            // Needed before sceneChanger is read, as that accessor returns null while the
            // persistent engine object is unknown.
            SetPersistentEngine();
            SceneChanger? changer = sceneChanger;
            // No player was carried over from a previous scene, so the placed one is initialised
            // and numbered here. Otherwise AssignLocalPlayer decides between the two; it returns
            // at once when nothing was remembered.
            if (changer == null || changer.playerOnTransition == null)
            {
                placed.Initialise();
                SetLocalPlayerID(placed);
            }

            AssignLocalPlayer();
        }

        // Movement method None is a valid set-up without a player, so it gives no warning.
        if (SceneObject.FindWithTag(Tags.player) == null && settings.movementMethod != MovementMethod.None)
        {
            QMDebug.LogWarning("No Player found - please set one using the Settings Manager, tagging it as Player " +
                "and placing it in a Resources folder");
        }

        return true;
    }

    /// <summary>Makes sure that the persistent engine object exists: adopted when a scene holds one, else made.
    /// </summary>
    public static void SetPersistentEngine()
    {
        if (persistentEngineObject != null)
        {
            return;
        }

        // An engine that already exists, such as one kept from an earlier scene, is adopted and
        // its handler's OnAwake is not called here. Without this search, each scene start would
        // make another engine, since ClearVariables forgets the old one.
        StateHandler? existing = StagioVersionHandler.GetZovuDededozComponent<StateHandler>();
        if (existing != null)
        {
            persistentEngineObject = existing.SceneObject;
            return;
        }

        SceneObject? instance = null;
        try
        {
            SceneObject? template = Resources.Load<SceneObject>(Resource.persistentEngine, out ContentException? fault);
            if (fault is not null)
            {
                // A content fault goes to the start-up stop and not to the warning below;
                // persistentEngineObject stays null.
                ContentFaults.StopStart(fault);
                return;
            }

            if (template == null)
            {
                // Thrown to reach the catch below, so a missing resource gives the same warning as
                // a failed instantiation. Exceptions of types not named in the filter pass through
                // to the caller.
                throw new InvalidOperationException("The resource '" + Resource.persistentEngine + "' is missing.");
            }

            // Assigned before the renaming, so if the naming step throws one of the caught
            // exceptions, the instance is still used.
            instance = Instantiate(template);
            instance.Name = DevIver.GetName(template.Name);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            QMDebug.LogWarning("Could not create PersistentEngine - make sure " + Resource.persistentEngine +
                " is present in the Resources folder.\nException: " + e);
        }

        if (instance == null)
        {
            return;
        }

        // Stored before the handler starts, so that the persistent accessors already work for code
        // run from its OnAwake.
        persistentEngineObject = instance;
        StateHandler? handler = instance.GetComponent<StateHandler>();
        if (handler != null)
        {
            handler.OnAwake();
        }
        else
        {
            QMDebug.LogWarning("Could not find StateHandler component on the PersistentEngine - is one attached?",
                instance);
        }
    }

    /// <summary>After a saved game was loaded: the player on the object tagged "Player" becomes the cached one.
    /// </summary>
    public static void AfterLoad()
    {
        // If no live tagged player is found, the cached one is kept.
        SceneObject? tagged = SceneObject.FindWithTag(Tags.player);
        if (tagged != null && tagged.GetComponent<Player>().Live() is { } found)
        {
            playerCache = found;
        }
    }

    /// <summary>Switches the whole framework on.</summary>
    public static void TurnOnQM()
    {
        // Needs both halves: the handler from the persistent engine and the action list manager
        // from the scene's game engine. If either is missing, the state stays as it is and only a
        // warning is logged.
        StateHandler? handler = stateHandler;
        if (handler != null && actionListManager != null)
        {
            handler.SetQMState(true);
            QMDebug.Log("Quillmere has been turned on.");
        }
        else
        {
            QMDebug.LogWarning("Cannot turn QM on because the PersistentEngine and GameEngine are not present!");
        }
    }

    /// <summary>Switches the whole framework off, ending lists, speech and movement first.</summary>
    public static void TurnOffQM()
    {
        // The presence of this scene service is what counts as being on; the handler's own state
        // is not asked.
        ActionListManager? lists = actionListManager;
        if (lists == null)
        {
            QMDebug.LogWarning("Cannot turn QM off because it is not on!");
            return;
        }

        // Lists end first, so that a running list cannot start new speech or movement after those
        // have been stopped.
        lists.KillAllLists();
        Dialog? speech = dialog;
        if (speech != null)
        {
            speech.KillDialog(true, true);
        }

        foreach (Moveable moveable in SceneObject.FindObjectsOfType<Moveable>())
        {
            moveable.StopMoving();
        }

        foreach (Char character in SceneObject.FindObjectsOfType<Char>())
        {
            character.EndPath();
        }

        // The state changes last, after everything has been stopped. Without a handler the stops
        // above still hold, but no state is set and no message is logged.
        StateHandler? handler = stateHandler;
        if (handler != null)
        {
            handler.SetQMState(false);
            QMDebug.Log("Quillmere has been turned off.");
        }
    }
}
