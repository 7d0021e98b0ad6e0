/*
 * Turns the credits text into sections of credits, each with a title and name lines. Parse splits
 * the text into a grid indexed by column, then row, checks the header, and walks the rows with
 * currentRow, which GetRow reads. The section and the credit being filled stay open until a later
 * row starts a new one or the table ends.
 */
namespace Wrenna;

/// <summary>
/// Reads the credits table: rows of "|"-separated cells under the header Section, Title, Lines, where "[" stands
/// for a line break.
/// </summary>
public sealed class CreditsParser
{
    private const int SectionColumn = 0;
    private const int TitleColumn = 1;
    private const int LinesColumn = 2;

    public string?[,] creditsData = new string?[0, 0];
    public int currentRow;
    public int totalColumns;
    public int totalRows;

    public ParsedCredits Parse(TextAsset? csvFile)
    {
        creditsData = CSVReader.SplitCsvGrid(csvFile == null ? "" : csvFile.Text);
        totalColumns = creditsData.GetLength(0);
        totalRows = creditsData.GetLength(1);
        currentRow = 0;
        // The column count is tested first, so that the header cells are read only when they
        // exist.
        if (totalColumns < 3 || creditsData[SectionColumn, 0] != "Section" || creditsData[TitleColumn, 0] != "Title" ||
            creditsData[LinesColumn, 0] != "Lines")
        {
            throw new InvalidDataException(
                "Incorrect headers in credits CSV. Please verify that the correct file is connected");
        }

        var sections = new List<Section>();
        currentRow = 1;
        // The first data row opens the first credit directly, as there is nothing to close yet.
        string[] row = GetRow();
        var section = new Section();
        var credit = new Credit { Title = row[TitleColumn] };
        credit.Add(row[LinesColumn]);
        for (currentRow = 2; currentRow < totalRows; currentRow++)
        {
            row = GetRow();
            // The finished credit must go into the old section before the next test may replace
            // that section. Rows A|T1|x, ||y and B|T2|z give section one T1 with x and y, and
            // section two T2 with z.
            if (row[TitleColumn].Length > 0 && credit.HasNames)
            {
                section.Add(credit);
                credit = new Credit { Title = row[TitleColumn] };
            }

            if (row[SectionColumn].Length > 0 && section.HasCredits)
            {
                sections.Add(section);
                section = new Section();
            }

            credit.Add(row[LinesColumn]);
        }

        // No later row closes the last credit and section, so they are added here.
        section.Add(credit);
        sections.Add(section);
        return new ParsedCredits(sections);
    }

    /// <summary>The cells of the current row, trimmed, "[" made a line break; a missing cell is empty.</summary>
    public string[] GetRow()
    {
        // At least three cells, so the column constants are valid indexes for any row.
        var cells = new string[Math.Max(totalColumns, 3)];
        for (int column = 0; column < cells.Length; column++)
        {
            string? cell = column < totalColumns && currentRow < totalRows ? creditsData[column, currentRow] : null;
            cells[column] = (cell ?? "").Trim().Replace("[", "\n", StringComparison.Ordinal);
        }

        return cells;
    }

    public void NextRow() => currentRow++;
}
