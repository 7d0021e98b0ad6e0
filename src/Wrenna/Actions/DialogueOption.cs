// TODO: stand-in until the action lists and variables is built.
namespace QM;

/// <summary>Stand-in: the list that a conversation option runs.</summary>
public partial class DialogueOption : ActionList
{
}
