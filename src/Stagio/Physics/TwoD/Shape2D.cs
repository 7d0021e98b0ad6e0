using V2 = System.Numerics.Vector2;

namespace Stagio;

/// <summary>
/// A collider's outline in world space: rings of points, filled by the even-odd rule, grown by a radius.
/// A circle is one point with a radius, a capsule a two-point segment with a radius, a box or polygon rings of three
/// or more points. Buffers are kept and reused, so rebuilding after a move allocates nothing once they are big enough.
/// </summary>
internal sealed partial class Shape2D
{
    // Outlines of this many points or more answer containment from horizontal bands of their edges.
    private const int BandedFrom = 32;

    // Outlines of this many points or more keep the nearest points they were last asked for, in a small table of
    // their own: a walkable area is asked for the same places (hotspots, markers) in every frame while it stands
    // still. The table starts again once it is three quarters full.
    private const int KeepsClosestFrom = 8;
    private const int KeptSlotBits = 6;
    private const int KeptSlots = 1 << KeptSlotBits;
    private const int KeptAtMost = KeptSlots * 3 / 4;

    private V2[] points = new V2[8];
    private int[] ringStarts = new int[4];

    // For each band of height bandHeight from bandBottom, the edges whose y range reaches into it, as index pairs
    // (a, b) into points; built on the first containment question after the outline was finished.
    private int[] bandStarts = [];
    private int[] bandEdges = [];
    private int bandCount;
    private float bandBottom;
    private float bandTop;
    private float bandHeight;
    private bool bandsBuilt;

    // The nearest points found since the outline was last changed, by the bits of the point asked about: a slot
    // holds one while its stamp is the table's.
    private long[]? keptAsked;
    private V2[]? keptClosest;
    private int[]? keptStamps;
    private int keptStamp = 1;
    private int keptCount;

    public int PointCount { get; private set; }

    public int RingCount { get; private set; }

    /// <summary>Grows every point of the rings into a disc of this radius.</summary>
    public float Radius
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    /// <summary>Whether rings of three or more points enclose area (false for circles and capsules).</summary>
    public bool HasFill { get; private set; }

    public V2 Min { get; private set; }

    public V2 Max { get; private set; }

    public bool IsEmpty => PointCount == 0;

    public ReadOnlySpan<V2> Points => points.AsSpan(0, PointCount);

    public void Clear(bool hasFill)
    {
        PointCount = 0;
        RingCount = 0;
        Radius = 0f;
        HasFill = hasFill;
        ringStarts[0] = 0;
        bandsBuilt = false;
        Changed();
    }

    public void BeginRing()
    {
        if (RingCount + 2 > ringStarts.Length)
        {
            Array.Resize(ref ringStarts, ringStarts.Length * 2);
        }

        ringStarts[RingCount] = PointCount;
        RingCount++;
        ringStarts[RingCount] = PointCount;
        Changed();
    }

    public void Add(V2 p)
    {
        if (PointCount == points.Length)
        {
            Array.Resize(ref points, points.Length * 2);
        }

        points[PointCount++] = p;
        ringStarts[RingCount] = PointCount;
        Changed();
    }

    /// <summary>Drops a ring just begun when it has fewer points than a fill needs.</summary>
    public void EndRing(int minimumPoints)
    {
        int start = ringStarts[RingCount - 1];
        if (PointCount - start < minimumPoints)
        {
            PointCount = start;
            RingCount--;
            ringStarts[RingCount] = PointCount;
            Changed();
        }
    }

    /// <summary>Recomputes the bounding box; call after the last ring.</summary>
    public void Finish()
    {
        bandsBuilt = false;
        Changed();
        if (PointCount == 0)
        {
            Min = Max = V2.Zero;
            return;
        }

        V2 min = points[0];
        V2 max = points[0];
        for (int i = 1; i < PointCount; i++)
        {
            min = V2.Min(min, points[i]);
            max = V2.Max(max, points[i]);
        }

        var r = new V2(Radius, Radius);
        Min = min - r;
        Max = max + r;
    }

    public int RingLength(int ring) => ringStarts[ring + 1] - ringStarts[ring];

