// TODO: stand-in until interaction is built.
namespace QM;

/// <summary>A clickable scene object with its interactions.</summary>
public partial class Hotspot : Component
{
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
}
