using ZarvStudios.ZarvSDK;

namespace ZarvStudios;

/// <summary>The SDK's translator for this game: the game translates its own texts, so this one gives none.</summary>
public sealed class LocalizationService : ILocalisationService
{
    public Language DefaultLanguage => Language.English;

    public bool IsLanguageSupported(Language language) => true;

    public string Translate(TextID text) => "";

    public string Translate(TextID text, Language language) => "";
}
