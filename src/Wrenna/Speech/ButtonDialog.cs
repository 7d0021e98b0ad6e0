// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: one option of a conversation, with only the members that saves read and write.</summary>
public sealed partial class ButtonDialog
{
    public string label = "(Not set)";
    public int lineID = -1;
    public bool isOn = true;
    public bool isLocked;
    public bool hasBeenChosen;
}
