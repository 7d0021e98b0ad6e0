/*
 * Answers a yes/no question about saves or profiles for a branching action. AssignValues resolves
 * intValue, and CheckCondition switches on saveCheck to query the save system, the options or the
 * player menus. The meaning of intValue follows the question: a count to compare against, a slot,
 * a profile ID, or a position in a profiles list. Counting questions finish in Compare, while a
 * profile looked up by list position first passes through ProfilesListSlot.Adjust.
 */
namespace QM;

/// <summary>Asks the number of saves or profiles, whether saving is possible, whether a slot is empty, or whether a
/// profile exists.</summary>
public class ActionSaveCheck : ActionCheck
{
    public SaveCheck saveCheck = SaveCheck.NumberOfSaveGames;
    public bool includeAutoSaves = true;
    public bool checkByElementIndex;
    public bool checkByName;
    public int intValue;
    public int checkParameterID = -1;
    public IntCondition intCondition = IntCondition.EqualTo;
    public string menuName = "";
    public string elementName = "";
    /// <summary>
    /// ID of the global variable that holds the profile name; intValue plays no part in that
    /// question.
    /// </summary>
    public int profileVarID;

    public ActionSaveCheck()
    {
        category = ActionCategory.Save;
        title = "Check";
        description = "Queries the number of save files or profiles created, or if saving is possible.";
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        intValue = AssignInteger(parameters, checkParameterID, intValue);

    public override bool CheckCondition()
    {
        switch (saveCheck)
        {
            case SaveCheck.NumberOfSaveGames:
                return Compare(SaveSystem.GetNumSaves(includeAutoSaves));
            case SaveCheck.NumberOfProfiles:
                return Compare(Options.GetNumProfiles());
            case SaveCheck.IsSavingPossible:
                // Without player menus nothing can report a lock, so saving counts as possible.
                return ZovuDededoz.playerMenus is not { } menus || menus == null || !menus.IsSavingLocked(this);
            case SaveCheck.IsSlotEmpty:
                // The result is negated because the question is whether the slot is empty.
                // intValue fills both number arguments, and the last one is true when
                // checkByElementIndex is off.
                return !SaveSystem.DoesSaveExist(intValue, intValue, !checkByElementIndex);
            case SaveCheck.DoesProfileExist:
                if (!checkByElementIndex)
                {
                    return Options.DoesProfileIDExist(intValue);
                }

                // A negative position becomes 0 before the list's scroll offset is added: position
                // 2 in a list scrolled by 3 asks about profile index 5.
                int index = Math.Max(0, intValue);
                // Adjust must run first, since it changes index and sets includeActive. When it
                // returns false for a fixed-profile list, the answer is false and Options is not
                // asked.
                return ProfilesListSlot.Adjust(this, menuName, elementName, "Cannot refer to ProfilesList ", ref index,
                        out bool includeActive) && Options.DoesProfileExist(index, includeActive);
            case SaveCheck.DoesProfileNameExist:
                if (GlobalVariables.GetVariable(profileVarID) is not { } variable)
                {
                    LogWarning("Could not check for profile name - no variable found.");
                    return false;
                }

                // The variable's text is read in the current language. Missing options give false
                // without a warning.
                return ZovuDededoz.options is { } options && options != null &&
                    options.DoesProfileExist(variable.GetValue(Options.GetLanguage()));
            default:
                return false;
        }
    }

    /// <summary>
    /// The count found stands on the left: two saves with intValue 3 satisfy LessThan, not
    /// MoreThan. An unlisted condition gives false.
    /// </summary>
    private bool Compare(int count) => intCondition switch
    {
        IntCondition.EqualTo => count == intValue,
        IntCondition.NotEqualTo => count != intValue,
        IntCondition.LessThan => count < intValue,
        IntCondition.MoreThan => count > intValue,
        _ => false,
    };

    public static ActionSaveCheck CreateNew_NumberOfSaveGames(int numSaves, bool includeAutosaves = true,
        IntCondition condition = IntCondition.EqualTo) => new()
        {
            saveCheck = SaveCheck.NumberOfSaveGames,
            intValue = numSaves,
            includeAutoSaves = includeAutosaves,
            intCondition = condition,
        };

    public static ActionSaveCheck CreateNew_NumberOfProfiles(int numProfiles,
        IntCondition condition = IntCondition.EqualTo) => new()
        {
            saveCheck = SaveCheck.NumberOfProfiles,
            intValue = numProfiles,
            intCondition = condition,
        };

    public static ActionSaveCheck CreateNew_IsSlotEmpty(int saveID) =>
        new() { saveCheck = SaveCheck.IsSlotEmpty, intValue = saveID };

    public static ActionSaveCheck CreateNew_IsSavingPossible() => new() { saveCheck = SaveCheck.IsSavingPossible };

    public static ActionSaveCheck CreateNew_DoesProfileExist(int profileID) =>
        new() { saveCheck = SaveCheck.DoesProfileExist, intValue = profileID };

    /// <summary>
    /// Stores the variable's ID, not the name, so the name is read when the condition is checked.
    /// </summary>
    public static ActionSaveCheck DoesProfileNameExist(int profileNameGlobalStringVariableID) =>
        new() { saveCheck = SaveCheck.DoesProfileNameExist, profileVarID = profileNameGlobalStringVariableID };
}
