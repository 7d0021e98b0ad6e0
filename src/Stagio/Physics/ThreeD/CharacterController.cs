using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stagio;

/// <summary>
/// An upright capsule that walks by <see cref="Move"/>: it slides along what it meets instead of passing through,
/// and knows whether it stands on something. Bodies meet it as a static collider.
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;

    public Vector3 Center
    {
        get => center;
        set => Edit(ref center, value);
    }

    public float Radius
    {
        get => radius;
        set => Edit(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => Edit(ref height, value);
    }

    /// <summary>The height of a step it climbs without help.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope, in degrees, that counts as ground.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap it keeps from what it touches.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Whether its last move ended on ground.</summary>
    public bool IsGrounded { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Its speed over the last move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/>, sliding along what it meets; returns which sides met something.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        Vector3 start = Transform.Position;
        PhysicsWorld3D.Sync();
        CollisionFlags flags = PhysicsWorld3D.SlideCapsule(this, motion, out Vector3 end);
        Transform.Position = end;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        float dt = Time.DeltaTime;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>The capsule's world centre, radius and half the length of its straight part.</summary>
    internal void WorldCapsule(out Vector3 centre, out float r, out float halfLength)
    {
        Vector3 s = Transform.LossyScale;
        float across = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        r = MathF.Max(1e-4f, radius * across);
        halfLength = MathF.Max(0f, (height * MathF.Abs(s.Y) * 0.5f) - r);
        centre = Transform.Position + Vector3.Scale(center, s);
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, in JMatrix turn, in JVector offset)
    {
        float across = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        CapsuleShape shape = CapsuleCollider.SizedShape(radius, height, MathF.Abs(scale.Y), across);

        // It stays upright whatever its object's rotation.
        into.Add(Place(shape, JMatrix.Identity, offset, Vector3.Scale(center, scale), JMatrix.Identity));
    }
}
