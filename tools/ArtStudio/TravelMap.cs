/*
 * Paints a sheet of travel cards, eleven columns by four rows, and saves it with the table of
 * sprite names and rectangles that goes with it. Paint draws a place's view once through View,
 * then clones it for the four looks, recolours two of the clones, frames the clone and copies it
 * to its column and row. View picks the landmark by the place's index in Places, so that array,
 * the switch and the sheet's columns must keep the same order. No state outlives a call to Paint.
 */
using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// The travel screen's place cards: for each of the eleven places a small dusk view with its landmark, in four
/// looks (normal, highlighted, selected, greyed out), on one sheet.
/// </summary>
internal static class TravelMap
{
    public const int W = 52, H = 38;

    /// <summary>
    /// The index is the case number in View and the column on the sheet, and the text begins the
    /// sprite's name: index 3 gives cabin, cabin_high, cabin_sel and cabin_grey at x = 3 * 52 =
    /// 156. An index above 9 falls to View's default and gets the woods.
    /// </summary>
    private static readonly string[] Places =
    [
        "graveyard", "residence", "sheriff", "cabin", "church", "reserve", "clinic", "blackhats", "storage", "peak",
        "woods",
    ];

    public static void Paint(Studio studio)
    {
        var c = new Canvas(W * Places.Length, H * 4);
        var sheet = new SheetWriter(H * 4, 0.5f, 0.5f);
        sheet.Note("Travel cards, 52 x 38, one column per place in the travel table's order; rows: normal,");
        sheet.Note("highlighted (a lamp-lit frame), selected (a bright frame) and greyed out (in iron).");
        for (int i = 0; i < Places.Length; i++)
        {
            var view = new Canvas(W, H);
            View(view, i);
            string[] looks = ["", "_high", "_sel", "_grey"];
            for (int look = 0; look < 4; look++)
            {
                Canvas card = view.Clone();
                if (look == 1)
                {
                    card.Map((x, y, colour) => colour == Clear ? Clear : Step(Sky, colour, 0) == colour ? Lighter(colour) : colour);
                }

                if (look == 3)
                {
                    card.Map((x, y, colour) => colour == Clear ? Clear : Ramp(Iron, Level(colour), x, y));
                }

                // Framing comes after the recolouring, so the frame's colours reach the sheet as
                // given here, on the grey card too.
                Frame(card, look switch { 1 => Lamp, 2 => Flame, 3 => Dusk2, _ => Umber3 });
                c.Blit(card, i * W, look * H);
                sheet.Add(Places[i] + looks[look], i * W, look * H, W, H);
            }
        }

        studio.Save(c, "ui/travel", 3);
        studio.SaveSheet(sheet, "ui/travel");
    }

    /// <summary>
    /// The first ramp that holds the colour decides, so the order of the list matters for a shade
    /// that two ramps share. A ramp's last entry maps to itself, and a colour in none of them comes
    /// back unchanged, so a flat landmark colour outside these ramps does not brighten.
    /// </summary>
    private static uint Lighter(uint colour)
    {
        foreach (uint[] ramp in new[] { Sky, Stone, ColdStone, Grass, Wood, Fire, Iron })
        {
            int at = Array.IndexOf(ramp, colour);
            if (at >= 0)
            {
                return ramp[Math.Min(at + 1, ramp.Length - 1)];
            }
        }

        return colour;
    }

    /// <summary>
    /// The weights add up to 1 and the factor 1.4 lifts the result, so it runs from 0 for black to
    /// 1.4 for white; a grey of 128 gives 128 / 255 * 1.4, about 0.70. Bits above the red byte are
    /// ignored.
    /// </summary>
    private static float Level(uint colour)
    {
        float r = (colour >> 16) & 0xFF, g = (colour >> 8) & 0xFF, b = colour & 0xFF;
        return ((r * 0.3f) + (g * 0.55f) + (b * 0.15f)) / 255f * 1.4f;
    }

    /// <summary>
    /// Two nested one-pixel outlines, Ink on the edge and the look's colour inside it. They cover
    /// the outer two pixels of the view, so 48 x 34 of it stays visible.
    /// </summary>
    private static void Frame(Canvas c, uint colour)
    {
        c.Rect(0, 0, W, 1, Ink);
        c.Rect(0, H - 1, W, 1, Ink);
        c.Rect(0, 0, 1, H, Ink);
        c.Rect(W - 1, 0, 1, H, Ink);
        c.Rect(1, 1, W - 2, 1, colour);
        c.Rect(1, H - 2, W - 2, 1, colour);
        c.Rect(1, 1, 1, H - 2, colour);
        c.Rect(W - 2, 1, 1, H - 2, colour);
    }

