namespace QM;

// TODO: declared only with what the input service holds; the drag handle is not built yet.

/// <summary>A drag handle that moves its menu, or one element of it, within a rectangle.</summary>
public sealed class MenuDrag : MenuElement
{
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuDrag();
        copy.Declare();
        copy.Copy(this);
        return copy;
    }
}
