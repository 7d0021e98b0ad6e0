// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: line drawing on a texture, with y counted from the top.</summary>
public static partial class BitmapDrawingExtensions
{
    public static void DrawPixel(this Texture2D texture, int x, int y, int width, int height, Color color)
    {
        if (x >= 0 && x <= width && y >= 0 && y <= height)
        {
            texture.SetPixel(x, height - y, color);
        }
    }

    /// <summary>A line whose half farther from the centre row takes the outer colour.</summary>
    public static void DrawLine(this Texture2D texture, float centre, Vector2 start, Vector2 end, Color inner,
        Color outer) =>
        Line(texture, (int)centre, (int)start.X, (int)start.Y, (int)end.X, (int)end.Y, inner, outer);

    public static void DrawLine(this Texture2D texture, Vector3 start, Vector3 end, Color color) =>
        Line(texture, 0, (int)start.X, (int)start.Y, (int)end.X, (int)end.Y, color, null);

    /// <summary>
    /// Steps along the longer axis with integer error counting. From (0,0) to (4,2), dx is 4, dy is
    /// 2 and error starts at 2, which sets (0,0), (1,0), (2,1) and (3,1); the end with the larger
    /// coordinate on that axis is left out.
    /// </summary>
    public static void Line(Texture2D texture, int centre, int x0, int y0, int x1, int y1, Color inner,
        Color? outer = null)
    {
        // Taken before the swaps below, while y still means a row. With centre 50 and rows 10 to
        // 50 it is 20, so rows at least 20 away from the centre take the outer colour.
        float farthest = Math.Max(Math.Abs(y0 - centre), Math.Abs(y1 - centre)) * 0.5f;
        bool steep = Math.Abs(y1 - y0) > Math.Abs(x1 - x0);
        if (steep)
        {
            (x0, y0) = (y0, x0);
            (x1, y1) = (y1, x1);
        }

        if (x0 > x1)
        {
            (x0, x1) = (x1, x0);
            (y0, y1) = (y1, y0);
        }

        // x is the longer axis by now, so equal values mean that both points coincide, and nothing
        // is drawn.
        if (x0 == x1)
        {
            return;
        }

        int dx = x1 - x0;
        int dy = Math.Abs(y1 - y0);
        int error = dx / 2;
        int yStep = y1 > y0 ? 1 : -1;
        int y = y0;
        for (int x = x0; x < x1; x++)
        {
            // Undoes the steep swap, since the pixel and the colour test need real columns and
            // rows.
            int px = steep ? y : x;
            int py = steep ? x : y;
            Color colour = outer is { } o && Math.Abs(py - centre) >= farthest ? o : inner;
            texture.DrawPixel(px, py, texture.Width, texture.Height, colour);
            error -= dy;
            if (error < 0)
            {
                y += yStep;
                error += dx;
            }
        }
    }
}
