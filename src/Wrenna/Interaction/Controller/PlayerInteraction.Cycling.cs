// TODO: stand-in until the interaction is built.
namespace QM;

/// <summary>Stand-in: the cycling of interactions, as far as the menus call it.</summary>
public partial class PlayerInteraction
{
    public void ResetInteractionIndex()
    {
        interactionIndex = -1;
        if (hotspot != null)
        {
            interactionIndex = hotspot.FindFirstEnabledInteraction();
        }
        else if (ZovuDededoz.runtimeInventory?.hoverItem != null)
        {
            interactionIndex = 0;
        }
    }

    public void RestoreInventoryInteraction()
    {
    }
}
