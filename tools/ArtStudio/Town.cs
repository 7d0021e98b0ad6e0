using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// Day two in town, under rain: the sheriff's station, the lakeside cabin with its boathouse, the clinic's front,
/// the people met there, and the papers and drawings shown in close-up.
/// </summary>
internal static class Town
{
    public const int W = 428, H = 240;
    private const uint Seed = 3601;

    public static readonly Look Ashgrove = new([Umber0, Umber1, Umber2, Umber3, Tan], [Ink, Night, Umber0, Umber1], [Dusk2, Dusk3, Mist, Pale],
        null, Satchel: false, Ponytail: false, Cap: true, Beard: false, Stoop: 1, Height: 57, HemAboveGround: 20);

    public static readonly Look Eileen = new([Dusk2, Mauve, Rose, Peach], [Ink, Night, Dusk1, Dusk2], [Mist, Pale, Bone, White],
        [Moss0, Moss1, Moss2, Moss3], Satchel: false, Ponytail: false, Cap: false, Beard: false, Stoop: 3, Height: 49, HemAboveGround: 8);

    public static readonly Look Nurse = new([Slate, Steel, Mist, Pale, Bone], [Navy, Slate, Steel, Mist], [Ink, Umber0, Umber1, Umber2],
        null, Satchel: false, Ponytail: true, Cap: false, Beard: false, Stoop: 0, Height: 53, HemAboveGround: 18);

    public static void Paint(Studio studio)
    {
        studio.Save(Station(), "town/station");
        studio.Save(Cabin(), "town/cabin");
        studio.Save(BoathousePadlock(), "town/cabin_padlock");
        studio.Save(Clinic(), "town/clinic");
        Papers(studio);
        Drawings(studio);
        ItemIcons(studio);
        People(studio);
    }

    // The boathouse door's padlock, apart from the cabin's picture so that it goes once opened: 5 x 10, drawn with
    // its upper left at (128, 103) of the picture.
    private static Canvas BoathousePadlock()
    {
        var c = new Canvas(5, 10);
        c.Rect(0, 3, 5, 7, (x, y) => Ramp(ColdStone, 0.7f, x, y));
        c.Rect(1, 0, 3, 3, Steel);
        return c;
    }

    private static void People(Studio studio)
    {
        Characters.Sheet(studio, "characters/ashgrove", Ashgrove, walk: true, up: false);
        Portrait.Paint(studio, "characters/ashgrove_portrait", Ashgrove);
        Characters.Sheet(studio, "characters/eileen", Eileen, walk: false, up: false);
        Portrait.Paint(studio, "characters/eileen_portrait", Eileen);
        Characters.Sheet(studio, "characters/nurse", Nurse, walk: false, up: false);
        Portrait.Paint(studio, "characters/nurse_portrait", Nurse);
    }

