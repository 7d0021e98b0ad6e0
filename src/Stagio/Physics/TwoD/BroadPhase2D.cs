using V2 = System.Numerics.Vector2;

namespace Stagio;

/// <summary>
/// A uniform grid over the enabled 2D colliders' boxes, so that a short ray or a point asks only the colliders near
/// it. Colliders that move or are reshaped are queued by their transform and placed again at the next query; the
/// candidates come back in the order the colliders were enabled, so that ties resolve as a full scan would.
/// A collider too large for the grid, or with a box that is not finite, is always a candidate.
/// </summary>
internal static class BroadPhase2D
{
    /// <summary>The side of a cell, in world units: about the size of a prop.</summary>
    private const float CellSize = 2f;

    /// <summary>A collider or query spanning more cells than this is not worth placing in the grid.</summary>
    private const int MaxCells = 64;

    /// <summary>Boxes are grown by this much on each side, well beyond the shapes' own touch tolerance.</summary>
    private const float Margin = 1e-3f;

    /// <summary>Cell coordinates stay within this range, well inside an int.</summary>
    private const float MaxCoordinate = 1 << 24;

    /// <summary>Cells share a fixed table of buckets; a bucket's colliders are candidates for each of its cells.</summary>
    private const int BucketCount = 4096;

    private static List<Collider2D> Large = [];
    private static List<Collider2D> Moved = [];

    // The placements, one per collider and cell, in pooled arrays: each is in its bucket's chain (both ways) and
    // in its collider's chain, and a freed one goes to the free chain, so that moving allocates nothing.
    private static int[] BucketHeads = NewBuckets();
    private static Collider2D?[] entryCollider = new Collider2D?[256];
    private static int[] entryNext = new int[256];
    private static int[] entryPrev = new int[256];
    private static int[] entryBucket = new int[256];
    private static int[] entryNextOfCollider = new int[256];
    private static int entryCount;
    private static int freeEntry = -1;
    private static readonly Comparison<Collider2D> ByEnabledOrder = (a, b) => a.EnabledOrder.CompareTo(b.EnabledOrder);
    private static long nextOrder;
    private static int stamp;

    internal static void Add(Collider2D collider)
    {
        collider.EnabledOrder = ++nextOrder;
        collider.Placement = default;
        Queue(collider);
    }

    internal static void Remove(Collider2D collider)
    {
        Unplace(collider);
        if (collider.QueuedToPlace)
        {
            collider.QueuedToPlace = false;
            Moved.Remove(collider);
        }
    }

    /// <summary>Marks a collider to be placed again before the next query.</summary>
    internal static void Queue(Collider2D collider)
    {
        if (!collider.QueuedToPlace)
        {
            collider.QueuedToPlace = true;
            Moved.Add(collider);
        }
    }

