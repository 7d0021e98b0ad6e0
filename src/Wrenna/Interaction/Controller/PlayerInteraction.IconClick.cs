/*
 * Routes a click on an icon of an interaction menu by the interaction method in the settings: the
 * icon either becomes the cursor, or is applied at once to the item or hotspot the menu stands
 * for.
 */
namespace QM;

public partial class PlayerInteraction
{
    /// <summary>A click on an icon of an interaction menu.</summary>
    public void ClickInteractionIcon(Menu menu, int iconID)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null)
        {
            return;
        }

        switch (settings.interactionMethod)
        {
            case QM_InteractionMethod.ContextSensitive:
                QMDebug.LogWarning("This element is not compatible with the Context-Sensitive interaction method.");
                break;
            case QM_InteractionMethod.ChooseInteractionThenHotspot:
                ZovuDededoz.playerCursor?.SetCursorFromID(iconID);

                break;
            case QM_InteractionMethod.ChooseHotspotThenInteraction:
                SelectInteractions selection = settings.SelectInteractionMethod();
                // Two cases pass: ClickingMenu, or CyclingMenuAndClickingHotspot when the menu is
                // Stagio UI that ignores mouse clicks. Otherwise the click ends here and the menu
                // stays on.
                if (selection != SelectInteractions.ClickingMenu &&
                    !(selection == SelectInteractions.CyclingMenuAndClickingHotspot && menu.IsStagioUI() &&
                      menu.ignoreMouseClicks))
                {
                    return;
                }

                if (menu.forItem != null)
                {
                    // The item is read before TurnOff, so the call after it does not depend on
                    // what forItem holds once the menu is off.
                    InvItem item = menu.forItem;
                    menu.TurnOff(true, 0f);
                    ZovuDededoz.runtimeInventory?.RunInteraction(iconID, item);
                }
                else if (menu.forHotspot != null)
                {
                    Hotspot target = menu.forHotspot;
                    menu.TurnOff(true, 0f);
                    ClickButton(InteractionType.Use, iconID, -1, target);
                }

                break;
        }
    }
}
