// TODO: stand-in until the action lists and variables is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public static class GlobalVariables
{
    public static GVar? GetVariable(string label) => null;
}
