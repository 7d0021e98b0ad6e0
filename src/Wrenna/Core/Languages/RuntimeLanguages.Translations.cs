/*
 * Reads and writes translations in speechLinesDictionary by line ID and language index. Index 0
 * means the source text and index n means translationText[n - 1]. GetTranslation gives back the
 * original text when the line is unknown or its translation is empty, while GetCurrentLanguageText
 * has only an ID and returns what is stored. UpdateRuntimeTranslation is the writer, used by the
 * file import too.
 */
namespace QM;

// Looking translations up and changing them.
public sealed partial class RuntimeLanguages
{
    public string GetTranslation(string originalText, int lineID, int language)
    {
        if (language == 0 || string.IsNullOrEmpty(originalText))
        {
            return originalText;
        }

        // An ID of -1 means the text has no line, so the original is returned without a lookup.
        if (lineID == -1 || language < 0)
        {
            QMDebug.Log("Cannot find translation for '" + originalText +
                "' because the text has not been added to the Speech Manager.");
            return originalText;
        }

        if (!speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line))
        {
            QMDebug.LogWarning("Cannot find translation for '" + originalText + "' because it's Line ID (" + lineID +
                ") was not found in the Speech Manager.");
            return originalText;
        }

        // Language 3 reads index 2 and so needs three entries; with two, the result is an empty
        // string and not the original text.
        if (line.translationText.Count < language)
        {
            QMDebug.LogWarning("A translation is being requested that does not exist!");
            return "";
        }

        string translation = line.translationText[language - 1];
        // Entries padded with "" by UpdateRuntimeTranslation count as untranslated here.
        return string.IsNullOrEmpty(translation) ? originalText : translation;
    }

    /// <summary>A text's translation in the current language, its line found by its text.</summary>
    public string GetTranslation(string originalText)
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        SpeechLine? line = speech == null ? null : speech.GetLine(originalText);
        return line == null ? originalText : GetTranslation(originalText, line.lineID, Options.GetLanguage());
    }

    /// <summary>
    /// An unknown line, a negative index or a list too short for the language gives an empty
    /// string, so callers get no null for these.
    /// </summary>
    public string GetCurrentLanguageText(int lineID)
    {
        int language = Options.GetLanguage();
        if (language < 0 || lineID < 0)
        {
            return "";
        }

        if (!speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line))
        {
            QMDebug.LogWarning("Cannot find translation for line ID " + lineID +
                " because it was not found in the Speech Manager.");
            return "";
        }

        if (language == 0)
        {
            return line.text;
        }

        if (line.translationText.Count < language)
        {
            QMDebug.LogWarning("A translation is being requested that does not exist!");
            return "";
        }

        return line.translationText[language - 1];
    }

    /// <summary>
    /// The text and its ID are fetched with the same index, so a holder must keep both in the same
    /// order.
    /// </summary>
    public string GetTranslatableText(ITranslatable translatable, int index = 0) =>
        GetTranslation(translatable.GetTranslatableString(index), translatable.GetTranslationID(index),
            Options.GetLanguage());

    /// <summary>A copy of a line's translations; null for an unknown line.</summary>
    public string[]? GetTranslations(int lineID) =>
        speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line) ? [.. line.translationText] : null;

    /// <summary>
    /// Index 0 is refused because the source text is not kept in translationText. An unknown line
    /// ID is ignored without a message, so a file may list lines that the dictionary lacks.
    /// </summary>
    public void UpdateRuntimeTranslation(int lineID, int languageIndex, string translationText)
    {
        if (languageIndex <= 0)
        {
            QMDebug.LogWarning("The language index must be greater than zero.");
            return;
        }

        if (!speechLinesDictionary.TryGetValue(lineID, out SpeechLine? line))
        {
            return;
        }

        // A line written before a language was added has fewer translations than there are languages.
        while (line.translationText.Count < languageIndex)
        {
            // With one translation and languageIndex 3, two empty strings are added, and the last
            // is then overwritten.
            line.translationText.Add("");
        }

        line.translationText[languageIndex - 1] = translationText;
    }
}
