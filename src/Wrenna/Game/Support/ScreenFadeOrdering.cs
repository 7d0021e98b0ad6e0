// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: whether the screen fade is drawn above the menus.</summary>
public partial class ScreenFadeOrdering : Component
{
    public static bool ShouldFadeBeOnTop { get; set; }
}