    // -- The sheriff's station: panelled walls, a rainy window, the notice board, the cabinet and the desk. --
    private static Canvas Station()
    {
        const int floorTop = 150;
        var c = new Canvas(W, H);
        // Wall: plaster above, dark panelling below the dado rail.
        c.Rect(0, 0, W, floorTop, (x, y) => Ramp(Stone, 0.42f - (Math.Abs(x - 214) * 0.0009f) + ((Rng.Noise(x, y, 6, Seed) - 0.5f) * 0.08f), x, y));
        c.Rect(0, 88, W, floorTop - 88, (x, y) => Ramp(Wood, Masonry.Planks(x, y, 0.34f, Seed + 1, 18), x, y));
        c.Rect(0, 86, W, 3, (x, y) => Ramp(Wood, y == 86 ? 0.62f : 0.3f, x, y));
        c.Rect(0, 0, W, 8, (x, y) => Ramp(Wood, 0.2f, x, y));
        // Floor: worn linoleum squares in perspective.
        for (int y = floorTop; y < H; y++)
        {
            for (int x = 0; x < W; x++)
            {
                float u = 214 + ((x - 214) * (floorTop - 40f) / (y - 40f));
                float v = 4000f / (y - 40f);
                bool dark = ((int)MathF.Floor(u / 26f) + (int)MathF.Floor(v / 3.2f)) % 2 == 0;
                float d = (y - floorTop) / (float)(H - floorTop);
                float level = (dark ? 0.22f : 0.4f) + (d * 0.08f) + ((Rng.Noise(x, y, 4, Seed + 2) - 0.5f) * 0.1f);
                c.Set(x, y, Ramp(ColdStone, level, x, y));
            }
        }

        c.Rect(0, floorTop - 2, W, 2, Night);
        // The window on the left, rain streaking the glass.
        RainWindow(c, 30, 26, 70, 56);
        // The notice board: pinned papers, one of them a missing person's poster.
        c.Rect(126, 24, 76, 52, (x, y) => Ramp(Wood, 0.5f + ((Rng.Noise(x, y, 2, Seed + 3) - 0.5f) * 0.3f), x, y));
        c.Rect(124, 22, 80, 2, Umber1);
        c.Rect(124, 76, 80, 2, Umber1);
        var rng = new Rng(Seed + 4);
        foreach (var (px, py, pw, ph) in new[] { (130, 28, 18, 24), (152, 30, 22, 16), (178, 27, 20, 26), (150, 50, 16, 20), (170, 56, 26, 14) })
        {
            c.Rect(px, py, pw, ph, (x, y) => Ramp(Paper, 0.72f - ((y - py) * 0.004f), x, y));
            for (int line = py + 4; line < py + ph - 2; line += 3)
            {
                c.Line(px + 2, line, px + 2 + rng.Range(pw / 2, pw - 3), line, Umber3);
            }

            c.Set(px + (pw / 2), py + 1, Ember);
        }

        // The missing poster has a face on it.
        c.Rect(181, 31, 14, 11, Umber3);
        c.Ellipse(188, 36, 3, 4, Umber1);
        // The filing cabinet.
        c.Rect(222, 62, 40, 88, (x, y) => Ramp(ColdStone, 0.5f - ((x - 222) * 0.006f), x, y));
        for (int d = 0; d < 4; d++)
        {
            int dy = 66 + (d * 21);
            c.Rect(225, dy, 34, 18, (x, y) => Ramp(ColdStone, y == dy ? 0.7f : 0.42f - ((x - 225) * 0.005f), x, y));
            c.Rect(237, dy + 7, 10, 3, Pale);
        }

        c.Rect(222, 58, 40, 4, Steel);
        // A box of files and a coffee pot on the cabinet.
        c.Rect(228, 46, 16, 12, (x, y) => Ramp(Paper, 0.5f, x, y));
        c.Rect(248, 48, 8, 10, Ink);
        c.Rect(249, 44, 6, 4, Dusk1);
        Graveyard.Shadow(c, 242, 151, 46);
        // The coat rack with the sheriff's slicker.
        c.Rect(392, 30, 3, 118, Umber1);
        c.Rect(384, 146, 19, 3, Umber1);
        c.Polygon([(384f, 40), (398f, 40), (404f, 104), (380f, 106)], (x, y) => Ramp([Moss0, Moss1, Moss2, Moss3, Lichen], 0.55f + (MathF.Sin(x * 0.7f) * 0.12f) - ((x - 384) * 0.01f), x, y));
        // The door to the street.
        c.Rect(330, 40, 44, 110, (x, y) => Ramp(Wood, Masonry.Planks(x, y, 0.42f, Seed + 5, 11), x, y));
        c.Rect(338, 48, 28, 34, (x, y) => Ramp(ColdStone, 0.55f + ((Rng.Noise(x, y, 3, Seed + 6) - 0.5f) * 0.3f), x, y));
        c.Rect(327, 36, 50, 4, Umber1);
        c.Rect(366, 98, 4, 3, Lamp);
        // The desk in front, with a lamp, papers and a telephone.
        c.Rect(96, 118, 132, 10, (x, y) => Ramp(Wood, y < 120 ? 0.68f : 0.46f, x, y));
        c.Rect(100, 128, 124, 50, (x, y) => Ramp(Wood, Masonry.Planks(x, y, 0.36f - ((x - 100) * 0.0015f), Seed + 7, 30), x, y));
        c.Rect(150, 132, 24, 16, Umber1);
        c.Rect(160, 138, 4, 2, Lamp);
        c.Rect(104, 176, 8, 6, Umber0);
        c.Rect(212, 176, 8, 6, Umber0);
        c.Rect(116, 110, 34, 8, (x, y) => Ramp(Paper, 0.8f - ((x - 116) * 0.004f), x, y));
        c.Rect(120, 108, 26, 4, (x, y) => Ramp(Paper, 0.6f, x, y));
        c.Rect(186, 110, 16, 8, Ink);
        c.Ellipse(194, 109, 7, 3, Night);
        // The lamp: a green shade and its pool of light.
        c.Rect(208, 100, 2, 18, Iron[2]);
        c.Polygon([(198f, 92), (218f, 92), (222f, 101), (194f, 101)], (x, y) => Ramp(Grass, 0.75f - ((y - 92) * 0.04f), x, y));
        Props.Glow(c, 200, 116, 60, 34, 1.1f, Props.Warm);
        Props.Glow(c, 66, 60, 60, 60, 0.5f, colour => Step(ColdStone, Step(Stone, colour, 1), 1));
        Graveyard.Shadow(c, 162, 183, 140);
        Vignette(c, 130);
        return c;
    }

