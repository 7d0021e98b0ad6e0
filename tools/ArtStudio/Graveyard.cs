/*
 * Paints a dusk graveyard and saves it as separate depth pictures, a sheet of cut-out props, two
 * flattened versions (dusk and rain) and a layout text. Paint drives the run: it fills and saves
 * the layers from back to front, then reuses the room and prop canvases to build the flattened
 * pictures. Within a canvas the order of drawing is the depth, so PaintRoom lays the ground first
 * and sets the rest over it. PropPlaces ties the prop sheet, the flattened pictures and the layout
 * together, while Floor, Holes and Hotspots hold pixel positions typed to agree with numbers
 * inside the painters. An object moved in a painter therefore has to be moved in those tables as
 * well.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The graveyard at dusk, twice the screen's width: a chapel on the left, the sexton's fresh grave, a stone angel
/// and the iron gate to the road on the right. Painted as separate depth layers, with the walk-behind props cut out.
/// </summary>
internal static class Graveyard
{
    /// <summary>
    /// At 20 pixels to a world unit this is 42.8 by 12 units. Layout writes those figures, and the
    /// layer widths, as plain text, so a new size has to be entered there too.
    /// </summary>
    public const int W = 856, H = 240;
    /// <summary>
    /// Base for the noise and random seeds; the painters add different offsets to it so that
    /// neighbouring textures do not repeat one another's pattern.
    /// </summary>
    private const uint Seed = 1887;

    /// <summary>
    /// The lawn's top row at column x, a slow swell between 147 and 153: at x = 152 the sine is
    /// close to 1, which gives 153. Ground, fence, trees and back rows ask here, so they rise and
    /// fall together.
    /// </summary>
    public static int Horizon(int x) => 150 + (int)MathF.Round(3 * MathF.Sin(x / 97f));

    public static void Paint(Studio studio)
    {
        // One screen wide, because this layer has scroll 0 in the layout and does not move with
        // the camera.
        var sky = new Canvas(428, H);
        Backdrop.Dusk(sky, 124, 120, (330, 34), Seed);
        studio.Save(sky, "graveyard/graveyard_sky");

        // At scroll 0.5 the hills travel half as far as the room, so they need one screen plus
        // half of the room's travel: 428 + 0.5 × (856 − 428) = 642.
        var far = new Canvas(642, H);
        Backdrop.Hills(far, 150, Seed + 10, village: true);
        studio.Save(far, "graveyard/graveyard_far");

        // The room paints no sky of its own; what stays clear above the lawn lets the sky and
        // hills show through, here in the flattened pictures and in the layered scene.
        var room = new Canvas(W, H);
        PaintRoom(room);
        studio.Save(room, "graveyard/graveyard");

        // The prop canvas is kept after saving because both flattened pictures below cut their
        // props out of it.
        var props = PaintProps(out SheetWriter sheet);
        studio.Save(props, "graveyard/graveyard_props");
        studio.SaveSheet(sheet, "graveyard/graveyard_props");

        // At scroll 1.25 the foreground moves further than the room: 428 + 1.25 × 428 = 963,
        // rounded up to an even 964.
        var front = new Canvas(964, H);
        PaintForeground(front);
        studio.Save(front, "graveyard/graveyard_front");

        // The whole room flattened at its rest position, for screenshots and as a single-picture fallback.
        var flat = new Canvas(W, H);
        // The layer's sky is too narrow for a flat picture, so it is painted again at full width.
        // The two horizontal positions move right by 428, from 120 to 548 and from 330 to 758,
        // which puts them in the right-hand half.
        var wideSky = new Canvas(W, H);
        Backdrop.Dusk(wideSky, 124, 120 + 428, (330 + 428, 34), Seed);
        flat.Blit(wideSky, 0, 0);
        // The hills too are repainted at room width, since 642 pixels would leave the right side
        // bare. The rain picture below uses this canvas again.
        var wideFar = new Canvas(W, H);
        Backdrop.Hills(wideFar, 150, Seed + 10, village: true);
        flat.Blit(wideFar, 0, 0);
        flat.Blit(room, 0, 0);
        foreach (var (name, x, y, w, h, _, _) in PropPlaces)
        {
            // A canvas the size of one cell, with the sheet laid on it shifted back by the cell's
            // corner, keeps just that prop: for the tomb, sheet column 78 lands on column 0 and
            // the other two props fall outside.
            var cut = new Canvas(w, h);
            cut.Blit(props, -x, -y);
            var place = PropAt(name);
            // The three cuts cover columns 428 to 475, 247 to 276 and 90 to 145, so they do not
            // overlap and the order of the table does not matter here. Props that did overlap
            // would have to be drawn by foot, farthest first.
            flat.Blit(cut, place.Left, place.Top);
        }

        studio.Save(flat, "graveyard/graveyard_flat");

        // The same churchyard under rain: low cloud instead of the dusk and its moon, everything dimmed and cooled.
        var rainy = new Canvas(W, H);
        // The cloud darkens downwards, from 0.46 at the top to 0.22 at row 150, with noise centred
        // on zero laid over it. Halving x stretches the patches to twice their height.
        rainy.Fill((x, y) => Ramp(ColdStone, 0.46f - (y * 0.0016f) + ((Rng.Fractal(x * 0.5f, y, 23, Seed + 90) - 0.5f) * 0.3f), x, y));
        rainy.Blit(wideFar, 0, 0);
        rainy.Blit(room, 0, 0);
        foreach (var (name, x, y, w, h, _, _) in PropPlaces)
        {
            var cut = new Canvas(w, h);
            cut.Blit(props, -x, -y);
            var place = PropAt(name);
            rainy.Blit(cut, place.Left, place.Top);
        }

        // The tint comes after the sky, hills, room and props are in place, so one pass cools them
        // alike. One diagonal in three leans to Navy and the others to Slate, which gives the wash
        // a slanting grain.
        rainy.Map((x, y, colour) => Mix(colour, (x + y) % 3 == 0 ? Navy : Slate, 0.3f, x, y));
        studio.Save(rainy, "graveyard/graveyard_rain");
        studio.SaveText("graveyard/graveyard.layout.txt", Layout());
    }

    /// <summary>
    /// Paints from back to front on one canvas, where a later call covers an earlier one. The
    /// walk-behind props are left out, because characters must be able to pass behind them.
    /// </summary>
    private static void PaintRoom(Canvas c)
    {
        // Has to come first: it sets every pixel from the horizon to the bottom edge and would
        // wipe out anything already standing on the lawn.
        Ground(c);
        Path(c);
        Fence(c, 168, 716);
        // The trees follow the fence so that their trunks and branches cover its wall and
        // railings. Both bases lie a few pixels above the horizon, within the height of that wall.
        Yew(c, 318, Horizon(318) - 4);
        DeadTree(c, 628, Horizon(628) - 2);
        BackRows(c);
        Chapel(c);
        Gate(c);
        // The grave's place is repeated elsewhere: BackRows leaves a gap behind it, Floor has a
        // notch around it, and three hotspots are measured from it.
        OpenGrave(c, 548, 190);
        LampPost(c, 684, 182);
    }

    /// <summary>
    /// Fills the lawn column by column from the horizon down, then scatters tufts over it.
    /// </summary>
    private static void Ground(Canvas c)
    {
        for (int x = 0; x < W; x++)
        {
            int hz = Horizon(x);
            for (int y = hz; y < H; y++)
            {
                // Depth on the lawn, 0 at the horizon and almost 1 at the bottom row. It drives
                // the shade, which falls from 0.62 to about 0.2 towards the viewer, and the haze
                // below.
                float d = (y - hz) / (float)(H - hz);
                float n = Rng.Fractal(x, y * 2, 11, Seed + 4);
                float level = 0.62f - (0.42f * d) + ((n - 0.5f) * 0.3f);
                uint colour = Ramp(Grass, level, x, y);
                // Haze at the far edge: the row at the horizon is pure Dusk3 and the grass colour
                // takes over by depth 0.14. With the horizon at 150 that is 13 rows, 150 to 162.
                if (d < 0.14f)
                {
                    colour = Mix(Dusk3, colour, d / 0.14f, x, y);
                }

                c.Set(x, y, colour);
            }
        }

        // Clumps of longer grass scattered over the lawn; nearer ones taller.
        var rng = new Rng(Seed + 5);
        for (int i = 0; i < 260; i++)
        {
            int x = rng.Range(0, W), y = rng.Range(Horizon(x) + 4, H);
            float d = (y - Horizon(x)) / (float)(H - Horizon(x));
            // Tufts grow with nearness, from 2 pixels high at the horizon to about 6 at the
            // bottom, while their brightness argument drops from 0.9 towards 0.5 to keep pace with
            // the darkening lawn.
            Props.GrassTufts(c, x - 3, x + 4, _ => y, rng.Next(), 0.7f, 2 + (int)(5 * d), 0.9f - (0.4f * d));
        }
    }

    /// <summary>The centre line of the gravel path, from the gate down across the lawn to the chapel door.</summary>
    private static readonly (float X, float Y)[] PathLine =
        [(-10, 176), (94, 178), (180, 194), (290, 208), (410, 214), (520, 210), (640, 204), (740, 190), (778, 170), (790, 150)];

    /// <summary>
    /// Finds the first segment whose right end reaches x and interpolates along it, so PathLine
    /// must stay sorted by rising X. For x = 350, halfway between (290, 208) and (410, 214), the
    /// result is 211. Past the last point the last height is returned.
    /// </summary>
    private static float PathY(float x)
    {
        for (int i = 0; i + 1 < PathLine.Length; i++)
        {
            if (x <= PathLine[i + 1].X)
            {
                float t = (x - PathLine[i].X) / (PathLine[i + 1].X - PathLine[i].X);
                return PathLine[i].Y + (t * (PathLine[i + 1].Y - PathLine[i].Y));
            }
        }

        return PathLine[^1].Y;
    }

    /// <summary>
    /// Draws the gravel in two pieces: a band that follows PathY, and a straight strip up to the
    /// gate, where the line climbs too steeply for a band measured vertically.
    /// </summary>
    private static void Path(Canvas c)
    {
        for (int x = 0; x < 790; x++)
        {
            float cy = PathY(x);
            float d = (cy - 150) / 90f;
            // Half the band's height, from 3 at row 150 to about 10 at row 210, so the path widens
            // as it comes nearer. PathLine does not rise above 150, so this stays at 3 or more and
            // the division below is sound.
            float half = 3 + (11 * d);
            // Two extra rows on both sides leave room for the ragged edge to bulge past the
            // nominal width.
            for (int y = (int)(cy - half - 2); y <= cy + half + 2; y++)
            {
                float e = MathF.Abs(y - cy) / half;
                float edge = Rng.Noise(x, y, 3, Seed + 6) * 0.5f;
                // Here e is 0 on the centre line and 1 at the nominal edge. With noise between 0
                // and 1 the cut falls somewhere from 0.75 to 1.25, which frays the border into the
                // grass.
                if (e > 1 + edge - 0.25f)
                {
                    continue;
                }

                // The lower half is a touch darker, and the e² term darkens the borders while
                // leaving the middle nearly flat, so the path looks slightly rounded.
                c.Set(x, y, Gravel(x, y, 0.55f - (0.25f * d) - (y > cy ? 0.06f : 0) - (e * e * 0.15f)));
            }
        }

        // Where the path turns up to the gate it runs straight between the posts.
        for (int y = 150; y < 178; y++)
        {
            // The strip is centred on column 777, the same column as the start point from the
            // road, and opens from a half-width of 6 at row 150 to about 15 at row 177, where it
            // runs into the band.
            float half = 6 + ((y - 150) * 0.35f);
            for (int x = (int)(777 - half); x <= 777 + half; x++)
            {
                c.Set(x, y, Gravel(x, y, 0.55f));
            }
        }
    }

    /// <summary>
    /// Ordered from dark to light, as Ramp expects, with a level near 0 picking Night and one near
    /// 1 picking Mauve.
    /// </summary>
    private static readonly uint[] GravelRamp = [Night, Dusk1, Dusk2, Dusk3, Mauve];

    /// <summary>Gravel: a dull ramp of dusk greys with the odd pebble catching the light.</summary>
    private static uint Gravel(int x, int y, float level)
    {
        // One hash value serves twice: the top 1.2 percent become pale pebbles, and the rest nudge
        // the shade by up to 0.15 either way.
        float h = Rng.Hash(x, y, Seed + 7);
        if (h > 0.988f)
        {
            return Mist;
        }

        return Ramp(GravelRamp, level + ((h - 0.5f) * 0.3f) + ((Rng.Noise(x, y, 4, Seed + 8) - 0.5f) * 0.2f), x, y);
    }

    /// <summary>
    /// Works one column at a time so that wall and railings follow the swell of the horizon; x1
    /// itself is not drawn.
    /// </summary>
    private static void Fence(Canvas c, int x0, int x1)
    {
        // A low wall of dressed stone, then iron railings with spear heads.
        for (int x = x0; x < x1; x++)
        {
            int hz = Horizon(x) - 1;
            for (int y = hz - 7; y <= hz; y++)
            {
                // Eight rows of masonry, the topmost 0.2 brighter to read as the lit upper face of
                // the wall.
                float level = Masonry.Stone(x, y, 0.46f, Seed + 8, 4, 9) + (y == hz - 7 ? 0.2f : 0);
                c.Set(x, y, Ramp(Stone, level, x, y));
            }

            c.Set(x, hz + 1, Night);
            int top = hz - 34;
            // A railing stands on every fifth column, counted from x0 so that the first is at the
            // fence's end. It has a dark column and a lighter one beside it, and the pixels around
            // its top form the spear head.
            if ((x - x0) % 5 == 0)
            {
                for (int y = top; y < hz - 7; y++)
                {
                    c.Set(x, y, Ink);
                    c.Set(x + 1, y, y % 3 == 0 ? Dusk1 : Night);
                }

                c.Set(x, top - 1, Ink);
                c.Set(x + 1, top - 1, Ink);
                c.Set(x, top - 2, Night);
                c.Set(x - 1, top, Ink);
                c.Set(x + 2, top, Ink);
            }

            // The horizontal rails are set in every column, between the railings too, one just
            // under the spear heads and a double one above the wall.
            c.Set(x, top + 4, Ink);
            c.Set(x, hz - 11, Ink);
            c.Set(x, hz - 12, Night);
        }
    }

    private static void Yew(Canvas c, int x, int baseY)
    {
        // A dark old yew: a short trunk and a heaped crown, lit only on its upper left by the last of the sky.
        c.Polygon([(x - 7f, baseY), (x - 4f, baseY - 30), (x + 5f, baseY - 30), (x + 9f, baseY)],
            (px, py) => Ramp(Wood, 0.1f + (Rng.Noise(px * 3, py * 0.4f, 3, Seed) * 0.22f) - ((px - x) * 0.02f), px, py));
        var rng = new Rng(Seed + 11);
        // The crown is heaped from 90 overlapping clumps. An angle between 0 and π keeps their
        // centres in the upper half of an oval 44 wide and 64 high, so the crown has a broad
        // underside above the trunk.
        for (int i = 0; i < 90; i++)
        {
            float a = rng.Range(0, MathF.PI), r = rng.Range(0.2f, 1f);
            float cx = x + (MathF.Cos(a) * r * 44), cy = baseY - 46 - (MathF.Sin(a) * r * 64);
            float rad = rng.Range(6f, 13f);
            c.Ellipse(cx, cy, rad, rad * 0.85f, (px, py) =>
            {
                float lx = (px - cx) / rad, ly = (py - cy) / rad;
                // Positive towards the upper left of the clump and negative towards the lower
                // right. Lighting clumps one by one, not the crown as a whole, is what makes them
                // stand apart.
                float lit = -(lx + ly) * 0.5f;
                float n = Rng.Fractal(px, py, 4, Seed + 12);
                // Darkens the rim beyond about 0.87 of the radius, so a clump keeps an outline
                // where it covers others.
                float edge = (lx * lx) + (ly * ly) > 0.75f ? -0.08f : 0;
                return Ramp(Grass, 0.02f + (lit * 0.3f) + (n * 0.22f) + edge + ((baseY - py) * 0.0012f), px, py);
            });
        }
    }

    private static void DeadTree(Canvas c, int x, int baseY)
    {
        // A leafless tree: a trunk that forks again and again, thinner each time.
        void Branch(float bx, float by, float angle, float length, float width, int depth, Rng rng)
        {
            // Screen rows grow downwards, so the sine is subtracted to make the branch rise.
            float ex = bx + (MathF.Cos(angle) * length), ey = by - (MathF.Sin(angle) * length);
            c.Stroke(bx, by, ex, ey, width, (px, py) => px < bx - (width * 0.2f) ? Dusk1 : Night);
            // Depth counts down to 0 and ends the recursion, after the twig has been drawn but
            // before it forks.
            if (depth == 0)
            {
                return;
            }

            int forks = rng.Range(2, 4);
            for (int i = 0; i < forks; i++)
            {
                // Branches shorten at random but thin at a fixed rate with a floor of 1: from 6
                // the widths run 6, 3.9, 2.5, 1.6, 1.1 and 1. Without the floor the last twigs
                // would be thinner than a pixel.
                Branch(ex, ey, angle + rng.Range(-0.7f, 0.7f), length * rng.Range(0.55f, 0.8f), Math.Max(1, width * 0.65f),
                    depth - 1, rng);
            }
        }

        Branch(x, baseY, MathF.PI / 2 + 0.08f, 34, 6, 5, new Rng(Seed + 13));
    }

    private static void BackRows(Canvas c)
    {
        // Two rows behind the path, smaller and dimmer with distance; the nearer row leans as old stones do.
        var rng = new Rng(Seed + 14);
        // The far row comes first, so the larger and brighter stones of the nearer row overlap it.
        foreach (var (row, scale, light) in new[] { (0, 0.55f, 0.75f), (1, 0.75f, 0.9f) })
        {
            for (int x = 190 + (row * 14); x < 700; x += rng.Range(26, 44))
            {
                // Leaves the ground behind the open grave free in both rows, and keeps the nearer
                // row away from the lamp post at 684. The loop's own step still draws from the
                // generator, so the walk along the row goes on.
                if (x is > 530 and < 600 || (row == 1 && x is > 640))
                {
                    continue;
                }

                // One generator feeds position, size, shape and tilt in turn, so an added or
                // reordered draw changes the stones that come after it.
                int baseY = Horizon(x) + 6 + (row * 14) + rng.Range(0, 4);
                int w = (int)(rng.Range(14, 22) * scale), h = (int)(rng.Range(22, 36) * scale);
                int shape = rng.Range(0, 5);
                if (shape == 4)
                {
                    h = (int)(h * 1.5f);
                }

                // The order matters: the shadow darkens the bare ground, the stone then covers its
                // near part, and the tufts hide the line where the stone meets the grass.
                Shadow(c, x, baseY, w);
                Props.Headstone(c, x, baseY, w, h, shape, rng.Next(), rng.Range(-2f, 2f), light);
                Props.GrassTufts(c, x - (w / 2) - 2, x + (w / 2) + 3, _ => baseY, rng.Next(), 0.8f, 4);
            }
        }
    }

    /// <summary>A shadow thrown to the lower right, away from the light.</summary>
    public static void Shadow(Canvas c, int x, int baseY, int w)
    {
        for (int y = baseY - 1; y < baseY + 3; y++)
        {
            // The right end moves out 2 pixels a row, from 4 beyond the base on the first row to
            // 10 on the fourth, which slants the shadow away from the light.
            for (int px = x - (w / 2); px < x + (w / 2) + 6 + ((y - baseY) * 2); px++)
            {
                uint under = c.Get(px, y);
                // The ground below may hold stone or grass colours, so the darkening step is tried
                // in both ramps.
                c.Set(px, y, Step(Grass, Step(Stone, under, -1), -1));
            }
        }
    }

    /// <summary>
    /// Builds the chapel from back to front: side wall and roof, gable, bellcote, round window,
    /// door and steps. The light, the ivy and the dark foot come last because they alter or cover
    /// finished masonry.
    /// </summary>
    private static void Chapel(Canvas c)
    {
        // The corners of the gable end; the other parts are placed relative to these, but Door and
        // LampPost carry heights of their own.
        const int left = 26, right = 160, wallTop = 92, foot = 172, apexX = 93, apexY = 34;

        // The side wall runs back to the left in shadow, with a buttress and a narrow lit window.
        c.Polygon([(0f, 78), (left, 92), (left, foot), (0f, foot - 6)], (x, y) =>
            Ramp(Stone, Masonry.Stone(x, y, 0.24f, Seed + 20), x, y));
        c.Polygon([(0f, 22), (apexX, apexY - 2), (left - 4f, 95), (0f, 80)], (x, y) =>
            Masonry.Slate(x, y, 0.1f + ((80 - y) * 0.003f), Seed + 21));
        c.Line(0, 80, left - 4, 95, Ink);
        LitWindow(c, 9, 104, 6, 26);
        c.Rect(18, 90, 5, foot - 90, (x, y) => Ramp(Stone, Masonry.Stone(x, y, 0.32f, Seed + 22), x, y));

        // The gable end, facing us: walls, the gable, a coping along its slopes.
        c.Polygon([(left, wallTop), (apexX, apexY), (right, wallTop), (right, foot), (left, foot)], (x, y) =>
        {
            // Runs from 0 at the left corner to 1 at the right and takes 0.22 off the shade, as
            // the light comes from the left.
            float u = (x - left) / (float)(right - left);
            return Ramp(Stone, Masonry.Stone(x, y, 0.56f - (u * 0.22f) - ((y - 40) * 0.0009f), Seed + 23), x, y);
        });
        // Both copings are drawn from the eaves, 6 pixels outside the wall, up to the apex. The
        // right-hand slope lies past apexX and is 0.14 darker.
        foreach (var (x0, x1) in new[] { (left - 6, apexX), (right + 6, apexX) })
        {
            float y0 = wallTop + 2, y1 = apexY - 3;
            c.Stroke(x0, y0, x1, y1, 5, (x, y) => Ramp(Stone, 0.62f + ((Rng.Hash(x, y, 3) - 0.5f) * 0.2f) - (x > apexX ? 0.14f : 0), x, y));
            c.Stroke(x0, y0 + 3, x1, y1 + 3, 1, Night);
        }

        // A bellcote on the apex with its bell.
        c.Rect(apexX - 8, apexY - 22, 17, 22, (x, y) => Ramp(Stone, Masonry.Stone(x, y, 0.55f, Seed + 24, 4, 8), x, y));
        c.Polygon([(apexX - 10f, apexY - 22), (apexX + 0.5f, apexY - 32), (apexX + 11f, apexY - 22)], (x, y) =>
            Masonry.Slate(x, y, 0.45f, Seed + 25));
        c.Rect(apexX - 4, apexY - 18, 9, 13, Night);
        c.Ellipse(apexX + 0.5f, apexY - 18, 4.5f, 3, Night);
        c.Polygon([(apexX - 2.5f, apexY - 9), (apexX - 1.5f, apexY - 15), (apexX + 2.5f, apexY - 15), (apexX + 3.5f, apexY - 9)], Umber3);
        c.Line(apexX - 1, apexY - 14, apexX - 1, apexY - 10, Tan);
        c.Set(apexX, apexY - 8, Umber2);

        // The round window over the door, lit from within, with stone tracery.
        int rx = apexX, ry = 78;
        // A stone disc of radius 14 under a glass disc of radius 11 leaves a surround 3 pixels
        // wide.
        c.Ellipse(rx + 0.5f, ry + 0.5f, 14, 14, (x, y) => Ramp(Stone, 0.7f - ((x - rx) * 0.015f), x, y));
        c.Ellipse(rx + 0.5f, ry + 0.5f, 11, 11, (x, y) =>
        {
            float d = MathF.Sqrt(((x - rx) * (x - rx)) + ((y - ry) * (y - ry))) / 11f;
            return Ramp(Fire, 0.9f - (d * 0.8f), x, y);
        });
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Eight spokes, 45 degrees apart. Rounding keeps them symmetrical: the diagonal end is
            // 11 × 0.707 = 7.8, which becomes 8 in both directions.
            c.Line(rx, ry, rx + (int)MathF.Round(MathF.Cos(a) * 11), ry + (int)MathF.Round(MathF.Sin(a) * 11), Umber1);
        }

        c.Ellipse(rx + 0.5f, ry + 0.5f, 3, 3, Umber1);
        c.Ellipse(rx + 0.5f, ry + 0.5f, 1.5f, 1.5f, Flame);

        // The arched door with its stone surround and iron straps.
        Door(c, apexX, foot - 2);

        // Steps and a worn threshold.
        c.Rect(apexX - 24, foot - 2, 49, 4, (x, y) => Ramp(Stone, 0.62f + ((Rng.Hash(x, y, 5) - 0.5f) * 0.2f) - ((y - foot) * 0.05f), x, y));
        c.Rect(apexX - 28, foot + 2, 57, 4, (x, y) => Ramp(Stone, 0.5f + ((Rng.Hash(x, y, 6) - 0.5f) * 0.2f), x, y));
        c.Line(apexX - 24, foot + 1, apexX + 24, foot + 1, Dusk2);
        c.Line(apexX - 28, foot + 5, apexX + 28, foot + 5, Night);

        // Lamplight from the window and the door falls on the stone.
        Props.Glow(c, rx, ry, 34, 30, 0.6f, Props.Warm);
        // The glow recolours pixels that are already there, so it has to follow the door, the
        // steps and the threshold it falls on.
        Props.Glow(c, apexX, foot, 40, 12, 0.55f, Props.Warm);

        // Ivy up the right-hand corner.
        var rng = new Rng(Seed + 26);
        for (int i = 0; i < 140; i++)
        {
            float t = rng.Float();
            // Squaring t crowds the leaves near the ground: t = 0.5 puts a leaf 27 pixels up, not
            // 55. The sway in the next line grows with t, so the ivy strays more the higher it
            // climbs.
            int y = foot - (int)(t * t * 110);
            int x = right - 2 + rng.Range(-10, 4) + (int)(MathF.Sin(y / 9f) * 3 * t);
            float lit = rng.Float();
            c.Set(x, y, Ramp(Grass, 0.2f + (lit * 0.5f), x, y));
            c.Set(x + 1, y, Ramp(Grass, 0.15f + (lit * 0.4f), x, y));
            if (rng.Chance(0.5f))
            {
                c.Set(x, y + 1, Moss0);
            }
        }

        // Dark at the foot of the walls.
        for (int x = 0; x <= right; x++)
        {
            c.Set(x, foot, Night);
            c.Set(x, foot - 1, Mix(c.Get(x, foot - 1), Dusk1, 0.5f, x, foot - 1));
        }

        // The grass follows the foot of the building: along the side wall it slopes from row 166
        // at the picture's edge to 171 at the corner, then runs level at 173 in front of the
        // gable.
        Props.GrassTufts(c, 0, right + 8, x => x < left ? foot - 6 + (x * 6 / left) : foot + 1, Seed + 27, 0.6f, 6);
    }

    private static void Door(Canvas c, int cx, int foot)
    {
        const int halfW = 14, springY = 132;
        // Below the spring line this is a plain test against the jambs. Above it, a point must lie
        // within both circles, whose radius is the full width of the opening; their overlap is the
        // pointed head. For a half-width of 14 the tip is √(28² − 14²), about 24 pixels above the
        // spring.
        bool InArch(float x, float y, float half, float spring)
        {
            if (y >= spring)
            {
                return MathF.Abs(x - cx) <= half;
            }

            // A pointed arch: two arcs whose centres sit on the opposite jambs.
            float r = half * 2;
            float dl = MathF.Sqrt(MathF.Pow(x - (cx + half), 2) + MathF.Pow(y - spring, 2));
            float dr = MathF.Sqrt(MathF.Pow(x - (cx - half), 2) + MathF.Pow(y - spring, 2));
            return dl <= r && dr <= r;
        }

        // Row 90 is high enough for the widest of the three arches, whose tip is near row 100, and
        // the columns reach exactly its half-width of 20.
        for (int y = 90; y < foot; y++)
        {
            for (int x = cx - halfW - 6; x <= cx + halfW + 6; x++)
            {
                // The arches are tested from the narrowest outwards, so a pixel goes to the planks
                // first, then to the stone surround, then to the thin line around it.
                if (InArch(x + 0.5f, y + 0.5f, halfW, springY))
                {
                    float level = Masonry.Planks(x, y, 0.42f - ((x - cx) * 0.01f), Seed + 30);
                    uint colour = Ramp(Wood, level, x, y);
                    if (y is 140 or 141 or 160 or 161)
                    {
                        colour = y % 2 == 0 ? Night : Dusk1;
                    }

                    c.Set(x, y, colour);
                }
                else if (InArch(x + 0.5f, y + 0.5f, halfW + 5, springY + 2))
                {
                    // Turns the angle around the arch into a block number, one block for about 0.2
                    // radians. Pixels sharing that number and the same six-row band get one hash
                    // value, and so one shade, like a single stone.
                    int stone = (int)(MathF.Atan2(y - springY, x - cx) * 5);
                    float level = 0.52f + ((Rng.Hash(stone, y / 6, 7) - 0.5f) * 0.2f) - ((x - cx) * 0.012f);
                    c.Set(x, y, Ramp(Stone, level, x, y));
                }
                else if (InArch(x + 0.5f, y + 0.5f, halfW + 6, springY + 3))
                {
                    c.Set(x, y, Dusk2);
                }
            }
        }

        // A ring handle and the warm line of light under the door.
        c.Ellipse(cx + 7.5f, 152.5f, 2.5f, 2.5f, Tan);
        c.Ellipse(cx + 7.5f, 152.5f, 1.2f, 1.2f, Umber1);
        c.Line(cx - halfW + 1, foot - 1, cx + halfW - 1, foot - 1, Lamp);
        c.Line(cx, 112, cx, foot - 2, Umber0);
    }

    /// <summary>A narrow lancet window glowing from inside.</summary>
    public static void LitWindow(Canvas c, int x, int top, int w, int h)
    {
        // The frame is drawn one pixel larger than the opening and the fire colours go on top. The
        // straight part begins half a width below the top, where the round head reaches its full
        // breadth.
        c.Rect(x - 1, top + (w / 2) - 1, w + 2, h - (w / 2) + 2, Dusk3);
        c.Ellipse(x + (w / 2f), top + (w / 2f), (w / 2f) + 1, (w / 2f) + 1, Dusk3);
        c.Rect(x, top + (w / 2), w, h - (w / 2), (px, py) => Ramp(Fire, 0.75f - ((py - top) * 0.015f), px, py));
        c.Ellipse(x + (w / 2f), top + (w / 2f), w / 2f, w / 2f, (px, py) => Ramp(Fire, 0.8f, px, py));
        c.Line(x + (w / 2), top + 1, x + (w / 2), top + h - 1, Umber1);
        c.Line(x, top + (h / 2), x + w - 1, top + (h / 2), Umber1);
    }

    private static void Gate(Canvas c)
    {
        const int foot = 166, l = 726, r = 816, pw = 16;
        foreach (int px in new[] { l, r })
        {
            c.Rect(px, 88, pw, foot - 88, (x, y) =>
                Ramp(Stone, Masonry.Stone(x, y, 0.6f - ((x - px) * 0.03f), Seed + 40, 6, 8), x, y));
            c.Rect(px - 2, 84, pw + 4, 5, (x, y) => Ramp(Stone, 0.7f - ((x - px) * 0.02f) - (y == 88 ? 0.3f : 0), x, y));
            c.Ellipse(px + (pw / 2f), 78, 6, 6, (x, y) =>
            {
                // The highlight sits 3 pixels left of and above the ball's centre, and the shade
                // falls off with distance from it.
                float dx = (x - (px + 5)) / 6f, dy = (y - 75) / 6f;
                return Ramp(Stone, 0.85f - MathF.Sqrt((dx * dx) + (dy * dy)) * 0.6f, x, y);
            });
            c.Rect(px + 3, 83, pw - 6, 2, Dusk3);
            c.Line(px, foot, px + pw, foot, Night);
        }

        // Two iron leaves, shut, with an arched top rail and a chained padlock where they meet.
        int g0 = l + pw, g1 = r, mid = (g0 + g1) / 2;
        for (int x = g0; x < g1; x++)
        {
            float t = (x - g0) / (float)(g1 - g0);
            // The top rail arches from row 112 at the posts to row 98 in the middle, half a sine
            // wave 14 pixels high.
            int top = 112 - (int)(MathF.Sin(t * MathF.PI) * 14);
            // Bars stand five columns apart, and two adjoining columns at 778 and 779 mark where
            // the leaves meet.
            bool bar = (x - g0) % 5 == 2 || x == mid || x == mid - 1;
            for (int y = top; y < foot; y++)
            {
                bool rail = MathF.Abs(y - top) < 1 || y == 124 || y == 125 || y == foot - 4;
                if (bar || rail)
                {
                    // The regular bars fall where x % 5 is 4 and come out in Ink, so the lighter
                    // tone appears on the left of the two meeting columns and as flecks along the
                    // top rail.
                    c.Set(x, y, rail && y != top ? Night : (x % 5 == 3 ? Dusk1 : Ink));
                }
            }

            if (bar)
            {
                c.Set(x, top - 1, Ink);
                c.Set(x, top - 2, Ink);
                c.Set(x, top - 3, Dusk1);
            }
        }

        // Scrolls between the rails.
        for (int i = 0; i < 6; i++)
        {
            int sx = g0 + 6 + (i * 12);
            c.Ellipse(sx + 0.5f, 118.5f, 3, 3, Ink);
            c.Ellipse(sx + 0.5f, 118.5f, 1.6f, 1.6f, (x, y) => c.Get(x, y - 6));
        }

        for (int i = 0; i < 9; i++)
        {
            // Nine links alternate in both row and colour, which makes a zigzag chain across the
            // join. The padlock is drawn over it afterwards.
            c.Set(mid - 5 + i, 136 + (i % 2), i % 2 == 0 ? Dusk3 : Mauve);
        }

        c.Rect(mid - 2, 138, 5, 5, Umber2);
        c.Rect(mid - 2, 138, 5, 1, Tan);
        c.Set(mid, 140, Ink);
        c.Ellipse(mid + 0.5f, 137, 2, 2, Dusk3);
        c.Set(mid, 137, Clear);
        Props.GrassTufts(c, l - 4, r + pw + 4, _ => foot + 1, Seed + 41, 0.6f, 5);
    }

    /// <summary>
    /// Here x and y are the middle of the hole. Called with 548 and 190 it spans columns 518 to 578
    /// and rows 184 to 196, the figures behind the "open grave" hotspot.
    /// </summary>
    private static void OpenGrave(Canvas c, int x, int y)
    {
        // The hole the sexton has been digging: dark earth walls, a heap of spoil, the spade left standing in it.
        c.Polygon([(x - 28f, y - 6), (x + 26f, y - 6), (x + 30f, y + 6), (x - 30f, y + 6)], Umber0);
        c.Polygon([(x - 27f, y - 5), (x + 25f, y - 5), (x + 22f, y + 1), (x - 24f, y + 1)], (px, py) =>
            Ramp(Wood, 0.18f + ((py - (y - 5)) * 0.03f) + ((Rng.Hash(px, py, 9) - 0.5f) * 0.1f), px, py));
        c.Polygon([(x - 24f, y + 1), (x + 22f, y + 1), (x + 29f, y + 6), (x - 29f, y + 6)], Ink);
        c.Line(x - 30, y + 6, x + 30, y + 6, Umber2);
        c.Line(x - 30, y + 7, x + 30, y + 7, Moss1);

        // The heap's centre, at (600, 194) for the present call. The spade is placed from it, and
        // Floor's notch runs on to column 628 to keep walkers off the heap as well.
        int mx = x + 52, my = y + 4;
        c.Ellipse(mx, my, 24, 12, (px, py) =>
        {
            // Clear leaves the pixel unpainted, so the ellipse is cut to a mound with a flat foot,
            // which the dark line below then closes.
            if (py > my + 2)
            {
                return Clear;
            }

            float lx = (px - mx) / 24f, ly = (py - my) / 12f;
            float lit = -(lx * 0.6f) - ly;
            return Ramp(Wood, 0.3f + (lit * 0.3f) + ((Rng.Hash(px, py, 10) - 0.5f) * 0.3f), px, py);
        });
        c.Line(mx - 24, my + 3, mx + 24, my + 3, Umber0);
        // The spade, its blade in the heap.
        c.Stroke(mx + 4, my - 10, mx + 12, my - 40, 2.2f, (px, py) => px < mx + 8 + ((my - 10 - py) * 0.27f) ? Tan : Umber3);
        c.Stroke(mx + 9, my - 42, mx + 15, my - 40, 2, Umber2);
        c.Polygon([(mx + 0f, my - 12), (mx + 7f, my - 10), (mx + 6f, my - 2), (mx + 1f, my - 3)], (px, py) =>
            px < mx + 3 ? Pale : Mist);
    }

    private static void LampPost(Canvas c, int x, int foot)
    {
        // Both glows, one around the lantern and a flat pool on the ground, come before the post
        // so that its ironwork stays dark against them.
        Props.Glow(c, x, 110, 44, 40, 0.7f, Props.Warm);
        Props.Glow(c, x, foot + 4, 40, 10, 0.6f, Props.Warm);
        c.Rect(x - 1, 114, 3, foot - 114, Ink);
        c.Line(x - 1, 120, x - 1, foot - 4, Dusk2);
        c.Rect(x - 3, foot - 6, 7, 6, Ink);
        c.Rect(x - 3, foot - 6, 1, 6, Dusk2);
        // The lantern: a cap, four panes of flame, a base.
        c.Polygon([(x - 7f, 100), (x + 0.5f, 93), (x + 8f, 100)], Ink);
        c.Rect(x - 5, 100, 11, 13, Ink);
        // The flames fill a 9 by 11 area inside the 11 by 13 dark body, which leaves a frame one
        // pixel wide; they fade sideways from the middle and slightly downwards.
        c.Rect(x - 4, 101, 9, 11, (px, py) => Ramp(Fire, 0.95f - (MathF.Abs(px - x) * 0.09f) - ((py - 101) * 0.02f), px, py));
        c.Line(x, 101, x, 111, Umber1);
        c.Rect(x - 6, 113, 13, 2, Ink);
        c.Set(x, 92, Ink);
        c.Line(x - 1, 114, x + 6, 108, Ink);
    }

    private static void PaintForeground(Canvas c)
    {
        // Near the eye: a bough hanging in from the top and tall grass at the bottom, both nearly black.
        var rng = new Rng(Seed + 60);
        // Adds the sine where DeadTree subtracts it, so a positive angle points down and the bough
        // hangs. Forking in two at each level, a depth of 4 ends in 16 tips with five leaf clumps
        // apiece.
        void Bough(float x, float y, float angle, float length, float width, int depth)
        {
            float ex = x + (MathF.Cos(angle) * length), ey = y + (MathF.Sin(angle) * length);
            c.Stroke(x, y, ex, ey, width, Ink);
            if (depth == 0)
            {
                for (int i = 0; i < 5; i++)
                {
                    c.Ellipse(ex + rng.Range(-7f, 7f), ey + rng.Range(-4f, 6f), rng.Range(4f, 8f), rng.Range(3f, 5f),
                        (px, py) => Rng.Hash(px, py, 61) > 0.82f ? Night : Ink);
                }

                return;
            }

            for (int i = 0; i < 2; i++)
            {
                Bough(ex, ey, angle + rng.Range(-0.6f, 0.7f), length * 0.7f, Math.Max(1, width * 0.6f), depth - 1);
            }
        }

        // The three boughs start outside the canvas, above its top edge, so their cut ends are out
        // of sight.
        Bough(-10, -6, 0.18f, 46, 9, 4);
        Bough(974, -8, MathF.PI - 0.4f, 54, 8, 4);
        Bough(520, -12, MathF.PI / 2 - 0.5f, 26, 5, 3);
        for (int x = 0; x < c.Width; x++)
        {
            float n = Rng.Fractal(x, 0, 40, Seed + 62);
            if (n < 0.52f)
            {
                continue;
            }

            // Grass grows just where the noise passes 0.52 and rises from nothing there: 0.72
            // gives 12 pixels. Patches therefore taper at their ends, with bare gaps to look
            // through.
            int h = (int)((n - 0.52f) * 60);
            Props.GrassTufts(c, x, x + 1, _ => H - 1, rng.Next(), 0.85f, h, 0.15f);
        }

        // GrassTufts can still bring in lighter greens. Flattening them to Moss0 at the very end
        // keeps the layer a near-black silhouette.
        c.Map((x, y, colour) => colour is Moss1 or Moss2 or Moss3 or Lichen ? Moss0 : colour);
    }

    /// <summary>Where each walk-behind prop sits in its sheet (x, y, w, h) and in the room (foot x, foot y).</summary>
    private static readonly (string Name, int X, int Y, int W, int H, int FootX, int FootY)[] PropPlaces =
    [
        ("angel", 0, 0, 48, 104, 452, 208),
        ("cross", 48, 0, 30, 60, 262, 236),
        ("tomb", 78, 0, 56, 40, 118, 226),
    ];

    /// <summary>
    /// Turns a prop's foot, the middle of its base, into the top left corner for Blit: the angel at
    /// (452, 208), 48 by 104, lands at (428, 104). Single throws if a name is missing from the
    /// table or appears twice.
    /// </summary>
    private static (int Left, int Top) PropAt(string name)
    {
        var p = PropPlaces.Single(q => q.Name == name);
        return (p.FootX - (p.W / 2), p.FootY - p.H);
    }

    private static Canvas PaintProps(out SheetWriter sheet)
    {
        // The size comes from the cells in PropPlaces: 48 + 30 + 56 = 134 wide, and 104 for the
        // tallest. A new or wider prop needs a larger canvas.
        var c = new Canvas(134, 104);
        sheet = new SheetWriter(c.Height, 0.5f, 0f);
        sheet.Note("Walk-behind props of the graveyard, pivot at the middle of each base. Their feet in the room");
        sheet.Note("are listed in graveyard.layout.txt; sort them by their feet against the characters'.");
        // The arguments are the middle column and last row of the prop's cell: 24 and 103 for the
        // angel, 48 + 15 = 63 and 59 for the cross, 78 + 28 = 106 and 39 for the tomb. They must
        // agree with PropPlaces, or the cuts will miss the drawing.
        Angel(c, 24, 103);
        Cross(c, 63, 59);
        Tomb(c, 106, 39);
        // Waits until the shapes, moss and grass are finished, since the outline follows the final
        // silhouette.
        c.Outline(Night);
        foreach (var (name, x, y, w, h, _, _) in PropPlaces)
        {
            sheet.Add(name, x, y, w, h);
        }

        return c;
    }

    private static void Angel(Canvas c, int x, int foot)
    {
        // A plinth, then a robed angel with bowed head and folded wings, weathered and streaked with lichen.
        c.Rect(x - 16, foot - 18, 32, 18, (px, py) => Ramp(Stone, Masonry.Stone(px, py, 0.55f - ((px - x) * 0.012f), Seed + 70, 6, 32), px, py));
        c.Rect(x - 18, foot - 22, 36, 4, (px, py) => Ramp(Stone, 0.7f - ((px - x) * 0.01f) - (py == foot - 19 ? 0.3f : 0), px, py));
        c.Rect(x - 10, foot - 13, 20, 5, (px, py) => Ramp(Stone, 0.32f, px, py));
        c.Line(x - 9, foot - 11, x + 8, foot - 11, Night);
        // Shade for a rounded form: 0.7 at the given centre, more towards the upper left and less
        // towards the lower right. With r = 12, a point 12 pixels to the right gets 0.35.
        float Lit(int px, int py, float cx, float cy, float r) => 0.7f - (((px - cx) + (py - cy) * 0.4f) / r * 0.35f);
        // Wings behind the body.
        c.Polygon([(x - 4f, foot - 80), (x - 19f, foot - 92), (x - 22f, foot - 70), (x - 14f, foot - 40), (x - 6f, foot - 44)], (px, py) =>
            Ramp(Stone, 0.56f + ((Rng.Hash(px / 2, py / 3, 71) - 0.5f) * 0.2f) - (((py - (foot - 80)) % 6 == 0) ? 0.2f : 0), px, py));
        // The same wing on the side away from the light, at 0.34 where the left one has 0.56.
        // Every sixth row is darker and suggests feathers.
        c.Polygon([(x + 4f, foot - 80), (x + 18f, foot - 94), (x + 21f, foot - 70), (x + 13f, foot - 42), (x + 6f, foot - 46)], (px, py) =>
            Ramp(Stone, 0.34f + ((Rng.Hash(px / 2, py / 3, 72) - 0.5f) * 0.2f) - (((py - (foot - 80)) % 6 == 0) ? 0.14f : 0), px, py));
        // The robe, falling in folds to the plinth.
        c.Polygon([(x - 6f, foot - 78), (x + 6f, foot - 78), (x + 10f, foot - 22), (x - 11f, foot - 22)], (px, py) =>
        {
            float fold = MathF.Sin((px - x) * 1.1f) * 0.08f;
            return Ramp(Stone, Lit(px, py, x, foot - 50, 12) + fold - 0.14f, px, py);
        });
        // Hands together, the head bowed under a hood of hair.
        c.Ellipse(x - 0.5f, foot - 64, 4, 3, (px, py) => Ramp(Stone, Lit(px, py, x - 2, foot - 66, 4), px, py));
        c.Ellipse(x - 1, foot - 83, 5, 6, (px, py) => Ramp(Stone, Lit(px, py, x - 3, foot - 86, 5) + 0.05f, px, py));
        c.Line(x - 3, foot - 81, x - 1, foot - 81, Dusk2);
        // Weather: lichen spots and streaks down the robe.
        for (int py = foot - 96; py < foot; py++)
        {
            for (int px = x - 24; px < x + 24; px++)
            {
                uint under = c.Get(px, py);
                // Skipping clear pixels keeps the weathering on the stone; without this test
                // lichen would float around the figure and be outlined with it.
                if (under == Clear)
                {
                    continue;
                }

                if (Rng.Noise(px, py, 2.5f, 73) > 0.84f)
                {
                    c.Set(px, py, Ramp(Grass, 0.45f, px, py));
                }
                else if (Rng.Noise(px * 4, py * 0.15f, 3, 74) > 0.8f)
                {
                    c.Set(px, py, Step(Stone, under, -1));
                }
            }
        }

        Props.GrassTufts(c, x - 20, x + 20, _ => foot - 1, Seed + 75, 0.8f, 7);
    }

    private static void Cross(Canvas c, int x, int foot)
    {
        // A ringed cross on a stepped base, leaning a little.
        c.Rect(x - 12, foot - 8, 24, 8, (px, py) => Ramp(Stone, 0.5f - ((px - x) * 0.015f) + ((Rng.Hash(px, py, 80) - 0.5f) * 0.15f), px, py));
        c.Rect(x - 12, foot - 8, 24, 1, Mist);
        Props.Headstone(c, x, foot - 8, 14, 50, 2, Seed + 81, -2, 1);
        c.Ellipse(x - 0.5f, foot - 40, 9, 9, (px, py) =>
        {
            float d = MathF.Sqrt(((px - x + 0.5f) * (px - x + 0.5f)) + ((py - foot + 40) * (py - foot + 40)));
            // Paints a ring 2.5 pixels wide, and just where nothing has been drawn yet, so it
            // seems to pass behind the cross. This is why the cross has to be drawn first.
            return d is > 6.5f and <= 9 && c.Get(px, py) == Clear ? Ramp(Stone, 0.5f - ((px - x) * 0.03f), px, py) : Clear;
        });
        Props.GrassTufts(c, x - 15, x + 15, _ => foot - 1, Seed + 82, 0.9f, 7);
    }

    private static void Tomb(Canvas c, int x, int foot)
    {
        // A chest tomb, its lid cracked and slid askew: a low wall to walk behind.
        c.Polygon([(x - 26f, foot - 20), (x + 22f, foot - 20), (x + 22f, foot), (x - 26f, foot)], (px, py) =>
            Ramp(Stone, Masonry.Stone(px, py, 0.52f - ((px - x) * 0.008f), Seed + 90, 5, 14), px, py));
        // The end face, in shadow at 0.2 beside 0.52 for the front, gives the chest its depth.
        c.Polygon([(x + 22f, foot - 20), (x + 27f, foot - 24), (x + 27f, foot - 4), (x + 22f, foot)], (px, py) =>
            Ramp(Stone, 0.2f + ((Rng.Hash(px, py, 91) - 0.5f) * 0.1f), px, py));
        c.Polygon([(x - 28f, foot - 24), (x + 20f, foot - 26), (x + 28f, foot - 31), (x - 20f, foot - 29)], (px, py) =>
            Ramp(Stone, 0.74f + ((Rng.Hash(px, py, 92) - 0.5f) * 0.16f), px, py));
        c.Polygon([(x - 28f, foot - 24), (x + 20f, foot - 26), (x + 20f, foot - 23), (x - 28f, foot - 21)], (px, py) => Ramp(Stone, 0.38f, px, py));
        c.Line(x - 4, foot - 29, x + 2, foot - 22, Night);
        c.Line(x + 2, foot - 22, x - 1, foot - 18, Night);
        c.Rect(x - 18, foot - 16, 30, 10, (px, py) => Ramp(Stone, 0.36f, px, py));
        // One pixel smaller all round than the dark rectangle before it, whose rest stays visible
        // as the edge of a panel.
        c.Rect(x - 17, foot - 15, 28, 8, (px, py) => Ramp(Stone, 0.58f - ((px - x) * 0.01f), px, py));
        for (int py = foot - 31; py < foot; py++)
        {
            for (int px = x - 30; px < x + 30; px++)
            {
                // Moss is kept to pixels that are already painted, so the tomb's silhouette does
                // not change.
                if (c.Get(px, py) != Clear && Rng.Noise(px, py, 3, 93) > 0.82f)
                {
                    c.Set(px, py, Ramp(Grass, 0.4f, px, py));
                }
            }
        }

        Props.GrassTufts(c, x - 28, x + 28, _ => foot - 1, Seed + 94, 0.9f, 6);
    }

    /// <summary>The walkable floor's outline in pixels of the room picture (top-left origin), clockwise on screen.</summary>
    private static readonly (int X, int Y)[] Floor =
    [
        (2, 180), (72, 177), (114, 177), (170, 182), (515, 182), (515, 200), (628, 200), (628, 185), (700, 186),
        (730, 182), (748, 170), (806, 170), (826, 182), (854, 184), (854, 236), (276, 236), (276, 228), (248, 228),
        (248, 236), (2, 236),
    ];

    /// <summary>
    /// Areas cut out of the walkable floor around the feet of two props, in room pixels. They are
    /// typed apart from PropPlaces: the angel's hole leaves about 2 pixels around its plinth, so a
    /// moved prop needs its hole moved too.
    /// </summary>
    private static readonly (string Name, (int X, int Y)[] Points)[] Holes =
    [
        ("angel plinth", [(432, 199), (472, 199), (472, 210), (432, 210)]),
        ("chest tomb", [(88, 213), (150, 213), (150, 227), (88, 227)]),
    ];

    /// <summary>
    /// Rectangles in room pixels, measured from the top left, with figures taken from the painters:
    /// the gate's 742, 96, 74, 70 is the opening between the posts down to their foot at 166.
    /// </summary>
    private static readonly (string Name, int X, int Y, int W, int H)[] Hotspots =
    [
        ("chapel door", 76, 104, 36, 70), ("round window", 78, 63, 30, 30), ("bellcote", 83, 2, 22, 34),
        ("open grave", 518, 184, 62, 14), ("spade", 594, 150, 20, 40), ("spoil heap", 576, 184, 50, 14),
        ("stone angel", 430, 104, 44, 104), ("chest tomb", 90, 195, 58, 32), ("ringed cross", 250, 176, 26, 60),
        ("gate", 742, 96, 74, 70), ("padlock", 770, 132, 14, 14), ("lamp post", 676, 92, 18, 92), ("yew", 270, 20, 100, 126),
    ];

    private static string U(int px) => SheetWriter.F(px / 20f);

    /// <summary>
    /// Flips the vertical axis while converting, because pictures count rows downwards and the
    /// world counts up: (777, 176) becomes 38.85 and (240 − 176) / 20 = 3.2.
    /// </summary>
    private static string P((int X, int Y) p) => $"[{U(p.X)}, {U(H - p.Y)}]";

    /// <summary>
    /// Assembles the YAML by hand from the tables and some literal lines. Names are written without
    /// quotes, so they must stay free of commas, braces and colons followed by a space.
    /// </summary>
    private static string Layout()
    {
        var t = new System.Text.StringBuilder();
        t.Append("# The graveyard's layout for the room author, in YAML. World units (20 pixels each), origin at the\n");
        t.Append("# bottom left of graveyard.png (42.8 x 12 units); y points up. Rectangles are [left, bottom, width, height].\n");
        t.Append("size: [42.8, 12]\n");
        t.Append("layers:   # back to front; scroll is the share of the camera's movement each layer follows\n");
        t.Append("  - { picture: graveyard_sky, width: 428, scroll: 0 }\n");
        t.Append("  - { picture: graveyard_far, width: 642, scroll: 0.5 }\n");
        t.Append("  - { picture: graveyard, width: 856, scroll: 1 }   # the room: SprBackground\n");
        t.Append("  - { picture: graveyard_props, scroll: 1, sorted: true }   # walk-behind props, placed below\n");
        t.Append("  - { picture: graveyard_front, width: 964, scroll: 1.25 }   # drawn over everything but the UI\n");
        t.Append("flat: graveyard_flat   # sky, hills and room in one picture, for a room without parallax\n");
        t.Append("props:    # where each cut's pivot (the middle of its base) stands\n");
        foreach (var p in PropPlaces)
        {
            t.Append($"  - {{ sprite: {p.Name}, foot: {P((p.FootX, p.FootY))} }}\n");
        }

        t.Append("floor:    # the walkable area, one closed outline\n");
        foreach (var p in Floor)
        {
            t.Append($"  - {P(p)}\n");
        }

        t.Append("holes:\n");
        foreach (var (name, points) in Holes)
        {
            t.Append($"  - name: {name}\n    points: [{string.Join(", ", points.Select(P))}]\n");
        }

        t.Append("hotspots:\n");
        foreach (var (name, x, y, w, h) in Hotspots)
        {
            // A world rectangle starts at its bottom edge, hence H − y − h: the gate gives 240 −
            // 96 − 70 = 74 pixels, and the line reads 37.1, 3.7, 3.7, 3.5.
            t.Append($"  - {{ name: {name}, rect: [{U(x)}, {U(H - y - h)}, {U(w)}, {U(h)}] }}\n");
        }

        t.Append("starts:\n");
        t.Append($"  - {{ name: from the road, at: {P((777, 176))}, facing: down }}\n");
        t.Append($"  - {{ name: from the chapel, at: {P((93, 182))}, facing: down }}\n");
        t.Append("exits:\n");
        // The second value is the lower edge, here row 180. Eight pixels up from it reach row 172,
        // so the exit straddles the floor's border at 177 and can be stepped into. The start point
        // at row 182 lies just outside it.
        t.Append($"  - {{ to: chapel vestry, rect: [{U(76)}, {U(H - 180)}, {U(36)}, {U(8)}] }}\n");
        t.Append($"  - {{ to: the road, rect: [{U(748)}, {U(H - 176)}, {U(58)}, {U(8)}] }}\n");
        return t.ToString();
    }
}
