namespace QM;

/// <summary>Whether an element shows text, icons or both.</summary>
public enum ConversationDisplayType
{
    TextOnly = 0,
    IconOnly = 1,
    IconAndText = 2,
}
