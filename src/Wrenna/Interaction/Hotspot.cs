// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Hotspot : Component
{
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

    public string hotspotName = "";
    public InteractionSource interactionSource = InteractionSource.InScene;
    public bool provideUseInteraction;
    public List<Button> useButtons = [];
    public bool provideLookInteraction;
    public Button? lookButton;
    public bool provideInvInteraction;
    public List<Button> invButtons = [];
    public bool provideUnhandledInvInteraction;
    public Button? unhandledInvButton;

    public string GetName(int languageNumber) => hotspotName.Length == 0 ? SceneObject.Name : hotspotName;

    public Marker? walkToMarker;
    public Highlight? highlight;
}
