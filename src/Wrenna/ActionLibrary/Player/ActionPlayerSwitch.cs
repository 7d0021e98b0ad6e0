/*
 * Hands control from one player prefab to another while the game runs. AssignValues resolves the
 * NPC and marker references first, and Run then works in a fixed order: check the request, save
 * the old player and its transform, put an NPC in its place, find the NPC the new player will
 * replace, and reset the player. After that either RestoreScene opens the scene the new player was
 * last in, or Place puts it in the open one or starts a change to the chosen scene. The runtime
 * fields carry the resolved objects between these steps.
 */
namespace QM;

/// <summary>Replaces the controlled player by another of the settings' players, placing the new and the old one.
/// </summary>
public class ActionPlayerSwitch : Action
{
    /// <summary>Where the new player appears.</summary>
    public enum NewPlayerPosition
    {
        ReplaceCurrentPlayer = 0,
        ReplaceNPC = 1,
        AppearAtMarker = 2,
        AppearInOtherScene = 3,
        ReplaceAssociatedNPC = 4,
    }

    /// <summary>What becomes of the old player.</summary>
    public enum OldPlayer
    {
        RemoveFromScene = 0,
        ReplaceWithNPC = 1,
        ReplaceWithAssociatedNPC = 2,
    }

    public int playerID;
    public int playerIDParameterID = -1;
    public NewPlayerPosition newPlayerPosition = NewPlayerPosition.ReplaceNPC;
    public OldPlayer oldPlayer = OldPlayer.RemoveFromScene;
    /// <summary>
    /// Has an effect only if the save system holds data for playerID; without it newPlayerPosition
    /// decides as usual.
    /// </summary>
    public bool restorePreviousData;
    public bool keepInventory;
    public ChooseSceneBy chooseNewSceneBy = ChooseSceneBy.Number;
    public int newPlayerScene;
    public string newPlayerSceneName = "";
    /// <summary>
    /// AssignValues overwrites this with the associated NPC's Constant ID when the old player is to
    /// become that NPC.
    /// </summary>
    public int oldPlayerNPC_ID;
    public NPC? oldPlayerNPC;
    public NPC? runtimeOldPlayerNPC;
    public int newPlayerNPC_ID;
    public NPC? newPlayerNPC;
    public NPC? runtimeNewPlayerNPC;
    public int newPlayerMarker_ID;
    public Marker? newPlayerMarker;
    public Marker? runtimeNewPlayerMarker;
    public bool alwaysSnapCamera = true;

    public ActionPlayerSwitch()
    {
        category = ActionCategory.Player;
        title = "Switch";
        description = "Swaps out the Player prefab mid-game. If the new prefab has been used before, you can restore " +
            "that prefab's position data – otherwise you can set the position or scene of the new player. This " +
            "Action only applies to games for which 'Player switching' has been allowed in the Settings Manager.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeNewPlayerNPC = AssignFile(newPlayerNPC_ID, newPlayerNPC);
        runtimeNewPlayerMarker = AssignFile(newPlayerMarker_ID, newPlayerMarker);
        Player? current = ZovuDededoz.player;
        // This must come before the old player's NPC is resolved below, since it changes the ID
        // used for that search. If the prefab has no Constant ID, the authored ID stays.
        if (oldPlayer == OldPlayer.ReplaceWithAssociatedNPC && current != null && current.associatedNPCPrefab != null &&
            current.associatedNPCPrefab.SceneObject.GetComponent<ConstantID>().Live() is { } constant)
        {
            oldPlayerNPC_ID = constant.constantID;
        }

        runtimeOldPlayerNPC = AssignFile(oldPlayerNPC_ID, oldPlayerNPC);
        playerID = AssignInteger(parameters, playerIDParameterID, playerID);
    }

    public override float Run()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        SaveSystem? save = ZovuDededoz.saveSystem;
        // The refusals come before the first save or replacement, so a switch that is not allowed,
        // or an ID with no entry, leaves the game as it was.
        if (settings == null || settings.playerSwitching != PlayerSwitching.Allow ||
            settings.GetPlayerPrefab(playerID) is not { } entry)
        {
            return 0f;
        }

        Player? current = ZovuDededoz.player;
        if (current != null && current.ID == playerID)
        {
            Log("Cannot switch player - already controlling the desired prefab.");
            return 0f;
        }

        if (entry.playerOb == null)
        {
            LogWarning("Cannot switch player - no player prefabs is defined.");
            return 0f;
        }

