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

    /// <summary>
    /// An empty hotspotName falls back to the scene object's name. The language number does not
    /// affect the result.
    /// </summary>
    public string GetName(int languageNumber) => hotspotName.Length == 0 ? SceneObject.Name : hotspotName;

    public int lineID = -1;
    public int displayLineID = -1;

    /// <summary>
    /// List order decides, so moving an entry in useButtons can change which one is the default.
    /// The result is null when the list is empty or all its entries are disabled.
    /// </summary>
    public Button? GetFirstUseButton() => useButtons.Find(b => !b.isDisabled);

    /// <summary>
    /// The flag alone is not enough: with provideUseInteraction set and each use button disabled,
    /// this is false.
    /// </summary>
    public bool HasContextUse() => provideUseInteraction && GetFirstUseButton() != null;

    /// <summary>
    /// The null test has to precede the read of isDisabled, since lookButton may be unset.
    /// </summary>
    public bool HasContextLook() => provideLookInteraction && lookButton != null && !lookButton.isDisabled;

    public Vector2 GetIconScreenPosition() => Vector2.Zero;
}