    /// <summary>
    /// The number of skeleton segments: a ring of one point is one degenerate segment, of two points one segment,
    /// of more points a closed outline.
    /// </summary>
    public int SegmentCount
    {
        get
        {
            int count = 0;
            for (int r = 0; r < RingCount; r++)
            {
                int n = RingLength(r);
                count += n <= 2 ? 1 : n;
            }

            return count;
        }
    }

    public bool BoundsOverlap(V2 min, V2 max, float tolerance) =>
        Min.X <= max.X + tolerance && Max.X >= min.X - tolerance &&
        Min.Y <= max.Y + tolerance && Max.Y >= min.Y - tolerance;

    /// <summary>One skeleton segment, by ring and index, so that walking them allocates nothing.</summary>
    public void Segment(int ring, int k, out V2 a, out V2 b)
    {
        int start = ringStarts[ring];
        int n = RingLength(ring);
        a = points[start + k];
        b = n == 1 ? a : points[start + ((k + 1) % n)];
    }

    public int SegmentsInRing(int ring)
    {
        int n = RingLength(ring);
        return n <= 2 ? 1 : n;
    }

    /// <summary>Even-odd containment by the filled rings alone (no radius, no edge tolerance).</summary>
    public bool FillContains(V2 p)
    {
        if (!HasFill)
        {
            return false;
        }

        if (PointCount >= BandedFrom)
        {
            return BandedFillContains(p);
        }

        bool inside = false;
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
                if ((a.Y > p.Y) != (b.Y > p.Y))
                {
                    float x = a.X + ((p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y));
                    if (p.X < x)
                    {
                        inside = !inside;
                    }
                }

                a = b;
            }
        }

        return inside;
    }

    /// <summary>
    /// The same even-odd count as the plain walk, asking only the edges that reach into the band of p's height: an
    /// edge that crosses p's height reaches into that band, and the count's parity does not depend on the order.
    /// </summary>
    private bool BandedFillContains(V2 p)
    {
        if (!bandsBuilt)
        {
            BuildBands();
        }

        if (!(p.Y >= bandBottom && p.Y <= bandTop))
        {
            // No edge spans a height outside the outline's own (nor a NaN).
            return false;
        }

        int band = Math.Min(bandCount - 1, (int)((p.Y - bandBottom) / bandHeight));
        bool inside = false;
        for (int e = bandStarts[band]; e < bandStarts[band + 1]; e += 2)
        {
            V2 a = points[bandEdges[e]];
            V2 b = points[bandEdges[e + 1]];
            if ((a.Y > p.Y) != (b.Y > p.Y))
            {
                float x = a.X + ((p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y));
                if (p.X < x)
                {
                    inside = !inside;
                }
            }
        }

        return inside;
    }

    private void BuildBands()
    {
        float bottom = float.PositiveInfinity;
        float top = float.NegativeInfinity;
        for (int i = 0; i < PointCount; i++)
        {
            bottom = MathF.Min(bottom, points[i].Y);
            top = MathF.Max(top, points[i].Y);
        }

        bandCount = Math.Clamp(PointCount / 4, 1, 256);
        bandBottom = bottom;
        bandTop = top;
        bandHeight = (top - bottom) / bandCount;
        if (!(bandHeight > 0f) || float.IsInfinity(bandHeight))
        {
            bandCount = 1;
            bandHeight = float.PositiveInfinity;
        }

        if (bandStarts.Length < bandCount + 1)
        {
            bandStarts = new int[bandCount + 1];
        }

        Array.Clear(bandStarts, 0, bandCount + 1);

        // Counted first, then placed: bandStarts[k + 1] ends as the end of band k.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int r = 0; r < RingCount; r++)
            {
                int start = ringStarts[r];
                int n = RingLength(r);
                if (n < 3)
                {
                    continue;
                }

                int previous = start + n - 1;
                for (int i = 0; i < n; i++)
                {
                    int current = start + i;
                    float low = MathF.Min(points[previous].Y, points[current].Y);
                    float high = MathF.Max(points[previous].Y, points[current].Y);
                    int first = BandOf(low);
                    int last = BandOf(high);
                    for (int k = first; k <= last; k++)
                    {
                        if (pass == 0)
                        {
                            bandStarts[k + 1] += 2;
                        }
                        else
                        {
                            int at = bandStarts[k + 1];
                            bandEdges[at] = previous;
                            bandEdges[at + 1] = current;
                            bandStarts[k + 1] = at + 2;
                        }
                    }

                    previous = current;
                }
            }

            if (pass == 0)
            {
                // From counts to starts, one place on: bandStarts[k + 1] is band k's start, and the second pass moves
                // it on to the band's end, which is the next band's start.
                int total = 0;
                for (int k = 0; k <= bandCount; k++)
                {
                    int count = bandStarts[k];
                    bandStarts[k] = total;
                    total += count;
                }

                if (bandEdges.Length < total)
                {
                    bandEdges = new int[total];
                }
            }
        }

        bandsBuilt = true;
    }

    private int BandOf(float y) =>
        float.IsInfinity(bandHeight) ? 0 : Math.Clamp((int)((y - bandBottom) / bandHeight), 0, bandCount - 1);

    /// <summary>The squared distance from p to the nearest skeleton segment, with the nearest point.</summary>
    public float SkeletonDistanceSquared(V2 p, out V2 closest)
    {
        float best = float.PositiveInfinity;
        closest = p;
        for (int r = 0; r < RingCount; r++)
        {
            int segments = SegmentsInRing(r);
            for (int k = 0; k < segments; k++)
            {
                Segment(r, k, out V2 a, out V2 b);
                V2 c = Geometry2D.ClosestOnSegment(p, a, b);
                float d = V2.DistanceSquared(p, c);
                if (d < best)
                {
                    best = d;
                    closest = c;
                }
            }
        }

        return best;
    }

    /// <summary>Whether a point lies inside or on the shape.</summary>
    public bool Contains(V2 p) => OverlapsCircle(p, 0f);

    /// <summary>Whether a disc touches or overlaps the shape.</summary>
    public bool OverlapsCircle(V2 centre, float radius)
    {
        if (PointCount == 0 || !BoundsOverlap(centre, centre, radius + Geometry2D.TouchTolerance))
        {
            return false;
        }

        if (FillContains(centre))
        {
            return true;
        }

        float reach = radius + Radius + Geometry2D.TouchTolerance;
        return SkeletonWithin(centre, reach);
    }

    /// <summary>
    /// Whether some skeleton segment lies within <paramref name="reach"/> of p: the same answer as comparing
    /// <see cref="SkeletonDistanceSquared(V2, out V2)"/> with it, without working out the distance of the segments
    /// whose box lies clearly farther away (by more than any rounding of the sums), and stopping at the first near one.
    /// </summary>
    private bool SkeletonWithin(V2 p, float reach)
    {
        float reach2 = reach * reach;
        float slack = reach + (1e-4f * (1f + MathF.Abs(p.X) + MathF.Abs(p.Y)));
        for (int r = 0; r < RingCount; r++)
        {
            int segments = SegmentsInRing(r);
            for (int k = 0; k < segments; k++)
            {
                Segment(r, k, out V2 a, out V2 b);
                if (p.X - MathF.Max(a.X, b.X) > slack || MathF.Min(a.X, b.X) - p.X > slack ||
                    p.Y - MathF.Max(a.Y, b.Y) > slack || MathF.Min(a.Y, b.Y) - p.Y > slack)
                {
                    continue;
                }

                if (V2.DistanceSquared(p, Geometry2D.ClosestOnSegment(p, a, b)) <= reach2)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The point of the shape nearest to p: p itself when it is inside.</summary>
    public V2 ClosestPoint(V2 p)
    {
        if (PointCount < KeepsClosestFrom)
        {
            return FindClosestPoint(p);
        }

        long key = ((long)BitConverter.SingleToInt32Bits(p.X) << 32) | (uint)BitConverter.SingleToInt32Bits(p.Y);
        long[] asked = keptAsked ??= new long[KeptSlots];
        V2[] closest = keptClosest ??= new V2[KeptSlots];
        int[] stamps = keptStamps ??= new int[KeptSlots];
        if (keptCount >= KeptAtMost)
        {
            Changed();
        }

        int slot = (int)(((uint)(key ^ (key >> 32)) * 0x9E3779B1u) >> (32 - KeptSlotBits));
        while (stamps[slot] == keptStamp)
        {
            if (asked[slot] == key)
            {
                return closest[slot];
            }

            slot = (slot + 1) & (KeptSlots - 1);
        }

        V2 found = FindClosestPoint(p);
        asked[slot] = key;
        closest[slot] = found;
        stamps[slot] = keptStamp;
        keptCount++;
        return found;
    }

    // Whatever changes the outline forgets the nearest points found on it.
    private void Changed()
    {
        if (keptCount == 0)
        {
            return;
        }

        keptCount = 0;
        if (++keptStamp == int.MaxValue)
        {
            Array.Clear(keptStamps!);
            keptStamp = 1;
        }
    }

    private V2 FindClosestPoint(V2 p)
    {
        if (PointCount == 0 || FillContains(p))
        {
            return p;
        }

        float d2 = SkeletonDistanceSquared(p, out V2 c);
        if (d2 <= Radius * Radius)
        {
            return p;
        }

        return Radius > 0f ? c + (V2.Normalize(p - c) * Radius) : c;
    }

    /// <summary>
    /// The first distance along a ray (unit direction) within maxDistance at which the ray is in the shape, with the
    /// surface normal there. A ray that starts inside hits at once, with the normal against the ray.
    /// </summary>
    public bool Raycast(V2 origin, V2 dir, float maxDistance, out float distance, out V2 normal)
    {
        distance = 0f;
        normal = -dir;
        if (PointCount == 0)
        {
            return false;
        }

        if (Contains(origin))
        {
            return true;
        }

        V2 end = origin + (dir * maxDistance);
        if (!BoundsOverlap(V2.Min(origin, end), V2.Max(origin, end), Geometry2D.TouchTolerance))
        {
            return false;
        }

        float best = float.PositiveInfinity;
        for (int r = 0; r < RingCount; r++)
        {
            int segments = SegmentsInRing(r);
            for (int k = 0; k < segments; k++)
            {
                Segment(r, k, out V2 a, out V2 b);
                float t;
                V2 n;
                if (Radius > 0f)
                {
                    t = Geometry2D.RayCapsule(origin, dir, a, b, Radius, out n);
                }
                else
                {
                    t = Geometry2D.RaySegment(origin, dir, a, b);
                    V2 e = b - a;
                    n = Geometry2D.SafeNormal(new V2(-e.Y, e.X), dir);
                    if (V2.Dot(n, dir) > 0f)
                    {
                        n = -n;
                    }
                }

                if (t < best)
                {
                    best = t;
                    normal = n;
                }
            }
        }

        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        return true;
    }

    /// <summary>Whether two shapes touch or overlap.</summary>
    public static bool Overlap(Shape2D a, Shape2D b)
    {
        if (a.PointCount == 0 || b.PointCount == 0 || !a.BoundsOverlap(b.Min, b.Max, Geometry2D.TouchTolerance))
        {
            return false;
        }

        // Outlines that do not come near each other overlap only when one lies in the other's fill, and then the
        // first point of some ring does too.
        if (AnyRingStartInFill(a, b) || AnyRingStartInFill(b, a))
        {
            return true;
        }

        float reach = a.Radius + b.Radius + Geometry2D.TouchTolerance;
        return SkeletonDistanceSquared(a, b, reach * reach, out _, out _) <= reach * reach;
    }

    private static bool AnyRingStartInFill(Shape2D of, Shape2D inside)
    {
        if (!inside.HasFill)
        {
            return false;
        }

        for (int r = 0; r < of.RingCount; r++)
        {
            if (inside.FillContains(of.points[of.ringStarts[r]]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The squared distance between the skeletons of two shapes; stops early at or below enough.</summary>
    private static float SkeletonDistanceSquared(Shape2D a, Shape2D b, float enough, out V2 ca, out V2 cb)
    {
        float best = float.PositiveInfinity;
        ca = a.points[0];
        cb = b.points[0];
        for (int ra = 0; ra < a.RingCount; ra++)
        {
            int sa = a.SegmentsInRing(ra);
            for (int ka = 0; ka < sa; ka++)
            {
                a.Segment(ra, ka, out V2 p1, out V2 q1);
                for (int rb = 0; rb < b.RingCount; rb++)
                {
                    int sb = b.SegmentsInRing(rb);
                    for (int kb = 0; kb < sb; kb++)
                    {
                        b.Segment(rb, kb, out V2 p2, out V2 q2);
                        float d = Geometry2D.SegmentSegment(p1, q1, p2, q2, out V2 c1, out V2 c2);
                        if (d < best)
                        {
                            best = d;
                            ca = c1;
                            cb = c2;
                            if (best <= enough)
                            {
                                return best;
                            }
                        }
                    }
                }
            }
        }

        return best;
    }

    /// <summary>
    /// The signed distance between two shapes (negative while they overlap), the unit normal from a towards b, and
    /// the nearest (or deepest) point on each. The depth of an overlap is exact for convex shapes and measured on
    /// the convex hulls otherwise.
    /// </summary>
    public static float Distance(Shape2D a, Shape2D b, out V2 normal, out V2 pointA, out V2 pointB)
    {
        normal = V2.UnitX;
        pointA = pointB = V2.Zero;
        if (a.PointCount == 0 || b.PointCount == 0)
        {
            return float.PositiveInfinity;
        }

        bool filled = AnyRingStartInFill(a, b) || AnyRingStartInFill(b, a);
        float reach = a.Radius + b.Radius;
        float d2 = SkeletonDistanceSquared(a, b, 0f, out V2 ca, out V2 cb);
        float skeleton = MathF.Sqrt(d2);
        if (!filled && skeleton > reach + Geometry2D.TouchTolerance)
        {
            normal = (cb - ca) / skeleton;
            pointA = ca + (normal * a.Radius);
            pointB = cb - (normal * b.Radius);
            return skeleton - reach;
        }

        float depth = Penetration(a, b, out normal);
        pointA = a.Support(normal);
        pointB = pointA - (normal * depth);
        return -depth;
    }

    /// <summary>The farthest point of the shape (radius included) along a unit direction.</summary>
    public V2 Support(V2 dir)
    {
        V2 best = points[0];
        float bestDot = V2.Dot(best, dir);
        for (int i = 1; i < PointCount; i++)
        {
            float d = V2.Dot(points[i], dir);
            if (d > bestDot)
            {
                bestDot = d;
                best = points[i];
            }
        }

        return best + (dir * Radius);
    }

    private void Project(V2 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        for (int i = 0; i < PointCount; i++)
        {
            float d = V2.Dot(points[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }

        min -= Radius;
        max += Radius;
    }

    /// <summary>
    /// The smallest push of b along the returned normal that separates the convex hulls, by the separating-axis
    /// test over edge normals (and, for rounded shapes, the directions between points).
    /// </summary>
    private static float Penetration(Shape2D a, Shape2D b, out V2 normal)
    {
        float best = float.PositiveInfinity;
        normal = V2.UnitX;
        TryEdgeAxes(a, a, b, ref best, ref normal);
        TryEdgeAxes(b, a, b, ref best, ref normal);
        if (a.Radius > 0f || b.Radius > 0f)
        {
            for (int i = 0; i < a.PointCount; i++)
            {
                for (int j = 0; j < b.PointCount; j++)
                {
                    V2 d = b.points[j] - a.points[i];
                    float len = d.Length();
                    if (len > 1e-9f)
                    {
                        TryAxis(d / len, a, b, ref best, ref normal);
                    }
                }
            }
        }

        if (float.IsPositiveInfinity(best))
        {
            // Two coincident points (concentric circles): any direction is as good.
            TryAxis(V2.UnitX, a, b, ref best, ref normal);
        }

        return MathF.Max(best, 0f);
    }

    private static void TryEdgeAxes(Shape2D of, Shape2D a, Shape2D b, ref float best, ref V2 normal)
    {
        for (int r = 0; r < of.RingCount; r++)
        {
            int segments = of.SegmentsInRing(r);
            for (int k = 0; k < segments; k++)
            {
                of.Segment(r, k, out V2 p, out V2 q);
                V2 e = q - p;
                float len = e.Length();
                if (len > 1e-9f)
                {
                    TryAxis(new V2(-e.Y, e.X) / len, a, b, ref best, ref normal);
                }
            }
        }
    }

    private static void TryAxis(V2 axis, Shape2D a, Shape2D b, ref float best, ref V2 normal)
    {
        a.Project(axis, out float minA, out float maxA);
        b.Project(axis, out float minB, out float maxB);
        float forward = maxA - minB;
        float backward = maxB - minA;
        if (forward < best)
        {
            best = forward;
            normal = axis;
        }

        if (backward < best)
        {
            best = backward;
            normal = -axis;
        }
    }
}