        // The reset further down replaces the controlled player, so what is needed from the old
        // one is taken here: its saved data, its transform and a record of its look. With no
        // current player the defaults are the origin, no rotation and a scale of one.
        save.Live()?.SaveCurrentPlayerData();
        Vector3 oldPosition = current != null ? current.Transform.Position : Vector3.Zero;
        Quaternion oldRotation = current != null ? current.TransformRotation : Quaternion.Identity;
        Vector3 oldScale = current != null ? current.Transform.LocalScale : Vector3.One;
        PlayerData? oldData = current != null && save != null ? save.SavePlayerData(current) : null;

        // When the new player takes the old one's own place, no NPC is left behind, whatever
        // oldPlayer says.
        if (newPlayerPosition != NewPlayerPosition.ReplaceCurrentPlayer)
        {
            ReplaceOldPlayer(current, oldPosition, oldRotation, oldScale, oldData);
        }

        // An NPC that was already assigned is kept, except in ReplaceAssociatedNPC mode, where the
        // associated NPC is looked up even so. The rotation below depends on the result.
        if (runtimeNewPlayerNPC == null || newPlayerPosition == NewPlayerPosition.ReplaceAssociatedNPC)
        {
            TakeAssociatedNPC(entry.playerOb);
        }

        Quaternion newRotation = NewPlayerRotation(oldRotation);
        runtimeNewPlayerNPC.Live()?.SaveData(new NPCData());

        bool hasRecord = save != null && save.DoesPlayerDataExist(playerID, true);
        // True only if the new player should stand in for the old one with nothing of its own to
        // restore. Example: ReplaceCurrentPlayer with restorePreviousData set gives true while the
        // new player has no record, and false once a record exists.
        bool replacesOld = newPlayerPosition == NewPlayerPosition.ReplaceCurrentPlayer &&
            !(restorePreviousData && hasRecord);
        ZovuDededoz.ResetPlayer(entry.playerOb, playerID, true, newRotation, keepInventory, false, replacesOld,
            alwaysSnapCamera);
        ZovuDededoz.playerMenus?.ResetInventoryBoxes();
        Player? player = ZovuDededoz.player;
        if (replacesOld && oldData != null && player != null)
        {
            ApplyRenderData(player, oldData);
        }

        // RestoreScene is tried only if a record is wanted and exists. It returns true once a
        // scene change has been requested, and Place must then not run; on false there is no other
        // scene to open, or no scene changer, and Place does the work.
        if (!(restorePreviousData && hasRecord && save != null && RestoreScene(save)))
        {
            Place(player, oldPosition, oldRotation, oldScale);
        }

        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (alwaysSnapCamera && mainCamera != null && mainCamera.attachedCamera != null)
        {
            mainCamera.attachedCamera.MoveCameraInstant();
        }

