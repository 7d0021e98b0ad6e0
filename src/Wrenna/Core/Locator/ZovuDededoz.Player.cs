/*
 * Swaps the player object at run time and adopts players that already stand in a scene.
 * ResetPlayer first removes what is tagged as player; SpawnPlayer then instantiates the template,
 * fills the shared playerCache, applies inventory and saved data, initialises the instance and
 * raises the set-player event. AssignLocalPlayer and SetLocalPlayerID handle a placed player
 * instead: they prefer it to the remembered one and give it an ID based on the scene. Services are
 * read through the locator's accessors, and a null service means its step is skipped or done in a
 * plainer way.
 */
namespace QM;

// Replacing and adopting the player.
public sealed partial class ZovuDededoz
{
    /// <summary>Replaces the player by a new instance of a player template.</summary>
    public static void ResetPlayer(Player? ref_player, int ID, bool resetReferences, Quaternion _rotation,
        bool keepInventory = false, bool deleteInstantly = false, bool replacesOld = false, bool snapCamera = true)
    {
        // Removal has to come before the spawn: run afterwards, the tag search could also find the
        // new player and remove it.
        RemoveTaggedPlayers(deleteInstantly);

        // A null template only removes: no new player is spawned and the rest still runs.
        if (ref_player != null)
        {
            SpawnPlayer(ref_player, ID, _rotation, keepInventory, replacesOld, snapCamera);
        }

        if (resetReferences)
        {
            PlayerMovement? movement = playerMovement;
            if (movement != null)
            {
                movement.AssignFPCamera();
            }

            StateHandler? handler = stateHandler;
            if (handler != null)
            {
                handler.IgnoreNavMeshCollisions();
                handler.UpdateAllMaxVolumes();
            }

            foreach (_Camera camera in SceneObject.FindObjectsOfType<_Camera>())
            {
                camera.ResetTarget();
            }
        }
    }

    private static void RemoveTaggedPlayers(bool deleteInstantly)
    {
        // The search goes by tag alone, so a tagged object without a Player component is removed
        // as well; it merely has no held objects to release.
        foreach (SceneObject tagged in SceneObject.FindObjectsWithTag(Tags.player))
        {
            Player? old = tagged.GetComponent<Player>();
            if (old != null)
            {
                old.ReleaseHeldObjects();
            }

            if (deleteInstantly)
            {
                DestroyImmediate(tagged);
                continue;
            }

            // Hidden and made intangible at once: it lingers until the end of the frame.
            foreach (Renderer renderer in tagged.GetComponentsInChildren<Renderer>(true))
            {
                renderer.Enabled = false;
            }

            foreach (Collider collider in tagged.GetComponentsInChildren<Collider>(true))
            {
                if (collider is not CharacterController)
                {
                    collider.IsTrigger = true;
                }
            }

            foreach (Collider2D collider in tagged.GetComponentsInChildren<Collider2D>(true))
            {
                collider.IsTrigger = true;
            }

            // Untagging keeps the lingering object out of later tag searches in the same frame,
            // which could otherwise return the old player in place of the new one.
            tagged.Tag = Tags.untagged;
            SceneChanger? changer = sceneChanger;
            if (changer != null)
            {
                changer.ScheduleForDeletion(tagged);
            }
            else
            {
                Destroy(tagged);
            }
        }
    }

    private static void SpawnPlayer(Player template, int ID, Quaternion rotation, bool keepInventory,
        bool replacesOld, bool snapCamera)
    {
        Player spawned = Instantiate(template, Vector3.Zero, rotation);
        spawned.SetRotation(rotation);
        spawned.ID = ID;
        spawned.SceneObject.Name = template.SceneObject.Name;
        // Set before the inventory and save steps, so that code reading the player through the
        // locator during them gets the new instance.
        playerCache = spawned;
        SceneObject.DontDestroyOnLoad(spawned.SceneObject);

        RuntimeInventory? inventory = runtimeInventory;
        if (inventory != null)
        {
            SettingsManager? settings = settingsManager;
            // True only when switching is allowed, the inventory is not shared and the caller does
            // not keep it. With Allow, shareInventory false and keepInventory false, the carried
            // items and documents are cleared below; with keepInventory true they stay.
            bool separateInventories = settings != null && settings.playerSwitching == PlayerSwitching.Allow &&
                !settings.shareInventory && !keepInventory;
            inventory.SetNull();
            inventory.RemoveRecipes();
            if (separateInventories)
            {
                inventory.localItems.Clear();
                RuntimeDocuments? documents = runtimeDocuments;
                if (documents != null)
                {
                    documents.ClearCollection();
                }
            }

            // Saved data is applied after the clearing, so with separate inventories a player ID
            // without saved data starts empty and does not inherit the previous player's items.
            SaveSystem? saves = saveSystem;
            if (saves != null && saves.DoesPlayerDataExist(ID, false))
            {
                saves.AssignPlayerData(ID, separateInventories, !replacesOld, snapCamera);
            }

            PlayerMenus? menus = playerMenus;
            if (menus != null)
            {
                foreach (Menu menu in PlayerMenus.GetMenus(false))
                {
                    foreach (MenuElement element in menu.elements)
                    {
                        if (element is MenuInventoryBox box)
                        {
                            box.ResetOffset();
                        }
                    }
                }
            }
        }

        // Initialise runs once the ID and any saved data are in place, and the event follows it,
        // so listeners receive an initialised player.
        spawned.Initialise();
        EventManager? events = eventManager;
        if (events != null)
        {
            events.Call_OnSetPlayer(spawned);
        }
    }

    /// <summary>When the scene changer remembers the previous scene's player, a different player placed in this
    /// scene replaces it.</summary>
    public static void AssignLocalPlayer()
    {
        SceneChanger? changer = sceneChanger;
        if (changer == null || changer.playerOnTransition == null)
        {
            return;
        }

        // The first tagged player that differs from the remembered one wins and ends the search.
        // If only the remembered player is found, nothing changes.
        foreach (SceneObject tagged in SceneObject.FindObjectsWithTag(Tags.player))
        {
            Player? found = tagged.GetComponent<Player>();
            if (found != null && found != changer.playerOnTransition)
            {
                changer.DestroyOldPlayer();
                playerCache = found;
                SetLocalPlayerID(found);
                return;
            }
        }
    }

    /// <summary>A player placed in a scene gets the ID −2 minus the active scene's build index.</summary>
    public static void SetLocalPlayerID(Player placed)
    {
        // Scene 0 gives −2 and scene 3 gives −5, so different build indexes never share an ID. It
        // must be set before the save lookup, which uses it as the key.
        placed.ID = -2 - StagioVersionHandler.GetCurrentSceneNumber();
        SaveSystem? saves = saveSystem;
        if (saves != null && saves.DoesPlayerDataExist(placed.ID, false))
        {
            saves.AssignPlayerAnimData(placed);
        }
    }
}
