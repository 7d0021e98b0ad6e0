// TODO: stand-in until menus is built.
namespace QM;

/// <summary>Lists the options profiles in scrolling slots and switches the active profile on a click.</summary>
public sealed class MenuProfilesList : MenuElement
{
    public bool showActive = true;
    public bool fixedOption;
    public int optionToShow;

    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreUnityUI) =>
        (MenuProfilesList)MemberwiseClone();
}
