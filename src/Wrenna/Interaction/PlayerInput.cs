// TODO: stand-in until the input service is built.
namespace QM;

/// <summary>The input service.</summary>
public partial class PlayerInput : Component
{
    public Conversation? activeConversation;

    public bool IsInConversation(bool alsoPendingOption = false) => activeConversation != null;
}