        ZovuDededoz.stateHandler?.StartRoutine(AssetLoader.UnloadAssets());
        return 0f;
    }

    /// <summary>The scene's copy of the new player's associated NPC, when that has a Constant ID, becomes the NPC
    /// that the new player replaces.</summary>
    private void TakeAssociatedNPC(Player newPlayer)
    {
        NPC? associated = newPlayer.associatedNPCPrefab;
        int id = associated != null && associated.SceneObject.GetComponent<ConstantID>().Live() is { } c
            ? c.constantID : 0;
        // An ID of 0 means no associated NPC or no Constant ID; the NPC found earlier is then left
        // in use.
        if (id != 0)
        {
            newPlayerNPC_ID = id;
            runtimeNewPlayerNPC = Serializer.returnComponent<NPC>(id);
        }
    }

    /// <summary>
    /// The guards send a missing NPC or marker to the last arm. ReplaceAssociatedNPC and
    /// AppearInOtherScene also end there, with no rotation.
    /// </summary>
    private Quaternion NewPlayerRotation(Quaternion oldRotation) => newPlayerPosition switch
    {
        NewPlayerPosition.ReplaceCurrentPlayer => oldRotation,
        NewPlayerPosition.ReplaceNPC when runtimeNewPlayerNPC != null => runtimeNewPlayerNPC.TransformRotation,
        NewPlayerPosition.AppearAtMarker when runtimeNewPlayerMarker != null =>
            runtimeNewPlayerMarker.Transform.Rotation,
        _ => Quaternion.Identity,
    };

    /// <summary>Gives a character the direction, scale and sorting locks of a player record.</summary>
    public void ApplyRenderData(Char character, PlayerData data) =>
        ApplyRenderData(character, data.playerLockDirection, data.playerSpriteDirection, data.playerLockScale,
            data.playerSpriteScale, data.playerLockSorting, data.playerSortingOrder, data.playerSortingLayer,
            data.followSortingMap, data.customSortingMapID);

    /// <summary>Gives a character the direction, scale and sorting locks of an NPC record.</summary>
    public void ApplyRenderData(Char character, NPCData data) =>
        ApplyRenderData(character, data.lockDirection, data.spriteDirection, data.lockScale, data.spriteScale,
            data.lockSorting, data.sortingOrder, data.sortingLayer, data.followSortingMap, data.customSortingMapID);

    public static ActionPlayerSwitch CreateNew(int newPlayerID, bool transferInventory, SceneInfo? newSceneInfo = null)
    {
        var action = new ActionPlayerSwitch
        {
            playerID = newPlayerID,
            keepInventory = transferInventory,
            restorePreviousData = true,
            oldPlayer = OldPlayer.ReplaceWithAssociatedNPC,
            newPlayerPosition = NewPlayerPosition.ReplaceAssociatedNPC,
        };
        // The default placement is the associated NPC's; a given scene replaces it. When the
        // player has a record, Run tries the recorded scene before this one.
        if (newSceneInfo != null)
        {
            action.newPlayerPosition = NewPlayerPosition.AppearInOtherScene;
            action.newPlayerScene = newSceneInfo.number;
            action.newPlayerSceneName = newSceneInfo.name;
        }

        return action;
    }

    public static ActionPlayerSwitch CreateNew_SwapCurentPlayer(int newPlayerID, bool transferInventory) => new()
    {
        playerID = newPlayerID,
        keepInventory = transferInventory,
        restorePreviousData = false,
        newPlayerPosition = NewPlayerPosition.ReplaceCurrentPlayer,
        oldPlayer = OldPlayer.RemoveFromScene,
    };

    private void ReplaceOldPlayer(Player? current, Vector3 position, Quaternion rotation, Vector3 scale,
        PlayerData? data)
    {
        // A copy is made only if no active NPC was found, so an associated NPC already in the
        // scene is reused and not doubled.
        if (oldPlayer == OldPlayer.ReplaceWithAssociatedNPC && !IsActive(runtimeOldPlayerNPC) && current != null &&
            current.associatedNPCPrefab != null)
        {
            NPC copy = StagioObject.Instantiate(current.associatedNPCPrefab);
            copy.SceneObject.Name = current.associatedNPCPrefab.SceneObject.Name;
            runtimeOldPlayerNPC = copy;
        }

        // Also runs for the copy made above. IsActive covers null, so the null-forgiving use below
        // holds; RemoveFromScene leaves no NPC.
        if (oldPlayer is OldPlayer.ReplaceWithNPC or OldPlayer.ReplaceWithAssociatedNPC &&
            IsActive(runtimeOldPlayerNPC))
        {
            NPC npc = runtimeOldPlayerNPC!;
            npc.Teleport(position);
            npc.TransformRotation = rotation;
            npc.Transform.LocalScale = scale;
            if (data != null)
            {
                ApplyRenderData(npc, data);
            }

            npc._Update();
        }
    }

    // Opens the scene where the new player was last; false when that is the open scene.
    private static bool RestoreScene(SaveSystem save, int id)
    {
        int number = save.GetPlayerScene(id);
        string name = save.GetPlayerSceneName(id);
        SceneInfo current = new();
        SceneChanger? changer = ZovuDededoz.sceneChanger;
        // The number is tried first, then the name, and each must differ from the open scene.
        // Example: with scene 3 open, a recorded number of 5 gives scene 5; a recorded 3 or -1
        // falls to the name, and if that is empty or also matches, there is no target.
        SceneInfo? target = number >= 0 && !new SceneInfo(number).Matches(current) ? new SceneInfo(number)
            : !string.IsNullOrEmpty(name) && !new SceneInfo(name).Matches(current) ? new SceneInfo(name)
            : null;
        if (target == null || changer == null)
        {
            return false;
        }

        // Set before the change starts, so the mode is in place when the scene loads.
        save.loadingGame = LoadingGame.JustSwitchingPlayer;
        changer.ChangeScene(target, true, false, false);
        return true;
    }

    private bool RestoreScene(SaveSystem save) => RestoreScene(save, playerID);

    private void Place(Player? player, Vector3 oldPosition, Quaternion oldRotation, Vector3 oldScale)
    {
        if (player == null)
        {
            return;
        }

        // With a record, this is reached only if RestoreScene changed nothing. The authored
        // placement then gives way to ReplaceNPC, so a player recorded in the open scene takes
        // over its NPC instead of, say, moving to a marker.
        NewPlayerPosition placement = restorePreviousData && ZovuDededoz.saveSystem is { } save && save != null &&
            save.DoesPlayerDataExist(playerID, true) ? NewPlayerPosition.ReplaceNPC : newPlayerPosition;
        switch (placement)
        {
            case NewPlayerPosition.ReplaceCurrentPlayer:
                player.Teleport(oldPosition);
                player.SetRotation(oldRotation);
                player.Transform.LocalScale = oldScale;
                break;
            case NewPlayerPosition.ReplaceNPC:
            case NewPlayerPosition.ReplaceAssociatedNPC:
                TakeNPCPlace(player);
                break;
            case NewPlayerPosition.AppearAtMarker:
                if (runtimeNewPlayerMarker != null)
                {
                    player.RepositionToTransform(runtimeNewPlayerMarker.Transform);
                }

                break;
            case NewPlayerPosition.AppearInOtherScene:
                SceneInfo scene = chooseNewSceneBy == ChooseSceneBy.Name ? new SceneInfo(newPlayerSceneName)
                    : new SceneInfo(newPlayerScene);
                // If the scene is already open, or there is no scene changer, an active NPC offers
                // its place instead; without one the player is not moved.
                if (!scene.IsCurrentActive() && ZovuDededoz.sceneChanger is { } changer && changer != null)
                {
                    changer.ChangeScene(scene, true, false, true);
                }
                else if (IsActive(runtimeNewPlayerNPC))
                {
                    TakeNPCPlace(player);
                }

                break;
        }
    }

    private void TakeNPCPlace(Player player)
    {
        if (runtimeNewPlayerNPC != null)
        {
            player.RepositionToTransform(runtimeNewPlayerNPC.Transform);
            runtimeNewPlayerNPC.HideFromView(player);
        }
    }

    private static bool IsActive(NPC? npc) => npc != null && npc.SceneObject.ActiveInHierarchy;

    private static void ApplyRenderData(Char character, bool lockDirection, string spriteDirection, bool lockScale,
        float spriteScale, bool lockSorting, int sortingOrder, string sortingLayer, bool followSortingMap,
        int customSortingMapID)
    {
        character.lockDirection = lockDirection;
        character.lockScale = lockScale;
        SceneObject spriteObject = character.spriteChild != null ? character.spriteChild.SceneObject
            : character.SceneObject;
        // The sprite child is searched first and the character itself second; the renderer below
        // is found in the same way.
        FollowSortingMap? follower = spriteObject.GetComponent<FollowSortingMap>();
        if (follower == null)
        {
            follower = character.SceneObject.GetComponent<FollowSortingMap>();
        }

        if (follower != null)
        {
            follower.lockSorting = lockSorting;
        }
        else
        {
            // This comes before the lockSorting block, which writes the recorded order and layer;
            // releasing afterwards could undo them.
            character.ReleaseSorting();
        }

        // An unlocked direction or scale is not copied, so the character keeps its present value.
        if (lockDirection)
        {
            character.spriteDirection = spriteDirection;
        }

        if (lockScale)
        {
            character.spriteScale = spriteScale;
        }

        if (lockSorting)
        {
            Renderer? renderer = spriteObject.GetComponent<Renderer>();
            if (renderer == null)
            {
                renderer = character.SceneObject.GetComponent<Renderer>();
            }

            if (renderer != null)
            {
                renderer.SortingOrder = sortingOrder;
                renderer.SortingLayerName = sortingLayer;
            }
        }

        SceneSettings? scene = ZovuDededoz.sceneSettings;
        SortingMap? custom = Serializer.returnComponent<SortingMap>(customSortingMapID);
        foreach (FollowSortingMap child in character.SceneObject.GetComponentsInChildren<FollowSortingMap>())
        {
            child.followSortingMap = followSortingMap;
            // The scene's map is used when following is on, and also when the custom ID finds
            // nothing; the custom map needs following off and a match.
            child.SetSortingMap(followSortingMap || custom == null ? scene.Live()?.sortingMap : custom);
        }
    }
}
