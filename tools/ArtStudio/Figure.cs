using static ArtStudio.Palette;

namespace ArtStudio;

/// <summary>
/// A character drawn as flat parts (legs, coat, arms, head...) that are then shaded together: each part has a ramp
/// and a base step; edges towards the light rise a step, edges away fall one, and a part over another gets a dark
/// line where it covers it. The outside is outlined last.
/// </summary>
internal sealed class Figure
{
    public const int CellW = 40, CellH = 60;

    private readonly Canvas ids = new(CellW, CellH);
    private readonly List<(uint[] Ramp, int Base, bool Line)> parts = [(Stone, 0, false)];

    /// <summary>Declares a part; returns its id, which is also its depth (later parts lie in front).</summary>
    public uint Part(uint[] ramp, int baseStep, bool line = true)
    {
        parts.Add((ramp, baseStep, line));
        return (uint)(parts.Count - 1);
    }

    public void Limb(uint part, (float X, float Y) a, (float X, float Y) b, float width) =>
        ids.Stroke(a.X, a.Y, b.X, b.Y, width, part);

    public void Shape(uint part, params (float X, float Y)[] points) => ids.Polygon(points, part);

    public void Blob(uint part, float cx, float cy, float rx, float ry) => ids.Ellipse(cx, cy, rx, ry, part);

    public void Dot(uint part, int x, int y) => ids.Set(x, y, part);

    /// <summary>Shades the parts into colours, lit from the left, and outlines the figure.</summary>
    public Canvas Render(bool lightFromLeft = true)
    {
        var c = new Canvas(CellW, CellH);
        int toLight = lightFromLeft ? -1 : 1;
        for (int y = 0; y < CellH; y++)
        {
            for (int x = 0; x < CellW; x++)
            {
                uint id = ids.Get(x, y);
                if (id == 0)
                {
                    continue;
                }

                var (ramp, step, line) = parts[(int)id];
                uint lit = ids.Get(x + toLight, y), away = ids.Get(x - toLight, y), above = ids.Get(x, y - 1);
                if (lit != id && lit < id)
                {
                    step++;
                }

                if (away != id)
                {
                    step--;
                }

                if (above == 0)
                {
                    step++;
                }

                // A dark line where this part covers one behind it.
                bool covers = false;
                foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                {
                    uint n = ids.Get(x + dx, y + dy);
                    if (n != 0 && n < id && parts[(int)n].Ramp != ramp)
                    {
                        covers = true;
                    }
                }

                if (covers && line)
                {
                    step = Math.Min(step, 0);
                }

                c.Set(x, y, ramp[Math.Clamp(step, 0, ramp.Length - 1)]);
            }
        }

        c.Outline(Ink);
        return c;
    }
}