    internal static void Reset()
    {
        for (int e = 0; e < entryCount; e++)
        {
            if (entryCollider[e] is { } placed)
            {
                placed.Placement = default;
            }
        }

        foreach (Collider2D c in Large)
        {
            c.Placement = default;
        }

        foreach (Collider2D c in Moved)
        {
            c.QueuedToPlace = false;
        }

        Array.Fill(BucketHeads, -1);
        Array.Clear(entryCollider);
        entryCount = 0;
        freeEntry = -1;
        Large.Clear();
        Moved.Clear();
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the enabled colliders whose boxes may meet the box from
    /// <paramref name="min"/> to <paramref name="max"/>, in enabled order; false when the box is too large or not
    /// finite, so that the caller must scan every collider.
    /// </summary>
    internal static bool Candidates(V2 min, V2 max, List<Collider2D> into)
    {
        into.Clear();
        if (!CellRange(min, max, out CellBox box))
        {
            return false;
        }

        PlaceMoved();
        if (stamp == int.MaxValue)
        {
            ForgetVisits();
        }

        int visit = ++stamp;
        for (int x = box.MinX; x <= box.MaxX; x++)
        {
            for (int y = box.MinY; y <= box.MaxY; y++)
            {
                for (int e = BucketHeads[Bucket(x, y)]; e >= 0; e = entryNext[e])
                {
                    Collider2D c = entryCollider[e]!;
                    if (c.VisitStamp != visit)
                    {
                        c.VisitStamp = visit;
                        into.Add(c);
                    }
                }
            }
        }

        into.AddRange(Large);
        if (into.Count > 1)
        {
            into.Sort(ByEnabledOrder);
        }

        return true;
    }

    /// <summary>Starts the query count again, once in two billion queries, so that no old mark can match.</summary>
    private static void ForgetVisits()
    {
        for (int e = 0; e < entryCount; e++)
        {
            if (entryCollider[e] is { } c)
            {
                c.VisitStamp = 0;
            }
        }

        foreach (Collider2D c in Large)
        {
            c.VisitStamp = 0;
        }

        stamp = 0;
    }

    private static void PlaceMoved()
    {
        for (int i = 0; i < Moved.Count; i++)
        {
            Collider2D c = Moved[i];
            c.QueuedToPlace = false;
            Unplace(c);
            Place(c);
        }

        Moved.Clear();
    }

    private static void Place(Collider2D c)
    {
        Shape2D shape = c.WorldShape;
        if (!shape.IsEmpty && CellRange(shape.Min, shape.Max, out CellBox box))
        {
            int first = -1;
            for (int x = box.MinX; x <= box.MaxX; x++)
            {
                for (int y = box.MinY; y <= box.MaxY; y++)
                {
                    int e = NewEntry();
                    int bucket = Bucket(x, y);
                    int head = BucketHeads[bucket];
                    entryCollider[e] = c;
                    entryBucket[e] = bucket;
                    entryPrev[e] = -1;
                    entryNext[e] = head;
                    if (head >= 0)
                    {
                        entryPrev[head] = e;
                    }

                    BucketHeads[bucket] = e;
                    entryNextOfCollider[e] = first;
                    first = e;
                }
            }

            c.Placement = new Placement(first, false);
        }
        else
        {
            Large.Add(c);
            c.Placement = new Placement(-1, true);
        }
    }

    private static void Unplace(Collider2D c)
    {
        Placement placed = c.Placement;
        if (placed.InLarge)
        {
            Large.Remove(c);
        }
        else if (placed.Placed)
        {
            int e = placed.FirstEntry;
            while (e >= 0)
            {
                int next = entryNext[e];
                int prev = entryPrev[e];
                if (prev >= 0)
                {
                    entryNext[prev] = next;
                }
                else
                {
                    BucketHeads[entryBucket[e]] = next;
                }

                if (next >= 0)
                {
                    entryPrev[next] = prev;
                }

                int following = entryNextOfCollider[e];
                entryCollider[e] = null;
                entryNext[e] = freeEntry;
                freeEntry = e;
                e = following;
            }
        }

        c.Placement = default;
    }

    private static bool CellRange(V2 min, V2 max, out CellBox box)
    {
        box = default;
        float x0 = MathF.Floor((min.X - Margin) / CellSize);
        float y0 = MathF.Floor((min.Y - Margin) / CellSize);
        float x1 = MathF.Floor((max.X + Margin) / CellSize);
        float y1 = MathF.Floor((max.Y + Margin) / CellSize);
        if (!(x0 >= -MaxCoordinate && y0 >= -MaxCoordinate && x1 <= MaxCoordinate && y1 <= MaxCoordinate) ||
            x1 < x0 || y1 < y0 || (x1 - x0 + 1f) * (y1 - y0 + 1f) > MaxCells)
        {
            return false;
        }

        box = new CellBox((int)x0, (int)y0, (int)x1, (int)y1);
        return true;
    }

    private static int Bucket(int x, int y) => (int)(unchecked((uint)((x * 73856093) ^ (y * 19349663))) % BucketCount);

    private static int[] NewBuckets()
    {
        int[] heads = new int[BucketCount];
        Array.Fill(heads, -1);
        return heads;
    }

    private static int NewEntry()
    {
        if (freeEntry >= 0)
        {
            int e = freeEntry;
            freeEntry = entryNext[e];
            return e;
        }

        if (entryCount == entryCollider.Length)
        {
            int size = entryCount * 2;
            Array.Resize(ref entryCollider, size);
            Array.Resize(ref entryNext, size);
            Array.Resize(ref entryPrev, size);
            Array.Resize(ref entryBucket, size);
            Array.Resize(ref entryNextOfCollider, size);
        }

        return entryCount++;
    }

    internal readonly record struct CellBox(int MinX, int MinY, int MaxX, int MaxY);

    /// <summary>Where a collider was placed: in cells (its first entry), among the large ones, or nowhere yet.</summary>
    internal readonly struct Placement
    {
        public Placement(int firstEntry, bool inLarge)
        {
            FirstEntry = firstEntry;
            InLarge = inLarge;
            Placed = true;
        }

        public int FirstEntry { get; }

        public bool InLarge { get; }

        public bool Placed { get; }
    }

}
