/*
 * Shows either the ingredients laid out for crafting or the item they make, as craftingType
 * decides. RecalculateSize refills items through PopulateList, which reads the runtime inventory's
 * crafting items or, for an output element, has SetOutput look for a matching recipe. PreDisplay
 * then caches each slot's text and filled state in labels and isFilled, and Display draws from
 * those caches, so it depends on PreDisplay having run for the slot. ProcessClick moves
 * ingredients or performs activeRecipe, then has the menu recalculate because the contents may
 * have changed.
 */
namespace QM;

/// <summary>The crafting grid, or the item its ingredients make.</summary>
public sealed class MenuCrafting : MenuElement
{
    public UISlot[]? uiSlots;
    public TextEffects textEffects = TextEffects.None;
    public float outlineSize = 2f;
    public CraftingElementType craftingType = CraftingElementType.Ingredients;
    /// <summary>
    /// For ingredients the position in this list says nothing about the slot, which is held in each
    /// item's recipeSlot; for output the position is the slot.
    /// </summary>
    public List<InvItem> items = [];
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;
    public UIHideStyle uiHideStyle = UIHideStyle.DisableObject;
    public ActionListAsset? actionListOnWrongIngredients;
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;
    /// <summary>
    /// Set by SetOutput on an output element and null when the ingredients match nothing;
    /// ClickOutput needs it to know what to craft.
    /// </summary>
    public Recipe? activeRecipe;
    /// <summary>
    /// Kept up to date per slot by PreDisplay for ingredients only, so output code tests the item
    /// itself instead.
    /// </summary>
    public bool[] isFilled = [];
    public string[] labels = [];

    public override void Declare()
    {
        base.Declare();
        uiSlots = null;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        craftingType = CraftingElementType.Ingredients;
        items = [];
        displayType = ConversationDisplayType.IconOnly;
        uiHideStyle = UIHideStyle.DisableObject;
        actionListOnWrongIngredients = null;
        linkUIGraphic = LinkUIGraphic.ImageComponent;
        numSlots = 4;
        isVisible = true;
        isClickable = true;
        slotSize = new Vector2(6f, 10f);
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuCrafting();
        copy.Declare();
        copy.CopyCrafting(this, ignoreUnityUI);
        return copy;
    }

    private void CopyCrafting(MenuCrafting source, bool ignoreUnityUI)
    {
        uiSlots = ignoreUnityUI || source.uiSlots == null ? null : UISlot.CopyAll(source.uiSlots);
        isClickable = source.isClickable;
        textEffects = source.textEffects;
        outlineSize = source.outlineSize;
        numSlots = source.numSlots;
        craftingType = source.craftingType;
        displayType = source.displayType;
        uiHideStyle = source.uiHideStyle;
        actionListOnWrongIngredients = source.actionListOnWrongIngredients;
        linkUIGraphic = source.linkUIGraphic;
        // PopulateList reads craftingType and numSlots, so both must be copied before this call.
        PopulateList(MenuSource.Quillmere);
        Copy(source);
    }

    public InvItem? GetItem(int slot)
    {
        if (craftingType == CraftingElementType.Ingredients)
        {
            // An item with recipeSlot 2 may be the sole entry, at index 0: slot 2 then finds it
            // and slot 0 gives null.
            return items.Find(i => i.recipeSlot == slot);
        }

        return slot >= 0 && slot < items.Count ? items[slot] : null;
    }

    /// <summary>
    /// A number appears from two items up; a single item or an empty slot gives an empty string.
    /// </summary>
    public string GetCount(int slot) => GetItem(slot) is { count: >= 2 } item
        ? item.count.ToString(CultureInfo.InvariantCulture)
        : "";

    public override string GetLabel(int slot, int languageNumber)
    {
        InvItem? item = GetItem(slot);
        if (item == null)
        {
            return "";
        }

        // Translations are looked up from label and lineID; altLabel is used only when no
        // translation is looked up, and an empty one falls back to label.
        if (languageNumber > 0 && ZovuDededoz.runtimeLanguages is { } languages)
        {
            return languages.GetTranslation(item.label, item.lineID, languageNumber);
        }

        return string.IsNullOrEmpty(item.altLabel) ? item.label : item.altLabel;
    }

    public override string GetHotspotLabelOverride(int slot, int languageNumber) => GetLabel(slot, languageNumber);

    public Texture2D? GetTexture(int slot) => GetItem(slot)?.tex;

    public int GetItemSlot(int itemID)
    {
        if (craftingType == CraftingElementType.Ingredients)
        {
            // An item that isn't in the list gives 0, the same answer as an item in the first
            // slot.
            return items.Find(i => i.id == itemID)?.recipeSlot ?? 0;
        }

        int index = items.FindIndex(i => i.id == itemID);
        return index < 0 ? 0 : index - offset;
    }

