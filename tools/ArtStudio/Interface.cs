/*
 * Draws small pixel pictures in code and hands them to the Studio for saving. Paint runs four
 * independent steps, each of which fills canvases of its own, so the Studio is the only object
 * they share. Items, Cursors and Pieces follow one pattern: draw onto a common canvas, record each
 * cut's rectangle in a SheetWriter, then save canvas and sheet under the same name. Items and
 * cursors are also saved as single pictures. The rectangles given to the sheet repeat the drawing
 * coordinates by hand, so moving a picture means changing both.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>Item icons, cursors and the pieces of the menus: panel, inventory slot and buttons.</summary>
internal static class Interface
{
    public static void Paint(Studio studio)
    {
        Items(studio);
        Cursors(studio);
        Pieces(studio);
        Plain(studio);
    }

    /// <summary>The fade's black, the subtitles' plate and the empty slot's clear picture.</summary>
    private static void Plain(Studio studio)
    {
        var black = new Canvas(4, 4);
        black.Fill((_, _) => 0xFF000000);
        studio.Save(black, "ui/black", 1);
        // Behind a spoken line: the ink of the outlines, part see-through, so that the line reads over the busiest
        // picture and the room still shows through.
        var plate = new Canvas(4, 4);
        // The mask keeps the red, green and blue of Ink and replaces its alpha with 0xA8, which is
        // 168 of 255 or about two thirds opaque.
        plate.Fill((_, _) => (Ink & 0x00FFFFFF) | 0xA8000000);
        studio.Save(plate, "ui/subtitle_plate", 1);
        // The framework finds the empty slot's picture by its name at the top of the content.
        studio.Save(new Canvas(4, 4), "../EmptySlot", 1);
    }

    /// <summary>
    /// The array order sets the columns of the sheet: item i takes x from i * 24, with the plain
    /// icon in the top row and its twin below. A new item needs just an entry here, since the
    /// canvas width follows the array's length.
    /// </summary>
    private static void Items(Studio studio)
    {
        (string Name, Action<Canvas> Draw)[] items =
        [
            ("rusty_key", c => Key(c, rusty: true)), ("oiled_key", c => Key(c, rusty: false)), ("oil_can", OilCan),
            ("lantern", Lantern), ("note", Note),
        ];
        var sheetCanvas = new Canvas(items.Length * 24, 48);
        // The first argument has to equal the canvas height, as it does for the other sheets here;
        // the two halves put the default pivot in the middle of a cut.
        var sheet = new SheetWriter(48, 0.5f, 0.5f);
        sheet.Note("Item icons, 24 x 24; the second row (NAME_active) is the highlighted picture.");
        for (int i = 0; i < items.Length; i++)
        {
            // ItemIcon.Paint calls the draw method on an empty canvas and adds the ink outline
            // itself, so the methods below leave it out. Its side is ItemIcon.Size, which the
            // literal 24s in this loop must match. In the twin, every pixel that equals Ink is
            // recoloured, including ink used inside a drawing, such as the lantern's ring.
            var (icon, active) = ItemIcon.Paint(items[i].Draw);
            sheetCanvas.Blit(icon, i * 24, 0);
            sheetCanvas.Blit(active, i * 24, 24);
            sheet.Add(items[i].Name, i * 24, 0, 24, 24);
            sheet.Add(items[i].Name + "_active", i * 24, 24, 24, 24);
            ItemIcon.Save(studio, items[i].Name, icon, active);
        }

        studio.Save(sheetCanvas, "ui/items", 4);
        studio.SaveSheet(sheet, "ui/items");
    }

    /// <summary>
    /// Draws both keys with the same shapes; the flag changes the metal's colours and the final
    /// specks.
    /// </summary>
    private static void Key(Canvas c, bool rusty)
    {
        // Colours run from dark to light, the order in which Ramp reads a rising level.
        uint[] metal = rusty ? [Umber1, Rust, Umber3, Ember] : [Umber1, Umber3, Tan, Flame];
        // The bow, a ring; the shaft; two bits.
        c.Ellipse(7, 8, 5, 5, (x, y) => Ramp(metal, 0.9f - ((x + y - 6) * 0.06f), x, y));
        c.Ellipse(7, 8, 2.2f, 2.2f, (x, y) => Clear);
        for (int y = 5; y <= 10; y++)
        {
            for (int x = 4; x <= 10; x++)
            {
                float dx = x + 0.5f - 7, dy = y + 0.5f - 8;
                // Distances are measured from pixel centres to (7, 8), with a radius of about
                // 2.19. Pixel (8, 9) gives 2.25 + 2.25 = 4.5 and passes; (9, 8) gives 6.25 + 0.25
                // and stays part of the ring.
                if ((dx * dx) + (dy * dy) < 4.8f)
                {
                    c.Put(x, y, Clear);
                }
            }
        }

        // x - y stays the same along this diagonal, so the shading changes only across the shaft,
        // lighter towards the upper right.
        c.Stroke(10, 11, 20, 21, 2.6f, (x, y) => Ramp(metal, 0.6f + ((x - y) * 0.05f), x, y));
        c.Polygon([(15f, 17), (17f, 15), (20f, 18), (18f, 20)], (x, y) => Clear);
        c.Stroke(14, 19, 12, 21, 2.2f, (x, y) => Ramp(metal, 0.5f, x, y));
        c.Stroke(17, 22, 15, 24, 2.2f, (x, y) => Ramp(metal, 0.4f, x, y));
        if (rusty)
        {
            // The specks come after the metal, which would otherwise paint over them.
            foreach (var (x, y) in new[] { (4, 8), (9, 5), (13, 14), (17, 18), (6, 11) })
            {
                c.Set(x, y, Umber0);
            }
        }
        else
        {
            c.Set(5, 5, White);
            c.Set(12, 13, White);
            c.Set(16, 17, Flame);
        }
    }

    /// <summary>
    /// Parts are painted from back to front: the coloured band goes over the body, and the single
    /// bright pixels come last so that nothing covers them.
    /// </summary>
    private static void OilCan(Canvas c)
    {
        // A squat tin can with a long spout and a thumb pump.
        c.Ellipse(10, 16, 7, 5.5f, (x, y) => Ramp(ColdStone, 0.25f + (0.6f * (1 - ((x - 4) / 13f))) - ((y - 12) * 0.03f), x, y));
        // The level falls from 0.6 at x 5 to 0.2 at x 15, which rounds the band away from the
        // light on the left.
        c.Rect(5, 16, 11, 5, (x, y) => Ramp(Scarf, 0.6f - ((x - 5) * 0.04f), x, y));
        c.Ellipse(10, 21, 5.5f, 1.6f, (x, y) => Ramp(ColdStone, 0.35f, x, y));
        c.Rect(8, 7, 4, 4, (x, y) => Ramp(ColdStone, 0.7f - ((x - 8) * 0.1f), x, y));
        c.Stroke(13, 12, 21, 4, 1.8f, (x, y) => Ramp(ColdStone, 0.7f, x, y));
        c.Set(21, 3, Umber0);
        c.Set(22, 2, Lamp);
        c.Rect(7, 5, 6, 2, (x, y) => Ramp(Wood, 0.6f, x, y));
        c.Set(6, 13, Flame);
        c.Set(7, 12, Flame);
    }

    private static void Lantern(Canvas c)
    {
        c.Ellipse(12, 3.5f, 3.5f, 3, Ink);
        c.Ellipse(12, 3.5f, 2, 1.6f, Clear);
        for (int y = 1; y <= 6; y++)
        {
            for (int x = 9; x <= 15; x++)
            {
                float dx = x + 0.5f - 12, dy = y + 0.5f - 3.5f;
                // This is the inner ellipse with radii 2 and 1.6, squared to 4 and 2.56. Pixel
                // (13, 3) gives 2.25 / 4 = 0.56 and passes, while (14, 3) gives 6.25 / 4 = 1.56
                // and remains ring.
                if ((dx * dx / 4) + (dy * dy / 2.56f) <= 1)
                {
                    c.Put(x, y, Clear);
                }
            }
        }

        // The roof follows the ring so that its peak covers the ring's foot.
        c.Polygon([(6f, 9), (12f, 5), (18f, 9)], (x, y) => Ramp(Iron, 0.7f - ((x - 6) * 0.04f), x, y));
        // The glow fades from the middle: level 0.8 at (11, 14), but 0.85 - 0.45 - 0.25 = 0.15 in
        // the corner (7, 9).
        c.Rect(7, 9, 10, 11, (x, y) => Ramp(Fire, 0.85f - (MathF.Abs(x - 11.5f) * 0.1f) - (MathF.Abs(y - 14) * 0.05f), x, y));
        // The outer bars stand on the first and last columns of the glass. The flame is drawn
        // after them and so passes in front of the middle bar; the base then covers their lowest
        // row.
        foreach (int x in new[] { 7, 11, 16 })
        {
            c.Line(x, 9, x, 19, Dusk1);
        }

        c.Ellipse(12, 14.5f, 1.2f, 2.2f, White);
        c.Rect(6, 19, 12, 3, (x, y) => Ramp(Iron, 0.65f - ((x - 6) * 0.04f), x, y));
    }

    private static void Note(Canvas c)
    {
        // A folded sheet, one corner turned, with a few lines of hand.
        c.Polygon([(3f, 5), (19f, 3), (21f, 19), (5f, 21)], (x, y) => Ramp(Paper, 0.85f - ((x + y) * 0.012f), x, y));
        c.Polygon([(15f, 3.5f), (19f, 3), (19.5f, 8)], (x, y) => Ramp(Paper, 0.5f, x, y));
        for (int i = 0; i < 5; i++)
        {
            // Lines start one pixel lower on the left than they end on the right, following the
            // tilt of the sheet. The fifth stops at x 11 instead of 16, like the end of a
            // paragraph.
            int y = 8 + (i * 3);
            c.Line(6, y + 1, 16 - (i == 4 ? 5 : 0), y, (x, yy) => Rng.Hash(x, yy, 7) > 0.3f ? Slate : Steel);
        }

        c.Set(15, 18, Rust);
        c.Set(16, 18, Rust);
    }

    /// <summary>
    /// A cursor needs 16 rows of at least 16 characters, because the loops index them without
    /// checking and a short row would throw.
    /// </summary>
    private static void Cursors(Studio studio)
    {
        // Drawn by hand: '#' outline, '.' fill, 'o' light, 'x' shade, 'f' flame.
        (string Name, float PivotX, float PivotY, string[] Rows)[] cursors =
        [
            ("pointer", 0.5f / 16, 15.5f / 16, [
                "##              ", "#.#             ", "#..#            ", "#.o.#           ", "#.oo.#          ",
                "#.ooo.#         ", "#.oooo.#        ", "#.ooooo.#       ", "#.oooooo.#      ", "#.ooooo####     ",
                "#.oo#o.#        ", "#.o# #o.#       ", "#.#  #o.#       ", "##    #o.#      ", "      ###       ",
                "                "]),
            ("look", 0.5f, 0.5f, [
                "                ", "                ", "     ######     ", "   ##......##   ", "  #..oooooo..#  ",
                " #..oo####oo..# ", "#..oo#ffff#oo..#", "#.ooo#f##f#ooo.#", "#..oo#ffff#oo..#", " #..oo####oo..# ",
                "  #..oooooo..#  ", "   ##......##   ", "     ######     ", "                ", "                ",
                "                "]),
            ("use", 0.35f, 0.9f, [
                "     ##         ", "    #oo#        ", "    #oo#        ", "    #oo###      ", "    #oo#oo###   ",
                "    #oo#oo#oo#  ", " ## #oo#oo#oo## ", "#oo##oooooooo.o#", "#ooo#ooooooooo.#", " #ooooooooooo..#",
                "  #oooooooooo.# ", "  #ooooooooo..# ", "   #oooooooo.#  ", "    #ooooo...#  ", "     #########  ",
                "                "]),
            ("talk", 0.5f, 0.5f, [
                "                ", "   ##########   ", "  #oooooooooo#  ", " #oooooooooooo# ", " #oo##oo##oo#o# ",
                " #oooooooooooo# ", " #oo#####ooooo# ", " #oooooooooooo# ", "  #ooooooooo.#  ", "   ###ooo####   ",
                "     #oo#       ", "     #o#        ", "     ##         ", "                ", "                ",
                "                "]),
            ("walk", 0.5f, 0.2f, [
                "                ", "   ###          ", "  #ooo#         ", "  #ooo#   ###   ", "  #ooo#  #ooo#  ",
                "  #oo.#  #ooo#  ", "   ###   #ooo#  ", "   #o#   #oo.#  ", "   ###    ###   ", "          #o#   ",
                "          ###   ", "     #######    ", "    #fffffff#   ", "     #######    ", "                ",
                "                "]),
            ("wait", 0.5f, 0.5f, [
                "  ###########   ", "  #xxxxxxxxx#   ", "   #.......#    ", "   #.fffff.#    ", "    #.fff.#     ",
                "     #.f.#      ", "      #f#       ", "      #.#       ", "     #...#      ", "    #..f..#     ",
                "   #..fff..#    ", "   #.fffff.#    ", "  #xxxxxxxxx#   ", "  ###########   ", "                ",
                "                "]),
        ];
        var c = new Canvas(cursors.Length * 16, 16);
        var sheet = new SheetWriter(16, 0.5f, 0.5f);
        sheet.Note("Cursors, 16 x 16; each cut's pivot is its hotspot (from the bottom left).");
        for (int i = 0; i < cursors.Length; i++)
        {
            var (name, px, py, rows) = cursors[i];
            for (int y = 0; y < 16; y++)
            {
                for (int x = 0; x < 16; x++)
                {
                    // An 'o' is White in rows 0 to 5 and Bone from row 6 down, so shapes are lit
                    // from above. A space, or a character not listed, leaves the pixel clear.
                    uint colour = rows[y][x] switch
                    {
                        '#' => Ink,
                        '.' => Mist,
                        'o' => y < 6 ? White : Bone,
                        'x' => Umber3,
                        'f' => Lamp,
                        _ => Clear,
                    };
                    c.Set((i * 16) + x, y, colour);
                }
            }

            // The pivot is a fraction of the cut. For the pointer, 0.5 / 16 and 15.5 / 16 from the
            // bottom left give the centre of the top left pixel, which is the arrow's tip.
            sheet.Add(name, i * 16, 0, 16, 16, (px, py));

            // The cursor settings take whole pictures: each cursor also stands alone.
            var single = new Canvas(16, 16);
            // Shifting the strip left by i * 16 brings cell i to the origin, and its neighbours
            // fall outside the 16-pixel canvas. Cell i must already be drawn at this point.
            single.Blit(c, -(i * 16), 0);
            studio.Save(single, "cursors/" + name, 6);
        }

        studio.Save(c, "ui/cursors", 6);
        studio.SaveSheet(sheet, "ui/cursors");
    }

    /// <summary>
    /// The panel fills the top left 48 x 48, the slot stands to its right from x 52, and the three
    /// buttons are stacked from y 48 to the canvas's last row, 95. The panel's planks swap x and y
    /// between the top and bottom bands and the sides, so the grain turns with the frame.
    /// </summary>
    private static void Pieces(Studio studio)
    {
        var c = new Canvas(128, 96);
        var sheet = new SheetWriter(96, 0.5f, 0.5f);
        sheet.Note("Menu pieces. panel is a 9-slice of 48 x 48 with 12-pixel borders; slot is an inventory slot that");
        sheet.Note("frames a 24 x 24 icon; button_* are 64 x 16 with 4-pixel borders, normal, highlighted and pressed.");

        // The panel: a dark wooden frame with brass corners around a deep dusk field.
        c.Rect(0, 0, 48, 48, (x, y) => Ramp(Wood, Masonry.Planks(y < 6 || y > 41 ? x : y, y < 6 || y > 41 ? y : x, 0.42f, 5, 7), x, y));
        // Light edges at the top and left and dark ones at the bottom and right make the frame
        // look raised. The dark edges come later and win the corners they share.
        c.Rect(0, 0, 48, 1, Tan);
        c.Rect(0, 0, 1, 48, Umber3);
        c.Rect(0, 47, 48, 1, Umber0);
        c.Rect(47, 0, 1, 48, Umber0);
        c.Rect(5, 5, 38, 38, Umber0);
        c.Rect(6, 6, 36, 36, (x, y) => Ramp([Night, Dusk1, Dusk2], 0.55f - ((y - 6) * 0.012f), x, y));
        c.Rect(6, 6, 36, 1, Ink);
        c.Rect(6, 6, 1, 36, Ink);
        // The corners cover pixels 1 to 6 and 41 to 46, inside the 12-pixel borders, so stretching
        // the 9-slice leaves them undistorted.
        foreach (var (x, y) in new[] { (1, 1), (41, 1), (1, 41), (41, 41) })
        {
            c.Rect(x, y, 6, 6, (px, py) => Ramp(Fire, 0.55f - ((px - x + py - y) * 0.06f), px, py));
            c.Set(x + 2, y + 2, Umber1);
            c.Set(x + 1, y + 1, Flame);
        }

        sheet.Add("panel", 0, 0, 48, 48);

        // The slot: a recessed square, darker at the top where its rim throws a shadow.
        c.Rect(52, 0, 28, 28, Umber0);
        // The 26-pixel field leaves one pixel around a 24-pixel icon. Its level climbs from 0.2 in
        // the top row to 0.7 in the bottom one.
        c.Rect(53, 1, 26, 26, (x, y) => Ramp([Ink, Night, Dusk1, Dusk2], 0.2f + ((y - 1) * 0.02f), x, y));
        // The light falls on the bottom and right rims, the reverse of the panel, which makes the
        // slot look sunken.
        c.Rect(52, 27, 28, 1, Umber3);
        c.Rect(79, 0, 1, 28, Umber3);
        c.Rect(53, 1, 26, 1, Ink);
        sheet.Add("slot", 52, 0, 28, 28);

        // The order matters: the loop tests for index 1 as highlighted and index 2 as pressed.
        string[] states = ["normal", "highlighted", "pressed"];
        for (int i = 0; i < 3; i++)
        {
            int y0 = 48 + (i * 16);
            float light = i == 1 ? 0.72f : i == 2 ? 0.3f : 0.5f;
            c.Rect(0, y0, 64, 16, Ink);
            // Subtracting 0.5 lets the noise both lighten and darken the wood. Without it, the
            // level of the normal button falls from 0.48 in the first inner row to 0.22 in the
            // last.
            c.Rect(1, y0 + 1, 62, 14, (x, y) => Ramp(i == 1 ? Scarf : Wood, light - ((y - y0) * 0.02f) + (Rng.Noise(x * 3, y * 0.5f, 4, 9) - 0.5f) * 0.15f, x, y));
            // The pressed button swaps the bevel, dark above and light below, so that it seems
            // pushed in.
            uint top = i == 2 ? Umber0 : i == 1 ? Lamp : Tan;
            uint bottom = i == 2 ? Umber3 : Umber0;
            c.Rect(1, y0 + 1, 62, 1, top);
            c.Rect(1, y0 + 14, 62, 1, bottom);
            c.Rect(1, y0 + 1, 1, 14, top);
            c.Rect(62, y0 + 1, 1, 14, bottom);
            sheet.Add("button_" + states[i], 0, y0, 64, 16);
        }

        studio.Save(c, "ui/pieces", 4);
        studio.SaveSheet(sheet, "ui/pieces");
    }
}
