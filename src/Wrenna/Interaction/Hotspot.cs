// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Hotspot : Component
{
    public string hotspotName = "";

    public bool UpdateUnhandledVisibility() => true;

    public void UpdateIcon()
    {
    }

    public void DrawHotspotIcon(bool inWorldSpace)
    {
    }

    public void UpdateProximity(DetectHotspots? detectHotspots)
    {
    }

    public void PlaceOnHotspotLayer()
    {
    }

    public void SetProximity(bool isGameplay)
    {
    }

    public void LimitToCamera(_Camera camera)
    {
    }
}
