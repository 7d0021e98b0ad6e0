namespace Stagio;

/// <summary>The notice of two touching 2D colliders that are not triggers, as seen from one of them.</summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D own, Collider2D other)
    {
        OtherCollider = own;
        Collider = other;
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving side's own collider.</summary>
    public Collider2D OtherCollider { get; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}
