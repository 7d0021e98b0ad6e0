// TODO: stand-in until the action library is built.
namespace QM;

/// <summary>Opens a conversation and waits for an option.</summary>
public partial class ActionConversation : Action
{
}
