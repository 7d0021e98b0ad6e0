// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: whether an element shows text, icons or both.</summary>
public enum ConversationDisplayType
{
    TextOnly = 0,
    IconOnly = 1,
    IconAndText = 2,
}
