/*
 * Paints character-grid pictures into one canvas and records a named rectangle for each, then
 * saves canvas and sheet under the same name, so that pixels and rectangles describe one layout.
 * Paint drives it all: Draw turns text rows into pixels, Rotate derives the arrow cells from a
 * single upright arrow, and Key fills its cell with rectangles. Each drawing call and its sheet
 * entry repeat the same left and top, so moving a picture means changing both. The saves come
 * last, once all cells are filled.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The pieces of hotspot labelling and controller play: the label point, the look and walk icons (plain and
/// selected), the item-combine icon, the aim's dead-zone ring and its arrow in 36 turns, the return arrow, and a key
/// of the game's on-screen keyboard.
/// </summary>
internal static class Highlights
{
    public static void Paint(Studio studio)
    {
        // Row 0: 16 x 16 icons; row 1: the arrow's 36 turns of 16 x 16; row 2: the keyboard key, 24 x 16.
        var c = new Canvas(36 * 16, 48);
        // The 48 repeats the canvas height, so the two change together if a row is added.
        var sheet = new SheetWriter(48, 0.5f, 0.5f);
        sheet.Note("Hotspot highlights and controller aim: 16 x 16 icons; arrow_N points N x 10 degrees clockwise from up.");
        (string Name, string[] Rows)[] icons =
        [
            ("point", Point), ("look", Eye(selected: false)), ("look_select", Eye(selected: true)),
            ("walk", Steps(selected: false)), ("walk_select", Steps(selected: true)), ("combine", Combine),
            ("deadzone", Ring), ("return", Return),
        ];
        // An icon's place in the list sets its cell: index 3, walk, lands at x = 48. Reordering
        // moves pixels and rectangle together, and names stay with their pictures. The canvas
        // width has room for 36 icons.
        for (int i = 0; i < icons.Length; i++)
        {
            Draw(c, i * 16, 0, icons[i].Rows);
            sheet.Add(icons[i].Name, i * 16, 0, 16, 16);
        }

        // The upright arrow gets its own canvas so that every turn samples the same untouched
        // pixels; turning the previous turn's result would pile up rounding errors.
        var arrow = new Canvas(16, 16);
        Draw(arrow, 0, 0, Arrow);
        for (int turn = 0; turn < 36; turn++)
        {
            Rotate(c, arrow, turn * 16, 16, turn * 10f);
            sheet.Add("arrow_" + turn, turn * 16, 16, 16, 16);
        }

        Key(c, 0, 32);
        sheet.Add("key", 0, 32, 24, 16);
        studio.Save(c, "ui/highlights", 4);
        studio.SaveSheet(sheet, "ui/highlights");

        // The system cursor's picture while the game draws its own: nothing at all.
        studio.Save(new Canvas(16, 16), "ui/cursor_empty");
    }

    // '#' outline, '.' mist, 'o' bone, 'f' lamplight, 'x' umber.
    private static void Draw(Canvas c, int left, int top, string[] rows)
    {
        for (int y = 0; y < rows.Length; y++)
        {
            for (int x = 0; x < rows[y].Length; x++)
            {
                // A space, or any character without a case here, becomes Clear, so a mistyped
                // letter shows as a hole and raises no error.
                uint colour = rows[y][x] switch
                {
                    '#' => Ink,
                    '.' => Mist,
                    'o' => Bone,
                    'f' => Lamp,
                    'x' => Umber3,
                    _ => Clear,
                };
                // Clear pixels are skipped, which leaves whatever the canvas already holds there.
                if (colour != Clear)
                {
                    c.Set(left + x, top + y, colour);
                }
            }
        }
    }

    // Nearest-neighbour turn about the picture's centre, clockwise on screen.
    private static void Rotate(Canvas target, Canvas source, int left, int top, float degrees)
    {
        // Works backwards: each target pixel looks up the source pixel that lands on it, so the
        // turned arrow has no gaps. At turn 9 (90 degrees), target (15, 8) reads source (8, 0),
        // the tip, which now points right.
        float r = degrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                // The half pixel measures from pixel centres, making offsets run evenly from -7.5
                // to 7.5 about the middle.
                float dx = x + 0.5f - 8f, dy = y + 0.5f - 8f;
                // Floor keeps -0.5 at -1, where a plain cast would give 0 and smear the edge.
                // Corners can turn outside the source, up to 18 at 40 degrees, so Get has to
                // accept such coordinates.
                int sx = (int)MathF.Floor((dx * cos) + (dy * sin) + 8f);
                int sy = (int)MathF.Floor((-dx * sin) + (dy * cos) + 8f);
                uint colour = source.Get(sx, sy);
                if (colour != Clear)
                {
                    target.Set(left + x, top + y, colour);
                }
            }
        }
    }

    private static void Key(Canvas c, int left, int top)
    {
        c.Rect(left, top, 24, 16, (x, y) => Ink);
        // The callback's y is compared with top + 4, so it is a canvas row, not one relative to
        // the key. With top at 32, rows 33 to 35 take the lighter-listed Dusk3 and the rest Dusk2.
        c.Rect(left + 1, top + 1, 22, 14, (x, y) => y < top + 4 ? Dusk3 : Dusk2);
        // Drawn last because it covers the bottom two rows of the face, 45 and 46, leaving the
        // one-pixel Ink border below.
        c.Rect(left + 1, top + 13, 22, 2, (x, y) => Night);
    }

    private static readonly string[] Point =
    [
        "                ", "                ", "                ", "                ", "                ",
        "      ###       ", "     #fff#      ", "     #fof#      ", "     #fff#      ", "      ###       ",
        "                ", "                ", "                ", "                ", "                ",
        "                ",
    ];

    /// <summary>
    /// Both states share the outer eye; only the four middle rows differ. Selecting swaps the umber
    /// centre for lamplight and closes its top and bottom rows with outline, so the lit part is two
    /// rows high instead of four.
    /// </summary>
    private static string[] Eye(bool selected) =>
    [
        "                ", "                ", "                ", "     ######     ", "   ##......##   ",
        "  #..oooooo..#  ", selected ? " #..oo####oo..# " : " #..oo#xx#oo..# ",
        selected ? "#..oo#ffff#oo..#" : "#..oo#xxxx#oo..#", selected ? "#..oo#ffff#oo..#" : "#..oo#xxxx#oo..#",
        selected ? " #..oo####oo..# " : " #..oo#xx#oo..# ", "  #..oooooo..#  ", "   ##......##   ", "     ######     ",
        "                ", "                ", "                ",
    ];

    /// <summary>
    /// Selection changes only the fill letter; the '.' pixels stay mist in both states. Every {f}
    /// yields one character, so a row's source text is longer than its 16 pixels.
    /// </summary>
    private static string[] Steps(bool selected)
    {
        char f = selected ? 'f' : 'o';
        return
        [
            "                ", "                ", $"   ###          ", $"  #{f}{f}{f}#         ",
            $"  #{f}{f}{f}#   ###   ", $"  #{f}{f}.#  #{f}{f}{f}#  ", $"   ###   #{f}{f}{f}#  ",
            $"   #{f}#   #{f}{f}.#  ", "   ###    ###   ", $"          #{f}#   ", "          ###   ",
            "                ", "                ", "                ", "                ", "                ",
        ];
    }

    private static readonly string[] Combine =
    [
        "                ", "      ####      ", "      #ff#      ", "      #ff#      ", "      #ff#      ",
        "  #####ff#####  ", "  #ffffffffff#  ", "  #ffffffffff#  ", "  #####ff#####  ", "      #ff#      ",
        "      #ff#      ", "      #ff#      ", "      ####      ", "                ", "                ",
        "                ",
    ];

    /// <summary>
    /// Only the outline is drawn, so the inside stays see-through. It spans all 16 columns but rows
    /// 1 to 14.
    /// </summary>
    private static readonly string[] Ring =
    [
        "                ", "     ######     ", "   ##      ##   ", "  #          #  ", " #            # ",
        " #            # ", "#              #", "#              #", "#              #", "#              #",
        " #            # ", " #            # ", "  #          #  ", "   ##      ##   ", "     ######     ",
        "                ",
    ];

    private static readonly string[] Return =
    [
        "                ", "                ", "     #          ", "    #f#         ", "   #ff#######   ",
        "  #ffffffffff#  ", " #fffffffffffo# ", "  #ffffffffffo# ", "   #ff######fo# ", "    #f#    #fo# ",
        "     #     #fo# ", "    #########o# ", "    #oooooooo#  ", "     ########   ", "                ",
        "                ",
    ];

    /// <summary>
    /// Fills only rows 0 to 7, with the tail ending at the cell's centre, so Rotate swings it round
    /// that point like a clock hand and the tip stays inside the cell.
    /// </summary>
    private static readonly string[] Arrow =
    [
        "       ##       ", "      #ff#      ", "     #ffff#     ", "    #ffffff#    ", "   ####ff####   ",
        "      #ff#      ", "      #oo#      ", "       ##       ", "                ", "                ",
        "                ", "                ", "                ", "                ", "                ",
        "                ",
    ];
}
