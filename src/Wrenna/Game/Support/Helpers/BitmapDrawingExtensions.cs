namespace Wrenna;

/// <summary>
/// Draws pixels, lines, rectangles, circles and flood fills into a texture. Here y counts from the top: pixel
/// (x, y) lands on texture row height − y. Nothing here applies the texture; callers do.
/// </summary>
public static class BitmapDrawingExtensions
{
    /// <summary>A row-major view of a texture's colours; (x, y) is entry y × width + x.</summary>
    public sealed class Flat2DArray
    {
        public int height;
        public int width;
        public Color[] data;

        public Flat2DArray(int height, int width, Color[] data)
        {
            this.height = height;
            this.width = width;
            this.data = data;
        }

        public Color this[int x, int y]
        {
            get => data[(y * width) + x];
            set => data[(y * width) + x] = value;
        }
    }

    public struct Point
    {
        public int X;
        public int Y;

        public Point(int x, int y)
        {
            X = x;
            Y = y;
        }
    }

    public static void DrawPixel(this Texture2D texture, int x, int y, Color color) =>
        texture.DrawPixel(x, y, texture.Width, texture.Height, color);

    /// <summary>Writes the pixel when 0 ≤ x ≤ width and 0 ≤ y ≤ height; the one column and row past the edge land
    /// on the edge pixel, as clamped texture addressing would place them.</summary>
    public static void DrawPixel(this Texture2D texture, int x, int y, int width, int height, Color color)
    {
        if (x < 0 || x > width || y < 0 || y > height)
        {
            return;
        }

        int column = Math.Min(x, texture.Width - 1);
        int row = Math.Min(TransformToLeftTop_y(y, texture.Height), texture.Height - 1);
        texture.SetPixel(column, row, color);
    }

    public static int TransformToLeftTop_y(int y, int height) => height - y;

    public static float TransformToLeftTop_y(float y, int height) => height - (int)y;

    public static void DrawLine(this Texture2D texture, Vector3 start, Vector3 end, Color color) =>
        texture.Line(0, (int)start.X, (int)start.Y, (int)end.X, (int)end.Y, color);

    public static void DrawLine(this Texture2D texture, Vector2 start, Vector2 end, Color color) =>
        texture.Line(0, (int)start.X, (int)start.Y, (int)end.X, (int)end.Y, color);

    public static void DrawLine(this Texture2D texture, int x0, int y0, int x1, int y1, Color color) =>
        texture.Line(0, x0, y0, x1, y1, color);

    public static void DrawLine(this Texture2D texture, float centre, Vector2 start, Vector2 end, Color inner,
        Color outer) =>
        texture.Line((int)centre, (int)start.X, (int)start.Y, (int)end.X, (int)end.Y, inner, outer);

    /// <summary>
    /// Bresenham's line without its last point. With an outer colour, pixels whose distance from the centre row is
    /// at least half the farther end's take the outer colour, so a curve drawn round the centre gets a darker rim.
    /// </summary>
    public static void Line(this Texture2D texture, int centre, int x0, int y0, int x1, int y1, Color inner,
        Color? outer = null)
    {
        int rimFrom0 = Math.Abs(y0 - centre);
        int rimFrom1 = Math.Abs(y1 - centre);
        float rim = Math.Max(rimFrom0, rimFrom1) * 0.5f;
        bool steep = Math.Abs(y1 - y0) > Math.Abs(x1 - x0);
        if (steep)
        {
            Swap(ref x0, ref y0);
            Swap(ref x1, ref y1);
        }

        if (x0 > x1)
        {
            Swap(ref x0, ref x1);
            Swap(ref y0, ref y1);
        }

        if (x0 == x1)
        {
            return;
        }

        int yStep = y1 > y0 ? 1 : -1;
        int dx = x1 - x0;
        int dy = Math.Abs(y1 - y0);
        int error = dx / 2;
        int y = y0;
        for (int x = x0; x < x1; x++)
        {
            int px = steep ? y : x;
            int py = steep ? x : y;
            Color color = outer is { } rimColor && Math.Abs(py - centre) >= rim ? rimColor : inner;
            texture.DrawPixel(px, py, texture.Width, texture.Height, color);
            error -= dy;
            if (error < 0)
            {
                y += yStep;
                error += dx;
            }
        }
    }

    public static void DrawRectangle(this Texture2D texture, Rect rectangle, Color color)
    {
        int x = (int)rectangle.X;
        int y = (int)rectangle.Y;
        int w = (int)rectangle.Width;
        int h = (int)rectangle.Height;
        texture.Line(0, x, y, x, y + h, color);
        texture.Line(0, x, y + h, x + w, y + h, color);
        texture.Line(0, x + w, y + h, x + w, y, color);
        texture.Line(0, x + w, y, x, y, color);
    }

