// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the typing sounds of a text, as far as the file relabelling drives them.</summary>
public partial class InputSfx : Component
{
    /// <summary>Set while a script erases text by itself, so that its erase run is heard as one.</summary>
    public static bool SimulateHoldErase { get; set; }
}
