// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Conversation : Component
{

    /// <summary>How often the conversation was opened.</summary>
    public int timesOpened;

    public void Interact()
    {
        timesOpened++;
        ZovuDededoz.actionListManager?.SetConversationPoint(null);
    }
}
