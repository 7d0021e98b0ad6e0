/*
 * Listens for inventory interactions while enabled and writes the first run's values into the
 * asset of the matching one. The item must match first; then the settings decide whether the
 * interaction is picked by cursorIndex or by the use and examine choice. In each case the icon
 * must match too, otherwise nothing is assigned.
 */
namespace QM;

/// <summary>Fills in the parameters of one of an inventory item's interactions just before it runs.</summary>
public class SetInventoryInteractionParameters : SetParametersBase
{
    /// <summary>Which of the item's interactions is served when it has a single use and examine.</summary>
    public enum InteractionType
    {
        Use = 0,
        Examine = 1,
    }

    public int itemID;
    public int cursorIndex;
    public InteractionType interactionType = InteractionType.Use;

    protected override void WhenEnabled() => EventManager.OnInventoryInteract += OnInventoryInteract;

    protected override void WhenDisabled() => EventManager.OnInventoryInteract -= OnInventoryInteract;

    private void OnInventoryInteract(InvItem invItem, int iconID)
    {
        if (invItem == null || invItem.id != itemID)
        {
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        ActionListAsset? asset;
        if (settings != null && settings.interactionMethod != QM_InteractionMethod.ContextSensitive &&
            settings.inventoryInteractions == InventoryInteractions.Multiple)
        {
            // The index is set by hand and the item may have fewer interactions, so one out of
            // range ends the call quietly.
            if (cursorIndex < 0 || cursorIndex >= invItem.interactions.Count)
            {
                return;
            }

            InvInteraction interaction = invItem.interactions[cursorIndex];
            // The event fires for any icon used on the item, so the entry at cursorIndex counts
            // only if its icon is the one used.
            if (interaction.icon.id != iconID)
            {
                return;
            }

            asset = interaction.actionList;
        }
        else if (interactionType == InteractionType.Examine)
        {
            CursorManager? cursors = ZovuDededoz.cursorManager;
            if (cursors == null || iconID != cursors.lookCursor_ID)
            {
                return;
            }

            asset = invItem.lookActionList;
        }
        else
        {
            // The single use interaction answers only to icon 0.
            if (iconID != 0)
            {
                return;
            }

            asset = invItem.useActionList;
        }

        AssignParameterValues(asset, 0);
    }
}
