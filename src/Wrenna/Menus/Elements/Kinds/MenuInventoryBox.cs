namespace QM;

// TODO: declared only with what the menu service calls; this element kind is not built yet.

/// <summary>Shows inventory items in slots and turns clicks on them into the inventory's operations.</summary>
public sealed class MenuInventoryBox : MenuElement
{
    public QM_InventoryBoxType inventoryBoxType = QM_InventoryBoxType.Default;
    public List<InvItem?> items = [];
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;
    public bool updateHotspotLabelWhenHover;

    public void HandleDefaultClick(MouseState mouseState, int slot, QM_InteractionMethod interactionMethod)
    {
    }

    public void ClickContainer(MouseState mouseState, int slot)
    {
    }

    public override int MaxSlots => numSlots;

    public void ResetOffset() => offset = 0;

    public InvItem? GetItem(int slot) => offset + slot < items.Count ? items[offset + slot] : null;

    public int GetItemSlot(int itemID)
    {
        int index = items.FindIndex(i => i != null && i.id == itemID);
        return index < 0 ? 0 : index - offset;
    }

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuInventoryBox();
        copy.Declare();
        copy.Copy(this);
        return copy;
    }
}
