/*
 * Reduces a capsule to a world-space core segment, or a single point, plus a radius; the base
 * class caches the result until a move or edit.
 */
namespace Stagio;

/// <summary>A capsule collider: a rectangle of <see cref="Size"/> with round ends along its direction.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            MarkEdited();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            direction = value;
            MarkEdited();
        }
    }

    internal override void CopyShape(Collider2D original)
    {
        base.CopyShape(original);
        var capsule = (CapsuleCollider2D)original;
        Size = capsule.size;
        Direction = capsule.direction;
    }

    internal override void BuildShape(Shape2D into, in Affine2D toWorld)
    {
        into.Clear(hasFill: false);
        // Each side is scaled before the radius is derived, so the ends stay round under uneven
        // scale.
        float width = MathF.Abs(size.X) * toWorld.ScaleX;
        float height = MathF.Abs(size.Y) * toWorld.ScaleY;
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float radius = (vertical ? width : height) * 0.5f;
        // The core excludes the round ends: a vertical (0.5, 1) at scale 1 gives radius 0.25 and
        // half length 0.25. When the width exceeds the height this clamps to 0, leaving a disc.
        float halfLength = MathF.Max(0f, ((vertical ? height : width) * 0.5f) - radius);
        into.Radius = radius;
        into.BeginRing();
        System.Numerics.Vector2 centre = LocalToWorld(toWorld, 0f, 0f);
        if (halfLength > 0f)
        {
            System.Numerics.Vector2 axis = vertical ? toWorld.Vector(0f, 1f) : toWorld.Vector(1f, 0f);
            // Normalizing drops the stretch already counted in halfLength; a positive halfLength
            // means the axis is not zero.
            axis = System.Numerics.Vector2.Normalize(axis) * halfLength;
            into.Add(centre - axis);
            into.Add(centre + axis);
        }
        else
        {
            into.Add(centre);
        }

        into.EndRing(1);
    }
}
