using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stagio;

/// <summary>A capsule collider of total <see cref="Height"/> along a local axis (0 x, 1 y, 2 z).</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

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

    /// <summary>End to end, round caps included.</summary>
    public float Height
    {
        get => height;
        set => Edit(ref height, value);
    }

    /// <summary>The local axis the capsule runs along: 0 x, 1 y, 2 z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along axis 0, 1 or 2.");
            }

            direction = value;
            MarkEdited();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, in JMatrix turn, in JVector offset)
    {
        Vector3 a = new(MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z));
        float along = direction == 0 ? a.X : direction == 1 ? a.Y : a.Z;
        float across = direction == 0 ? MathF.Max(a.Y, a.Z) : direction == 1 ? MathF.Max(a.X, a.Z) : MathF.Max(a.X, a.Y);
        var shape = SizedShape(radius, height, along, across);

        // The package's capsule runs along y; turn it onto the chosen axis.
        JMatrix axis = direction switch
        {
            0 => JMatrix.CreateRotationZ(MathF.PI / 2f),
            2 => JMatrix.CreateRotationX(MathF.PI / 2f),
            _ => JMatrix.Identity,
        };
        JMatrix placed = turn * axis;
        into.Add(Place(shape, turn, offset, Vector3.Scale(center, scale), placed));
    }

    /// <summary>
    /// A capsule shape of end-to-end <paramref name="height"/>, its radius scaled by <paramref name="across"/> and its
    /// height by <paramref name="along"/>; the straight part shrinks to nothing before the caps do.
    /// </summary>
    internal static CapsuleShape SizedShape(float radius, float height, float along, float across)
    {
        float r = MathF.Max(1e-4f, radius * across);
        float length = MathF.Max(0f, (height * along) - (2f * r));
        return new CapsuleShape(r, length);
    }
}
