using V2 = System.Numerics.Vector2;

namespace Stagio;

internal sealed partial class Shape2D
{
    /// <summary>
    /// How far a ray from <paramref name="from"/> along the unit direction (dx, dy) runs, up to
    /// <paramref name="maxRun"/>, before it comes within <paramref name="margin"/> of an edge of the filled rings;
    /// 0 when the start is that close already. Every point of that stretch lies on the same side of every edge as the
    /// start, so the even-odd fill gives them all the start's answer. Worked in double precision.
    /// </summary>
    public double FillRun(V2 from, double dx, double dy, double maxRun, double margin)
    {
        double ox = from.X;
        double oy = from.Y;
        double run = maxRun;

        // The ray's box, grown by the margin: an edge outside it cannot come near the stretch.
        double endX = ox + (dx * maxRun);
        double endY = oy + (dy * maxRun);
        double lowX = Math.Min(ox, endX) - margin;
        double highX = Math.Max(ox, endX) + margin;
        double lowY = Math.Min(oy, endY) - margin;
        double highY = Math.Max(oy, endY) + margin;
        for (int r = 0; r < RingCount; r++)
        {
            int start = ringStarts[r];
            int n = RingLength(r);
            if (n < 3)
            {
                continue;
            }

            V2 a = points[start + n - 1];
            for (int i = 0; i < n; i++)
            {
                V2 b = points[start + i];
                if (!(Math.Max(a.X, b.X) < lowX || Math.Min(a.X, b.X) > highX ||
                    Math.Max(a.Y, b.Y) < lowY || Math.Min(a.Y, b.Y) > highY))
                {
                    run = Math.Min(run, EntryIntoCapsule(ox, oy, dx, dy, a, b, margin, run));
                    if (run <= 0)
                    {
                        return 0;
                    }
                }

                a = b;
            }
        }

        return run;
    }

    /// <summary>
    /// The smallest distance along the ray at which it enters the capsule of the given radius round edge a-b, or
    /// <paramref name="limit"/> when it does not enter it before that; 0 when the start lies inside it.
    /// </summary>
    private static double EntryIntoCapsule(double ox, double oy, double dx, double dy, V2 a, V2 b, double radius,
        double limit)
    {
        double entry = Math.Min(limit, EntryIntoDisc(ox - a.X, oy - a.Y, dx, dy, radius, limit));
        entry = Math.Min(entry, EntryIntoDisc(ox - b.X, oy - b.Y, dx, dy, radius, entry));
        double ex = (double)b.X - a.X;
        double ey = (double)b.Y - a.Y;
        double length = Math.Sqrt((ex * ex) + (ey * ey));
        if (!(length > 0))
        {
            return entry;
        }

        // Inside the band along the edge (between its ends) and within the radius across it.
        double ax = ex / length;
        double ay = ey / length;
        double wx = ox - a.X;
        double wy = oy - a.Y;
        double low = 0;
        double high = entry;
        if (!Clip((wx * ax) + (wy * ay), (dx * ax) + (dy * ay), 0, length, ref low, ref high) ||
            !Clip((wy * ax) - (wx * ay), (dy * ax) - (dx * ay), -radius, radius, ref low, ref high))
        {
            return entry;
        }

        return Math.Min(entry, low);
    }

    /// <summary>Narrows [low, high] to where value + slope × u lies within [min, max]; false when nothing is left.</summary>
    private static bool Clip(double value, double slope, double min, double max, ref double low, ref double high)
    {
        if (slope == 0)
        {
            return value >= min && value <= max && low <= high;
        }

        double u1 = (min - value) / slope;
        double u2 = (max - value) / slope;
        low = Math.Max(low, Math.Min(u1, u2));
        high = Math.Min(high, Math.Max(u1, u2));
        return low <= high;
    }

    /// <summary>The first distance along the ray within the radius of a point w away from its start (w = start minus
    /// the point), or the limit.</summary>
    private static double EntryIntoDisc(double wx, double wy, double dx, double dy, double radius, double limit)
    {
        double c = (wx * wx) + (wy * wy) - (radius * radius);
        if (c <= 0)
        {
            return 0;
        }

        double half = (wx * dx) + (wy * dy);
        double discriminant = (half * half) - c;
        if (discriminant < 0)
        {
            return limit;
        }

        double u = -half - Math.Sqrt(discriminant);
        return u >= 0 ? Math.Min(u, limit) : limit;
    }
}
