using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// Tolland Self Storage in the rain: a low block of units with corrugated doors along a wet gravel yard, a lamp on
/// a pole, and unit 9 with a mesh gate in front of its door. The gate and the door are pieces of their own, shut and
/// open; and Charles Wade, who has been shut in there since Sunday.
/// </summary>
internal static class Storage
{
    public const int W = 428, H = 240;
    private const uint Seed = 9113;

    /// <summary>The unit's door: its left edge, top and width; the yard's front edge of the block.</summary>
    public const int DoorX = 182, DoorTop = 112, DoorW = 64, BlockFoot = 182;

    /// <summary>Charles Wade, the restorer: a stooped man in a moss-green tweed coat, grey hair and beard.</summary>
    public static readonly Look Wade = new([Ink, Moss0, Moss1, Moss2, Moss3], [Ink, Umber0, Umber1, Umber2], [Steel, Mist, Pale, Bone],
        [Dusk2, Mauve, Rose, Peach], Satchel: false, Ponytail: false, Cap: false, Beard: true, Stoop: 2, Height: 54, HemAboveGround: 16);

    public static void Paint(Studio studio)
    {
        var c = new Canvas(W, H);
        Sky(c);
        Block(c);
        Yard(c);
        Lamp(c, 330);
        Props.Rain(c, Seed + 9);
        studio.Save(c, "storage/storage");
        Pieces(studio);
        Characters.Sheet(studio, "characters/wade", Wade, walk: true, up: false);
        Portrait.Paint(studio, "characters/wade_portrait", Wade);
    }

    private static void Sky(Canvas c) => c.Fill((x, y) =>
        Ramp([Navy, Slate, Steel, Mist], 0.2f + (y / 200f) + (Rng.Fractal(x * 0.5f, y, 18, Seed) * 0.3f), x, y));

    private static void Block(Canvas c)
    {
        // The block's roof line, its breeze-block wall and the row of roll-up doors.
        c.Rect(0, 92, W, BlockFoot - 92, (x, y) => Ramp(Stone, 0.35f + (Masonry.Stone(x, y, 0.3f, Seed + 1, 8, 16) * 0.3f), x, y));
        c.Rect(0, 86, W, 7, (x, y) => Ramp(Iron, 0.5f - ((y - 86) * 0.05f), x, y));
        c.Line(0, 93, W - 1, 93, Ink);
        for (int i = 0; i < 5; i++)
        {
            int x = 14 + (i * 84);
            if (x == DoorX - 0 || Math.Abs(x - DoorX) < 40)
            {
                x = DoorX;
            }

            Door(c, x, DoorTop, DoorW, BlockFoot - DoorTop, i);
            // The unit's number, painted over its door.
            int number = 7 + i;
            string digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            c.Rect(x + (DoorW / 2) - 7, DoorTop - 14, 14, 9, Iron[2]);
            Digits(c, digits, x + (DoorW / 2) - (digits.Length * 2), DoorTop - 12, Bone);
        }

        c.Line(0, BlockFoot, W - 1, BlockFoot, Ink);
    }

    // A 3 × 5 face for the units' numbers, one row of bits per line.
    private static readonly Dictionary<char, int[]> Face = new()
    {
        ['0'] = [7, 5, 5, 5, 7],
        ['1'] = [2, 6, 2, 2, 7],
        ['7'] = [7, 1, 2, 2, 2],
        ['8'] = [7, 5, 7, 5, 7],
        ['9'] = [7, 5, 7, 1, 7],
    };

    private static void Digits(Canvas c, string text, int x, int y, uint colour)
    {
        foreach (char ch in text)
        {
            int[] rows = Face[ch];
            for (int r = 0; r < 5; r++)
            {
                for (int b = 0; b < 3; b++)
                {
                    if ((rows[r] & (4 >> b)) != 0)
                    {
                        c.Set(x + b, y + r, colour);
                    }
                }
            }

            x += 4;
        }
    }

    public static void Door(Canvas c, int x, int top, int w, int h, int seed)
    {
        c.Rect(x - 2, top - 2, w + 4, h + 2, Ink);
        c.Rect(x, top, w, h, (px, py) =>
        {
            float rib = ((py - top) % 5) < 1 ? -0.25f : 0f;
            return Ramp(ColdStone, 0.45f + rib - ((px - x) / (float)w * 0.2f) + (Rng.Hash(px, py, Seed + (uint)seed) * 0.08f), px, py);
        });
        c.Rect(x + (w / 2) - 4, top + h - 8, 8, 3, Ink);
    }

