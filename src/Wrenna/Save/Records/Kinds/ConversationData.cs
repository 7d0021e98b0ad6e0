namespace QM;

/// <summary>The record of RememberConversation: each option's switches, label and line, and the last option.</summary>
public class ConversationData : RememberData
{
    public string _optionStates = "";
    public string _optionLocks = "";
    public string _optionChosens = "";
    public int lastOption;
    public string _optionLabels = "";
    public string _optionLineIDs = "";
}
