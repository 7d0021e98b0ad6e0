namespace Stagio;

/// <summary>What a 2D ray met: false (no collider) when it met nothing.</summary>
public struct RaycastHit2D
{
    public Collider2D? Collider;

    /// <summary>Where the ray met the collider's outline, or its origin when it started inside.</summary>
    public Vector2 Point;

    /// <summary>The outline's normal there, against the ray when it started inside.</summary>
    public Vector2 Normal;

    /// <summary>The distance from the origin along the ray.</summary>
    public float Distance;

    /// <summary>The distance as a share of the ray's length (0 for an unbounded ray that hit at its origin).</summary>
    public float Fraction;

    public readonly Transform? Transform => Collider == null ? null : Collider.Transform;

    public readonly Rigidbody2D? Rigidbody => Collider == null ? null : Collider.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
