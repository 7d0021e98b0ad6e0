/*
 * Builds, applies and queries one record per player in saveData.playerData, with playerID as the
 * key. Saving passes a new record through the scene changer, input, inventory, documents, camera
 * and player, each filling in its share; AssignPlayerData hands the stored record back to the same
 * parts. Item access uses the live inventory for the active player and the stored record for
 * another. A currentScene of -1 marks a record that holds data but no place in the world.
 */
namespace QM;

// The per-player records that carry players who are not being played: their scene, position, inventory and camera.
public sealed partial class SaveSystem
{
    /// <summary>A fresh record of the given player, or of "no player".</summary>
    public PlayerData SavePlayerData(Player? player)
    {
        var playerData = new PlayerData
        {
            currentScene = SceneLoader.ActiveScene.BuildIndex,
            currentSceneName = SceneLoader.ActiveScene.Name,
        };
        if (ZovuDededoz.sceneChanger is { } changer)
        {
            playerData = changer.SavePlayerData(playerData);
        }

        if (ZovuDededoz.playerInput is { } input)
        {
            playerData = input.SavePlayerData(playerData);
        }

        // Recipes are taken out before the item list is encoded, so the record is made from what
        // remains in localItems.
        if (ZovuDededoz.runtimeInventory is { } inventory)
        {
            inventory.RemoveRecipes();
            playerData.inventoryData = CreateInventoryData(inventory.localItems);
        }

        if (ZovuDededoz.runtimeDocuments is { } documents)
        {
            playerData = documents.SavePlayerDocuments(playerData);
        }

        if (ZovuDededoz.mainCamera is { } camera)
        {
            playerData = camera.SaveData(playerData);
        }

        if (player != null)
        {
            playerData = player.SavePlayerData(playerData);
        }
        else
        {
            // Without a player the record still needs a key; this fallback must agree with
            // CurrentPlayerID, or ReplaceCurrentPlayerRecord would not find the record again and
            // would add another.
            playerData.currentExpression = 0;
            playerData.playerID = ZovuDededoz.settingsManager?.GetEmptyPlayerID() ?? -1;
        }

        return playerData;
    }

    public void SaveCurrentPlayerData()
    {
        // While only the player is being switched, the stored records stay as they are.
        if (loadingGame == LoadingGame.JustSwitchingPlayer)
        {
            return;
        }

        ReplaceCurrentPlayerRecord();
    }

    /// <summary>Applies a player's record to the present player; returns the record's scene number.</summary>
    public int AssignPlayerData(int ID, bool doInventory, bool doCamera, bool snapCamera)
    {
        Player? player = ZovuDededoz.player;
        PlayerData? record = saveData.playerData.Find(p => p.playerID == ID);
        // With no present player or no record nothing is applied, and the active scene's index is
        // returned, so to the caller it reads as no change of scene.
        if (player == null || record == null)
        {
            StartRoutine(AssetLoader.UnloadAssets());
            return SceneLoader.ActiveScene.BuildIndex;
        }

        // A record without a place skips position, camera, input and scene, but its inventory is
        // still handled below, and -1 is returned.
        if (record.currentScene != -1)
        {
            player.LoadPlayerData(record);
            if (doCamera)
            {
                ZovuDededoz.mainCamera?.LoadData(record, snapCamera);
            }

            ZovuDededoz.playerInput?.LoadPlayerData(record);
            ZovuDededoz.sceneChanger?.LoadPlayerData(record, true);
        }

        if (ZovuDededoz.runtimeInventory is { } inventory)
        {
            // The selection and recipes are reset even when doInventory is false; localItems is
            // then left as it was. OfType drops null entries from the decoded list.
            inventory.SetNull();
            inventory.RemoveRecipes();
            if (doInventory)
            {
                inventory.localItems = [.. AssignInventory(inventory, record.inventoryData).OfType<InvItem>()];
                ZovuDededoz.runtimeDocuments?.AssignPlayerDocuments(record);
            }
        }

        return record.currentScene;
    }

    public void AssignPlayerAllData(Player player)
    {
        if (player == null)
        {
            return;
        }

        // The query runs over the live list, so LoadPlayerData must not add or remove records
        // during the loop.
        foreach (PlayerData record in saveData.playerData.Where(p => p.playerID == player.ID))
        {
            player.LoadPlayerData(record);
        }
    }

    public void AssignPlayerAnimData(Player player)
    {
        if (player == null)
        {
            return;
        }

        foreach (PlayerData record in saveData.playerData.Where(p => p.playerID == player.ID))
        {
            player.LoadPlayerData(record, true);
        }
    }

    public bool DoesPlayerDataExist(int ID, bool doSceneCheck)
    {
        PlayerData? record = saveData.playerData.Find(p => p.playerID == ID);
        if (record == null)
        {
            return false;
        }

        // With the scene check, a record counts only if it has a scene number or a scene name;
        // either one is enough.
        return !doSceneCheck || record.currentScene != -1 || record.currentSceneName.Length > 0;
    }

    public int GetPlayerScene(int ID)
    {
        // Without a present player the records are not searched and the active scene is the
        // answer. A record that was never placed yields -1.
        PlayerData? record = ZovuDededoz.player != null ? saveData.playerData.Find(p => p.playerID == ID) : null;
        return record?.currentScene ?? SceneLoader.ActiveScene.BuildIndex;
    }

    public string GetPlayerSceneName(int ID)
    {
        PlayerData? record = ZovuDededoz.player != null ? saveData.playerData.Find(p => p.playerID == ID) : null;
        return record?.currentSceneName ?? SceneLoader.ActiveScene.Name;
    }

    /// <summary>The settings' player template with that ID; a warning when there is none.</summary>
    public static Player? GetPlayerByID(int id)
    {
        Player? template = ZovuDededoz.settingsManager?.GetPlayerPrefab(id)?.playerOb;
        if (template == null)
        {
            QMDebug.LogWarning("No Player with ID " + id + " has a prefab assigned.");
        }

        return template;
    }

    /// <summary>The live carried items of the active player; another player's, decoded from its record.</summary>
    public List<InvItem?> GetItemsFromPlayer(int playerID)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (inventory != null && ZovuDededoz.player is { } player && player != null && player.ID == playerID)
        {
            // This is the live list itself, not a copy, so a caller that changes it changes what
            // the player carries.
            return inventory.localItems;
        }

        PlayerData? record = saveData.playerData.Find(p => p.playerID == playerID);
        return record == null || inventory == null ? [] : AssignInventory(inventory, record.inventoryData);
    }

    /// <summary>
    /// Writes to the stored record only; the live inventory is untouched, and for the active player
    /// the next ReplaceCurrentPlayerRecord rebuilds the record from that inventory.
    /// </summary>
    public void AssignItemsToPlayer(List<InvItem?> items, int playerID)
    {
        PlayerData? record = saveData.playerData.Find(p => p.playerID == playerID);
        if (record == null)
        {
            // A player not yet placed anywhere: its record starts from its template.
            Player? template = GetPlayerByID(playerID);
            if (template == null)
            {
                return;
            }

            record = template.SavePlayerData(new PlayerData());
            record.playerID = playerID;
            // Set after the template has filled the record, so that AssignPlayerData gives the
            // items without moving the player.
            record.currentScene = -1;
            saveData.playerData.Add(record);
        }

        record.inventoryData = CreateInventoryData(items);
    }
}
