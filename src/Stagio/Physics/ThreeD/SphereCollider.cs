/*
 * Turns a local centre and radius into one Jitter sphere, with setters passing changes through the
 * inherited Edit.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stagio;

/// <summary>A ball collider; under uneven scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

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

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, in JMatrix turn, in JVector offset)
    {
        // Absolute values let a mirrored axis count by its size: scale (-3, 1, 2) with radius 0.5
        // gives 1.5.
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        // The floor keeps a zero or negative radius from reaching the shape.
        var shape = new SphereShape(MathF.Max(1e-4f, radius * s));
        into.Add(Place(shape, turn, offset, Vector3.Scale(center, scale), turn));
    }
}
