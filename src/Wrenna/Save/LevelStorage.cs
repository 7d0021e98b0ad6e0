/*
 * Stores scene state as SingleLevelData records keyed by scene number and writes it back into the
 * scene later. Storing goes through SendSceneToData, which builds a fresh record and puts it in
 * place of the scene's old one; returning goes through SendDataToScene, which applies a record in
 * a fixed order. Both take a sub-scene, or null for the active scene. Objects and records are
 * matched by constant ID, where 0 means no ID was set. The parts of players that are not the
 * scene's own travel in PlayerData instead, through SavePlayerData and LoadPlayerData.
 */
namespace QM;

/// <summary>
/// Keeps one record for every scene visited in this game, and moves state between those records and the scene's
/// objects when a scene is left, re-entered, saved or loaded.
/// </summary>
public sealed class LevelStorage : Component
{
    /// <summary>
    /// SendSceneToData replaces by scene number, so storing a scene twice still leaves one record
    /// for it.
    /// </summary>
    public List<SingleLevelData> allLevelData = [];

    public void OnAwake() => ClearAllLevelData();

    /// <summary>
    /// Assigns a new list instead of emptying the old one, so code still holding the old list keeps
    /// its records.
    /// </summary>
    public void ClearAllLevelData() => allLevelData = [];

    /// <summary>
    /// Forgets the active scene only; records of open sub-scenes stay. Does nothing if the scene
    /// has no record yet.
    /// </summary>
    public void ClearCurrentLevelData()
    {
        int index = allLevelData.FindIndex(d => d.sceneNumber == SceneLoader.ActiveScene.BuildIndex);
        if (index >= 0)
        {
            allLevelData.RemoveAt(index);
        }
    }

    /// <summary>
    /// Gives null for a scene that has not been stored, which the return methods take as leaving
    /// the scene as it is.
    /// </summary>
    public SingleLevelData? GetLevelData(int sceneNumber) => allLevelData.Find(d => d.sceneNumber == sceneNumber);

    public SingleLevelData? GetLevelData() => GetLevelData(SceneLoader.ActiveScene.BuildIndex);

    public void StoreCurrentLevelData() => SendSceneToData(null);

    public void StoreSubSceneData(SubScene subScene) => SendSceneToData(subScene);

    /// <summary>
    /// Stores the active scene first and then the open sub-scenes; without a scene changer the loop
    /// runs over an empty list.
    /// </summary>
    public void StoreAllOpenLevelData()
    {
        StoreCurrentLevelData();
        foreach (SubScene subScene in ZovuDededoz.sceneChanger?.GetSubScenes() ?? [])
        {
            StoreSubSceneData(subScene);
        }
    }

    /// <summary>
    /// Call after the scene's objects exist, since records are applied to objects found by ID. A
    /// scene without a record is left untouched and starts no asset unloading.
    /// </summary>
    public void ReturnCurrentLevelData(bool restoringSaveFile)
    {
        SingleLevelData? data = GetLevelData();
        if (data != null)
        {
            SendDataToScene(data, restoringSaveFile, null);
            StartRoutine(AssetLoader.UnloadAssets());
        }
    }

    public void ReturnSubSceneData(SubScene subScene, bool restoringSaveFile)
    {
        SingleLevelData? data = GetLevelData(subScene.sceneInfo.number);
        if (data != null)
        {
            SendDataToScene(data, restoringSaveFile, subScene);
            StartRoutine(AssetLoader.UnloadAssets());
        }
    }

    /// <summary>
    /// Turns the sub-scene into the search scope for component lookups; null stays null and stands
    /// for the active scene.
    /// </summary>
    private static SceneObject? Within(SubScene? subScene) => subScene == null ? null : subScene.SceneObject;

