/*
 * Holds a picture as a flat array of colours and paints shapes into it by testing pixels one at a
 * time. The solid-colour overloads wrap their colour in a constant brush and call the brush
 * versions, which pass every hit to Set. Set drops pixels that are off the canvas or clear, so
 * shapes may overhang the edges, and a later shape replaces an earlier one without blending. Put,
 * Outline, Map, Clone and Scaled write to the array directly and can store a clear pixel or must
 * keep one. Save turns the array into a PNG.
 */
using SkiaSharp;

namespace ArtStudio;

/// <summary>
/// A picture being painted, pixel by pixel: origin at the top left, colours from <see cref="Palette"/>. Shapes take
/// an optional brush (x, y → colour) so that the painter can shade, dither and texture as it fills.
/// </summary>
internal sealed class Canvas(int width, int height)
{
    /// <summary>
    /// Row by row: pixel (x, y) is at y * Width + x, so an x past the right edge would land in the
    /// next row unless it is checked first.
    /// </summary>
    private readonly uint[] pixels = new uint[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>
    /// Reading outside gives clear instead of throwing, so callers can probe past the edges.
    /// </summary>
    public uint Get(int x, int y) => Inside(x, y) ? pixels[(y * Width) + x] : Palette.Clear;

    public void Set(int x, int y, uint colour)
    {
        // A brush can return clear to leave what is already there, which makes gaps in a shape but
        // never erases.
        if (Inside(x, y) && colour != Palette.Clear)
        {
            pixels[(y * Width) + x] = colour;
        }
    }

    /// <summary>Writes a colour even when it is clear: for cutting holes.</summary>
    public void Put(int x, int y, uint colour)
    {
        if (Inside(x, y))
        {
            pixels[(y * Width) + x] = colour;
        }
    }

    public void Fill(Func<int, int, uint> brush) => Rect(0, 0, Width, Height, brush);

    public void Rect(int x0, int y0, int w, int h, uint colour) => Rect(x0, y0, w, h, (_, _) => colour);

    /// <summary>
    /// The far edges are excluded: x0 = 3 with w = 21 covers 3 to 23. Clipping comes before the
    /// brush is called, so the brush sees only coordinates on the canvas, and a zero or negative
    /// size paints nothing.
    /// </summary>
    public void Rect(int x0, int y0, int w, int h, Func<int, int, uint> brush)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
            {
                Set(x, y, brush(x, y));
            }
        }
    }

    public void Ellipse(float cx, float cy, float rx, float ry, uint colour) => Ellipse(cx, cy, rx, ry, (_, _) => colour);

    public void Ellipse(float cx, float cy, float rx, float ry, Func<int, int, uint> brush)
    {
        for (int y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
        {
            for (int x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
            {
                // Measured from the pixel's centre in units of the radii. With cx = 10 and rx = 9,
                // pixel 1 gives -8.5 / 9 and can be inside, while pixel 0 gives -9.5 / 9 and is
                // out. The loops are not clipped, so the brush may be called with coordinates off
                // the canvas.
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if ((dx * dx) + (dy * dy) <= 1)
                {
                    Set(x, y, brush(x, y));
                }
            }
        }
    }

    public void Polygon(IReadOnlyList<(float X, float Y)> points, uint colour) => Polygon(points, (_, _) => colour);

    /// <summary>Fills a polygon by the even-odd rule, sampling pixel centres.</summary>
    public void Polygon(IReadOnlyList<(float X, float Y)> points, Func<int, int, uint> brush)
    {
        // Min throws on an empty list, so at least one point is needed.
        float minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        var crossings = new List<float>();
        for (int y = Math.Max(0, (int)MathF.Floor(minY)); y <= Math.Min(Height - 1, (int)MathF.Ceiling(maxY)); y++)
        {
            float sy = y + 0.5f;
            crossings.Clear();
            for (int i = 0; i < points.Count; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Count];
                // Each edge owns its upper end but not its lower one, so a scanline through a
                // corner where the outline carries on downwards counts it once, and crossings stay
                // paired. Level edges never match, which also keeps the division below from being
                // by zero.
                if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy))
                {
                    crossings.Add(a.X + ((sy - a.Y) / (b.Y - a.Y) * (b.X - a.X)));
                }
            }

            crossings.Sort();
            for (int i = 0; i + 1 < crossings.Count; i += 2)
            {
                // Takes the pixels whose centres lie between the two crossings, ends included:
                // crossings at 3 and 6 fill 3, 4 and 5.
                for (int x = (int)MathF.Ceiling(crossings[i] - 0.5f); x <= (int)MathF.Floor(crossings[i + 1] - 0.5f); x++)
                {
                    Set(x, y, brush(x, y));
                }
            }
        }
    }

    /// <summary>A line one pixel wide (Bresenham).</summary>
    public void Line(int x0, int y0, int x1, int y1, uint colour) => Line(x0, y0, x1, y1, (_, _) => colour);

    public void Line(int x0, int y0, int x1, int y1, Func<int, int, uint> brush)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        // dy is kept negative, so err weighs both axes in one sum. From (0, 0) to (3, 1) it starts
        // at 2 and the line visits (0, 0), (1, 0), (2, 1) and (3, 1).
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Set(x0, y0, brush(x0, y0));
            if (x0 == x1 && y0 == y1)
            {
                break;
            }

            // Taken once before either step, so both tests judge the same error and a diagonal
            // move can change x and y together.
            int e2 = 2 * err;
            if (e2 >= dy)
            {
                err += dy;
                x0 += sx;
            }

            if (e2 <= dx)
            {
                err += dx;
                y0 += sy;
            }
        }
    }

    /// <summary>A thick stroke: a capsule from one point to another.</summary>
    public void Stroke(float x0, float y0, float x1, float y1, float width, Func<int, int, uint> brush)
    {
        float r = width / 2;
        int minX = (int)MathF.Floor(Math.Min(x0, x1) - r), maxX = (int)MathF.Ceiling(Math.Max(x0, x1) + r);
        int minY = (int)MathF.Floor(Math.Min(y0, y1) - r), maxY = (int)MathF.Ceiling(Math.Max(y0, y1) + r);
        // The floor on len2 keeps a stroke of no length from dividing by zero; it becomes a round
        // dot.
        float vx = x1 - x0, vy = y1 - y0, len2 = Math.Max(1e-6f, (vx * vx) + (vy * vy));
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f - x0, py = y + 0.5f - y0;
                // Finds the nearest point on the segment as a fraction of its length; clamping to
                // 0 and 1 is what rounds the ends.
                float t = Math.Clamp(((px * vx) + (py * vy)) / len2, 0, 1);
                float ex = px - (t * vx), ey = py - (t * vy);
                if ((ex * ex) + (ey * ey) <= r * r)
                {
                    Set(x, y, brush(x, y));
                }
            }
        }
    }

    public void Stroke(float x0, float y0, float x1, float y1, float width, uint colour) =>
        Stroke(x0, y0, x1, y1, width, (_, _) => colour);

    /// <summary>Draws another canvas onto this one, skipping its clear pixels; optionally mirrored.</summary>
    public void Blit(Canvas source, int dx, int dy, bool mirror = false)
    {
        for (int y = 0; y < source.Height; y++)
        {
            for (int x = 0; x < source.Width; x++)
            {
                uint c = source.Get(mirror ? source.Width - 1 - x : x, y);
                Set(dx + x, dy + y, c);
            }
        }
    }

    /// <summary>Outlines every opaque shape with a colour, outside it (4-neighbour).</summary>
    public void Outline(uint colour)
    {
        // Neighbours are read from a snapshot, or each new outline pixel would count as shape and
        // the colour would spread across the canvas. A shape touching the border gets no outline
        // on that side, so leave a pixel's margin.
        var copy = (uint[])pixels.Clone();
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (copy[(y * Width) + x] != Palette.Clear)
                {
                    continue;
                }

                bool edge = (x > 0 && copy[(y * Width) + x - 1] != 0) || (x < Width - 1 && copy[(y * Width) + x + 1] != 0)
                    || (y > 0 && copy[((y - 1) * Width) + x] != 0) || (y < Height - 1 && copy[((y + 1) * Width) + x] != 0);
                if (edge)
                {
                    pixels[(y * Width) + x] = colour;
                }
            }
        }
    }

    /// <summary>Recolours every pixel through a function of its position and colour.</summary>
    public void Map(Func<int, int, uint, uint> change)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                uint c = pixels[(y * Width) + x];
                if (c != Palette.Clear)
                {
                    // Stored without Set's check, so the function may return clear to erase a
                    // pixel. Clear pixels are never passed to it.
                    pixels[(y * Width) + x] = change(x, y, c);
                }
            }
        }
    }

    public Canvas Clone()
    {
        var c = new Canvas(Width, Height);
        pixels.CopyTo(c.pixels, 0);
        return c;
    }

    public void Save(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // SKColor reads the number as alpha, red, green, blue from the high byte down.
                bitmap.SetPixel(x, y, new SKColor(pixels[(y * Width) + x]));
            }
        }

        // The path needs a folder part: for a bare file name this is an empty string, which
        // CreateDirectory rejects. An existing file is overwritten below.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>A copy enlarged by a whole factor without blur, for looking at the picture.</summary>
    public Canvas Scaled(int factor)
    {
        var big = new Canvas(Width * factor, Height * factor);
        for (int y = 0; y < big.Height; y++)
        {
            for (int x = 0; x < big.Width; x++)
            {
                // Whole-number division repeats each pixel in a factor by factor block: at factor
                // 4, columns 0 to 3 all read column 0.
                big.pixels[(y * big.Width) + x] = pixels[((y / factor) * Width) + (x / factor)];
            }
        }

        return big;
    }
}
