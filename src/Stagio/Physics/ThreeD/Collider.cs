using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stagio;

/// <summary>
/// The base of the 3D colliders. A collider joins the body (<see cref="Rigidbody"/>) on its object or above it;
/// without one it is static. The 3D world is created when the first one is enabled.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;

    /// <summary>A trigger raises trigger notices and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>Friction and bounce; without one the world's defaults apply.</summary>
    public PhysicsMaterial? Material
    {
        get;
        set
        {
            field = value;
            MarkEdited();
        }
    }

    public int Layer => SceneObject.Layer;

    /// <summary>The enabled body on this object or the nearest above it, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            Rigidbody? body = SceneObject.GetComponentInParent<Rigidbody>();
            return body != null && body.IsActiveAndEnabled ? body : null;
        }
    }

    /// <summary>The world-space box around the collider, as of the last step or query.</summary>
    public Bounds Bounds
    {
        get
        {
            PhysicsWorld3D.Sync();
            var bounds = new Bounds(Transform.Position, Vector3.Zero);
            bool first = true;
            foreach (RigidBodyShape shape in Shapes)
            {
                shape.UpdateWorldBoundingBox(0f);
                JBoundingBox box = shape.WorldBoundingBox;
                if (first)
                {
                    bounds.SetMinMax(JitterConvert.FromJ(box.Min), JitterConvert.FromJ(box.Max));
                    first = false;
                }
                else
                {
                    bounds.Encapsulate(JitterConvert.FromJ(box.Min));
                    bounds.Encapsulate(JitterConvert.FromJ(box.Max));
                }
            }

            return bounds;
        }
    }

    /// <summary>Counts edits of the local shape, so that the world rebuilds it before the next step or query.</summary>
    internal int Edits { get; private set; }

    /// <summary>The body that carries this collider's shapes, with the shapes.</summary>
    internal Jitter2.Dynamics.RigidBody? Body { get; set; }

    internal bool OwnsBody { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>What the shapes were last built from, to know when to rebuild.</summary>
    internal int BuiltEdits { get; set; } = -1;

    internal Vector3 BuiltScale { get; set; }

    internal Vector3 BuiltOffset { get; set; }

    internal Quaternion BuiltTurn { get; set; }

    internal int BuiltVersion { get; set; } = -1;

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        PhysicsWorld3D.Sync();
        return PhysicsWorld3D.RaycastCollider(this, ray.Origin, ray.Direction, maxDistance, ref hit);
    }

    protected void MarkEdited() => Edits++;

    /// <summary>Stores a value that shapes the collider, and marks its shapes for rebuilding.</summary>
    protected void Edit<T>(ref T slot, T value)
    {
        slot = value;
        MarkEdited();
    }

    /// <summary>
    /// Adds the Jitter shapes of this collider, scaled by <paramref name="scale"/> and placed by
    /// <paramref name="turn"/> and <paramref name="offset"/> in the frame of its body.
    /// </summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, Vector3 scale, in JMatrix turn, in JVector offset);

    /// <summary>
    /// Places a shape turned by <paramref name="shapeTurn"/> with its centre at <paramref name="localCentre"/> of the
    /// collider's frame (itself turned by <paramref name="turn"/> and moved by <paramref name="offset"/> in the body's
    /// frame). The shape is wrapped only when it is not at the body's origin.
    /// </summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, in JMatrix turn, in JVector offset, Vector3 localCentre,
        in JMatrix shapeTurn)
    {
        JVector centre = JVector.Transform(JitterConvert.ToJ(localCentre), turn) + offset;
        bool identity = shapeTurn.M11 == 1f && shapeTurn.M22 == 1f && shapeTurn.M33 == 1f;
        if (identity && centre.LengthSquared() == 0f)
        {
            return shape;
        }

        return new TransformedShape(shape, centre, shapeTurn);
    }

    protected internal override void WhenEnabled() => PhysicsWorld3D.Register(this);

    protected internal override void WhenDisabled() => PhysicsWorld3D.Unregister(this);
}
