using V2 = System.Numerics.Vector2;

namespace Stagio;

/// <summary>Planar primitives shared by the 2D collider queries: segments, rays and circles.</summary>
internal static class Geometry2D
{
    /// <summary>How far a point may lie outside a shape and still touch it: routes run exactly along edges.</summary>
    public const float TouchTolerance = 1e-5f;

    public static float Cross(V2 a, V2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The point of segment a-b nearest to p.</summary>
    public static V2 ClosestOnSegment(V2 p, V2 a, V2 b)
    {
        V2 ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 <= 0f)
        {
            return a;
        }

        float t = V2.Dot(p - a, ab) / len2;
        t = t < 0f ? 0f : (t > 1f ? 1f : t);
        return a + (ab * t);
    }

    /// <summary>The nearest points of two segments and their squared distance.</summary>
    public static float SegmentSegment(V2 p1, V2 q1, V2 p2, V2 q2, out V2 c1, out V2 c2)
    {
        if (SegmentsCross(p1, q1, p2, q2, out c1))
        {
            c2 = c1;
            return 0f;
        }

        // Apart or parallel: the nearest pair always involves an endpoint.
        float best = float.PositiveInfinity;
        c1 = p1;
        c2 = p2;
        Consider(p1, ClosestOnSegment(p1, p2, q2), false, ref best, ref c1, ref c2);
        Consider(q1, ClosestOnSegment(q1, p2, q2), false, ref best, ref c1, ref c2);
        Consider(p2, ClosestOnSegment(p2, p1, q1), true, ref best, ref c1, ref c2);
        Consider(q2, ClosestOnSegment(q2, p1, q1), true, ref best, ref c1, ref c2);
        return best;
    }

    private static void Consider(V2 end, V2 onOther, bool endIsSecond, ref float best, ref V2 c1, ref V2 c2)
    {
        float d = V2.DistanceSquared(end, onOther);
        if (d < best)
        {
            best = d;
            c1 = endIsSecond ? onOther : end;
            c2 = endIsSecond ? end : onOther;
        }
    }

    /// <summary>Whether two segments properly cross or touch, with the crossing point.</summary>
    public static bool SegmentsCross(V2 p1, V2 q1, V2 p2, V2 q2, out V2 at)
    {
        V2 r = q1 - p1;
        V2 s = q2 - p2;
        float denom = Cross(r, s);
        at = p1;
        if (denom == 0f)
        {
            return false;
        }

        V2 d = p2 - p1;
        float t = Cross(d, s) / denom;
        float u = Cross(d, r) / denom;
        if (t < 0f || t > 1f || u < 0f || u > 1f)
        {
            return false;
        }

        at = p1 + (r * t);
        return true;
    }

    /// <summary>
    /// The first distance along a ray (unit direction) at which it meets segment a-b, or infinity.
    /// A ray that runs along the segment meets it at its nearer end.
    /// </summary>
    public static float RaySegment(V2 origin, V2 dir, V2 a, V2 b)
    {
        V2 e = b - a;
        float denom = Cross(dir, e);
        V2 d = a - origin;
        if (MathF.Abs(denom) <= 1e-12f * MathF.Max(1f, e.Length()))
        {
            // Parallel: only a collinear segment is met, at its nearer end ahead of the origin.
            if (MathF.Abs(Cross(d, dir)) > TouchTolerance)
            {
                return float.PositiveInfinity;
            }

            float ta = V2.Dot(a - origin, dir);
            float tb = V2.Dot(b - origin, dir);
            if (ta > tb)
            {
                (ta, tb) = (tb, ta);
            }

            return tb < 0f ? float.PositiveInfinity : MathF.Max(ta, 0f);
        }

        float t = Cross(d, e) / denom;
        float s = Cross(d, dir) / denom;
        if (t < 0f || s < -1e-6f || s > 1f + 1e-6f)
        {
            return float.PositiveInfinity;
        }

        return t;
    }

    /// <summary>The first distance along a ray (unit direction) at which it enters a circle, or infinity.</summary>
    public static float RayCircle(V2 origin, V2 dir, V2 centre, float radius)
    {
        V2 m = origin - centre;
        float b = V2.Dot(m, dir);
        float c = m.LengthSquared() - (radius * radius);
        if (c > 0f && b > 0f)
        {
            return float.PositiveInfinity;
        }

        float disc = (b * b) - c;
        if (disc < 0f)
        {
            return float.PositiveInfinity;
        }

        float t = -b - MathF.Sqrt(disc);
        return t < 0f ? 0f : t;
    }

    /// <summary>
    /// The first distance along a ray at which it enters the capsule of segment a-b with a radius, with the
    /// outward normal there; infinity when it misses.
    /// </summary>
    public static float RayCapsule(V2 origin, V2 dir, V2 a, V2 b, float radius, out V2 normal)
    {
        normal = -dir;
        float best = float.PositiveInfinity;
        float t = RayCircle(origin, dir, a, radius);
        if (t < best)
        {
            best = t;
            normal = SafeNormal(origin + (dir * t) - a, dir);
        }

        t = RayCircle(origin, dir, b, radius);
        if (t < best)
        {
            best = t;
            normal = SafeNormal(origin + (dir * t) - b, dir);
        }

        V2 axis = b - a;
        float len = axis.Length();
        if (len > 0f)
        {
            V2 side = new V2(-axis.Y, axis.X) / len * radius;
            for (int k = 0; k < 2; k++)
            {
                V2 off = k == 0 ? side : -side;
                t = RaySegment(origin, dir, a + off, b + off);
                if (t < best)
                {
                    best = t;
                    normal = V2.Normalize(off);
                }
            }
        }

        return best;
    }

    /// <summary>A unit vector along v, or against the ray when v is (nearly) zero.</summary>
    public static V2 SafeNormal(V2 v, V2 rayDir)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : -rayDir;
    }
}
