/*
 * Decides which lists join the skip queue, and replays the queued ones when the player skips.
 * CanAddToSkipQueue is asked as a list is added and notes the current player when a queue starts;
 * EndCutscene puts that player back before it calls Skip on each record it has gathered.
 * ResetSkipVars closes the cycle by emptying the queue and backing the variables up again, which
 * it refuses while gameplay is blocked unless told otherwise.
 */
namespace QM;

/// <summary>Skipping cutscenes: the skip queue, the variables backed up for it, and the skip itself.</summary>
public partial class ActionListManager
{
    /// <summary>The first skippable blocking list always starts the queue, and the player is remembered then.
    /// </summary>
    public bool CanAddToSkipQueue(ActionList actionList, bool originalValue)
    {
        if (!actionList.IsSkippable())
        {
            return false;
        }

        // The queue counts as empty when no running record is in it, so this must be asked before
        // the new record is added.
        if (!HasSkipQueue())
        {
            Player? player = ZovuDededoz.player;
            noPlayerOnStartQueue = player == null;
            if (player != null)
            {
                playerIDOnStartQueue = player.ID;
            }

            return true;
        }

        // With a queue already going, the caller's own choice stands and the remembered player is
        // left untouched.
        return originalValue;
    }

    /// <summary>
    /// Looks for a scene record first, then for an asset record that matches either the run or its
    /// source asset. A list without a record holds nothing back, so the answer is then true.
    /// </summary>
    public bool CanResetSkipVars(ActionList actionList)
    {
        if (activeLists.FirstOrDefault(r => r.IsFor(actionList)) is { } record)
        {
            return record.CanResetSkipVars();
        }

        if (actionList is RuntimeActionList runtimeList &&
            AssetRecords.FirstOrDefault(r => r.IsFor(actionList) || r.IsFor(runtimeList.assetSource)) is { } asset)
        {
            return asset.CanResetSkipVars();
        }

        return true;
    }

    /// <summary>Ends the skip queue and takes fresh backups of the variables for a later skip.</summary>
    /// <param name="ignoreBlockCheck">Act even while gameplay is blocked.</param>
    public void ResetSkipVars(bool ignoreBlockCheck)
    {
        if (!ignoreBlockCheck && IsGameplayBlocked())
        {
            return;
        }

        ignoreNextConversationSkip = false;
        foreach (ActiveList record in AllRecords)
        {
            record.inSkipQueue = false;
        }

        BackupVariables();
    }

    /// <summary>
    /// The count rises with the backups, so that anything kept under the old count is no longer
    /// taken as valid.
    /// </summary>
    private static void BackupVariables()
    {
        skipBackups++;
        GlobalVariables.BackupAll();
        ZovuDededoz.localVariables?.BackupAllValues();
    }

    public void ResetSkippableData() => ResetSkipVars(true);

    /// <summary>The skip input: replays every skippable blocking list to its end at once.</summary>
    public void EndCutscene()
    {
        if (!IsInSkippableCutscene())
        {
            return;
        }

        if (ZovuDededoz.settingsManager is { blackOutWhenSkipping: true })
        {
            SceneObject.FindObjectOfType<MainCamera>().Live()?.HideScene();
        }

        // Cuts off one-shot sounds, while music and looping sounds play on.
        foreach (Sound sound in SceneObject.FindObjectsOfType<Sound>())
        {
            if (sound.audioSource != null && sound.soundType != SoundType.Music && !sound.audioSource.Loop)
            {
                sound.Stop();
            }
        }

        // Must come before the replay, so that the skipped actions begin with the player who was
        // there when the queue started.
        RestoreStartingPlayer();

        // The records are copied out before any is skipped, so a replay may change the record
        // lists without breaking the loop.
        var toSkip = new List<ActiveList>();
        toSkip.AddRange(activeLists.Where(r => r.actionList != null && IsStillRunning(r) &&
            (r.inSkipQueue || r.actionList.IsSkippable())));
        toSkip.AddRange(AssetRecords.Where(r => r.inSkipQueue || (r.actionList != null && r.actionList.IsSkippable())));
        foreach (ActiveList record in toSkip)
        {
            record.Skip();
        }
    }

    /// <summary>
    /// Needs a record whose actionList is set. For a run of an asset it asks the asset's own
    /// actions whether one is running; for a scene list it asks the list.
    /// </summary>
    private static bool IsStillRunning(ActiveList record)
    {
        if (record.actionList is RuntimeActionList { assetSource: { } asset } && asset != null)
        {
            return asset.actions.Any(a => a is { isRunning: true });
        }

        return record.actionList!.AreActionsRunning();
    }

    private void RestoreStartingPlayer()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings is not { playerSwitching: PlayerSwitching.Allow })
        {
            return;
        }

        Player? player = ZovuDededoz.player;
        // A negative ID counts as nobody recorded. With 2 recorded and player 0 active, player 2
        // is brought back; with no player at the start, the present one gives way to the empty ID;
        // if the player has gone since, the recorded one returns.
        bool recorded = !noPlayerOnStartQueue && playerIDOnStartQueue >= 0;
        if (player != null && recorded && player.ID != playerIDOnStartQueue)
        {
            ZovuDededoz.ResetPlayer(settings.GetPlayer(playerIDOnStartQueue), playerIDOnStartQueue, true,
                Quaternion.Identity);
        }
        else if (player != null && noPlayerOnStartQueue)
        {
            ZovuDededoz.ResetPlayer(null, settings.GetEmptyPlayerID(), true, Quaternion.Identity);
        }
        else if (player == null && recorded)
        {
            ZovuDededoz.ResetPlayer(settings.GetPlayer(playerIDOnStartQueue), playerIDOnStartQueue, true,
                Quaternion.Identity);
        }
    }
}
