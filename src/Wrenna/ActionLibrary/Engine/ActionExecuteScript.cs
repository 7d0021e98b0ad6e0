// TODO: stand-in until the action library is built.
namespace QM;

/// <summary>Calls a script by message and waits until it is done.</summary>
public partial class ActionExecuteScript : Action
{
}
