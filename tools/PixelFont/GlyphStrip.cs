namespace PixelFont;

/// <summary>A row of glyphs painted side by side as ASCII art, one glyph per column of tokens.</summary>
/// <remarks>
/// Every strip has nine rows: rows 0 to 6 stand on the baseline (row 0 is the cap height), rows 7 and 8 hang below
/// it. '#' is ink and '.' is paper. Tokens are separated by spaces; the n-th token of each row belongs to the n-th
/// character, and its width is the glyph's width.
/// </remarks>
internal sealed record GlyphStrip(string Characters, string Art)
{
    public const int Rows = 9;

    public IEnumerable<(char Character, Bitmap Bitmap)> Glyphs()
    {
        string[] lines = Art.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length != Rows)
        {
            throw new FormatException($"Strip \"{Characters}\" has {lines.Length} rows, not {Rows}.");
        }

        string[][] tokens = lines.Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        for (int row = 0; row < Rows; row++)
        {
            if (tokens[row].Length != Characters.Length)
            {
                throw new FormatException(
                    $"Strip \"{Characters}\" row {row} has {tokens[row].Length} glyphs, not {Characters.Length}.");
            }
        }

        for (int i = 0; i < Characters.Length; i++)
        {
            int width = tokens[0][i].Length;
            var bitmap = new Bitmap(width, Rows);
            for (int row = 0; row < Rows; row++)
            {
                string token = tokens[row][i];
                if (token.Length != width)
                {
                    throw new FormatException($"Glyph '{Characters[i]}' row {row} is {token.Length} wide, not {width}.");
                }

                for (int x = 0; x < width; x++)
                {
                    bitmap[x, row] = token[x] switch
                    {
                        '#' => true,
                        '.' => false,
                        _ => throw new FormatException($"Glyph '{Characters[i]}' row {row} has '{token[x]}'."),
                    };
                }
            }

            yield return (Characters[i], bitmap);
        }
    }
}
