/*
 * Carries out one operation on an options profile, provided that profiles are turned on in the
 * settings. Run first reads a label from a global variable if the operation needs one, and
 * creation ends there. For the other operations deleteProfileType, despite its name, picks the
 * profile for renaming and switching as well as for deleting: by slot through BySlot, by ID, or
 * the active one. BySlot lets ProfilesListSlot turn the slot into a final index before it acts.
 */
namespace QM;

/// <summary>Creates, renames, deletes and switches options profiles.</summary>
public class ActionManageProfiles : Action
{
    /// <summary>The index that stands for the active profile.</summary>
    public const int ActiveProfileIndex = -2;

    public ManageProfileType manageProfileType;
    public DeleteProfileType deleteProfileType;
    public int profileIndex;
    public int profileIndexParameterID = -1;
    public int varID;
    /// <summary>
    /// Read only for SlotIndexFromVariable; the variable's value, not this ID, is the slot.
    /// </summary>
    public int slotVarID;
    public bool useCustomLabel;
    public string menuName = "";
    public string elementName = "";

    public ActionManageProfiles()
    {
        category = ActionCategory.Save;
        title = "Manage profiles";
        description = "Creates, renames and deletes save game profiles.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        profileIndex = AssignInteger(parameters, profileIndexParameterID, profileIndex);

    public override float Run()
    {
        // The pattern also fails when there is no settings manager at all.
        if (ZovuDededoz.settingsManager is not { useProfiles: true })
        {
            LogWarning("Save game profiles are not enabled - please set in Settings Manager to use this Action.");
            return 0f;
        }

        Options? options = ZovuDededoz.options;
        string label = "";
        // Only these cases read varID. Creation without a custom label passes an empty label on,
        // and deleting and switching need no variable.
        if (manageProfileType == ManageProfileType.RenameProfile ||
            (manageProfileType == ManageProfileType.CreateProfile && useCustomLabel))
        {
            GVar? variable = GlobalVariables.GetVariable(varID);
            // Stops before anything is changed, so a missing variable cannot lead to a rename with
            // an empty label.
            if (variable is null)
            {
                LogWarning("Could not " + manageProfileType + " - no variable found.");
                return 0f;
            }

            label = variable.GetValue(Options.GetLanguage());
        }

        if (manageProfileType == ManageProfileType.CreateProfile)
        {
            options.Live()?.CreateProfile(label);
            return 0f;
        }

        switch (deleteProfileType)
        {
            case DeleteProfileType.SetSlotIndex:
            case DeleteProfileType.SlotIndexFromVariable:
                BySlot(options, label);
                break;
            case DeleteProfileType.SetProfileID:
                // Negative IDs are raised to 0: -3 acts on profile ID 0.
                int id = Math.Max(0, profileIndex);
                switch (manageProfileType)
                {
                    case ManageProfileType.SwitchActiveProfile:
                        options.Live()?.SwitchProfileID(id);
                        break;
                    case ManageProfileType.RenameProfile:
                        options.Live()?.RenameProfileID(label, id);
                        break;
                    case ManageProfileType.DeleteProfile:
                        SaveSystem.DeleteProfileID(id);
                        break;
                }

                break;
            case DeleteProfileType.ActiveProfile:
                // Switching to the profile that is already active has no branch here and does
                // nothing.
                if (manageProfileType == ManageProfileType.RenameProfile)
                {
                    options.Live()?.RenameProfile(label, ActiveProfileIndex, true);
                }
                else if (manageProfileType == ManageProfileType.DeleteProfile)
                {
                    SaveSystem.DeleteProfile(ActiveProfileIndex, true);
                }

                break;
        }

        return 0f;
    }

    private void BySlot(Options? options, string label)
    {
        // The clamp matters only for a slot set directly. A slot from a variable replaces it and
        // is refused when negative: an authored -3 becomes 0, while a variable holding -3 logs a
        // warning and ends.
        int index = Math.Max(0, profileIndex);
        if (deleteProfileType == DeleteProfileType.SlotIndexFromVariable)
        {
            GVar? slot = GlobalVariables.GetVariable(slotVarID);
            if (slot is null)
            {
                LogWarning("Could not " + manageProfileType + " - no variable found.");
                return;
            }

            index = slot.IntegerValue;
            if (index < 0)
            {
                LogWarning("Could not " + manageProfileType + " - the profile index " + index + " is negative.");
                return;
            }
        }

        // The index goes in by reference and may come back changed, so the value used below is the
        // adjusted one. On false nothing is renamed, deleted or switched.
        if (!ProfilesListSlot.Adjust(this, menuName, elementName, "Cannot refer to ProfilesLst ", ref index,
            out bool includeActive))
        {
            return;
        }

        switch (manageProfileType)
        {
            case ManageProfileType.SwitchActiveProfile:
                options.Live()?.SwitchProfile(index, includeActive);
                break;
            case ManageProfileType.RenameProfile:
                options.Live()?.RenameProfile(label, index, includeActive);
                break;
            case ManageProfileType.DeleteProfile:
                SaveSystem.DeleteProfile(index, includeActive);
                break;
        }
    }

    /// <summary>
    /// A negative ID means no custom label: -1 sets useCustomLabel to false, so Run does not look
    /// up varID. An ID of 0 counts as a variable to look up.
    /// </summary>
    public static ActionManageProfiles CreateNew_CreateProfile(int labelVariableID) => new()
    {
        manageProfileType = ManageProfileType.CreateProfile,
        useCustomLabel = labelVariableID >= 0,
        varID = labelVariableID,
    };

    // The menu and element names are kept, so that a scrolled list acts on the profile shown.
    public static ActionManageProfiles CreateNew_DeleteProfile(DeleteProfileType deleteProfileType, string menuName,
        string elementName, int profileIndexOrID) => new()
        {
            manageProfileType = ManageProfileType.DeleteProfile,
            deleteProfileType = deleteProfileType,
            profileIndex = profileIndexOrID,
            slotVarID = profileIndexOrID,
            menuName = menuName,
            elementName = elementName,
        };

    /// <summary>
    /// The last argument fills both profileIndex and slotVarID, and deleteProfileType decides which
    /// is read. Example: 5 is profile ID 5 with SetProfileID, slot 5 with SetSlotIndex, and
    /// variable 5 with SlotIndexFromVariable.
    /// </summary>
    public static ActionManageProfiles CreateNew_RenameProfile(int labelGlobalStringVariableID,
        DeleteProfileType deleteProfileType, string menuName, string elementName, int profileIndexOrID) => new()
        {
            manageProfileType = ManageProfileType.RenameProfile,
            varID = labelGlobalStringVariableID,
            deleteProfileType = deleteProfileType,
            profileIndex = profileIndexOrID,
            slotVarID = profileIndexOrID,
            menuName = menuName,
            elementName = elementName,
        };

    public static ActionManageProfiles CreateNew_SwitchActiveProfile(DeleteProfileType deleteProfileType,
        string menuName, string elementName, int profileIndexOrID) => new()
        {
            manageProfileType = ManageProfileType.SwitchActiveProfile,
            deleteProfileType = deleteProfileType,
            profileIndex = profileIndexOrID,
            slotVarID = profileIndexOrID,
            menuName = menuName,
            elementName = elementName,
        };
}
