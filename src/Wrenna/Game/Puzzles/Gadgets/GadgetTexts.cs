namespace Wrenna;

/// <summary>The translation of a gadget's authored text.</summary>
internal static class GadgetTexts
{
    public static string Translate(string text, int lineID) =>
        ZovuDededoz.runtimeLanguages is { } languages
            ? languages.GetTranslation(text, lineID, Options.GetLanguage())
            : text;
}
