// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class MenuInventoryBox : MenuElement
{
    public void ResetOffset()
    {
    }

    // Members the inventory calls.
    public QM_InventoryBoxType inventoryBoxType = QM_InventoryBoxType.Default;
    public int offset;
    public List<InvItem?> items = [];
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;
    public bool updateHotspotLabelWhenHover;

    public void HandleDefaultClick(MouseState mouseState, int slot, QM_InteractionMethod interactionMethod)
    {
    }

    public void ClickContainer(MouseState mouseState, int slot)
    {
    }
}
