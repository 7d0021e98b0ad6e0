/*
 * Paints the hall's picture and the two window panes laid over it as sprites, then calls
 * ComputerArt to paint its own. Paint works from back to front on one canvas: walls, then the
 * floor, which leaves the side wall's pixels alone, then the furniture from left to right, and the
 * glows last because they recolour what is already there. Furniture methods take a left edge and
 * the row of the foot, but tops and wall pieces sit at fixed rows. The panes go on a canvas of
 * their own, and World turns picture pixels into units for placing things.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// Wrenna's own hall at the Vask residence: striped paper over a wainscot, floorboards, the bed under a reading lamp,
/// the night stand with the alarm clock, a window on the weather, the desk with the computer, the telephone on its
/// table, and the kitchen counter with the coffee maker. The window's panes are separate sprites, one per weather.
/// </summary>
internal static class VaskHome
{
    public const int W = 428, H = 240;
    /// <summary>
    /// Each noisy surface adds its own offset, 0 to 10 so far, to keep its pattern apart from the
    /// others; a new surface should take the next number.
    /// </summary>
    private const uint Seed = 3301;
    /// <summary>
    /// FloorTop is the first row of floor at the back wall, SideWall the column of the corner with
    /// the near wall, Wainscot the first row of panelling. Walls and Floor both build on FloorTop
    /// and SideWall and have to agree along the corner.
    /// </summary>
    private const int FloorTop = 156, SideWall = 30, Wainscot = 118;

    public static void Paint(Studio studio)
    {
        var c = new Canvas(W, H);
        Walls(c);
        Floor(c);
        Door(c);
        Bed(c, 42, 204);
        NightStand(c, 138, 178);
        WindowFrame(c, WindowX, WindowY);
        Desk(c, 214, 184);
        PhoneTable(c, 318, 180);
        Counter(c, 350, 180);
        // The centres are plain picture positions, not taken from the furniture: this one lies
        // between bed and reading lamp, the next on the computer's monitor. Whoever moves those
        // pieces has to move the glows as well.
        Props.Glow(c, 110, 96, 60, 50, 0.8f, Props.Warm);
        Props.Glow(c, 256, 120, 44, 36, 0.5f, colour => Step(ColdStone, colour, 1));
        studio.Save(c, "home/hall");

        var sheet = new SheetWriter(PaneH, 0.5f, 0.5f);
        var panes = new Canvas(PaneW * 2, PaneH);
        EveningPane(panes, 0);
        RainPane(panes, PaneW);
        sheet.Note("The hall's window panes, one per weather; each sprite's middle is the window's middle.");
        sheet.Add("window_evening", 0, 0, PaneW, PaneH);
        sheet.Add("window_rain", PaneW, 0, PaneW, PaneH);
        studio.Save(panes, "home/panes");
        studio.SaveSheet(sheet, "home/panes");
        ComputerArt.Paint(studio);
    }

    /// <summary>
    /// The top left corner of the glass in the hall's picture, and the size of one pane sprite. The
    /// pane's middle is (164 + 20, 40 + 28) = (184, 68), which World turns into (-1.5, 2.6).
    /// </summary>
    public const int WindowX = 164, WindowY = 40, PaneW = 40, PaneH = 56;

    private static void Walls(Canvas c)
    {
        // Dusky striped paper above, dark panelling below, a picture rail between.
        c.Rect(SideWall, 0, W - SideWall, FloorTop, (x, y) =>
        {
            // Integer division makes stripes six pixels wide: columns 30 to 35 give 5, odd, the
            // darker level, and 36 to 41 give 6, the lighter. The paper runs down to the floor,
            // and the panelling then covers its lower part.
            float stripe = ((x / 6) % 2 == 0) ? 0.42f : 0.36f;
            return Ramp(Sky, stripe - ((FloorTop - y) * 0.0015f) + ((Rng.Noise(x, y, 4, Seed) - 0.5f) * 0.06f), x, y);
        });
        c.Rect(SideWall, Wainscot, W - SideWall, FloorTop - Wainscot, (x, y) =>
            Ramp(Wood, Masonry.Planks(x, y, 0.3f, Seed + 1, 18) - ((y - Wainscot) * 0.002f), x, y));
        c.Rect(SideWall, Wainscot - 2, W - SideWall, 3, (x, y) => Ramp(Wood, y == Wainscot - 2 ? 0.62f : 0.4f, x, y));
        c.Rect(SideWall, 10, W - SideWall, 2, Umber1);
        c.Rect(0, 0, W, 10, (x, y) => Ramp(Stone, 0.25f - (y * 0.01f), x, y));
        // The near side wall, in shadow.
        c.Polygon([(0f, 0), (SideWall, 10), (SideWall, FloorTop), (0f, 200)], (x, y) =>
            Ramp(Sky, 0.2f + ((x / 5) % 2 * 0.04f), x, y));
        c.Line(SideWall, 10, SideWall, FloorTop, Night);
        for (int x = SideWall; x < W; x++)
        {
            c.Set(x, FloorTop - 1, Night);
        }
    }

    private static void Floor(Canvas c)
    {
        // Boards that run towards a vanishing point above the desk.
        const float vx = 240, vy = 30;
        for (int y = FloorTop; y < H; y++)
        {
            for (int x = 0; x < W; x++)
            {
                // The side wall's foot runs from (30, 156) to (0, 200), and pixels above that line
                // belong to Walls. At x = 15 the drop is 15 * 44 / 30 = 22, so the floor starts on
                // row 178. The 44 has to match the polygon in Walls, or floor and wall no longer
                // meet.
                if (x < SideWall && y < FloorTop + ((SideWall - x) * 44 / SideWall))
                {
                    continue;
                }

                // Carries the pixel along its line to the vanishing point back to row 156, so
                // boards can be measured flat: there u equals x, while on row 239 the factor is
                // 126 / 209, about 0.6, and a board 14 wide covers some 23 pixels. The rows start
                // well below vy, so the divisor is never zero.
                float u = vx + ((x - vx) * (FloorTop - vy) / (y - vy));
                // The board's number stays the same from the back wall to the front, so its hash
                // below gives the whole board one tint.
                int board = (int)MathF.Floor((u + 1000) / 14);
                float inBoard = ((u + 1000) / 14) - board;
                float d = (y - FloorTop) / (float)(H - FloorTop);
                float level = 0.5f - (d * 0.25f) + ((Rng.Hash(board, 0, Seed + 2) - 0.5f) * 0.16f)
                    + ((Rng.Noise(x / 3, y, 2, Seed + 3) - 0.5f) * 0.1f);
                c.Set(x, y, Ramp(Wood, inBoard < 0.06f ? level - 0.25f : level, x, y));
            }
        }

        // A rag rug before the bed.
        c.Ellipse(96, 216, 50, 12, (x, y) => Ramp(Scarf, 0.3f + (((y / 2) % 3) * 0.2f), x, y));
        // A second pass over the same ellipse: it returns the colour already there except on each
        // ninth diagonal, so the stripes beneath survive.
        c.Ellipse(96, 216, 50, 12, (x, y) => ((x + y) % 9 == 0) ? Umber1 : c.Get(x, y));
    }

    private static void Door(Canvas c)
    {
        // The front door in the near wall, with a coat on its hook.
        c.Polygon([(6f, 58), (24f, 50), (24f, 160), (6f, 176)], Umber1);
        c.Polygon([(8f, 61), (22f, 54), (22f, 159), (8f, 173)], (x, y) => Ramp(Wood, Masonry.Planks(x, y, 0.34f, Seed + 4, 5), x, y));
        c.Set(19, 110, Lamp);
        c.Set(19, 111, Ember);
        c.Polygon([(10f, 70), (16f, 68), (18f, 110), (9f, 114)], (x, y) => Ramp(Coat, 0.45f - ((x - 9) * 0.03f), x, y));
    }

    private static void Bed(Canvas c, int x, int foot)
    {
        const int w = 88;
        Graveyard.Shadow(c, x + (w / 2), foot + 1, w);
        // Headboard against the wall, the mattress in a quilt, a pillow.
        c.Rect(x, 124, 8, foot - 124, (px, py) => Ramp(Wood, 0.45f - ((py - 124) * 0.002f), px, py));
        c.Rect(x + w - 6, 166, 6, foot - 166, (px, py) => Ramp(Wood, 0.35f, px, py));
        c.Rect(x + 6, 168, w - 10, 22, (px, py) => Ramp(Wood, 0.22f, px, py));
        c.Polygon([(x + 6f, 160), (x + w - 4f, 160), (x + w, 172), (x + w, 184), (x + 6f, 184)], (px, py) =>
            Ramp(Coat, 0.55f - ((py - 160) * 0.012f) + ((((px - x) / 10) + ((py - 160) / 8)) % 2 * 0.1f), px, py));
        // Repaints the top twelve rows of the quilt as its upper face, in checks of 10 x 6 pixels,
        // over the side face that the polygon above shaded all the way up. Column x + 8 on row 160
        // gives 0 + 0, even, so Coat; x + 12 gives 1, so Scarf.
        c.Polygon([(x + 6f, 160), (x + w - 4f, 160), (x + w, 172), (x + 6f, 172)], (px, py) =>
            ((px - x) / 10 + (py - 160) / 6) % 2 == 0 ? Ramp(Coat, 0.62f, px, py) : Ramp(Scarf, 0.5f, px, py));
        c.Ellipse(x + 20, 158, 13, 5, (px, py) => Ramp(Paper, 0.85f - ((py - 153) * 0.05f), px, py));
        c.Rect(x - 2, 120, 12, 4, (px, py) => Ramp(Wood, 0.6f, px, py));
        // A framed print above the bed: a lighthouse.
        c.Rect(x + 24, 58, 34, 26, Umber1);
        c.Rect(x + 26, 60, 30, 22, (px, py) => Ramp(Sky, 0.6f - ((py - 60) * 0.015f), px, py));
        c.Rect(x + 26, 76, 30, 6, (px, py) => Ramp(ColdStone, 0.4f, px, py));
        c.Rect(x + 40, 64, 3, 12, Bone);
        c.Set(x + 41, 63, Flame);
    }

    private static void NightStand(Canvas c, int x, int foot)
    {
        const int w = 22, top = 150;
        Graveyard.Shadow(c, x + (w / 2), foot + 1, w);
        c.Rect(x, top, w, foot - top, (px, py) => Ramp(Wood, 0.42f - ((px - x) * 0.01f), px, py));
        c.Rect(x - 1, top, w + 2, 3, (px, py) => Ramp(Wood, 0.66f, px, py));
        c.Rect(x + 3, top + 8, w - 6, 8, Umber1);
        c.Set(x + (w / 2), top + 12, Lamp);
        // The alarm clock: a dark box with red digits.
        c.Rect(x + 4, top - 9, 14, 9, (px, py) => Ramp(Iron, 0.5f, px, py));
        c.Rect(x + 5, top - 8, 12, 5, Ink);
        c.Line(x + 6, top - 6, x + 8, top - 6, Rust);
        c.Line(x + 10, top - 6, x + 11, top - 6, Ember);
        c.Line(x + 13, top - 6, x + 15, top - 6, Ember);
        // The reading lamp on the wall above.
        c.Line(x + 8, 92, x + 8, 112, Umber1);
        c.Polygon([(x + 2f, 92), (x + 14f, 92), (x + 17f, 102), (x - 1f, 102)], (px, py) => Ramp(Fire, 0.45f - ((py - 92) * 0.03f), px, py));
    }

    private static void WindowFrame(Canvas c, int x, int y)
    {
        c.Rect(x - 4, y - 4, PaneW + 8, PaneH + 8, (px, py) => Ramp(Paper, 0.55f - ((py - y) * 0.004f), px, py));
        // The opening is left dark because a pane sprite of 40 x 56 goes over it. This backing is
        // one pixel larger on each side and shows as a thin rim around the sprite.
        c.Rect(x - 1, y - 1, PaneW + 2, PaneH + 2, Umber1);
        c.Rect(x - 7, y + PaneH + 4, PaneW + 14, 4, (px, py) => Ramp(Paper, py == y + PaneH + 4 ? 0.8f : 0.5f, px, py));
        // Curtains on both sides.
        foreach (int cx in new[] { x - 12, x + PaneW + 3 })
        {
            // The curtains widen towards the hem yet stop outside the 40 columns of glass, so a
            // pane sprite drawn on top does not cut the cloth. The sine makes folds about 4.5
            // pixels apart.
            c.Polygon([(cx + 0f, y - 8), (cx + 10f, y - 8), (cx + 11f, y + PaneH + 16), (cx - 1f, y + PaneH + 18)], (px, py) =>
                Ramp(Scarf, 0.5f + (MathF.Sin((px - cx) * 1.4f) * 0.2f), px, py));
        }

        c.Rect(x - 16, y - 10, PaneW + 32, 3, (px, py) => Ramp(Wood, 0.5f, px, py));
    }

    private static void Bars(Canvas c, int x0)
    {
        c.Rect(x0 + (PaneW / 2) - 1, 0, 2, PaneH, Umber1);
        c.Rect(x0, (PaneH / 2) - 1, PaneW, 2, Umber1);
    }

    private static void EveningPane(Canvas c, int x0)
    {
        c.Rect(x0, 0, PaneW, PaneH, (x, y) => Ramp(Sky, 0.95f - (y * 0.012f), x, y));
        // The hills and a neighbour's lit window.
        c.Polygon([(x0 + 0f, 40), (x0 + 14f, 34), (x0 + 30f, 38), (x0 + PaneW, 33), (x0 + PaneW, PaneH), (x0 + 0f, PaneH)], (x, y) => Ramp(Grass, 0.25f - ((y - 34) * 0.01f), x, y));
        c.Rect(x0 + 26, 44, 3, 3, Lamp);
        c.Set(x0 + 8, 8, White);
        Bars(c, x0);
    }

    private static void RainPane(Canvas c, int x0)
    {
        c.Rect(x0, 0, PaneW, PaneH, (x, y) => Ramp(ColdStone, 0.45f - (y * 0.004f) + ((Rng.Noise(x, y, 6, Seed + 9) - 0.5f) * 0.15f), x, y));
        // The same hill outline as in EveningPane, so the skyline does not jump when the weather
        // changes the sprite.
        c.Polygon([(x0 + 0f, 40), (x0 + 14f, 34), (x0 + 30f, 38), (x0 + PaneW, 33), (x0 + PaneW, PaneH), (x0 + 0f, PaneH)], (x, y) => Ramp(ColdStone, 0.2f, x, y));
        var rng = new Rng(Seed + 10);
        for (int i = 0; i < 40; i++)
        {
            int rx = rng.Range(0, PaneW), ry = rng.Range(0, PaneH);
            int length = rng.Range(3, 7);
            // A streak that meets the bottom edge is cut there and loses its pale tip: from row 54
            // with length 5 only rows 54 and 55 are set, both Mist.
            for (int s = 0; s < length && ry + s < PaneH; s++)
            {
                c.Set(x0 + rx, ry + s, s == length - 1 ? Pale : Mist);
            }
        }

        Bars(c, x0);
    }

    private static void Desk(Canvas c, int x, int foot)
    {
        const int w = 96, top = 140;
        Graveyard.Shadow(c, x + (w / 2), foot + 1, w);
        c.Rect(x + 3, top + 5, 5, foot - top - 5, (px, py) => Ramp(Wood, 0.3f, px, py));
        c.Rect(x + w - 8, top + 5, 5, foot - top - 5, (px, py) => Ramp(Wood, 0.26f, px, py));
        c.Rect(x + w - 30, top + 5, 22, foot - top - 5, (px, py) => Ramp(Wood, Masonry.Planks(py, px, 0.34f, Seed + 5, 10), px, py));
        c.Set(x + w - 19, top + 14, Lamp);
        c.Set(x + w - 19, top + 26, Lamp);
        c.Rect(x - 2, top, w + 4, 5, (px, py) => Ramp(Wood, py == top ? 0.7f : 0.46f, px, py));
        // The computer: a beige monitor with a glowing screen, a keyboard and a tower.
        int mx = x + 22, my = top - 40;
        c.Rect(mx, my, 42, 34, (px, py) => Ramp(Paper, 0.6f - ((px - mx) * 0.006f), px, py));
        c.Rect(mx + 4, my + 4, 34, 24, Ink);
        c.Rect(mx + 5, my + 5, 32, 22, (px, py) => Ramp(ColdStone, 0.45f - ((py - my) * 0.01f), px, py));
        c.Rect(mx + 8, my + 8, 5, 4, Pale);
        c.Rect(mx + 8, my + 15, 5, 4, Pale);
        c.Rect(mx + 8, my + 22, 16, 1, Mist);
        c.Rect(mx + 14, my + 34, 14, 4, (px, py) => Ramp(Paper, 0.45f, px, py));
        c.Polygon([(mx - 2f, top - 2), (mx + 44f, top - 2), (mx + 46f, top), (mx - 4f, top)], (px, py) => Ramp(Paper, 0.7f, px, py));
        c.Rect(x + 74, top - 30, 14, 30, (px, py) => Ramp(Paper, 0.5f - ((px - x - 74) * 0.02f), px, py));
        c.Set(x + 80, top - 24, Moss3);
        c.Rect(x + 77, top - 18, 8, 1, Umber2);
        // A mug and a stack of papers.
        c.Rect(x + 4, top - 6, 5, 6, Bone);
        c.Rect(x + 12, top - 3, 9, 3, (px, py) => Ramp(Paper, 0.8f, px, py));
        // The chair in front of the desk.
        c.Rect(x + 34, top + 14, 22, 4, (px, py) => Ramp(Wood, 0.5f, px, py));
        // The chair comes after the computer because its back rises eight rows above the desk top
        // and hides part of the keyboard and of the monitor's lowest edge.
        c.Rect(x + 36, top - 8, 18, 22, (px, py) => Ramp(Wood, Masonry.Planks(px, py, 0.36f, Seed + 6, 4), px, py));
        c.Rect(x + 36, top + 18, 3, foot - top - 18, Umber1);
        c.Rect(x + 51, top + 18, 3, foot - top - 18, Umber1);
    }

    private static void PhoneTable(Canvas c, int x, int foot)
    {
        const int w = 24, top = 148;
        Graveyard.Shadow(c, x + (w / 2), foot + 1, w);
        c.Rect(x + 2, top + 3, 3, foot - top - 3, Umber1);
        c.Rect(x + w - 5, top + 3, 3, foot - top - 3, Umber1);
        c.Rect(x, top, w, 4, (px, py) => Ramp(Wood, 0.6f, px, py));
        // The telephone: a red body, the receiver on its cradle, the dial.
        c.Rect(x + 5, top - 7, 14, 7, (px, py) => Ramp(Scarf, 0.55f - ((px - x - 5) * 0.02f), px, py));
        c.Rect(x + 3, top - 10, 18, 3, (px, py) => Ramp(Scarf, 0.7f, px, py));
        c.Ellipse(x + 12, top - 4, 3, 2.5f, Bone);
        c.Set(x + 12, top - 4, Ink);
        // A calendar on the wall above.
        c.Rect(x + 3, 82, 18, 22, (px, py) => Ramp(Paper, 0.85f, px, py));
        c.Rect(x + 3, 82, 18, 5, Rust);
        for (int i = 0; i < 12; i++)
        {
            // Twelve marks in four columns and three rows, four pixels apart: i = 7 gives column
            // 3, row 1, so (x + 17, 94).
            c.Set(x + 5 + ((i % 4) * 4), 90 + ((i / 4) * 4), Umber2);
        }
    }

    private static void Counter(Canvas c, int x, int foot)
    {
        // The counter runs on to the picture's right edge, so moving x to the right makes it
        // narrower, and the things placed from cx below have to fit in what is left: with x = 350
        // the last mug ends on column 423 of 427.
        int w = W - x, top = 132;
        c.Rect(x, top, w, foot - top, (px, py) => Ramp(Wood, Masonry.Planks(px, py, 0.36f, Seed + 7, 16), px, py));
        c.Rect(x - 2, top - 4, w + 2, 5, (px, py) => Ramp(Stone, py == top - 4 ? 0.75f : 0.55f, px, py));
        c.Rect(x, foot - 4, w, 4, Umber0);
        // Cupboards above, and the coffee maker with its glass jug.
        c.Rect(x + 4, 40, w - 4, 40, (px, py) => Ramp(Wood, Masonry.Planks(px, py, 0.4f, Seed + 8, 18), px, py));
        c.Rect(x + 4, 80, w - 4, 2, Umber0);
        int cx = x + 22;
        c.Rect(cx, top - 30, 18, 30, (px, py) => Ramp(Iron, 0.55f - ((px - cx) * 0.02f), px, py));
        c.Rect(cx - 2, top - 32, 22, 4, (px, py) => Ramp(Iron, 0.7f, px, py));
        c.Ellipse(cx + 9, top - 7, 7, 6, (px, py) => Ramp(ColdStone, 0.65f, px, py));
        c.Ellipse(cx + 9, top - 4, 6, 3, Umber0);
        c.Set(cx + 15, top - 24, Ember);
        // A tin of coffee and a row of mugs.
        c.Rect(cx + 26, top - 12, 9, 12, (px, py) => Ramp(Scarf, 0.5f, px, py));
        c.Rect(cx + 26, top - 9, 9, 3, Bone);
        c.Rect(cx + 40, top - 6, 5, 6, Bone);
        c.Rect(cx + 47, top - 6, 5, 6, Steel);
    }

    /// <summary>Where the room's things stand, for the room's author (world units from the picture's middle).</summary>
    public static (float X, float Y) World(int px, int py) => ((px - (W / 2)) / 20f, ((H / 2) - py) / 20f);
}
