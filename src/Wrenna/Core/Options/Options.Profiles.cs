namespace QM;

// Up to fifty profiles: listing, switching, creating, renaming.
public sealed partial class Options
{
    private static bool UseProfiles
    {
        get
        {
            SettingsManager? settings = ZovuDededoz.settingsManager;
            return settings != null && settings.useProfiles;
        }
    }

    /// <summary>The ID of the index-th existing profile, skipping the active one unless includeActive; −1 when
    /// there are not that many.</summary>
    public static int ProfileIndexToID(int index, bool includeActive = true)
    {
        if (index < 0)
        {
            return 0;
        }

        int activeID = GetActiveProfileID();
        for (int id = 0; id < maxProfiles; id++)
        {
            if (DoesProfileIDExist(id) && (includeActive || id != activeID))
            {
                index--;
            }

            if (index < 0)
            {
                return id;
            }
        }

        return -1;
    }

    public bool SwitchProfile(int index, bool includeActive = true)
    {
        if (!UseProfiles)
        {
            return false;
        }

        int profileID = ProfileIndexToID(index, includeActive);
        if (profileID >= 0 && DoesProfileIDExist(profileID))
        {
            return SwitchProfileID(profileID);
        }

        QMDebug.Log("Profile switch failed - " + index + " doesn't exist");
        return false;
    }

    public bool SwitchProfileID(int profileID)
    {
        if (!DoesProfileIDExist(profileID))
        {
            QMDebug.LogWarning("Cannot switch to profile ID " + profileID + ", as it has not been created.");
            return false;
        }

        SetActiveProfileID(profileID);
        _ = LoadPrefs();
        QMDebug.Log("Switched to profile " + profileID + ": '" + (optionsData == null ? "" : optionsData.label) + "'");
        AfterGatheringSaveFiles(() =>
        {
            ZovuDededoz.playerMenus?.RecalculateAll();
            ZovuDededoz.runtimeVariables?.AssignOptionsLinkedVariabes();
            ZovuDededoz.eventManager?.Call_OnSwitchProfile(profileID);
        });
        return true;
    }

    /// <summary>Makes a new profile from a copy of the live options and switches to it; −1 when all IDs are in
    /// use.</summary>
    public int CreateProfile(string label = "")
    {
        int profileID = FindFirstEmptyProfileID();
        if (DoesProfileIDExist(profileID))
        {
            // Every ID is taken: the lowest empty ID falls back to 0, which would overwrite the first profile.
            QMDebug.LogWarning("Cannot create a new profile, as all " + maxProfiles + " profiles are in use.");
            return -1;
        }

        OptionsData data = new(optionsData ?? new OptionsData(), profileID);
        if (!string.IsNullOrEmpty(label))
        {
            data.label = label;
        }

        optionsData = data;
        SetActiveProfileID(profileID);
        SavePrefs(true);
        AfterGatheringSaveFiles(() => ZovuDededoz.playerMenus?.RecalculateAll());
        return profileID;
    }

    public void RenameProfile(string label, int index, bool includeActive = true)
    {
        if (!UseProfiles || string.IsNullOrEmpty(label))
        {
            return;
        }

        int profileID = index == -2 ? GetActiveProfileID() : ProfileIndexToID(index, includeActive);
        if (profileID == -1)
        {
            QMDebug.LogWarning("Invalid profile index: " + index + " - nothing to delete!");
            return;
        }

        RenameProfileID(label, profileID);
    }

    public void RenameProfileID(string label, int profileID)
    {
        if (!UseProfiles || string.IsNullOrEmpty(label))
        {
            return;
        }

        if (profileID == GetActiveProfileID())
        {
            if (optionsData != null)
            {
                optionsData.label = label;
                SavePrefs(true);
            }
        }
        else if (DoesProfileIDExist(profileID))
        {
            // Without saving: a rebuilt record must not become the active profile's options.
            OptionsData? data = LoadPrefsFromID(profileID, false, false);
            if (data != null)
            {
                data.label = label;
                SavePrefsToID(profileID, data, true);
            }
        }
        else
        {
            QMDebug.LogWarning("Cannot rename profile " + profileID + " as it does not exist!");
            return;
        }

        ZovuDededoz.playerMenus?.RecalculateAll();
    }

    public string GetProfileIDName(int profileID)
    {
        if (UseProfiles)
        {
            return DoesProfileIDExist(profileID) && LoadPrefsFromID(profileID, false, false) is { } data
                ? data.label
                : "";
        }

        return LiveLabel();
    }

    public string GetProfileName(int index = -1, bool includeActive = true) =>
        UseProfiles ? GetProfileIDName(ProfileIndexToID(index, includeActive)) : LiveLabel();

    public static int GetNumProfiles()
    {
        if (!UseProfiles)
        {
            return 1;
        }

        int count = 0;
        for (int id = 0; id < maxProfiles; id++)
        {
            if (DoesProfileIDExist(id))
            {
                count++;
            }
        }

        return Math.Max(count, 1);
    }

    public static bool DoesProfileExist(int index, bool includeActive = true) =>
        index >= 0 && DoesProfileIDExist(ProfileIndexToID(index, includeActive));

    public bool DoesProfileExist(string label)
    {
        if (string.IsNullOrEmpty(label) || !UseProfiles)
        {
            return false;
        }

        for (int i = 0; i < maxProfiles; i++)
        {
            if (GetProfileName(i, true) == label)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The lowest ID without stored options; 0 when all exist.</summary>
    public static int FindFirstEmptyProfileID()
    {
        for (int id = 0; id < maxProfiles; id++)
        {
            if (!DoesProfileIDExist(id))
            {
                return id;
            }
        }

        return 0;
    }

    private string LiveLabel()
    {
        if (optionsData == null)
        {
            _ = LoadPrefs();
        }

        return optionsData == null ? "" : optionsData.label;
    }

    /// <summary>Gathers the new profile's saved games, then finishes a switch or creation: at once when the back end
    /// answers at once, as the file back ends do; otherwise in the frame of its answer. The platform's storage
    /// answers only as frames run, so waiting for it here would stop the very frames that bring its answer.</summary>
    private static void AfterGatheringSaveFiles(System.Action finish)
    {
        Task? gathering = ZovuDededoz.saveSystem is { } saveSystem && saveSystem != null
            ? saveSystem.GatherSaveFiles()
            : null;
        if (gathering == null || gathering.IsCompletedSuccessfully)
        {
            finish();
            return;
        }

        _ = FinishWhenGathered(gathering, finish);
    }

    // A failed gathering is logged as any task's error; the menus still show the switch.
    private static async Task FinishWhenGathered(Task gathering, System.Action finish)
    {
        try
        {
            await gathering;
        }
        finally
        {
            finish();
        }
    }
}
