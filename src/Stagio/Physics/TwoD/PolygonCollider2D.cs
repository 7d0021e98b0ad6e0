namespace Stagio;

/// <summary>
/// A collider of one or more closed paths, filled by the even-odd rule: a path inside another is a hole. Paths of
/// fewer than three points are kept but enclose nothing.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> paths = [[]];

    /// <summary>How many paths there are; lowering it drops the last ones, raising it adds empty ones.</summary>
    public int PathCount
    {
        get => paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == paths.Count)
            {
                return;
            }

            if (value < paths.Count)
            {
                paths.RemoveRange(value, paths.Count - value);
            }

            while (paths.Count < value)
            {
                paths.Add([]);
            }

            MarkEdited();
        }
    }

    /// <summary>The first path, in local space; a copy on reading.</summary>
    public Vector2[] Points
    {
        get => paths.Count > 0 ? (Vector2[])paths[0].Clone() : [];
        set => SetPath(0, value);
    }

    /// <summary>All paths at once, as content writes them; a copy on reading.</summary>
    public Vector2[][] Paths
    {
        get
        {
            var copy = new Vector2[paths.Count][];
            for (int i = 0; i < paths.Count; i++)
            {
                copy[i] = (Vector2[])paths[i].Clone();
            }

            return copy;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            paths.Clear();
            foreach (Vector2[] path in value)
            {
                paths.Add(path is null ? [] : (Vector2[])path.Clone());
            }

            MarkEdited();
        }
    }

    /// <summary>The number of points in every path together.</summary>
    public int TotalPointCount
    {
        get
        {
            int n = 0;
            foreach (Vector2[] path in paths)
            {
                n += path.Length;
            }

            return n;
        }
    }

    /// <summary>One path without copying, for queries made very often.</summary>
    public ReadOnlySpan<Vector2> GetPathPoints(int index)
    {
        CheckIndex(index);
        return paths[index];
    }

    /// <summary>Replaces one path; the points are copied. The path index must exist (see <see cref="PathCount"/>).</summary>
    public void SetPath(int index, ReadOnlySpan<Vector2> points)
    {
        if (index == paths.Count && index == 0)
        {
            paths.Add([]);
        }

        CheckIndex(index);
        paths[index] = points.ToArray();
        MarkEdited();
    }

    /// <summary>Replaces one path; the points are copied.</summary>
    public void SetPath(int index, Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        SetPath(index, (ReadOnlySpan<Vector2>)points);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)paths.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index,
                $"The polygon collider on '{SceneObject?.Name}' has {paths.Count} path(s).");
        }
    }

    internal override void CopyShape(Collider2D original)
    {
        base.CopyShape(original);
        Paths = ((PolygonCollider2D)original).Paths;
    }

    internal override void BuildShape(Shape2D into, in Affine2D toWorld)
    {
        into.Clear(hasFill: true);
        foreach (Vector2[] path in paths)
        {
            into.BeginRing();
            foreach (Vector2 p in path)
            {
                into.Add(LocalToWorld(toWorld, p.X, p.Y));
            }

            into.EndRing(3);
        }
    }
}