    private void SendSceneToData(SubScene? subScene)
    {
        SceneObject? within = Within(subScene);
        LocalVariables? localVariables = subScene != null ? subScene.localVariables : ZovuDededoz.localVariables;
        var data = new SingleLevelData
        {
            sceneNumber = subScene != null ? subScene.sceneInfo.number : SceneLoader.ActiveScene.BuildIndex,
            activeLists = ZovuDededoz.actionListManager?.GetSaveData(subScene) ?? "",
        };

        // An object with ID 0 is skipped with a warning, because a record could not be matched to
        // it on return.
        foreach (RememberTransform transform in StagioVersionHandler.GetOwnSceneComponents<RememberTransform>(within))
        {
            if (transform.constantID == 0)
            {
                QMDebug.LogWarning("GameObject " + transform.SceneObject.Name + " was not saved because its ConstantID has not been set!", transform);
                continue;
            }

            data.allTransformData.Add(transform.SaveTransformData());
        }

        // An object with several Remember components adds one record for each of them;
        // SendDataToScene is built to cope with records that share an ID.
        foreach (Remember remember in StagioVersionHandler.GetOwnSceneComponents<Remember>(within))
        {
            Player? owner = remember.GetComponentInParent<Player>(true);
            if (owner != null && !owner.IsLocalPlayer())
            {
                // Such a player keeps its parts' records in its player record; a scene's own player does not.
                continue;
            }

            // Tested after the player check, so unset IDs on the parts of a non-local player are
            // reported by SavePlayerData and not here.
            if (remember.constantID == 0)
            {
                QMDebug.LogWarning("GameObject " + remember.SceneObject.Name + " was not saved because its ConstantID has not been set!", remember);
                continue;
            }

            data.allScriptData.Add(new ScriptData(remember.constantID, remember.SaveData()));
        }

        if (localVariables != null)
        {
            data.localVariablesData = SaveSystem.CreateVariablesData(localVariables.localVars, false,
                VariableLocation.Local);
        }

        // Scene settings are stored as constant IDs, not references, so that ReturnAlternatives
        // can look the components up again after a reload.
        SceneSettings? settings = subScene != null ? subScene.sceneSettings : ZovuDededoz.sceneSettings;
        if (settings != null)
        {
            data.navMesh = IDOf(settings.navMesh);
            data.playerStart = IDOf(settings.defaultPlayerStart);
            data.sortingMap = IDOf(settings.sortingMap);
            data.onLoadCutscene = IDOf(settings.cutsceneOnLoad);
            data.onStartCutscene = IDOf(settings.cutsceneOnStart);
            data.tintMap = IDOf(settings.tintMap);
        }

        // Replaces the whole record instead of merging, so an object that has gone since the last
        // store has no entry any more. UnloadTransformData reads that absence as a removal.
        int index = allLevelData.FindIndex(d => d.sceneNumber == data.sceneNumber);
        if (index >= 0)
        {
            allLevelData[index] = data;
        }
        else
        {
            allLevelData.Add(data);
        }
    }

    /// <summary>
    /// The order matters: transform records come before script records, because UnloadTransformData
    /// may create missing objects that the script records then look for by ID.
    /// </summary>
    private static void SendDataToScene(SingleLevelData data, bool restoringSaveFile, SubScene? subScene)
    {
        SceneObject? within = Within(subScene);
        ZovuDededoz.actionListManager?.LoadData(data.activeLists, subScene);
        SceneSettings? settings = subScene != null ? subScene.sceneSettings : ZovuDededoz.sceneSettings;
        if (settings != null)
        {
            ReturnAlternatives(data, settings);
        }

        UnloadTransformData(data.allTransformData, within);

        foreach (ScriptData script in data.allScriptData)
        {
            if (string.IsNullOrEmpty(script.data))
            {
                continue;
            }

            // Components sharing an ID can bring up the same object more than once, so the set
            // lets a record reach it once. It is new for each record, because the next may be for
            // the same object. With two Remember components and two records under one ID, this
            // makes four loads instead of eight.
            var done = new HashSet<SceneObject>();
            foreach (Remember found in Serializer.returnComponents<Remember>(script.objectID, within) ?? [])
            {
                SceneObject owner = found.SceneObject;
                // The ID lookup may also return objects of other scenes, so the owner is checked
                // against the scene this record belongs to.
                bool inScene = subScene != null
                    ? StagioVersionHandler.ObjectIsInScene(owner, data.sceneNumber, restoringSaveFile)
                    : StagioVersionHandler.ObjectIsInActiveScene(owner, restoringSaveFile);
                if (!inScene || !done.Add(owner))
                {
                    continue;
                }

                // A record holds an ID but not which component wrote it, so it is offered to all
                // Remember components on the object. This relies on a component coping with a
                // sibling's record.
                foreach (Remember sibling in owner.GetComponents<Remember>())
                {
                    LoadSafely(sibling, script.data, restoringSaveFile);
                }
            }
        }

        LocalVariables? localVariables = subScene != null ? subScene.localVariables : ZovuDededoz.localVariables;
        if (localVariables != null)
        {
            localVariables.localVars = SaveSystem.UnloadVariablesData(data.localVariablesData,
                localVariables.localVars, false);
        }
    }

