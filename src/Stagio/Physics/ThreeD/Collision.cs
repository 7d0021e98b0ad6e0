namespace Stagio;

/// <summary>The notice of two touching 3D colliders, as seen from one of them.</summary>
public sealed class Collision
{
    internal Collision(Collider own, Collider other, ContactPoint[] contacts, Vector3 relativeVelocity, Vector3 impulse)
    {
        OwnCollider = own;
        Collider = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The receiving side's own collider.</summary>
    public Collider OwnCollider { get; }

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public ContactPoint[] Contacts { get; }

    public int ContactCount => Contacts.Length;

    /// <summary>The other side's velocity minus this side's, at the step of the notice.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The total impulse that pushed the two apart in the step.</summary>
    public Vector3 Impulse { get; }
}
