/*
 * Contract for translating texts; Platform.Init creates an implementation from the settings unless
 * one is already set.
 */
namespace ZarvStudios.ZarvSDK;

/// <summary>Translates the SDK's texts.</summary>
public interface ILocalisationService
{
    Language DefaultLanguage { get; }

    bool IsLanguageSupported(Language language);

    string Translate(TextID text);

    string Translate(TextID text, Language language);
}
