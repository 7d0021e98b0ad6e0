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

    public void StopMovingToHotspot()
    {
    }

    // Members the inventory calls.
    public int interactionIndex = -1;

    public string GetLabelPrefix(Hotspot? forHotspot, InvItem? invItem, int language, int cursorID = -1) => "";

    public int GetActiveInvButtonID() => -1;

    public int GetActiveUseButtonIconID() => -1;

    public void UseInventoryOnHotspot(Hotspot hotspot, int invID, bool clickedOnMenu = false)
    {
    }

    public void SetNextInteraction()
    {
    }

    public void RestoreInventoryInteraction()
    {
    }
}
