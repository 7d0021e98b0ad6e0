namespace QM;

// TODO: declared only with what the menu service calls; this element kind is not built yet.

/// <summary>Shows saved-game slots and saves, loads or imports on a click.</summary>
public sealed class MenuSavesList : MenuElement
{


    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuSavesList();
        copy.Declare();
        copy.Copy(this);
        return copy;
    }
}