    private static void Yard(Canvas c)
    {
        c.Rect(0, BlockFoot + 1, W, H - BlockFoot - 1, (x, y) =>
            Ramp(Stone, 0.25f + ((y - BlockFoot) * 0.006f) + (Rng.Fractal(x, y * 2, 3, Seed + 2) * 0.3f), x, y));
        c.Ellipse(120, 214, 30, 4, (x, y) => y < 214 ? Steel : Slate);
        c.Ellipse(300, 226, 22, 3, Slate);
    }

    private static void Lamp(Canvas c, int x)
    {
        c.Rect(x, 60, 3, BlockFoot - 60 + 30, (px, py) => Ramp(Iron, 0.5f, px, py));
        c.Rect(x - 8, 58, 14, 4, Iron[3]);
        c.Rect(x - 7, 62, 10, 2, Palette.Lamp);
        Props.Glow(c, x - 2, 110, 60, 70, 0.35f, Props.Warm);
    }

    private static void Pieces(Studio studio)
    {
        // The mesh gate shut (with its padlock), the gate swung back, and the door rolled up on the dark inside.
        int gw = DoorW + 12, gh = BlockFoot - DoorTop + 6;
        var c = new Canvas((gw * 2) + DoorW + 8, gh);
        var sheet = new SheetWriter(c.Height, 0.5f, 0f);
        sheet.Note("Each piece stands on its bottom row, centred on the unit's door.");
        Gate(c, 0, gw, gh, shut: true);
        sheet.Add("gate_shut", 0, 0, gw, gh);
        Gate(c, gw, gw, gh, shut: false);
        sheet.Add("gate_open", gw, 0, gw, gh);
        int ox = gw * 2;
        c.Rect(ox, 6, DoorW, gh - 6, (x, y) => Ramp([Ink, Night, Dusk1, Dusk2], 0.15f + ((y - 6) * 0.008f), x, y));
        c.Rect(ox, 6, DoorW, 8, (x, y) => Ramp(ColdStone, 0.4f - (((y - 6) % 5) < 1 ? 0.2f : 0), x, y));
        // Inside: a crate, a lamp-lit easel, a blanket.
        c.Rect(ox + 8, gh - 20, 18, 14, (x, y) => Ramp(Wood, 0.4f, x, y));
        c.Rect(ox + 40, gh - 44, 3, 38, Umber2);
        c.Rect(ox + 34, gh - 44, 18, 14, (x, y) => Ramp(Paper, 0.5f, x, y));
        sheet.Add("door_open", ox, 0, DoorW, gh);
        studio.Save(c, "storage/storage_pieces");
        studio.SaveSheet(sheet, "storage/storage_pieces");
    }

    private static void Gate(Canvas c, int left, int w, int h, bool shut)
    {
        if (shut)
        {
            for (int x = left + 2; x < left + w - 2; x++)
            {
                for (int y = 4; y < h - 2; y++)
                {
                    if (((x - left + y) % 6) == 0 || ((x - left - y + 600) % 6) == 0)
                    {
                        c.Set(x, y, Iron[3]);
                    }
                }
            }

            c.Rect(left, 2, w, 3, Iron[2]);
            c.Rect(left, h - 3, w, 3, Iron[2]);
            c.Rect(left, 2, 3, h - 2, Iron[2]);
            c.Rect(left + w - 3, 2, 3, h - 2, Iron[2]);
            // The padlock on its chain, at the middle.
            c.Rect(left + (w / 2) - 3, (h / 2) - 2, 7, 8, (x, y) => Ramp([Umber2, Umber3, Tan, Bone], 0.6f, x, y));
            c.Ellipse(left + (w / 2), (h / 2) - 3, 3, 3, Iron[3]);
        }
        else
        {
            // Swung back against the wall on its hinges: seen edge on.
            c.Rect(left + 2, 2, 8, h - 2, (x, y) => ((x + y) % 3) == 0 ? Iron[3] : Clear);
            c.Rect(left + 2, 2, 2, h - 2, Iron[2]);
            c.Rect(left + 8, 2, 2, h - 2, Iron[2]);
        }
    }
}
