/*
 * Turns "|"-delimited text into the translations of one language. ImportRuntimeTranslation checks
 * the file and the column first, then finds or creates the language and hands the grid to the
 * private ProcessTranslationFile, which writes row by row through UpdateRuntimeTranslation. Column
 * 0 holds the line IDs, and row 0 is skipped as a heading. Language index 0 stands for the source
 * texts, so the texts of language n are kept at translationText[n - 1].
 */
namespace QM;

// Importing translation files at run time.
public sealed partial class RuntimeLanguages
{
    /// <summary>Reads a "|"-delimited translation file into a language, creating the language when it is new.
    /// </summary>
    public void ImportRuntimeTranslation(TextAsset? textAsset, string languageName, int newTextColumn,
        bool ignoreEmptyCells = false, bool isRTL = false)
    {
        if (textAsset == null || string.IsNullOrEmpty(textAsset.Text))
        {
            return;
        }

        if (newTextColumn <= 0)
        {
            QMDebug.LogWarning("Error importing language from " + textAsset.Name + " - newTextColumn must be " +
                "greater than zero, as the first column is reserved for ID numbers.");
            return;
        }

        // A refused file must leave the language list as it was.
        string?[,] grid = CSVReader.SplitCsvGrid(textAsset.Text);
        if (!HasColumn(grid, newTextColumn))
        {
            return;
        }

        int index = languages.IndexOf(languageName);
        if (index >= 0)
        {
            // The flag list can be shorter than the language list. With one flag and index 2, two
            // false entries are added so that the assignment below has a slot.
            while (languageIsRightToLeft.Count <= index)
            {
                languageIsRightToLeft.Add(false);
            }

            languageIsRightToLeft[index] = isRTL;
            ProcessTranslationFile(index, grid, newTextColumn, ignoreEmptyCells);
            QMDebug.Log("Updated language " + languageName);
        }
        else
        {
            CreateLanguage(languageName, isRTL);
            // CreateLanguage has just appended the name, so the new language has the last index.
            ProcessTranslationFile(languages.Count - 1, grid, newTextColumn, ignoreEmptyCells);
            QMDebug.Log("Created new language " + languageName);
        }
    }

    /// <summary>Adds a language whose texts start as copies of the source texts.</summary>
    public void CreateLanguage(string name, bool isRTL)
    {
        languages.Add(name);
        languageIsRightToLeft.Add(isRTL);
        SpeechManager? speech = ZovuDededoz.speechManager;
        if (speech == null)
        {
            return;
        }

        foreach (SpeechLine line in speech.lines)
        {
            // Lines without an entry in speechLinesDictionary are passed over.
            if (speechLinesDictionary.TryGetValue(line.lineID, out SpeechLine? entry))
            {
                entry.translationText.Add(line.text);
            }
        }
    }

    public void ProcessTranslationFile(int languageIndex, string csvText, int newTextColumn, bool ignoreEmptyCells)
    {
        string?[,] grid = CSVReader.SplitCsvGrid(csvText);
        if (HasColumn(grid, newTextColumn))
        {
            ProcessTranslationFile(languageIndex, grid, newTextColumn, ignoreEmptyCells);
        }
    }

    private void ProcessTranslationFile(int languageIndex, string?[,] grid, int newTextColumn, bool ignoreEmptyCells)
    {
        int rows = grid.GetLength(1);
        // SplitCsvGrid adds a spare row, so even a file of one line gives two rows; the spare
        // row's null ID cell is skipped in the loop.
        if (rows < 2)
        {
            return;
        }

        for (int row = 1; row < rows; row++)
        {
            string? idCell = grid[0, row];
            if (string.IsNullOrEmpty(idCell))
            {
                continue;
            }

            if (!int.TryParse(idCell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int lineID))
            {
                QMDebug.LogWarning("Error importing translation (ID:" + idCell +
                    ") - make sure that the CSV file is delimited by a '|' character.");
                continue;
            }

            // A cell beyond the end of a short row is null and becomes "". Unless ignoreEmptyCells
            // is set, that overwrites the stored translation, and GetTranslation then shows the
            // original text.
            string text = AddLineBreaks(grid[newTextColumn, row] ?? "");
            if (ignoreEmptyCells && text.Length == 0)
            {
                continue;
            }

            UpdateRuntimeTranslation(lineID, languageIndex, text);
        }
    }

    // The grid has a spare column, empty in every row: a column index at the widest row's cell count would read
    // it and blank every translation.
    private static bool HasColumn(string?[,] grid, int newTextColumn)
    {
        // With three cells in the widest row the grid has four columns: columns 1 and 2 pass,
        // while 3 is refused.
        int widestRow = grid.GetLength(0) - 1;
        if (newTextColumn >= widestRow)
        {
            QMDebug.LogWarning("Cannot import translation file, as it does not have enough columns - searching for " +
                "column index " + newTextColumn);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Each line of the file is one row, so a cell cannot hold a real line break; "[break]" marks
    /// where one belongs.
    /// </summary>
    public static string AddLineBreaks(string text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("[break]", "\n", StringComparison.Ordinal);
}
