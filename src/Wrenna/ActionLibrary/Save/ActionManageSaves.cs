/*
 * Applies one rename or delete to a saved game. Run gets the label first if renaming, then works
 * out a slot index from the authored number or a variable, adds the scroll offset of the named
 * saves list, and hands the result to the save system. The auto-save leaves this path early, since
 * it needs no slot or list.
 */
namespace QM;

/// <summary>Renames or deletes a saved game, chosen by slot (through a saves list) or the auto-save.</summary>
public class ActionManageSaves : Action
{
    public ManageSaveType manageSaveType = ManageSaveType.DeleteSave;
    public SelectSaveType selectSaveType = SelectSaveType.SetSlotIndex;
    public int saveIndex;
    public int saveIndexParameterID = -1;
    public int varID;
    public int slotVarID;
    public string menuName = "";
    public string elementName = "";

    public ActionManageSaves()
    {
        category = ActionCategory.Save;
        title = "Manage saves";
        description = "Renames and deletes save game files.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        saveIndex = AssignInteger(parameters, saveIndexParameterID, saveIndex);

    public override float Run()
    {
        string label = "";
        if (manageSaveType == ManageSaveType.RenameSave)
        {
            // A rename without its variable ends here, before the save is chosen.
            if (GlobalVariables.GetVariable(varID) is not { } variable)
            {
                LogWarning("Could not " + manageSaveType + " - no variable found.");
                return 0f;
            }

            label = variable.GetValue(Options.GetLanguage());
        }

        // Only a directly set slot depends on this clamp, which turns -2 into 0; a negative value
        // from a variable is refused below.
        int index = Math.Max(0, saveIndex);
        switch (selectSaveType)
        {
            case SelectSaveType.Autosave:
                // Only deletion acts on the auto-save, as save 0; a rename ends without a change.
                if (manageSaveType == ManageSaveType.DeleteSave)
                {
                    SaveSystem.DeleteSave(0);
                }

                return 0f;
            case SelectSaveType.SlotIndexFromVariable:
                if (GlobalVariables.GetVariable(slotVarID) is not { } slot)
                {
                    LogWarning("Could not rename save - no variable found.");
                    return 0f;
                }

                index = slot.IntegerValue;
                if (index < 0)
                {
                    LogWarning("Could not " + manageSaveType + " - the slot index " + index + " is negative.");
                    return 0f;
                }

                break;
        }

        // A missing list stops nothing: after the warning the index is used without an offset.
        if (string.IsNullOrEmpty(menuName) || string.IsNullOrEmpty(elementName))
        {
            LogWarning("No SavesList element referenced when trying to find save slot " + index);
        }
        else if (PlayerMenus.GetElementWithName(menuName, elementName) is MenuSavesList list)
        {
            // Turns the visible slot into a position in the whole list: slot 2 in a list scrolled
            // by 3 becomes 5.
            index += list.offset;
        }
        else
        {
            LogWarning("Cannot find SavesList element '" + elementName + "' in Menu '" + menuName + "'.");
        }

        if (manageSaveType == ManageSaveType.RenameSave)
        {
            SaveSystem.RenameSave(label, index);
        }
        else
        {
            SaveSystem.DeleteSave(index, -1, false);
        }

        return 0f;
    }

    /// <summary>
    /// A negative index selects the auto-save, so -1 deletes save 0 without looking at the menu
    /// names.
    /// </summary>
    public static ActionManageSaves CreateNew_DeleteSave(string menuName, string savesListElementName,
        int saveIndex) => new()
        {
            manageSaveType = ManageSaveType.DeleteSave,
            selectSaveType = saveIndex >= 0 ? SelectSaveType.SetSlotIndex : SelectSaveType.Autosave,
            saveIndex = saveIndex,
            menuName = menuName,
            elementName = savesListElementName,
        };

    /// <summary>
    /// No auto-save choice is made here; a negative index is stored as given and raised to 0 by
    /// Run.
    /// </summary>
    public static ActionManageSaves CreateNew_RenameSave(string menuName, string savesListElementName,
        int labelGlobalStringVariableID, int saveIndex) => new()
        {
            manageSaveType = ManageSaveType.RenameSave,
            selectSaveType = SelectSaveType.SetSlotIndex,
            varID = labelGlobalStringVariableID,
            saveIndex = saveIndex,
            menuName = menuName,
            elementName = savesListElementName,
        };
}
