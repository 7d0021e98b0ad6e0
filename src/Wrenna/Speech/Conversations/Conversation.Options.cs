/*
 * Looks up the options and changes their state. Slots number only the options that CanShow
 * accepts, while the switching methods go by ID; ConvertSlotToOption turns a slot into an index of
 * the options list, and the slot getters reach it through OptionInSlot. TurnOptionOn and
 * TurnOptionOff only set the flag, but SetOptionState also refreshes the menu and ends the
 * conversation when no option is left on.
 */
namespace QM;

// The options by visible slot and by ID.
public partial class Conversation
{
    public int GetCount() => options.Count(o => o.CanShow());

    /// <summary>The index of the slot-th option that can show (with force, of the slot-th option); -1 for none.</summary>
    public int ConvertSlotToOption(int slot, bool force = false)
    {
        if (force)
        {
            return slot >= 0 && slot < options.Count ? slot : -1;
        }
        // With options 0 and 2 showing and 1 hidden, slot 1 passes index 0 (seen becomes 1), skips
        // 1 and returns 2; with force it returns 1. A negative slot matches nothing.
        var seen = 0;
        for (var i = 0; i < options.Count; i++)
        {
            if (!options[i].CanShow())
            {
                continue;
            }
            if (seen == slot)
            {
                return i;
            }
            seen++;
        }
        return -1;
    }

    // An invalid slot answers for option 0; with no options there is none to answer for.
    private ButtonDialog? OptionInSlot(int slot)
    {
        var index = ConvertSlotToOption(slot);
        if (index < 0)
        {
            index = 0;
        }
        return index < options.Count ? options[index] : null;
    }

    public ButtonDialog? GetOption(int slot) => OptionInSlot(slot);

    public string GetOptionName(int slot)
    {
        var option = OptionInSlot(slot);
        if (option == null)
        {
            return "";
        }
        var text = ZovuDededoz.runtimeLanguages?.GetTranslation(option.label, option.lineID, Options.GetLanguage())
                   ?? option.label;
        // Tokens are replaced last, so that those in a translation are converted too.
        return DevIver.ConvertTokens(text);
    }

    public CursorIconBase? GetOptionIcon(int slot) => OptionInSlot(slot)?.cursorIcon;

    public bool OptionHasBeenChosen(int slot) => OptionInSlot(slot)?.hasBeenChosen ?? false;

    public ButtonDialog? GetOptionWithID(int id) => options.FirstOrDefault(o => o.ID == id);

    /// <summary>
    /// Sorted, because the ButtonDialog constructor seeks a free ID in one pass: 1, 2, 4 gives 3,
    /// but 2, 1 would give 2, which is taken.
    /// </summary>
    public int[] GetIDArray() => [.. options.Select(o => o.ID).Order()];

    public void TurnOptionOn(int id) => SetLockedAware(id, true);

    public void TurnOptionOff(int id) => SetLockedAware(id, false);

    private void SetLockedAware(int id, bool on)
    {
        var option = GetOptionWithID(id);
        if (option == null)
        {
            return;
        }
        if (!option.isLocked)
        {
            option.isOn = on;
            return;
        }

        if (on)
        {
            QMDebug.Log(SceneObject.Name + "'s option '" + option.label + "' cannot be turned on as it is locked.", this);
        }
        else
        {
            QMDebug.LogWarning(SceneObject.Name + "'s option '" + option.label + "' cannot be turned off as it is locked.",
                this);
        }
    }

    public void SetOptionState(int id, bool flag, bool isLocked)
    {
        var option = GetOptionWithID(id);
        if (option != null)
        {
            // A locked option ignores both values, so its lock cannot be lifted here.
            if (!option.isLocked)
            {
                option.isLocked = isLocked;
                option.isOn = flag;
            }
            ZovuDededoz.playerMenus?.RefreshDialogueOptions();
        }

        // This asks isOn and not CanShow, so an option hidden only for want of its item keeps the
        // conversation open.
        if (options.Any(o => o.isOn))
        {
            return;
        }
        ConversationMenu()?.ForceOff(true);
        StartRoutine(EndIfStillEmpty());
    }

    // Closing the menu leaves DialogOptions with nothing to pick, unless an option comes on again this frame.
    private IEnumerable<RoutineWait> EndIfStillEmpty()
    {
        yield return RoutineWait.EndOfFrame;
        if (!options.Any(o => o.isOn))
        {
            TurnOff();
        }
    }

    public void RenameOption(int id, string newLabel, int newLineID)
    {
        var option = GetOptionWithID(id);
        if (option == null)
        {
            return;
        }
        // Label and line ID change together, since GetOptionName looks up the translation with
        // both.
        option.label = newLabel;
        option.lineID = newLineID;
    }

    public string GetTranslatableString(int index) => index >= 0 && index < options.Count ? options[index].label : "";

    public int GetTranslationID(int index) => index >= 0 && index < options.Count ? options[index].lineID : -1;
}
