using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The churchyard's close-ups: the Hales headstones, seen face on for their inscriptions (the words are the game's
/// text, laid over the blank face).
/// </summary>
internal static class Churchyard
{
    public const int StoneWidth = 170, StoneHeight = 200;

    /// <summary>Mr Rook, the verger: tall and straight in a long black cassock, grey hair, clean-shaven.</summary>
    public static readonly Look Rook = new(Iron, Iron, ColdStone, null, Satchel: false, Ponytail: false, Cap: false,
        Beard: false, Stoop: 0, Height: 58, HemAboveGround: 6);

    public static void Paint(Studio studio)
    {
        Characters.Sheet(studio, "characters/rook", Rook, walk: true, up: false);
        Portrait.Paint(studio, "characters/rook_portrait", Rook);
        var c = new Canvas(StoneWidth * 3, StoneHeight);
        var sheet = new SheetWriter(StoneHeight, 0.5f, 0.5f);
        sheet.Note("Headstones face on, 170 x 200, for the tombstone close-up: the inscription is laid over the");
        sheet.Note("blank face (about 124 px wide, from y 40 to y 160). stone_round, stone_gothic, stone_small.");
        string[] names = ["stone_round", "stone_gothic", "stone_small"];
        for (int i = 0; i < names.Length; i++)
        {
            Face(c, i * StoneWidth, i, 2100u + (uint)i);
            sheet.Add(names[i], i * StoneWidth, 0, StoneWidth, StoneHeight);
        }

        studio.Save(c, "churchyard/tombstones", 2);
        studio.SaveSheet(sheet, "churchyard/tombstones");
        Items(studio);
        Sketches(studio);
        PinnedPlan(studio);
    }

