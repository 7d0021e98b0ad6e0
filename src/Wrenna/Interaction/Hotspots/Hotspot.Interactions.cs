/*
 * Finds the hotspot's interactions, steps through them and passes the chosen one to the player
 * interaction to run. Cycling uses a single index: the places below useButtons.Count are use
 * buttons, and the numInvInteractions places after them stand for inventory interactions. Stepping
 * skips disabled use buttons and wraps round at both ends, so callers should pass the same
 * inventory count for each step of a cycle.
 */
namespace QM;

/// <summary>The hotspot's interactions: its use, look and inventory buttons, cycling through them, and running
/// one.</summary>
public partial class Hotspot
{
    public Button? GetFirstUseButton() => useButtons.FirstOrDefault(b => b != null && !b.isDisabled);

    /// <summary>
    /// -1 can mean that no use button is enabled, or that the first enabled one has no icon number
    /// set.
    /// </summary>
    public int GetFirstUseIcon() => GetFirstUseButton()?.iconID ?? -1;

    /// <summary>
    /// Finds disabled buttons too; HasEnabledUseInteraction is the test that leaves them out.
    /// </summary>
    public Button? GetUseButton(int iconID) => useButtons.FirstOrDefault(b => b != null && b.iconID == iconID);

    public Button? GetInvButton(int invID) => invButtons.FirstOrDefault(b => b != null && b.invID == invID);

    public bool IsInventoryButton(Button button) => invButtons.Contains(button);

    /// <summary>
    /// Negative numbers are refused because -1 is the default of a button's iconID and would match
    /// buttons that were never given an icon.
    /// </summary>
    public bool HasEnabledUseInteraction(int iconID) =>
        iconID >= 0 && useButtons.Any(b => b != null && b.iconID == iconID && !b.isDisabled);

    public bool HasInventoryInteraction(InvItem? item)
    {
        if (item == null)
        {
            return false;
        }

        // An enabled button for unhandled items answers whatever the item is, so the search for a
        // matching button is not needed.
        if (provideUnhandledInvInteraction && unhandledInvButton != null && !unhandledInvButton.isDisabled)
        {
            return true;
        }

        return provideInvInteraction && invButtons.Any(b => b != null && b.invID == item.id && !b.isDisabled);
    }

    public bool HasContextUse()
    {
        SettingsManager? settings = Settings;
        // Missing settings count as context-sensitive.
        bool contextSensitive = settings == null ||
                                settings.interactionMethod == QM_InteractionMethod.ContextSensitive;
        return (oneClick || contextSensitive) && provideUseInteraction && GetFirstUseButton() != null;
    }

    public bool HasContextLook() => provideLookInteraction && lookButton != null && !lookButton.isDisabled;

    public bool IsSingleInteraction() => oneClick && provideUseInteraction && GetFirstUseButton() != null;

    public int GetNumInteractions(int numInvInteractions) =>
        useButtons.Count(b => b != null && !b.isDisabled) + numInvInteractions;

    public int FindFirstEnabledInteraction()
    {
        int index = useButtons.FindIndex(b => b != null && !b.isDisabled);
        // Gives 0 when nothing is enabled, so a result of 0 does not prove that there is a usable
        // button there.
        return index < 0 ? 0 : index;
    }

    public void FindFirstInteractionIndex() => lastInteractionIndex = FindFirstEnabledInteraction();

    public int FindLastEnabledInteraction(int numInvInteractions)
    {
        if (numInvInteractions >= 1)
        {
            // Inventory places come last: three use buttons and two inventory interactions make 4
            // the last index.
            return useButtons.Count + numInvInteractions - 1;
        }

        int index = useButtons.FindLastIndex(b => b != null && !b.isDisabled);
        return index < 0 ? 0 : index;
    }

    public int GetNextInteraction(int i, int numInvInteractions)
    {
        int n = useButtons.Count;
        if (i >= n)
        {
            // With three use buttons and two inventory places, 3 goes on to 4, and 4 wraps to the
            // first enabled use button.
            return i < n + numInvInteractions - 1 ? i + 1 : FindFirstEnabledInteraction();
        }

        // A single-interaction hotspot skips its remaining use buttons and goes straight to the
        // first inventory place.
        int position = IsSingleInteraction() ? n : i + 1;
        while (position < n && useButtons[position].isDisabled)
        {
            position++;
        }

        // When no enabled use button follows, position equals n. That is the first inventory place
        // if there is one; otherwise the cycle wraps.
        return position < n + numInvInteractions ? position : FindFirstEnabledInteraction();
    }

    public int GetPreviousInteraction(int i, int numInvInteractions)
    {
        int n = useButtons.Count;
        if (numInvInteractions >= 1 && i > n)
        {
            return i - 1;
        }

        if (i > n)
        {
            return i - 1;
        }

        // An index of -1 wraps as 0 does.
        if (i <= 0)
        {
            return FindLastEnabledInteraction(numInvInteractions);
        }

        // Also reached from i equal to n, which is how the first inventory place steps back into
        // the use buttons. Index 0 is tested after the loop.
        for (int position = i - 1; position >= 1; position--)
        {
            if (!useButtons[position].isDisabled)
            {
                return position;
            }
        }

        if (n == 0 || !useButtons[0].isDisabled)
        {
            return 0;
        }

        // The use buttons before i are all disabled, so the cycle wraps to the end.
        return FindLastEnabledInteraction(numInvInteractions);
    }

    public Vector2? GetWalkToMarkerPointIfUsed()
    {
        // Only the first use button decides, whether or not it is disabled. The marker's Z is
        // dropped from the result.
        if (useButtons.Count > 0 && useButtons[0].playerAction == PlayerAction.WalkToMarker && walkToMarker != null)
        {
            Vector3 position = walkToMarker.Transform.Position;
            return new Vector2(position.X, position.Y);
        }

        return null;
    }

    public void RunUseInteraction(int iconID = -1)
    {
        if (useButtons.Count > 0)
        {
            // Numbers below -1 are raised to -1, so UseHotspot sees a single value for no
            // particular icon.
            ZovuDededoz.playerInteraction?.UseHotspot(this, Math.Max(-1, iconID));
        }
    }

    public void RunExamineInteraction()
    {
        if (lookButton != null)
        {
            ZovuDededoz.playerInteraction?.ExamineHotspot(this);
        }
    }

    public void RunInventoryInteraction(int invID = -1)
    {
        // A negative number asks for the item now selected in the inventory; with none selected,
        // nothing runs.
        if (invID < 0)
        {
            InvItem? selected = ZovuDededoz.runtimeInventory?.selectedItem;
            if (selected == null)
            {
                return;
            }

            invID = selected.id;
        }

        ZovuDededoz.playerInteraction?.UseInventoryOnHotspot(this, invID, true);
    }
}
