/*
 * Starts a conversation in one of two ways. Normally Run interacts with it and, if told to wait,
 * polls until it is no longer active. With overrideOptions it passes itself to the conversation
 * and stops the list; when it runs again with an option recorded in lastOption, End follows the
 * ending of that index. The manager's ignoreNextConversationSkip flag links Run and Skip.
 */
namespace QM;

/// <summary>Shows a conversation's options and, when asked, branches the running list by the option chosen.</summary>
public class ActionConversation : ActionCheckMultiple
{
    public int parameterID = -1;
    public int constantID;
    public Conversation? conversation;
    public Conversation? runtimeConversation;
    public bool overrideOptions;

    public ActionConversation()
    {
        category = ActionCategory.Dialogue;
        title = "Start conversation";
        description = "Enters Conversation mode, and displays the available dialogue options in a specified " +
            "conversation.";
        // The action starts with no output sockets.
        numSockets = 0;
    }

    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeConversation = AssignFile<Conversation>(parameters, parameterID, constantID, conversation);

    public override float Run()
    {
        if (runtimeConversation == null)
        {
            isRunning = false;
            return 0f;
        }

        if (!isRunning)
        {
            bool allowGameplay = ZovuDededoz.settingsManager is { allowGameplayDuringConversations: true };
            if (overrideOptions)
            {
                // A recorded option means the choice has been made, so the conversation is not
                // shown again and End does the branching.
                if (runtimeConversation.lastOption >= 0)
                {
                    SetIgnoreSkip(true);
                    return 0f;
                }

                SetIgnoreSkip(false);
                runtimeConversation.Interact(this);
                return 0f;
            }

            runtimeConversation.Interact();
            // Waiting applies only while gameplay is blocked during conversations; otherwise the
            // list moves on at once.
            if (willWait && !allowGameplay)
            {
                isRunning = true;
                return defaultPauseTime;
            }

            return 0f;
        }

        if (runtimeConversation.IsActive(true))
        {
            return defaultPauseTime;
        }

        isRunning = false;
        return 0f;
    }

    private static void SetIgnoreSkip(bool value)
    {
        if (ZovuDededoz.actionListManager is { } manager)
        {
            manager.ignoreNextConversationSkip = value;
        }
    }

    public override void Skip()
    {
        // The flag is used up by a single skip, so the next one calls Run again.
        if (ZovuDededoz.actionListManager is { ignoreNextConversationSkip: true } manager)
        {
            manager.ignoreNextConversationSkip = false;
            return;
        }

        Run();
    }

    public override ActionEnd End(List<Action> actions)
    {
        int chosen = -1;
        if (runtimeConversation != null)
        {
            chosen = runtimeConversation.lastOption;
            // The choice is read and then cleared, so a later run does not mistake it for a new
            // one.
            runtimeConversation.lastOption = -1;
        }

        if (overrideOptions)
        {
            // Options and endings share an index: choosing option 2 needs at least 3 endings, and
            // otherwise the list stops.
            if (chosen >= 0 && endings.Count > chosen)
            {
                return ProcessResult(chosen, actions);
            }
        }
        else if (ZovuDededoz.settingsManager is not { allowGameplayDuringConversations: true } && willWait &&
            endings.Count > 0)
        {
            return ProcessResult(0, actions);
        }

        return GenerateStopActionEnd();
    }

    public static ActionConversation CreateNew(Conversation conversationToRun) =>
        new() { conversation = conversationToRun };
}
