namespace QM;

/// <summary>A panel element: an area of the menu that groups and fades the elements placed inside it.</summary>
public sealed class MenuPanel : MenuElement
{
    public UIImage? panel;

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuPanel();
        copy.Declare();
        copy.Copy(this);
        return copy;
    }
}
