// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the family of the last active controller.</summary>
public static partial class ControllerMapping
{
    public static string GetControllerType() => "Xbox";
}
