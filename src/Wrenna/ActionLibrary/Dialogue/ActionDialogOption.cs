/*
 * Changes the state of one conversation option and ends at once. AssignValues resolves the
 * conversation from its reference or constant ID, without list parameters, and Run splits the
 * switch type into a visible flag and a lock flag for SetOptionState.
 */
namespace QM;

/// <summary>Shows, hides or locks one option of a conversation.</summary>
public class ActionDialogOption : Action
{
    /// <summary>How the option changes: shown or hidden, and whether that is locked for good.</summary>
    public enum SwitchType
    {
        On = 0,
        Off = 1,
        OnForever = 2,
        OffForever = 3,
    }

    public SwitchType switchType = SwitchType.On;
    /// <summary>
    /// Held one lower than the option's ID: CreateNew turns ID 3 into 2, and Run adds 1 to pass 3
    /// again.
    /// </summary>
    public int optionNumber;
    public int constantID;
    public Conversation? linkedConversation;
    public Conversation? runtimeLinkedConversation;

    public ActionDialogOption()
    {
        category = ActionCategory.Dialogue;
        title = "Toggle option";
        description = "Sets the display of a dialogue option. Can hide, show, and lock options.";
    }

    public override void AssignValues() =>
        runtimeLinkedConversation = AssignFile(constantID, linkedConversation);

    public override float Run()
    {
        if (runtimeLinkedConversation != null)
        {
            // OffForever, for example, gives flag false and isLocked true, while On gives true and
            // false.
            bool flag = switchType is SwitchType.On or SwitchType.OnForever;
            bool isLocked = switchType is SwitchType.OnForever or SwitchType.OffForever;
            runtimeLinkedConversation.SetOptionState(optionNumber + 1, flag, isLocked);
        }

        return 0f;
    }

    public static ActionDialogOption CreateNew(Conversation conversationToModify, int dialogueOptionID,
        SwitchType optionSwitchType) => new()
        {
            linkedConversation = conversationToModify,
            optionNumber = dialogueOptionID - 1,
            switchType = optionSwitchType,
        };
}
