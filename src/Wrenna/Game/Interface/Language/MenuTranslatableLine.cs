namespace Wrenna;

/// <summary>One translatable line kept on a scene object, listed by the translation tools and given back in the
/// current language.</summary>
public partial class MenuTranslatableLine : Component, ITranslatable
{
    public string Line = "";
    public int LineID = -1;

    public string GetTranslatableString(int index) => Line;

    public int GetTranslationID(int index) => LineID;

    public int GetNumTranslatables() => 1;

    public bool CanTranslate(int index) => true;

    public bool HasExistingTranslation(int index) => LineID != -1;

    public void SetTranslationID(int index, int lineID) => LineID = lineID;

    public string GetOwner(int index) => "";

    public bool OwnerIsPlayer(int index) => false;

    public QM_TextType GetTranslationType(int index) => QM_TextType.MenuElement;

    public string GetTranslation() =>
        ZovuDededoz.runtimeLanguages is { } languages
            ? languages.GetTranslation(Line, LineID, Options.GetLanguage())
            : Line;
}
