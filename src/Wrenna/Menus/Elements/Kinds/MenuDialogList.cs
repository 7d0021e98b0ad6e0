namespace QM;

// TODO: declared only with what the menu service calls; this element kind is not built yet.

/// <summary>Lists the options of a conversation; a click runs the option.</summary>
public sealed class MenuDialogList : MenuElement
{


    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI)
    {
        var copy = new MenuDialogList();
        copy.Declare();
        copy.Copy(this);
        return copy;
    }
}
