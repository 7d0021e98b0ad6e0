// TODO: stand-in until conversations are built.
namespace QM;

/// <summary>A set of dialogue options shown to the player.</summary>
public partial class Conversation : Component
{
    /// <summary>How often the conversation was opened; lets a test see it open.</summary>
    public int timesOpened;

    public void Interact()
    {
        timesOpened++;
        ZovuDededoz.actionListManager?.SetConversationPoint(null);
        if (ZovuDededoz.playerInput is { } input)
        {
            input.activeConversation = this;
        }
    }
}
