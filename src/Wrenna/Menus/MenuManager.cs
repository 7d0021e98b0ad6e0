// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class MenuManager : Asset
{
    public bool scaleTextEffects;
}
