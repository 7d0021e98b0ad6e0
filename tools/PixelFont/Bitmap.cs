namespace PixelFont;

/// <summary>A one-bit picture of a glyph or a mark, placed on the font's row grid.</summary>
/// <remarks>
/// <see cref="Top"/> is the grid row of the bitmap's first row: grid row 0 is the cap height and grid row 6 the
/// last row on the baseline, so marks above capitals sit on negative rows.
/// </remarks>
internal sealed class Bitmap(int width, int height, int top = 0)
{
    private readonly bool[,] _ink = new bool[width, height];

    public int Width { get; } = width;
    public int Height { get; } = height;
    public int Top { get; } = top;

    public bool this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height && _ink[x, y];
        set => _ink[x, y] = value;
    }

    /// <summary>The grid rows and columns that carry ink, or null for a blank bitmap.</summary>
    public (int Left, int Right, int TopRow, int BottomRow)? InkBounds()
    {
        int left = int.MaxValue, right = int.MinValue, top = int.MaxValue, bottom = int.MinValue;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (!_ink[x, y])
                {
                    continue;
                }

                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y + Top);
                bottom = Math.Max(bottom, y + Top);
            }
        }

        return left == int.MaxValue ? null : (left, right, top, bottom);
    }

    /// <summary>Paints a mark onto a copy of this bitmap, growing it where the mark reaches outside.</summary>
    public Bitmap With(Bitmap mark, int markLeft)
    {
        int left = Math.Min(0, markLeft);
        int right = Math.Max(Width, markLeft + mark.Width);
        int top = Math.Min(Top, mark.Top);
        int bottom = Math.Max(Top + Height, mark.Top + mark.Height);
        var result = new Bitmap(right - left, bottom - top, top);
        result.Paint(this, -left);
        result.Paint(mark, markLeft - left);
        return result;
    }

    private void Paint(Bitmap source, int left)
    {
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                if (source[x, y])
                {
                    _ink[x + left, y + source.Top - Top] = true;
                }
            }
        }
    }

    /// <summary>A copy without the blank rows at the top and bottom (columns are kept: they are the bearings).</summary>
    public Bitmap TrimRows()
    {
        var bounds = InkBounds();
        if (bounds is null)
        {
            return new Bitmap(Width, 0, 0);
        }

        var (_, _, topRow, bottomRow) = bounds.Value;
        var result = new Bitmap(Width, bottomRow - topRow + 1, topRow);
        for (int y = 0; y < result.Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                result._ink[x, y] = this[x, y + topRow - Top];
            }
        }

        return result;
    }
}
