namespace QM;

// Players that are not being controlled: their records' places, and the NPCs that stand for them in a scene.
public sealed partial class SaveSystem
{
    /// <summary>Moves the saved record of a player that is not being controlled into the open scene, at a place,
    /// and puts the NPC that stands for it there.</summary>
    public void MoveInactivePlayerToCurrentScene(int ID, Transform? newTransform, _Camera? associatedCamera)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null || settings.playerSwitching != PlayerSwitching.Allow || newTransform == null)
        {
            return;
        }

        Player? player = ZovuDededoz.player;
        if (player != null && player.ID == ID)
        {
            QMDebug.LogWarning("Cannot update position of player " + ID + " because that Player (" + player +
                ") is currently active!");
            return;
        }

        Quaternion rotation = newTransform.SceneObject.GetComponent<NPC>().Live() is { } standIn
            ? standIn.TransformRotation
            : newTransform.Rotation;
        saveData ??= new SaveData();
        var here = new SceneInfo(SceneLoader.ActiveScene.Name, SceneLoader.ActiveScene.BuildIndex);
        PlayerData? record = saveData.playerData.Find(p => p.playerID == ID);
        if (record == null)
        {
            Player? template = GetPlayerByID(ID);
            if (template == null)
            {
                return;
            }

            record = template.SavePlayerData(new PlayerData());
            record.playerID = ID;
            record.UpdatePosition(here, newTransform.Position, rotation, associatedCamera);
            saveData.playerData.Add(record);
        }
        else
        {
            record.UpdatePosition(here, newTransform.Position, rotation, associatedCamera);
        }

        PlaceAssociatedNPC(record);
    }

    // The NPC that stands for the record's player: the scene's copy of its template, else a new one, on the
    // record's place.
    private static void PlaceAssociatedNPC(PlayerData record)
    {
        NPC? template = (ZovuDededoz.settingsManager?.GetPlayerPrefab(record.playerID)?.playerOb).Live() is { } playerTemplate
            && playerTemplate != null ? playerTemplate.associatedNPCPrefab : null;
        if (template == null)
        {
            return;
        }

        int id = Serializer.GetConstantID(template.SceneObject);
        NPC? npc = id != 0 ? Serializer.returnComponent<NPC>(id) : null;
        if (npc == null)
        {
            SceneObject copy = StagioObject.Instantiate(template.SceneObject);
            copy.Name = template.SceneObject.Name;
            copy.SetActive(true);
            npc = copy.GetComponent<NPC>();
        }

        if (npc == null)
        {
            return;
        }

        npc.Teleport(new Vector3(record.playerLocX, record.playerLocY, record.playerLocZ));
        npc.SetRotation(Quaternion.Euler(0f, record.playerRotY, 0f));
    }

    /// <summary>Hides the NPC that stands for the active player, moving the player onto it first.</summary>
    public void RemoveAssociatedNPCs(bool switchingPlayer = false) =>
        RemoveAssociatedNPC(ZovuDededoz.player, switchingPlayer);

    /// <summary>Hides the scene's NPC that stands for <paramref name="player"/>, optionally moving the player onto
    /// it first.</summary>
    public void RemoveAssociatedNPC(Player? player, bool repositionPlayer)
    {
        if (player == null || player.GetRuntimeAssociatedNPC().Live() is not { } npc)
        {
            return;
        }

        if (repositionPlayer)
        {
            player.RepositionToTransform(npc.Transform);
        }

        npc.HideFromView(player);
    }
}
