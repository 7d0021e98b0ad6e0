namespace Wrenna;

/// <summary>Switches what a double click on the hotspot beside it does, for authored bindings.</summary>
public class DisableMDC : Component
{
    public Hotspot? hotspot;

    public void DoesNothing()
    {
        hotspot = GetComponent<Hotspot>();
        if (hotspot != null)
        {
            hotspot.doubleClickingHotspot = DoubleClickingHotspot.DoesNothing;
        }
    }

    public void InstantAction()
    {
        // The hotspot is taken here too, so that this works without a call to DoesNothing first.
        hotspot = hotspot.Live() ?? GetComponent<Hotspot>();
        if (hotspot != null)
        {
            hotspot.doubleClickingHotspot = DoubleClickingHotspot.TriggersInteractionInstantly;
        }
    }
}
