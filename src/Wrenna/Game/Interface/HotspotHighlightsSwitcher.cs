// TODO: stand-in until the game interface is built.
namespace QM;

/// <summary>Stand-in: shows or hides the highlight of every hotspot of the scene.</summary>
public sealed partial class HotspotHighlightsSwitcher : Component
{
    public bool IsShowingAll { get; private set; }

    public void ShowAll() => IsShowingAll = true;

    public void HideAll(bool forceOff) => IsShowingAll = false;
}
