namespace QM;

/// <summary>What an item does when used with one cursor icon.</summary>
public class InvInteraction
{
    public ActionListAsset? actionList;
    public CursorIcon icon = new();

    public InvInteraction()
    {
    }

    public InvInteraction(CursorIcon icon)
    {
        this.icon = icon;
    }
}
