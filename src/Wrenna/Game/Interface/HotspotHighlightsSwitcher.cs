// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Shows or hides the highlight of every hotspot of the scene.</summary>
public partial class HotspotHighlightsSwitcher : Component
{
    public bool IsShowingAll { get; private set; }

    public void ShowAll() => IsShowingAll = true;

    public void HideAll(bool forceOff) => IsShowingAll = false;
}
