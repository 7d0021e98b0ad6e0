/*
 * Paints the backdrops, foregrounds and loose sprites of a woodland clearing from code, and hands
 * each picture to Studio to save. Paint runs the whole job: for each of three moods it saves a
 * back layer and a front layer, then come the sheet of loose pieces with the bicycles, and the
 * thermometer. Scatter and texture are drawn from generators and noise seeded with Seed plus an
 * offset, so the order of random draws is part of the picture. PathShade ties the floor together,
 * since it decides both where bare earth shows and where grass may grow. Pieces share one canvas,
 * so each must keep to its own cell.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// Aldwick Woods: one clearing painted three ways (misty, mossy and a stand of birches), with four paths out of it,
/// three frames of near branches and ferns, and the loose pieces that the woods scatter anew on every screen: trees,
/// bushes and stones, patches of ground, wisps of mist and beams of light. The entry screen adds the bicycle.
/// </summary>
internal static class Woods
{
    public const int W = 428, H = 240;
    /// <summary>
    /// Each routine adds its own offset to this, so one texture can be reseeded by changing its
    /// offset alone, while a new value here redraws the scatter and grain of the whole set.
    /// </summary>
    private const uint Seed = 4101;

    /// <summary>Where the clearing's floor begins; the north path leaves it at the middle.</summary>
    public const int FloorTop = 146;

    /// <summary>
    /// The index i is the mood handed to both layers and also the number in their file names, so
    /// back and front with the same number belong together: 0 is misty, 1 mossy and 2 birches.
    /// </summary>
    public static void Paint(Studio studio)
    {
        for (int i = 0; i < 3; i++)
        {
            var back = new Canvas(W, H);
            Background(back, i);
            studio.Save(back, $"woods/woods_back{i}");
            var front = new Canvas(W, H);
            Foreground(front, i);
            studio.Save(front, $"woods/woods_front{i}");
        }

        PaintPieces(studio);
        PaintThermometer(studio);
    }

    // The three moods: the far trunks' ramp, the floor's ramp and the light's strength.
    private static uint[] FarRamp(int v) => v switch
    {
        0 => [Navy, Slate, Steel, Mist, Pale],
        1 => [Moss0, Moss1, Moss2, Moss3, Lichen],
        _ => [Night, Dusk1, Dusk2, Dusk3, Mauve],
    };

    private static void Background(Canvas c, int v)
    {
        // Steps of 31 keep the small offsets added below (+1 to +9) from meeting between moods:
        // the three seeds are 4101, 4132 and 4163.
        uint seed = Seed + (uint)(v * 31);
        uint[] far = FarRamp(v);

        // Between the leaves: a pale sky low down, in the gaps of the canopy.
        c.Fill((x, y) =>
        {
            // Depth is 0 at the top row and 1 at FloorTop. It runs past 1 further down, but Floor
            // paints over those rows afterwards.
            float depth = y / (float)FloorTop;
            float haze = 0.55f + (depth * 0.35f) + (Rng.Fractal(x, y, 14, seed) * 0.2f);
            return Ramp(far, haze, x, y);
        });

        // Three rows of trunks, from the misty far ones to the dark near ones.
        var rng = new Rng(seed + 1);
        for (int row = 0; row < 3; row++)
        {
            // Nearer rows hold more and thicker trunks that reach lower: 9, 12 and 15 tries, base
            // widths of 3, 6 and 9, and feet around y 128, 135 and 142, all above the floor at
            // 146.
            int count = 9 + (row * 3);
            for (int i = 0; i < count; i++)
            {
                int x = rng.Range(-10, W + 10);
                int w = (int)((3 + (row * 3)) * rng.Range(0.7f, 1.4f));
                int foot = FloorTop - 18 + (row * 7) + rng.Range(-3, 3);
                // The coin is tossed only in mood 2, because && stops early, so the birch mood
                // uses up one more random draw per trunk than the others.
                bool birch = v == 2 && rng.Chance(0.5f);
                // The gap widens with each row, to 16, 22 and 28 pixels either side of the middle.
                // The test comes after the draws for this trunk, so widening the gap removes
                // trunks without moving the ones that remain.
                if (Math.Abs(x - (W / 2)) < 16 + (row * 6))
                {
                    continue;   // the mouth of the north path stays open
                }

                float baseLevel = 0.5f - (row * 0.2f);
                c.Rect(x - (w / 2), 0, w, foot, (px, py) =>
                {
                    // Runs from 0 at the trunk's left edge to nearly 1 at its right. Bark noise is
                    // sampled with x stretched and y squeezed, which draws the grain out into
                    // upright streaks.
                    float side = (px - (x - (w / 2f))) / Math.Max(1, w);
                    float bark = Rng.Noise(px * 3, py * 0.3f, 3, seed + 2) * 0.14f;
                    if (birch)
                    {
                        // Integer division gives each block of 2 by 3 pixels the same hash, so the
                        // dark marks come out as small flecks and not as single dots.
                        bool mark = Rng.Hash(px / 2, py / 3, seed + 3) > 0.86f;
                        return mark ? Ink : Ramp(Paper, 0.55f + (side * 0.3f) - (row * 0.1f) + bark, px, py);
                    }

                    return Ramp(row == 2 ? Wood : far, baseLevel + bark - (side * 0.18f), px, py);
                });
            }
        }

        // The canopy has to follow the trunks, which start at row 0 and would otherwise stand in
        // front of the leaves.
        Canopy(c, seed, v);
        Floor(c, seed, v);
    }

    private static void Canopy(Canvas c, uint seed, int v)
    {
        // Heaped leaves along the top, thinning downwards; light comes from the upper left.
        var rng = new Rng(seed + 5);
        for (int i = 0; i < 140; i++)
        {
            float cx = rng.Range(-20f, W + 20f), cy = rng.Range(-10f, 50f);
            float r = rng.Range(8f, 20f);
            c.Ellipse(cx, cy, r, r * 0.7f, (px, py) =>
            {
                // Both offsets are divided by the wider radius r, so ly stays within about 0.7
                // either way. At the left rim lx is -1 and ly 0, which lifts the level by 0.25;
                // the right rim loses as much.
                float lx = (px - cx) / r, ly = (py - cy) / r;
                float lit = -(lx + ly) * 0.25f;
                float n = Rng.Fractal(px, py, 4, seed + 6);
                return Ramp(Grass, 0.12f + lit + (n * 0.25f) + (v == 1 ? 0.08f : 0), px, py);
            });
        }
    }

    /// <summary>The height of the west and east paths where they leave the picture.</summary>
    public const int SidePathY = 186;

    /// <summary>
    /// Returns how worn the ground is, from 0 for untouched to 1 on a path's middle line. Each
    /// distance is scaled so that 1 is the path's edge, and the smallest wins, which merges the
    /// paths where they meet. Callers pass y from FloorTop down; well above it the north path's
    /// divisor would reach zero.
    /// </summary>
    private static float PathShade(int x, int y)
    {
        // The trodden earth: a ring round the middle and four paths out, to the north, the south, the west and east.
        float dx = (x - (W / 2f)) / 150f, dy = (y - 194f) / 34f;
        // The ring is an ellipse about (214, 194) at 0.72 of the radii 150 and 34. Multiplied by 6
        // below, its band fades out 1/6 to either side, so along the middle row it covers roughly
        // 83 to 133 pixels from the centre.
        float ring = MathF.Abs(MathF.Sqrt((dx * dx) + (dy * dy)) - 0.72f);
        // Half the path's width is 8 pixels at FloorTop and grows by 0.6 a row, to about 64 at the
        // bottom row, which gives the perspective.
        float north = MathF.Abs(x - (W / 2f)) / (8f + ((y - FloorTop) * 0.6f));
        float south = y > 205 ? MathF.Abs(x - (W / 2f)) / (14f + ((y - 205) * 0.9f)) : 9f;
        // The squared term bends the side paths gently upwards as they near the edges: at x = 0 it
        // is 214 * 214 * 0.00009, about 4, so the middle of the path lies near y 182 there.
        float side = MathF.Abs(y - SidePathY - ((x - (W / 2f)) * (x - (W / 2f)) * -0.00009f)) / 9f;
        // The value 9 means "not on this path": whatever reaches 1 or more is clamped to no wear
        // at all.
        float sides = x < 90 || x > W - 90 ? side : 9f;
        float d = MathF.Min(MathF.Min(ring * 6f, north), MathF.Min(south, sides));
        return Math.Clamp(1f - d, 0f, 1f);
    }

    private static void Floor(Canvas c, uint seed, int v)
    {
        // Outside the mossy mood the litter and the path share the Wood ramp, so there only the
        // level sets them apart: the path is raised by its wear and the litter lowered by 0.05.
        uint[] litter = v == 1 ? Grass : Wood;
        c.Rect(0, FloorTop, W, H - FloorTop, (x, y) =>
        {
            float near = (y - FloorTop) / (float)(H - FloorTop);
            float n = Rng.Fractal(x, y * 2, 6, seed + 7);
            float path = PathShade(x, y);
            float level = 0.22f + (near * 0.25f) + (n * 0.2f);
            return path > 0.15f
                ? Ramp(Wood, level + (path * 0.3f), x, y)
                : Ramp(litter, level - 0.05f, x, y);
        });

        // A line of shadow where the trunks meet the floor, and tufts along it.
        for (int x = 0; x < W; x++)
        {
            c.Set(x, FloorTop, Ink);
            // This row is mixed with what the floor has just painted, so the loop must stay after
            // the floor's fill.
            c.Set(x, FloorTop + 1, Mix(c.Get(x, FloorTop + 1), Ink, 0.5f, x, FloorTop + 1));
        }

        Props.GrassTufts(c, 0, W, _ => FloorTop + 2, seed + 8, 0.35f, 7, 0.9f);
        var rng = new Rng(seed + 9);
        for (int i = 0; i < 60; i++)
        {
            int x = rng.Range(0, W), y = rng.Range(FloorTop + 6, H);
            // The limit is lower than the 0.15 at which earth shows, so tufts start a little way
            // off the path. The tuft's width is drawn only when the spot is accepted, so reshaping
            // PathShade also moves the tufts that come later.
            if (PathShade(x, y) < 0.1f)
            {
                Props.GrassTufts(c, x, x + rng.Range(3, 9), _ => y, seed + (uint)i, 0.6f, 6, 0.8f);
            }
        }
    }

    /// <summary>
    /// Paints only what stands in front and leaves the rest of the canvas untouched; the ink
    /// outline comes last so that it runs round the joined shapes and not round each leaf.
    /// </summary>
    private static void Foreground(Canvas c, int v)
    {
        uint seed = Seed + 200 + (uint)(v * 17);
        var rng = new Rng(seed);

        // Branches that hang into the picture from above.
        for (int i = 0; i < 70; i++)
        {
            float cx = rng.Range(-10f, W + 10f);
            // More than 150 pixels from the middle the branches hang 14 lower, which frames the
            // picture and keeps its centre open.
            float cy = rng.Range(-14f, 18f) + (MathF.Abs(cx - (W / 2f)) > 150 ? 14 : 0);
            float r = rng.Range(6f, 14f);
            c.Ellipse(cx, cy, r, r * 0.6f, (px, py) =>
                Ramp(Grass, 0.05f + (Rng.Fractal(px, py, 3, seed + 1) * 0.2f) - ((py - cy) / r * 0.1f), px, py));
        }

        // One near trunk at a side, not on a path's mouth.
        int tx = v switch { 0 => 22, 1 => W - 30, _ => 60 };
        int tw = 20;
        // The trunk stops at row 172, just above the side path, whose upper edge lies near y 174
        // at these places. Moving or lengthening it can block that path.
        c.Rect(tx - (tw / 2), 0, tw, 172, (px, py) =>
            Ramp(Wood, 0.08f + (Rng.Noise(px * 3, py * 0.25f, 3, seed + 2) * 0.15f) - ((px - tx) * 0.01f), px, py));

        // Ferns in the near corners, clear of the south path.
        void Fern(int fx, int fy, float size)
        {
            // Nine fronds fan from 27 to about 149 degrees, the fifth nearly upright. The roots
            // lie below the picture, so the fronds rise out of its lower edge.
            for (int f = 0; f < 9; f++)
            {
                float a = MathF.PI * (0.15f + (f * 0.085f));
                float ex = fx + (MathF.Cos(a) * 30 * size), ey = fy - (MathF.Sin(a) * 24 * size);
                c.Stroke(fx, fy, ex, ey, 2.2f, (px, py) => Ramp(Grass, 0.3f + ((fy - py) / 60f), px, py));
            }
        }

        Fern(16, H + 2, 1.2f);
        // The v term shifts the inner ferns between moods. At its furthest, x 86, this one reaches
        // about 24 pixels right to x 110, while the worn earth on the bottom row begins near 150.
        Fern(70 + (v * 8), H + 6, 0.9f);
        Fern(W - 20, H + 2, 1.1f);
        Fern(W - 84 + (v * 6), H + 8, 0.8f);
        c.Outline(Ink);
    }

    /// <summary>The loose pieces and their cuts; each stands on its pivot.</summary>
    private static void PaintPieces(Studio studio)
    {
        // The layout is fixed by hand: each cut below must match the box its painter outlines, and
        // the cells must not overlap. Standing pieces share the foot line y 118, and their cells
        // abut, as the oak's x 0 to 43 and the birch's 44 to 87.
        var c = new Canvas(360, 300);
        var sheet = new SheetWriter(c.Height);
        sheet.Note("Aldwick Woods' loose pieces. Trees, bushes and stones stand on the middle of their foot; patches lie");
        sheet.Note("on their middle; mists and beams hang from their upper left corner.");

        // Trees, 110 high.
        Tree(c, 22, 118, 16, false);
        sheet.Add("oak", 0, 0, 44, 120);
        Tree(c, 66, 118, 10, true);
        sheet.Add("birch", 44, 0, 44, 120);
        DeadTree(c, 112, 118);
        sheet.Add("snag", 88, 0, 48, 120);
        Bush(c, 162, 118);
        sheet.Add("bush", 136, 78, 52, 42);
        Stump(c, 206, 118);
        sheet.Add("stump", 188, 92, 36, 28);
        Boulder(c, 246, 118);
        sheet.Add("boulder", 224, 90, 44, 30);
        Bike(c, 310, 118);
        sheet.Add("bike", 270, 80, 80, 40);

        // Patches, 40 x 14, from y 126.
        string[] patches = ["leaves", "moss", "stones", "puddle"];
        for (int i = 0; i < patches.Length; i++)
        {
            Patch(c, (i * 44) + 22, 133, i);
            sheet.Add(patches[i], i * 44, 126, 44, 16, (0.5f, 0.5f));
        }

        // Mists, 170 x 18, from y 146.
        for (int i = 0; i < 2; i++)
        {
            MistBand(c, i * 180, 146, 170, 18, Seed + 300 + (uint)i);
            // The pivot's y is measured upwards, so (0, 1) is the upper left corner.
            sheet.Add($"mist{i}", i * 180, 146, 170, 18, (0f, 1f));
        }

        MistBand(c, 0, 166, 120, 14, Seed + 303);
        sheet.Add("mist2", 0, 166, 120, 14, (0f, 1f));

        // Beams, 50 x 110, from y 184: a band of light falling to the right.
        for (int i = 0; i < 3; i++)
        {
            // The three beams are 10, 15 and 20 pixels wide inside cells of one size, 56 apart,
            // which leaves 6 empty columns between them.
            Beam(c, 130 + (i * 56), 184, 50, 110, 10 + (i * 5));
            sheet.Add($"beam{i}", 130 + (i * 56), 184, 50, 110, (0f, 1f));
        }

        studio.Save(c, "woods/woods_pieces");
        studio.SaveSheet(sheet, "woods/woods_pieces");
        ChosenBikes(studio);
    }

    /// <summary>
    /// The trunk tapers from 1.4 times w at the foot to w at 80 rows up, and the crown is heaped
    /// over its upper end before the whole is outlined.
    /// </summary>
    private static void Tree(Canvas c, int x, int foot, int w, bool birch)
    {
        c.Polygon([(x - (w * 0.7f), foot), (x - (w / 2f), foot - 80), (x + (w / 2f), foot - 80), (x + (w * 0.7f), foot)],
            (px, py) =>
            {
                float side = (px - x) / (float)w;
                if (birch)
                {
                    return Rng.Hash(px / 2, py / 3, Seed + 11) > 0.85f ? Ink : Ramp(Paper, 0.6f - side, px, py);
                }

                return Ramp(Wood, 0.3f + (Rng.Noise(px * 3, py * 0.3f, 3, Seed + 12) * 0.2f) - side, px, py);
            });
        // The seed includes x, so oak and birch get different crowns, and moving a tree on the
        // sheet reshapes it.
        var rng = new Rng(Seed + (uint)x);
        for (int i = 0; i < 40; i++)
        {
            float a = rng.Range(0.1f, MathF.PI - 0.1f), r = rng.Range(0.2f, 1f);
            // Only the upper half circle is used. The highest leaf centre is near foot - 110 and
            // its radius at most 7.2 upwards, so the crown stays under the top of the outline's
            // box at foot - 119.
            float cx = x + (MathF.Cos(a) * r * 18), cy = foot - 84 - (MathF.Sin(a) * r * 26);
            float rad = rng.Range(5f, 9f);
            c.Ellipse(cx, cy, rad, rad * 0.8f, (px, py) =>
            {
                float lit = -(((px - cx) / rad) + ((py - cy) / rad)) * 0.3f;
                return Ramp(birch ? [Moss1, Moss2, Moss3, Lichen] : Grass,
                    0.3f + lit + (Rng.Fractal(px, py, 4, Seed + 13) * 0.25f), px, py);
            });
        }

        Outline(c, x - 22, foot - 119, 44, 120);
    }

    private static void DeadTree(Canvas c, int x, int foot)
    {
        var rng = new Rng(Seed + 14);
        // Draws one limb, then two thinner and shorter ones from its tip until depth runs out:
        // starting at 4 gives 1 + 2 + 4 + 8 + 16 = 31 strokes. Width shrinks by 0.6 a time but not
        // below 1. The first fork is finished before the second draws its random numbers.
        void Branch(float bx, float by, float angle, float length, float width, int depth)
        {
            float ex = bx + (MathF.Cos(angle) * length), ey = by - (MathF.Sin(angle) * length);
            c.Stroke(bx, by, ex, ey, width, (px, py) => px < bx ? Umber2 : Umber0);
            if (depth > 0)
            {
                for (int i = 0; i < 2; i++)
                {
                    Branch(ex, ey, angle + rng.Range(-0.6f, 0.6f), length * rng.Range(0.55f, 0.75f),
                        Math.Max(1, width * 0.6f), depth - 1);
                }
            }
        }

        Branch(x, foot, (MathF.PI / 2) - 0.05f, 42, 7, 4);
        Outline(c, x - 24, foot - 119, 48, 120);
    }

    private static void Bush(Canvas c, int x, int foot)
    {
        var rng = new Rng(Seed + 15);
        for (int i = 0; i < 30; i++)
        {
            float cx = x + rng.Range(-18f, 18f), cy = foot - rng.Range(6f, 28f);
            float r = rng.Range(6f, 10f);
            c.Ellipse(cx, cy, r, r * 0.8f, (px, py) =>
                Ramp(Grass, 0.25f + ((foot - py) / 70f) + (Rng.Fractal(px, py, 3, Seed + 16) * 0.2f) - ((px - x) / 90f), px, py));
        }

        Outline(c, x - 26, foot - 41, 52, 42);
    }

    private static void Stump(Canvas c, int x, int foot)
    {
        c.Rect(x - 11, foot - 16, 22, 16, (px, py) => Ramp(Wood, 0.35f - ((px - x) * 0.02f) +
            (Rng.Noise(px * 3, py * 0.5f, 2, Seed + 17) * 0.15f), px, py));
        c.Ellipse(x, foot - 17, 11, 4, (px, py) =>
        {
            float r = MathF.Sqrt(MathF.Pow((px - x) / 11f, 2) + MathF.Pow((py - (foot - 17)) / 4f, 2));
            // Cuts the radius into quarters that alternate in colour, which makes the year rings:
            // 0.3 gives 1 and so Umber3, 0.6 gives 2 and so Tan.
            return (int)(r * 4) % 2 == 0 ? Tan : Umber3;
        });
        Outline(c, x - 18, foot - 27, 36, 28);
    }

    private static void Boulder(Canvas c, int x, int foot)
    {
        c.Ellipse(x, foot - 11, 19, 12, (px, py) =>
        {
            float lit = -(((px - x) / 19f) + ((py - (foot - 11)) / 12f)) * 0.3f;
            // Moss can grow only on the part more than 16 rows above the foot, and there only
            // where the noise is high.
            bool moss = py < foot - 16 && Rng.Fractal(px, py, 3, Seed + 18) > 0.5f;
            return moss ? Ramp(Grass, 0.5f + lit, px, py) : Ramp(ColdStone, 0.4f + lit, px, py);
        });
        Outline(c, x - 22, foot - 29, 44, 30);
    }

    /// <summary>Wrenna's bicycle, leant on its stand: two wheels, a frame and a basket.</summary>
    private static void Bike(Canvas c, int x, int foot) => Bike(c, x, foot, Rust, Ember);

    /// <summary>The bicycle in each of the travel screen's variations, in its frame's colours: the one chosen stands
    /// in the clearing by the road.</summary>
    private static void ChosenBikes(Studio studio)
    {
        var c = new Canvas(80, 40 * Bikes.Count);
        var sheet = new SheetWriter(c.Height, 0.5f, 0f);
        sheet.Note("The bicycle in the clearing, one per variation of the travel screen's bikes; each stands on the middle");
        sheet.Note("of its foot.");
        for (int i = 0; i < Bikes.Count; i++)
        {
            // Entries 2 and 3 colour the tubes and the top tube, so each variation's ramp needs at
            // least four colours.
            uint[] frame = Bikes.FrameOf(i);
            // The foot at row 38 of each 40-row cell matches the plain bicycle on the pieces
            // sheet, which has foot 118 in a cell from row 80, so both stand alike on their
            // pivots.
            Bike(c, 40, (40 * i) + 38, frame[2], frame[3]);
            sheet.Add($"bike{i}", 0, 40 * i, 80, 40);
        }

        studio.Save(c, "woods/woods_bikes");
        studio.SaveSheet(sheet, "woods/woods_bikes");
    }

    private static void Bike(Canvas c, int x, int foot, uint tube, uint topTube)
    {
        void Wheel(int cx)
        {
            // A step of 0.02 moves 0.26 pixels along a rim of radius 13, so the circle closes
            // without gaps.
            for (float a = 0; a < MathF.Tau; a += 0.02f)
            {
                c.Set(cx + (int)MathF.Round(MathF.Cos(a) * 13), foot - 14 + (int)MathF.Round(MathF.Sin(a) * 13), Ink);
                c.Set(cx + (int)MathF.Round(MathF.Cos(a) * 12), foot - 14 + (int)MathF.Round(MathF.Sin(a) * 12), Iron[2]);
            }

            // Each spoke line crosses the hub from rim to rim, so half a turn fills the wheel.
            for (float a = 0; a < MathF.PI; a += MathF.PI / 6)
            {
                c.Line(cx - (int)(MathF.Cos(a) * 11), foot - 14 - (int)(MathF.Sin(a) * 11),
                    cx + (int)(MathF.Cos(a) * 11), foot - 14 + (int)(MathF.Sin(a) * 11), Steel);
            }
        }

        Wheel(x - 22);
        Wheel(x + 22);
        c.Stroke(x - 22, foot - 14, x - 4, foot - 14, 2, tube);
        c.Stroke(x - 4, foot - 14, x + 12, foot - 30, 2, tube);
        c.Stroke(x - 22, foot - 14, x - 8, foot - 30, 2, tube);
        c.Stroke(x - 8, foot - 30, x + 12, foot - 30, 2, topTube);
        c.Stroke(x + 12, foot - 30, x + 22, foot - 14, 2, tube);
        c.Stroke(x - 4, foot - 14, x - 9, foot - 32, 2, tube);
        c.Rect(x - 14, foot - 35, 10, 3, Umber1);
        c.Stroke(x + 12, foot - 30, x + 14, foot - 37, 2, Iron[3]);
        // The handlebar lies on the top row of the outline's box, foot - 39; anything drawn higher
        // would be left out of the outline and the cut.
        c.Rect(x + 13, foot - 39, 11, 2, Iron[3]);
        c.Rect(x + 16, foot - 36, 12, 8, (px, py) => (px + py) % 3 == 0 ? Umber2 : Tan);
        Outline(c, x - 40, foot - 39, 80, 40);
    }

    private static void Patch(Canvas c, int x, int y, int kind)
    {
        var rng = new Rng(Seed + 20 + (uint)kind);
        for (int i = 0; i < 70; i++)
        {
            // The square root spreads the dots evenly over the ellipse; a plain random radius
            // would crowd them in the middle. With a reach of 19, plus 1 for the second pixel,
            // they stay inside the 44-wide cell.
            float a = rng.Range(0f, MathF.Tau), r = MathF.Sqrt(rng.Float());
            int px = x + (int)(MathF.Cos(a) * r * 19), py = y + (int)(MathF.Sin(a) * r * 6);
            uint colour = kind switch
            {
                0 => rng.Chance(0.5f) ? Ember : (rng.Chance(0.5f) ? Umber3 : Rust),
                1 => rng.Chance(0.5f) ? Moss3 : Lichen,
                2 => rng.Chance(0.5f) ? Steel : Mist,
                _ => Navy,
            };
            c.Set(px, py, colour);
            c.Set(px + 1, py, kind == 3 ? Slate : colour);
        }

        if (kind == 3)
        {
            c.Ellipse(x, y, 16, 4, (px, py) => py < y ? Steel : Slate);
            c.Ellipse(x - 5, y - 1, 5, 1, Mist);
        }
    }

    private static void MistBand(Canvas c, int x0, int y0, int w, int h, uint seed)
    {
        c.Rect(x0, y0, w, h, (x, y) =>
        {
            float u = (x - x0) / (float)w, v = (y - y0) / (float)h;
            float shape = MathF.Sin(u * MathF.PI) * MathF.Sin(v * MathF.PI);
            float n = Rng.Fractal(x, y * 2, 8, seed);
            // The shape is 0 at the edges and 1 in the middle. With noise at 0.5, t is 0.65 in the
            // middle, enough for Pale, and -0.25 at the rim. The threshold varies by pixel, so the
            // mist thins out in dots and not in blended colours.
            float t = (shape * 0.9f) + (n * 0.4f) - 0.45f;
            return t > Threshold(x, y) ? (t > 0.55f ? Pale : Mist) : Clear;
        });
    }

    private static void Beam(Canvas c, int x0, int y0, int w, int h, int width)
    {
        c.Rect(x0, y0, w, h, (x, y) =>
        {
            float along = (y - y0) / (float)h;
            // This is the left edge of the band; half the width is added on the next line to find
            // its middle. It slides from 4 pixels in until the band's right side meets the cell's
            // right edge, for a width of 10 from 4 to nearly 40 of 50.
            float centre = x0 + 4 + (along * (w - 4 - width));
            float across = MathF.Abs(x - centre - (width / 2f)) / (width / 2f);
            // Strength is greatest on the middle line at the top, 0.7, and sinks to about 0.14 at
            // the bottom, so Flame shows only in the core of the upper part.
            float t = (1 - across) * (1 - (along * 0.8f)) * 0.7f;
            return across < 1 && t > Threshold(x, y) ? (t > 0.45f ? Flame : Palette.Glow) : Clear;
        });
    }

    /// <summary>
    /// Copies the box to a canvas of its own, inks it there and puts it back, because outlining the
    /// shared sheet would also ink the neighbouring pieces, those already done a second time.
    /// </summary>
    private static void Outline(Canvas c, int x, int y, int w, int h)
    {
        var part = new Canvas(w, h);
        part.Blit(c, -x, -y);
        part.Outline(Ink);
        c.Blit(part, x, y);
    }

    /// <summary>The thermometer from the boathouse, as the woods' screen shows it: a glass tube on a brass plate,
    /// and the column of mercury that the screen raises and lowers.</summary>
    private static void PaintThermometer(Studio studio)
    {
        var c = new Canvas(30, 90);
        c.Rect(2, 2, 26, 86, (x, y) => Ramp(Wood, 0.55f + ((2 - x) * 0.01f) + (Rng.Noise(x, y, 3, Seed + 40) * 0.2f), x, y));
        c.Rect(4, 4, 22, 82, (x, y) => Ramp([Umber3, Tan, Lamp], 0.5f - ((x - 15) * 0.04f), x, y));
        for (int y = 14; y < 72; y += 6)
        {
            // Marks come at rows 14, 20, 26 and so on, and every other one is long: 14 % 12 and 26
            // % 12 are 2, 20 % 12 is 8. Moving the first row means changing the remainder too.
            c.Rect(6, y, y % 12 == 2 ? 6 : 4, 1, Umber1);
        }

        c.Rect(13, 8, 5, 68, (x, y) => x == 13 ? White : Pale);
        // Painted after the tube so that the bulb covers its lower end.
        c.Ellipse(15, 78, 5, 5, (x, y) => x < 14 && y < 77 ? Flame : Rust);
        c.Outline(Ink);
        studio.Save(c, "woods/thermometer");

        // The column is a picture of its own so that it can move apart from the glass. At 3 pixels
        // wide it fits the 5-pixel tube with one to spare on each side.
        var column = new Canvas(3, 4);
        column.Fill((x, _) => x == 0 ? Ember : Rust);
        studio.Save(column, "woods/mercury");
    }
}
