namespace QM;

// TODO: declared only with what the menu service calls; this element kind is not built yet.

/// <summary>The crafting grid, or the item its ingredients make.</summary>
public sealed class MenuCrafting : MenuElement
{
    public CraftingElementType craftingType = CraftingElementType.Ingredients;
    public List<InvItem> items = [];
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;

    public InvItem? GetItem(int slot) => slot < items.Count ? items[slot] : null;

    public int GetItemSlot(int itemID)
    {
        int index = items.FindIndex(i => i.id == itemID);
        return index < 0 ? 0 : index - offset;
    }

    public void SetOutput(MenuSource source, bool autoCreate)
    {
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuCrafting();
        copy.Declare();
        copy.Copy(this);
        return copy;
    }
}
