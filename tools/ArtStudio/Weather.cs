namespace ArtStudio;

/// <summary>
/// Rain over the churchyard: four frames of slanting streaks the width of the whole room, which loop as the drops
/// fall a quarter of the picture each frame. Its sound comes from the sound studio.
/// </summary>
internal static class Weather
{
    private const int Width = 856;
    private const int Height = 240;
    private const int Frames = 4;

    public static void Paint(Studio studio)
    {
        var c = new Canvas(Width, Height * Frames);
        var sheet = new SheetWriter(Height * Frames, 0.5f, 0.5f);
        sheet.Note($"Rain: {Frames} frames of {Width} x {Height}, drawn over a whole wide room; rain_N follows rain_N-1.");
        var rng = new Rng(4711);
        var drops = new List<(int X, int Y, int Length, uint Colour)>();
        for (int i = 0; i < 900; i++)
        {
            // Far drops are short and dim, near ones long and pale.
            bool near = rng.Chance(0.25f);
            uint colour = near ? 0xA0B9C6C4 : rng.Chance(0.5f) ? 0x807D96A2 : 0x604A6478;
            drops.Add((rng.Range(0, Width), rng.Range(0, Height), near ? rng.Range(9, 14) : rng.Range(4, 8), colour));
        }

        for (int frame = 0; frame < Frames; frame++)
        {
            int top = frame * Height;
            foreach (var (x, y, length, colour) in drops)
            {
                int fallen = (y + (frame * Height / Frames)) % Height;
                for (int step = 0; step < length; step++)
                {
                    // One pixel to the left for every three down: the wind comes from the road.
                    int py = fallen + step;
                    int px = x - ((py - fallen) / 3);
                    if (py < Height)
                    {
                        c.Set(((px % Width) + Width) % Width, top + py, colour);
                    }
                }
            }

            sheet.Add("rain_" + frame, 0, top, Width, Height);
        }

        studio.Save(c, "weather/rain", 2);
        studio.SaveSheet(sheet, "weather/rain");
    }
}