    /// <summary>Fills the block whose top left is (x, y); the part outside the texture is cut off.</summary>
    public static void DrawFilledRectangle(this Texture2D texture, Rect rectangle, Color color)
    {
        int w = (int)rectangle.Width;
        int h = (int)rectangle.Height;
        int column = (int)rectangle.X;
        int row = texture.Height - (int)rectangle.Y - h;
        int left = Math.Max(column, 0);
        int bottom = Math.Max(row, 0);
        int right = Math.Min(column + w, texture.Width);
        int top = Math.Min(row + h, texture.Height);
        if (right <= left || top <= bottom)
        {
            return;
        }

        var block = new Color[(right - left) * (top - bottom)];
        Array.Fill(block, color);
        texture.SetPixels(left, bottom, right - left, top - bottom, block);
    }

    public static void DrawCircle(this Texture2D texture, int x, int y, int radius, Color color) =>
        texture.Circle(x, y, radius, color, false);

    public static void DrawFilledCircle(this Texture2D texture, int x, int y, int radius, Color color) =>
        texture.Circle(x, y, radius, color, true);

    /// <summary>The midpoint circle: eight symmetric points per step, or spans between them when filled.</summary>
    public static void Circle(this Texture2D texture, int x, int y, int radius, Color color, bool filled)
    {
        if (radius < 0)
        {
            return;
        }

        int dx = radius;
        int dy = 0;
        int decision = 1 - radius;
        while (dy <= dx)
        {
            if (filled)
            {
                ScanLineCircle(texture, x, y, dx, dy, color);
            }
            else
            {
                PlotCircle(texture, x, y, dx, dy, color);
            }

            dy++;
            if (decision < 0)
            {
                decision += (2 * dy) + 1;
            }
            else
            {
                dx--;
                decision += (2 * (dy - dx)) + 1;
            }
        }
    }

    private static void PlotCircle(Texture2D texture, int cx, int cy, int x, int y, Color color)
    {
        texture.DrawPixel(cx + x, cy + y, color);
        texture.DrawPixel(cx + y, cy + x, color);
        texture.DrawPixel(cx - y, cy + x, color);
        texture.DrawPixel(cx - x, cy + y, color);
        texture.DrawPixel(cx - x, cy - y, color);
        texture.DrawPixel(cx - y, cy - x, color);
        texture.DrawPixel(cx + y, cy - x, color);
        texture.DrawPixel(cx + x, cy - y, color);
    }

    private static void ScanLineCircle(Texture2D texture, int cx, int cy, int x, int y, Color color)
    {
        texture.Line(0, cx - x, cy + y, cx + x, cy + y, color);
        texture.Line(0, cx - y, cy + x, cx + y, cy + x, color);
        texture.Line(0, cx - x, cy - y, cx + x, cy - y, color);
        texture.Line(0, cx - y, cy - x, cx + y, cy - x, color);
    }

    /// <summary>Fills the region of the start pixel's colour, four-connected.</summary>
    public static void FloodFill(this Texture2D texture, int x, int y, Color newColor)
    {
        int width = texture.Width;
        int height = texture.Height;

        // The start pixel is accepted as a drawn pixel is: one past the edge lands on the edge, farther is nothing.
        if (x < 0 || x > width || y < 0 || y > height)
        {
            return;
        }

        int startX = Math.Min(x, width - 1);
        int startY = Math.Min(TransformToLeftTop_y(y, height), height - 1);
        var pixels = new Flat2DArray(height, width, texture.GetPixels());
        Color target = pixels[startX, startY];
        if (target == newColor)
        {
            return;
        }

        pixels[startX, startY] = newColor;
        var queue = new Queue<Point>();
        queue.Enqueue(new Point(startX, startY));
        int budget = width * height;
        while (queue.Count > 0 && budget-- > 0)
        {
            Point point = queue.Dequeue();
            Visit(point.X - 1, point.Y);
            Visit(point.X + 1, point.Y);
            Visit(point.X, point.Y - 1);
            Visit(point.X, point.Y + 1);
        }

        texture.SetPixels(pixels.data);

        void Visit(int column, int row)
        {
            if (column < 0 || column >= width || row < 0 || row >= height || pixels[column, row] != target)
            {
                return;
            }

            pixels[column, row] = newColor;
            queue.Enqueue(new Point(column, row));
        }
    }

    public static void Swap(ref int a, ref int b) => (a, b) = (b, a);
}
