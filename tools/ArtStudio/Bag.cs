using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>The in-game bar's pieces: the satchel that opens the inventory (closed, open and greyed out), the
/// inventory's two scroll arrows and the round button that opens the pause menu.</summary>
internal static class Bag
{
    public static void Paint(Studio studio)
    {
        var c = new Canvas(128, 24);
        var sheet = new SheetWriter(24, 0.5f, 0.5f);
        sheet.Note("The in-game bar. bag_* are 27 x 24: closed, open (flap up, a lamp-lit inside) and greyed out;");
        sheet.Note("arrow_left and arrow_right are the inventory's 14 x 24 scroll buttons; menu is the 20 x 20 pause button.");

        var closed = new Canvas(27, 24);
        Satchel(closed, open: false);
        var open = new Canvas(27, 24);
        Satchel(open, open: true);
        var greyed = closed.Clone();
        greyed.Map((x, y, colour) => colour == Clear ? Clear : Ramp(Iron, Level(colour), x, y));
        foreach (var (canvas, x, name) in new[] { (closed, 0, "bag_closed"), (open, 27, "bag_open"), (greyed, 54, "bag_disabled") })
        {
            canvas.Outline(Ink);
            c.Blit(canvas, x, 0);
            sheet.Add(name, x, 0, 27, 24);
        }

        var left = new Canvas(14, 24);
        Arrow(left);
        left.Outline(Ink);
        c.Blit(left, 81, 0, mirror: true);
        c.Blit(left, 95, 0);
        sheet.Add("arrow_left", 81, 0, 14, 24);
        sheet.Add("arrow_right", 95, 0, 14, 24);

        var menu = new Canvas(20, 20);
        MenuButton(menu);
        menu.Outline(Ink);
        c.Blit(menu, 108, 2);
        sheet.Add("menu", 108, 2, 20, 20);

        studio.Save(c, "ui/bag", 4);
        studio.SaveSheet(sheet, "ui/bag");
    }

    // How light a colour is, from 0 to 1, for greying a picture out along the iron ramp.
    private static float Level(uint colour)
    {
        float r = (colour >> 16) & 0xFF, g = (colour >> 8) & 0xFF, b = colour & 0xFF;
        return ((r * 0.3f) + (g * 0.55f) + (b * 0.15f)) / 255f * 1.3f;
    }

    private static void Satchel(Canvas c, bool open)
    {
        // The body: worn leather, lighter towards the top left.
        c.Rect(3, 9, 21, 13, (x, y) => Ramp(Wood, 0.78f - ((x + y - 12) * 0.018f), x, y));
        c.Rect(3, 21, 21, 1, Umber1);
        // The strap, a loop over the top.
        c.Stroke(6, 9, 9, 2, 1.6f, Umber2);
        c.Stroke(9, 2, 18, 2, 1.6f, Umber3);
        c.Stroke(18, 2, 21, 9, 1.6f, Umber2);
        if (open)
        {
            // Flap thrown back, the inside lit as if by a lamp.
            c.Rect(5, 9, 17, 5, (x, y) => Ramp(Fire, 0.45f - ((y - 9) * 0.08f), x, y));
            c.Rect(4, 5, 19, 4, (x, y) => Ramp(Wood, 0.55f, x, y));
            c.Rect(4, 5, 19, 1, Tan);
        }
        else
        {
            // Flap down with a brass buckle.
            c.Rect(3, 9, 21, 7, (x, y) => Ramp(Wood, 0.62f - ((y - 9) * 0.03f), x, y));
            c.Rect(3, 15, 21, 1, Umber1);
            c.Rect(12, 13, 3, 4, (x, y) => Ramp(Fire, 0.6f, x, y));
            c.Set(13, 14, Umber1);
        }

        c.Rect(3, 9, 21, 1, Tan);
    }

    private static void Arrow(Canvas c)
    {
        // A brass chevron pointing right.
        c.Polygon([(3, 4), (11, 12), (3, 20), (3, 15), (6, 12), (3, 9)], (x, y) => Ramp(Fire, 0.7f - ((y - 4) * 0.02f), x, y));
    }

    private static void MenuButton(Canvas c)
    {
        // A dark coin with three bone-white bars.
        c.Ellipse(10, 10, 9, 9, (x, y) => Ramp([Night, Dusk1, Dusk2, Dusk3], 0.75f - ((x + y) * 0.02f), x, y));
        for (int i = 0; i < 3; i++)
        {
            c.Rect(6, 6 + (i * 3), 8, 2, Bone);
        }
    }
}
