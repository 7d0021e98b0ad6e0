// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: a hotspot's label on the highlight canvas, as far as the language fonts ask it.</summary>
public partial class HotspotHighlight : Component
{
    public static bool IsTollandPeakAndChinese => false;
}
