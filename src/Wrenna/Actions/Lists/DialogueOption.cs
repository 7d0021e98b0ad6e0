namespace QM;

/// <summary>The list that a conversation option runs.</summary>
public class DialogueOption : ActionList
{
}
