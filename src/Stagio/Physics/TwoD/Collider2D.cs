using V2 = System.Numerics.Vector2;

namespace Stagio;

/// <summary>
/// The base of the 2D colliders: an outline that follows its object's transform, answers point, circle, ray and
/// distance queries, and is found by <see cref="Physics2D"/> while enabled. Its layer is its object's.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly Shape2D shape = new();
    private bool isTrigger;
    private Vector2 offset;
    private int edits;
    private int builtEdits = -1;
    private int builtVersion = -1;
    private float depth;
    private Transform? watched;

    /// <summary>A trigger is found by queries like any collider and raises trigger notices instead of contacts.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>Where the outline sits in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            MarkEdited();
        }
    }

    /// <summary>Takes the outline and trigger setting of another collider of the same kind: a copied object's
    /// colliders keep the shapes of the original's.</summary>
    internal virtual void CopyShape(Collider2D original)
    {
        isTrigger = original.isTrigger;
        Offset = original.offset;
    }

    /// <summary>The object's layer: a query's mask tests it at the moment of the query.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The 2D body on this object or the nearest active one above it, if any.</summary>
    /// <remarks>The physics step asks it of every pair of colliders: a loop testing for the sealed type spares the
    /// generic look-up's type test on every component on the way up.</remarks>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            for (Transform? t = SceneObject.Transform; t is not null; t = t.Parent)
            {
                SceneObject obj = t.SceneObject;
                if (!obj.ActiveInHierarchy)
                {
                    continue;
                }

                foreach (Component c in obj.ComponentList)
                {
                    if (c is Rigidbody2D body)
                    {
                        return body;
                    }
                }
            }

            return null;
        }
    }

    /// <summary>The world-space box around the outline, at the object's depth.</summary>
    public Bounds Bounds
    {
        get
        {
            Shape2D s = WorldShape;
            float z = depth;
            var b = default(Bounds);
            b.SetMinMax(new Vector3(s.Min.X, s.Min.Y, z), new Vector3(s.Max.X, s.Max.Y, z));
            return b;
        }
    }

    /// <summary>The outline in world space, rebuilt only after a move or an edit.</summary>
    internal Shape2D WorldShape
    {
        get
        {
            int version = Transform.Version;
            if (version != builtVersion || edits != builtEdits)
            {
                Matrix4x4 matrix = Transform.LocalToWorldMatrix;
                var m = new Affine2D(matrix);
                depth = matrix.M23;
                BuildShape(shape, m);
                shape.Finish();
                builtVersion = version;
                builtEdits = edits;
            }

            return shape;
        }
    }

    /// <summary>Depth for ties between queries: the nearer to the camera (smaller z) wins.</summary>
    internal float Depth
    {
        get
        {
            _ = WorldShape;
            return depth;
        }
    }

    /// <summary>Whether the point lies inside or on the outline.</summary>
    public bool OverlapPoint(Vector2 point) => IsActiveAndEnabled && WorldShape.Contains(point);

    /// <summary>The point of the collider nearest to <paramref name="position"/>: the position itself inside.</summary>
    public Vector2 ClosestPoint(Vector2 position) => WorldShape.ClosestPoint(position);

    /// <summary>The signed distance to another collider, negative while they overlap.</summary>
    public ColliderDistance2D Distance(Collider2D other) => Physics2D.Distance(this, other);

    /// <summary>Fills <paramref name="results"/> with the enabled colliders that overlap this one (never itself).</summary>
    public int OverlapCollider(ContactFilter2D filter, Collider2D[] results) =>
        Physics2D.OverlapCollider(this, filter, results);

    /// <summary>Fills <paramref name="results"/> with the enabled colliders that overlap this one (never itself).</summary>
    public int OverlapCollider(ContactFilter2D filter, List<Collider2D> results) =>
        Physics2D.OverlapCollider(this, filter, results);

    /// <summary>The order in which the enabled colliders were enabled, for ties found through the grid.</summary>
    internal long EnabledOrder { get; set; }

    /// <summary>Where the grid last put this collider.</summary>
    internal BroadPhase2D.Placement Placement { get; set; }

    /// <summary>Whether the grid must place this collider again before its next query.</summary>
    internal bool QueuedToPlace { get; set; }

    /// <summary>The last grid query that listed this collider, so that one query lists it once.</summary>
    internal int VisitStamp { get; set; }

    /// <summary>How many times the local outline has changed.</summary>
    internal int Edits => edits;

    /// <summary>Tells the cache that the local outline changed; every setter that reshapes calls it.</summary>
    protected void MarkEdited()
    {
        edits++;
        if (watched is not null)
        {
            BroadPhase2D.Queue(this);
        }
    }

    /// <summary>Writes the world-space outline into <paramref name="into"/>, starting with a Clear.</summary>
    internal abstract void BuildShape(Shape2D into, in Affine2D toWorld);

    /// <summary>The local point, with the offset, in world space.</summary>
    internal V2 LocalToWorld(in Affine2D toWorld, float x, float y) => toWorld.Point(x + offset.X, y + offset.Y);

    protected internal sealed override void WhenEnabled()
    {
        if (Physics2D.Register(this))
        {
            watched = Transform;
            watched.Watch(this);
        }
    }

    protected internal sealed override void WhenDisabled()
    {
        watched?.Unwatch(this);
        watched = null;
        Physics2D.Unregister(this);
    }

    /// <summary>Called by the transform, or one above it, when it moves.</summary>
    internal void TransformMoved() => BroadPhase2D.Queue(this);
}