    private static void RainWindow(Canvas c, int x, int top, int w, int h)
    {
        c.Rect(x - 4, top - 4, w + 8, h + 8, (px, py) => Ramp(Wood, 0.4f, px, py));
        var rng = new Rng(Seed + 9);
        c.Rect(x, top, w, h, (px, py) => Ramp(ColdStone, 0.78f - ((py - top) * 0.006f) + ((Rng.Noise(px, py, 8, Seed + 8) - 0.5f) * 0.2f), px, py));
        // Roofs across the street, dark against the grey.
        c.Polygon([(x + 0f, top + h), (x + 0f, top + 34), (x + 18f, top + 24), (x + 34f, top + 34), (x + 34f, top + 30), (x + 54f, top + 30), (x + 54f, top + 38), (x + w, top + 36), (x + w, top + h)], (px, py) => Ramp(ColdStone, 0.25f, px, py));
        for (int i = 0; i < 26; i++)
        {
            int sx = x + rng.Range(0, w), sy = top + rng.Range(0, h - 6);
            c.Line(sx, sy, sx, sy + rng.Range(3, 7), Pale);
        }

        c.Rect(x + (w / 2) - 1, top, 2, h, Umber1);
        c.Rect(x, top + (h / 2) - 1, w, 2, Umber1);
        c.Rect(x - 6, top + h + 4, w + 12, 3, (px, py) => Ramp(Wood, 0.6f, px, py));
    }

