/*
 * Saves the changeable state of a conversation's options as five parallel arrays, one per
 * property, plus lastOption. Loading matches values to options by index, so the record fits only
 * while the options keep the order they had at saving. Values are written into the existing option
 * objects; options are neither added nor removed.
 */
namespace QM;

/// <summary>Remembers a conversation's options: on, locked, chosen, label and line; and its last option.</summary>
public class RememberConversation : Remember
{
    private Conversation? conversation;

    /// <summary>
    /// Reuses the cached component while it is live and fetches it again otherwise; callers still
    /// test the result with Live(), as the lookup can fail.
    /// </summary>
    private Conversation? Found => conversation = conversation.Live() ?? GetComponent<Conversation>();

    public override string SaveData()
    {
        ConversationData data = NewRecord<ConversationData>();
        if (Found.Live() is { } found)
        {
            data._optionStates = ArrayToString(found.options.Select(o => o.isOn).ToArray());
            data._optionLocks = ArrayToString(found.options.Select(o => o.isLocked).ToArray());
            data._optionChosens = ArrayToString(found.options.Select(o => o.hasBeenChosen).ToArray());
            data._optionLabels = ArrayToString(found.options.Select(o => o.label).ToArray());
            data._optionLineIDs = ArrayToString(found.options.Select(o => o.lineID).ToArray());
            data.lastOption = found.lastOption;
        }

        return Serializer.SaveScriptData<ConversationData>(data);
    }

    public override void LoadData(string stringData)
    {
        ConversationData? data = LoadRecord<ConversationData>(stringData);
        if (data == null || Found.Live() is not { } found)
        {
            return;
        }

        bool[] states = StringToBoolArray(data._optionStates) ?? [];
        bool[] locks = StringToBoolArray(data._optionLocks) ?? [];
        bool[] chosens = StringToBoolArray(data._optionChosens) ?? [];
        string[] labels = StringToStringArray(data._optionLabels) ?? [];
        int[] lineIDs = StringToIntArray(data._optionLineIDs) ?? [];
        // Each array is checked against its own length, because a missing one became empty above.
        // With 5 options and 3 recorded states, options 0 to 2 take theirs and options 3 and 4
        // keep their current isOn.
        for (int i = 0; i < found.options.Count; i++)
        {
            ButtonDialog option = found.options[i];
            if (i < states.Length)
            {
                option.isOn = states[i];
            }

            if (i < locks.Length)
            {
                option.isLocked = locks[i];
            }

            if (i < chosens.Length)
            {
                option.hasBeenChosen = chosens[i];
            }

            if (i < labels.Length)
            {
                option.label = labels[i];
            }

            if (i < lineIDs.Length)
            {
                option.lineID = lineIDs[i];
            }
        }

        found.lastOption = data.lastOption;
    }
}
