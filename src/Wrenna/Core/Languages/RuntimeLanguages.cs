namespace QM;

/// <summary>The run-time translations: the language list and every line's translations.</summary>
public sealed partial class RuntimeLanguages : Component
{
    public void OnAwake()
    {
    }

    // TODO: stand-in members until the translations are built.
    /// <summary>The texts of a line in every language after the first.</summary>
    public string[] GetTranslations(int lineID) => [];

    public string GetTranslation(string originalText, int lineID, int language) => originalText;

    public bool LanguageReadsRightToLeft(int language) => false;
}
