namespace QM;

/// <summary>Splits the "|"-delimited translation files into a grid of cells.</summary>
public static class CSVReader
{
    private const string CommaPlaceholder = "{{{$$}}}";

    /// <summary>The cells indexed [column, row], with a spare column and row; cells beyond a row's own are null.
    /// </summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        string text = csvText
            .Replace(",", CommaPlaceholder, StringComparison.Ordinal)
            .Replace("|", ",", StringComparison.Ordinal)
            .Replace("\r\n", "\n", StringComparison.Ordinal)
            .Replace("\r", "\n", StringComparison.Ordinal);
        string[] lines = text.Split('\n');
        string[][] rows = lines.Select(line => line.Split(',')).ToArray();
        int width = rows.Length == 0 ? 0 : rows.Max(r => r.Length);

        var grid = new string?[width + 1, rows.Length + 1];
        for (int i = 0; i < rows.Length; i++)
        {
            for (int j = 0; j < rows[i].Length; j++)
            {
                grid[j, i] = rows[i][j].Replace(CommaPlaceholder, ",", StringComparison.Ordinal);
            }
        }

        return grid;
    }
}
