/*
 * Describes one inventory item and answers questions about it: its label in a language, its
 * properties, and its place in the cycle of interactions. Definitions get their ID from the
 * constructors, and carried items are built from a definition by the copy constructor, which
 * shares the lists by reference and recomputes a few values. The methods that use, examine,
 * combine or select the item hold no logic of their own; they pass the item to RuntimeInventory or
 * PlayerMenus and do nothing when that object is absent.
 */
namespace QM;

/// <summary>
/// An inventory item: a definition in the inventory asset, or a carried copy of one. Copies share the property list,
/// the interactions, the combinations and the prefixes with their definition.
/// </summary>
public class InvItem
{
    public string label = "";
    public int id;
    /// <summary>
    /// The name that GetLabel shows and translates; label is not used there.
    /// </summary>
    public string altLabel = "";
    public bool carryOnStart;
    public bool carryOnStartNotDefault;
    public int carryOnStartID;
    public bool useCustomDragVisuals;
    public bool onlyCombineInCategory;
    public List<InvVar> vars = [];
    public bool canCarryMultiple;
    public int count;
    public bool useSeparateSlots;
    public bool selectSingle;
    public Texture2D? tex;
    public Texture2D? activeTex;
    public Texture2D? selectedTex;
    public SceneObject? linkedPrefab;
    public CursorIcon cursorIcon = new();
    public int lineID = -1;
    public int useIconID;
    /// <summary>
    /// -1 means no category. A carried copy replaces it with the first category where there is one.
    /// </summary>
    public int binID = -1;
    public int recipeSlot = -1;
    public int lastInteractionIndex;
    public bool overrideUseSyntax;
    public HotspotPrefix hotspotPrefix1 = new("Use");
    public HotspotPrefix hotspotPrefix2 = new("on");
    public ActionListAsset? useActionList;
    public bool onlyRunUseOnController;
    public ActionListAsset? lookActionList;
    public List<InvInteraction> interactions = [];
    public List<ActionListAsset?> combineActionList = [];
    public List<int> combineID = [];
    public ActionListAsset? unhandledActionList;
    public ActionListAsset? unhandledCombineActionList;
    /// <summary>
    /// Cached result of DetermineCanBeAnimated, taken when a carried copy is made. Code that later
    /// changes cursorIcon or activeTex has to compute it again, since CanBeAnimated reads this
    /// field.
    /// </summary>
    public bool canBeAnimated;

    /// <summary>While set, <see cref="GetLabel"/> shows <see cref="altLabel"/> as it stands.</summary>
    public bool ForceAltLabelUntilSettingNextLineID { get; set; }

    /// <summary>A new definition with the first free ID of a list of used IDs (ascending).</summary>
    public InvItem(int[] idArray)
        : this(FirstFreeID(idArray))
    {
    }

