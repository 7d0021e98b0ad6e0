/*
 * Draws two button panels that select and run hotspots and inventory items. The hotspots are
 * gathered once at the start, whereas the items are read afresh in each drawing pass. The
 * selection itself is held by the player interaction and the runtime inventory; this component
 * keeps only its two stepping positions. Each pass handles the hotspot panel first, because the
 * item panel can use its item on the hotspot read there.
 */
namespace QM;

/// <summary>Shows how a script can drive interactions itself: two panels step through the scene's hotspots and
/// the carried items, and use or examine the selected one.</summary>
public class CustomInteractionSystemExample : Component
{
    private Hotspot[] hotspots = [];
    /// <summary>
    /// Starts at -1 so that the first press selects entry 0. It follows only this panel's button,
    /// so a selection made elsewhere does not move it.
    /// </summary>
    private int hotspotIndex = -1;
    private int itemIndex = -1;

    protected override void WhenStarted()
    {
        hotspots = SceneObject.FindObjectsOfType<Hotspot>();
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null)
        {
            return;
        }

        if (settings.interactionMethod != QM_InteractionMethod.CustomScript)
        {
            QMDebug.LogWarning(
                "This script works best when the Settings Manager's 'Interaction method' field is set to 'Custom Script'.");
        }

        if (settings.inventoryDisableLeft)
        {
            QMDebug.LogWarning(
                "This script works best when the Settings Manager's 'Left-click deselects active item?' field is unchecked.");
        }
    }

    protected override void DrawPass()
    {
        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (interaction == null || inventory == null)
        {
            return;
        }

        Flow.BeginArea(new Rect(10, 10, 200, 200));
        Flow.Label("Hotspots: " + hotspots.Length + " found");
        // The button stands before the count check so that it is still drawn when the list is
        // empty; the check keeps the remainder below from dividing by zero.
        if (Flow.Button("Select next") && hotspots.Length > 0)
        {
            hotspotIndex = (hotspotIndex + 1) % hotspots.Length;
            interaction.SetActiveHotspot(hotspots[hotspotIndex]);
        }

        // Read after the button above, so that a hotspot selected in this pass is the one shown
        // and acted on.
        Hotspot? hotspot = interaction.GetActiveHotspot();
        if (hotspot != null)
        {
            Flow.Label("Selected Hotspot: " + hotspot.GetName(Options.GetLanguage()));
            if (Flow.Button("Deselect"))
            {
                interaction.SetActiveHotspot(null);
            }
            else if (Flow.Button("Use"))
            {
                hotspot.RunUseInteraction();
            }
            else if (Flow.Button("Examine"))
            {
                hotspot.RunExamineInteraction();
            }
        }

        Flow.EndArea();

        // Empty slots are dropped here, so itemIndex counts carried items and not inventory slots.
        List<InvItem> items = [.. inventory._localItems.Where(i => i != null).Select(i => i!)];
        Flow.BeginArea(new Rect(220, 10, 200, 220));
        Flow.Label("Inventory: " + items.Count + " found");
        if (Flow.Button("Select next") && items.Count > 0)
        {
            // The remainder also keeps the index in range after items are lost: from index 4 with
            // 3 items left, it goes to 5 % 3 = 2.
            itemIndex = (itemIndex + 1) % items.Count;
            inventory.SelectItem(items[itemIndex]);
        }

        InvItem? item = inventory.SelectedItem;
        if (item != null)
        {
            Flow.Label("Selected item: " + item.GetLabel(Options.GetLanguage()));
            if (Flow.Button("Deselect"))
            {
                inventory.SetNull();
            }
            else if (Flow.Button("Use"))
            {
                item.RunUseInteraction();
            }
            else if (Flow.Button("Examine"))
            {
                // The next button is drawn even with no hotspot selected, but a press then does
                // nothing.
                item.RunExamineInteraction();
            }
            else if (Flow.Button("Use on selected Hotspot") && hotspot != null)
            {
                hotspot.RunInventoryInteraction(item.id);
            }
        }

        Flow.EndArea();
    }
}