    // A dusk sky over a strip of ground, then the place's landmark in silhouette with a lit window or two.
    private static void View(Canvas c, int place)
    {
        c.Fill((x, y) => Ramp(Sky, 0.15f + (y / (float)H * 0.7f), x, y));
        // The first row of ground. Landmarks rise from it by negative offsets, so a block at
        // ground - h with height h ends on row 28, just above the strip.
        int ground = 29;
        uint[] floor = place is 3 ? ColdStone : place is 9 ? Stone : Grass;
        c.Rect(0, ground, W, H - ground, (x, y) => Ramp(floor, 0.55f - ((y - ground) * 0.05f), x, y));
        switch (place)
        {
            case 0: // graveyard: headstones and a cross
                foreach (int x in new[] { 10, 20, 33, 42 })
                {
                    c.Rect(x, ground - 6, 5, 6, Dusk3);
                    c.Ellipse(x + 2, ground - 6, 2.5f, 2, Dusk3);
                }

                c.Rect(26, ground - 14, 2, 14, Night);
                c.Rect(22, ground - 11, 10, 2, Night);
                break;
            case 1: // the Vask residence: a tall house with a gable
                c.Rect(14, ground - 16, 24, 16, Night);
                c.Polygon([(12, ground - 16), (26, ground - 24), (40, ground - 16)], Ink);
                Window(c, 18, ground - 12);
                Window(c, 31, ground - 12);
                c.Rect(24, ground - 7, 4, 7, Umber1);
                break;
            case 2: // sheriff's station: a flat block with a star
                c.Rect(10, ground - 13, 32, 13, Navy);
                c.Rect(8, ground - 14, 36, 2, Ink);
                Star(c, 26, ground - 8);
                Window(c, 13, ground - 9);
                Window(c, 36, ground - 9);
                break;
            case 3: // lakeside cabin: a hut beside water
                c.Rect(0, ground, W, 3, Slate);
                c.Rect(6, ground - 9, 16, 9, Umber1);
                c.Polygon([(4, ground - 9), (14, ground - 15), (24, ground - 9)], Umber0);
                Window(c, 11, ground - 6);
                c.Rect(28, ground + 1, 20, 1, Mist);
                break;
            case 4: // church: nave and steeple
                c.Rect(18, ground - 12, 24, 12, Dusk1);
                c.Rect(10, ground - 20, 8, 20, Night);
                c.Polygon([(9, ground - 20), (14, ground - 28), (19, ground - 20)], Ink);
                c.Ellipse(30, ground - 7, 3, 3, Lamp);
                break;
            case 5: // nature reserve: a sign among trees
                Tree(c, 9, ground, 10);
                Tree(c, 40, ground, 12);
                c.Rect(25, ground - 8, 1, 8, Umber1);
                c.Rect(19, ground - 12, 13, 5, Umber3);
                break;
            case 6: // clinic: white block with a red cross
                c.Rect(12, ground - 14, 28, 14, Mist);
                c.Rect(24, ground - 12, 4, 10, Rust);
                c.Rect(21, ground - 9, 10, 4, Rust);
                break;
            case 7: // the Black Hats: a roadhouse with a hat sign
                c.Rect(8, ground - 11, 36, 11, Umber0);
                c.Ellipse(26, ground - 15, 8, 1.5f, Ink);
                c.Rect(22, ground - 20, 8, 5, Ink);
                Window(c, 12, ground - 8);
                Window(c, 37, ground - 8);
                break;
            case 8: // storage unit: a row of roller doors
                c.Rect(4, ground - 12, 44, 12, Steel);
                foreach (int x in new[] { 7, 21, 35 })
                {
                    c.Rect(x, ground - 9, 10, 9, Slate);
                    for (int y = ground - 8; y < ground; y += 2)
                    {
                        c.Rect(x, y, 10, 1, Navy);
                    }
                }

                break;
            case 9: // Tolland Peak: a mountain with snow
                c.Polygon([(0, ground), (24, ground - 22), (50, ground)], Dusk2);
                // The snow shares the mountain's summit and must lie within its slopes: on row 13
                // the mountain spans about 17.5 to 31 and the cap 18 to 30.
                c.Polygon([(18, ground - 16), (24, ground - 22), (30, ground - 16)], Pale);
                break;
            default: // Aldwick woods: dense pines
                foreach ((int x, int h) in new[] { (6, 14), (16, 18), (27, 15), (37, 19), (46, 13) })
                {
                    Tree(c, x, ground, h);
                }

                break;
        }
    }

    private static void Window(Canvas c, int x, int y) => c.Rect(x, y, 3, 3, Lamp);

    /// <summary>
    /// The height sets the width too: the base is two thirds of h, so a pine of 18 is 12 wide at
    /// the ground.
    /// </summary>
    private static void Tree(Canvas c, int x, int ground, int h) =>
        c.Polygon([(x - (h / 3f), ground), (x, ground - h), (x + (h / 3f), ground)], Moss1);

    private static void Star(Canvas c, int cx, int cy)
    {
        c.Rect(cx - 1, cy - 3, 3, 7, Lamp);
        c.Rect(cx - 3, cy - 1, 7, 3, Lamp);
    }
}
