/*
 * Paints the vestry's picture, two sprites to lay over it, a flat preview with the lectern in
 * place, and a text layout. Paint goes from back to front: walls and floor, window and furniture,
 * the warm glows, the candle, then the vignette before saving. Lectern and opened cupboard have
 * their own canvases, so glow and vignette do not touch them. Positions are picture pixels with y
 * downwards; Layout turns them into units of 20 pixels with y upwards. Hotspots and the hole
 * repeat the furniture's coordinates as plain numbers, so a piece that moves has to be moved there
 * too.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The chapel vestry at dusk: flagstones, a cupboard of vestments, the sexton's desk with the burial register under
/// a candle, cold light from a lancet window, and a lectern in front to walk behind.
/// </summary>
internal static class Vestry
{
    public const int W = 428, H = 240;
    private const uint Seed = 2203;
    private const int FloorTop = 150, SideWall = 44;

    public static void Paint(Studio studio)
    {
        var c = new Canvas(W, H);
        Walls(c);
        Floor(c);
        Window(c, 318, 34);
        Cupboard(c, 66, 158);
        Vestments(c, 130, 46);
        Shelf(c, 158, 72);
        Desk(c, 150, 160);
        SideDoor(c);
        // The candle's warmth over desk and wall, the window's cold on the floor.
        Props.Glow(c, 226, 116, 70, 52, 1.15f, Props.Warm);
        Props.Glow(c, 226, 114, 30, 24, 0.9f, Props.Warm);
        // Comes after the glows, so that wax and flame keep the colours Candle gives them; the
        // vignette leaves them alone as well, since they stand near the middle.
        Candle(c, 226, 127);
        Vignette(c);
        studio.Save(c, "vestry/vestry");

        var props = new Canvas(40, 76);
        Lectern(props, 20, 75);
        props.Outline(Ink);
        var sheet = new SheetWriter(props.Height, 0.5f, 0f);
        sheet.Note("The vestry's walk-behind lectern; its pivot, the middle of its base, stands at the foot given in");
        sheet.Note("vestry.layout.txt.");
        sheet.Add("lectern", 0, 0, 40, 76);
        studio.Save(props, "vestry/vestry_props");
        studio.SaveSheet(sheet, "vestry/vestry_props");

        var cupboard = new Canvas(CupboardOpenW, CupboardOpenH);
        OpenCupboard(cupboard);
        var cupboardSheet = new SheetWriter(cupboard.Height, 0.5f, 0f);
        cupboardSheet.Note("The cupboard opened, over the cupboard's doors; its pivot, the middle of its foot, stands at");
        cupboardSheet.Note("(92, 148) of the vestry's picture.");
        cupboardSheet.Add("cupboard_open", 0, 0, CupboardOpenW, CupboardOpenH);
        studio.Save(cupboard, "vestry/vestry_cupboard");
        studio.SaveSheet(cupboardSheet, "vestry/vestry_cupboard");

        var flat = c.Clone();
        // The sprite is 40 x 76, so the middle of its base lands on LecternFoot when its corner
        // goes to (310, 140), the same corner that the lectern's hotspot in Layout names.
        flat.Blit(props, LecternFoot.X - 20, LecternFoot.Y - 76);
        studio.Save(flat, "vestry/vestry_flat");
        studio.SaveText("vestry/vestry.layout.txt", Layout());
    }

    /// <summary>
    /// The point where the middle of the lectern's base meets the floor, in picture pixels. The
    /// flat picture and the prop's entry in the layout both read it, but the hole around the foot
    /// and the lectern's hotspot are written as numbers and need changing by hand.
    /// </summary>
    private static readonly (int X, int Y) LecternFoot = (330, 216);

    private static void Walls(Canvas c)
    {
        c.Rect(SideWall, 0, W - SideWall, FloorTop, (x, y) =>
            Ramp(Stone, Masonry.Stone(x, y, 0.3f - ((FloorTop - y) * 0.0012f), Seed, 7, 16), x, y));
        // Beams of the low ceiling, darkest of all.
        c.Rect(0, 0, W, 12, (x, y) => Ramp(Wood, Masonry.Planks(y, x, 0.14f, Seed + 1, 4), x, y));
        c.Rect(0, 12, W, 2, Ink);
        for (int bx = 70; bx < W; bx += 90)
        {
            c.Rect(bx, 0, 10, 14, (x, y) => Ramp(Wood, 0.2f - ((x - bx) * 0.02f), x, y));
        }

        c.Polygon([(0f, 0), (SideWall, 14), (SideWall, FloorTop), (0f, 196)], (x, y) =>
            Ramp(Stone, Masonry.Stone(x, y * 2, 0.18f, Seed + 2, 9, 10), x, y));
        c.Line(SideWall, 14, SideWall, FloorTop, Night);
        // A skirting of shadow where the wall meets the floor.
        for (int x = SideWall; x < W; x++)
        {
            c.Set(x, FloorTop - 1, Night);
            c.Set(x, FloorTop - 2, Mix(c.Get(x, FloorTop - 2), Night, 0.5f, x, FloorTop - 2));
        }
    }

    private static void Floor(Canvas c)
    {
        // Flagstones in perspective: joints run to a vanishing point above the desk; rows widen towards us.
        const float vx = 230, vy = 40;
        // The first row of each course of flagstones; the steps grow from 7 to 26 rows to give
        // depth. The last entry equals H, which y never reaches, so the index runs from 0 to 5.
        // Starting at FloorTop makes sure the search below finds an entry; row 170 gives index 2.
        int[] rows = [FloorTop, 157, 166, 178, 194, 214, 240];
        for (int y = FloorTop; y < H; y++)
        {
            int row = Array.FindLastIndex(rows, r => r <= y);
            for (int x = 0; x < W; x++)
            {
                // Pixels above the side wall's slanting foot stay as Walls left them. At x = 22
                // the line is 22 * 46 / 44 = 23 rows below FloorTop, so the floor begins on row
                // 173; the 46 matches the polygon's corner at 196.
                if (y < FloorTop + ((SideWall - x) * 46 / SideWall) && x < SideWall)
                {
                    continue;
                }

                // Projects the pixel along its line to the vanishing point back onto row 150,
                // where a stone is 22 wide. On row 239 the factor is 110 / 199, about 0.55, so the
                // same stone takes up some 40 pixels. FloorTop lies below vy, so y - vy stays
                // above zero.
                float u = vx + ((x - vx) * (FloorTop - vy) / (y - vy));
                // Odd courses shift by 11, half a stone, so joints do not line up from one course
                // to the next.
                int col = (int)MathF.Floor((u + 1000 + (row % 2 * 11)) / 22);
                float inCol = ((u + 1000 + (row % 2 * 11)) / 22) - MathF.Floor((u + 1000 + (row % 2 * 11)) / 22);
                float d = (y - FloorTop) / (float)(H - FloorTop);
                float level = 0.42f - (d * 0.22f) + ((Rng.Hash(col, row, Seed + 3) - 0.5f) * 0.14f)
                    + ((Rng.Noise(x, y, 3, Seed + 4) - 0.5f) * 0.12f);
                // The side joints' share of a stone shrinks from 0.045 at the back to about 0.025
                // in front while the stone widens, 22 * 0.045 against 40 * 0.025, so a joint stays
                // about one pixel wide.
                bool joint = rows.Contains(y) || inCol < 0.025f + (0.02f * (1 - d));
                c.Set(x, y, Ramp(Stone, joint ? level - 0.22f : level, x, y));
            }
        }

        // The window's light lies on the floor as a pale slanted patch.
        c.Polygon([(300f, 168), (346f, 168), (392f, 226), (318f, 226)], (x, y) =>
        {
            // The light fades from 0.55 on row 168 to 0.15 on row 226, and it mixes in a colour
            // just one step along the stone ramp, so joints and stones still show through.
            float t = 0.55f - (((y - 168) / 58f) * 0.4f);
            return Mix(c.Get(x, y), Step(Stone, c.Get(x, y), 1), t, x, y);
        });
    }

    private static void Window(Canvas c, int x, int top)
    {
        const int w = 26, h = 80;
        Graveyard.LitWindow(c, x, top, w, h);
        // The dusk outside, not a lamp: repaint the panes with the sky's ramp, and lead them into diamonds.
        c.Rect(x, top + (w / 2), w, h - (w / 2), (px, py) => Ramp(Palette.Sky, 0.82f - ((py - top) * 0.007f), px, py));
        c.Ellipse(x + (w / 2f), top + (w / 2f), w / 2f, w / 2f, (px, py) => Ramp(Palette.Sky, 0.86f - ((py - top) * 0.007f), px, py));
        for (int py = top; py < top + h; py++)
        {
            for (int px = x; px < x + w; px++)
            {
                uint under = c.Get(px, py);
                // Lead goes only where a sky colour lies, which keeps the diamonds off whatever
                // surrounds the round head. The two sums give the two slants; 700 is a multiple of
                // 7, so it changes no result and keeps the number positive. Column 3 on row 38
                // gives 3 - 38 + 700 = 665, or 95 * 7, so it is lead.
                if (Array.IndexOf(Palette.Sky, under) >= 0 && ((px - x + py) % 7 == 0 || (px - x - py + 700) % 7 == 0))
                {
                    c.Set(px, py, Dusk1);
                }
            }
        }

        c.Rect(x + (w / 2) - 1, top + 2, 2, h - 2, Dusk1);
        c.Rect(x - 4, top + h, w + 8, 4, (px, py) => Ramp(Stone, 0.6f - ((py - top - h) * 0.1f), px, py));
        // Soft cold light on the wall around it.
        Props.Glow(c, x + (w / 2f), top + (h / 2f), 46, 60, 0.4f, colour => Step(Stone, colour, 1));
    }

    private static void Cupboard(Canvas c, int x, int foot)
    {
        const int w = 52, h = 110;
        int top = foot - h;
        c.Rect(x, top, w, h, (px, py) => Ramp(Wood, Masonry.Planks(px, py, 0.42f - ((px - x) * 0.004f), Seed + 10, 13), px, py));
        c.Rect(x - 3, top - 6, w + 6, 7, (px, py) => Ramp(Wood, py == top - 6 ? 0.62f : 0.36f, px, py));
        c.Rect(x - 3, top, w + 6, 1, Umber0);
        // Two doors, each 21 wide, at offsets 4 to 24 and 27 to 47, with two columns of the front
        // between them. They span rows 54 to 147 of the picture, which the opened sprite has to
        // cover.
        foreach (int dx in new[] { 4, 27 })
        {
            c.Rect(x + dx, top + 6, 21, h - 16, Umber1);
            c.Rect(x + dx + 1, top + 7, 19, h - 18, (px, py) => Ramp(Wood, Masonry.Planks(px, py, 0.38f, Seed + 11, 20) + ((px - x - dx) < 2 ? 0.15f : 0), px, py));
            c.Rect(x + dx + 4, top + 12, 13, 30, (px, py) => Ramp(Wood, 0.3f + ((py - top - 12) * 0.003f), px, py));
            c.Rect(x + dx + 4, top + 50, 13, 40, (px, py) => Ramp(Wood, 0.3f, px, py));
            c.Line(x + dx + 4, top + 12, x + dx + 16, top + 12, Umber0);
            c.Line(x + dx + 4, top + 50, x + dx + 16, top + 50, Umber0);
        }

        c.Set(x + 24, top + 60, Lamp);
        c.Set(x + 29, top + 60, Lamp);
        c.Rect(x + 2, foot - 6, w - 4, 6, Umber0);
        // A fold of red cloth caught in the door.
        c.Polygon([(x + 25f, top + 70), (x + 28f, top + 72), (x + 27f, top + 86), (x + 24f, top + 84)], (px, py) => px < x + 26 ? Ember : Rust);
        Graveyard.Shadow(c, x + 26, foot + 1, w + 2);
    }

    private const int CupboardOpenW = 68, CupboardOpenH = 94;

    // The cupboard of (66, 48) to (118, 158) with both doors swung out: the dark inside between its sides, an empty
    // shelf, and each door seen edge on beyond the side it hangs from. Its canvas starts at (58, 54) of the picture.
    private static void OpenCupboard(Canvas c)
    {
        const int inner = 10, innerW = 48, h = CupboardOpenH;
        c.Rect(inner, 0, innerW, h, (px, py) => Ramp(Iron, 0.12f + (py * 0.002f), px, py));
        c.Rect(inner, 34, innerW, 3, (px, py) => Ramp(Wood, py == 34 ? 0.5f : 0.25f, px, py));
        c.Rect(inner, 0, innerW, 2, Ink);
        // The doors fill columns 0 to 7 and 60 to 67. Columns 8, 9, 58 and 59 stay unpainted, so
        // the closed cupboard's own sides, at 66, 67, 116 and 117 of the picture, show through.
        foreach (int side in new[] { 0, CupboardOpenW - 8 })
        {
            c.Rect(side, 2, 8, h - 4, (px, py) => Ramp(Wood, Masonry.Planks(px, py, 0.36f, Seed + 12, 20) + ((px - side) < 2 ? 0.12f : 0), px, py));
            c.Rect(side, 2, 8, 1, Umber0);
            c.Rect(side, h - 3, 8, 1, Umber0);
        }

        c.Set(6, 54, Lamp);
        c.Set(CupboardOpenW - 7, 54, Lamp);
    }

    private static void Vestments(Canvas c, int x, int top)
    {
        // Pegs, a black cassock and a white surplice hanging from them.
        c.Rect(x - 4, top, 34, 3, (px, py) => Ramp(Wood, 0.45f - (py - top) * 0.1f, px, py));
        c.Polygon([(x + 2f, top + 3), (x + 12f, top + 3), (x + 16f, top + 92), (x - 2f, top + 94)], (px, py) =>
            Ramp(Iron, 0.6f + (MathF.Sin((px - x) * 1.3f) * 0.2f) - ((px - x) * 0.02f), px, py));
        c.Polygon([(x + 15f, top + 3), (x + 26f, top + 3), (x + 31f, top + 58), (x + 12f, top + 60)], (px, py) =>
            Ramp(Paper, 0.7f + (MathF.Sin((px - x) * 1.1f) * 0.15f) - ((px - x - 15) * 0.02f) - ((py - top) * 0.004f), px, py));
        c.Ellipse(x + 7, top + 4, 5, 3, Ink);
        c.Ellipse(x + 20.5f, top + 4, 5, 3, Umber3);
    }

    private static void Shelf(Canvas c, int x, int y)
    {
        c.Rect(x, y, 96, 4, (px, py) => Ramp(Wood, py == y ? 0.6f : 0.32f, px, py));
        c.Rect(x + 4, y + 4, 3, 6, Umber1);
        c.Rect(x + 88, y + 4, 3, 6, Umber1);
        var rng = new Rng(Seed + 20);
        int bx = x + 3;
        uint[][] bindings = [Wood, Scarf, Coat, Grass, Iron];
        // Books stand side by side until the next would begin at x + 56 or beyond; the last may
        // reach past that mark, and the leaning book takes its place from where bx ends. Width,
        // height and binding are drawn in that order, so another draw in between changes the rest
        // of the row.
        while (bx < x + 56)
        {
            int bw = rng.Range(3, 6), bh = rng.Range(13, 20);
            var ramp = bindings[rng.Range(0, bindings.Length)];
            c.Rect(bx, y - bh, bw, bh, (px, py) => Ramp(ramp, 0.5f - ((px - bx) * 0.08f), px, py));
            c.Line(bx, y - bh + 3, bx + bw - 1, y - bh + 3, Lamp);
            bx += bw;
        }

        // A leaning book, a jar and a skull, the sexton's memento.
        c.Stroke(bx + 2, y - 1, bx + 9, y - 14, 4, (px, py) => Ramp(Wood, 0.45f, px, py));
        c.Ellipse(x + 70, y - 7, 5, 7, (px, py) => Ramp(ColdStone, 0.65f - ((px - x - 68) * 0.08f), px, py));
        c.Rect(x + 66, y - 16, 8, 3, Umber2);
        c.Ellipse(x + 84, y - 6, 6, 5.5f, (px, py) => Ramp(Paper, 0.85f - ((px - x - 82) * 0.07f), px, py));
        c.Rect(x + 80, y - 4, 8, 4, (px, py) => Ramp(Paper, 0.6f, px, py));
        c.Rect(x + 81, y - 7, 2, 2, Ink);
        c.Rect(x + 85, y - 7, 2, 2, Ink);
        c.Set(x + 83, y - 4, Umber1);
        c.Line(x + 81, y - 2, x + 86, y - 2, Umber1);
    }

    private static void Desk(Canvas c, int x, int foot)
    {
        const int w = 96, top = 128;
        Graveyard.Shadow(c, x + (w / 2), foot + 1, w);
        c.Rect(x + 4, top + 6, 6, foot - top - 6, (px, py) => Ramp(Wood, 0.3f, px, py));
        c.Rect(x + w - 10, top + 6, 6, foot - top - 6, (px, py) => Ramp(Wood, 0.26f, px, py));
        c.Rect(x + 10, top + 6, w - 20, 16, (px, py) => Ramp(Wood, Masonry.Planks(py, px, 0.32f, Seed + 30, 8), px, py));
        c.Rect(x + 38, top + 11, 20, 6, Umber1);
        c.Set(x + 48, top + 14, Lamp);
        c.Rect(x - 2, top, w + 4, 6, (px, py) => Ramp(Wood, py == top ? 0.7f : 0.46f, px, py));
        c.Rect(x - 2, top + 5, w + 4, 1, Umber0);
        // The burial register lies open, an ink pot and a quill beside it.
        c.Polygon([(x + 20f, top), (x + 36f, top - 3), (x + 52f, top), (x + 36f, top + 1)], (px, py) => px < x + 36 ? Bone : Paper[2]);
        c.Polygon([(x + 20f, top), (x + 36f, top - 3), (x + 52f, top), (x + 52f, top + 1), (x + 20f, top + 1)], (px, py) =>
            c.Get(px, py) == Clear ? Rust : c.Get(px, py));
        c.Line(x + 36, top - 3, x + 36, top, Umber3);
        c.Line(x + 24, top - 1, x + 32, top - 2, Umber2);
        c.Line(x + 40, top - 2, x + 48, top - 1, Umber2);
        c.Rect(x + 60, top - 4, 5, 4, Ink);
        c.Set(x + 61, top - 4, Mist);
        c.Line(x + 63, top - 4, x + 70, top - 13, Bone);
        c.Line(x + 64, top - 4, x + 70, top - 12, Pale);
    }

    private static void Candle(Canvas c, int x, int baseY)
    {
        c.Rect(x - 4, baseY - 2, 9, 2, (px, py) => Ramp(Fire, 0.2f, px, py));
        c.Rect(x - 1, baseY - 14, 3, 12, (px, py) => px == x - 1 ? White : Bone);
        c.Set(x + 2, baseY - 10, Bone);
        c.Set(x, baseY - 15, Ink);
        c.Ellipse(x + 0.5f, baseY - 18, 1.6f, 3, (px, py) => py > baseY - 17 ? Lamp : Flame);
        c.Set(x, baseY - 21, Flame);
    }

    private static void SideDoor(Canvas c)
    {
        // The way back out: a low door in the receding side wall, ajar on the dusk.
        c.Polygon([(10f, 70), (34f, 60), (34f, 160), (10f, 176)], Dusk2);
        c.Polygon([(12f, 74), (32f, 65), (32f, 159), (12f, 173)], (x, y) => Ramp(Palette.Sky, 0.5f + ((y - 60) * 0.004f), x, y));
        c.Polygon([(12f, 74), (20f, 70), (20f, 166), (12f, 173)], (x, y) => Ramp(Wood, Masonry.Planks(x, y, 0.3f, Seed + 40, 4), x, y));
        c.Line(10, 70, 34, 60, Ink);
        c.Line(34, 60, 34, 160, Night);
        c.Line(10, 70, 10, 176, Night);
    }

    private static void Vignette(Canvas c)
    {
        // The corners fall away into the dark, so the eye stays on the middle of the room.
        c.Map((x, y, colour) =>
        {
            float dx = (x - 214) / 214f, dy = (y - 130) / 130f;
            // The distance is 0 at (214, 130). The middle of the left edge gives 0.8, so a mix of
            // 0.25 * 1.6 = 0.4; the middle of the top edge gives 0.6 and a mix of only 0.08; the
            // top left corner gives 1.4, which puts the amount above 1.
            float d = (dx * dx * 0.8f) + (dy * dy * 0.6f);
            if (d < 0.55f)
            {
                return colour;
            }

            uint darker = Step(Stone, Step(Wood, Step(Grass, colour, -1), -1), -1);
            return Mix(colour, darker, (d - 0.55f) * 1.6f, x, y);
        });
    }

    private static void Lectern(Canvas c, int x, int foot)
    {
        // A carved oak lectern: a stepped foot, a turned column, a sloping desk with a book open on it.
        c.Rect(x - 12, foot - 5, 24, 5, (px, py) => Ramp(Wood, 0.45f - ((px - x) * 0.02f), px, py));
        c.Rect(x - 9, foot - 8, 18, 3, (px, py) => Ramp(Wood, 0.55f - ((px - x) * 0.02f), px, py));
        for (int py = foot - 50; py < foot - 8; py++)
        {
            // The sine's absolute value swells the column from 3 to 4.6 pixels on each side, about
            // once in 16 rows. The half width never falls below 3, so the shading below does not
            // divide by zero.
            float bulge = 3 + (MathF.Abs(MathF.Sin((py - foot) / 5f)) * 1.6f);
            for (int px = (int)(x - bulge); px <= x + bulge; px++)
            {
                c.Set(px, py, Ramp(Wood, 0.62f - ((px - x + bulge) / (2 * bulge) * 0.45f), px, py));
            }
        }

        c.Polygon([(x - 17f, foot - 64), (x + 17f, foot - 72), (x + 17f, foot - 62), (x - 17f, foot - 50)], (px, py) =>
            Ramp(Wood, 0.4f - ((px - x) * 0.008f), px, py));
        c.Polygon([(x - 17f, foot - 50), (x + 17f, foot - 62), (x + 17f, foot - 60), (x - 17f, foot - 48)], Umber1);
        c.Polygon([(x - 15f, foot - 66), (x + 0f, foot - 73), (x + 0f, foot - 70), (x - 15f, foot - 63)], Bone);
        c.Polygon([(x + 0f, foot - 73), (x + 15f, foot - 76), (x + 15f, foot - 73), (x + 0f, foot - 70)], Paper[2]);
        c.Set(x - 6, foot - 68, Umber2);
        c.Set(x - 9, foot - 66, Umber2);
        c.Line(x, foot - 70, x - 2, foot - 58, Rust);
    }

    /// <summary>
    /// Corners in picture pixels, in order round the edge from the back left. Layout writes them in
    /// the same order, and shuffling them would make the outline cross itself.
    /// </summary>
    private static readonly (int X, int Y)[] FloorOutline =
        [(34, 170), (60, 166), (404, 166), (420, 232), (8, 232), (14, 186)];

    private static string Layout()
    {
        static string U(int px) => SheetWriter.F(px / 20f);
        // Flips y, since the picture counts rows from the top and the layout from the bottom:
        // LecternFoot (330, 216) becomes 16.5 and 24 / 20 = 1.2.
        static string P((int X, int Y) p) => $"[{U(p.X)}, {U(H - p.Y)}]";
        var t = new System.Text.StringBuilder();
        t.Append("# The vestry's layout for the room author, in YAML. World units (20 pixels each), origin at the\n");
        t.Append("# bottom left of vestry.png (21.4 x 12 units); y points up. Rectangles are [left, bottom, width, height].\n");
        // This is 428 / 20 by 240 / 20, written by hand here and in the heading above, so a new W
        // or H does not reach it.
        t.Append("size: [21.4, 12]\n");
        t.Append("layers:\n  - { picture: vestry }   # the room: SprBackground\n");
        t.Append("  - { picture: vestry_props, sorted: true }\n");
        t.Append("flat: vestry_flat\n");
        t.Append($"props:\n  - {{ sprite: lectern, foot: {P(LecternFoot)} }}\n");
        t.Append("floor:\n");
        foreach (var p in FloorOutline)
        {
            t.Append($"  - {P(p)}\n");
        }

        t.Append($"holes:\n  - name: lectern foot\n    points: [{P((316, 206))}, {P((344, 206))}, {P((344, 218))}, {P((316, 218))}]\n");
        t.Append("hotspots:\n");
        // The numbers are left, top, width and height in picture pixels, and the bottom is H - y -
        // h: the desk's (148, 122, 100, 38) becomes left 7.4, bottom 80 / 20 = 4, size 5 x 1.9.
        foreach (var (name, x, y, w, h) in new[]
        {
            ("side door", 10, 60, 24, 116), ("cupboard", 63, 42, 58, 116), ("vestments", 126, 46, 36, 94),
            ("shelf", 158, 50, 96, 26), ("skull", 236, 60, 14, 12), ("burial register", 168, 122, 38, 10),
            ("candle", 220, 104, 12, 24), ("desk", 148, 122, 100, 38), ("window", 314, 30, 34, 88),
            ("lectern", 310, 140, 40, 76),
        })
        {
            t.Append($"  - {{ name: {name}, rect: [{U(x)}, {U(H - y - h)}, {U(w)}, {U(h)}] }}\n");
        }

        // The start at column 40 lies just right of the exit below, which ends at column 36, so an
        // arrival does not begin inside it.
        t.Append($"starts:\n  - {{ name: from the graveyard, at: {P((40, 182))}, facing: right }}\n");
        t.Append($"exits:\n  - {{ to: graveyard, rect: [{U(6)}, {U(H - 190)}, {U(30)}, {U(24)}] }}\n");
        return t.ToString();
    }
}
