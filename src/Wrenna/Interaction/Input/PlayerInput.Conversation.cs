namespace QM;

/// <summary>The conversation whose options are shown, and the number keys that choose them.</summary>
public partial class PlayerInput
{
    public Conversation? activeConversation;
    public Conversation? pendingOptionConversation;

    public Conversation? PendingOptionConversation
    {
        get => pendingOptionConversation;
        set => pendingOptionConversation = value;
    }

    public bool IsInConversation(bool alsoPendingOption = false) =>
        activeConversation != null || (alsoPendingOption && pendingOptionConversation != null);

    public void EndConversation() => activeConversation = null;

    /// <summary>The "DialogueOption1" to "DialogueOption9" buttons run the option in that slot.</summary>
    public void DetectConversationInputs()
    {
        if (!CanChooseOptionsByKey(out Conversation? conversation))
        {
            return;
        }

        for (int slot = 0; slot < 9; slot++)
        {
            if (InputGetButtonDown("DialogueOption" + (slot + 1)))
            {
                conversation.RunOption(slot, false, false);
                return;
            }
        }
    }

    /// <summary>The number keys of the main keyboard and of the keypad run the option in that slot; the drawing
    /// pass is where the key events of the frame are handed out.</summary>
    public void DetectConversationNumerics()
    {
        if (!CanChooseOptionsByKey(out Conversation? conversation))
        {
            return;
        }

        foreach (KeyStroke key in Paint.KeyStrokes)
        {
            int slot = NumberKeySlot(key.KeyName);
            if (slot >= 0)
            {
                conversation.RunOption(slot, false, false);
                return;
            }
        }
    }

    private bool CanChooseOptionsByKey([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Conversation? conversation)
    {
        conversation = activeConversation;
        SettingsManager? settings = Settings;
        return conversation != null && settings != null && settings.runConversationsWithKeys;
    }

    /// <summary>The slot (0 to 8) that a key "Alpha1" to "Alpha9" or "Keypad1" to "Keypad9" chooses, else −1.</summary>
    private static int NumberKeySlot(string keyName)
    {
        string digits = keyName.StartsWith("Alpha", StringComparison.Ordinal) ? keyName[5..]
            : keyName.StartsWith("Keypad", StringComparison.Ordinal) ? keyName[6..]
            : "";
        return digits.Length == 1 && digits[0] is >= '1' and <= '9' ? digits[0] - '1' : -1;
    }
}
