namespace Wrenna;

/// <summary>
/// A wanted state of the hotspot highlights: which hotspots are labelled, which one is selected and whether the
/// change happens at once. Callers build one per call and hand it to the highlight switcher.
/// </summary>
public class HighlightsPresentation
{
    public List<Hotspot> All = [];
    public Hotspot? Selected;
    public bool Instant;
    public bool IsShowingAll;
    public bool ShowIcons;
    public Hotspot? PlayerMovingTo;
    public bool SkipFadeDelay;
    public bool NoCamChange;

    public HighlightsPresentation(bool instant)
    {
        Instant = instant;
    }

    public HighlightsPresentation Add(Hotspot hotspot)
    {
        All.Add(hotspot);
        return this;
    }

    public HighlightsPresentation AddSelected(Hotspot hotspot)
    {
        All.Add(hotspot);
        Selected = hotspot;
        return this;
    }

    /// <summary>Takes the hotspot's first entry out; the selection is always cleared.</summary>
    public void Remove(Hotspot hotspot)
    {
        All.Remove(hotspot);
        Selected = null;
    }

    // The presentation flags IsShowingAll, ShowIcons and SkipFadeDelay do not make two presentations differ.
    public override bool Equals(object? obj)
    {
        if (ReferenceEquals(this, obj))
        {
            return true;
        }

        if (obj is not HighlightsPresentation other || other.All.Count != All.Count)
        {
            return false;
        }

        for (int i = 0; i < All.Count; i++)
        {
            if (!ReferenceEquals(All[i], other.All[i]))
            {
                return false;
            }
        }

        return ReferenceEquals(Selected, other.Selected) && Instant == other.Instant &&
               ReferenceEquals(PlayerMovingTo, other.PlayerMovingTo) && NoCamChange == other.NoCamChange;
    }

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (Hotspot hotspot in All)
        {
            hash.Add(hotspot);
        }

        hash.Add(Instant);
        hash.Add(NoCamChange);
        return hash.ToHashCode();
    }
}