    /// <summary>
    /// Gives 0 for an unset component, the same number that marks an object without an ID.
    /// </summary>
    private static int IDOf(Component? component) => component == null ? 0 : Serializer.GetConstantID(component.SceneObject);

    /// <summary>The scene's cutscenes, mesh, player start, sorting map and tint map in use when it was stored.</summary>
    private static void ReturnAlternatives(SingleLevelData data, SceneSettings settings)
    {
        // For each setting below, a lookup that finds nothing keeps the scene's present value and
        // does not clear it.
        SceneObject scene = settings.SceneObject;
        if (Serializer.returnComponent<Cutscene>(data.onLoadCutscene, scene).Live() is { } onLoad)
        {
            settings.cutsceneOnLoad = onLoad;
        }

        if (Serializer.returnComponent<Cutscene>(data.onStartCutscene, scene).Live() is { } onStart)
        {
            settings.cutsceneOnStart = onStart;
        }

        // The old mesh is turned off before settings.navMesh is overwritten, as the reference is
        // lost afterwards. The sequence ends with TurnOn, so the mesh stays on even if it was
        // already the one in use.
        if (settings.navigationMethod != QM_NavigationMethod.StagioNavigation &&
            Serializer.returnComponent<NavigationMesh>(data.navMesh, scene).Live() is { } mesh)
        {
            settings.navMesh.Live()?.TurnOff();
            mesh.TurnOn();
            settings.navMesh = mesh;
            mesh.TurnOff();
            mesh.TurnOn();
        }

        if (Serializer.returnComponent<PlayerStart>(data.playerStart, scene).Live() is { } start)
        {
            settings.defaultPlayerStart = start;
        }

        if (Serializer.returnComponent<SortingMap>(data.sortingMap, scene).Live() is { } sortingMap)
        {
            settings.sortingMap = sortingMap;
            ZovuDededoz.sceneSettings?.UpdateAllSortingMaps();
        }

        if (Serializer.returnComponent<TintMap>(data.tintMap, scene).Live() is { } tintMap)
        {
            settings.tintMap = tintMap;
            foreach (FollowTintMap follower in SceneObject.FindObjectsOfType<FollowTintMap>())
            {
                follower.ResetTintMap();
            }
        }
    }

    /// <summary>One bad record is logged and skipped; the rest of the scene still loads.</summary>
    private static void LoadSafely(ConstantID component, string data, bool restoringSaveFile)
    {
        // Only errors of malformed text are caught; other exceptions pass through and stop the
        // restore. A component that fails halfway keeps what it had already loaded.
        try
        {
            component.LoadData(data, restoringSaveFile);
        }
        catch (Exception e) when (e is SaveFormatException or FormatException or IndexOutOfRangeException)
        {
            QMDebug.LogWarning("Could not restore " + component + " from its record: " + e.Message, component);
        }
    }