    private void PopulateList(MenuSource source)
    {
        if (!Engine.IsRunning)
        {
            IEnumerable<InvItem?> definitions = ZovuDededoz.inventoryManager?.items ?? [];
            int count = craftingType == CraftingElementType.Output ? 1 : numSlots;
            // Outside a running game the first item definitions serve as a preview, one for output
            // and numSlots for ingredients. Null definitions are dropped before Take, so they
            // don't use up places.
            items = [.. definitions.OfType<InvItem>().Take(count)];
            return;
        }

        if (craftingType == CraftingElementType.Ingredients)
        {
            RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
            items = inventory == null ? [] : [.. inventory.craftingItems.OfType<InvItem>()];
        }
        else
        {
            // Passing true keeps SetOutput from resizing the element, which RecalculateSize does
            // itself once the list is filled.
            SetOutput(source, true);
        }
    }

    /// <summary>Shows the item the ingredients make; a manual attempt without a match runs the wrong-ingredients list.</summary>
    public void SetOutput(MenuSource source, bool autoCreate)
    {
        if (craftingType != CraftingElementType.Output)
        {
            return;
        }

        // Emptied before the recipe is looked up, so a failed match leaves no earlier result on
        // show.
        items = [];
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        activeRecipe = inventory.Live()?.CalculateRecipe(autoCreate);
        if (activeRecipe == null)
        {
            // Automatic refreshes stay silent here; otherwise the wrong-ingredients list would run
            // on each recalculation while the grid is incomplete.
            if (!autoCreate)
            {
                DevIver.RunActionListAsset(actionListOnWrongIngredients, -1, 0);
                base.RecalculateSize(source);
            }

            return;
        }

        // Runs as soon as a recipe matches, before the player takes the result.
        DevIver.RunActionListAsset(activeRecipe.actionListOnCreate, -1, 0);
        foreach (InvItem? definition in ZovuDededoz.inventoryManager?.items ?? [])
        {
            if (definition != null && definition.id == activeRecipe.resultID)
            {
                // A new item is made so that setting its count to 1 leaves the shared definition
                // alone.
                items.Add(new InvItem(definition) { count = 1 });
            }
        }

        ZovuDededoz.eventManager?.Call_OnCraftingSucceed(activeRecipe);
        if (!autoCreate)
        {
            base.RecalculateSize(source);
        }
    }

    public override void RecalculateSize(MenuSource source)
    {
        PopulateList(source);
        // Sized to the current slot count with each slot empty; PreDisplay fills it in again slot
        // by slot.
        isFilled = new bool[numSlots];
        if (Engine.IsRunning)
        {
            ClearSpriteCache(uiSlots);
        }

        if (!isVisible)
        {
            HideAllUISlots();
        }

        base.RecalculateSize(source);
    }

    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        InvItem? item = GetItem(slot);
        string count = GetCount(slot);
        string text;
        if (displayType == ConversationDisplayType.IconOnly)
        {
            // The picture already identifies the item, so the text is only the count. In the other
            // modes a stack of three reads as its name followed by (3), and a single item as its
            // name alone.
            text = count;
        }
        else
        {
            string name = item == null ? ""
                : ZovuDededoz.runtimeInventory is { } inventory ? inventory.GetLabel(item, languageNumber) : item.label;
            text = count.Length > 0 ? name + " (" + count + ")" : name;
        }

        // A changed slot count discards the old texts. The new array is filled with empty strings
        // because Display may read a slot that PreDisplay hasn't reached, and it would otherwise
        // hold null.
        if (labels.Length != numSlots)
        {
            labels = new string[numSlots];
            Array.Fill(labels, "");
        }

        if (slot >= 0 && slot < labels.Length)
        {
            labels[slot] = text;
        }

        if (craftingType == CraftingElementType.Ingredients)
        {
            if (isFilled.Length != numSlots)
            {
                isFilled = new bool[numSlots];
            }

            if (slot >= 0 && slot < isFilled.Length)
            {
                isFilled[slot] = items.Exists(i => i.recipeSlot == slot);
            }
        }

