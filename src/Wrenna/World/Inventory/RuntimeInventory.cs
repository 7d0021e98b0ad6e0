/*
 * Fills the carried list from the inventory asset at start-up and holds the selection, hover and
 * crafting state that goes with it. OnStart empties that state first, then GetItemsOnStart walks
 * the item definitions and either adds entries to the active player's list or passes them to Add
 * for another player, and last the fallback action lists are taken from the asset. AfterLoad drops
 * only the selection, and WhenDestroyed clears the cursor graphics held by the definitions. Player
 * ids follow one convention throughout: a negative id stands for the active player.
 */
namespace QM;

/// <summary>
/// What the active player carries and is doing with it: the carried entries, the selected item and its mode, the
/// hovered and highlighted items, and the items laid in crafting slots. Every change refreshes the inventory menus.
/// </summary>
public partial class RuntimeInventory : Component
{
    public List<InvItem?> _localItems = [];
    public List<InvItem?> craftingItems = [];
    public ActionListAsset? unhandledCombine;
    public ActionListAsset? unhandledHotspot;
    public ActionListAsset? unhandledGive;
    public InvItem? selectedItem;
    public InvItem? lastSelectedItem;
    private bool isAnimatingSelected;
    public InvItem? hoverItem;
    public InvItem? highlightItem;
    public bool showHoverLabel = true;
    public List<int> matchingInvInteractions = [];
    public List<SelectItemMode> matchingItemModes = [];
    public InvItem? lastClickedItem;
    private SelectItemMode selectItemMode = SelectItemMode.Use;
    public PaintStyle? countStyle;
    public TextEffects countTextEffects = TextEffects.None;
    public HighlightState highlightState = HighlightState.None;
    public float pulse;
    public int pulseDirection;
    public string prefix1 = "";
    public string prefix2 = "";

    /// <summary>The active player's carried entries in display order; empty entries are holes.</summary>
    public List<InvItem?> localItems
    {
        get => _localItems;
        set => _localItems = value;
    }

    public InvItem? SelectedItem => selectedItem;

    public InvItem? LastSelectedItem => lastSelectedItem;

    /// <summary>Rebuilds the carried list from the inventory asset.</summary>
    public void OnStart()
    {
        // The selection, hover and crafting state go before the lists are refilled, so nothing
        // keeps pointing at an entry from the earlier list.
        SetNull();
        hoverItem = null;
        showHoverLabel = true;
        craftingItems.Clear();
        // Clears the list in place, so a list handed over through AssignPlayerInventory is emptied
        // for its other holders too. Without this step a second OnStart would add the starting
        // items twice.
        _localItems.Clear();
        GetItemsOnStart();

        InventoryManager? inventory = ZovuDededoz.inventoryManager;
        if (inventory != null)
        {
            unhandledCombine = inventory.unhandledCombine;
            unhandledHotspot = inventory.unhandledHotspot;
            unhandledGive = inventory.unhandledGive;
        }
    }

    /// <summary>After a saved game is loaded: deselects and forgets the last selection.</summary>
    public void AfterLoad()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        // In a loading scene, or with no scene settings, the current and last selection are both
        // left as they are.
        if ((settings != null && settings.IsInLoadingScene()) || ZovuDededoz.sceneSettings == null)
        {
            return;
        }

        SetNull();
        lastSelectedItem = null;
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy: later changes on either side show on both.
    /// </summary>
    public void AssignPlayerInventory(List<InvItem?> newInventory) => _localItems = newInventory;

    protected override void WhenDestroyed()
    {
        // Quitting: the definitions' cursor graphics are cached per run.
        InventoryManager? inventory = ZovuDededoz.inventoryManager;
        if (inventory != null)
        {
            foreach (InvItem item in inventory.items)
            {
                item?.cursorIcon.ClearCache();
            }
        }
    }

    private void GetItemsOnStart()
    {
        InventoryManager? inventory = ZovuDededoz.inventoryManager;
        if (inventory == null)
        {
            QMDebug.LogError("No Inventory Manager found - please use the Quillmere window to create one.");
            return;
        }

        SettingsManager? settings = ZovuDededoz.settingsManager;
        Player? player = ZovuDededoz.player;
        foreach (InvItem definition in inventory.items)
        {
            if (definition == null || !definition.carryOnStart)
            {
                continue;
            }

            // Stays -1 while the item belongs to the active player. It takes another id only when
            // switching is allowed, inventories are not shared, and the definition names a player
            // other than the active one. With no active player the item therefore lands in this
            // list.
            int owner = -1;
            if (settings != null && settings.playerSwitching == PlayerSwitching.Allow && !settings.shareInventory &&
                definition.carryOnStartNotDefault && player != null && definition.carryOnStartID != player.ID)
            {
                owner = definition.carryOnStartID;
            }

            int units;
            if (!definition.canCarryMultiple)
            {
                // Writes to the shared definition, not to a copy: an item that cannot be carried
                // in multiples starts with one unit whatever count was set, even 0.
                definition.count = 1;
                definition.recipeSlot = -1;
                units = 1;
                if (owner < 0)
                {
                    _localItems.Add(new InvItem(definition));
                }
            }
            else
            {
                // A multiple item with a count of 0 or less is not carried at all, unlike a single
                // item, which is forced to 1.
                if (definition.count < 1)
                {
                    continue;
                }

                definition.recipeSlot = -1;
                units = definition.count;
                // With a count of 3, separate slots give three entries of one unit each; otherwise
                // a single entry is built from the definition.
                if (owner < 0 && definition.useSeparateSlots)
                {
                    for (int i = 0; i < units; i++)
                    {
                        _localItems.Add(new InvItem(definition) { count = 1 });
                    }
                }
                else if (owner < 0)
                {
                    _localItems.Add(new InvItem(definition));
                }
            }

            if (owner >= 0)
            {
                // Only items for another player come here, as the branches above add nothing once
                // an owner is set.
                Add(definition.id, units, false, owner);
            }
        }
    }

    /// <summary>Refreshes the inventory menus after a change.</summary>
    private static void ResetBoxes() => ZovuDededoz.playerMenus?.ResetInventoryBoxes();

    private static void RaiseChange(InvItem? item, InventoryEventType type, int amount) =>
        ZovuDededoz.eventManager?.Call_OnChangeInventory(item, type, amount);

    private static bool IsActivePlayer(int playerID)
    {
        // A negative id matches even when there is no active player; an id of 0 or more needs a
        // player with that same id.
        Player? player = ZovuDededoz.player;
        return playerID < 0 || (player != null && player.ID == playerID);
    }
}
