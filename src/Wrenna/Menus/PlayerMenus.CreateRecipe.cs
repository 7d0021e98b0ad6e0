// TODO: stand-in until menus is built.
namespace QM;

public sealed partial class PlayerMenus
{
    /// <summary>Stand-in: every crafting element works out its output.</summary>
    public void CreateRecipe()
    {
    }
}
