/*
 * Paints the church interior as one 428 x 240 picture, layer over layer from the back wall to the
 * pew, then saves it together with two pages-only pictures of the open register. Paint drives the
 * drawing: it makes the canvas and hands it to helpers that each draw one object at a given
 * anchor, so a later call covers an earlier one. The helpers keep no state besides the canvas.
 * Shading comes mostly from picking a level on a palette ramp for each pixel, varied by noise
 * seeded from one constant.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// Holy Trinity inside, at dusk: a stone nave with an arched east window over the altar, the six oils by Lily Hales
/// on the walls, a pew in front, the parish register open on its stand, and the west door out to the road. Also the
/// register's two spreads for its close-up.
/// </summary>
internal static class Church
{
    /// <summary>
    /// Floor and Vignette hold literals that follow from this size (214, 120 and the closing 240 in
    /// the floor's rows), so a new size means changing those too.
    /// </summary>
    public const int W = 428, H = 240;
    /// <summary>
    /// Surfaces add their own offset to this seed, which keeps their grain and stains from
    /// repeating one another.
    /// </summary>
    private const uint Seed = 3107;
    private const int FloorTop = 156;

    public static void Paint(Studio studio)
    {
        // The order matters: walls and floor go down first, furniture covers them, the glows come
        // after what they light, and the vignette is last because it reworks the finished pixels.
        var c = new Canvas(W, H);
        Walls(c);
        Floor(c);
        // The window is 36 wide, so x 196 centres it on 214, the altar's column. It must come
        // before the altar, whose cloth and front cover its last rows and its sill.
        EastWindow(c, 196, 26);
        Altar(c, 214, 156);
        Painting(c, 70, 50, 0);
        Painting(c, 300, 46, 1);
        Painting(c, 360, 58, 2);
        // Nos. 4 to 6, smaller, between the large three and the window.
        Painting(c, 144, 60, 3);
        Painting(c, 256, 60, 4);
        Painting(c, 72, 108, 5);
        Door(c, 8, 58);
        RegisterStand(c, 128, 182);
        Pew(c, 210, 218);
        Props.Glow(c, 214, 80, 60, 70, 1.0f, Props.Warm);
        Props.Glow(c, 136, 150, 26, 20, 0.8f, Props.Warm);
        Vignette(c);
        studio.Save(c, "church/church");

        studio.Save(Spread(1), "church/register_1");
        studio.Save(Spread(2), "church/register_2");
    }

    private static void Walls(Canvas c)
    {
        // The level falls with height: about 0.34 at the floor, 0.12 at the ceiling.
        c.Rect(0, 0, W, FloorTop, (x, y) => Ramp(Stone, Masonry.Stone(x, y, 0.34f - ((FloorTop - y) * 0.0014f), Seed, 7, 18), x, y));
        // Roof timbers under a dark vault.
        c.Rect(0, 0, W, 10, (x, y) => Ramp(Wood, Masonry.Planks(y, x, 0.12f, Seed + 1, 4), x, y));
        // Seven beams, at x 20 to 404. Each hangs six rows below the ten rows of planking and
        // falls from level 0.22 at its left to 0.08 at its right.
        for (int bx = 20; bx < W; bx += 64)
        {
            c.Rect(bx, 0, 8, 16, (x, y) => Ramp(Wood, 0.22f - ((x - bx) * 0.02f), x, y));
        }

        // Both darkened rows belong to the wall, 155 and 154. Floor starts at 156 and so leaves
        // this line standing.
        for (int x = 0; x < W; x++)
        {
            c.Set(x, FloorTop - 1, Night);
            c.Set(x, FloorTop - 2, Mix(c.Get(x, FloorTop - 2), Night, 0.5f, x, FloorTop - 2));
        }
    }

    /// <summary>
    /// Slabs are laid out in perspective by projecting each pixel back onto the row at FloorTop,
    /// along a line from the vanishing point (214, 60). At y 220 the factor is 96 / 160 = 0.6, so x
    /// 314 maps to u 274 and a slab 24 wide at the back shows 40 wide. The vanishing point must
    /// stay above FloorTop, or the division meets zero.
    /// </summary>
    private static void Floor(Canvas c)
    {
        const float vx = 214, vy = 60;
        // First pixel row of each course, spaced wider toward the viewer. The first entry must
        // equal FloorTop so that the search below finds a row for every y; the last equals H and
        // only closes the list.
        int[] rows = [FloorTop, 163, 172, 184, 200, 220, 240];
        for (int y = FloorTop; y < H; y++)
        {
            int row = Array.FindLastIndex(rows, r => r <= y);
            for (int x = 0; x < W; x++)
            {
                float u = vx + ((x - vx) * (FloorTop - vy) / (y - vy));
                // Odd courses shift by 12, half a slab, so upright joints do not line up. At u 214
                // an even course gives 50.58, column 50, and an odd one 51.08, column 51.
                float cell = (u + 1000 + (row % 2 * 12)) / 24;
                int col = (int)MathF.Floor(cell);
                float d = (y - FloorTop) / (float)(H - FloorTop);
                // The hash takes the slab's column and course, not the pixel, so a slab keeps one
                // tone throughout.
                float level = 0.4f - (d * 0.2f) + ((Rng.Hash(col, row, Seed + 3) - 0.5f) * 0.14f);
                // 0.03 of a slab is 0.72 px at the back and about 1.3 px at the front, so upright
                // joints thicken with nearness.
                bool joint = rows.Contains(y) || cell - col < 0.03f;
                c.Set(x, y, Ramp(Stone, joint ? level - 0.22f : level, x, y));
            }
        }

        // A worn red runner up the aisle to the altar step.
        c.Polygon([(204f, FloorTop + 8), (224f, FloorTop + 8), (262f, H), (166f, H)], (x, y) =>
            Ramp(Scarf, 0.28f - ((y - FloorTop) * 0.002f) + ((Rng.Noise(x, y, 3, Seed + 5) - 0.5f) * 0.15f), x, y));
    }

    /// <summary>
    /// x and top give the glass's upper left corner. The arch is a rectangle with a circle of
    /// radius 18 centred on its top edge; the stone surround is the same shape grown by 4 and must
    /// be drawn first, so that the glass leaves only its rim showing.
    /// </summary>
    private static void EastWindow(Canvas c, int x, int top)
    {
        const int w = 36, h = 92;
        c.Rect(x - 4, top + (w / 2), w + 8, h - (w / 2) + 4, (px, py) => Ramp(Stone, 0.62f, px, py));
        c.Ellipse(x + (w / 2f), top + (w / 2f), (w / 2f) + 4, (w / 2f) + 4, (px, py) => Ramp(Stone, 0.62f, px, py));
        // Coloured panes in a leaded grid, the dusk showing through them.
        uint[] glass = [Rose, Dusk3, Steel, Lamp, Mauve, Moss3];
        void Pane(int px, int py)
        {
            // Integer division numbers the panes. Multiplying by 7 keeps the rows' numbers apart,
            // as the glass is only six panes wide: offset (13, 20) gives 2 + 2 * 7 = 16.
            int cell = ((px - x) / 6) + ((py - top) / 8 * 7);
            bool lead = (px - x) % 6 == 0 || (py - top) % 8 == 0;
            // One hash per pane gives it a single colour. The index stays within the array only
            // while the hash is below 1.
            c.Set(px, py, lead ? Ink : glass[(int)(Rng.Hash(cell, 1, Seed + 6) * glass.Length)]);
        }

        // Pane writes the pixel itself, and the callback returns it so that the fill puts the same
        // colour back. Where rectangle and circle overlap, the colour depends on position alone,
        // so no seam shows.
        c.Rect(x, top + (w / 2), w, h - (w / 2), (px, py) => { Pane(px, py); return c.Get(px, py); });
        c.Ellipse(x + (w / 2f), top + (w / 2f), w / 2f, w / 2f, (px, py) => { Pane(px, py); return c.Get(px, py); });
        c.Rect(x + (w / 2) - 1, top + 2, 2, h - 2, Ink);
        c.Rect(x - 6, top + h, w + 12, 4, (px, py) => Ramp(Stone, 0.66f - ((py - top - h) * 0.1f), px, py));
    }

    /// <summary>
    /// foot is the first row below the step. With 156 the step fills rows 150 to 155 and hides the
    /// dark line at the wall's base.
    /// </summary>
    private static void Altar(Canvas c, int cx, int foot)
    {
        // A step, the altar under a white cloth, two candles and a brass cross.
        c.Rect(cx - 56, foot - 6, 112, 6, (px, py) => Ramp(Stone, py == foot - 6 ? 0.7f : 0.5f, px, py));
        c.Rect(cx - 40, foot - 40, 80, 34, (px, py) => Ramp(Wood, Masonry.Planks(px, py, 0.36f, Seed + 10, 10), px, py));
        c.Rect(cx - 42, foot - 44, 84, 6, (px, py) => Ramp(Paper, 0.8f - ((py - foot + 44) * 0.08f), px, py));
        c.Rect(cx - 14, foot - 38, 28, 24, (px, py) => Ramp(Paper, 0.72f, px, py));
        c.Rect(cx - 2, foot - 34, 4, 16, Lamp);
        c.Rect(cx - 7, foot - 29, 14, 4, Lamp);
        c.Rect(cx - 1, foot - 66, 3, 20, Lamp);
        c.Rect(cx - 7, foot - 60, 15, 3, Lamp);
        c.Rect(cx - 3, foot - 47, 7, 3, Umber3);
        // Each candle ends at foot - 45, right above the cloth. The glow follows the flame so that
        // it falls on both.
        foreach (int dx in new[] { -30, 30 })
        {
            c.Rect(cx + dx - 1, foot - 58, 3, 14, Bone);
            c.Ellipse(cx + dx + 0.5f, foot - 61, 1.6f, 3, (px, py) => py > foot - 60 ? Lamp : Flame);
            Props.Glow(c, cx + dx, foot - 60, 14, 12, 0.9f, Props.Warm);
        }

        Graveyard.Shadow(c, cx, foot + 1, 112);
    }

    /// <summary>
    /// x and top mark the picture's corner; the frame lies 4 px outside it.
    /// </summary>
    private static void Painting(Canvas c, int x, int top, int which)
    {
        int w = which switch { 0 => 54, < 3 => 40, _ => 28 }, h = which switch { 0 => 40, < 3 => 50, _ => 22 };
        // A gilt frame round an oil: a gold lake, a boathouse at dawn, a girl among birches; and the small three, a
        // jetty in mist, the cabin's lit window, a spring among stones.
        c.Rect(x - 4, top - 4, w + 8, h + 8, (px, py) => Ramp(Fire, 0.3f + (((px + py) % 5 == 0) ? 0.2f : 0), px, py));
        c.Rect(x - 1, top - 1, w + 2, h + 2, Umber0);
        // Shapes sit at fixed offsets that suit the size chosen above, so a changed size needs its
        // scene redrawn. Number 2 takes the default branch, whose figure reaches 44 rows down:
        // that fits its 50 rows but not the 22 of the small pictures.
        switch (which)
        {
            case 0:
                c.Rect(x, top, w, h / 2, (px, py) => Ramp(Sky, 0.8f - ((py - top) * 0.012f), px, py));
                c.Rect(x, top + (h / 2), w, h - (h / 2), (px, py) => Ramp(Fire, 0.55f - ((py - top - (h / 2)) * 0.02f) + (((px + (py * 3)) % 7 == 0) ? 0.2f : 0), px, py));
                c.Polygon([(x + 0f, top + (h / 2)), (x + 18f, top + 12), (x + 34f, top + (h / 2))], Moss1);
                c.Ellipse(x + 40, top + 12, 4, 4, Flame);
                break;
            case 1:
                c.Rect(x, top, w, h, (px, py) => Ramp(Sky, 0.65f - ((py - top) * 0.008f), px, py));
                c.Rect(x, top + 34, w, h - 34, (px, py) => Ramp(ColdStone, 0.5f - ((py - top - 34) * 0.03f), px, py));
                c.Polygon([(x + 8f, top + 34), (x + 8f, top + 22), (x + 18f, top + 14), (x + 28f, top + 22), (x + 28f, top + 34)], (px, py) => Ramp(Wood, 0.4f, px, py));
                c.Rect(x + 15, top + 26, 6, 8, Ink);
                break;
            case 3:
                c.Rect(x, top, w, h, (px, py) => Ramp(Sky, 0.55f - ((py - top) * 0.01f), px, py));
                c.Rect(x, top + 14, w, h - 14, (px, py) => Ramp(ColdStone, 0.45f - ((py - top - 14) * 0.03f), px, py));
                c.Rect(x + 4, top + 12, 18, 2, (px, py) => Ramp(Wood, 0.45f, px, py));
                c.Rect(x + 6, top + 14, 2, 4, Umber1);
                c.Rect(x + 18, top + 14, 2, 4, Umber1);
                break;
            case 4:
                c.Rect(x, top, w, h, (px, py) => Ramp(Sky, 0.25f - ((py - top) * 0.006f), px, py));
                c.Polygon([(x + 6f, top + 10), (x + 14f, top + 4), (x + 22f, top + 10)], (px, py) => Ramp(Wood, 0.3f, px, py));
                c.Rect(x + 7, top + 10, 14, 12, (px, py) => Ramp(Wood, 0.45f, px, py));
                c.Rect(x + 10, top + 13, 4, 3, Lamp);
                break;
            case 5:
                c.Rect(x, top, w, h, (px, py) => Ramp(Grass, 0.55f - ((py - top) * 0.012f), px, py));
                c.Ellipse(x + 14, top + 15, 7, 3, Steel);
                c.Ellipse(x + 6, top + 15, 3, 2, ColdStone[2]);
                c.Ellipse(x + 22, top + 14, 3, 2, ColdStone[2]);
                break;
            default:
                c.Rect(x, top, w, h, (px, py) => Ramp(Grass, 0.7f - ((py - top) * 0.01f), px, py));
                foreach (int bx in new[] { 6, 14, 31 })
                {
                    // A trunk three columns wide holds just one x divisible by 3, so the test
                    // marks one dark pixel every third row, as birch bark.
                    c.Rect(x + bx, top, 3, h, (px, py) => ((py * 3) + px) % 9 == 0 ? Ink : Bone);
                }

                c.Polygon([(x + 20f, top + 22), (x + 25f, top + 22), (x + 28f, top + 44), (x + 17f, top + 44)], Pale);
                c.Ellipse(x + 22.5f, top + 19, 3, 3.5f, Skin2);
                c.Rect(x + 20, top + 15, 6, 3, Rust);
                break;
        }
    }

    private static void Door(Canvas c, int x, int top)
    {
        // The west door, ajar on the dusk and the road.
        const int w = 40;
        c.Rect(x - 4, top - 4, w + 8, FloorTop - top + 4, (px, py) => Ramp(Stone, 0.6f, px, py));
        c.Rect(x, top, w, FloorTop - top, (px, py) => Ramp(Sky, 0.45f + ((py - top) * 0.004f), px, py));
        // The leaf covers 14 of the opening's 40 columns and leaves 26 open to the sky, so it has
        // to follow the sky fill.
        c.Rect(x, top, 14, FloorTop - top, (px, py) => Ramp(Wood, Masonry.Planks(px, py, 0.32f, Seed + 40, 5), px, py));
        c.Rect(x + 10, top + 48, 2, 4, Iron[4]);
        c.Line(x - 4, top - 4, x + w + 3, top - 4, Ink);
    }

    private static void RegisterStand(Canvas c, int x, int foot)
    {
        // A slanted oak stand with the parish register open on it.
        Graveyard.Shadow(c, x, foot + 1, 30);
        c.Rect(x - 10, foot - 4, 20, 4, (px, py) => Ramp(Wood, 0.45f, px, py));
        c.Rect(x - 2, foot - 40, 5, 36, (px, py) => Ramp(Wood, 0.55f - ((px - x) * 0.05f), px, py));
        c.Polygon([(x - 18f, foot - 40), (x + 18f, foot - 48), (x + 18f, foot - 42), (x - 18f, foot - 34)], (px, py) => Ramp(Wood, 0.4f, px, py));
        c.Polygon([(x - 16f, foot - 42), (x + 0f, foot - 46), (x + 0f, foot - 42), (x - 16f, foot - 38)], Bone);
        c.Polygon([(x + 0f, foot - 46), (x + 16f, foot - 50), (x + 16f, foot - 46), (x + 0f, foot - 42)], Paper[3]);
        // The pages meet at x, and this line over the join forms the spine.
        c.Line(x, foot - 46, x, foot - 42, Umber2);
        c.Line(x + 4, foot - 45, x + 6, foot - 36, Rust);
    }

    private static void Pew(Canvas c, int x, int foot)
    {
        // The back of the last pew, across the front of the room.
        c.Rect(x - 120, foot - 26, 240, 6, (px, py) => Ramp(Wood, py == foot - 26 ? 0.66f : 0.44f, px, py));
        c.Rect(x - 118, foot - 20, 236, 10, (px, py) => Ramp(Wood, Masonry.Planks(px, py, 0.3f, Seed + 50, 24), px, py));
        c.Rect(x - 116, foot - 10, 6, 10, Umber1);
        c.Rect(x + 110, foot - 10, 6, 10, Umber1);
        c.Rect(x - 40, foot - 24, 14, 3, Scarf[1]);
    }

    private static void Vignette(Canvas c)
    {
        // Distance is measured from the middle, with x weighing more. The top centre gives d 0.51
        // and stays untouched, the middle of the left edge gives 0.7 and a mix of 0.24, and the
        // corner gives 1.21 and a mix just over 1.
        c.Map((x, y, colour) =>
        {
            float dx = (x - 214) / 214f, dy = (y - 120) / 130f;
            float d = (dx * dx * 0.7f) + (dy * dy * 0.6f);
            if (d < 0.55f)
            {
                return colour;
            }

            // The calls nest, so the Grass step's result feeds Wood and then Stone; their order
            // can matter where ramps share a colour.
            uint darker = Step(Stone, Step(Wood, Step(Grass, colour, -1), -1), -1);
            return Mix(colour, darker, (d - 0.55f) * 1.6f, x, y);
        });
    }

    /// <summary>The register open flat, 300 x 200: two ruled pages; the entries are the menu's own texts.</summary>
    private static Canvas Spread(int page)
    {
        // page changes only the seed of the paper's noise, so both spreads share one layout.
        const int w = 300, h = 200;
        var c = new Canvas(w, h);
        c.Rect(0, 0, w, h, (px, py) => Ramp(Wood, 0.2f, px, py));
        c.Rect(4, 4, w - 8, h - 8, (px, py) => Ramp(Scarf, 0.25f, px, py));
        foreach (int left in new[] { 10, 152 })
        {
            // Within 14 columns of the fold at 150 the paper darkens by 0.02 a column: column 147
            // is 3 away and loses 0.22.
            c.Rect(left, 10, 138, h - 20, (px, py) =>
                Ramp(Paper, 0.74f - (MathF.Abs(px - 150) < 14 ? (14 - MathF.Abs(px - 150)) * 0.02f : 0)
                    + ((Rng.Noise(px, py, 4, Seed + 60 + (uint)page) - 0.5f) * 0.1f), px, py));
            // The menu's texts start 11 columns into the left page, their lines 14 rows apart from row 23: each
            // rule lies under a line's letters and the margin before them.
            for (int ry = 35; ry < h - 16; ry += 14)
            {
                // Eleven rules, from row 35 to row 175. Changing the start or the step would part
                // them from the overlaid text.
                c.Line(left + 8, ry, left + 130, ry, Paper[1]);
            }

            c.Line(left + 8, 20, left + 8, h - 16, Rose);
        }

        c.Line(150, 10, 150, h - 10, Umber2);
        return c;
    }
}