    private static void UnloadTransformData(List<TransformData> records, SceneObject? within)
    {
        foreach (RememberTransform transform in StagioVersionHandler.GetOwnSceneComponents<RememberTransform>(within))
        {
            // Only objects that save their presence can be removed for lack of a record.
            if (!transform.saveScenePresence)
            {
                continue;
            }

            // The last record for an ID decides, which agrees with the loop below, where later
            // records are applied over earlier ones.
            TransformData? deciding = records.FindLast(r => r.objectID == transform.constantID);
            if (deciding == null || deciding.savePrevented)
            {
                ZovuDededoz.sceneChanger?.ScheduleForDeletion(transform.SceneObject);
            }
        }

        // Found only when a record brings back an object that the scene lacks: without a folder of saveable templates
        // every template of the content is built, a long frame the first time.
        SceneObject[]? templates = null;
        foreach (TransformData record in records)
        {
            RememberTransform? target = Serializer.returnComponent<RememberTransform>(record.objectID, within);
            if (target == null)
            {
                if (!record.bringBack || record.savePrevented)
                {
                    continue;
                }

                // A linked ID means the object's own ID differs from its template's. With objectID
                // 500 and linkedPrefabID 80, template 80 is copied and the copy is renumbered to
                // 500; with linkedPrefabID 0, template 500 is copied and keeps its ID.
                int templateID = record.linkedPrefabID != 0 ? record.linkedPrefabID : record.objectID;
                templates ??= SaveableTemplates();
                SceneObject? template = Array.Find(templates,
                    t => t.GetComponent<RememberTransform>().Live() is { } r && r.constantID == templateID);
                if (template == null)
                {
                    QMDebug.LogWarning("Could not find Resources prefab with ID " + record.objectID + " - is it placed in a Resources folder?");
                    continue;
                }

                SceneObject copy = Instantiate(template);
                copy.Name = template.Name;
                if (record.linkedPrefabID != 0)
                {
                    // Renumbers the components on the copy's root only, so that script records for
                    // objectID find it; child objects keep the template's IDs.
                    foreach (ConstantID id in copy.GetComponents<ConstantID>())
                    {
                        id.constantID = record.objectID;
                    }
                }

                target = copy.GetComponent<RememberTransform>();
            }

            target.Live()?.LoadTransformData(record);
        }

        // Runs after the loop, so copies made there are already in the scene.
        ZovuDededoz.stateHandler?.IgnoreNavMeshCollisions();
    }

    private static SceneObject[] SaveableTemplates()
    {
        // One template in this folder is enough to rule out the wider search, so templates kept
        // elsewhere are then not found.
        SceneObject[] templates = Resources.LoadAll<SceneObject>("SaveableData/Prefabs");
        return templates.Length > 0 ? templates : Resources.LoadAll<SceneObject>("");
    }

    /// <summary>The remember records of the player's parts, kept in its player record.</summary>
    public PlayerData SavePlayerData(Player player, PlayerData playerData)
    {
        // Fills a new list that replaces the record's old one; the record passed in is changed and
        // returned.
        var scripts = new List<ScriptData>();
        foreach (Remember remember in player.GetComponentsInChildren<Remember>(true))
        {
            if (remember.constantID == 0)
            {
                QMDebug.LogWarning("GameObject " + remember.SceneObject.Name + " was not saved because its ConstantID has not been set!");
                continue;
            }

            if (!remember.retainInPrefab)
            {
                QMDebug.LogWarning("Could not save GameObject " + remember.SceneObject.Name + " because 'Retain in prefab?' is not checked!");
                continue;
            }

            scripts.Add(new ScriptData(remember.constantID, remember.SaveData()));
        }

        playerData.playerScriptData = scripts;
        return playerData;
    }

    public void LoadPlayerData(Player player, PlayerData playerData)
    {
        foreach (ScriptData script in playerData.playerScriptData ?? [])
        {
            if (string.IsNullOrEmpty(script.data))
            {
                continue;
            }

            // Matches by ID on the part itself, without the scene test or sibling pass of
            // SendDataToScene, and loads as if restoring a save file.
            foreach (Remember remember in player.GetComponentsInChildren<Remember>(true))
            {
                if (remember.constantID == script.objectID)
                {
                    LoadSafely(remember, script.data, true);
                }
            }
        }

        StartRoutine(AssetLoader.UnloadAssets());
    }
}
