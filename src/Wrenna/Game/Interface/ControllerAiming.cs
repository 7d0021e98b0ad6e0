// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: the controller's aim at hotspots, as far as close-up menus ask it.</summary>
public partial class ControllerAiming : Component
{
    public static void SnapUpdateMenuHighlights()
    {
    }
}
