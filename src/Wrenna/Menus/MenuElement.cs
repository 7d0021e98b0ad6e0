// TODO: stand-in until the menus is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class MenuElement
{
    public bool IsVisible;

    public int lineID = -1;

    public virtual void PreDisplay(int slot, int languageNumber, bool isActive)
    {
    }

    public virtual string GetLabel(int slot, int languageNumber) => "";
}
