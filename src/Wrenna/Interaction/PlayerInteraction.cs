// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class PlayerInteraction : Component
{
    public bool inPreInteractionCutscene;

    public void UpdateInteractionLabel()
    {
    }

    public void UpdateInteraction()
    {
    }

    public void UpdateInventory()
    {
    }

    public void DeselectHotspot(bool isInstant)
    {
    }

    public Hotspot? GetActiveHotspot() => null;

    public string GetLabel(int languageNumber) => "";

    public Hotspot? GetLastOrActiveHotspot() => GetActiveHotspot();

    public bool IsDroppingInventory() => false;

    public void ResetInteractionIndex()
    {
    }

    public void RestoreInventoryInteraction()
    {
    }
}