    // -- The lakeside cabin in the rain: the lake and a jetty on the left, the boathouse, the cabin's porch. --
    private static Canvas Cabin()
    {
        const int horizon = 96;
        var c = new Canvas(W, H);
        // A low, wet sky and far hills.
        c.Rect(0, 0, W, horizon, (x, y) => Ramp(ColdStone, 0.58f + (y * 0.002f) + ((Rng.Noise(x * 2, y, 14, Seed + 10) - 0.5f) * 0.22f), x, y));
        c.Polygon([(0f, horizon), (0f, 74), (70f, 62), (150f, 72), (240f, 58), (330f, 70), (428f, 64), (428f, horizon)], (x, y) => Ramp(ColdStone, 0.4f, x, y));
        // Pines along the far shore.
        var rng = new Rng(Seed + 11);
        for (int i = 0; i < 40; i++)
        {
            int tx = rng.Range(0, W), th = rng.Range(14, 30);
            c.Polygon([(tx - 5f, horizon), (tx + 0f, horizon - th), (tx + 5f, horizon)], (x, y) => Ramp(Grass, 0.25f, x, y));
        }

        // The lake: dark water with the sky's grey in ripples, and rain rings.
        c.Rect(0, horizon, W, 60, (x, y) =>
        {
            float ripple = MathF.Sin((x * 0.15f) + (y * 1.7f) + (Rng.Noise(x, y, 6, Seed + 12) * 6)) * 0.1f;
            return Ramp(ColdStone, 0.42f - ((y - horizon) * 0.003f) + ripple, x, y);
        });
        for (int i = 0; i < 30; i++)
        {
            int rx = rng.Range(0, W), ry = rng.Range(horizon + 4, horizon + 56);
            c.Line(rx - 2, ry, rx + 2, ry, Mist);
        }

        // The shore and the wet grass where Wrenna walks.
        c.Polygon([(0f, 160), (120f, 150), (260f, 146), (428f, 140), (428f, 240), (0f, 240)], (x, y) =>
            Ramp(Grass, 0.4f - ((y - 140) * 0.0015f) + ((Rng.Noise(x, y, 3, Seed + 13) - 0.5f) * 0.25f), x, y));
        c.Polygon([(0f, 158), (120f, 148), (260f, 144), (428f, 138), (428f, 142), (260f, 149), (120f, 153), (0f, 163)], (x, y) => Ramp(Wood, 0.35f, x, y));
        // A path of trodden mud from the cabin steps down to the jetty.
        c.Polygon([(300f, 160), (320f, 160), (200f, 240), (150f, 240)], (x, y) => Ramp(Wood, 0.3f + ((Rng.Noise(x, y, 3, Seed + 14) - 0.5f) * 0.2f), x, y));
        // The jetty.
        c.Polygon([(8f, 140), (84f, 140), (90f, 146), (2f, 146)], (x, y) => Ramp(Wood, Masonry.Planks(y, x, 0.5f, Seed + 15, 4), x, y));
        for (int px = 10; px < 86; px += 16)
        {
            c.Rect(px, 146, 3, 10, Umber1);
        }

        // The boathouse on stilts over the water, its door with the padlock.
        c.Polygon([(92f, 74), (130f, 54), (168f, 74)], (x, y) => Ramp(Iron, 0.5f + ((x - 92) * 0.002f), x, y));
        c.Rect(96, 74, 68, 58, (x, y) => Ramp(Wood, Masonry.Planks(x, y, 0.4f - ((x - 96) * 0.002f), Seed + 16, 7), x, y));
        c.Rect(112, 88, 36, 44, (x, y) => Ramp(Wood, Masonry.Planks(x, y, 0.3f, Seed + 17, 9), x, y));
        c.Line(112, 88, 147, 131, Umber1);
        c.Line(147, 88, 112, 131, Umber1);
        for (int px = 98; px < 164; px += 12)
        {
            c.Rect(px, 132, 3, 16, Umber0);
        }

        // The cabin: log walls, a porch roof on posts, a lit window, a rocking chair and a table.
        c.Polygon([(228f, 60), (320f, 22), (412f, 60)], (x, y) => Ramp(Wood, 0.32f + ((x - 228) * 0.0008f), x, y));
        c.Rect(236, 60, 168, 86, (x, y) => Ramp(Wood, 0.46f + (((y / 5) % 2) * 0.08f) - ((x - 236) * 0.0012f), x, y));
        for (int ly = 60; ly < 146; ly += 5)
        {
            c.Line(236, ly, 403, ly, Umber1);
        }

        c.Rect(252, 76, 34, 26, (x, y) => Ramp(Fire, 0.35f + ((Rng.Noise(x, y, 4, Seed + 18) - 0.5f) * 0.3f), x, y));
        c.Rect(268, 76, 2, 26, Umber1);
        c.Rect(252, 88, 34, 2, Umber1);
        c.Rect(250, 74, 38, 2, Umber2);
        Props.Glow(c, 269, 96, 44, 40, 0.8f, Props.Warm);
        c.Rect(330, 80, 28, 66, (x, y) => Ramp(Wood, Masonry.Planks(x, y, 0.28f, Seed + 19, 7), x, y));
        c.Rect(352, 112, 3, 3, Lamp);
        // The porch: a roof over its boards.
        c.Polygon([(226f, 62), (414f, 62), (420f, 72), (220f, 72)], (x, y) => Ramp(Iron, 0.6f, x, y));
        foreach (int px in new[] { 230, 300, 372, 410 })
        {
            c.Rect(px, 72, 4, 76, Umber2);
        }

        c.Rect(222, 146, 196, 8, (x, y) => Ramp(Wood, y == 146 ? 0.65f : 0.4f, x, y));
        c.Rect(312, 154, 30, 4, Umber2);
        c.Rect(306, 158, 42, 4, Umber1);
        // The rocking chair, and a small table with a tin box on it.
        c.Rect(380, 112, 3, 34, Umber1);
        c.Rect(380, 128, 20, 3, Umber2);
        c.Rect(396, 128, 3, 18, Umber1);
        c.Polygon([(376f, 146), (404f, 146), (402f, 148), (378f, 148)], Umber0);
        c.Rect(290, 126, 24, 4, Umber3);
        c.Rect(292, 130, 3, 16, Umber1);
        c.Rect(309, 130, 3, 16, Umber1);
        c.Rect(294, 118, 14, 8, (x, y) => Ramp(Fire, 0.1f, x, y));
        // Reeds at the water's edge, in front.
        for (int i = 0; i < 50; i++)
        {
            int rx = rng.Range(0, 200), baseY = 162 + rng.Range(0, 10);
            c.Line(rx, baseY, rx + rng.Range(-2, 3), baseY - rng.Range(8, 20), Moss2);
        }

        RainOver(c, Seed + 20);
        Vignette(c, 120);
        return c;
    }

