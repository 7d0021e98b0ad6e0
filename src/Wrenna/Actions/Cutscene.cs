// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>An action list that takes control of the game while it runs.</summary>
public partial class Cutscene : ActionList
{
}
