// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: the crafting element, as far as the inventory reads it.</summary>
public partial class MenuCrafting : MenuElement
{
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;
}