    // -- The clinic's front: a brick wall, the glass doors under a canopy, a bench and a lit upper window. --
    private static Canvas Clinic()
    {
        const int ground = 150;
        var c = new Canvas(W, H);
        c.Rect(0, 0, W, 40, (x, y) => Ramp(ColdStone, 0.6f + ((Rng.Noise(x * 2, y, 12, Seed + 30) - 0.5f) * 0.2f), x, y));
        c.Rect(0, 20, W, ground - 20, (x, y) => Ramp(Scarf, Masonry.Stone(x, y, 0.36f, Seed + 31, 4, 9) * 0.9f, x, y));
        c.Rect(0, 18, W, 4, Iron[2]);
        // Windows, one lit upstairs where Wade lies.
        foreach (var (wx, wy, lit) in new[] { (30, 36, false), (96, 36, false), (306, 36, true), (372, 36, false), (30, 92, false), (372, 92, false) })
        {
            c.Rect(wx - 2, wy - 2, 36, 32, Bone);
            c.Rect(wx, wy, 32, 28, (x, y) => lit
                ? Ramp(Fire, 0.45f + ((Rng.Noise(x, y, 4, Seed + 32) - 0.5f) * 0.3f), x, y)
                : Ramp(ColdStone, 0.3f + ((y - wy) * 0.01f), x, y));
            c.Rect(wx + 15, wy, 2, 28, Bone);
            if (lit)
            {
                Props.Glow(c, wx + 16, wy + 14, 30, 24, 0.6f, Props.Warm);
            }
        }

        // A sign board over the entrance: a white cross on green.
        c.Rect(176, 24, 76, 20, (x, y) => Ramp(Grass, 0.55f, x, y));
        c.Rect(210, 27, 8, 14, White);
        c.Rect(207, 30, 14, 8, White);
        // The canopy and the glass doors.
        c.Polygon([(160f, 50), (268f, 50), (280f, 62), (148f, 62)], (x, y) => Ramp(ColdStone, 0.62f - ((y - 50) * 0.02f), x, y));
        c.Rect(176, 62, 76, ground - 62, (x, y) => Ramp(ColdStone, 0.3f + ((Rng.Noise(x, y, 5, Seed + 33) - 0.5f) * 0.25f), x, y));
        c.Rect(212, 62, 4, ground - 62, Steel);
        c.Rect(176, 62, 76, 2, Steel);
        Props.Glow(c, 214, 110, 40, 40, 0.7f, colour => Step(ColdStone, colour, 1));
        // The pavement, wet and shining.
        c.Rect(0, ground, W, H - ground, (x, y) =>
        {
            float shine = MathF.Max(0, MathF.Sin((x * 0.05f) + (Rng.Noise(x, y, 9, Seed + 34) * 4))) * 0.18f;
            return Ramp(ColdStone, 0.3f + shine - ((y - ground) * 0.0015f), x, y);
        });
        c.Rect(0, ground, W, 2, Night);
        c.Rect(0, 196, W, 3, Steel);
        // A bench and a bin.
        c.Rect(300, 138, 60, 4, (x, y) => Ramp(Wood, 0.55f, x, y));
        c.Rect(300, 128, 60, 3, (x, y) => Ramp(Wood, 0.5f, x, y));
        c.Rect(304, 142, 3, 12, Iron[1]);
        c.Rect(353, 142, 3, 12, Iron[1]);
        c.Rect(120, 130, 14, 22, (x, y) => Ramp(Grass, 0.3f - ((x - 120) * 0.01f), x, y));
        // A street lamp on the left, its light pooled on the wet stones.
        c.Rect(60, 60, 3, 96, Iron[1]);
        c.Rect(54, 56, 16, 6, Iron[2]);
        Props.Glow(c, 62, 64, 20, 14, 1.2f, Props.Warm);
        Props.Glow(c, 62, 170, 50, 16, 0.6f, Props.Warm);
        RainOver(c, Seed + 35);
        Vignette(c, 125);
        return c;
    }

