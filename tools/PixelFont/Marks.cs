namespace PixelFont;

/// <summary>The accents and hooks that composed letters put on a base letter.</summary>
internal static class Marks
{
    /// <summary>Where a mark goes on its base.</summary>
    public enum Place
    {
        /// <summary>Centred above the ink, one blank row between them.</summary>
        Above,

        /// <summary>Centred under the ink.</summary>
        Below,

        /// <summary>Under the ink, flush with its right edge.</summary>
        BelowRight,
    }

    public sealed record Mark(Place Place, string[] Rows);

    public static readonly Mark Acute = new(Place.Above, [".#", "#."]);
    public static readonly Mark Grave = new(Place.Above, ["#.", ".#"]);
    public static readonly Mark Circumflex = new(Place.Above, [".#.", "#.#"]);
    public static readonly Mark Caron = new(Place.Above, ["#.#", ".#."]);
    public static readonly Mark Tilde = new(Place.Above, [".#.#", "#.#."]);
    public static readonly Mark Diaeresis = new(Place.Above, ["#.#"]);
    public static readonly Mark DotAbove = new(Place.Above, ["#"]);
    public static readonly Mark Breve = new(Place.Above, ["#..#", ".##."]);
    public static readonly Mark Cedilla = new(Place.Below, [".#", "##"]);
    public static readonly Mark Ogonek = new(Place.BelowRight, ["#.", ".#"]);

    /// <summary>Every composed letter: the mark, the letters it makes and their bases, position by position.</summary>
    public static readonly (Mark Mark, string Composed, string Bases)[] Compositions =
    [
        (Grave, "ÀÈÌÒÙàèìòù", "AEIOUaeıou"),
        (Acute, "ÁÉÍÓÚÝáéíóúýĆćŃńŚśŹź", "AEIOUYaeıouyCcNnSsZz"),
        (Circumflex, "ÂÊÎÔÛâêîôû", "AEIOUaeıou"),
        (Tilde, "ÃÑÕãñõ", "ANOano"),
        (Diaeresis, "ÄËÏÖÜŸäëïöüÿЁё", "AEIOUYaeıouyEe"),
        (DotAbove, "Żż", "Zz"),
        (Caron, "ČčŠšŽž", "CcSsZz"),
        (Breve, "Йй", "Ии"),
        (Cedilla, "Çç", "Cc"),
        (Ogonek, "ĄąĘę", "AaEe"),
    ];

    /// <summary>Puts a mark on a base glyph.</summary>
    public static Bitmap Compose(Bitmap baseGlyph, Mark mark)
    {
        var ink = baseGlyph.InkBounds() ?? throw new InvalidOperationException("A mark needs a base with ink.");
        int width = mark.Rows[0].Length;
        int height = mark.Rows.Length;
        int top = mark.Place == Place.Above ? ink.TopRow - 1 - height : ink.BottomRow + 1;
        int left = mark.Place == Place.BelowRight
            ? ink.Right - width + 1
            : ink.Left + (ink.Right - ink.Left + 1 - width) / 2;
        var bitmap = new Bitmap(width, height, top);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bitmap[x, y] = mark.Rows[y][x] == '#';
            }
        }

        return baseGlyph.With(bitmap, left);
    }
}
