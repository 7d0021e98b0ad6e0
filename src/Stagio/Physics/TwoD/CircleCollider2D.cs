/*
 * Describes a disc as a one-point ring at the offset centre plus a world-space radius, cached by
 * the base class until a move or edit.
 */
namespace Stagio;

/// <summary>A disc collider; under uneven scale its radius follows the larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkEdited();
        }
    }

    internal override void CopyShape(Collider2D original)
    {
        base.CopyShape(original);
        Radius = ((CircleCollider2D)original).radius;
    }

    internal override void BuildShape(Shape2D into, in Affine2D toWorld)
    {
        into.Clear(hasFill: false);
        // A negative radius counts by its size, and mirroring has no effect: 0.5 at scale (-2, 1)
        // gives 1.
        into.Radius = MathF.Abs(radius) * MathF.Max(toWorld.ScaleX, toWorld.ScaleY);
        into.BeginRing();
        into.Add(LocalToWorld(toWorld, 0f, 0f));
        into.EndRing(1);
    }
}
