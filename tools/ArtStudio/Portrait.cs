/*
 * Builds a two-frame portrait sheet from a Look. Paint calls Bust once per mouth position, copies
 * both results onto one canvas, then saves the picture and its sprite cuts under the same name.
 * Bust paints from back to front, so each step covers what lies beneath it and the order of steps
 * is part of the drawing. Sphere supplies the light level that many of the brushes hand to Ramp.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>Head-and-shoulders portraits for the dialogue box, 48 × 48, a closed and an open mouth side by side.</summary>
internal static class Portrait
{
    public static void Paint(Studio studio, string name, Look look)
    {
        var c = new Canvas(96, 48);
        // The height given here must equal the canvas height, because the writer flips each cut to
        // a bottom-left origin: 48 - 0 - 48 gives y = 0.
        var sheet = new SheetWriter(48, 0.5f, 0.5f);
        for (int frame = 0; frame < 2; frame++)
        {
            // Each frame starts on a fresh canvas, so the closed mouth of frame 0 can't show under
            // the open one of frame 1.
            var p = new Canvas(48, 48);
            Bust(p, look, frame == 1);
            c.Blit(p, frame * 48, 0);
            sheet.Add($"portrait_{frame}", frame * 48, 0, 48, 48);
        }

        studio.Save(c, name, 4);
        studio.SaveSheet(sheet, name);
    }

    /// <summary>A ramp level for a point on a sphere lit from the upper left.</summary>
    private static float Sphere(float x, float y, float cx, float cy, float rx, float ry)
    {
        // Scales the point to a unit sphere and weighs its surface direction against the light.
        // The centre gives 0.7, the right edge (nx = 1, ny = 0) gives -0.55, clamped to 0.
        float nx = (x - cx) / rx, ny = (y - cy) / ry;
        // Brushes also ask about points outside the ellipse; the Max keeps the root from becoming
        // NaN there.
        float nz = MathF.Sqrt(MathF.Max(0, 1 - (nx * nx) - (ny * ny)));
        return Math.Clamp((-0.55f * nx) + (-0.45f * ny) + (0.7f * nz), 0, 1);
    }

    private static void Bust(Canvas c, Look look, bool open)
    {
        // A dark ground with a little warm light behind the head, as if by a lamp.
        c.Fill((x, y) => Ramp([Ink, Night, Dusk1, Dusk2], 0.75f - (MathF.Sqrt(((x - 18) * (x - 18)) + ((y - 16) * (y - 16))) / 40f), x, y));
        // The head's anchor: face, hair, cap and neck are placed from it, while coat and scarf
        // stay fixed. A stoop of 2 moves it from (24, 21) to (25, 23), down and slightly forward.
        float hx = 24 + (look.Stoop * 0.5f), hy = 21 + look.Stoop;

        // Shoulders and coat, with the collar turned up.
        c.Polygon([(2f, 48), (6f, 36), (16f, 32), (32f, 32), (42f, 36), (46f, 48)], (x, y) =>
            Ramp(look.CoatRamp, Sphere(x, y, 22, 44, 26, 16) * 0.9f, x, y));
        c.Polygon([(14f, 32), (19f, 42), (22f, 32)], (x, y) => Ramp(look.CoatRamp, 0.8f, x, y));
        c.Polygon([(34f, 32), (29f, 42), (26f, 32)], (x, y) => Ramp(look.CoatRamp, 0.35f, x, y));
        c.Rect((int)hx - 4, (int)hy + 9, 9, 6, (x, y) => Ramp(Skin, 0.3f + ((hx - x) * 0.05f), x, y));
        // A null scarf ramp leaves out the strap as well as the scarf.
        if (look.ScarfRamp is { } scarf)
        {
            c.Polygon([(15f, 33), (33f, 33), (31f, 38), (17f, 38)], (x, y) => Ramp(scarf, Sphere(x, y, 22, 33, 12, 6) + 0.1f, x, y));
            c.Polygon([(26f, 36), (31f, 36), (30f, 48), (25f, 48)], (x, y) => Ramp(scarf, 0.55f - ((x - 26) * 0.05f), x, y));
            // The satchel strap across the chest.
            c.Stroke(35, 34, 14, 48, 2.2f, (x, y) => Ramp(Wood, 0.55f, x, y));
        }

        // The back hair behind the head.
        if (!look.Cap)
        {
            // Painted before the face, which then covers its middle and leaves hair showing round
            // the edge.
            c.Ellipse(hx + 1, hy - 1, 12, 13, (x, y) => Ramp(look.HairRamp, Sphere(x, y, hx - 2, hy - 6, 12, 13) * 0.9f, x, y));
            c.Polygon([(hx + 8f, hy + 2), (hx + 13f, hy + 6), (hx + 12f, hy + 18), (hx + 8f, hy + 14)], (x, y) =>
                Ramp(look.HairRamp, 0.35f, x, y));
        }

        // The 0.38 floor keeps the shaded side of the face out of the darkest skin tones; levels
        // run from 0.38 to 1.
        c.Ellipse(hx, hy, 9.5f, 11.5f, (x, y) => Ramp(Skin, 0.38f + (Sphere(x, y, hx - 3, hy - 3, 11, 13) * 0.62f), x, y));
        c.Ellipse(hx + 9, hy + 1, 2, 3, (x, y) => Ramp(Skin, 0.45f, x, y));

        if (look.Cap)
        {
            c.Polygon([(hx - 12f, hy - 6), (hx + 11f, hy - 7), (hx + 10f, hy - 13), (hx - 2f, hy - 15), (hx - 9f, hy - 11)], (x, y) =>
                Ramp(Wood, Sphere(x, y, hx - 4, hy - 14, 14, 8) * 0.9f + 0.1f, x, y));
            c.Line((int)hx - 12, (int)hy - 6, (int)hx + 11, (int)hy - 7, Umber0);
            c.Rect((int)hx - 9, (int)hy - 5, 4, 5, (x, y) => Ramp(Paper, 0.55f, x, y));
            c.Rect((int)hx + 7, (int)hy - 5, 3, 6, (x, y) => Ramp(Paper, 0.45f, x, y));
        }
        else
        {
            // A fringe swept to one side and loose strands at the temples.
            c.Polygon([(hx - 10f, hy - 3), (hx - 8f, hy - 10), (hx, hy - 13), (hx + 9f, hy - 9), (hx + 10f, hy - 2), (hx + 6f, hy - 7),
                (hx - 1f, hy - 7), (hx - 6f, hy - 5)], (x, y) => Ramp(look.HairRamp, Sphere(x, y, hx - 4, hy - 12, 10, 6) + 0.15f, x, y));
            c.Line((int)hx - 10, (int)hy - 3, (int)hx - 9, (int)hy + 4, Rust);
        }

        // Eyes, brows, nose, mouth.
        int ey = (int)hy;
        foreach (int ex in new[] { (int)hx - 5, (int)hx + 2 })
        {
            c.Rect(ex, ey, 3, 2, Bone);
            // The iris covers the right two columns of the white and the pupil then covers one
            // iris pixel, so these three calls must keep their order.
            c.Rect(ex + 1, ey, 2, 2, look.Beard ? Slate : Moss2);
            c.Set(ex + 1, ey, Ink);
            c.Line(ex - 1, ey - 2, ex + 2, ey - 2, look.Beard ? Bone : Umber1);
            c.Line(ex, ey - 1, ex + 2, ey - 1, Skin1);
        }

        c.Line((int)hx - 1, ey + 2, (int)hx - 2, ey + 5, Skin1);
        c.Set((int)hx - 1, ey + 6, Skin1);
        if (look.Beard)
        {
            // The beard goes on after the nose and before the mouth, which would otherwise be
            // hidden under it.
            c.Polygon([(hx - 9f, hy + 3), (hx + 9f, hy + 3), (hx + 6f, hy + 14), (hx, hy + 17), (hx - 6f, hy + 14)], (x, y) =>
                Ramp(Paper, Sphere(x, y, hx - 3, hy + 4, 10, 10) + 0.25f, x, y));
            c.Polygon([(hx - 4f, hy + 6), (hx + 4f, hy + 6), (hx + 2f, hy + 8), (hx - 2f, hy + 8)], (x, y) => Ramp(Paper, 0.5f, x, y));
        }

        // Both frames share this anchor, so the mouth opens in place when the frames are swapped.
        int my = ey + 8, mx = (int)hx - 3;
        if (open)
        {
            c.Rect(mx + 1, my, 4, 2, Umber0);
            c.Line(mx + 1, my + 2, mx + 4, my + 2, Rust);
        }
        else
        {
            c.Line(mx, my, mx + 4, my, look.Beard ? Umber1 : Rust);
            c.Set(mx + 2, my + 1, Skin1);
        }

        if (!look.Beard)
        {
            c.Set((int)hx - 7, ey + 5, Peach);
            c.Set((int)hx + 5, ey + 5, Peach);
        }

        // A dark frame line keeps the portrait apart from the panel behind it.
        for (int i = 0; i < 48; i++)
        {
            // Drawn last, so that coat and strap can't paint over the border.
            c.Put(i, 0, Ink);
            c.Put(i, 47, Ink);
            c.Put(0, i, Ink);
            c.Put(47, i, Ink);
        }
    }
}
