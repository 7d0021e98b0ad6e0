/*
 * Ties a menu's elements to what it is about: a spoken line, a hotspot or an inventory item. The
 * two MatchInteractions overloads record their target in forHotspot or forItem, then share
 * MatchElements, which matches icons, shows or hides inventory boxes and ends with a new layout.
 * The look, use and hide methods change interaction icons alone and leave the layout as it was.
 */
namespace QM;

public partial class Menu
{
    /// <summary>Gives a subtitle menu its line, and every element with it.</summary>
    public void SetSpeech(Speech? newSpeech)
    {
        speech = newSpeech;
        foreach (MenuElement element in elements)
        {
            element.SetSpeech(newSpeech);
        }
    }

    public void ClearSpeechText()
    {
        foreach (MenuElement element in elements)
        {
            element.ClearSpeech();
        }
    }

    /// <summary>
    /// Records the target without matching icons or laying out; both values may be null.
    /// </summary>
    public void SetHotspot(Hotspot? hotspot, InvItem? item)
    {
        forHotspot = hotspot;
        forItem = item;
    }

    public void MatchInteractions(Hotspot hotspot, bool includeInventory)
    {
        // Clears the item so that just one of the two targets is set; the item overload does the
        // reverse.
        forItem = null;
        forHotspot = hotspot;
        MatchElements(includeInventory, interaction => interaction.MatchInteractions(hotspot.useButtons));
    }

    public void MatchInteractions(InvItem item, bool includeInventory)
    {
        forItem = item;
        forHotspot = null;
        MatchElements(includeInventory, interaction => interaction.MatchInteractions(item));
    }

    public void MatchLookInteraction(Button? button)
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        // Falls back to cursor 0 when there is no cursor manager.
        int lookID = cursors == null ? 0 : cursors.lookCursor_ID;
        foreach (MenuElement element in elements)
        {
            if (element is MenuInteraction interaction)
            {
                interaction.MatchLookInteraction(lookID);
            }
        }
    }

    public void MatchUseInteraction(Button? button)
    {
        foreach (MenuElement element in elements)
        {
            if (element is MenuInteraction interaction && button != null)
            {
                interaction.MatchUseInteraction(button);
            }
        }
    }

    public void HideInteractions()
    {
        foreach (MenuElement element in elements)
        {
            if (element is MenuInteraction)
            {
                // visibleElements isn't rebuilt here, so a hidden icon stays in that list until
                // the next layout.
                element.isVisible = false;
                element.isClickable = false;
            }
        }
    }

    private void MatchElements(bool includeInventory, System.Action<MenuInteraction> match)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        foreach (MenuElement element in elements)
        {
            if (element is MenuInteraction interaction)
            {
                // With automatic hiding off, or no settings, the icons keep their current state.
                if (settings != null && settings.autoHideInteractionIcons)
                {
                    match(interaction);
                }
            }
            else if (element is MenuInventoryBox box)
            {
                if (includeInventory)
                {
                    box.RecalculateSize(menuSource);
                    // The menu is laid out around the resized box before the box decides its own
                    // visibility.
                    Recalculate();
                    box.AutoSetVisibility();
                }
                else
                {
                    box.IsVisible = false;
                }
            }
        }

        // Runs after the loop so that the final visibility of icons and boxes decides the menu's
        // size and place.
        Recalculate();
    }
}
