// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class MenuInventoryBox : MenuElement
{
    public void ResetOffset()
    {
    }
}