    private static void RainOver(Canvas c, uint seed)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < 220; i++)
        {
            int x = rng.Range(0, c.Width), y = rng.Range(0, c.Height - 8);
            int len = rng.Range(3, 6);
            for (int k = 0; k < len; k++)
            {
                c.Set(x - (k / 3), y + k, Step(ColdStone, c.Get(x - (k / 3), y + k), 2));
            }
        }
    }

    private static void Vignette(Canvas c, int cy)
    {
        c.Map((x, y, colour) =>
        {
            float dx = (x - 214) / 214f, dy = (y - cy) / 130f;
            float d = (dx * dx * 0.8f) + (dy * dy * 0.6f);
            if (d < 0.55f || colour == Clear)
            {
                return colour;
            }

            uint darker = Step(ColdStone, Step(Stone, Step(Wood, Step(Grass, colour, -1), -1), -1), -1);
            return Mix(colour, darker, (d - 0.55f) * 2.5f, x, y);
        });
    }

    // -- Papers: the 1981 report's old paper, the newer reports' sheet, the statement to sign and the signature that
    // writes itself. --
    private static void Papers(Studio studio)
    {
        var old = new Canvas(220, 240);
        old.Fill((x, y) => Ramp(Paper, 0.5f + ((Rng.Noise(x, y, 10, Seed + 40) - 0.5f) * 0.3f) - (Math.Abs(x - 110) * 0.001f), x, y));
        // Foxing, a coffee ring and a torn corner.
        var rng = new Rng(Seed + 41);
        for (int i = 0; i < 40; i++)
        {
            int fx = rng.Range(0, 220), fy = rng.Range(0, 240);
            old.Set(fx, fy, Umber3);
        }

        for (float a = 0; a < MathF.Tau; a += 0.02f)
        {
            old.Set(176 + (int)(MathF.Cos(a) * 16), 200 + (int)(MathF.Sin(a) * 14), Umber3);
        }

        old.Polygon([(200f, 0), (220f, 0), (220f, 22)], Clear);
        studio.Save(old, "town/report_old");

        // The newer papers' sheet, under a long typed text that scrolls over it: clean paper with a faint margin
        // rule, and nothing printed that the text could run across.
        var sheet = new Canvas(220, 240);
        sheet.Fill((x, y) => Ramp(Paper, 0.78f + ((Rng.Noise(x, y, 12, Seed + 43) - 0.5f) * 0.1f), x, y));
        sheet.Rect(10, 0, 1, 240, (x, y) => Ramp(Paper, 0.55f, x, y));
        sheet.Outline(Umber2);
        studio.Save(sheet, "town/report_new");

        // The statement's paper: the line to sign on is the menu's own, under the signature, since the typed text
        // above it is longer in some languages than in others.
        var statement = new Canvas(200, 180);
        statement.Fill((x, y) => Ramp(Paper, 0.78f + ((Rng.Noise(x, y, 12, Seed + 42) - 0.5f) * 0.1f), x, y));
        statement.Rect(0, 0, 200, 10, (x, y) => Ramp(Scarf, 0.3f, x, y));
        statement.Outline(Umber2);
        studio.Save(statement, "town/statement");

        // The signature: a looping scrawl in ink, written left to right as the fill grows.
        var sign = new Canvas(100, 26);
        float px = 4, py = 16;
        for (float t = 0; t < 92; t += 0.25f)
        {
            float nx = 4 + t, ny = 15 + (MathF.Sin(t * 0.45f) * 6 * MathF.Sin(t * 0.08f)) - (t < 14 ? (14 - t) * 0.5f : 0);
            sign.Stroke(px, py, nx, ny, 1.4f, Night);
            (px, py) = (nx, ny);
        }

        sign.Stroke(10, 22, 86, 19, 1, Night);
        studio.Save(sign, "town/signature");
    }

    // -- Lily's drawings: five walks from the cabin to the cold spring. The sun sinks and the cabin shrinks from one
    // to the next, so the order can be read off the pictures. --
    public static readonly string[] DrawingNames = ["drawing_stream", "drawing_door", "drawing_spring", "drawing_shore", "drawing_birches"];

    private static void Drawings(Studio studio)
    {
        // Step of the walk (0 the cabin door ... 4 the spring) of each drawing, in the order of DrawingNames.
        int[] step = [3, 0, 4, 1, 2];
        var together = new Canvas(220, 150);
        together.Fill((x, y) => Ramp(Wood, 0.3f + ((Rng.Noise(x, y, 6, Seed + 50) - 0.5f) * 0.2f), x, y));
        (int X, int Y)[] spots = [(8, 10), (76, 6), (146, 14), (30, 80), (118, 84)];
        for (int i = 0; i < DrawingNames.Length; i++)
        {
            Canvas d = Drawing(step[i]);
            studio.Save(d, "town/" + DrawingNames[i], 4);
            together.Blit(d, spots[i].X, spots[i].Y);
        }

        studio.Save(together, "town/drawings_spread", 3);
    }

    private static Canvas Drawing(int step)
    {
        var c = new Canvas(64, 56);
        // Crayon on cheap paper: a white ground, soft strokes, a border of the paper's edge.
        c.Fill((x, y) => Ramp(Paper, 0.86f + ((Rng.Noise(x, y, 5, Seed + 60 + (uint)step) - 0.5f) * 0.1f), x, y));
        var rng = new Rng(Seed + 70 + (uint)step);
        // The sun, lower in each drawing, and redder.
        float sunY = 8 + (step * 7);
        c.Ellipse(50, sunY, 5, 5, step < 3 ? Lamp : Ember);
        for (int r = 0; r < 8; r++)
        {
            float a = r * MathF.PI / 4;
            c.Line(50 + (int)(MathF.Cos(a) * 7), (int)(sunY + (MathF.Sin(a) * 7)), 50 + (int)(MathF.Cos(a) * 9), (int)(sunY + (MathF.Sin(a) * 9)), step < 3 ? Lamp : Ember);
        }

        // Ground line.
        for (int x = 0; x < 64; x++)
        {
            c.Set(x, 44 + (int)(MathF.Sin(x * 0.2f) * 1.5f), Moss2);
        }

        // The cabin: big at the door, smaller as the walk goes on, gone at the spring.
        if (step < 4)
        {
            float s = 1f - (step * 0.24f);
            int cx = 6 + (int)(step * 3), cw = (int)(26 * s), ch = (int)(18 * s), cy = 44 - ch;
            c.Rect(cx, cy, cw, ch, Umber3);
            c.Polygon([(cx - 2f, cy), (cx + (cw / 2f), cy - (ch * 0.6f)), (cx + cw + 2f, cy)], Rust);
            if (step == 0)
            {
                c.Rect(cx + 10, cy + 6, 6, ch - 6, Umber1);
                c.Ellipse(cx + 20, 46, 2, 4, Rose);
            }
        }

        switch (step)
        {
            case 1:
                // The shore: water and a little boat-house.
                c.Rect(30, 40, 34, 8, Steel);
                c.Rect(40, 33, 10, 8, Umber2);
                break;
            case 2:
                // Birch trees, white with black marks.
                foreach (int bx in new[] { 30, 38, 47, 56 })
                {
                    c.Rect(bx, 18 + rng.Range(0, 6), 2, 26, White);
                    c.Set(bx, 28, Ink);
                    c.Set(bx + 1, 34, Ink);
                    c.Ellipse(bx + 1, 18, 4, 4, Moss3);
                }

                break;
            case 3:
                // The stream with stepping stones.
                c.Polygon([(20f, 56), (36f, 44), (44f, 44), (34f, 56)], Steel);
                foreach (var (sx, sy) in new[] { (28, 52), (34, 48), (39, 45) })
                {
                    c.Ellipse(sx, sy, 2.5f, 1.5f, Mist);
                }

                foreach (int tx in new[] { 6, 14, 52, 60 })
                {
                    c.Polygon([(tx - 4f, 44), (tx + 0f, 24), (tx + 4f, 44)], Moss1);
                }

                break;
            case 4:
                // The cold spring in the woods, steaming, with a thermometer stuck in the bank.
                c.Ellipse(30, 46, 14, 5, Steel);
                for (int i = 0; i < 3; i++)
                {
                    c.Stroke(24 + (i * 6), 38, 26 + (i * 6), 28, 1, Mist);
                }

                c.Rect(46, 30, 2, 14, Rust);
                c.Ellipse(47, 44, 2, 2, Rust);
                foreach (int tx in new[] { 4, 10, 56 })
                {
                    c.Polygon([(tx - 4f, 44), (tx + 0f, 20), (tx + 4f, 44)], Moss1);
                }

                break;
        }

        // A little girl with a sketchbook walks in every drawing.
        c.Rect(22 + (step * 4), 36, 3, 6, Rose);
        c.Ellipse(23.5f + (step * 4), 34, 2, 2, Skin2);
        c.Outline(Umber2);
        return c;
    }

    // -- Item icons: the 1981 report, the report on Wade, the thermometer and Lily's drawings. --
    private static void ItemIcons(Studio studio)
    {
        (string Name, Action<Canvas> Draw)[] items =
        [
            ("report_1981", c =>
            {
                c.Rect(5, 3, 14, 18, (x, y) => Ramp(Paper, 0.55f - ((y - 3) * 0.01f), x, y));
                c.Rect(3, 5, 14, 18, (x, y) => Ramp(Paper, 0.7f - ((y - 5) * 0.01f), x, y));
                for (int y = 9; y < 20; y += 3)
                {
                    c.Line(5, y, 14, y, Umber3);
                }

                c.Rect(5, 6, 6, 2, Rust);
            }),
            ("report_missing", c =>
            {
                // A fresh sheet, whiter than the old report, with the missing man's photo clipped to its corner.
                c.Rect(4, 3, 15, 18, (x, y) => Ramp(Paper, 0.95f - ((y - 3) * 0.01f), x, y));
                c.Rect(12, 5, 5, 6, Slate);
                c.Ellipse(14, 7, 1, 1, Skin2);
                c.Rect(13, 9, 3, 2, Navy);
                c.Line(13, 4, 13, 6, Steel);
                c.Line(6, 6, 10, 6, Umber3);
                c.Line(6, 8, 10, 8, Umber3);
                for (int y = 13; y < 20; y += 2)
                {
                    c.Line(6, y, 16, y, Umber3);
                }
            }),
            ("thermometer", c =>
            {
                c.Stroke(6, 19, 17, 4, 3, Pale);
                c.Stroke(7, 18, 16, 5, 1, Ember);
                c.Ellipse(6, 19, 3, 3, Ember);
            }),
            ("drawings", c =>
            {
                c.Rect(3, 6, 16, 13, (x, y) => Ramp(Paper, 0.8f, x, y));
                c.Rect(6, 4, 16, 13, (x, y) => Ramp(Paper, 0.9f, x, y));
                c.Ellipse(18, 7, 2, 2, Lamp);
                c.Rect(9, 11, 6, 5, Umber3);
                c.Line(6, 16, 21, 16, Moss2);
            }),
        ];
        ItemIcon.PaintAll(studio, items);
    }
}
