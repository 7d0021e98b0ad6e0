/*
 * Turns a centre and size into one Jitter box shape; setting either property counts as an edit.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Stagio;

/// <summary>A box collider of <see cref="Size"/> around <see cref="Center"/>, in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set => Edit(ref center, value);
    }

    public Vector3 Size
    {
        get => size;
        set => Edit(ref size, value);
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 scale, in JMatrix turn, in JVector offset)
    {
        // Abs keeps sizes positive under a mirroring scale, and the floor keeps a flat box solid:
        // size.Y = 0 gives a thickness of 0.0001.
        var shape = new BoxShape(
            MathF.Max(1e-4f, MathF.Abs(size.X * scale.X)),
            MathF.Max(1e-4f, MathF.Abs(size.Y * scale.Y)),
            MathF.Max(1e-4f, MathF.Abs(size.Z * scale.Z)));
        into.Add(Place(shape, turn, offset, Vector3.Scale(center, scale), turn));
    }
}
