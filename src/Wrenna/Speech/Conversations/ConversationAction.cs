namespace QM;

/// <summary>What follows a conversation option: the same conversation, the end, or another one.</summary>
public enum ConversationAction
{
    ReturnToConversation = 0,
    Stop = 1,
    RunOtherConversation = 2,
}
