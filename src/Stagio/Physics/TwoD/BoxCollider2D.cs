/*
 * Maps the four corners of a local rectangle through the object's matrix into one filled ring,
 * which the base class caches until a move or edit.
 */
namespace Stagio;

/// <summary>A rectangle collider; rotated, scaled or mirrored with its object it becomes a parallelogram.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = value;
            MarkEdited();
        }
    }

    internal override void CopyShape(Collider2D original)
    {
        base.CopyShape(original);
        // Assigning the property rather than the field marks this copy edited, so its cached
        // outline is rebuilt.
        Size = ((BoxCollider2D)original).size;
    }

    internal override void BuildShape(Shape2D into, in Affine2D toWorld)
    {
        into.Clear(hasFill: true);
        float hx = size.X * 0.5f;
        float hy = size.Y * 0.5f;
        into.BeginRing();
        // Corners go around the perimeter; a crossed order would fold the outline.
        into.Add(LocalToWorld(toWorld, -hx, -hy));
        into.Add(LocalToWorld(toWorld, hx, -hy));
        into.Add(LocalToWorld(toWorld, hx, hy));
        into.Add(LocalToWorld(toWorld, -hx, hy));
        into.EndRing(3);
    }
}