        if (Engine.IsRunning && uiSlots != null && slot >= 0 && slot < uiSlots.Length)
        {
            LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
            uiSlots[slot].SetText(text);
            if (displayType != ConversationDisplayType.TextOnly)
            {
                // IsFilled would be false for an output slot, since only ingredients record it, so
                // output checks for the item directly.
                bool shows = craftingType == CraftingElementType.Output ? item != null : IsFilled(slot);
                uiSlots[slot].SetImage(shows ? GetTexture(slot) : null);
            }
        }
    }

    private bool IsFilled(int slot) => slot >= 0 && slot < isFilled.Length && isFilled[slot];

    public override void Display(PaintStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        PaintStyle drawStyle = DrawStyle(style);
        Rect unzoomed = GetSlotRectRelative(slot);
        Rect r = ZoomRect(unzoomed, zoom);
        string text = slot >= 0 && slot < labels.Length ? labels[slot] : "";
        // Outside a running game slots count as filled, so the preview items get drawn.
        bool filled = !Engine.IsRunning || IsFilled(slot);
        if (craftingType == CraftingElementType.Ingredients)
        {
            if (displayType == ConversationDisplayType.IconOnly)
            {
                Paint.Box(unzoomed, "", drawStyle);
                if (!filled)
                {
                    return;
                }

                if (GetTexture(slot) is { } texture)
                {
                    Paint.Picture(r, texture);
                }

                // The box has already been painted beneath the picture, so the background is
                // cleared before the count is drawn over it.
                drawStyle.Background = Color.Clear;
            }
            else if (!filled)
            {
                Paint.Box(unzoomed, "", drawStyle);
            }

            DrawText(r, text, drawStyle, textEffects, outlineSize);
            return;
        }

        Paint.Box(unzoomed, "", drawStyle);
        // With no recipe matched, only the empty box remains on show.
        if (GetItem(slot) is not { } output)
        {
            return;
        }

        if (displayType == ConversationDisplayType.IconOnly && output.tex != null)
        {
            Paint.Picture(r, output.tex);
        }

        DrawText(r, text, drawStyle, textEffects, outlineSize);
    }

    public override void ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Cutscene)
        {
            return;
        }

        if (craftingType == CraftingElementType.Output)
        {
            ClickOutput(menu, mouseState);
        }
        else
        {
            HandleDefaultClick(mouseState, slot);
        }

        menu.Recalculate();
        base.ProcessClick(menu, slot, mouseState);
    }

    private void HandleDefaultClick(MouseState mouseState, int slot)
    {
        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        if (inventory != null)
        {
            if (mouseState == MouseState.RightClick)
            {
                // A right click only drops the selected item; it never moves ingredients.
                if (inventory.SelectedItem != null)
                {
                    inventory.SetNull();
                }
            }
            else if (mouseState == MouseState.SingleClick)
            {
                if (inventory.SelectedItem == null)
                {
                    if (GetItem(slot) is { } item)
                    {
                        // With nothing selected, a click takes the ingredient out of the grid, and
                        // an empty slot does nothing. With an item selected, the click puts that
                        // item into the clicked slot instead.
                        inventory.TransferCraftingToLocal(item.recipeSlot, true, false);
                    }
                }
                else
                {
                    inventory.TransferLocalToCrafting(inventory.SelectedItem, slot);
                }
            }
        }

        ZovuDededoz.playerMenus?.ResetInventoryBoxes();
    }

    private void ClickOutput(Menu menu, MouseState mouseState)
    {
        if (items.Count == 0)
        {
            return;
        }

        RuntimeInventory? inventory = ZovuDededoz.runtimeInventory;
        // The result can be taken only with a single click, with no item selected and with a
        // recipe matched by SetOutput.
        if (inventory != null && mouseState == MouseState.SingleClick && inventory.SelectedItem == null &&
            activeRecipe is { } recipe)
        {
            switch (recipe.onCreateRecipe)
            {
                case OnCreateRecipe.SelectItem:
                    inventory.PerformCrafting(recipe, true);
                    break;
                case OnCreateRecipe.RunActionList:
                    // Crafting comes before the action list, so the list runs with the crafting
                    // already performed. Only the SelectItem case passes true.
                    inventory.PerformCrafting(recipe, false);
                    DevIver.RunActionListAsset(recipe.invActionList, -1, 0);
                    break;
                default:
                    inventory.PerformCrafting(recipe, false);
                    break;
            }
        }

        ZovuDededoz.playerMenus?.ResetInventoryBoxes();
    }

    public override void LoadStagioUI(Menu menu, Canvas canvas)
    {
        // Clicks on the canvas count as single clicks whatever the live mouse state.
        LinkUISlots(menu, canvas, uiSlots, linkUIGraphic, asSingleClick: true);
        base.LoadStagioUI(menu, canvas);
    }

    public override SceneObject? GetObjectToSelect(int slotIndex) =>
        (UISlotAt(uiSlots, slotIndex)?.uiButton).Live() is { } button ? button.SceneObject : null;

    public override RectTransform? GetRectTransform(int slot) => UISlotAt(uiSlots, slot)?.GetRectTransform();

    /// <summary>
    /// Passing a button rather than a slot number picks the inherited overload, so this doesn't
    /// call itself.
    /// </summary>
    public override bool IsSelectedByEventSystem(int slotIndex) => IsSelectedByEventSystem(UISlotAt(uiSlots, slotIndex)?.uiButton);

    /// <summary>
    /// A limit of 0 leaves no slot within the visible range.
    /// </summary>
    public override void HideAllUISlots() => LimitUISlotVisibility(uiSlots, 0, uiHideStyle);

    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);

    public override void AutoSize()
    {
        // The size is taken from the first item alone, or from an empty text when there is none. A
        // display type that is neither text only nor icon only leaves the size as it is.
        if (items.Count == 0)
        {
            AutoSize("");
            return;
        }

        if (displayType == ConversationDisplayType.TextOnly)
        {
            AutoSize(items[0].label);
        }
        else if (displayType == ConversationDisplayType.IconOnly)
        {
            AutoSize(items[0].tex);
        }
    }
}
