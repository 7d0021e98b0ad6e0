/*
 * Stores the cursor settings and finds icons and their unhandled lists by ID. An icon's ID and its
 * position in cursorIcons are different numbers and must not be mixed, since the position changes
 * when the list is reordered. unhandledCursorInteractions is matched to the icons by position, so
 * the two lists must be reordered together. Its lookup first asks AllowUnhandledIcons, which
 * depends on the settings manager.
 */
namespace QM;

/// <summary>The cursor settings: how and when the cursor shows, its icons, the label prefixes and unhandled lists.</summary>
public sealed class CursorManager : Asset
{
    public CursorRendering cursorRendering = CursorRendering.Software;
    public CursorDisplay cursorDisplay = CursorDisplay.Always;
    public bool allowMainCursor;
    public bool lockSystemCursor = true;
    public bool keepCursorWithinScreen = true;
    public bool allowWalkCursor;
    public bool addWalkPrefix;
    public HotspotPrefix walkPrefix = new("Walk to");
    public bool addHotspotPrefix;
    public bool allowInteractionCursor;
    public bool allowInteractionCursorForInventory;
    public bool cycleCursors;
    public bool onlyAnimateOverHotspots;
    public bool leftClickExamine;
    public bool onlyWalkWhenOverNavMesh;
    public bool onlyShowInventoryLabelOverHotspots;
    public float inventoryCursorSize = 0.06f;
    public bool allowIconInput = true;
    public CursorIconBase waitIcon = new();
    public CursorIconBase pointerIcon = new();
    public CursorIconBase walkIcon = new();
    public CursorIconBase mouseOverIcon = new();
    public InventoryHandling inventoryHandling = InventoryHandling.ChangeCursor;
    public HotspotPrefix hotspotPrefix1 = new("Use");
    public HotspotPrefix hotspotPrefix2 = new("on");
    public HotspotPrefix hotspotPrefix3 = new("Give");
    public HotspotPrefix hotspotPrefix4 = new("to");
    public List<CursorIcon> cursorIcons = [];
    public List<ActionListAsset?> unhandledCursorInteractions = [];
    public bool passUnhandledHotspotAsParameter;
    public LookUseCursorAction lookUseCursorAction = LookUseCursorAction.DisplayBothSideBySide;
    public int lookCursor_ID;

    /// <summary>
    /// With duplicate IDs this gives the first icon, whereas GetIntFromID gives the position of the
    /// last.
    /// </summary>
    public CursorIcon? GetCursorIconFromID(int ID) => cursorIcons.FirstOrDefault(c => c.id == ID);

    /// <summary>The index of the last icon with the ID, 0 when none has it.</summary>
    public int GetIntFromID(int ID)
    {
        int index = 0;
        for (int i = 0; i < cursorIcons.Count; i++)
        {
            if (cursorIcons[i].id == ID)
            {
                // The loop runs on after a match. For IDs 3 and 5, asking for 3 or for a missing 7
                // both give 0, so the result alone does not show that the icon exists.
                index = i;
            }
        }

        return index;
    }

    /// <summary>
    /// The ascending order matters to the CursorIcon constructor, which passes over the IDs once:
    /// 0, 1, 3 yields the free ID 2, but the order 1, 0 would yield 1, which is taken.
    /// </summary>
    public int[] GetIDArray() => [.. cursorIcons.Select(c => c.id).Order()];

    /// <summary>
    /// With the extra first entry, each label sits one place after its icon's position.
    /// </summary>
    public string[] GetLabelsArray(bool includeNone) =>
        [.. (includeNone ? new[] { "(None)" } : []).Concat(cursorIcons.Select(c => c.label))];

    public string GetLabelFromID(int ID, int language) => GetCursorIconFromID(ID)?.GetLabel(language) ?? "";

    public bool AllowUnhandledIcons()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null)
        {
            return false;
        }

        return settings.interactionMethod == QM_InteractionMethod.ChooseInteractionThenHotspot ||
               (settings.interactionMethod == QM_InteractionMethod.ChooseHotspotThenInteraction &&
                settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot &&
                !settings.autoHideInteractionIcons);
    }

    /// <summary>The list run when the icon with this ID is used where nothing handles it.</summary>
    public ActionListAsset? GetUnhandledInteraction(int ID)
    {
        if (!AllowUnhandledIcons())
        {
            return null;
        }

        int index = cursorIcons.FindIndex(c => c.id == ID);
        // The unhandled list may be shorter than the icon list; icons past its end simply have
        // nothing to run.
        return index >= 0 && index < unhandledCursorInteractions.Count ? unhandledCursorInteractions[index] : null;
    }
}