    /// <summary>A new definition with the given ID.</summary>
    public InvItem(int id)
    {
        this.id = id;
        // IDs count from 0 and the default label from 1, so ID 4 becomes "Inventory item 5".
        label = "Inventory item " + (id + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Content binding: a definition with ID 0.</summary>
    public InvItem()
        : this(0)
    {
    }

    /// <summary>A carried copy of a definition.</summary>
    public InvItem(InvItem definition)
    {
        // Fields that are not assigned in this constructor keep their initial values, so
        // lastInteractionIndex starts at 0 and ForceAltLabelUntilSettingNextLineID is off in the
        // copy. A new field has to be added here by hand if carried items need it.
        count = definition.count;
        tex = definition.tex;
        activeTex = definition.activeTex;
        selectedTex = definition.selectedTex;
        carryOnStart = definition.carryOnStart;
        carryOnStartNotDefault = definition.carryOnStartNotDefault;
        carryOnStartID = definition.carryOnStartID;
        useCustomDragVisuals = definition.useCustomDragVisuals;
        canCarryMultiple = definition.canCarryMultiple;
        label = definition.label;
        altLabel = definition.altLabel;
        id = definition.id;
        lineID = definition.lineID;
        useIconID = definition.useIconID;
        binID = definition.binID;
        onlyCombineInCategory = definition.onlyCombineInCategory;
        useSeparateSlots = definition.useSeparateSlots;
        selectSingle = definition.selectSingle;
        overrideUseSyntax = definition.overrideUseSyntax;
        useActionList = definition.useActionList;
        onlyRunUseOnController = definition.onlyRunUseOnController;
        lookActionList = definition.lookActionList;
        unhandledActionList = definition.unhandledActionList;
        unhandledCombineActionList = definition.unhandledCombineActionList;
        linkedPrefab = definition.linkedPrefab;

        // The copy gets a CursorIcon object of its own, unlike the lists further down, which are
        // assigned by reference.
        cursorIcon = new CursorIcon();
        cursorIcon.Copy(definition.cursorIcon, true);

        InventoryManager? inventory = ZovuDededoz.inventoryManager;
        // Applies to the copy alone; the definition keeps its -1. Without an inventory manager or
        // categories the copy stays at -1 too.
        if (binID == -1 && inventory != null && inventory.bins.Count > 0)
        {
            binID = inventory.bins[0].id;
        }

        // The crafting slot is not taken over from the definition: a fresh copy lies in none.
        recipeSlot = -1;
        hotspotPrefix1 = definition.hotspotPrefix1;
        hotspotPrefix2 = definition.hotspotPrefix2;
        // From here the copy and its definition hold the same list objects, so adding or removing
        // an entry through one shows in the other.
        interactions = definition.interactions;
        combineActionList = definition.combineActionList;
        combineID = definition.combineID;
        vars = definition.vars;
        // Must come after cursorIcon and activeTex are set, because the result is read from them.
        canBeAnimated = DetermineCanBeAnimated();

        if (Engine.IsRunning && inventory != null)
        {
            // Walks vars, so it has to follow that assignment. The property objects are shared
            // with the definition, which therefore sees the new translation lines as well.
            CopyPopUpLines(inventory);
        }
    }

    /// <summary>One pass over the used IDs: the candidate moves past every entry it meets.</summary>
    internal static int FirstFreeID(IEnumerable<int> idArray)
    {
        // For 0, 1, 3 the candidate goes 0, 1, 2, does not match 3, and 2 is returned. An empty
        // list gives 0, and repeated IDs do no harm. The IDs must ascend: for 1, 0 the result
        // would be 1, which is already used. InvBin and Recipe number themselves through this
        // method too.
        int candidate = 0;
        foreach (int used in idArray)
        {
            if (candidate == used)
            {
                candidate = used + 1;
            }
        }

        return candidate;
    }

    // A pop-up property takes its translation line from the definition with the same ID; a property defined
    // elsewhere in the list would otherwise lend its line.
    private void CopyPopUpLines(InventoryManager inventory)
    {
        foreach (InvVar property in vars)
        {
            if (property.type != VariableType.PopUp)
            {
                continue;
            }

            InvVar? definition = inventory.GetProperty(property.id);
            // A property with no matching definition keeps the translation line it has.
            if (definition != null)
            {
                property.popUpsLineID = definition.popUpsLineID;
            }
        }
    }

    /// <summary>The name shown to the player, translated and with its tokens replaced.</summary>
    public string GetLabel(int languageNumber)
    {
        // Language 0 needs no translation, so altLabel is used directly. The forced label also
        // skips token replacement, whatever the language.
        if (ForceAltLabelUntilSettingNextLineID || languageNumber == 0)
        {
            return ForceAltLabelUntilSettingNextLineID ? altLabel : DevIver.ConvertTokens(altLabel);
        }

        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        // Without RuntimeLanguages the untranslated name is used, and its tokens are still
        // replaced below.
        string text = languages != null ? languages.GetTranslation(altLabel, lineID, languageNumber) : altLabel;
        return DevIver.ConvertTokens(text);
    }

    /// <summary>The hover label: the interaction prefix and the name, or nothing where hovering shows no label.</summary>
    public string GetFullLabel(int languageNumber)
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        StateHandler? state = ZovuDededoz.stateHandler;
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        // During a conversation the label is hidden only if both settings forbid it; either one
        // being on lets the label through.
        if (state != null && state.gameState == GameState.DialogOptions && settings != null &&
            !settings.allowInventoryInteractionsDuringConversations && !settings.allowGameplayDuringConversations)
        {
            return "";
        }

        if (inventory != null && !inventory.showHoverLabel)
        {
            return "";
        }

        // Compares instances, not IDs, so another carried copy of the same item still gets its
        // prefix. The selected item itself shows its bare name when the settings leave the
        // interaction out of the label.
        if (inventory != null && inventory.SelectedItem == this && settings != null &&
            !settings.ShowHoverInteractionInHotspotLabel())
        {
            return GetLabel(languageNumber);
        }

        PlayerInteraction? interaction = ZovuDededoz.playerInteraction;
        string prefix = interaction != null ? interaction.GetLabelPrefix(null, this, languageNumber) : "";
        return DevIver.CombineLanguageString(prefix, GetLabel(languageNumber), languageNumber);
    }

    /// <summary>
    /// The &amp;&amp; binds first: an active texture is enough alone, while a cursor icon needs
    /// both a texture and its animated flag.
    /// </summary>
    public bool DetermineCanBeAnimated() =>
        cursorIcon.texture != null && cursorIcon.isAnimated || activeTex != null;

    public bool CanBeAnimated() => canBeAnimated;

    /// <summary>
    /// Looks in this item's own list alone. A combination defined on the other item is not found
    /// from this side.
    /// </summary>
    public bool DoesHaveInventoryInteraction(InvItem? invItem) => invItem != null && combineID.Contains(invItem.id);

    public bool HasCursorIcon() => tex != null || cursorIcon.texture != null;

    public InvVar? GetProperty(int ID)
    {
        if (ID < 0)
        {
            return null;
        }

        return vars.FirstOrDefault(v => v.id == ID);
    }

    /// <summary>
    /// A negative _count stands for the item's own count, while 0 is taken as a real number. With
    /// the three flags right, a count of 3 gives true, but CanSelectSingle(1) gives false, since
    /// there is nothing to split off.
    /// </summary>
    public bool CanSelectSingle(int _count = -1)
    {
        int units = _count >= 0 ? _count : count;
        return canCarryMultiple && !useSeparateSlots && selectSingle && units > 1;
    }

    public int GetFirstStandardIcon()
    {
        foreach (InvInteraction interaction in interactions)
        {
            if (interaction != null)
            {
                return interaction.icon.id;
            }
        }

        // No usable interaction; -1 is also the value that RunUseInteraction takes as a plain use.
        return -1;
    }

    /// <summary>
    /// The cycle covers the item's own interactions plus numInvInteractions. With 2 and 3 there are
    /// five places, 0 to 4: the next after 4 is 0, and the one before 0 is 4.
    /// </summary>
    public int GetNumInteractions(int numInvInteractions) => interactions.Count + numInvInteractions;

    public int GetNextInteraction(int i, int numInvInteractions) =>
        i + 1 >= GetNumInteractions(numInvInteractions) ? 0 : i + 1;

    public int GetPreviousInteraction(int i, int numInvInteractions) =>
        i > 0 ? i - 1 : GetNumInteractions(numInvInteractions) - 1;

    /// <summary>
    /// Index 0 is the name and index n is property n - 1. GetTranslationID must keep the same
    /// numbering, or texts would be paired with the wrong lines.
    /// </summary>
    public virtual string GetTranslatableString(int index) =>
        index == 0 ? altLabel : vars[index - 1].textVal;

    public virtual int GetTranslationID(int index) =>
        index == 0 ? lineID : vars[index - 1].textValLineID;

    public void RunUseInteraction(int iconID = -1)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (inventory == null)
        {
            return;
        }

        // A negative icon ID asks for the plain use; otherwise the interaction for that icon is
        // run.
        if (iconID < 0)
        {
            inventory.Use(this);
        }
        else
        {
            inventory.RunInteraction(iconID, this);
        }
    }

    public void RunDefaultInteraction()
    {
        if (interactions.Count > 0)
        {
            ZovuDededoz.runtimeInventory?.RunInteraction(interactions[0].icon.id, this);
        }
    }

    public void RunExamineInteraction() => ZovuDededoz.runtimeInventory?.Look(this);

    public void CombineWithSelf() => ZovuDededoz.runtimeInventory?.Combine(this, this, true);

    public void CombineWithItem(int otherItemID) => ZovuDededoz.runtimeInventory?.Combine(this, otherItemID);

    public void CombineWithItem(InvItem otherItem) => ZovuDededoz.runtimeInventory?.Combine(this, otherItem, false);

    public void Select() => ZovuDededoz.runtimeInventory?.SelectItem(this, SelectItemMode.Use, false);

    public void ShowInteractionMenus() => ZovuDededoz.playerMenus?.EnableInteractionMenus(this);
}