    // The plan as it hangs on the vestry wall: a sheet pinned at its corners, lit by the candle from the left.
    private static void PinnedPlan(Studio studio)
    {
        var c = new Canvas(26, 32);
        c.Polygon([(1f, 2), (24f, 1), (25f, 30), (2f, 31)], (x, y) => Ramp(Paper, 0.62f - (x * 0.012f) + (Rng.Hash(x, y, 5) * 0.06f), x, y));
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < (row == 1 ? 4 : 5); col++)
            {
                c.Rect(4 + (col * 4), 6 + (row * 8), 2, 3, Slate);
            }
        }

        c.Line(4, 27, 21, 27, Rust);
        c.Set(2, 2, Lamp);
        c.Set(23, 1, Lamp);
        c.Outline(Umber0);
        studio.Save(c, "churchyard/plan_pinned", 4);
    }

    // The grave plan: which plot lies where, with names and dates as the sexton pencilled them. Graves are numbered
    // as the close-up's toggles are; each has a cell (left, top) of 52 x 44 px on the 290 x 196 sheet.
    public const int SketchWidth = 290, SketchHeight = 196;

    public static readonly (int Grave, int X, int Y, string Name, (int Date, string M, string D, string Y)[] Dates)[] Plan =
    [
        (1, 6, 24, "J. HALES", [(1, "03", "09", "50"), (2, "04", "17", "19")]),
        (3, 62, 24, "A. HALES", [(5, "06", "02", "56"), (7, "11", "02", "33")]),
        (5, 118, 24, "W. HALES", [(9, "01", "30", "89"), (13, "08", "25", "61")]),
        (8, 174, 24, "S. HALES", [(11, "12", "01", "41"), (12, "03", "06", "44")]),
        (11, 230, 24, "L. HALES", [(14, "05", "14", "62"), (15, "08", "02", "81")]),
        (2, 20, 84, "E. PIKE", [(3, "07", "11", "02")]),
        (4, 88, 84, "T. MORROW", [(4, "10", "21", "77")]),
        (6, 156, 84, "R. PIKE", [(6, "02", "19", "28")]),
        (7, 224, 84, "M. ASHBY", [(8, "09", "04", "66")]),
        (9, 20, 144, "O. MORROW", [(10, "01", "13", "90")]),
        (10, 120, 144, "?", []),
        (12, 220, 144, "- - -", []),
    ];

    /// <summary>Where a date's text starts on the sheet: the grave's cell, then one line per date.</summary>
    public static (int X, int Y) DateAt(int grave, int line)
    {
        var cell = Plan.First(p => p.Grave == grave);
        return (cell.X + 2, cell.Y + 24 + (line * 10));
    }

    /// <summary>A date written in a language's order: month-day-year, day-month-year or year-month-day.</summary>
    public static string[] DateParts(string order, string m, string d, string y) => order switch
    {
        "dmy" => [d, m, y],
        "ymd" => [y, m, d],
        _ => [m, d, y],
    };

    private static void Sketches(Studio studio)
    {
        string[] orders = ["mdy", "dmy", "ymd"];
        var c = new Canvas(SketchWidth * 4, SketchHeight * 3);
        var sheet = new SheetWriter(SketchHeight * 3, 0.5f, 0.5f);
        sheet.Note("The grave plan, 290 x 196, in three date orders (mdy, dmy, ymd) and four stages: 0 plain, 1 the");
        sheet.Note("Hales graves ringed, 2 their three death dates underlined, 3 the code's pairs marked.");
        for (int o = 0; o < orders.Length; o++)
        {
            for (int stage = 0; stage < 4; stage++)
            {
                var sk = new Canvas(SketchWidth, SketchHeight);
                Sketch(sk, studio, orders[o], stage);
                c.Blit(sk, stage * SketchWidth, o * SketchHeight);
                sheet.Add($"sketch_{orders[o]}_{stage}", stage * SketchWidth, o * SketchHeight, SketchWidth, SketchHeight);
            }
        }

        studio.Save(c, "churchyard/sketches", 2);
        studio.SaveSheet(sheet, "churchyard/sketches");
    }

    private static void Sketch(Canvas c, Studio studio, string order, int stage)
    {
        c.Fill((x, y) => Ramp(Paper, 0.88f + ((Rng.Fractal(x, y, 16, 3300) - 0.5f) * 0.12f), x, y));
        uint pencil = Slate, red = Rust;

        // The railings along the top, the path below the Hales row, the yew at the right.
        for (int x = 4; x < SketchWidth - 4; x += 5)
        {
            c.Line(x, 8, x, 14, pencil);
        }

        c.Line(4, 11, SketchWidth - 5, 11, pencil);
        for (int x = 6; x < SketchWidth - 6; x += 6)
        {
            c.Line(x, 78, x + 3, 78, Steel);
            c.Line(x, 138, x + 3, 138, Steel);
        }

        foreach (var (grave, x0, y0, name, dates) in Plan)
        {
            // A little headstone, then the name and the dates.
            if (grave == 10)
            {
                for (int x = x0; x < x0 + 30; x += 3)
                {
                    c.Set(x, y0 + 2, pencil);
                    c.Set(x, y0 + 34, pencil);
                }

                for (int y = y0 + 2; y < y0 + 35; y += 3)
                {
                    c.Set(x0, y, pencil);
                    c.Set(x0 + 29, y, pencil);
                }

                studio.Font.Draw(c, "?", x0 + 12, y0 + 22, pencil);
                continue;
            }

            c.Rect(x0 + 2, y0 + 4, 10, 10, Steel);
            c.Rect(x0 + 3, y0 + 2, 8, 2, Steel);
            c.Rect(x0 + 4, y0 + 6, 6, 6, Paper[3]);
            studio.Font.Draw(c, name, x0 + 2, y0 + 21, pencil);
            for (int line = 0; line < dates.Length; line++)
            {
                var (date, m, d, y) = dates[line];
                string[] parts = DateParts(order, m, d, y);
                string sep = order == "dmy" ? "." : "/";
                var (dx, dy) = DateAt(grave, line);
                string text = parts[0] + sep + parts[1] + sep + parts[2];
                studio.Font.Draw(c, text, dx, dy + 7, Navy);
            }
        }

        if (stage >= 1)
        {
            // The Hales graves ringed in red pencil.
            foreach (var (grave, x0, y0, _, _) in Plan.Where(p => p.Grave is 1 or 3 or 5 or 8 or 11))
            {
                Ring(c, x0 + 25, y0 + 22, 27, 25, red);
            }
        }

        if (stage >= 2)
        {
            // Their three death dates of old age underlined.
            foreach (int grave in new[] { 1, 3, 5 })
            {
                var (dx, dy) = DateAt(grave, 1);
                c.Line(dx, dy + 9, dx + 46, dy + 9, red);
            }
        }

        if (stage >= 3)
        {
            // The code's three pairs boxed: the first death's year, the second's month, the third's day.
            (int Grave, int Part)[] code = [(1, 2), (3, 0), (5, 1)];
            foreach (var (grave, part) in code)
            {
                var (dx, dy) = DateAt(grave, 1);
                string[] fields = ["m", "d", "y"];
                string[] orderFields = DateParts(order, "m", "d", "y");
                int at = Array.IndexOf(orderFields, fields[part]);
                var (start, width) = PairSpan(studio, order, grave, at);
                int bx = dx + start - 1, ex = dx + start + width;
                c.Line(bx, dy - 1, ex, dy - 1, red);
                c.Line(bx, dy + 8, ex, dy + 8, red);
                c.Line(bx, dy - 1, bx, dy + 8, red);
                c.Line(ex, dy - 1, ex, dy + 8, red);
            }

            studio.Font.Draw(c, "19 11 25", 236, 186, red);
        }
    }

    /// <summary>Where the pair at a place of a grave's underlined date is written, from the date's start: its left
    /// edge and its inked width, as the font sets the date in a language's order.</summary>
    private static (int Start, int Width) PairSpan(Studio studio, string order, int grave, int at)
    {
        var (_, m, d, y) = Plan.First(p => p.Grave == grave).Dates[1];
        string[] parts = DateParts(order, m, d, y);
        string sep = order == "dmy" ? "." : "/";
        int start = 0;
        for (int i = 0; i < at; i++)
        {
            start += studio.Font.Measure(parts[i] + sep);
        }

        // A glyph's advance holds one column of spacing after its ink.
        return (start, studio.Font.Measure(parts[at]) - 1);
    }

    private static void Ring(Canvas c, float cx, float cy, float rx, float ry, uint colour)
    {
        for (int a = 0; a < 360; a += 2)
        {
            float r = a * MathF.PI / 180f;
            c.Set((int)(cx + (MathF.Cos(r) * rx)), (int)(cy + (MathF.Sin(r) * ry)), colour);
        }
    }

    // Item icons of the church's part, 24 x 24 each with a highlighted twin, as the interface's own icons are made.
    private static void Items(Studio studio)
    {
        (string Name, Action<Canvas> Draw)[] items =
        [
            ("notebook", NotebookIcon), ("photo", Photo), ("tape_recorder", TapeRecorder), ("briefcase", Briefcase),
            ("restoration_notes", Notes),
        ];
        ItemIcon.PaintAll(studio, items);
    }

    private static void NotebookIcon(Canvas c)
    {
        // A small black notebook with an elastic band and a pencil.
        c.Rect(4, 3, 15, 19, (x, y) => Ramp(Iron, 0.75f - ((x - 4) * 0.03f) - ((y - 3) * 0.015f), x, y));
        c.Rect(18, 4, 2, 17, (x, y) => Ramp(Paper, 0.7f, x, y));
        c.Line(14, 3, 14, 21, Rust);
        c.Stroke(6, 21, 21, 6, 1.6f, (x, y) => Ramp(Scarf, 0.8f, x, y));
        c.Set(21, 6, Umber0);
    }

    private static void Photo(Canvas c)
    {
        // A print with a white border: a lake under a gold sky, as Lily painted it.
        c.Rect(3, 4, 18, 15, (x, y) => Ramp(Paper, 0.95f - ((x + y) * 0.006f), x, y));
        c.Rect(5, 6, 14, 11, (x, y) => y < 11 ? Ramp(Sky, 0.9f - ((y - 6) * 0.12f), x, y) : Ramp(ColdStone, 0.55f - ((y - 11) * 0.06f) + (Rng.Hash(x, y, 3) * 0.1f), x, y));
        c.Rect(5, 10, 14, 1, (x, y) => Ramp(Grass, 0.4f, x, y));
        c.Ellipse(14, 8, 1.5f, 1.5f, Flame);
    }

    private static void TapeRecorder(Canvas c)
    {
        // A pocket cassette recorder: grey case, the cassette's two reels behind a window, buttons on top.
        c.Rect(4, 6, 16, 15, (x, y) => Ramp(ColdStone, 0.6f - ((x - 4) * 0.02f) - ((y - 6) * 0.015f), x, y));
        c.Rect(6, 9, 12, 7, (x, y) => Ramp(Iron, 0.35f, x, y));
        c.Ellipse(9, 12.5f, 1.8f, 1.8f, (x, y) => Ramp(Paper, 0.7f, x, y));
        c.Ellipse(15, 12.5f, 1.8f, 1.8f, (x, y) => Ramp(Paper, 0.7f, x, y));
        c.Set(9, 12, Ink);
        c.Set(15, 12, Ink);
        for (int i = 0; i < 4; i++)
        {
            c.Rect(6 + (i * 3), 4, 2, 2, i == 0 ? Rust : Steel);
        }

        c.Rect(6, 18, 12, 1, Navy);
    }

    private static void Briefcase(Canvas c)
    {
        // A brown leather briefcase with brass corners and a row of number wheels.
        c.Rect(8, 4, 8, 4, (x, y) => Ramp(Wood, 0.5f, x, y));
        c.Rect(10, 5, 4, 2, Clear);
        c.Rect(2, 7, 20, 14, (x, y) => Ramp(Wood, 0.7f - ((x - 2) * 0.018f) - ((y - 7) * 0.02f), x, y));
        c.Rect(2, 12, 20, 1, Umber1);
        c.Rect(7, 11, 10, 3, (x, y) => Ramp(Fire, 0.45f, x, y));
        for (int i = 0; i < 6; i++)
        {
            c.Set(8 + (i * 2) - (i / 3), 12, Ink);
        }

        foreach (var (x, y) in new[] { (2, 7), (21, 7), (2, 20), (21, 20) })
        {
            c.Set(x, y, Lamp);
        }
    }

    private static void Notes(Canvas c)
    {
        // A few typed sheets, clipped together, the top one ruled with lines of type.
        c.Rect(6, 4, 14, 18, (x, y) => Ramp(Paper, 0.6f, x, y));
        c.Rect(4, 3, 14, 18, (x, y) => Ramp(Paper, 0.9f - ((x + y) * 0.008f), x, y));
        for (int i = 0; i < 6; i++)
        {
            c.Line(6, 7 + (i * 2), 15 - (i % 3), 7 + (i * 2), (x, y) => Rng.Hash(x, y, 9) > 0.25f ? Slate : Paper[2]);
        }

        c.Rect(9, 2, 5, 3, (x, y) => Ramp(ColdStone, 0.75f, x, y));
    }

    // A weathered slab filling most of the picture, lit from the upper left, on a strip of grass.
    private static void Face(Canvas c, int x0, int shape, uint seed)
    {
        int w = shape == 2 ? 132 : 146, top = shape == 2 ? 28 : 8, foot = StoneHeight - 14;
        int left = x0 + ((StoneWidth - w) / 2);
        bool Inside(int lx, int ly)
        {
            float u = lx - (w / 2f) + 0.5f;
            float r = w / 2f;
            if (shape == 1)
            {
                float peak = w * 0.55f;
                if (ly < peak)
                {
                    float t = 1 - (ly / peak);
                    return MathF.Abs(u) <= r * MathF.Sqrt(1 - (t * t));
                }

                return true;
            }

            float cap = shape == 2 ? r * 0.6f : r * 0.75f;
            if (ly < cap)
            {
                float dy = (cap - ly - 0.5f) / cap * r;
                return (u * u) + (dy * dy) <= r * r;
            }

            return true;
        }

        int h = foot - top;
        for (int ly = 0; ly < h; ly++)
        {
            for (int lx = 0; lx < w + 8; lx++)
            {
                int px = left + lx, py = top + ly;
                bool front = lx < w && Inside(lx, ly);
                bool sideFace = !front && lx >= w - 1 && Inside(Math.Min(w - 1, lx - 8), Math.Max(0, ly - 3));
                if (!front && !sideFace)
                {
                    continue;
                }

                float n = Rng.Fractal(px, py, 9, seed);
                float level;
                if (sideFace)
                {
                    level = 0.18f + (n * 0.12f);
                }
                else
                {
                    float u = lx / (float)w, v = ly / (float)h;
                    bool rim = ly < 3 || !Inside(lx, ly - 3) || lx < 3;
                    level = 0.66f - (u * 0.22f) - (v * 0.12f) + ((n - 0.5f) * 0.22f) + (rim ? 0.16f : 0);
                }

                uint colour = Ramp(Stone, level, px, py);
                float ground = (float)ly / h;
                float moss = Rng.Noise(px, py, 5, seed + 3);
                if ((ground > 0.82f && moss > 1.3f - ground) || (moss > 0.9f && ground > 0.3f))
                {
                    colour = Ramp(Grass, (level * 0.85f) + 0.1f, px, py);
                }

                c.Set(px, py, colour);
            }
        }

        // Cracks and chips along the edges.
        var rng = new Rng(seed + 11);
        for (int k = 0; k < 3; k++)
        {
            int cx = left + rng.Range(10, w - 10), cy = top + rng.Range(h / 3, h - 20);
            for (int s = 0; s < 14; s++)
            {
                c.Set(cx, cy, Night);
                cx += rng.Range(-1, 2);
                cy += 1;
            }
        }

        // Grass in front of the foot.
        for (int px = x0; px < x0 + StoneWidth; px++)
        {
            for (int py = foot - 2; py < StoneHeight; py++)
            {
                c.Set(px, py, Ramp(Grass, 0.35f + (Rng.Noise(px, py, 2, seed + 7) * 0.3f) - ((py - foot) * 0.02f), px, py));
            }
        }

        Props.GrassTufts(c, x0, x0 + StoneWidth, _ => foot + 2, seed + 9, 1.2f, 9);
    }
}
